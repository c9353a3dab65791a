using System.Globalization;
using Core;
using SkiaSharp;
using static VH.Journeys.Targets;

namespace VH.Benchmarks;

/// <summary>
/// Whether memory grows over a long sitting: from the map through a fight and its results, again and again, and then
/// through every mode and screen of the village once, a dungeon run, a guild's hunt and an arena fight, and a few
/// screens in two other languages. It prints the highest resident memory of the whole sitting, and what held it then.
/// </summary>
sealed class SoakBenchmark(Player player)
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
    const int DungeonStars = 1;
    const int AutopilotProficiency = 1000;
    const int DungeonKeys = 5;
    const float TapSeconds = 0.5f;

    // The sitting is played in the program's own window, as large as a desktop of 1920 rows makes it.
    const int WindowWidth = 972;
    const int WindowHeight = 1728;

    const string Status = "/proc/self/status";
    const string HighWaterMark = "VmHWM:";

    // A new look at what holds the memory is taken once the peak has grown by this much since the last one.
    const long LookEveryBytes = 2 << 20;

    // The other languages of the sitting, each looked at on a few screens.
    static readonly string[] OtherLanguages = ["pl", "cs"];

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

    // Screens looked at in each of the other languages.
    static readonly (ScreenType Type, Action Open)[] InOtherLanguages =
    [
        (ScreenType.Quest, HubSceneUI.OnQuestsClicked),
        (ScreenType.Trader, HubSceneUI.OnTraderClicked),
        (ScreenType.Arena, HubSceneUI.OnArenaClicked),
        (ScreenType.Mailbox, () => ScreenType.Mailbox.Open(new MailboxScreenProps())),
    ];

    SKSurface? surface;
    long lookedAt;
    long highest;
    string moment = "";
    string momentOfPeak = "";
    string holdersAtPeak = "";

    public static void Run()
    {
        var player = new Player(Act.First("soak"));
        new SoakBenchmark(player).Play().GetAwaiter().GetResult();
    }

    /// <summary>
    /// The highest resident memory of the process so far, as the system counts it. Pages that the C library or the
    /// collector hand back by advice rather than by unmapping them can take the mark down with them, so the sitting's
    /// figure is the highest mark read on any frame.
    /// </summary>
    static long Peak()
    {
        var line = File.ReadLines(Status).First(line => line.StartsWith(HighWaterMark, StringComparison.Ordinal));
        return 1024 * long.Parse(line[HighWaterMark.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
    }

    static void Prepare(Visit visit)
    {
        visit.GrantHeroes(HeroLevel, UnitType.Thor, UnitType.Poseidon, UnitType.Monika, UnitType.Valkyrie);
        visit.OpenStages(FirstStage);
        visit.WinStages(stars: 3, Enumerable.Range(FirstStage, StagesInTurn));
        visit.KnowsAreas();
        // A new rank that opens a building would lead away from the map.
        visit.Wallet.Add(ResType.AXP, VeteranExperience);
        visit.Character.AttackTeam = [.. visit.Character.Heroes.Select(hero => hero.Id)];
        // The wine cellar, once won, with its autopilot.
        visit.Character.Stages[Dungeons.WineCellar] = new(Stars: DungeonStars, Proficiency: AutopilotProficiency);
        visit.Wallet.Add(ResType.Key, DungeonKeys);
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
        moment = "the way to the village";
        await player.ArrivesInVillage(Prepare);
        player.RunFrame = RunFrame;
        await player.Resizes(WindowWidth, WindowHeight);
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

        Console.WriteLine($"the highest moment: {momentOfPeak}");
        Console.Write(holdersAtPeak);
        Report.Figure("sitting_peak_mb", Math.Max(highest, Peak()) / Megabyte);
    }

    async Task PlayFights(int first, int end)
    {
        for (var fight = first; fight < end; fight++)
        {
            moment = $"the map before fight {fight + 1}";
            var stage = Travels.Stage(FirstStage + fight % StagesInTurn);
            await player.ScrollTo(stage);
            await player.Tap(stage);
            await player.Sees<PreFightScreen>();
            GameModel.Instance.Fight.InitHeroesFromIDList([
                .. GameModel.Instance.Players.Own.Units.Select(hero => hero.ID).Take(TeamSize.First),
            ]);
            moment = $"fight {fight + 1} of the map";
            await player.Tap(LocaProvider.Localize("fight"));
            await player.WaitsUntil(() => FightScene.IsRunning);
            await player.FightsAutomatically();
            moment = $"the way back from fight {fight + 1}";
            await player.TapsOnTo(ScreenType.AreaMap);
            await player.ReachesMap(Area.Maerwynn);
        }
    }

    async Task PlayRound()
    {
        moment = "the way back to the village";
        await player.ReturnsToVillage();
        foreach (var (type, open) in Round)
        {
            moment = $"the round, {type}";
            open();
            await Stays(type);
        }
        await RunsDungeon();

        // The guild hall is for members: the player joins a guild that takes anyone of the rank.
        moment = "joining a guild";
        player.Game.Change(visit => visit.Wallet.Add(ResType.AXP, GuildRankExperience));
        await player.Waits(SecondsOnEachScreen);
        ScreenManager.Instance.CloseAllScreens();
        HubSceneUI.OnGuildClicked();
        await player.Tap(OpenGuild);
        await player.Tap(Named("Join"));
        await Stays(ScreenType.GuildHub);
        await Hunts();
        await FightsInArena();
        foreach (var language in OtherLanguages)
            await LooksAroundIn(language);
    }

    /// <summary>Lets the autopilot take a party through the wine cellar, to its end, and goes back to the village.</summary>
    async Task RunsDungeon()
    {
        moment = "a dungeon run";
        GameModel.Instance.Fight.InitHeroesFromIDList([
            .. GameModel.Instance.Players.Own.Units.Take(Fights.AllowedTeamSize).Select(hero => hero.ID),
        ]);
        new StartFightAction(FightType.Dungeon, DifficultyLevel.Easy, Dungeons.WineCellar, null).Execute();
        await player.SeesFloorPlan();
        // The fights of the map leave the automatic mode on, which the dungeon's autopilot shares.
        if (!GameModel.Instance.Dungeon.IsAutoPilotActive())
            await player.Tap(Reading("Auto").In(The<DungeonMapScreen>()));
        // The boss's shard and its chests wait for a tap, as the run ends.
        await player.ListensUntil(() =>
            ScreenManager.Instance.CurrentScreen is DungeonShardCollectScreen || !GameModel.Instance.Dungeon.IsInDungeon
        );
        moment = "the treasure of a dungeon's boss";
        while (!IsRunOver)
        {
            await player.WaitsUntil(() =>
                IsRunOver || ScreenManager.Instance.CurrentScreen is DungeonShardCollectScreen or ChestScreen
            );
            if (!IsRunOver)
                await player.TapAt();
            await player.Waits(TapSeconds);
        }
        moment = "the end of a dungeon run";
        await player.Waits(SecondsOnEachScreen);
        await player.ReturnsToVillage();
    }

    /// <summary>Looks at a fight's end, with any talk of it, and is done with it.</summary>
    async Task SeesResults()
    {
        await player.ListensUntil(() => IsOver);
        await player.Waits(SecondsOnEachScreen);
    }

    static bool IsOver =>
        ScreenManager.Instance.IsScreenTypeOpen(ScreenType.FightWin)
        || ScreenManager.Instance.IsScreenTypeOpen(ScreenType.FightDefeat)
        || ScreenManager.Instance.IsScreenTypeOpen(ScreenType.ArenaRankUp);

    static bool IsRunOver => !GameModel.Instance.Dungeon.IsInDungeon && IsOver;

    /// <summary>Attacks the guild's weaver with a full team.</summary>
    async Task Hunts()
    {
        moment = "the guild's hunt";
        ScreenType.GuildHunt.Open(new GuildHuntScreenProps(GuildHuntScreen.TabGuildHunt));
        await player.Tap(Named($"Sentinel {VH.Generated.SentinelType.WEAVER}"));
        await player.Sees<GuildHuntPreFightScreen>();
        await player.Tap(Named("Place1"));
        for (var hero = 0; hero < Fights.AllowedTeamSize; hero++)
            await player.Tap<UnitListItem>();
        await player.Tap(LocaProvider.Localize("team_done"));
        await player.Tap(LocaProvider.Localize("fight"));
        moment = "a fight of the guild's hunt";
        await player.FightsAutomatically();
        moment = "the end of a fight of the guild's hunt";
        await SeesResults();
        await player.ReturnsToVillage();
    }

    /// <summary>Saves a defence on the first visit, challenges a rival and fights.</summary>
    async Task FightsInArena()
    {
        moment = "the arena";
        HubSceneUI.OnArenaClicked();
        await player.Sees<ArenaScreen>();
        await player.Tap("Save defence");
        await player.WaitsUntil(() => GameModel.Instance.Arena.HasDefenders);
        await player.Tap(Named("Back"));
        await player.Tap("Challenge");
        var rival = await player.Sees<ArenaChallengerCard>();
        await player.Tap(rival.CostButton.Button);
        await player.Sees<PreFightScreen>();
        await player.Tap(LocaProvider.Localize("fight"));
        moment = "an arena fight";
        await player.FightsAutomatically();
        moment = "the end of an arena fight";
        await SeesResults();
        await player.ReturnsToVillage();
    }

    /// <summary>Switches the language as the settings do, and opens a few screens in it.</summary>
    async Task LooksAroundIn(string language)
    {
        moment = $"switching to {language}";
        LocaProvider.RequestLanguageAction!(language);
        await player.WaitsUntil(() => LocaProvider.CurrentLanguage == language);
        await player.Waits(SecondsOnEachScreen);
        foreach (var (type, open) in InOtherLanguages)
        {
            moment = $"{type} in {language}";
            open();
            await Stays(type);
        }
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
        if (surface is null || surface.Canvas.DeviceClipBounds.Width != Display.Width)
        {
            surface?.Dispose();
            surface = SKSurface.Create(new SKImageInfo(Display.Width, Display.Height));
        }
        if (Time.FrameCount % FramesPerPicture == 0)
            Engine.Draw(surface.Canvas);
        var peak = Peak();
        highest = Math.Max(highest, peak);
        if (peak >= lookedAt + LookEveryBytes)
        {
            lookedAt = peak;
            momentOfPeak = FormattableString.Invariant($"{moment}, {peak / Megabyte:0.#} MB");
            using var holders = new StringWriter();
            MemoryHolders.Print(holders, "at the highest moment", 4L * Display.Width * Display.Height);
            holdersAtPeak = holders.ToString();
        }
    }
}
