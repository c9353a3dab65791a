/*
 * Picks a target page when a drag ends or code sets SnapIndex, and moves the scroll view towards
 * it in OnLateUpdate. Page positions are worked out afresh from SnapPoints and the current sizes,
 * so a resize shifts the target too. The movement waits while a drag is on, while no page is
 * chosen or while the viewport has no size.
 */
namespace Core;

/// <summary>Turns the scroll view on its object into pages that it glides to after a drag.</summary>
public sealed class CustomScrollSnap : Component, IDragHandler
{
    const float Arrived = 0.0001f;

    int snapToIndex = -1;
    bool isDragging;
    bool instantScroll;

    /// <summary>For each page, the distance from the content's left or bottom edge that belongs in the viewport's middle.</summary>
    public float[] SnapPoints { get; set; } = [];
    public bool Horizontal { get; set; } = true;
    public bool SnapOnStart { get; set; }
    public int StartSnapIndex { get; set; }

    /// <summary>The share of the remaining way that is covered per second.</summary>
    public float SnapSpeed { get; set; } = 10;

    /// <summary>The shortest drag that turns the page.</summary>
    public float SwitchThreshold { get; set; } = 100;
    public ToggleGroup? PaginationToggleGroup { get; set; }
    public Listeners<int> OnSnap { get; } = new();
    public ScrollView ScrollRect => field ??= GetComponent<ScrollView>()!;

    public int SnapIndex
    {
        get => snapToIndex;
        set
        {
            // Clamps to the existing pages. With no snap points the upper limit is -1, which means
            // no page.
            snapToIndex = Math.Min(Math.Max(value, 0), SnapPoints.Length - 1);
            foreach (var (index, dot) in (PaginationToggleGroup?.Toggles ?? []).Index())
                dot.SetIsOnWithoutNotify(index == snapToIndex);
            OnSnap.Invoke(snapToIndex);
        }
    }

    public float NormalizedScrollPos
    {
        get => ScrollRect.GetNormalizedPosition(Axis);
        set => ScrollRect.SetNormalizedPosition(Axis, value);
    }

    Axis Axis => Horizontal ? Axis.Horizontal : Axis.Vertical;
    float ViewSize => ScrollRect.Viewport.Size.Along(Axis);
    float Range => Math.Max(0, ScrollRect.Content.Size.Along(Axis) - ViewSize);

    public void InstantlyScrollToIndex(int index)
    {
        if (index < 0 || index >= SnapPoints.Length)
            return;
        SnapIndex = index;
        // Only marks the jump; the next OnLateUpdate that has a viewport size carries it out.
        instantScroll = true;
    }

    public void OnBeginDrag(PointerEvent pointer) => isDragging = true;

    public void OnDrag(PointerEvent pointer) { }

    public void OnEndDrag(PointerEvent pointer)
    {
        isDragging = false;
        if (SnapPoints.Length == 0 || !ScrollRect.Enabled)
            return;
        var nearest = Enumerable
            .Range(0, SnapPoints.Length)
            .MinBy(page => Math.Abs(PositionOf(page) - NormalizedScrollPos));
        // Turns the normalized offset back into content units for SwitchThreshold. With a Range of
        // 800, a page at 0.5 and a release at 0.65, the pull is 120, enough to turn to the next
        // page.
        var pulled = (NormalizedScrollPos - PositionOf(nearest)) * Range;
        if (nearest != snapToIndex)
            SnapIndex = nearest;
        else if (Math.Abs(pulled) >= SwitchThreshold)
            SnapIndex += pulled >= 0 ? 1 : -1;
    }

    protected override void OnStarted()
    {
        if (SnapOnStart)
            InstantlyScrollToIndex(StartSnapIndex);
    }

    /// <summary>
    /// A drag cut off by disabling must not leave the flag set, or OnLateUpdate would keep waiting.
    /// </summary>
    protected override void OnDisabled() => isDragging = false;

    protected override void OnLateUpdate()
    {
        if (isDragging || snapToIndex < 0 || ViewSize <= 0)
            return;
        var (current, target) = (NormalizedScrollPos, PositionOf(snapToIndex));
        // At a SnapSpeed of 10, a frame of 0.02 seconds covers a fifth of the remaining way, so
        // the glide slows as it nears the page.
        if (instantScroll || Math.Abs(target - current) > Arrived)
            NormalizedScrollPos = Maths.Lerp(current, target, instantScroll ? 1 : Time.Delta * SnapSpeed);
        instantScroll = false;
    }

    /// <summary>
    /// Half the viewport is taken off to centre the point: with a viewport of 400, content of 1200
    /// and a point at 600, (600 - 200) / 800 gives 0.5.
    /// </summary>
    float PositionOf(int page) => Maths.InverseLerp(0, Range, SnapPoints[page] - ViewSize / 2);
}
