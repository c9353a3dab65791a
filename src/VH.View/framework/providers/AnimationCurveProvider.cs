namespace VH.View;

/// <summary>The curves that several animations share.</summary>
public static class AnimationCurveProvider
{
    /// <summary>The size of a floating text over its life: it pops in, rests, and shrinks away.</summary>
    public static Curve TextScaleCurve { get; } =
        new((0, 0.4f), (0.06f, 1.3f), (0.14f, 1), (0.3f, 1), (0.85f, 1), (1, 0));
}
