using System.Diagnostics;
using Core;
using SkiaSharp;
using static VH.Journeys.Targets;

namespace VH.Benchmarks;

/// <summary>
/// The highest resident memory of a sitting in a window of 1080 x 1920, where pictures are held at twice the width and
/// height of the usual window's: a player of the first days opens the summoning and pages through its help over the
/// village, summons ten heroes at once there, watches the show, meets each hero and looks at them all together before
/// going back to the village, and then fights the first stage of Maerwynn. Every frame is drawn, and what held the
/// memory at its highest moment is printed.
/// </summary>
sealed class PeakBenchmark(Player player)
{
    const int Width = 1080;
    const int Height = 1920;
    const int Rounds = 3;
    const int FirstStage = 4;
    const int HelpPages = 3;
    const float SecondsOnAPage = 1;
    const float SecondsOnAHero = 1.5f;
    const float SecondsOnTheResults = 3;
    const double Megabyte = 1 << 20;

    // A new look at what holds the memory is taken once the peak has grown by this much since the last one.
    const long LookEveryBytes = 2 << 20;

    static Target NextPage => Named("Next").In(The<HelpScreen>());
    static Target CloseHelp => Named("Close").In(The<HelpScreen>());

    SKSurface? surface;
    long lookedAt;
    string holdersAtPeak = "";
    string momentOfPeak = "";
    string moment = "";
    int summoned;

    public static void Run()
    {
        var player = new Player(Act.First("peak"));
        new PeakBenchmark(player).Play().GetAwaiter().GetResult();
    }

    static long Peak()
    {
        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64;
    }

    async Task Play()
    {
        await player.ArrivesInVillage(visit =>
        {
            visit.GrantHeroes(1, UnitType.Thor, UnitType.Poseidon, UnitType.Monika);
            visit.OpenStages(FirstStage);
            visit.Wallet.Add(ResType.GachaDraw, GachaScreen.MaxMultiDraws * Rounds);
        });
        player.RunFrame = RunFrame;
        await player.Resizes(Width, Height);
        for (var round = 0; round < Rounds; round++)
            await Summons(round);
        await player.TravelsTo(Area.Maerwynn);
        for (var round = 0; round < Rounds; round++)
            await Fights(round);
        await player.Quits();

        Console.WriteLine($"the highest moment: {momentOfPeak}");
        Console.Write(holdersAtPeak);
        Report.Figure("summoned_heroes", summoned);
        Report.Figure("peak_resident_mb", Peak() / Megabyte);
    }

    async Task Summons(int round)
    {
        if (round == 0)
        {
            // On the first visit the help opens by itself, in the frame after the summoning has opened.
            moment = "the summoning, opening with its help, round 1";
            GameModel.Instance.HelpLayers.Seen.Remove(HelpLayerType.Gacha);
            HubSceneUI.OnGachaClicked();
            await player.Sees<HelpScreen>();
            GameModel.Instance.HelpLayers.Seen.Add(HelpLayerType.Gacha);
        }
        else
        {
            moment = $"the summoning, round {round + 1}";
            HubSceneUI.OnGachaClicked();
            await player.Sees<GachaScreen>();
            await player.Waits(2);
            moment = $"the summoning's help, round {round + 1}";
            HelpLayerUtility.TryShowHelpLayer(HelpLayerType.Gacha, force: true);
            await player.Sees<HelpScreen>();
        }
        // Each page is read for a while; the help may be closed once the last has been seen.
        for (var page = 1; page < HelpPages; page++)
        {
            await player.Waits(SecondsOnAPage);
            if (player.CanTap(CloseHelp) && !player.CanTap(NextPage))
                break;
            await player.Tap(NextPage);
        }
        await player.Waits(SecondsOnAPage);
        await player.Tap(CloseHelp);
        await player.SeesNo<HelpScreen>();
        await SummonsTen(round);
        moment = $"back in the village, round {round + 1}";
        await player.Tap(Named("Back"));
        await player.WaitsUntil(() => !ScreenManager.Instance.IsAnyScreenOpenOrLoading);
        await player.Waits(2);
    }

    /// <summary>Watches the whole show, taps on from each hero to the next, and looks at all ten together.</summary>
    async Task SummonsTen(int round)
    {
        moment = $"the summoning of ten, round {round + 1}";
        await player.Tap(Named("Draw many"));
        await player.ThrowsOrb();
        await player.Sees<GachaReveal>();
        var drawn = GameModel.Instance.Gacha.DrawResults.Count;
        for (var hero = 0; hero < drawn; hero++)
        {
            moment = $"hero {hero + 1} of the summoning, round {round + 1}";
            await player.Waits(SecondsOnAHero);
            await player.TapAt();
        }
        moment = $"the summoning's results, round {round + 1}";
        await player.Sees<GachaResult>();
        await player.Waits(SecondsOnTheResults);
        summoned += drawn;
        moment = $"back from the results to the banners, round {round + 1}";
        await player.Tap(Named("Back"));
        await player.Sees<GachaBannerComponent>();
        await player.Waits(1);
    }

    async Task Fights(int round)
    {
        moment = $"the map before fight {round + 1}";
        var stage = Travels.Stage(FirstStage);
        await player.ScrollTo(stage);
        await player.Tap(stage);
        await player.Sees<PreFightScreen>();
        GameModel.Instance.Fight.InitHeroesFromIDList([
            .. GameModel.Instance.Players.Own.Units.Select(hero => hero.ID).Take(TeamSize.First),
        ]);
        moment = $"fight {round + 1}";
        await player.Tap(LocaProvider.Localize("fight"));
        await player.WaitsUntil(() => FightScene.IsRunning);
        await player.FightsAutomatically();
        moment = $"the way back from fight {round + 1}";
        await player.TapsOnTo(ScreenType.AreaMap);
        await player.ReachesMap(Area.Maerwynn);
    }

    void RunFrame()
    {
        HeadlessHost.Step();
        if (surface is null || surface.Canvas.DeviceClipBounds.Width != Display.Width)
        {
            surface?.Dispose();
            surface = SKSurface.Create(new SKImageInfo(Display.Width, Display.Height));
        }
        Engine.Draw(surface.Canvas);
        if (Peak() is var peak && peak >= lookedAt + LookEveryBytes)
        {
            lookedAt = peak;
            momentOfPeak = FormattableString.Invariant($"{moment}, {peak / Megabyte:0.#} MB");
            using var holders = new StringWriter();
            MemoryHolders.Print(holders, "at the highest moment", 4L * Display.Width * Display.Height);
            holdersAtPeak = holders.ToString();
        }
    }
}
