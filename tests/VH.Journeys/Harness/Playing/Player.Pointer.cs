namespace VH.Journeys;

public sealed partial class Player
{
    // A control may still be sliding in, or be locked until an animation ends; but some pulse or stay locked for good.
    const float RestingDistance = 1;
    const float LongestWaitForRest = 1;
    const float LongestWaitForUnlock = 3;
    const int FramesBetweenScreenSearches = 60;

    const float DragSeconds = 0.3f;
    const float WheelSeconds = 0.3f;
    const int MostScrollTurns = 150;

    /// <summary>Taps the target where a finger can reach it, and fails if it cannot.</summary>
    public Task Tap(Target target, PointerButton button = PointerButton.Primary) =>
        Click(Reach("taps", target, Aim.Taps), button, HeadlessHost.FrameSeconds);

    public Task Tap<T>(Func<T, bool>? where = null)
        where T : Component => Tap(The(where));

    /// <summary>
    /// Taps the target twice in quick succession, the second time where the first landed, whatever is there by then:
    /// at once, or pressed that many seconds after the first.
    /// </summary>
    public async Task DoubleTaps(Target target, float secondsApart = 0)
    {
        var point = Reach("double-taps", target, Aim.Taps);
        var first = Time.Unscaled;
        await Click(point, PointerButton.Primary, HeadlessHost.FrameSeconds);
        Run((float)(first + secondsApart - Time.Unscaled));
        await Click(point, PointerButton.Primary, HeadlessHost.FrameSeconds);
    }

    /// <summary>
    /// Taps the target twice, each tap pressed and lifted within one frame and the second in the frame after the first,
    /// as a quick finger does on a slow frame: the answer to what the first tap asked for comes in the very frame of
    /// the second.
    /// </summary>
    public Task TapsTwiceInTwoFrames(Target target)
    {
        var point = Display.ToPixels(Reach("taps twice", target, Aim.Taps));
        for (var tap = 0; tap < 2; tap++)
        {
            Input.SendPointerMove(point);
            Input.SendPointerButton(PointerButton.Primary, isDown: true);
            Input.SendPointerButton(PointerButton.Primary, isDown: false);
            Step();
        }
        return Done();
    }

    /// <summary>Taps whatever is at a point, in canvas units from the centre with y up.</summary>
    public Task TapAt(float x = 0, float y = 0)
    {
        watchman.Note($"> taps at {x}, {y}");
        return Click(new(x, y), PointerButton.Primary, HeadlessHost.FrameSeconds);
    }

    /// <summary>Whether a tap would reach the target right now and find it unlocked.</summary>
    public bool CanTap(Target target) => Aim.At(target, Aim.Taps, searchScreen: false) is { IsLocked: false };

    public Task Hold(Target target, float seconds = 1, string? picture = null) =>
        Click(Reach("holds", target, Aim.Taps), PointerButton.Primary, seconds, picture);

    public Task Hover(Target target)
    {
        MoveTo(Reach("hovers over", target, hit => hit));
        return Done();
    }

    /// <summary>Drags by canvas units, y up. The finger rests before it lifts, unless it flings.</summary>
    public Task Drag(Target target, float x, float y, bool fling = false)
    {
        var start = Reach("drags", target, Aim.Drags);
        return Drag(start, start + new Vector2(x, y), fling);
    }

    public Task Drag(Target target, Target onto)
    {
        Await($"sees {onto}", () => CanSee(onto));
        var start = Reach("drags", target, Aim.Drags);
        return Drag(start, Sight.PointsOn(onto.Visible.First()).First(), fling: false);
    }

    /// <summary>Drags between two points, whatever is there.</summary>
    public Task DragAt(Vector2 from, Vector2 to, string? picture = null)
    {
        watchman.Note($"> drags from {from} to {to}");
        return Drag(from, to, fling: false, picture);
    }

    /// <summary>Turns the wheel over the target; positive steps go down the list.</summary>
    public Task Wheel(Target target, float steps)
    {
        TurnWheel(Reach("wheels over", target, Aim.Wheels), steps);
        return Done();
    }

    /// <summary>Turns the wheel over whatever is at a point; positive steps go down.</summary>
    public Task WheelAt(Vector2 point, float steps)
    {
        watchman.Note($"> wheels {steps} at {point}");
        TurnWheel(point, steps);
        return Done();
    }

    /// <summary>Wheels down a list, and then up, until the target is in view. The default is the list in front.</summary>
    public Task ScrollTo(Target target, Target? list = null)
    {
        var point = Reach(
            $"scrolls to {target} in",
            list
                ?? The<ScrollView>(view =>
                    !target.Matches.Any() || target.Matches.Any(match => match.IsWithin(view.Object))
                ),
            Aim.Wheels
        );
        bool IsInView() => target.Visible.Any(match => Sight.IsInView(match, Sight.PointsOn(match).First()));

        for (var turn = 0; turn < 2 * MostScrollTurns && !IsInView(); turn++)
            TurnWheel(point, turn < MostScrollTurns ? 2 : -2);
        return Sees(target);
    }

    /// <param name="waitsForUnlock">False for a finger that does not wait for a locked target to open.</param>
    Vector2 Reach(string verb, Target target, Aim.Routing route, bool waitsForUnlock = true)
    {
        var (firstFrame, reachedAt) = (Time.FrameCount, double.NaN);
        Aim? aim = null;
        Await($"{verb} {target}", IsReady, obstacle: () => $"Out of reach: {Aim.Obstacle(target, route)}.");
        return aim!.Value.Point;

        bool IsReady()
        {
            var previous = aim;
            aim = Aim.At(target, route, searchScreen: false);
            if (aim is not { } now)
                return (Time.FrameCount - firstFrame) % FramesBetweenScreenSearches == FramesBetweenScreenSearches / 2
                    && (aim = Aim.At(target, route, searchScreen: true)) is not null;

            if (previous is null)
                reachedAt = Time.Unscaled;
            var waited = Time.Unscaled - reachedAt;
            var rests = previous is { } before && Vector2.Distance(before.Point, now.Point) < RestingDistance;
            return (rests || waited > LongestWaitForRest)
                && (!now.IsLocked || !waitsForUnlock || waited > LongestWaitForUnlock);
        }
    }

    Task Click(Vector2 point, PointerButton button, float heldSeconds, string? picture = null)
    {
        Input.SendPointerMove(Display.ToPixels(point));
        Input.SendPointerButton(button, isDown: true);
        Run(heldSeconds);
        if (picture is not null)
            SavePicture(picture);
        return Lift(button);
    }

    Task Drag(Vector2 from, Vector2 to, bool fling, string? picture = null)
    {
        Input.SendPointerMove(Display.ToPixels(from));
        Input.SendPointerButton(PointerButton.Primary, isDown: true);
        Step();

        var frames = MathF.Round(DragSeconds / HeadlessHost.FrameSeconds);
        for (var frame = 1; frame <= frames; frame++)
            MoveTo(Vector2.Lerp(from, to, frame / frames));
        Run(fling ? 0 : DragSeconds);
        if (picture is not null)
            SavePicture(picture);
        return Lift(PointerButton.Primary);
    }

    Task Lift(PointerButton button)
    {
        Input.SendPointerButton(button, isDown: false);
        Step();
        return Done();
    }

    void MoveTo(Vector2 point)
    {
        Input.SendPointerMove(Display.ToPixels(point));
        Step();
    }

    void TurnWheel(Vector2 point, float steps)
    {
        Input.SendPointerMove(Display.ToPixels(point));
        Input.SendWheel(new(0, -steps));
        Run(WheelSeconds);
    }
}
