namespace VH.Benchmarks;

/// <summary>A long session through the fault-injecting relay. The client keeps its state in static fields, so one
/// process plays one session.</summary>
static class NetworkBenchmark
{
    const int Seed = 7;
    const int Rounds = 120;
    const int Tickets = 200;

    public static void Run()
    {
        var total = Play(Seed).GetAwaiter().GetResult();
        Report.Figure("network_faults", total.Faults);
        Report.Figure("network_lost", total.Lost);
        Report.Figure("network_doubled", total.Doubled);
        Report.Figure("network_hangs", total.Hangs);
    }

    static async Task<NetworkFigures> Play(int seed)
    {
        var player = new Player(Act.First($"network-long-{seed}"));
        await using var relay = new FaultRelay(player.Game.Port, seed);
        var session = await NetworkSession.Arrives(player, relay, Tickets);
        var figures = await session.Plays(Rounds);
        await player.Quits();
        return figures;
    }
}
