using System.Diagnostics;

namespace VH.Journeys;

/// <summary>
/// A player who taps anything: mostly a control in sight, chosen at random, and otherwise a random point, a drag, a
/// turn of the wheel, Escape or a new window size. It fails where a real player would be stuck or would see a flaw:
/// the journey's own checks catch errors, missing and overflowing texts, and this one catches requests that never
/// end and screens that no action leads out of.
/// </summary>
public sealed class RandomPlayer
{
    const int ControlShare = 80;
    const int MostActionsInOnePlace = 300;
    const float LongestRequestSeconds = 60;
    const float SecondsBetweenActions = 0.2f;
    const int LongestTypedName = 12;

    static readonly (int Width, int Height)[] WindowSizes = [(540, 960), (1080, 1920), (1920, 1080), (960, 540)];

    readonly Player player;
    readonly Random dice;

    readonly Stopwatch frameTimer = new();
    string place = "";
    int actionsInPlace;

    public RandomPlayer(Player player, int seed)
    {
        this.player = player;
        dice = new(seed);
        var runFrame = player.RunFrame;
        player.RunFrame = () =>
        {
            // In the window, frames go on while other threads load and ask the server, so their wait is no frame's.
            HeadlessHost.AwaitBackgroundWork();
            frameTimer.Restart();
            runFrame();
            WorstFrameMs = Math.Max(WorstFrameMs, frameTimer.Elapsed.TotalMilliseconds);
        };
    }

    public int Actions { get; private set; }

    /// <summary>The types of the screens that were on top at some moment.</summary>
    public HashSet<ScreenType> ScreensSeen { get; } = [];

    public double WorstFrameMs { get; private set; }

    /// <summary>Plays until the actions are used up, or the game quits by a way that a player may take.</summary>
    public async Task Plays(int actions)
    {
        for (var action = 0; action < actions && !Application.IsQuitting; action++)
        {
            await Act();
            Actions++;
            await player.Waits(SecondsBetweenActions);
            Look();
        }
        Log.Info(
            $"Random play: {Actions} actions, {ScreensSeen.Count} screens ({string.Join(' ', ScreensSeen.Order())}), "
                + $"the slowest frame {WorstFrameMs:F1} ms"
        );
    }

    Task Act()
    {
        if (EventSystem.Keyboard is not null && dice.Next(2) == 0)
            return player.Type(RandomName() + "\n");
        if (dice.Next(100) < ControlShare && Controls().ToList() is { Count: > 0 } controls)
            return TapAt(controls[dice.Next(controls.Count)]);

        var screen = Scene.Current.Root.Rect;
        return dice.Next(5) switch
        {
            0 => TapAtRandom(RandomPoint(screen)),
            1 => player.DragAt(RandomPoint(screen), RandomPoint(screen)),
            2 => player.WheelAt(RandomPoint(screen), dice.Next(-6, 7)),
            3 => player.Press(Key.Escape),
            _ => Resize(),
        };
    }

    /// <summary>The points at which a tap reaches a usable control.</summary>
    static IEnumerable<Vector2> Controls() =>
        Sight
            .Objects()
            .Where(candidate =>
                Aim.Taps(candidate) == candidate && Sight.IsVisible(candidate) && !QuitsTheGame(candidate)
            )
            .Select(control => Aim.At(new Target(control.Path, () => [control]), Aim.Taps, searchScreen: false))
            .Where(aim => aim is { IsLocked: false })
            .Select(aim => aim!.Value.Point);

    /// <summary>A player who quits does not play on; the quit button itself is the quit dialog's to test.</summary>
    static bool QuitsTheGame(SceneObject control) =>
        QuitOverlay.IsInitialized
        && control.IsWithin(QuitOverlay.Instance.Object)
        && control.GetComponentsInChildren<Label>().Any(label => Sight.TextOf(label) == LocaProvider.Localize("quit"));

    Task TapAt(Vector2 point) => player.TapAt(point.X, point.Y);

    /// <summary>A tap anywhere, which goes back instead where it would land on the quit button.</summary>
    Task TapAtRandom(Vector2 point) =>
        HitTest.At(point) is { } hit && Aim.Taps(hit) is { } control && QuitsTheGame(control)
            ? player.Press(Key.Escape)
            : TapAt(point);

    Vector2 RandomPoint(Rect screen) =>
        new(screen.X + dice.NextSingle() * screen.Width, screen.Y + dice.NextSingle() * screen.Height);

    Task Resize()
    {
        var (width, height) = WindowSizes[dice.Next(WindowSizes.Length)];
        return player.Resizes(width, height);
    }

    string RandomName()
    {
        const string Letters = "abcdefghijklmnopqrstuvwxyzäöüéAZ019 ";
        var length = dice.Next(1, LongestTypedName + 1);
        return string.Concat(Enumerable.Range(0, length).Select(_ => Letters[dice.Next(Letters.Length)]));
    }

    /// <summary>Notes where the player is, and fails where it is stuck.</summary>
    void Look()
    {
        var screens = ScreenManager.IsInitialized ? ScreenManager.Instance : null;
        if (screens is not null)
            ScreensSeen.Add(screens.CurrentScreenType);

        if (RequestManager.ActiveRequests > 0 && RequestManager.LongestRequestDuration > LongestRequestSeconds)
            throw new JourneyException(
                $"A request has waited {RequestManager.LongestRequestDuration:F0} s for its answer."
            );

        // A fight that moves from wave to wave is not stuck, however long it takes.
        var wave = SceneManager.CurrentType == SceneType.Fight ? GameModel.Instance.Fight.Wave : 0;
        var now = $"{SceneManager.CurrentType}/{screens?.CurrentScreenType}/{screens?.Screens.Count}/{wave}";
        actionsInPlace = now == place ? actionsInPlace + 1 : 0;
        place = now;
        if (actionsInPlace >= MostActionsInOnePlace)
            throw new JourneyException($"{MostActionsInOnePlace} actions found no way out of {now}.");
    }
}
