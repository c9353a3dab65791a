using static VH.Journeys.Targets;

namespace VH.Benchmarks;

/// <summary>How long the frames of the real client take: in the village, in a list, in a fight and as screens open.</summary>
sealed class FramesBenchmark(Player player, FrameMeter meter)
{
    const int TopSpeed = 2;
    const int FramesPerStretch = 300;
    const float SettleSeconds = 3;
    const float VillageSeconds = 10;
    const float GlideSeconds = 0.5f;

    static readonly float[] Flings = [600, 600, -600, -600];

    static Fight Fight => GameModel.Instance.Fight;

    public static void Run()
    {
        var player = new Player(Act.First("frames"));
        using var meter = new FrameMeter(player);
        new FramesBenchmark(player, meter).Play().GetAwaiter().GetResult();
    }

    async Task Play()
    {
        await player.ArrivesInVillage(FightStretch.Prepare);
        await RestInVillage();
        await ScrollLists();
        await OpenScreens();
        await FightAtTopSpeed();
        await player.Quits();
    }

    async Task RestInVillage()
    {
        await meter.Measure(() => player.Waits(SettleSeconds));
        var frames = await meter.Measure(() => player.Waits(VillageSeconds));
        Report.Figure("hub_p95_ms", FightStretch.Percentile95(frames.Select(frame => frame.TotalMs)));
        Report.Figure("idle_bytes_per_frame", frames.Average(frame => frame.Bytes));
    }

    async Task ScrollLists()
    {
        var worst = 0d;
        foreach (var opening in ScreenOpenings.Lists)
        {
            await Open(opening);
            var frames = await meter.Measure(FlingUpAndDown);
            worst = Math.Max(worst, FightStretch.Percentile95(frames.Select(frame => frame.TotalMs)));
            await CloseScreens();
        }
        Report.Figure("list_scroll_p95_ms", worst);
    }

    async Task FlingUpAndDown()
    {
        var list = await player.Sees<ScrollView>(view => view.Vertical);
        foreach (var length in Flings)
        {
            await player.Drag(list, 0, length, fling: true);
            await player.Waits(GlideSeconds);
        }
    }

    async Task OpenScreens()
    {
        var worst = 0d;
        foreach (var opening in ScreenOpenings.All)
        {
            await Open(opening);
            await CloseScreens();
            var frames = await Open(opening);
            await CloseScreens();
            worst = Math.Max(worst, frames.Max(frame => frame.TotalMs));
        }
        Report.Figure("screen_open_worst_ms", worst);
    }

    Task<List<FrameCost>> Open(ScreenOpening opening)
    {
        // Posted, so that building the screen counts towards a frame as it does after a tap.
        Engine.Post(opening.Open);
        return meter.Measure(async () =>
        {
            await player.WaitsUntil(() => ScreenManager.Instance.IsScreenTypeOpen(opening.Type));
            await player.Waits(ScreenOpening.Seconds);
        });
    }

    async Task CloseScreens()
    {
        await player.ListensUntil(() => true);
        ScreenManager.Instance.CloseAllScreens();
        await player.Waits(SettleSeconds);
    }

    async Task FightAtTopSpeed()
    {
        await player.StartsStage(FightStretch.Stage, FightStretch.Team);
        await player.GetsTurn();
        while (Fight.SpeedSetting != TopSpeed)
            await player.Tap(Named("Speed"));
        await player.Tap(Named("Auto"));
        await player.ListensUntil(() => Fight.Enemies.Count == Fight.UnitsPerTeam);

        var frames = await meter.Measure(() => player.ListensUntil(() => Fights.IsDecided));

        // The field empties as the fight goes on, so its heaviest stretch counts rather than the whole.
        var stretches = frames.Chunk(FramesPerStretch).Where(stretch => stretch.Length == FramesPerStretch).ToList();
        Report.Figure(
            "fight_p95_ms",
            stretches.Max(stretch => FightStretch.Percentile95(stretch.Select(frame => frame.TotalMs)))
        );
        Report.Figure(
            "logic_p95_ms",
            stretches.Max(stretch => FightStretch.Percentile95(stretch.Select(frame => frame.LogicMs)))
        );
    }
}
