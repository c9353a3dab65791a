namespace VH.Benchmarks;

/// <summary>Fifty kills of the game at random moments, on the same data.</summary>
static class KillBenchmark
{
    const int Kills = 50;

    public static void Run()
    {
        var figures = KillRun.Runs("kills-long", Kills, seed: 7).GetAwaiter().GetResult();
        foreach (var finding in figures.Findings)
            Console.Error.WriteLine(finding);
        Report.Figure("kills", figures.Kills);
        Report.Figure("kills_at_writes", figures.AtWrites);
        Report.Figure("kills_lost_progress", figures.LostProgress);
        Report.Figure("kills_unstartable", figures.Unstartable);
    }
}
