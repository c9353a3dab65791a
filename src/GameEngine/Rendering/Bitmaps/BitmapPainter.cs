namespace GameEngine;

/// <summary>
/// Draws a bitmap scaled, turned and tinted. A graphics card does that for nothing. On the CPU Skia takes tens of
/// nanoseconds a pixel, so there the <see cref="Resampler"/> makes the pixels and Skia only clips and blends them.
/// </summary>
static class BitmapPainter
{
    /// <summary>Below this scale, blending four texels to a pixel would skip some.</summary>
    const float LeastScale = 0.499f;

    static readonly SKSamplingOptions linear = new(SKFilterMode.Linear);
    static readonly SKSamplingOptions reducing = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    static readonly GlowFilter glow = new();

    /// <inheritdoc cref="Draw(in DrawContext, SKImage, SKRect, SKRect, Color, Color)"/>
    public static void Draw(in DrawContext context, SKImage image, SKRect to, Color tint) =>
        Draw(context, image, SKRect.Create(image.Width, image.Height), to, tint);

    /// <summary>Goes by the context's matrix, and leaves the canvas's own changed.</summary>
    /// <param name="light">Added to the colours, in place of the tint's and of the context's colour filter.</param>
    public static void Draw(
        in DrawContext context,
        SKImage image,
        SKRect from,
        SKRect to,
        Color tint,
        Color light = default
    )
    {
        var scales = context.PixelScale * new Vector2(to.Width / from.Width, to.Height / from.Height);
        var scale = MathF.Min(scales.X, scales.Y);
        if (!(scale > 0))
            return;

        var isLit = light.WithAlpha(1).ToSkia() != SKColors.Black;
        var shown = isLit ? context with { ColorFilter = null } : context;
        tint = isLit ? Color.White.WithAlpha(tint.A) : tint;
        if (context.Canvas.Context is null && Texels.Of(image) is { } texels)
        {
            for (; scale < LeastScale && texels.CanBeHalved; scale *= 2)
                Halve(ref image, ref texels, ref from);
            Resampler.Draw(shown, texels, from, to, new(tint.WithAlpha(tint.A * context.Alpha), light));
            GC.KeepAlive(image);
            return;
        }

        var paint = shown.BitmapPaint(tint);
        // Smoothed edges would show as seams between the slices of one picture.
        paint.IsAntialias &= from.Size == new SKSize(image.Width, image.Height);
        if (isLit)
            paint.ColorFilter = glow.For(light);
        context.Canvas.SetMatrix(context.Matrix.ToSkia());
        context.Canvas.DrawImage(image, from, to, scale < LeastScale ? reducing : linear, paint);
    }

    /// <summary>
    /// A copy of another size. One made smaller than half goes by halves of its own, which are let go once it is made:
    /// kept, as those of a bitmap drawn small on every frame are, they would stand in the budget beside the copy, which
    /// is what its maker keeps.
    /// </summary>
    /// <param name="scale">Pixels of the copy to one of the original.</param>
    public static SKImage Scaled(SKImage image, SKSizeI size, Vector2 scale)
    {
        var source = image;
        try
        {
            while (MathF.Min(scale.X, scale.Y) < LeastScale && (source.Width > 1 || source.Height > 1))
            {
                var half = HalfSizes.Halve(source);
                scale *= new Vector2((float)source.Width / half.Width, (float)source.Height / half.Height);
                if (source != image)
                    source.Dispose();
                source = half;
            }
            using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
            var context = new DrawContext(surface.Canvas) { Matrix = Matrix3x2.CreateScale(scale) };
            Draw(context, source, SKRect.Create(source.Width, source.Height), Color.White);
            return surface.Snapshot();
        }
        finally
        {
            if (source != image)
                source.Dispose();
        }
    }

    static void Halve(ref SKImage image, ref Texels texels, ref SKRect from)
    {
        image = HalfSizes.Of(image);
        var half = Texels.Of(image)!.Value;
        var (x, y) = ((float)half.Width / texels.Width, (float)half.Height / texels.Height);
        (texels, from) = (half, new(from.Left * x, from.Top * y, from.Right * x, from.Bottom * y));
    }
}
