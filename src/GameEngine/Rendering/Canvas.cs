namespace GameEngine;

/// <summary>
/// Puts its subtree on the screen, above canvases of a lower sort order. A canvas within a canvas is lifted out of
/// its place in the draw order, and out of the masks around it.
/// </summary>
public sealed class Canvas : Component
{
    static readonly List<Canvas> active = [];

    public int SortOrder
    {
        get;
        set
        {
            field = value;
            if (active.Remove(this))
                Enlist();
        }
    }

    /// <summary>The active canvases from back to front.</summary>
    public static IReadOnlyList<Canvas> All => active;

    protected override void OnCreated()
    {
        var isOutermost = Object.Parent?.GetComponentInParents<Canvas>() is null;
        if (isOutermost && !Object.IsStretched(Axis.Horizontal) && float.IsNaN(Object.OwnSize.X))
            Object.Stretch();
    }

    protected override void OnEnabled() => Enlist();

    protected override void OnDisabled() => active.Remove(this);

    void Enlist() => active.Insert(active.FindLastIndex(other => other.SortOrder <= SortOrder) + 1, this);
}
