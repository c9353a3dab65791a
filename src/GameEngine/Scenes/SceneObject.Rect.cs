namespace GameEngine;

public sealed partial class SceneObject
{
    Vector2 anchorMin = Anchors.Center;
    Vector2 anchorMax = Anchors.Center;
    Vector2 relativeSize;
    Vector2 size;

    /// <summary>The lower left anchor, as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => SetAnchors(value, anchorMax);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => SetAnchors(anchorMin, value);
    }

    /// <summary>The point that is positioned, scaled and turned about, as fractions of the own rectangle.</summary>
    public Vector2 Pivot { get; set; } = Anchors.Center;

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The size beyond the distance between the anchors: the size itself when they coincide.</summary>
    public Vector2 RelativeSize
    {
        get => relativeSize;
        set
        {
            var (before, span) = (relativeSize, AnchorSpan);
            if (value.X != before.X)
                SetSize(Axis.Horizontal, span.X + value.X);
            if (value.Y != before.Y)
                SetSize(Axis.Vertical, span.Y + value.Y);
        }
    }

    /// <summary>The real size. Until it is set, an axis follows the content: a picture, a text or a layout group.</summary>
    public Vector2 Size
    {
        get => size;
        set => (Width, Height) = (value.X, value.Y);
    }

    public float Width
    {
        get => size.X;
        set => SetSize(Axis.Horizontal, value);
    }

    public float Height
    {
        get => size.Y;
        set => SetSize(Axis.Vertical, value);
    }

    /// <summary>The lower left corner's offset from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - relativeSize * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner's offset from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + relativeSize * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in the object's own space, whose origin is the pivot.</summary>
    public Rect Rect => new(-Pivot * size, size);

    public Rect WorldRect => Rect.Transformed(WorldMatrix);

    /// <summary>The padding of a stack: its children's anchors refer to the rectangle within it.</summary>
    internal Insets ChildInsets
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            RefreshChildSizes();
        }
    }

    Rect AnchorArea =>
        Parent is null ? default
        : IgnoreLayout ? Parent.Rect
        : Parent.Rect.Inset(Parent.ChildInsets);

    Vector2 AnchorSpan => AnchorArea.Size * (anchorMax - anchorMin);

    Vector2 AnchorPoint => AnchorArea.PointAt(anchorMin + (anchorMax - anchorMin) * Pivot);

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        if (min == anchorMin && max == anchorMax)
            return;
        (anchorMin, anchorMax) = (min, max);
        RefreshSize();
        MarkLayoutDirty();
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        RelativeSize = max - min;
        AnchoredPosition = min + (max - min) * Pivot;
    }

    public void SetSize(Axis axis, float length)
    {
        var isNews = OwnSize.Along(axis) != length;
        OwnSize = OwnSize.With(axis, length);
        Resize(axis, length);
        if (isNews)
            MarkLayoutDirty();
    }

    /// <summary>True when the anchors lie apart, so that the object grows with its parent.</summary>
    public bool IsStretched(Axis axis) => anchorMin.Along(axis) != anchorMax.Along(axis);

    public bool ContainsWorldPoint(Vector2 point) => Rect.Contains(InverseTransformPoint(point));

    /// <summary>Gives the axis a length without making that the object's own wish.</summary>
    internal void Resize(Axis axis, float length)
    {
        relativeSize = relativeSize.With(axis, length - AnchorSpan.Along(axis));
        RefreshSize();
    }

    void RefreshSize()
    {
        var newSize = AnchorSpan + relativeSize;
        if (newSize == size)
            return;
        size = newSize;
        OnResized();
        RefreshChildSizes();
        foreach (var component in components)
            component.NotifyRectChanged();
    }

    void RefreshChildSizes()
    {
        for (var i = 0; i < children.Count; i++)
            children[i].RefreshSize();
    }
}
