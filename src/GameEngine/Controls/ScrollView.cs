namespace GameEngine;

/// <summary>Moves a content object within a viewport, its parent, by dragging and by the wheel.</summary>
public partial class ScrollView : Component, IHitArea, IDragHandler, IWheelHandler
{
    const float FitTolerance = 0.01f;

    Vector2? reportedPosition;
    Vector2 reportedOffset;

    /// <summary>Raised in the late update with the new normalized position.</summary>
    public Listeners<Vector2> OnValueChanged { get; } = new();

    /// <summary>The own object until a content is set.</summary>
    public SceneObject Content
    {
        get => field ?? Object;
        set;
    }

    public SceneObject Viewport => HasContent ? Content.Parent ?? Object : Object;
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>The distance of one wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 120;

    public Scrollbar? HorizontalScrollbar
    {
        get;
        set => field = Bind(field, value, ScrollHorizontallyTo);
    }

    public Scrollbar? VerticalScrollbar
    {
        get;
        set => field = Bind(field, value, ScrollVerticallyTo);
    }

    /// <summary>0 at the left end, 1 at the right; 0 while the content fits.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(Axis.Horizontal);
        set => SetNormalizedPosition(Axis.Horizontal, value);
    }

    /// <summary>1 at the top, 0 at the bottom; 1 while the content fits.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(Axis.Vertical);
        set => SetNormalizedPosition(Axis.Vertical, value);
    }

    bool HasContent => Content != Object && Content.Exists;
    Vector2 FreeAxes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>The content in the viewport's space, grown about its pivot to be no smaller than the viewport.</summary>
    Rect ContentBounds
    {
        get
        {
            var bounds = HasContent ? Content.Rect.Transformed(Content.LocalMatrix) : Viewport.Rect;
            var lack = Vector2.Max(Viewport.Size - bounds.Size, Vector2.Zero);
            return new(bounds.Min - lack * Content.Pivot, bounds.Size + lack);
        }
    }

    /// <summary>Sets up the usual parts: a masked viewport with the content hung at its start.</summary>
    public void Mount(SceneElement content)
    {
        Content = content.Object.Anchor(Anchors.TopLeft);
        if (!Horizontal)
            Content.StretchX();
        if (!Vertical)
            Content.StretchY();
        Object.Add(Template.Box(Content).Named("Viewport").Stretch().Masked()).SetAsFirstSibling();
    }

    public float GetNormalizedPosition(Axis axis)
    {
        var range = Range(axis);
        if (range < FitTolerance)
            return axis == Axis.Vertical ? 1 : 0;
        return (Viewport.Rect.Min - ContentBounds.Min).Along(axis) / range;
    }

    public void SetNormalizedPosition(Axis axis, float position)
    {
        if (!HasContent || !float.IsFinite(position))
            return;
        Layout.UpdateAll();
        var shift = (Viewport.Rect.Min - ContentBounds.Min).Along(axis) - position * Range(axis);
        Content.AnchoredPosition += Vector2.Zero.With(axis, shift);
        Velocity = Velocity.With(axis, 0);
    }

    public SceneObject? HitTest(Vector2 localPoint) => Object.Rect.Contains(localPoint) ? Object : null;

    protected override void OnLateUpdate()
    {
        if (!HasContent)
            return;
        Layout.UpdateAll();
        Move(Time.UnscaledDelta);
        ShowOn(HorizontalScrollbar, Axis.Horizontal);
        ShowOn(VerticalScrollbar, Axis.Vertical);

        var position = new Vector2(HorizontalNormalizedPosition, VerticalNormalizedPosition);

        // Content that fits has a fixed normalised position, yet can be pulled: pages are turned that way.
        if (position == reportedPosition && Content.AnchoredPosition == reportedOffset)
            return;
        (reportedPosition, reportedOffset) = (position, Content.AnchoredPosition);
        OnValueChanged.Invoke(position);
    }

    static Scrollbar? Bind(Scrollbar? old, Scrollbar? next, Action<float> scroll)
    {
        old?.OnValueChanged.Remove(scroll);
        next?.OnValueChanged.Add(scroll);
        return next;
    }

    void ScrollHorizontallyTo(float position) => HorizontalNormalizedPosition = position;

    void ScrollVerticallyTo(float position) => VerticalNormalizedPosition = position;

    float Range(Axis axis) => (ContentBounds.Size - Viewport.Size).Along(axis);

    void ShowOn(Scrollbar? bar, Axis axis)
    {
        if (bar is null)
            return;
        var fits = Range(axis) < FitTolerance;
        bar.Size = fits ? 1 : (Viewport.Size / ContentBounds.Size).Along(axis);
        bar.SetValueWithoutNotify(GetNormalizedPosition(axis));
        if (bar.Visibility == ScrollbarVisibility.Automatic)
            bar.SetActive(!fits);
    }
}
