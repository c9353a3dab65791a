using Core;
using SkiaSharp;
using static VH.Journeys.Targets;

namespace VH.Benchmarks;

/// <summary>
/// A new player's first road, played without a window at the window's size, with every touch of the finger written
/// down together with how the screen looked just before it: title, the tutorial with its cave, the summoning's help, a
/// summoning of one and then of as many as the tickets allow, twice, the village, and the first free stage.
/// </summary>
sealed class Rehearsal(Player player, int width, int height)
{
    const int FirstFreeStage = 4;
    const int ManyDraws = 2;
    const float SecondsOnAHero = 1.5f;
    const float SecondsOnTheResults = 3;
    const int MostTapsBack = 10;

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
        rehearsal.Walk().GetAwaiter().GetResult();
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
        await Summons();
        await ReturnsToVillage();
        moment = "a stage";
        await player.TravelsTo(Area.Maerwynn);
        var stage = Travels.Stage(FirstFreeStage);
        await player.ScrollTo(stage);
        await player.Tap(stage);
        await player.Sees<PreFightScreen>();
        await player.Tap(LocaProvider.Localize("fight"));
        await player.WaitsUntil(() => FightScene.IsRunning);
        await player.FightsAutomatically();
        await player.TapsOnTo(ScreenType.AreaMap);
        await player.ReachesMap(Area.Maerwynn);
        await player.Quits();
    }

    async Task ReturnsToVillage()
    {
        moment = "the way to the village";
        for (var tap = 0; tap < MostTapsBack && !player.CanTap("Summoning"); tap++)
        {
            if (player.CanTap(Named("Back")))
                await player.Tap(Named("Back"));
            await player.Waits(1);
        }
        await player.WaitsUntil(() => player.CanTap("Summoning") && !ScreenManager.Instance.IsAnyScreenOpenOrLoading);
        await player.Waits(2);
    }

    async Task Summons()
    {
        moment = "the summoning";
        await player.Tap("Summoning");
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
        await Draws("one", Named("Draw one"));
        for (var draw = 0; draw < ManyDraws && Model.Inventory.GetResource(ResType.GachaDraw) > 0; draw++)
            await Draws("many", Named("Draw many"));
    }

    async Task Draws(string how, Target button)
    {
        moment = $"the summoning of {how}";
        await player.Waits(1);
        await player.Tap(button);
        await player.ThrowsOrb();
        await player.Sees<GachaReveal>();
        moment = $"the heroes of the summoning of {how}";
        var drawn = Model.Gacha.DrawResults.Count;
        for (var hero = 0; hero < drawn && player.CanSee(The<GachaReveal>()); hero++)
        {
            await player.Waits(SecondsOnAHero);
            await player.TapAt();
        }
        await player.Waits(SecondsOnTheResults);
        if (player.CanSee(The<GachaResult>()))
        {
            moment = $"the results of the summoning of {how}";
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
