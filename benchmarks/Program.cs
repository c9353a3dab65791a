using VH.Benchmarks;

Dictionary<string, Action> benchmarks = new() { ["fight"] = FightBenchmark.Run, ["frames"] = FramesBenchmark.Run };

if (args is not [var name] || !benchmarks.TryGetValue(name, out var run))
{
    Console.Error.WriteLine(
        $"Usage: dotnet run -c Release --project benchmarks -- {string.Join('|', benchmarks.Keys)}"
    );
    return 2;
}
run();
return 0;
