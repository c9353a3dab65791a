namespace GameEngine;

/// <summary>Distances inward from the four edges of a rectangle. A single number stands for all four.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;

    public float Along(Axis axis) => axis == Axis.Horizontal ? Horizontal : Vertical;

    /// <summary>The inset at the edge where reading starts: left or top.</summary>
    public float Leading(Axis axis) => axis == Axis.Horizontal ? Left : Top;

    public static implicit operator Insets(float all) => new(all, all, all, all);

    public static Insets operator *(Insets insets, float factor) =>
        new(insets.Left * factor, insets.Top * factor, insets.Right * factor, insets.Bottom * factor);
}

public enum Axis
{
    Horizontal,
    Vertical,
}
