namespace GameEngine;

/// <summary>The way of a punch or a shake: offsets that are visited in turn, from rest back to rest.</summary>
readonly struct Wobble(Vector3[] offsets)
{
    const int FewestSwings = 2;

    /// <summary>Swings to the punch and back, each time less far; elasticity scales the swings past the start.</summary>
    public static Wobble Punch(Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var offsets = AtRest(duration, vibrato);
        for (var i = 1; i < offsets.Length - 1; i++)
            offsets[i] = punch * Fade(i, offsets.Length) * (i % 2 == 1 ? 1 : -Math.Clamp(elasticity, 0, 1));
        return new Wobble(offsets);
    }

    /// <summary>Jumps to roughly the opposite side each time, straying by up to <paramref name="randomness"/> degrees.</summary>
    public static Wobble Shake(Vector3 strength, float duration, int vibrato, float randomness, bool fadeOut)
    {
        var offsets = AtRest(duration, vibrato);
        var angle = SharedRandom.Value * MathF.Tau;
        for (var i = 1; i < offsets.Length - 1; i++)
        {
            angle += MathF.PI + float.DegreesToRadians(randomness) * (2 * SharedRandom.Value - 1);
            var (sin, cos) = MathF.SinCos(angle);
            offsets[i] = strength * new Vector3(cos, sin, cos) * (fadeOut ? Fade(i, offsets.Length) : 1);
        }
        return new Wobble(offsets);
    }

    public Vector3 At(float progress)
    {
        var place = Math.Clamp(progress, 0, 1) * (offsets.Length - 1);
        var index = Math.Min((int)place, offsets.Length - 2);
        var ease = index == 0 ? Ease.OutSine : Ease.InOutSine;
        return Vector3.Lerp(offsets[index], offsets[index + 1], Easing.Evaluate(ease, place - index));
    }

    static Vector3[] AtRest(float duration, int vibrato) =>
        new Vector3[Math.Max(FewestSwings, (int)(vibrato * duration)) + 1];

    static float Fade(int index, int count) => 1 - (index - 1f) / (count - 1);
}
