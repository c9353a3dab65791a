using Core;
using SkiaSharp;
using static VH.Journeys.Targets;
using FeatureUnlock = VH.Generated.FeatureUnlock;

namespace VH.Benchmarks;

/// <summary>
/// A new player's first hour, played without a window at the window's size, with every touch of the finger written
/// down together with how the screen looked just before it: title, the tutorial with its cave and the village's tour,
/// the first three stages of Maerwynn, a hero levelled in the tavern, the smith, the shop, whose card leads to saving the
/// character in an account, the address confirmed through the letter's link and the login, the Summoner's Bundle bought
/// at the local store, and the summoning of ten that its tickets pay for, with its results.
/// </summary>
sealed partial class Rehearsal(Player player, int width, int height)
{
    const int FirstFreeStage = 4;
    const int FreeStages = 3;
    const float SecondsOnAHero = 1.5f;
    const float SecondsOnTheResults = 3;
    const float SecondsOnAScreen = 2;
    const int MostTapsBack = 10;
    const int MostLevels = 3;
    const int VillagePages = 4;
    const float LongestFight = 1800;
    const float TalkTapHeight = 880;

    readonly List<Touch> touches = [];
    SKSurface? surface;
    bool wasHeld;
    string moment = "the title";

    static GameModel Model => GameModel.Instance;

    /// <summary>The step of the road, with the scene and the screen on top, which the tutorial passes through many of.</summary>
    string Moment =>
        ScreenManager.Instance.CurrentScreen is { } screen
            ? $"{moment}, {SceneManager.CurrentType} {screen.Type}"
            : $"{moment}, {SceneManager.CurrentType}";

    static bool IsFree =>
        Model.Tutorial.IsHubTutorialFinished()
        && Model.Settings.GetServerSetting(ServerSetting.AreaIntroduction) >= (int)Area.Maerwynn
        && !TalkManager.IsActive;

    public static IReadOnlyList<Touch> Play(int width, int height)
    {
        var player = new Player(Act.First("window-peak"));
        var rehearsal = new Rehearsal(player, width, height);
        try
        {
            rehearsal.Walk().GetAwaiter().GetResult();
        }
        catch
        {
            // Where the road was lost shows on the picture, among the journeys' own.
            player.Picture("lost").GetAwaiter().GetResult();
            throw;
        }
        return rehearsal.touches;
    }

    async Task Walk()
    {
        player.RunFrame = RunFrame;
        await player.Launches();
        await player.Resizes(width, height);
        await player.Waits(2);
        await player.Tap("Play as guest");
        await player.Waits(1);
        await player.Tap("Create");
        await player.Sees<TutorialIntroSequence>();
        moment = "the tutorial";
        await new Pupil(player, UnitType.Monika).FollowsUntil(() => IsFree);
        await ReturnsToVillage();
        await FightsTheFirstStages();
        await ReturnsToVillage();
        await LevelsAHero();
        await VisitsTheSmith();
        await SavesTheCharacterFromTheShop();
        await ConfirmsAndLogsIn();
        await BuysTheSummonersBundle();
        await SummonsTen();
        await player.Quits();
    }

    async Task FightsTheFirstStages()
    {
        moment = "the way to the stages";
        await player.TravelsTo(Area.Maerwynn);
        for (var stage = FirstFreeStage; stage < FirstFreeStage + FreeStages; stage++)
        {
            moment = $"stage 1-{stage - FirstFreeStage + 1}";
            await player.ScrollTo(Travels.Stage(stage));
            await player.Tap(Travels.Stage(stage));
            await player.Sees<PreFightScreen>();
            await player.Waits(1);
            await FillsTheTeam();
            await player.Tap(LocaProvider.Localize("fight"));
            await player.WaitsUntil(() => FightScene.IsRunning);
            await FightsAutomatically();
            moment = $"the victory of stage 1-{stage - FirstFreeStage + 1}";
            await player.TapsOnTo(ScreenType.AreaMap);
            await player.ReachesMap(Area.Maerwynn);
            await player.Waits(1);
        }
    }

    /// <summary>
    /// Sets the fight to go by itself at the highest speed, and hears out what is said meanwhile. A line of a talk is
    /// tapped on at the wave's heading, where a tap given again in a window whose fight rolled without that talk opens
    /// nothing: in the middle, it would open the card of the foe standing there.
    /// </summary>
    async Task FightsAutomatically()
    {
        const int fastest = 2;
        await ListensUntil(() => AwaitsSkill || Model.Fight.IsAutoMode);
        while (Model.Fight.SpeedSetting != fastest)
            await player.Tap(Named("Speed"));
        if (!Model.Fight.IsAutoMode)
            await player.Tap(Named("Auto"));
        await ListensUntil(() => Fights.IsDecided);
    }

    static bool AwaitsSkill =>
        Model.Fight is { State: FightState.PlayerTurn, IsAutoMode: false } && !FightSceneUI.BottomPanel.IsAnimating;

    async Task ListensUntil(Func<bool> condition)
    {
        await player.WaitsUntil(() => TalkManager.IsActive || condition(), LongestFight);
        while (TalkManager.IsActive)
        {
            await player.TapAt(0, TalkTapHeight);
            await player.WaitsUntil(() => TalkManager.IsActive || condition(), LongestFight);
        }
    }

    /// <summary>
    /// Puts the heroes summoned in the tutorial beside the starter, as the team has room for them: the fights roll anew
    /// in the window, and the starter alone may lose one that the rehearsal won.
    /// </summary>
    async Task FillsTheTeam()
    {
        var most = Math.Min(Fights.AllowedTeamSize, Model.Players.Own.Units.Count);
        if (Model.Fight.Heroes.Count >= most)
            return;
        await player.Tap(Says("change_team"));
        await player.Waits(1);
        for (var tap = 0; tap < TeamSize.Full && Model.Fight.Heroes.Count < most; tap++)
        {
            await player.Tap<UnitListItem>(item => !item.IsSelected);
            await player.Waits(0.5f);
        }
        await player.Tap(Says("team_done"));
        await player.Waits(1);
    }

    static bool IsInVillage =>
        SceneManager.CurrentType == SceneType.Hub && !ScreenManager.Instance.IsAnyScreenOpenOrLoading;

    /// <summary>
    /// Goes back to the village with nothing over it. A win may leave a rank's rewards, a talk or a card over the map,
    /// and a login the daily gift over the village, each of which goes on with a tap.
    /// </summary>
    async Task ReturnsToVillage()
    {
        moment = "the way to the village";
        for (var tap = 0; tap < MostTapsBack && !(IsInVillage && player.CanTap(Says("hub_adventure"))); tap++)
        {
            if (player.CanTap("Collect"))
                await player.Tap("Collect");
            else if (player.CanTap(Named("Back")))
                await player.Tap(Named("Back"));
            else if (player.CanTap(Says("continue")))
                await player.Tap(Says("continue"));
            else if (TalkManager.IsActive || ScreenManager.Instance.CurrentScreen is RewardScreen or ChestScreen)
                await player.TapAt(0, 500);
            else if (player.CanTap(Named("Close")))
                await player.Tap(Named("Close"));
            await player.Waits(1);
        }
        await player.WaitsUntil(() => IsInVillage && player.CanTap(Says("hub_adventure")));
        await player.Waits(2);
    }

    /// <summary>Turns the village's pages until its building shows, and taps it.</summary>
    async Task GoesTo(string building)
    {
        await TurnsPagesTo(building);
        await player.Tap(building);
    }

    async Task TurnsPagesTo(string building)
    {
        for (var page = 0; page < VillagePages && !player.CanSee(Reading(building)); page++)
        {
            await player.Tap(Named(player.CanTap(Named("Next")) ? "Next" : "Previous"));
            await player.Waits(1);
        }
    }

    async Task LevelsAHero()
    {
        moment = "the tavern";
        await GoesTo("Tavern");
        await player.Sees<TavernScreen>();
        await player.Waits(1);
        await player.Tap<UnitListItem>(item => item.Index == 0);
        moment = "a hero in the tavern";
        await player.Sees("Level up");
        await player.Waits(1);
        for (var level = 0; level < MostLevels && player.CanTap("Level up"); level++)
        {
            moment = "a level-up";
            await player.Tap("Level up");
            await player.Waits(1);
        }
        await player.Waits(SecondsOnAScreen);
        await ReturnsToVillage();
    }

    /// <summary>The smith opens at a rank that the first stages may not have brought: a locked one says which.</summary>
    async Task VisitsTheSmith()
    {
        moment = "the smith";
        await TurnsPagesTo("Smith");
        var smith = await player.Sees<HubBuilding>(building => building.Feature == FeatureUnlock.SMITH);
        if (player.CanTap(smith.Button))
        {
            await player.Tap(smith.Button);
            await player.Sees<SmithScreen>();
            await player.Waits(SecondsOnAScreen);
            foreach (var tab in new[] { "Enhance", "Refine" })
            {
                if (!player.CanTap(tab))
                    continue;
                await player.Tap(tab);
                await player.Waits(SecondsOnAScreen);
            }
        }
        else
        {
            var at = smith.Button.Object.Position;
            await player.TapAt(at.X, at.Y);
            await player.Sees(Reading("OK").In(The<DialogScreen>()));
            await player.Waits(SecondsOnAScreen);
            await player.Tap(Reading("OK").In(The<DialogScreen>()));
            await player.SeesNo<DialogScreen>();
        }
        await ReturnsToVillage();
    }

    async Task SummonsTen()
    {
        moment = "the summoning";
        await GoesTo("Summoning");
        await player.Waits(2);
        // The help opens by itself the first time, unless the tutorial has shown it already.
        var next = Named("Next").In(The<HelpScreen>());
        if (player.CanSee(The<HelpScreen>()))
        {
            moment = "the summoning's help";
            while (player.CanTap(next))
            {
                await player.Tap(next);
                await player.Waits(1);
            }
            await player.Tap(Named("Close").In(The<HelpScreen>()));
            await player.SeesNo<HelpScreen>();
        }
        moment = "the summoning of ten";
        await player.Waits(1);
        await player.Tap(Named("Draw many"));
        await player.ThrowsOrb();
        await player.Sees<GachaReveal>();
        moment = "the heroes of the summoning of ten";
        var drawn = Model.Gacha.DrawResults.Count;
        for (var hero = 0; hero < drawn && player.CanSee(The<GachaReveal>()); hero++)
        {
            await player.Waits(SecondsOnAHero);
            await player.TapAt();
        }
        await player.Waits(SecondsOnTheResults);
        if (player.CanSee(The<GachaResult>()))
        {
            moment = "the results of the summoning of ten";
            await player.Tap(Named("Back"));
            await player.Sees<GachaBannerComponent>();
        }
    }

    /// <summary>Draws each frame as the window would, and writes down what the finger did in it.</summary>
    void RunFrame()
    {
        HeadlessHost.Step();
        Note();
        if (surface is null || surface.Canvas.DeviceClipBounds.Width != Display.Width)
        {
            surface?.Dispose();
            surface = SKSurface.Create(new SKImageInfo(Display.Width, Display.Height));
        }
        Engine.Draw(surface.Canvas);
    }

    /// <summary>Runs before the frame is drawn, while the surface still shows the frame before it.</summary>
    void Note()
    {
        if (surface is null || surface.Canvas.DeviceClipBounds.Width != width)
            return;
        var at = Display.ToPixels(Input.PointerPosition);
        var isHeld = Input.IsHeld(PointerButton.Primary);
        var now = Time.Unscaled;
        if (isHeld && !wasHeld)
        {
            using var before = surface.Snapshot();
            touches.Add(new Press(at.X, at.Y, now, Moment, FrameLook.Of(before)));
        }
        else if (isHeld && touches[^1] is { } last && (last.X, last.Y) != (at.X, at.Y))
            touches.Add(new Slide(at.X, at.Y, now, Moment));
        else if (!isHeld && wasHeld)
            touches.Add(new Lift(at.X, at.Y, now, Moment));
        if (Input.Wheel.Y != 0)
            touches.Add(new Turn(at.X, at.Y, now, Moment, (int)MathF.Round(Input.Wheel.Y)));
        wasHeld = isHeld;
    }
}
