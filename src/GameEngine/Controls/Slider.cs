/*
 * Brings each new value into the range in SetValueWithoutNotify, which also places the fill and
 * the handle by their anchors. A pointer position becomes a share of the track, then a value
 * through NormalizedValue, and the Value setter notifies listeners if it differs. Changing the
 * range, the rounding or a part applies the current value again.
 */
namespace GameEngine;

/// <summary>A value within a range, dragged along a track. The fill and the handle each move within their own parent.</summary>
public class Slider : Selectable, IDragHandler
{
    float current;

    public Listeners<float> OnValueChanged { get; } = new();

    /// <summary>The value grows to the right or upward.</summary>
    public Axis Direction { get; init; }
    public SceneObject? Fill
    {
        get;
        set => Change(ref field, value);
    }
    public SceneObject? Handle
    {
        get;
        set => Change(ref field, value);
    }
    public float MinValue
    {
        get;
        set => Change(ref field, value);
    }
    public float MaxValue
    {
        get;
        set => Change(ref field, value);
    } = 1;
    public bool WholeNumbers
    {
        get;
        set => Change(ref field, value);
    }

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

    public float NormalizedValue
    {
        get => Maths.InverseLerp(MinValue, MaxValue, current);
        set => Value = Maths.Lerp(MinValue, MaxValue, value);
    }

    public void SetValueWithoutNotify(float value)
    {
        // Written without Math.Clamp, which throws when the ends are crossed, as they can be while
        // a range is being set. Raising MinValue to 5 while MaxValue is still 1 gives 5. NaN would
        // pass through Min and Max, so it is caught first.
        var clamped = float.IsNaN(value) ? MinValue : MathF.Max(MinValue, MathF.Min(value, MaxValue));
        // Halves go to the even neighbour: 2.5 becomes 2.
        current = WholeNumbers ? MathF.Round(clamped) : clamped;
        ShowValue();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        // A press alone already moves the value to the pointer.
        OnDrag(pointer);
    }

    public virtual void OnBeginDrag(PointerEvent pointer) { }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!Accepts(pointer))
            return;
        // Measured in the parent the handle moves in, so the handle lands under the pointer; the
        // fill's parent or the own rectangle serve when there is no handle.
        var track = (Handle ?? Fill)?.Parent ?? Object;
        var point = track.InverseTransformPoint(pointer.Position).Along(Direction);
        NormalizedValue = Maths.InverseLerp(track.Rect.Min.Along(Direction), track.Rect.Max.Along(Direction), point);
    }

    public virtual void OnEndDrag(PointerEvent pointer) { }

    void Change<T>(ref T setting, T value)
    {
        setting = value;
        // Assigned to itself to clamp and show it anew. Lowering MaxValue to 0.5 at a value of 0.8
        // gives 0.5 and notifies listeners.
        Value = current;
    }

    void ShowValue()
    {
        var share = NormalizedValue;
        if (Fill is { } fill)
        {
            // From the track's start to the share, and across its full breadth: 4 in a range of 0
            // to 10 puts a horizontal fill's upper anchor at (0.4, 1).
            fill.SetAnchors(Vector2.Zero, Vector2.One.With(Direction, share));
            fill.SetOffsets(Vector2.Zero, Vector2.Zero);
            // Its length is the anchors' own: where they meet, at the lowest value, a picture would take its size.
            fill.SetSize(Direction, fill.Size.Along(Direction));
        }
        // Both anchors meet at the share, while those on the other axis stay as they were set.
        Handle?.SetAnchors(Handle.AnchorMin.With(Direction, share), Handle.AnchorMax.With(Direction, share));
    }
}
