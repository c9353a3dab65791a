using Core;
using SkiaSharp;
using static VH.Journeys.Targets;

namespace VH.Benchmarks;

/// <summary>
/// Whether memory grows over a long sitting: from the map through a fight and its results, again and again, and then
/// through every mode and screen of the village once.
/// </summary>
sealed class SoakBenchmark(Player player, SKCanvas canvas)
{
    const int WarmFights = 10;
    const int AllFights = 60;
    const int HeroLevel = 30;
    const int VeteranExperience = 100_000;
    const int FirstStage = 4;
    const int StagesInTurn = 4;
    const double Megabyte = 1 << 20;

    // Long frames, and only some of them drawn, fit an hour of play into seconds.
    const float FrameSeconds = 1 / 15f;
    const int FramesPerPicture = 30;
    const float SecondsOnEachScreen = 3;
    const int GuildRankExperience = 5_000_000;
    const string OpenGuild = "Emberwatch";

    // Each opened as its button in the village, the world map, the top bar or the side menu opens it.
    static readonly (ScreenType Type, Action Open)[] Round =
    [
        (ScreenType.Tower, HubSceneUI.OnTowerClicked),
        (ScreenType.TitanSelection, () =>
            ScreenType.TitanSelection.Open(new TitanSelectionScreenProps(TitanType.Water))
        ),
        (ScreenType.Arena, HubSceneUI.OnArenaClicked),
        (ScreenType.HallOfFame, HubSceneUI.OnHallOfFameClicked),
        (ScreenType.Trader, HubSceneUI.OnTraderClicked),
        (ScreenType.Quest, HubSceneUI.OnQuestsClicked),
        (ScreenType.Smith, HubSceneUI.OnSmithClicked),
        (ScreenType.Chapel, HubSceneUI.OnChapelClicked),
        (ScreenType.Mailbox, () => ScreenType.Mailbox.Open(new MailboxScreenProps())),
        (ScreenType.Settings, () => ScreenType.Settings.Open(new SettingsScreenProps(InitialTab: 0))),
    ];

    public static void Run()
    {
        var player = new Player(Act.First("soak"));
        using var surface = SKSurface.Create(new SKImageInfo(Display.Width, Display.Height));
        new SoakBenchmark(player, surface.Canvas).Play().GetAwaiter().GetResult();
    }

    static void Prepare(Visit visit)
    {
        visit.GrantHeroes(HeroLevel, UnitType.Thor, UnitType.Poseidon, UnitType.Monika, UnitType.Valkyrie);
        visit.OpenStages(FirstStage);
        visit.WinStages(stars: 3, Enumerable.Range(FirstStage, StagesInTurn));
        visit.KnowsAreas();
        // A new rank that opens a building would lead away from the map.
        visit.Wallet.Add(ResType.AXP, VeteranExperience);
    }

    /// <summary>What is left once everything unreachable has been given back.</summary>
    static (double Resident, double Heap) MeasureMegabytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return (System.Environment.WorkingSet / Megabyte, GC.GetTotalMemory(forceFullCollection: false) / Megabyte);
    }

    static double Growth(double before, double after) => 100 * (after - before) / before;

    async Task Play()
    {
        await player.ArrivesInVillage(Prepare);
        player.RunFrame = RunFrame;
        await player.TravelsTo(Area.Maerwynn);

        await PlayFights(0, WarmFights);
        var warm = MeasureMegabytes();
        MemoryHolders.Print(Console.Out, "after the first fights");
        await PlayFights(WarmFights, AllFights);
        var end = MeasureMegabytes();
        MemoryHolders.Print(Console.Out, "after the sitting");

        Report.Figure("growth_percent", Growth(warm.Resident, end.Resident));
        Report.Figure("heap_growth_percent", Growth(warm.Heap, end.Heap));
        Report.Figure("end_resident_mb", end.Resident);
        Report.Figure("end_heap_mb", end.Heap);

        await PlayRound();
        var round = MeasureMegabytes();
        MemoryHolders.Print(Console.Out, "after a round of every mode and screen");
        Report.Figure("round_end_resident_mb", round.Resident);
        Report.Figure("round_end_heap_mb", round.Heap);
        await player.Quits();
    }

    async Task PlayFights(int first, int end)
    {
        for (var fight = first; fight < end; fight++)
        {
            var stage = Travels.Stage(FirstStage + fight % StagesInTurn);
            await player.ScrollTo(stage);
            await player.Tap(stage);
            await player.Sees<PreFightScreen>();
            GameModel.Instance.Fight.InitHeroesFromIDList([
                .. GameModel.Instance.Players.Own.Units.Select(hero => hero.ID).Take(TeamSize.First),
            ]);
            await player.Tap(LocaProvider.Localize("fight"));
            await player.WaitsUntil(() => FightScene.IsRunning);
            await player.FightsAutomatically();
            await player.TapsOnTo(ScreenType.AreaMap);
            await player.ReachesMap(Area.Maerwynn);
        }
    }

    async Task PlayRound()
    {
        await player.ReturnsToVillage();
        foreach (var (type, open) in Round)
        {
            open();
            await Stays(type);
        }

        // The guild hall is for members: the player joins a guild that takes anyone of the rank.
        player.Game.Change(visit => visit.Wallet.Add(ResType.AXP, GuildRankExperience));
        await player.Waits(SecondsOnEachScreen);
        ScreenManager.Instance.CloseAllScreens();
        HubSceneUI.OnGuildClicked();
        await player.Tap(OpenGuild);
        await player.Tap(Named("Join"));
        await Stays(ScreenType.GuildHub);
    }

    /// <summary>Waits for a screen to open, looks at it a while and closes everything again.</summary>
    async Task Stays(ScreenType type)
    {
        await player.WaitsUntil(() =>
            ScreenManager.Instance.IsScreenTypeOpen(type) && !ScreenManager.Instance.IsLoading
        );
        await player.Waits(SecondsOnEachScreen);
        ScreenManager.Instance.CloseAllScreens();
        await player.WaitsUntil(() => !ScreenManager.Instance.IsAnyScreenOpenOrLoading);
    }

    void RunFrame()
    {
        HeadlessHost.Step(FrameSeconds);
        if (Time.FrameCount % FramesPerPicture == 0)
            Engine.Draw(canvas);
    }
}
