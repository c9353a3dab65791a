namespace VH.Journeys;

/// <summary>A point at which a player's finger reaches an object.</summary>
/// <param name="Receiver">The object whose handler gets the event.</param>
readonly record struct Aim(Vector2 Point, SceneObject Receiver)
{
    const float SearchStep = 20;

    /// <summary>Which object answers an event that falls on the given one.</summary>
    public delegate SceneObject? Routing(SceneObject hit);

    public bool IsLocked => Receiver.GetComponent<Selectable>()?.IsInteractable() == false;

    public static SceneObject? Taps(SceneObject hit) =>
        EventSystem.FindHandler<IClickHandler>(hit) ?? EventSystem.FindHandler<IPressHandler>(hit);

    public static SceneObject? Drags(SceneObject hit) =>
        EventSystem.FindHandler<IDragHandler>(hit) ?? hit.GetComponentInParents<VH.View.SwipeDetector>()?.Object;

    public static SceneObject? Wheels(SceneObject hit) => EventSystem.FindHandler<IWheelHandler>(hit);

    /// <summary>The best match within reach: a control before a mere backdrop, a usable one before a locked one.</summary>
    /// <param name="searchScreen">Also finds what a camera shows elsewhere, or what is mostly covered; slow.</param>
    public static Aim? At(Target target, Routing route, bool searchScreen) =>
        target
            .Visible.Select(match => At(match, route, searchScreen))
            .Where(aim => aim is not null)
            .MinBy(aim => (aim!.Value.Receiver.GetComponent<Selectable>() is null, aim.Value.IsLocked));

    /// <summary>Why a player cannot reach the target.</summary>
    public static string Obstacle(Target target, Routing route)
    {
        if (target.Visible.FirstOrDefault() is not { } match)
            return target.Matches.Any() ? "it is off the screen, masked or transparent" : "there is none";
        if (!EventSystem.Enabled)
            return "input is switched off";

        var hit = HitTest.At(Sight.PointsOn(match).First());
        return route(match) is null ? $"nothing answers at {match.Path}"
            : hit is null ? $"{match.Path} does not catch the pointer"
            : $"the pointer lands on {hit.Path}";
    }

    static Aim? At(SceneObject match, Routing route, bool searchScreen)
    {
        if (!EventSystem.Enabled)
            return null;

        foreach (var point in Sight.PointsOn(match).Where(point => Sight.IsInView(match, point)))
        {
            if (ReceiverAt(point, match, route) is { } receiver)
                return new(point, receiver);
        }
        return searchScreen ? SearchScreen(match, route) : null;
    }

    static SceneObject? ReceiverAt(Vector2 point, SceneObject match, Routing route) =>
        HitTest.At(point) is { } hit
        && route(hit) is { } receiver
        && (receiver == route(match) || receiver.IsWithin(match))
            ? receiver
            : null;

    static Aim? SearchScreen(SceneObject match, Routing route)
    {
        List<Aim> aims = [];
        var screen = Scene.Current.Root.Rect;
        for (var y = screen.Y + SearchStep / 2; y < screen.Top; y += SearchStep)
        for (var x = screen.X + SearchStep / 2; x < screen.Right; x += SearchStep)
        {
            if (HitTest.At(new(x, y)) is { } hit && hit.IsWithin(match) && route(hit) is { } receiver)
                aims.Add(new(new(x, y), receiver));
        }

        if (aims.Count == 0)
            return null;
        var middle = aims.Aggregate(Vector2.Zero, (sum, aim) => sum + aim.Point) / aims.Count;
        return aims.MinBy(aim => Vector2.DistanceSquared(aim.Point, middle));
    }
}
