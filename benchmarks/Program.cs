/*
 * Chooses what to run from the command line and turns the outcome into the exit code. Cases with
 * their own arguments come first; a lone name is looked up in the table.
 */
using VH.Benchmarks;

Dictionary<string, Action> benchmarks = new()
{
    ["fight"] = FightBenchmark.Run,
    ["frames"] = FramesBenchmark.Run,
    ["overlay"] = OverlayBenchmark.Run,
    ["startup"] = StartupBenchmark.Run,
    ["soak"] = SoakBenchmark.Run,
    ["peak"] = PeakBenchmark.Run,
    ["window-peak"] = WindowPeakBenchmark.Run,
    ["monkey"] = () => System.Environment.ExitCode = RandomPlayBenchmark.Run([]),
    ["network"] = NetworkBenchmark.Run,
    ["load"] = LoadBenchmark.Run,
    ["kills"] = KillBenchmark.Run,
    ["accounts"] = AccountBenchmark.Run,
    ["victory"] = () => VictoryOpenings.Run(busyThreads: 0),
};

switch (args)
{
    case [TimedLaunch.Switch, var start, .. var parameters]:
        TimedLaunch.Run(long.Parse(start), parameters);
        return 0;
    case [DungeonScreens.Switch]:
        DungeonScreens.MeasureHere();
        return 0;
    case [RandomPlayBenchmark.Switch, var seed]:
        RandomPlayBenchmark.PlayHere(int.Parse(seed));
        return 0;
    case [RandomPlayBenchmark.Switch, var seed, var actions]:
        RandomPlayBenchmark.PlayHere(int.Parse(seed), int.Parse(actions));
        return 0;
    case ["window-peak", var program]:
        WindowPeakBenchmark.Run(program);
        return System.Environment.ExitCode;
    case ["victory", var busyThreads]:
        VictoryOpenings.Run(int.Parse(busyThreads));
        return 0;
    // Without options the guard fails, and "monkey" falls through to its table entry, which passes
    // an empty list.
    case ["monkey", .. var options] when options.Length > 0:
        return RandomPlayBenchmark.Run(options);
    case [var name] when benchmarks.TryGetValue(name, out var run):
        run();
        // The table holds plain actions, so a benchmark hands back a failure through the process's
        // exit code, as "monkey" does.
        return System.Environment.ExitCode;
    default:
        Console.Error.WriteLine(
            $"Usage: dotnet run -c Release --project benchmarks -- {string.Join('|', benchmarks.Keys)}"
        );
        // Reached with no arguments, an unknown name or surplus arguments, such as "fight 3".
        return 2;
}
