namespace GameEngine;

/// <summary>The generator for everything that is left to chance outside a fight. Main thread only.</summary>
public static class SharedRandom
{
    static Random generator = new();

    /// <summary>A number from 0 to 1.</summary>
    public static float Value => generator.NextSingle();

    public static Vector2 InsideUnitCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cos, sin) * MathF.Sqrt(Value);
        }
    }

    public static void Seed(int seed) => generator = new(seed);

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A whole number below <paramref name="maxExclusive"/>; <paramref name="min"/> for an empty range.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : generator.Next(min, maxExclusive);
}
