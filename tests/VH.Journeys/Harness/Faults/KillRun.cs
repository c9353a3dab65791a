using System.Diagnostics;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace VH.Journeys;

/// <summary>What the kills found.</summary>
public sealed record KillFigures(int Kills, int LostProgress, int Unstartable, IReadOnlyList<string> Findings);

/// <summary>
/// Starts the game, client and server in one process, and ends it with SIGKILL at a random moment, again and again
/// on the same data; after each kill the server's database must pass its integrity check, and at the end the game
/// must start and hold everything that it had confirmed.
/// </summary>
public static class KillRun
{
    const double EarliestKill = 0.2;
    const double LatestKill = 8;
    const int DrawsUntilKilled = 5000;
    const int DrawsUnkilled = 5;
    static readonly TimeSpan LongestRound = TimeSpan.FromMinutes(2);

    /// <param name="name">The data folder's, which no other run may share.</param>
    public static async Task<KillFigures> Runs(string name, int kills, int seed)
    {
        var dice = new Random(seed);
        var first = Act.First(name);
        var script = typeof(KilledSession).GetMethod(nameof(KilledSession.Plays))!.MetadataToken;
        var ledger = Path.Combine(first.DataFolder, KilledSession.LedgerFile);
        List<string> findings = [];
        var unstartable = 0;

        for (var round = 0; round <= kills + 1; round++)
        {
            var isKilled = round is > 0 && round <= kills;
            var play = new KillRound(Creates: round == 0, isKilled ? DrawsUntilKilled : DrawsUnkilled);
            var act = first with
            {
                Script = script,
                Remembered = Act.Remember(play),
                StartUtc = first.StartUtc.AddMinutes(round),
            };
            var killAfter = isKilled
                ? TimeSpan.FromSeconds(EarliestKill + dice.NextDouble() * (LatestKill - EarliestKill))
                : (TimeSpan?)null;
            if (await Plays(act, killAfter) is { } failure)
            {
                unstartable++;
                findings.Add($"round {round}: {failure}");
            }
            if (Integrity(Path.Combine(first.DataFolder, "server", "characters.db")) is { } damage)
            {
                unstartable++;
                findings.Add($"round {round}: {damage}");
            }
        }

        var broken = File.Exists(ledger + ".verdict") ? File.ReadAllLines(ledger + ".verdict") : [];
        return new(kills, broken.Length, unstartable, [.. findings, .. broken]);
    }

    /// <summary>Null when the round was killed as planned or, unkilled, ended well.</summary>
    static async Task<string?> Plays(Act act, TimeSpan? killAfter)
    {
        string[] arguments = [typeof(Act).Assembly.Location, JourneyProcess.ActSwitch, JsonSerializer.Serialize(act)];
        using var process = Process.Start(
            new ProcessStartInfo(JourneyProcess.Dotnet, arguments)
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            }
        )!;
        var report = process.StandardError.ReadToEndAsync();
        var ended = process.WaitForExitAsync();
        if (killAfter is { } delay && await Task.WhenAny(ended, Task.Delay(delay)) != ended)
        {
            // The runtime answers SIGKILL as the kernel does, without a last word.
            process.Kill();
            await ended;
            return null;
        }
        if (await Task.WhenAny(ended, Task.Delay(LongestRound)) != ended)
        {
            process.Kill(entireProcessTree: true);
            return $"hung for {LongestRound}";
        }
        return process.ExitCode == 0 ? null : $"{await report}(exit code {process.ExitCode})";
    }

    static string? Integrity(string database)
    {
        if (!File.Exists(database))
            return null;
        using var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = database, Pooling = false }.ToString()
        );
        connection.Open();
        using var check = connection.CreateCommand();
        check.CommandText = "PRAGMA integrity_check";
        return check.ExecuteScalar() is "ok"
            ? null
            : $"the database fails its integrity check: {check.ExecuteScalar()}";
    }
}
