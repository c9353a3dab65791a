namespace VH.View;

/// <summary>What a new floating text does about those that it would cover.</summary>
public enum FloatTextOverlapAvoidance
{
    None = 0,
    Move = 1,
    Delay = 2,
}

/// <summary>A short text that drifts away while its size follows a curve. The manager owns and reuses it.</summary>
public sealed class FloatingText(Label text) : Component
{
    const float OverlapHeight = 20;

    static readonly Vector2 DefaultSpeed = new(0, 60);

    Vector2 speed;
    Vector2 size;
    float duration;
    float scale;
    Curve scaleCurve = AnimationCurveProvider.TextScaleCurve;

    public Label Text => text;

    /// <summary>Negative while the text is held back.</summary>
    public float LifeTime { get; private set; }

    /// <summary>Told each frame how much of its life, from 0 to 1, the text has behind it.</summary>
    public Action<FloatingText, float>? UpdateAction { get; set; }

    public Vector2 Position
    {
        get => Object.AnchoredPosition;
        set => Object.AnchoredPosition = value;
    }

    public Rect Rect => new(Position.X, Position.Y, size.X, size.Y);

    public void Setup(
        string txt,
        Vector2 pos,
        Color color,
        float duration = FloatingTextManager.DefaultDuration,
        Curve? scaleCurve = null,
        float scale = 1
    )
    {
        (text.Text, text.Color, Position) = (txt, color, pos);
        size = new(text.PreferredWidth, OverlapHeight);
        (this.duration, this.scale, this.scaleCurve) = (
            duration,
            scale,
            scaleCurve ?? AnimationCurveProvider.TextScaleCurve
        );
        (LifeTime, speed, UpdateAction) = (0, DefaultSpeed, null);
        DoUpdate(0);
        SetActive(true);
    }

    public void Delay(float delay)
    {
        LifeTime = -delay;
        SetActive(false);
    }

    /// <summary>
    /// Keeps all of the text inside an area, such as the window, over the whole of its drift and at the largest size
    /// that its curve gives it: moved in from the edge that it would cross, and first shrunk where the area is too
    /// narrow for it. A text that pops up over a fighter at the window's edge would otherwise be cut while it is largest.
    /// </summary>
    /// <param name="area">In the space of <see cref="Position"/>.</param>
    public void KeepWithin(Rect area)
    {
        var widest = TextBounds.Width * scale * LargestFactor();
        if (widest > area.Width)
        {
            scale *= area.Width / widest;
            ApplyScale();
        }
        Position = PlaceWithin(area, Position);
    }

    /// <summary>Where the text would stand if it popped up at a place, moved in from the edges of the area as needed.</summary>
    public Vector2 PlaceWithin(Rect area, Vector2 place)
    {
        var bounds = TextBounds;
        var drift = speed * duration;
        var (left, right) = Reach(bounds.Left, bounds.Right, drift.X);
        var (bottom, top) = Reach(bounds.Bottom, bounds.Top, drift.Y);
        return new(
            Within(place.X, area.Left - left, area.Right - right),
            Within(place.Y, area.Bottom - bottom, area.Top - top)
        );
    }

    /// <summary>The label takes its size in the next layout pass; until then its own box is no measure of the text.</summary>
    Rect TextBounds
    {
        get
        {
            var (width, height) = (text.PreferredWidth, text.PreferredHeight);
            return new(-width / 2, -height / 2, width, height);
        }
    }

    float LargestFactor()
    {
        var largest = 0f;
        foreach (var (_, value) in scaleCurve.Keys)
            largest = MathF.Max(largest, value);
        return largest;
    }

    /// <summary>
    /// How far below and above its place the text reaches over its life on one axis, from the sides of its box at full
    /// size and the distance that it drifts. Between two keys the curve keeps within their values, so each stretch
    /// between keys is bounded by its ends.
    /// </summary>
    (float Low, float High) Reach(float low, float high, float drift)
    {
        var keys = scaleCurve.Keys;
        var (least, most) = (float.MaxValue, float.MinValue);
        var from = (Time: 0f, Value: scaleCurve.Evaluate(0));
        for (var next = 0; next <= keys.Length; next++)
        {
            var to =
                next < keys.Length
                    ? (Time: Math.Clamp(keys[next].Time, 0, 1), keys[next].Value)
                    : (1, scaleCurve.Evaluate(1));
            var (moved, movedFurther) = (drift * from.Time, drift * to.Time);
            least = MathF.Min(
                least,
                MathF.Min(moved, movedFurther) + scale * MathF.Min(low * from.Value, low * to.Value)
            );
            most = MathF.Max(
                most,
                MathF.Max(moved, movedFurther) + scale * MathF.Max(high * from.Value, high * to.Value)
            );
            from = to;
        }
        return (least, most);
    }

    /// <summary>A value kept between two bounds; the middle between them where they cross.</summary>
    static float Within(float value, float low, float high) =>
        low <= high ? Math.Clamp(value, low, high) : (low + high) / 2;

    float Progress => duration > 0 ? MathF.Max(LifeTime, 0) / duration : 1;

    void ApplyScale() => Object.LocalScale = new Vector2(scale * scaleCurve.Evaluate(Progress)).WithZ(1);

    public void SetSpeed(Vector2 speed) => this.speed = speed;

    /// <returns>Whether the text still runs.</returns>
    public bool DoUpdate(float delta)
    {
        var wasHeldBack = LifeTime < 0;
        LifeTime += delta;
        if (LifeTime < 0)
            return true;

        var progress = Progress;
        ApplyScale();
        Position += speed * delta;
        UpdateAction?.Invoke(this, progress);
        if (wasHeldBack)
            SetActive(true);
        return progress < 1;
    }
}
