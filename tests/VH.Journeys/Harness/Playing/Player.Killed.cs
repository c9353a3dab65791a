using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace VH.Journeys;

public sealed partial class Player
{
    const string KilledAtFile = "killed-at.txt";

    /// <summary>Longer than the kill takes to arrive; should it not, the process fails.</summary>
    static readonly TimeSpan HeldForKill = TimeSpan.FromSeconds(20);

    static readonly TimeSpan LongestUntilKill = TimeSpan.FromMinutes(4);

    /// <summary>
    /// Plays <paramref name="upToKill"/> in a new process on the same data, and ends that process by SIGKILL where it
    /// calls <see cref="AwaitsKill"/>, with no last word, as a crash or a system that gives up waiting does. This
    /// process has not launched the game; it may launch it afterwards to see what the kill left.
    /// </summary>
    /// <param name="remembered">Travels as JSON; the new process cannot see this one's variables.</param>
    public async Task KillsWhere<T>(T remembered, Func<Player, T, Task> upToKill)
    {
        const BindingFlags captured = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        if (upToKill.Target?.GetType().GetFields(captured).Length > 0)
            throw new ArgumentException("It captures variables; pass them as the value to remember.", nameof(upToKill));

        var next = act with
        {
            Script = upToKill.Method.MetadataToken,
            StartUtc = clock.UtcNow,
            Launch = null,
            Remembered = Act.Remember(remembered),
        };
        string[] arguments = [typeof(Act).Assembly.Location, JourneyProcess.ActSwitch, JsonSerializer.Serialize(next)];
        using var process = Process.Start(
            new ProcessStartInfo(JourneyProcess.Dotnet, arguments) { RedirectStandardError = true }
        )!;
        var report = new System.Text.StringBuilder();
        var isAsked = false;
        while (!isAsked && await process.StandardError.ReadLineAsync().WaitAsync(LongestUntilKill) is { } line)
        {
            if (line == KilledSession.KillNow)
                isAsked = true;
            else
                report.AppendLine(line);
        }
        if (!isAsked)
        {
            await process.WaitForExitAsync();
            throw new JourneyException($"It ended before it asked for the kill:\n{report}");
        }

        process.Kill();
        await process.WaitForExitAsync();
        // The clock goes on from where the killed process left it, a minute later.
        var killedAt = long.Parse(File.ReadAllText(KilledAt), CultureInfo.InvariantCulture);
        clock.Advance((new DateTime(killedAt, DateTimeKind.Utc).AddMinutes(1) - clock.UtcNow).TotalSeconds);
    }

    /// <summary>Asks the process that started this one for the kill, and waits for it.</summary>
    public void AwaitsKill()
    {
        watchman.Note("> awaits the kill");
        File.WriteAllText(KilledAt, clock.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture));
        Console.Error.WriteLine(KilledSession.KillNow);
        Console.Error.Flush();
        Thread.Sleep(HeldForKill);
        throw new JourneyException($"No kill came in {HeldForKill}.");
    }

    string KilledAt => Path.Combine(act.DataFolder, KilledAtFile);
}
