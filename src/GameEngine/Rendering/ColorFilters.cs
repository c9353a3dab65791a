/*
 * Builds the grey and sepia colour matrices once, and caches a multiplying filter for each pair of
 * tint and following filter. The cache owns those filters and disposes them all when it is full,
 * so callers ask again for each use.
 */
namespace GameEngine;

/// <summary>The colour filters of tints and effects, made once and shared.</summary>
public static class ColorFilters
{
    const int MaxTints = 512;

    static readonly Dictionary<(SKColor Tint, SKColorFilter? Then), SKColorFilter> tints = [];

    public static SKColorFilter Grey { get; } = Monochrome(Color.White);
    public static SKColorFilter SoftGrey { get; } = Monochrome(Color.White, strength: 0.65f);
    public static SKColorFilter Sepia { get; } = Monochrome(new(1.2f, 0.98f, 0.72f));

    /// <summary>Multiplies by the tint's red, green and blue, then applies the other filter. Not to be kept.</summary>
    public static SKColorFilter? Tinted(Color tint, SKColorFilter? then = null)
    {
        // Tints that differ only in alpha share an entry. White multiplies nothing, so it gives
        // back the other filter, or null without one.
        var color = tint.WithAlpha(1).ToSkia();
        if (color == SKColors.White)
            return then;
        if (tints.TryGetValue((color, then), out var known))
            return known;

        if (tints.Count >= MaxTints)
            ForgetTints();
        var multiply = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
        // Compose runs its second argument first, so the tint comes before the other filter.
        return tints[(color, then)] = then is null ? multiply : SKColorFilter.CreateCompose(then, multiply);
    }

    static void ForgetTints()
    {
        foreach (var filter in tints.Values)
            filter.Dispose();
        tints.Clear();
    }

    static SKColorFilter Monochrome(Color tone, float strength = 1)
    {
        return SKColorFilter.CreateColorMatrix([
            .. Row(tone.R, Vector3.UnitX),
            .. Row(tone.G, Vector3.UnitY),
            .. Row(tone.B, Vector3.UnitZ),
            0,
            0,
            0,
            1,
            0,
        ]);

        float[] Row(float gain, Vector3 unchanged)
        {
            // At strength 0.65 and gain 1 the red row is about 0.544, 0.382 and 0.074, which add
            // up to 1, so white stays white.
            var luminance = new Vector3(0.299f, 0.587f, 0.114f);
            var weights = Vector3.Lerp(unchanged, luminance * gain, strength);
            return [weights.X, weights.Y, weights.Z, 0, 0];
        }
    }
}
