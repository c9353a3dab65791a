namespace GameEngine;

/// <summary>Finds what lies under a point, front to back, in the reverse of the draw order.</summary>
public static class HitTest
{
    /// <summary>The topmost object that catches the pointer at a world point.</summary>
    public static SceneObject? At(Vector2 point) =>
        Gui.Covers(Display.ToPixels(point)) ? null : Below(int.MaxValue, point);

    /// <summary>
    /// The topmost object that would catch the pointer at a world point if the canvases from a sort order up were not
    /// there: what a layer drawn over the scene lies on.
    /// </summary>
    public static SceneObject? Below(int sortOrder, Vector2 point)
    {
        for (var i = Canvas.All.Count - 1; i >= 0; i--)
        {
            var root = Canvas.All[i].Object;
            if (
                Canvas.All[i].SortOrder < sortOrder
                && !IsBlockedAbove(root)
                && Within(root, root.Parent!.InverseTransformPoint(point)) is { } hit
            )
                return hit;
        }
        return Camera.Main?.HitTest(point);
    }

    /// <summary>Searches a subtree for a point given in the space of its parent.</summary>
    public static SceneObject? Within(SceneObject target, Vector2 parentPoint)
    {
        if (!Matrix3x2.Invert(target.LocalMatrix, out var toLocal))
            return null;
        var point = Vector2.Transform(parentPoint, toLocal);
        foreach (var component in target.Components)
            if (component.Enabled && component is IHitFilter filter && !filter.LetsHit(point))
                return null;

        var children = target.ChildSpan;
        for (var i = children.Length - 1; i >= 0; i--)
            if (IsDrawnInPlace(children[i]) && Within(children[i], point) is { } hit)
                return hit;

        foreach (var component in target.Components)
            if (component.Enabled && component is IHitArea area && area.HitTest(point) is { } hit)
                return hit;
        return null;
    }

    static bool IsDrawnInPlace(SceneObject child) =>
        child.ActiveSelf && child.GetComponent<Canvas>() is not { IsActiveAndEnabled: true };

    static bool IsBlockedAbove(SceneObject target) =>
        target.Parent is { } parent
        && (parent.GetComponent<CanvasGroup>() is { Enabled: true, BlocksRaycasts: false } || IsBlockedAbove(parent));
}
