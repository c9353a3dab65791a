/*
 * Puts the server under load through ServerLoad, with the player count that ServerLoadTests sets
 * and a fixed seed, waits for the run to end, then writes sampled errors to the error stream
 * before reporting the figures.
 */
namespace VH.Benchmarks;

/// <summary>Fifty players on the local server for two minutes.</summary>
static class LoadBenchmark
{
    static readonly TimeSpan Time = TimeSpan.FromMinutes(2);

    public static void Run()
    {
        var figures = ServerLoad.Runs(ServerLoadTests.Players, Time, seed: 7).GetAwaiter().GetResult();
        foreach (var error in figures.ErrorSamples)
            Console.Error.WriteLine(error);
        Report.Figure("server_requests_per_second", figures.RequestsPerSecond);
        Report.Figure("server_p99_ms", figures.P99Milliseconds);
        Report.Figure("server_errors", figures.Errors);
        Report.Figure("server_lost", figures.Lost);
        Report.Figure("server_doubled", figures.Doubled);
        Report.Figure("server_forged_obeyed", figures.Obeyed);
    }
}
