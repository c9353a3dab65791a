using System.Diagnostics;
using System.Text.Json;
using SkiaSharp;

namespace VH.Benchmarks;

/// <summary>What one random player did, as its process reports it.</summary>
sealed record RandomPlayRun(int Actions, List<string> Screens, double WorstFrameMs, string? Failure);

/// <summary>
/// Random players on ten seeds, half of them from the first start and half as veterans, each in a process of its own
/// and all at once. Every frame is drawn, so that the slowest one is a frame that a player would see.
/// </summary>
static class RandomPlayBenchmark
{
    public const string Switch = "--random-player";

    const int Seeds = 10;
    const int ActionsPerSeed = 10_000;

    public static void Run()
    {
        var runs = Enumerable
            .Range(1, Seeds)
            .AsParallel()
            .WithDegreeOfParallelism(Seeds)
            .Select(PlayElsewhere)
            .ToList();
        foreach (var failure in runs.Where(run => run.Failure is not null))
            Console.Error.WriteLine(failure.Failure);

        Report.Figure("monkey_actions", runs.Sum(run => run.Actions));
        Report.Figure("monkey_screens_seen", runs.SelectMany(run => run.Screens).Distinct().Count());
        Report.Figure("monkey_screen_types", Enum.GetValues<ScreenType>().Length - 1);
        Report.Figure("monkey_failures", runs.Count(run => run.Failure is not null));
        Report.Figure("monkey_worst_frame_ms", runs.Max(run => run.WorstFrameMs));
    }

    /// <summary>Plays one seed in this process and prints its <see cref="RandomPlayRun"/> as the last line.</summary>
    public static void PlayHere(int seed)
    {
        var player = new Player(Act.First($"random-play-{seed}"));
        using var surface = SKSurface.Create(new SKImageInfo(Display.Width, Display.Height));
        player.RunFrame = () =>
        {
            HeadlessHost.Step();
            Engine.Draw(surface.Canvas);
        };
        RandomPlayer? monkey = null;
        string? failure = null;
        try
        {
            monkey =
                seed % 2 == 1
                    ? RandomPlayJourneys.PlaysFromTheStart(player, seed, ActionsPerSeed).GetAwaiter().GetResult()
                    : RandomPlayJourneys.PlaysAsVeteran(player, seed, ActionsPerSeed).GetAwaiter().GetResult();
        }
        catch (Exception fault)
        {
            failure = $"Seed {seed}: {player.Explain(fault)}";
        }
        var run = new RandomPlayRun(
            monkey?.Actions ?? 0,
            [.. (monkey?.ScreensSeen ?? []).Select(type => type.ToString())],
            monkey?.WorstFrameMs ?? 0,
            failure
        );
        Console.WriteLine(JsonSerializer.Serialize(run));
    }

    static RandomPlayRun PlayElsewhere(int seed)
    {
        var start = new ProcessStartInfo(JourneyProcess.Dotnet, [typeof(Report).Assembly.Location, Switch, $"{seed}"])
        {
            RedirectStandardOutput = true,
        };
        using var process = Process.Start(start)!;
        var lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        process.WaitForExit();
        return lines.Length > 0 && lines[^1].StartsWith('{')
            ? JsonSerializer.Deserialize<RandomPlayRun>(lines[^1])!
            : new(0, [], 0, $"Seed {seed} ended with exit code {process.ExitCode} and no report.");
    }
}
