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

        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
        {
            var from = new SKRect(fromX[column], fromY[row], fromX[column + 1], fromY[row + 1]);
            // Rims that meet in the middle leave only a line to stretch.
            from.Inflate(from.Width < 1 && column == 1 ? 0.5f : 0, from.Height < 1 && row == 1 ? 0.5f : 0);
            var to = new SKRect(toX[column], toY[row], toX[column + 1], toY[row + 1]);
            BitmapPainter.Draw(context, image, from, to, tint);
        }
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
