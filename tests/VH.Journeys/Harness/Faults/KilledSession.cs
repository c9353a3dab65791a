using System.Globalization;

namespace VH.Journeys;

/// <summary>One start of the program under the kills.</summary>
/// <param name="Creates">The first start creates the character and is not killed.</param>
/// <param name="Draws">As many as fit into the longest time before a kill, or a few when no kill comes.</param>
/// <param name="Aim">
/// The stored file, or <see cref="KilledSession.Database"/>, in whose write the kill is to come; none for a kill at a
/// random moment.
/// </param>
public sealed record KillRound(bool Creates, int Draws, string? Aim = null);

/// <summary>
/// What the program plays between kills: it holds the character against what it was told before the last kill, then
/// summons until it is killed, writing down each answer the moment it arrives.
/// </summary>
static class KilledSession
{
    public const string LedgerFile = "ledger.txt";
    public const string BrokenPromise = "lost: ";

    /// <summary>The aim of a kill while the server commits a transaction.</summary>
    public const string Database = "characters.db";

    /// <summary>What the program writes, on a line of its own, when it has come to the write that is aimed at.</summary>
    public const string KillNow = "kill now";

    /// <summary>Longer than the kill takes to arrive; should it not, the program goes on.</summary>
    static readonly TimeSpan HeldForKill = TimeSpan.FromSeconds(20);
    const int StandardBanner = 1;
    const long Tickets = 100_000;

    static GameModel Model => GameModel.Instance;

    static long HeldTickets => Model.Inventory.GetResource(ResType.GachaDraw);

    public static async Task Plays(Player player, KillRound round)
    {
        var ledger = Path.Combine(player.Game.DataFolder, LedgerFile);
        if (round.Aim == Database)
            player.Game.BeforeCommit = AwaitKill;
        else if (round.Aim is { } file)
            SafeFile.Midway = path =>
            {
                if (Path.GetFileName(path) == file)
                    AwaitKill();
            };
        if (round.Creates)
            await player.ArrivesInVillage(visit => visit.Wallet.Add(ResType.GachaDraw, Tickets));
        else
        {
            await player.Launches();
            await player.IsLoggedIn();
        }
        Holds(ledger);
        for (var draw = 0; draw < round.Draws; draw++)
            await Summons(player, ledger);
        await player.Quits();
    }

    /// <summary>Asks for the kill and waits for it, in the middle of the write.</summary>
    static void AwaitKill()
    {
        Console.Error.WriteLine(KillNow);
        Console.Error.Flush();
        Thread.Sleep(HeldForKill);
    }

    /// <summary>Every draw that was answered is still paid for, and its hero still there.</summary>
    static void Holds(string ledger)
    {
        // A line that the kill cut short has no end yet.
        if (!File.Exists(ledger) || File.ReadAllText(ledger).Split('\n')[..^1] is not [.., var last])
            return;
        var told = last.Split(' ').Select(long.Parse).ToArray();
        var (tickets, heroes) = (HeldTickets, Model.Players.Own.Units.Count);
        if (tickets > told[0] || heroes < told[1])
            File.AppendAllText(ledger + ".verdict", $"{BrokenPromise}told {last}, holds {tickets} {heroes}\n");
    }

    static async Task Summons(Player player, string ledger)
    {
        var answered = false;
        new GachaSummonHeroRequest(StandardBanner, 1, new Costs()).Send(response =>
        {
            answered = true;
            if (!response.HasError)
                File.AppendAllText(
                    ledger,
                    string.Create(CultureInfo.InvariantCulture, $"{HeldTickets} {Model.Players.Own.Units.Count}\n")
                );
        });
        await player.WaitsUntil(() => answered);
    }
}
