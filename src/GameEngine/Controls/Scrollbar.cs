/*
 * Turns a value and a visible share, both from 0 to 1, into anchors for the handle within its
 * parent, and turns pointer positions back into a value. A press records the grip, which each
 * later drag subtracts before scaling. A scroll view shows its position through
 * SetValueWithoutNotify, so its own updates do not come back to it as input.
 */
namespace GameEngine;

public enum ScrollbarVisibility
{
    /// <summary>Hidden while the content fits.</summary>
    Automatic,
    Permanent,
}

/// <summary>A handle that shows and sets which part of something long is in view. It moves within its parent.</summary>
public class Scrollbar : Selectable, IDragHandler
{
    const float SmallestHandle = 0.08f;

    float current;
    /// <summary>
    /// Where the pointer holds the handle, measured from the handle's start as a share of the
    /// track.
    /// </summary>
    float grip;

    public Listeners<float> OnValueChanged { get; } = new();
    public Axis Direction { get; init; } = Axis.Vertical;

    /// <summary>Value 0 lies at the left or the bottom; reversed, at the right or the top.</summary>
    public bool Reversed { get; init; }
    public ScrollbarVisibility Visibility { get; set; }

    public SceneObject? Handle
    {
        get;
        set
        {
            field = value?.Stretch();
            PlaceHandle();
        }
    }

    /// <summary>The share that is in view.</summary>
    public float Size
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            PlaceHandle();
        }
    } = 1;

    public float Value
    {
        get => current;
        set
        {
            var before = current;
            SetValueWithoutNotify(value);
            if (current != before)
                OnValueChanged.Invoke(current);
        }
    }

    float HandleLength => MathF.Max(Size, SmallestHandle);
    /// <summary>
    /// The start can travel over what the handle leaves free. With Size 0.25 and value 0.5 it is
    /// 0.5 * 0.75 = 0.375, and the handle ends at 0.625.
    /// </summary>
    float HandleStart => (Reversed ? 1 - current : current) * (1 - HandleLength);

    public void SetValueWithoutNotify(float value)
    {
        current = Maths.Clamp01(value);
        PlaceHandle();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        grip = ShareAt(pointer) - HandleStart;
        // A press beside the handle centres it on the pointer; a press on it keeps the grip, so
        // the handle does not jump.
        if (grip < 0 || grip > HandleLength)
            grip = HandleLength / 2;
        OnDrag(pointer);
    }

    public void OnBeginDrag(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer)
    {
        // A handle that fills the track has no room to travel, and the division below would be by
        // zero.
        if (!Accepts(pointer) || HandleLength >= 1)
            return;
        // The inverse of HandleStart: at share 0.6 with grip 0.1 and length 0.25, 0.5 / 0.75 gives
        // about 0.67. Value clamps what lies beyond the ends.
        var share = (ShareAt(pointer) - grip) / (1 - HandleLength);
        Value = Reversed ? 1 - share : share;
    }

    public void OnEndDrag(PointerEvent pointer) { }

    float ShareAt(PointerEvent pointer)
    {
        var track = Handle?.Parent ?? Object;
        var point = track.InverseTransformPoint(pointer.Position).Along(Direction);
        return Maths.InverseLerp(track.Rect.Min.Along(Direction), track.Rect.Max.Along(Direction), point);
    }

    void PlaceHandle() =>
        Handle?.SetAnchors(
            Vector2.Zero.With(Direction, HandleStart),
            Vector2.One.With(Direction, HandleStart + HandleLength)
        );
}
