namespace GameEngine;

/// <summary>The colour filters of tints and effects, made once and shared.</summary>
public static class ColorFilters
{
    const int MaxTints = 512;

    static readonly Dictionary<(SKColor Tint, SKColorFilter? Then), SKColorFilter> tints = [];

    public static SKColorFilter Grey { get; } = Monochrome(Color.White);
    public static SKColorFilter Sepia { get; } = Monochrome(new(1.2f, 0.98f, 0.72f));

    /// <summary>Multiplies by the tint's red, green and blue, then applies the other filter. Not to be kept.</summary>
    public static SKColorFilter? Tinted(Color tint, SKColorFilter? then = null)
    {
        var color = tint.WithAlpha(1).ToSkia();
        if (color == SKColors.White)
            return then;
        if (tints.TryGetValue((color, then), out var known))
            return known;

        if (tints.Count >= MaxTints)
            ForgetTints();
        var multiply = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
        return tints[(color, then)] = then is null ? multiply : SKColorFilter.CreateCompose(then, multiply);
    }

    static void ForgetTints()
    {
        foreach (var filter in tints.Values)
            filter.Dispose();
        tints.Clear();
    }

    static SKColorFilter Monochrome(Color tone)
    {
        return SKColorFilter.CreateColorMatrix([.. Row(tone.R), .. Row(tone.G), .. Row(tone.B), 0, 0, 0, 1, 0]);

        static float[] Row(float gain) => [0.299f * gain, 0.587f * gain, 0.114f * gain, 0, 0];
    }
}
