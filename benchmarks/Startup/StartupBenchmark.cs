using System.Diagnostics;
using System.Text.Json;

namespace VH.Benchmarks;

/// <summary>
/// Launches the game several times for a returning player who has every feature open, each in a new process, and
/// reports the medians.
/// </summary>
static class StartupBenchmark
{
    const int Launches = 5;

    public static void Run()
    {
        // The launches run on the real clock, by which the first visit's login must still be fresh.
        var act = Act.First("startup") with { StartUtc = DateTime.UtcNow };
        PlayFirstVisit(new Player(act)).GetAwaiter().GetResult();

        LaunchCost[] costs = [.. Enumerable.Range(0, Launches).Select(_ => Launch(act))];
        Report.Figure("start_screen_ms", Median(costs, cost => cost.StartScreenMs));
        Report.Figure("hub_ms", Median(costs, cost => cost.HubMs));
        Report.Figure("resident_mb", Median(costs, cost => cost.ResidentMegabytes));
    }

    static async Task PlayFirstVisit(Player player)
    {
        await player.ArrivesInVillage(RandomPlayJourneys.OpensEverything);
        await player.Quits();
    }

    static LaunchCost Launch(Act act)
    {
        string[] arguments =
        [
            typeof(TimedLaunch).Assembly.Location,
            TimedLaunch.Switch,
            $"{Stopwatch.GetTimestamp()}",
            $"-data={act.DataFolder}",
            $"-port={act.Port}",
        ];
        using var game = Process.Start(
            new ProcessStartInfo(JourneyProcess.Dotnet, arguments) { RedirectStandardOutput = true }
        )!;
        var output = game.StandardOutput.ReadToEnd();
        game.WaitForExit();
        return game.ExitCode == 0
            ? JsonSerializer.Deserialize<LaunchCost>(output.TrimEnd().Split('\n')[^1])
            : throw new InvalidOperationException($"The game ended with code {game.ExitCode}:\n{output}");
    }

    static double Median(LaunchCost[] costs, Func<LaunchCost, double> figure) =>
        costs.Select(figure).Order().ElementAt(costs.Length / 2);
}
