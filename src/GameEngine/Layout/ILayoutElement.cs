namespace GameEngine;

/// <summary>The length wanted along one axis.</summary>
/// <param name="Min">What it keeps when room is short.</param>
/// <param name="Preferred">What it takes when there is room.</param>
/// <param name="Flexible">Its weight when spare room is shared out.</param>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible = 0)
{
    public static LayoutSize Fixed(float length) => new(length, length);

    /// <summary>What two things need that lie on top of each other.</summary>
    public static LayoutSize Max(LayoutSize a, LayoutSize b) =>
        new(MathF.Max(a.Min, b.Min), MathF.Max(a.Preferred, b.Preferred), MathF.Max(a.Flexible, b.Flexible));

    public static LayoutSize operator +(LayoutSize a, LayoutSize b) =>
        new(a.Min + b.Min, a.Preferred + b.Preferred, a.Flexible + b.Flexible);
}

/// <summary>A component whose content has a size. It calls <see cref="Component.MarkLayoutDirty"/> when that changes.</summary>
public interface ILayoutElement
{
    /// <summary>Null for no wish. Widths are settled first, so a height may depend on the object's width.</summary>
    LayoutSize? Measure(Axis axis);
}

/// <summary>A component that places its object's children in the layout pass: widths first, then heights.</summary>
public interface ILayoutController
{
    void Arrange(Axis axis);
}
