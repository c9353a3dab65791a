namespace GameEngine;

/// <summary>
/// The layout pass. Each axis of an object is settled by the first of these that applies: the layout group
/// around it; anchors that lie apart; a size that was set; its content. Only what is dirty is visited.
/// </summary>
public static class Layout
{
    // A component may answer its new size by changing something else; that gets a few rounds to settle.
    const int MaxRounds = 3;

    internal static bool IsRunning { get; private set; }

    /// <summary>Brings every active object up to date at once.</summary>
    public static void UpdateAll()
    {
        Update(Scene.Persistent.Root);
        Update(Scene.Current.Root);
    }

    internal static void Rebuild(SceneObject target)
    {
        foreach (var child in target.ChildSpan)
            child.ForgetPlacement();
        target.MarkLayoutDirty();
        UpdateFromTop(target);
    }

    internal static LayoutSize Measure(SceneObject target, Axis axis)
    {
        var own = target.OwnSize.Along(axis);
        var size =
            target.IsStretched(axis) ? (MeasureContent(target, axis) ?? default) with { Flexible = 1 }
            : float.IsNaN(own) ? MeasureContent(target, axis) ?? default
            : LayoutSize.Fixed(own);
        return target.GetComponent<LayoutElement>() is { Enabled: true } element ? element.Override(axis, size) : size;
    }

    // The pass stops at hidden objects, so each one on the way down is entered on its own.
    static void UpdateFromTop(SceneObject target)
    {
        if (target.Parent is { } parent)
            UpdateFromTop(parent);
        if (target.Parent is null || !target.ActiveSelf)
            Update(target);
    }

    static void Update(SceneObject root)
    {
        if (IsRunning)
            return;
        IsRunning = true;
        for (var round = 0; round < MaxRounds && IsDirty(root); round++)
        {
            Visit(root, Axis.Horizontal);
            Visit(root, Axis.Vertical);
        }
        IsRunning = false;
    }

    static bool IsDirty(SceneObject target) => target.NeedsLayout || target.DescendantNeedsLayout;

    static void Visit(SceneObject target, Axis axis)
    {
        if (target is { NeedsLayout: true, HasLayout: true })
            Log.Guard((target, axis), static job => Arrange(job.target, job.axis));

        var children = target.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf && IsDirty(children[i]))
                Visit(children[i], axis);

        if (axis == Axis.Horizontal)
        {
            if (target.NeedsLayout)
                target.ForgetMeasuredHeight();
            return;
        }
        target.NeedsLayout = target.DescendantNeedsLayout = false;
        foreach (var child in target.ChildSpan)
            target.DescendantNeedsLayout |= child.ActiveSelf && IsDirty(child);
    }

    static void Arrange(SceneObject target, Axis axis)
    {
        if (FollowsContent(target, axis))
            target.Resize(axis, target.Measure(axis).Preferred);
        foreach (var component in target.Components)
            if (component.Enabled && component is ILayoutController controller)
                controller.Arrange(axis);
    }

    static bool FollowsContent(SceneObject target, Axis axis) =>
        !target.IsStretched(axis)
        && float.IsNaN(target.OwnSize.Along(axis))
        && (target.EnclosingGroup is null || !target.ActiveSelf);

    // A group outranks the picture behind it.
    static LayoutSize? MeasureContent(SceneObject target, Axis axis)
    {
        if (target.GetComponent<LayoutGroup>() is { Enabled: true } group)
            return group.Measure(axis);
        foreach (var component in target.Components)
            if (component.Enabled && component is ILayoutElement element && element.Measure(axis) is { } size)
                return size;
        return null;
    }
}
