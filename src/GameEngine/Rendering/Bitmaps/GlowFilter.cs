namespace GameEngine;

/// <summary>The filter that adds light to a picture, made anew only when the light changes.</summary>
sealed class GlowFilter
{
    SKColor light = SKColors.Black;
    SKColorFilter? filter;

    /// <summary>None for no light.</summary>
    public SKColorFilter? For(Color added)
    {
        var wanted = added.WithAlpha(1).ToSkia();
        if (wanted == light)
            return filter;
        filter?.Dispose();
        light = wanted;
        return filter = wanted == SKColors.Black ? null : SKColorFilter.CreateLighting(SKColors.White, wanted);
    }
}
