using System.Diagnostics;
using SkiaSharp;
using static VH.Journeys.Targets;

namespace VH.Benchmarks;

/// <summary>
/// How long a victory takes from its first frame to its first reward, a dungeon's end and a stage's first win, on a
/// clock that runs as the window's: each frame covers the time that the last one took, up to the window's longest, and
/// loads and answers go on beside the frames. Beside it stands what the victory's own opening gives the same stretch,
/// on the game's clock; what lies between the two is the victory waiting on something else. Run with a number, it
/// keeps that many threads busy beside the game.
/// </summary>
static class VictoryOpenings
{
    const int Stage = FightStretch.Stage;

    /// <summary>The window's longest frame: a frame that takes longer leaves the rest of its time out of the game.</summary>
    const double LongestFrame = 1 / 3d;

    static ScreenManager Screens => ScreenManager.Instance;

    public static void Run(int busyThreads)
    {
        using var busy = new CancellationTokenSource();
        var spinners = Enumerable
            .Range(0, busyThreads)
            .Select(_ => Task.Factory.StartNew(() => Spin(busy.Token), TaskCreationOptions.LongRunning))
            .ToList();
        Console.WriteLine($"load average: {File.ReadAllText("/proc/loadavg").Trim()}, busy threads: {busyThreads}");
        var player = new Player(Act.First("victory"));
        using var clock = new WindowClock();
        Play(player, clock).GetAwaiter().GetResult();
        busy.Cancel();
        Task.WaitAll([.. spinners]);
    }

    static async Task Play(Player player, WindowClock clock)
    {
        await player.LaunchesAs(prepare: visit =>
        {
            FightStretch.Prepare(visit);
            visit.ReachesWineCellar();
            visit.LaysOutRunToBoss();
        });
        await player.SeesFloorPlan();
        await player.TapsRoom(Dungeons.Boss);
        await player.FightsAutomatically();
        Print("dungeon", await Watch(player, clock));
        await player.Tap(Says("continue"));
        await player.TapsOnTo(ScreenType.AreaMap);

        await player.StartsStage(Stage, FightStretch.Team);
        await player.FightsAutomatically();
        Print("stage", await Watch(player, clock));
        await player.Quits();
    }

    /// <summary>From the fight's end, by way of any chest, to the victory's first reward.</summary>
    static async Task<Stretch> Watch(Player player, WindowClock clock)
    {
        clock.Restart();
        var unwatched = player.RunFrame;
        var frames = new List<(double Real, double Game, double Ms, bool Opened, bool Due, bool Shown)>();
        player.RunFrame = () =>
        {
            var ms = clock.RunFrame();
            var opened = player.CanSee(The<FightWinScreen>());
            var cells = opened ? RewardCells().ToList() : [];
            frames.Add((clock.Drawn, Time.Unscaled, ms, opened, cells.Count > 0, cells.Exists(HasPicture)));
        };
        while (!Screens.IsScreenTypeOpen(ScreenType.FightWin))
        {
            if (player.CanTap(Says("continue")))
                await player.Tap(Says("continue"));
            else if (Screens.CurrentScreen is ChestScreen or DungeonShardCollectScreen)
                await player.TapAt(0, -800);
            await player.Waits(HeadlessHost.FrameSeconds);
        }
        await player.WaitsUntil(() => frames.Count > 0 && frames[^1].Shown);
        player.RunFrame = unwatched;

        var first = frames.FindIndex(frame => frame.Opened);
        var due = frames.FindIndex(frame => frame.Due);
        var shown = frames.FindIndex(frame => frame.Shown);
        var watched = frames[first..(shown + 1)];
        return new(
            frames[shown].Real - frames[first].Real,
            frames[due].Game - frames[first].Game,
            watched.Max(frame => frame.Ms),
            watched.Count(frame => frame.Ms / 1000 > LongestFrame)
        );
    }

    /// <summary>The victory's reward cells that have come into sight, whether their pictures are read yet or not.</summary>
    static IEnumerable<ItemSlot> RewardCells() =>
        The<ItemSlot>()
            .In(The<FightWinScreen>())
            .Visible.Select(cell => cell.GetComponent<ItemSlot>()!)
            .Where(cell => cell.Object.WorldMatrix.M11 > 0.1f && cell.GetComponentInParents<UnitPortraitXP>() is null);

    static bool HasPicture(ItemSlot cell) => cell.ItemSprite is not null;

    static void Print(string victory, Stretch stretch)
    {
        Report.Figure($"{victory}_first_reward_s", stretch.RealSeconds);
        Report.Figure($"{victory}_opening_gives_s", stretch.OpeningSeconds);
        Report.Figure($"{victory}_slowest_frame_ms", stretch.SlowestMs);
        Report.Figure($"{victory}_frames_over_window_longest", stretch.LongFrames);
    }

    static void Spin(CancellationToken stop)
    {
        var sum = 0d;
        while (!stop.IsCancellationRequested)
            sum += Math.Sqrt(sum + 1);
    }

    readonly record struct Stretch(double RealSeconds, double OpeningSeconds, double SlowestMs, int LongFrames);

    /// <summary>Frames as the window runs them, drawn on the CPU and no more often than it shows them.</summary>
    sealed class WindowClock : IDisposable
    {
        const double FramesPerSecond = 60;

        readonly SKSurface surface = SKSurface.Create(new SKImageInfo(Display.Width, Display.Height));
        readonly Stopwatch clock = Stopwatch.StartNew();
        double frameStart = double.NaN;
        double deadline;

        double Real => clock.Elapsed.TotalSeconds;

        /// <summary>When the last frame was drawn.</summary>
        public double Drawn { get; private set; }

        /// <summary>The next frame follows the last as closely as the window's first frame does.</summary>
        public void Restart() => frameStart = double.NaN;

        /// <returns>The milliseconds that the frame took.</returns>
        public double RunFrame()
        {
            var previous = double.IsNaN(frameStart) ? Real - 1 / FramesPerSecond : frameStart;
            frameStart = Real;
            Engine.Step((float)Math.Min(frameStart - previous, LongestFrame));
            Engine.Draw(surface.Canvas);
            Drawn = Real;
            var took = (Drawn - frameStart) * 1000;
            // As the window's pacer: one sleep makes up for another that ran over.
            deadline = Math.Max(deadline + 1 / FramesPerSecond, Real);
            Thread.Sleep(TimeSpan.FromSeconds(Math.Max(deadline - Real, 0)));
            return took;
        }

        public void Dispose() => surface.Dispose();
    }
}
