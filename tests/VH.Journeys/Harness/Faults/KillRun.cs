using System.Diagnostics;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace VH.Journeys;

/// <summary>What the kills found.</summary>
/// <param name="AtWrites">How many of the kills came in the middle of writing a stored file or a transaction.</param>
public sealed record KillFigures(
    int Kills,
    int AtWrites,
    int LostProgress,
    int Unstartable,
    IReadOnlyList<string> Findings
);

/// <summary>
/// Starts the game, client and server in one process, and ends it with SIGKILL at a random moment, again and again
/// on the same data; after each kill the server's database must pass its integrity check, and at the end the game
/// must start and hold everything that it had confirmed. Every other kill is aimed at the middle of a write: of the
/// preferences, the protected store, the static data (whose copy is removed first, so that it is written again) or a
/// transaction of the server.
/// </summary>
public static class KillRun
{
    const double EarliestKill = 0.2;
    const double LatestKill = 8;
    const int DrawsUntilKilled = 5000;
    const int DrawsUnkilled = 5;
    static readonly TimeSpan LongestRound = TimeSpan.FromMinutes(2);
    static readonly TimeSpan LongestWaitForWrite = TimeSpan.FromSeconds(40);
    static readonly string[] Aims = ["preferences.json", "protected.dat", "static.dat", KilledSession.Database];

    /// <param name="name">The data folder's, which no other run may share.</param>
    public static async Task<KillFigures> Runs(string name, int kills, int seed)
    {
        var dice = new Random(seed);
        var first = Act.First(name);
        var script = typeof(KilledSession).GetMethod(nameof(KilledSession.Plays))!.MetadataToken;
        var ledger = Path.Combine(first.DataFolder, KilledSession.LedgerFile);
        List<string> findings = [];
        var (unstartable, atWrites) = (0, 0);

        for (var round = 0; round <= kills + 1; round++)
        {
            var isKilled = round is > 0 && round <= kills;
            var aim = isKilled && round % 2 == 0 ? Aims[dice.Next(Aims.Length)] : null;
            if (aim == "static.dat")
                File.Delete(Path.Combine(first.DataFolder, aim));
            var play = new KillRound(Creates: round == 0, isKilled ? DrawsUntilKilled : DrawsUnkilled, aim);
            var act = first with
            {
                Script = script,
                Remembered = Act.Remember(play),
                StartUtc = first.StartUtc.AddMinutes(round),
            };
            var killAfter = isKilled
                ? TimeSpan.FromSeconds(EarliestKill + dice.NextDouble() * (LatestKill - EarliestKill))
                : (TimeSpan?)null;
            // Every aimed write comes early in a round, but a loaded machine may take a while to reach it.
            if (aim is not null)
                killAfter = LongestWaitForWrite;
            var (failure, wasAimed) = await Plays(act, killAfter);
            if (failure is not null)
            {
                unstartable++;
                findings.Add($"round {round}: {failure}");
            }
            if (wasAimed)
                atWrites++;
            if (Integrity(Path.Combine(first.DataFolder, "server", "characters.db")) is { } damage)
            {
                unstartable++;
                findings.Add($"round {round}: {damage}");
            }
        }

        var broken = File.Exists(ledger + ".verdict") ? File.ReadAllLines(ledger + ".verdict") : [];
        return new(kills, atWrites, broken.Length, unstartable, [.. findings, .. broken]);
    }

    /// <summary>
    /// No failure when the round was killed as planned or, unkilled, ended well. A kill aimed at a write comes when
    /// the program says that it is in it, or, should that write not come, at the random moment.
    /// </summary>
    static async Task<(string? Failure, bool WasAimed)> Plays(Act act, TimeSpan? killAfter)
    {
        string[] arguments = [typeof(Act).Assembly.Location, JourneyProcess.ActSwitch, JsonSerializer.Serialize(act)];
        using var process = Process.Start(
            new ProcessStartInfo(JourneyProcess.Dotnet, arguments)
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            }
        )!;
        TaskCompletionSource inWrite = new(TaskCreationOptions.RunContinuationsAsynchronously);
        var report = Listen(process.StandardError, inWrite);
        _ = process.StandardOutput.ReadToEndAsync();
        var ended = process.WaitForExitAsync();
        if (killAfter is { } delay)
        {
            var first = await Task.WhenAny(ended, inWrite.Task, Task.Delay(delay));
            if (first != ended)
            {
                // The runtime answers SIGKILL as the kernel does, without a last word.
                process.Kill();
                await ended;
                return (null, first == inWrite.Task);
            }
        }
        if (await Task.WhenAny(ended, Task.Delay(LongestRound)) != ended)
        {
            process.Kill(entireProcessTree: true);
            return ($"hung for {LongestRound}", false);
        }
        return (process.ExitCode == 0 ? null : $"{await report}(exit code {process.ExitCode})", false);
    }

    /// <summary>The whole of what the program wrote to standard error; a line asking for the kill sets the signal.</summary>
    static async Task<string> Listen(StreamReader errors, TaskCompletionSource inWrite)
    {
        var whole = new System.Text.StringBuilder();
        while (await errors.ReadLineAsync() is { } line)
        {
            if (line == KilledSession.KillNow)
                inWrite.TrySetResult();
            else
                whole.AppendLine(line);
        }
        return whole.ToString();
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
