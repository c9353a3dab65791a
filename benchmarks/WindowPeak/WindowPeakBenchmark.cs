using System.Diagnostics;
using SkiaSharp;

namespace VH.Benchmarks;

/// <summary>
/// The highest resident memory of the game's own program in its real window of 972 x 1728, the size that it takes on a
/// screen of 1080 x 1920, over a new player's first road. The road is first played without a window at that size, which
/// shows where a finger must go and how the screen looks before each touch; the program then gets the same touches as
/// the X server's pointer events, each once its window looks as it did then, and at the pace at which they came.
/// </summary>
static class WindowPeakBenchmark
{
    const int Width = 972;
    const int Height = 1728;
    const double Mebibyte = 1 << 20;

    // Idle animations, and heroes of other rolls, leave a few pixels different; another screen changes many.
    const double SameScreen = 0.08;

    // The wait for a screen is counted from the last time that the window changed: while it moves, as a fight goes on
    // or a screen slides in, the program is still on its way, however slowly a busy machine lets it go. Only a window
    // that has stood still this long on another screen has gone another way.
    static readonly TimeSpan LongestWaitForScreen = TimeSpan.FromSeconds(20);
    static readonly TimeSpan WaitBeforeLookingAhead = TimeSpan.FromSeconds(3);

    // A tap may come while a screen still slides in or counts up its rewards, which the window has finished by the time
    // it is looked at: once this has passed, the screen is taken for the same with a greater share of pixels changed.
    static readonly TimeSpan WaitForAnimations = TimeSpan.FromSeconds(5);

    // A window that never stops moving, as a program caught in a loop of its own, is given up on after this.
    static readonly TimeSpan LongestWaitWhileMoving = TimeSpan.FromMinutes(10);
    const double SettledScreen = 0.2;
    const int MostPressesAhead = 12;

    // A press whose screen the window shows again, or still, is given again: a fight that rolled otherwise than its
    // rehearsal waits for more turns, and a tap that came while a line of a talk was still being written only finished it.
    const int PressesRemembered = 4;
    const int MostPressesAgain = 80;
    const int MostPressesAgainForOne = 12;
    const int MostMissesInARow = 6;
    static readonly TimeSpan LookAgain = TimeSpan.FromMilliseconds(250);
    static readonly TimeSpan Settling = TimeSpan.FromSeconds(5);
    const int LargestShown = 12;

    // A new look at what holds the memory is taken once the peak has grown by this much since the last one.
    const long LookEveryBytes = 2 << 20;

    static readonly TimeSpan SampleEvery = TimeSpan.FromMilliseconds(100);

    public static void Run() => Run(program: null);

    /// <param name="program">Another build of the program to measure, as one from before a change.</param>
    public static void Run(string? program)
    {
        var root = FindRoot();
        var touches = Road.Rehearsed(Path.Combine(root, "artifacts", "window-peak-road.txt"), () =>
            Rehearsal.Play(Width, Height)
        );
        Console.WriteLine($"the road takes {touches.OfType<Press>().Count()} taps");
        program ??= Path.Combine(root, RealWindow.Program);
        // Each build measured keeps its own pictures, to be set beside another's.
        var build = new DirectoryInfo(Path.GetDirectoryName(Path.GetFullPath(program))!).Name;
        var folder = Path.Combine(root, "artifacts", "screens", $"real-window-{build}");
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        var data = Path.Combine(Path.GetTempPath(), $"window-peak-{System.Environment.ProcessId}");
        try
        {
            using var window = RealWindow.Open(
                program ?? Path.Combine(root, RealWindow.Program),
                data,
                Path.Combine(folder, "log.txt")
            );
            Report.Figure("window_width", window.Width);
            Report.Figure("window_height", window.Height);
            if ((window.Width, window.Height) != (Width, Height))
                Console.WriteLine($"The window is not {Width} x {Height}, the size that the road was played at.");
            var replay = new Replay(window, folder);
            replay.Play(touches);
            Report.Figure("taps_that_found_their_screen", replay.Found);
            Report.Figure("taps_that_did_not", replay.Missed);
            Report.Figure("taps_passed_over", replay.Skipped);
            Report.Figure("taps_given_again", replay.GivenAgain);
            // The peak of half a road is no figure of the hour: a road not played to its end gives none.
            if (window.HasEnded)
            {
                Console.WriteLine("The program ended during the road, so there is no figure of its peak.");
                System.Environment.ExitCode = 1;
            }
            else if (replay.IsLost)
            {
                Console.WriteLine("The program went another way than the road, so there is no figure of its peak.");
                System.Environment.ExitCode = 1;
            }
            else
            {
                Console.WriteLine($"the highest moment: {replay.MomentOfPeak}");
                Console.WriteLine("the largest parts of the resident memory then:");
                foreach (var (holder, bytes) in replay.HoldersAtPeak)
                    Console.WriteLine(FormattableString.Invariant($"  {holder}: {bytes / Mebibyte:0.#} MiB"));
                Report.Figure("window_peak_mb", window.Peak() / Mebibyte);
            }
        }
        finally
        {
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
        }
    }

    static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Vellhold.slnx")))
                return folder.FullName;
        throw new DirectoryNotFoundException("The benchmarks run from within the repository.");
    }

    /// <summary>The touches given to the window, and its memory watched meanwhile.</summary>
    sealed class Replay(RealWindow window, string folder)
    {
        readonly HashSet<string> pictured = [];
        volatile string moment = "the title";
        long peakSeen;
        long lookedAt;

        public int Found { get; private set; }
        public int Missed { get; private set; }

        int missesInARow;
        Press? lastMissed;

        /// <summary>Whether the program has gone another way than the road, which it then no longer follows.</summary>
        public bool IsLost => missesInARow >= MostMissesInARow;

        /// <summary>Presses passed over, as the program had gone on without them.</summary>
        public int Skipped { get; private set; }

        /// <summary>Presses given again, as the window showed their screens once more.</summary>
        public int GivenAgain { get; private set; }

        readonly Queue<int> given = [];
        public string MomentOfPeak { get; private set; } = "";
        public IReadOnlyList<(string Holder, long Bytes)> HoldersAtPeak { get; private set; } = [];

        public void Play(IReadOnlyList<Touch> touches)
        {
            using var watching = new CancellationTokenSource();
            var watcher = Task.Run(() => Watch(watching.Token));
            try
            {
                var clock = Stopwatch.StartNew();
                var (realStart, twinStart) = (TimeSpan.Zero, touches.Count > 0 ? touches[0].Seconds : 0);
                for (var index = 0; index < touches.Count && !window.HasEnded && !IsLost; index++)
                {
                    var touch = touches[index];
                    moment = touch.Moment;
                    var due = realStart + TimeSpan.FromSeconds(touch.Seconds - twinStart);
                    if (clock.Elapsed < due)
                        Thread.Sleep(due - clock.Elapsed);
                    if (touch is Press)
                    {
                        index = WaitsForScreen(touches, index);
                        touch = touches[index];
                        // The rest of the road keeps its pace from the moment that the screen was there.
                        (realStart, twinStart) = (clock.Elapsed, touch.Seconds);
                    }
                    Give(touch);
                    if (touch is Press)
                    {
                        given.Enqueue(index);
                        if (given.Count > PressesRemembered)
                            given.Dequeue();
                    }
                }
                Thread.Sleep(Settling);
            }
            finally
            {
                watching.Cancel();
                watcher.Wait();
            }
        }

        void Give(Touch touch)
        {
            window.MoveTo(touch.X, touch.Y);
            switch (touch)
            {
                case Press:
                    window.Press();
                    break;
                case Lift:
                    window.Lift();
                    break;
                case Turn turn:
                    window.Turn(turn.Steps);
                    break;
                case Typing typing:
                    window.Types(typing.Text);
                    break;
                case Letter:
                    OpensLetter();
                    break;
            }
        }

        /// <summary>A letter that is not there leaves the road to its taps, which then do not find their screens.</summary>
        void OpensLetter()
        {
            try
            {
                Rehearsal.FollowsLetter(window.Outbox).GetAwaiter().GetResult();
            }
            catch (Exception fault) when (fault is IOException or HttpRequestException or InvalidOperationException)
            {
                Console.WriteLine($"the letter's link could not be opened: {fault.Message}");
            }
        }

        /// <summary>
        /// Waits until the window shows what the press expects, and returns its place in the road; or that of a later
        /// press, when the window shows what that one expects: the program has gone on faster than the road, as a talk
        /// that it had already closed. Given up on, the press is given all the same.
        /// </summary>
        int WaitsForScreen(IReadOnlyList<Touch> touches, int index)
        {
            var press = (Press)touches[index];
            // Taps through a show whose heroes were rolled otherwise than in the rehearsal, each at the place of the
            // last, find their screens no more than the first of them did: each waits briefly, and they count as one.
            var isRepeatOfMiss =
                lastMissed is { } last && (last.X, last.Y, last.Moment) == (press.X, press.Y, press.Moment);
            lastMissed = null;
            // The repeats wait by the clock: they are given all the same, as the show goes on.
            var repeatDeadline = DateTime.UtcNow + WaitForAnimations;
            var givenUp = DateTime.UtcNow + LongestWaitWhileMoving;
            var aheadFrom = DateTime.UtcNow + WaitBeforeLookingAhead;
            var settledFrom = DateTime.UtcNow + WaitForAnimations;
            var stillSince = DateTime.UtcNow;
            FrameLook? previous = null;
            var nearest = 1.0;
            var againForThis = 0;
            while (!window.HasEnded)
            {
                using var picture = window.Picture();
                if (picture is null)
                {
                    if (DateTime.UtcNow >= (isRepeatOfMiss ? repeatDeadline : stillSince + LongestWaitForScreen))
                        return index;
                    Thread.Sleep(LookAgain);
                    continue;
                }
                var look = FrameLook.Of(picture);
                if (previous is not null && look.Difference(previous) > SameScreen)
                    stillSince = DateTime.UtcNow;
                previous = look;
                var deadline = isRepeatOfMiss ? repeatDeadline : Min(stillSince + LongestWaitForScreen, givenUp);
                var difference = look.Difference(press.Before);
                nearest = Math.Min(nearest, difference);
                if (difference <= SameScreen || (DateTime.UtcNow >= settledFrom && difference <= SettledScreen))
                {
                    Found++;
                    missesInARow = 0;
                    Keep(picture, press.Moment);
                    return index;
                }
                if (DateTime.UtcNow >= aheadFrom && Ahead(touches, index, look) is { } later)
                {
                    Found++;
                    missesInARow = 0;
                    Skipped += touches.Take(later).Skip(index).OfType<Press>().Count();
                    return later;
                }
                var settled = DateTime.UtcNow >= settledFrom;
                if (
                    DateTime.UtcNow >= aheadFrom
                    && GivenAgain < MostPressesAgain
                    && againForThis < MostPressesAgainForOne
                    && Again(touches, look, settled ? SettledScreen : SameScreen) is { } earlier
                )
                {
                    GivenAgain++;
                    againForThis++;
                    GiveAgain(touches, earlier);
                    (stillSince, repeatDeadline) = (DateTime.UtcNow, DateTime.UtcNow + LongestWaitForScreen);
                    aheadFrom = DateTime.UtcNow + WaitBeforeLookingAhead;
                    settledFrom = DateTime.UtcNow + WaitForAnimations;
                    continue;
                }
                if (DateTime.UtcNow >= deadline)
                {
                    Missed++;
                    lastMissed = press;
                    if (!isRepeatOfMiss)
                        missesInARow++;
                    Keep(picture, $"{press.Moment}, missed {Missed}");
                    Console.WriteLine(
                        FormattableString.Invariant(
                            $"a tap in {press.Moment} at {press.X:0}, {press.Y:0} did not find its screen, {nearest:P0} of which stayed different, and is given all the same"
                        )
                    );
                    return index;
                }
                Thread.Sleep(LookAgain);
            }
            return index;
        }

        static DateTime Min(DateTime one, DateTime other) => one < other ? one : other;

        /// <summary>The latest press given whose screen the window shows, the closest first.</summary>
        int? Again(IReadOnlyList<Touch> touches, FrameLook look, double most) =>
            given
                .Select(index => (Index: index, Difference: look.Difference(((Press)touches[index]).Before)))
                .Where(earlier => earlier.Difference <= most)
                .OrderBy(earlier => earlier.Difference)
                .Select(earlier => (int?)earlier.Index)
                .FirstOrDefault();

        /// <summary>Gives a press again, with the touches that followed it until the finger was lifted.</summary>
        void GiveAgain(IReadOnlyList<Touch> touches, int index)
        {
            Give(touches[index]);
            for (var next = index + 1; next < touches.Count && touches[next] is not Press; next++)
            {
                Give(touches[next]);
                if (touches[next] is Lift)
                    break;
            }
        }

        static int? Ahead(IReadOnlyList<Touch> touches, int index, FrameLook look)
        {
            var presses = 0;
            for (var later = index + 1; later < touches.Count && presses < MostPressesAhead; later++)
            {
                if (touches[later] is not Press press)
                    continue;
                presses++;
                if (look.Difference(press.Before) <= SameScreen)
                    return later;
            }
            return null;
        }

        /// <summary>Keeps the first picture of each moment of the road, to be looked at.</summary>
        void Keep(SKImage picture, string name)
        {
            if (!pictured.Add(name))
                return;
            using var data = picture.Encode(SKEncodedImageFormat.Png, 100);
            using var file = File.Create(Path.Combine(folder, $"{pictured.Count:00}-{name.Replace(' ', '-')}.png"));
            data.SaveTo(file);
        }

        void Watch(CancellationToken stop)
        {
            while (!stop.IsCancellationRequested && !window.HasEnded)
            {
                var peak = window.Peak();
                if (peak > peakSeen)
                {
                    peakSeen = peak;
                    MomentOfPeak = FormattableString.Invariant(
                        $"{moment}, {peak / Mebibyte:0.#} MiB, after the program said: {window.LastSaid}"
                    );
                    if (peak >= lookedAt + LookEveryBytes)
                    {
                        lookedAt = peak;
                        HoldersAtPeak = window.Holders().Take(LargestShown).ToList();
                    }
                }
                Thread.Sleep(SampleEvery);
            }
        }
    }
}
