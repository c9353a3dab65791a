namespace GameEngine;

/// <summary>Draws a sprite from its full bitmap: stretched, in nine slices or in tiles.</summary>
static class SpriteShapes
{
    static readonly SKSamplingOptions smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    public static void Draw(
        in DrawContext context,
        Sprite sprite,
        ImageMode mode,
        SKRect area,
        float unitScale,
        Color tint
    )
    {
        if (mode == ImageMode.Sliced)
            DrawSliced(context, sprite, area, unitScale, tint);
        else if (mode == ImageMode.Tiled)
            DrawTiled(context.Canvas, sprite, area, unitScale, context.BitmapPaint(tint));
        else
            BitmapPainter.Draw(context, sprite.Image, area, tint);
    }

    static void DrawSliced(in DrawContext context, Sprite sprite, SKRect area, float unitScale, Color tint)
    {
        var (image, source) = (sprite.Image, sprite.Border * (sprite.Image.Width / sprite.Size.X));
        var rim = sprite.Border * unitScale;
        var (across, down) = (Squeeze(rim.Horizontal, area.Width), Squeeze(rim.Vertical, area.Height));
        ReadOnlySpan<float> fromX = [0, source.Left, image.Width - source.Right, image.Width];
        ReadOnlySpan<float> fromY = [0, source.Top, image.Height - source.Bottom, image.Height];
        ReadOnlySpan<float> toX =
        [
            area.Left,
            area.Left + rim.Left * across,
            area.Right - rim.Right * across,
            area.Right,
        ];
        ReadOnlySpan<float> toY = [area.Top, area.Top + rim.Top * down, area.Bottom - rim.Bottom * down, area.Bottom];

        // Source pixels to one of the area at the sprite's own scale.
        var (perX, perY) = (image.Width / (sprite.Size.X * unitScale), image.Height / (sprite.Size.Y * unitScale));
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
        {
            var from = new SKRect(fromX[column], fromY[row], fromX[column + 1], fromY[row + 1]);
            var to = new SKRect(toX[column], toY[row], toX[column + 1], toY[row + 1]);
            if (column == 1)
                from = Along(from, to.Width * perX, horizontal: true);
            if (row == 1)
                from = Along(from, to.Height * perY, horizontal: false);
            BitmapPainter.Draw(context, image, from, to, tint);
        }
    }

    /// <summary>
    /// The middle of a band that is stretched, as long as it is drawn at the sprite's own scale. A band squeezed
    /// into less room would be drawn reduced across as well, and so blurred beyond the rim's edge; rims that meet
    /// in the middle leave only a line to stretch.
    /// </summary>
    static SKRect Along(SKRect band, float drawnLength, bool horizontal)
    {
        var length = horizontal ? band.Width : band.Height;
        var kept = Math.Clamp(drawnLength, 1, Math.Max(length, 1));
        var cut = (length - kept) / 2;
        return horizontal
            ? new(band.Left + cut, band.Top, band.Right - cut, band.Bottom)
            : new(band.Left, band.Top + cut, band.Right, band.Bottom - cut);
    }

    static float Squeeze(float rim, float room) => rim > room ? room / rim : 1;

    static void DrawTiled(SKCanvas canvas, Sprite sprite, SKRect area, float unitScale, SKPaint paint)
    {
        var scale = unitScale * sprite.Size.X / sprite.Image.Width;
        var placement = SKMatrix.CreateScaleTranslation(scale, scale, area.Left, area.Top);
        using var tiles = sprite.Image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, smooth, placement);
        paint.Shader = tiles;
        canvas.DrawRect(area, paint);
        paint.Shader = null;
    }
}
