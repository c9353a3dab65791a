/*
 * Evaluates a cubic between the two keys around a time, with the slope at each key worked out from
 * its neighbours. The keys, sorted once in the constructor, are the only state.
 */
namespace GameEngine;

/// <summary>A hand-made animation curve that passes smoothly through its keys and never swings beyond them.</summary>
public sealed class Curve
{
    readonly (float Time, float Value)[] keys;

    public Curve(params (float Time, float Value)[] keys)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        this.keys = [.. keys.OrderBy(key => key.Time)];
    }

    public int KeyCount => keys.Length;

    /// <summary>The keys in time order. Between two of them the curve keeps within their values.</summary>
    public ReadOnlySpan<(float Time, float Value)> Keys => keys;

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;
        // Two keys at one time make a jump; such a pair never reaches Between, which divides by
        // their span.
        for (var next = 1; next < keys.Length; next++)
            if (time < keys[next].Time)
                return Between(next - 1, time);
        return keys[^1].Value;
    }

    float Between(int index, float time)
    {
        var span = keys[index + 1].Time - keys[index].Time;
        var t = (time - keys[index].Time) / span;
        var blend = float.Lerp(keys[index].Value, keys[index + 1].Value, t * t * (3 - 2 * t));
        return blend + span * t * (1 - t) * (Tangent(index) * (1 - t) - Tangent(index + 1) * t);
    }

    /// <summary>
    /// The harmonic mean of the slopes on both sides: 1 and 3 give 1.5. Where they differ in sign
    /// or one is flat it is 0, which prevents overshoot. An end key uses its one slope twice.
    /// </summary>
    float Tangent(int index)
    {
        var before = Slope(Math.Max(index - 1, 0));
        var after = Slope(Math.Min(index, keys.Length - 2));
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }

    float Slope(int index)
    {
        var span = keys[index + 1].Time - keys[index].Time;
        return span > 0 ? (keys[index + 1].Value - keys[index].Value) / span : 0;
    }
}
