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

    /// <summary>Moves the text sideways until all of it is on a canvas of this width, if it fits at all.</summary>
    public void KeepWithin(float width)
    {
        if ((width - size.X * scale) / 2 is > 0 and var room)
            Position = Position with { X = Math.Clamp(Position.X, -room, room) };
    }

    public void SetSpeed(Vector2 speed) => this.speed = speed;

    /// <returns>Whether the text still runs.</returns>
    public bool DoUpdate(float delta)
    {
        var wasHeldBack = LifeTime < 0;
        LifeTime += delta;
        if (LifeTime < 0)
            return true;

        var progress = duration > 0 ? LifeTime / duration : 1;
        Object.LocalScale = new Vector2(scale * scaleCurve.Evaluate(progress)).WithZ(1);
        Position += speed * delta;
        UpdateAction?.Invoke(this, progress);
        if (wasHeldBack)
            SetActive(true);
        return progress < 1;
    }
}
