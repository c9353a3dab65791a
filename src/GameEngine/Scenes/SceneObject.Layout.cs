namespace GameEngine;

public sealed partial class SceneObject
{
    LayoutSize? measuredWidth;
    LayoutSize? measuredHeight;
    Vector2 placedAt = new(float.NaN);

    /// <summary>Keeps the parent's layout group from measuring and placing this object.</summary>
    public bool IgnoreLayout
    {
        get;
        set
        {
            field = value;
            ForgetPlacement();
            RefreshSize();
            Parent?.MarkLayoutDirty();
            MarkLayoutDirty();
        }
    }

    /// <summary>The size set by a template or by code; not a number on an axis that follows the content.</summary>
    internal Vector2 OwnSize { get; private set; } = new(float.NaN);
    internal bool HasLayout { get; private set; }
    internal bool NeedsLayout { get; set; }
    internal bool DescendantNeedsLayout { get; set; }

    /// <summary>The parent's group, when it takes this object into account.</summary>
    internal LayoutGroup? EnclosingGroup =>
        !IgnoreLayout && Parent is { HasLayout: true } && Parent.GetComponent<LayoutGroup>() is { Enabled: true } group
            ? group
            : null;

    /// <summary>Has this object, and the groups whose size depends on it, laid out again before the frame is drawn.</summary>
    public void MarkLayoutDirty()
    {
        var top = this;
        for (SceneObject? next = this; next is not null; next = next.EnclosingGroup?.Object)
        {
            top = next;
            top.NeedsLayout = top.DescendantNeedsLayout = true;
            top.measuredWidth = top.measuredHeight = null;
        }
        top.FlagAncestors();
    }

    /// <summary>Lays this object out at once, hidden or not, and returns its children to their places.</summary>
    public void RebuildLayout() => Layout.Rebuild(this);

    /// <summary>The length that the object asks of a layout group. A height holds for the present width.</summary>
    public LayoutSize Measure(Axis axis) =>
        axis == Axis.Horizontal
            ? measuredWidth ??= Layout.Measure(this, axis)
            : measuredHeight ??= Layout.Measure(this, axis);

    /// <summary>For layout controllers: puts the object at a distance from its parent's left or top edge.</summary>
    public void Place(Axis axis, float start, float length)
    {
        var isHorizontal = axis == Axis.Horizontal;
        if (!IsStretched(axis))
        {
            anchorMin = anchorMin.With(axis, Anchors.TopLeft.Along(axis));
            anchorMax = anchorMax.With(axis, Anchors.TopLeft.Along(axis));
        }
        Resize(axis, length);

        var area = Parent?.Rect ?? default;
        var lowerEdge = isHorizontal ? area.Left + start : area.Top - start - length;
        var position = lowerEdge + length * Pivot.Along(axis) - AnchorPoint.Along(axis);

        // A slot that has not moved leaves the object where a tween has taken it.
        if (position == placedAt.Along(axis))
            return;
        placedAt = placedAt.With(axis, position);
        AnchoredPosition = AnchoredPosition.With(axis, position);
    }

    internal void ForgetPlacement() => placedAt = new(float.NaN);

    internal void ForgetMeasuredHeight() => measuredHeight = null;

    void OnResized()
    {
        if (!HasLayout)
            return;
        if (Layout.IsRunning)
        {
            NeedsLayout = true;
            FlagAncestors();
        }
        else
            MarkLayoutDirty();
    }

    void FlagAncestors()
    {
        for (var ancestor = Parent; ancestor is not null; ancestor = ancestor.Parent)
            ancestor.DescendantNeedsLayout = true;
    }
}
