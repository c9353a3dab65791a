/*
 * Plays one veteran through the village, lists, a guild, the screens and a fight, and reports how
 * long frames took. The steps share one player and one meter; only frames that pass inside the
 * meter's Measure are noted, so waits outside it cost nothing in the figures. Steady scenes are
 * judged by their 95th percentile, openings by their slowest frame. Play fixes the order: the
 * guild is joined before its screens open, and steps that open screens close them again so that
 * the next one starts from the village.
 */
using static VH.Journeys.Targets;

namespace VH.Benchmarks;

/// <summary>How long the frames of the real client take: in the village, in a list, in a fight and as screens open.</summary>
sealed class FramesBenchmark(Player player, FrameMeter meter)
{
    const int TopSpeed = 2;
    /// <summary>
    /// Long enough for a percentile: with 300 frames the 95th is the sorted value at index 285, so
    /// 14 slower ones lie above it.
    /// </summary>
    const int FramesPerStretch = 300;
    const float SettleSeconds = 3;
    const float VillageSeconds = 10;
    const float GlideSeconds = 0.5f;
    const float StaySeconds = 5;
    const int SlowestShown = 5;
    const float ClosingSeconds = 1;
    const int GuildRankExperience = 5_000_000;
    const string OpenGuild = "Emberwatch";

    /// <summary>
    /// Two drags one way and two back, so that they add up to zero and the list is scrolled in both
    /// directions.
    /// </summary>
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
        await player.ArrivesInVillage(Prepare);
        await RestInVillage();
        await ScrollLists();
        await JoinGuild();
        await OpenScreens();
        await StayOnScreens();
        await FightAtTopSpeed();
        await player.Quits();
    }

    /// <summary>A veteran with every feature open, and the heroes of the watched fight.</summary>
    static void Prepare(Visit visit)
    {
        RandomPlayJourneys.OpensEverything(visit);
        FightStretch.Prepare(visit);
        visit.Wallet.Add(ResType.AXP, GuildRankExperience);
    }

    /// <summary>
    /// Joins through the interface, as a player does. Seeing the guild hall shows that the join
    /// went through before the screens are closed.
    /// </summary>
    async Task JoinGuild()
    {
        HubSceneUI.OnGuildClicked();
        await player.Tap(OpenGuild);
        await player.Tap(Named("Join"));
        await player.Sees<GuildHubScreen>();
        await CloseScreens();
    }

    async Task RestInVillage()
    {
        // These frames are run and drawn by the meter like the measured ones, but their result is
        // dropped, so that what the arrival still has to do stays out of the figures.
        await meter.Measure(() => player.Waits(SettleSeconds));
        var frames = await meter.Measure(() => player.Waits(VillageSeconds));
        Report.Figure("hub_p95_ms", FightStretch.Percentile95(frames.Select(frame => frame.TotalMs)));
        Report.Figure("idle_bytes_per_frame", frames.Average(frame => frame.Bytes));
    }

    async Task ScrollLists()
    {
        // The figure is that of the slowest list. An average would let quick lists hide a slow
        // one.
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

    /// <summary>Every screen type, each opened twice so that the second opening is one that a player meets again.</summary>
    async Task OpenScreens()
    {
        // Screens of a dungeon run can't be reached from this player's village, so another process
        // measures them. Its results start the table, and so count among the opened types too.
        var worst = DungeonScreens.MeasureElsewhere();
        ScreenOpening[] openings =
        [
            .. ScreenOpenings.All,
            .. EveryScreen.Village,
            .. EveryScreen.Guild,
            .. EveryScreen.Developer,
        ];
        foreach (var opening in openings)
        {
            var frames = await OpenTwice(player, meter, opening);
            // A type that is opened in more than one way keeps its slowest frame: 12 ms and then 9
            // ms stay 12. A type not met before starts from 0.
            worst[opening.Type] = Math.Max(worst.GetValueOrDefault(opening.Type), frames.Max(frame => frame.TotalMs));
        }
        var slowest = worst.OrderByDescending(screen => screen.Value).ToList();
        Console.WriteLine($"slowest openings: {string.Join(", ", slowest.Take(SlowestShown).Select(Describe))}");
        Report.Figure("screen_open_worst_ms", slowest[0].Value);
        // The table has one entry for each type, so this counts types rather than openings. Set
        // beside the next figure, it shows how many types were not opened.
        Report.Figure("screen_types_opened", worst.Count);
        Report.Figure("screen_types", Enum.GetValues<ScreenType>().Length - 1);
    }

    static string Describe(KeyValuePair<ScreenType, double> screen) => $"{screen.Key} {screen.Value:F1} ms";

    /// <summary>Opens a screen over what is open, closes it again, and measures its second opening.</summary>
    public static async Task<List<FrameCost>> OpenTwice(Player player, FrameMeter meter, ScreenOpening opening)
    {
        // Copied, because the manager's own collection changes as screens open, and both closings
        // have to return to this state.
        var under = ScreenManager.Instance.Screens.ToList();
        // The frames of this first opening are dropped, as they carry costs that come only once,
        // such as compiling code and loading assets.
        await Open(player, meter, opening);
        await CloseDownTo(player, under);
        var frames = await Open(player, meter, opening);
        await CloseDownTo(player, under);
        return frames;
    }

    static Task<List<FrameCost>> Open(Player player, FrameMeter meter, ScreenOpening opening)
    {
        // Posted, so that building the screen counts towards a frame as it does after a tap.
        Engine.Post(opening.Open);
        return meter.Measure(async () =>
        {
            // Measuring goes on for a while after the screen counts as open, so that the frames of
            // its first moments are included.
            await player.WaitsUntil(() => ScreenManager.Instance.IsScreenTypeOpen(opening.Type));
            await player.Waits(ScreenOpening.Seconds);
        });
    }

    /// <summary>Closes what was opened above the given screens; one may have closed itself, or put a question on top.</summary>
    static async Task CloseDownTo(Player player, List<AScreen> under)
    {
        await player.ListensUntil(() => true);
        // Works on a copy, since closing changes the collection being read. The reversed order
        // closes the screens added last first.
        foreach (var screen in ScreenManager.Instance.Screens.Except(under).Reverse().ToList())
            screen.Close();
        // The same screens must be open in the same order, with nothing loading, before the next
        // opening is measured. Otherwise its frames would include the rest of this one.
        await player.WaitsUntil(() =>
            !ScreenManager.Instance.IsLoading && ScreenManager.Instance.Screens.SequenceEqual(under)
        );
        await player.Waits(ClosingSeconds);
    }

    /// <summary>The guild hall, the shop's grid, the hall of fame's lists and the arena, looked at and scrolled.</summary>
    async Task StayOnScreens()
    {
        (string Figure, ScreenType Type, Action Open)[] stays =
        [
            ("guild_hub_p95_ms", ScreenType.GuildHub, () => ScreenType.GuildHub.Open(new GuildHubScreenProps())),
            ("payment_p95_ms", ScreenType.Payment, () => new OpenPaymentAction().Execute()),
            ("hall_of_fame_p95_ms", ScreenType.HallOfFame, () =>
                ScreenType.HallOfFame.Open(new HallOfFameScreenProps())
            ),
            ("arena_p95_ms", ScreenType.Arena, () => ScreenType.Arena.Open(new ArenaScreenProps())),
        ];
        // The shop asks a guest to save the account before anything else.
        ShopJourneys.SavesAccount();
        foreach (var (figure, type, open) in stays)
        {
            // Called directly and not posted, because the opening is not measured here: the screen
            // loads and settles first, and only the stay counts.
            open();
            await player.WaitsUntil(() =>
                ScreenManager.Instance.IsScreenTypeOpen(type) && !ScreenManager.Instance.IsLoading
            );
            await player.Waits(SettleSeconds);
            var frames = await meter.Measure(async () =>
            {
                await player.Waits(StaySeconds);
                // Not each of these screens need show a vertical list. One without it is measured
                // for the stay alone.
                if (player.CanSee(The<ScrollView>(view => view.Vertical)))
                    await FlingUpAndDown();
            });
            Report.Figure(figure, FightStretch.Percentile95(frames.Select(frame => frame.TotalMs)));
            await CloseScreens();
        }
    }

    Task<List<FrameCost>> Open(ScreenOpening opening) => Open(player, meter, opening);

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
        // Taps until the fight reports the wanted speed, so it doesn't matter at which speed the
        // fight starts.
        while (Fight.SpeedSetting != TopSpeed)
            await player.Tap(Named("Speed"));
        await player.Tap(Named("Auto"));
        // Auto plays the earlier part of the stage unmeasured. Timing starts once the enemies are
        // a full team, when the field is at its fullest.
        await player.ListensUntil(() => Fight.Enemies.Count == Fight.UnitsPerTeam);

        var frames = await meter.Measure(() => player.ListensUntil(() => Fights.IsDecided));

        // The field empties as the fight goes on, so its heaviest stretch counts rather than the whole.
        var stretches = frames.Chunk(FramesPerStretch).Where(stretch => stretch.Length == FramesPerStretch).ToList();
        // An incomplete last stretch is left out: 1,000 frames give three stretches, and the
        // remaining 100 don't count. The fight must last for at least one full stretch, as Max
        // throws on an empty list.
        Report.Figure(
            "fight_p95_ms",
            stretches.Max(stretch => FightStretch.Percentile95(stretch.Select(frame => frame.TotalMs)))
        );
        // Picks its own worst stretch, which need not be the one that gave the figure above.
        Report.Figure(
            "logic_p95_ms",
            stretches.Max(stretch => FightStretch.Percentile95(stretch.Select(frame => frame.LogicMs)))
        );
    }
}
