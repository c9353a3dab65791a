namespace GameEngine;

/// <summary>
/// Draws one use of a sprite by the cheapest way that looks right. At rest it is a plain copy of a cached bitmap to whole
/// pixels; while it is scaled, turned or recoloured, a cached bitmap of about the right size is resampled.
/// </summary>
/// <param name="shower">What the sprites are drawn for, if anything: a large picture that the current scene only hides
/// keeps all of its detail.</param>
public sealed class SpritePainter(SceneElement? shower = null)
{
    const float ScaleStepsPerDoubling = 2;

    (Vector2 Size, Vector2 Scale, Color Tint)? last;

    /// <param name="area">In the context's drawing space.</param>
    /// <param name="unitScale">Scales the border of a sliced sprite and the tiles of a tiled one.</param>
    public void Draw(
        in DrawContext context,
        Sprite sprite,
        SKRect area,
        Color color,
        ImageMode mode = ImageMode.Simple,
        float unitScale = 1
    )
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;
        SpriteFiles.NoteDrawn(sprite, shower);
        var now = (Size: new Vector2(area.Width, area.Height), Scale: context.PixelScale, Tint: color.WithAlpha(1));
        // A first draw says nothing of rest: a panel that pops in over a slow frame or two is first drawn on its way,
        // and a copy made at that size would never be drawn again. It is drawn from the sprite itself, as the copy
        // would have been.
        var before = last;
        last = now;

        if (now == before && context.IsUpright)
        {
            var look = LookAt(now.Scale) with { Tint = now.Tint, Filter = context.ColorFilter };
            if (SpriteCache.Get(look) is { } exact)
            {
                Copy(context, exact, area, color.A);
                return;
            }
        }

        if (
            now.Size == before?.Size
            && SpriteCache.Get(LookAt(new(NearestStep(now.Scale))), isPassing: true) is { } near
        )
            BitmapPainter.Draw(context, near, area, color);
        else
            SpriteShapes.Draw(context, sprite, mode, area, unitScale, color);
        context.Canvas.SetMatrix(context.Matrix.ToSkia());

        SpriteLook LookAt(Vector2 scale) =>
            new(
                sprite,
                mode,
                Pixels(now.Size.X * scale.X),
                Pixels(now.Size.Y * scale.Y),
                mode == ImageMode.Simple ? 1 : unitScale * scale.Y
            );
    }

    static int Pixels(float length) => (int)Math.Clamp(MathF.Round(length), 1, ushort.MaxValue);

    // Steps count from the display's own scale, so a pulse about the resting size shares the resting bitmap.
    static float NearestStep(Vector2 scale)
    {
        var doublings = MathF.Log2(MathF.Max(scale.X, scale.Y) / Display.PixelsPerUnit);
        var stepped = MathF.Round(doublings * ScaleStepsPerDoubling) / ScaleStepsPerDoubling;
        return Display.PixelsPerUnit * float.Exp2(MathF.Max(stepped, -2));
    }

    static void Copy(in DrawContext context, SKImage bitmap, SKRect area, float alpha)
    {
        var corner = Vector2.Transform(new(area.Left, area.Top), context.Matrix);
        var paint = (context with { ColorFilter = null }).BitmapPaint(Color.White.WithAlpha(alpha));
        context.Canvas.ResetMatrix();
        context.Canvas.DrawImage(
            bitmap,
            MathF.Floor(corner.X + 0.5f),
            MathF.Floor(corner.Y + 0.5f),
            SKSamplingOptions.Default,
            paint
        );
        context.Canvas.SetMatrix(context.Matrix.ToSkia());
    }
}
