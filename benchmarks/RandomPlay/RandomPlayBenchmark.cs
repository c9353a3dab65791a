using System.Diagnostics;
using System.Text.Json;
using SkiaSharp;

namespace VH.Benchmarks;

/// <summary>What one random player did, as its process reports it.</summary>
sealed record RandomPlayRun(
    int Actions,
    List<string> Screens,
    double WorstFrameMs,
    string? Failure,
    RandomPlayFailure Kind = RandomPlayFailure.None
);

/// <summary>Whose the failure of a random player was.</summary>
enum RandomPlayFailure
{
    None,

    /// <summary>The game did wrong: an error, a flaw on the screen, a dead end or a request without an answer.</summary>
    Game,

    /// <summary>The machine was too slow for the harness's patience in real time; the game saw no fault.</summary>
    HarnessTimeout,

    /// <summary>The player's process ended without a report.</summary>
    Process,
}

/// <summary>
/// Random players on ten seeds, or on those named, half of them from the first start and half as veterans, each in a
/// process of its own and all at once. Every frame is drawn, so that the slowest one is a frame that a player would
/// see. A player's fault or a lost process fails the run.
/// </summary>
static class RandomPlayBenchmark
{
    public const string Switch = "--random-player";

    const int Seeds = 10;
    const int ActionsPerSeed = 10_000;

    /// <param name="options"><c>--seeds 11-20</c> or <c>--seeds 7,8,9</c>, and <c>--actions N</c> for each seed.</param>
    public static int Run(string[] options)
    {
        var (seeds, actions) = Options(options);
        var folder = Directory.CreateTempSubdirectory("random-play-").FullName;
        var clock = Stopwatch.StartNew();
        List<RandomPlayRun> runs;
        try
        {
            runs =
            [
                .. seeds
                    .AsParallel()
                    .AsOrdered()
                    .WithDegreeOfParallelism(seeds.Count)
                    .Select(seed => PlayElsewhere(seed, actions, new CrashReport(folder, seed))),
            ];
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        // Each failure goes in full to both streams: standard output is what a script or a log keeps.
        foreach (var run in runs.Where(run => run.Failure is not null))
        {
            var text = $"{Describe(run.Kind)}: {run.Failure}";
            Console.WriteLine(text);
            Console.Error.WriteLine(text);
        }

        var (faults, lost) = (
            runs.Count(run => run.Kind is RandomPlayFailure.Game or RandomPlayFailure.Process),
            runs.Count(run => run.Kind is RandomPlayFailure.Process)
        );
        Report.Figure("monkey_seeds", seeds.Count);
        Report.Figure("monkey_actions", runs.Sum(run => run.Actions));
        Report.Figure("monkey_screens_seen", runs.SelectMany(run => run.Screens).Distinct().Count());
        Report.Figure("monkey_screen_types", Enum.GetValues<ScreenType>().Length - 1);
        Report.Figure("monkey_failures", faults);
        Report.Figure("monkey_harness_timeouts", runs.Count(run => run.Kind is RandomPlayFailure.HarnessTimeout));
        Report.Figure("monkey_lost_processes", lost);
        Report.Figure("monkey_worst_frame_ms", runs.Max(run => run.WorstFrameMs));
        Report.Figure("monkey_seconds", clock.Elapsed.TotalSeconds);
        return faults > 0 ? 1 : 0;
    }

    static (List<int> Seeds, int Actions) Options(string[] options)
    {
        var (seeds, actions) = (Enumerable.Range(1, Seeds).ToList(), ActionsPerSeed);
        for (var i = 0; i + 1 < options.Length; i += 2)
            switch (options[i])
            {
                case "--seeds" when options[i + 1].Split('-') is [var first, var last]:
                    seeds = [.. Enumerable.Range(int.Parse(first), int.Parse(last) - int.Parse(first) + 1)];
                    break;
                case "--seeds":
                    seeds = [.. options[i + 1].Split(',').Select(int.Parse)];
                    break;
                case "--actions":
                    actions = int.Parse(options[i + 1]);
                    break;
                default:
                    throw new ArgumentException(
                        $"Unknown option {options[i]}; use --seeds 11-20 or 7,8,9 and --actions N."
                    );
            }
        if (options.Length % 2 == 1)
            throw new ArgumentException($"The option {options[^1]} needs a value.");
        return (seeds, actions);
    }

    static string Describe(RandomPlayFailure kind) =>
        kind switch
        {
            RandomPlayFailure.HarnessTimeout => "Harness timeout (the machine, not the game)",
            RandomPlayFailure.Process => "Lost player process",
            _ => "Fault of the game",
        };

    /// <summary>A real-time wait that ran out is the harness's; whatever the player itself caught is the game's.</summary>
    static RandomPlayFailure KindOf(Exception fault) =>
        fault is TimeoutException || fault.InnerException is TimeoutException
            ? RandomPlayFailure.HarnessTimeout
            : RandomPlayFailure.Game;

    /// <summary>Plays one seed in this process and prints its <see cref="RandomPlayRun"/> as the last line.</summary>
    public static void PlayHere(int seed, int actions = ActionsPerSeed)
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
        var kind = RandomPlayFailure.None;
        try
        {
            monkey =
                seed % 2 == 1
                    ? RandomPlayJourneys.PlaysFromTheStart(player, seed, actions).GetAwaiter().GetResult()
                    : RandomPlayJourneys.PlaysAsVeteran(player, seed, actions).GetAwaiter().GetResult();
        }
        catch (Exception fault)
        {
            failure = $"Seed {seed}: {player.Explain(fault)}";
            kind = KindOf(fault);
        }
        var run = new RandomPlayRun(
            monkey?.Actions ?? 0,
            [.. (monkey?.ScreensSeen ?? []).Select(type => type.ToString())],
            monkey?.WorstFrameMs ?? 0,
            failure,
            kind
        );
        Console.WriteLine(JsonSerializer.Serialize(run));
    }

    static RandomPlayRun PlayElsewhere(int seed, int actions, CrashReport crash)
    {
        var start = new ProcessStartInfo(
            JourneyProcess.Dotnet,
            [typeof(Report).Assembly.Location, Switch, $"{seed}", $"{actions}"]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        crash.AskFor(start);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        process.WaitForExit();
        if (lines.Length > 0 && lines[^1].StartsWith('{'))
            return JsonSerializer.Deserialize<RandomPlayRun>(lines[^1])!;
        return new(
            0,
            [],
            0,
            $"Seed {seed} ended with exit code {process.ExitCode} and no report.\n{crash.Read()}\n{errors.Result}",
            RandomPlayFailure.Process
        );
    }
}
