/*
 * Replaces parts of a measured size with values that were set. It measures nothing itself:
 * Layout.Measure first finds the object's size, then passes it through Override if this component
 * is enabled. The setters go through Change, which asks for a new layout only when the value
 * differs.
 */
namespace GameEngine;

/// <summary>Overrides what its object asks of a layout; a value left null stays as measured.</summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    public float? MinWidth
    {
        get;
        set => Change(ref field, value);
    }
    public float? MinHeight
    {
        get;
        set => Change(ref field, value);
    }
    public float? PreferredWidth
    {
        get;
        set => Change(ref field, value);
    }
    public float? PreferredHeight
    {
        get;
        set => Change(ref field, value);
    }
    public float? MaxWidth
    {
        get;
        set => Change(ref field, value);
    }
    public float? MaxHeight
    {
        get;
        set => Change(ref field, value);
    }
    public float? FlexibleWidth
    {
        get;
        set => Change(ref field, value);
    }
    public float? FlexibleHeight
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The flexible size along the enclosing row or column, whichever way that runs.</summary>
    public float? Flexible
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>
    /// Null lets the search for a content size go on to the next component.
    /// </summary>
    LayoutSize? ILayoutElement.Measure(Axis axis) => null;

    internal LayoutSize Override(Axis axis, LayoutSize measured)
    {
        var (min, preferred, max, flexible) =
            axis == Axis.Horizontal
                ? (MinWidth, PreferredWidth, MaxWidth, FlexibleWidth)
                : (MinHeight, PreferredHeight, MaxHeight, FlexibleHeight);
        // A value for the axis itself wins; Flexible fills in only along the line's direction.
        if (Object.EnclosingGroup is LinearLayout line && line.Direction == axis)
            flexible ??= Flexible;
        // The minimum beats the maximum: min 50, max 40 and preferred 60 give 50.
        var length = MathF.Max(min ?? 0, MathF.Min(preferred ?? measured.Preferred, max ?? float.MaxValue));
        // A measured minimum is capped at the length, so Min does not exceed Preferred.
        return new(min ?? MathF.Min(measured.Min, length), length, flexible ?? measured.Flexible);
    }

    void Change(ref float? setting, float? value)
    {
        if (setting == value)
            return;
        setting = value;
        MarkLayoutDirty();
    }
}
