using static VH.Journeys.Targets;

namespace VH.Benchmarks;

/// <summary>
/// What the developer overlay adds to a frame: the same automatic fight, drawn on the CPU, with the fight tools open
/// above it and then without them.
/// </summary>
sealed class OverlayBenchmark(Player player, FrameMeter meter)
{
    const float HoldSeconds = 2.2f;
    const float StretchSeconds = 6;

    static Fight Fight => GameModel.Instance.Fight;

    public static void Run()
    {
        var player = new Player(Act.First("overlay"));
        using var meter = new FrameMeter(player);
        new OverlayBenchmark(player, meter).Play().GetAwaiter().GetResult();
    }

    async Task Play()
    {
        await player.ArrivesInVillage(FightStretch.Prepare);
        await player.StartsStage(FightStretch.Stage, FightStretch.Team);
        await player.GetsTurn();
        await player.Tap(Named("Auto"));

        // Like a screen's, the overlay's opening counts the second time, once its code has been compiled.
        var first = await OpensOverlay();
        Console.WriteLine($"The overlay's first opening: {first:F1} ms");
        await player.TapsControl(" x");
        Report.Figure("overlay_open_worst_ms", await OpensOverlay());
        await player.TapsControl("Fight");
        var open = await meter.Measure(() => player.Waits(StretchSeconds));
        Report.Figure("overlay_fight_p95_ms", FightStretch.Percentile95(open.Select(frame => frame.TotalMs)));
        Report.Figure("overlay_fight_mean_ms", open.Average(frame => frame.TotalMs));
        Report.Figure("overlay_fight_fps", 1000 / open.Average(frame => frame.TotalMs));
        Report.Figure("overlay_still_fighting", Fights.IsDecided ? 0 : 1);

        await player.TapsControl(" x");
        var closed = await meter.Measure(() => player.Waits(StretchSeconds));
        Report.Figure("fight_without_overlay_p95_ms", FightStretch.Percentile95(closed.Select(frame => frame.TotalMs)));
        Report.Figure("fight_without_overlay_mean_ms", closed.Average(frame => frame.TotalMs));
        await player.Quits();
    }

    /// <summary>Holds the key until the overlay opens, and gives the slowest frame until it has settled.</summary>
    async Task<double> OpensOverlay()
    {
        var frames = await meter.Measure(async () =>
        {
            await player.HoldsKey(DebugView.HoldKey, HoldSeconds);
            await player.Waits(ScreenOpening.Seconds);
        });
        return frames.Max(frame => frame.TotalMs);
    }
}
