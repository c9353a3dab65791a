/*
 * Draws a label from one cached image of its whole text. `OnDraw` arranges the lines, gets an
 * image from `PictureFor`, and places it pixel for pixel or stretched. `PictureFor` calls
 * `Repaint` when the text is stale or the held scale no longer serves. `Arrange` must run first,
 * since it sets `inkBounds` and `shrink` and marks the picture stale after a new layout; `Repaint`
 * clears that mark.
 */
namespace GameEngine;

public partial class Label
{
    /// <summary>How far accents and slanted letters may reach beyond their line, in ems.</summary>
    const float InkOverhang = 0.2f;
    const float LongestSideInPixels = 8192;

    /// <summary>How far a picture is magnified during an animation before a sharper one is made.</summary>
    const float MostMagnification = 1.4f;
    const float SameScale = 1e-4f;

    /// <summary>What the letters and their outline cover, in the layout's units.</summary>
    SKRect inkBounds;
    SKImage? picture;
    /// <summary>
    /// The picture's top left corner from the layout's origin, in whole picture pixels.
    /// </summary>
    Vector2 pictureCorner;
    float pictureScale;
    /// <summary>
    /// The scale asked for by the previous draw, which tells whether the label is resting.
    /// </summary>
    float lastScale;

    public override Rect? DrawBounds
    {
        get
        {
            if (CharacterCount == 0)
                return Object.Rect;
            Arrange();
            // Drawing space runs downwards and the object's upwards, so the bottom edge, negated,
            // becomes the rectangle's corner.
            var corner = Origin + new Vector2(inkBounds.Left, inkBounds.Bottom) * shrink;
            return new(corner.X, -corner.Y, inkBounds.Width * shrink, inkBounds.Height * shrink);
        }
    }

    protected override void OnDraw(in DrawContext context)
    {
        if (CharacterCount == 0 || ShownColor.A <= 0)
            return;
        Arrange();
        var scales = context.PixelScale * shrink;
        if (PictureFor(MathF.Max(scales.X, scales.Y)) is not { } image)
            return;

        // At matching scale the origin is rounded to whole pixels, so the image is copied without
        // blurring. Otherwise picture pixels are scaled back to drawing units: with `shrink` 0.5
        // and `pictureScale` 2, each covers 0.25.
        var isExact = context.IsUpright && Vector2.Distance(scales, new(pictureScale)) < SameScale;
        var placement = isExact
            ? Matrix3x2.CreateTranslation(Vector2.Round(Vector2.Transform(Origin, context.Matrix)))
            : Matrix3x2.CreateScale(shrink / pictureScale) * Matrix3x2.CreateTranslation(Origin) * context.Matrix;
        var area = SKRect.Create(pictureCorner.X, pictureCorner.Y, image.Width, image.Height);
        var tint = Tint.WithAlpha(ShownColor.A);
        if (isExact && tint.WithAlpha(1) == Color.White)
        {
            context.Canvas.SetMatrix(placement.ToSkia());
            context.Canvas.DrawImage(image, area.Location, SKSamplingOptions.Default, context.BitmapPaint(tint));
        }
        else
        {
            BitmapPainter.Draw(context with { Matrix = placement }, image, area, tint);
        }
    }

    /// <summary>The pixels of all pictures of text that labels hold, for a look at what holds memory.</summary>
    internal static (long Bytes, int Count) Pictures => (pictureBytes, pictureCount);

    static long pictureBytes;
    static int pictureCount;

    protected override void OnDestroyed()
    {
        ForgetPicture();
        SharesSizeWith = null;
    }

    void ForgetPicture()
    {
        if (picture is null)
            return;
        // The size has to be read before the picture is disposed.
        pictureBytes -= AssetSize.Pixels(picture);
        pictureCount--;
        picture.Dispose();
        picture = null;
    }

    /// <summary>While the scale is changing the old picture is stretched; once it rests, an exact one is made.</summary>
    SKImage? PictureFor(float scale)
    {
        var isResting = MathF.Abs(scale - lastScale) < SameScale / 2;
        lastScale = scale;
        var largest = LongestSideInPixels / MathF.Max(inkBounds.Width, inkBounds.Height);
        // The cap keeps the longer side within the limit: 4096 units allow a scale of 2. While
        // moving, the scale is at least that of normal size, so a label growing from nothing is
        // not repainted at each small step.
        var wanted = MathF.Min(largest, isResting ? scale : MathF.Max(scale, Display.PixelsPerUnit * shrink));
        // At rest the scale must match; in motion a picture made at 2 serves up to 2.8, and for
        // anything smaller.
        var serves = isResting
            ? MathF.Abs(wanted - pictureScale) < SameScale / 2
            : wanted <= pictureScale * MostMagnification;
        if (stale != Stale.Nothing || !serves)
            Repaint(wanted);
        return picture;
    }

    void Repaint(float scale)
    {
        (stale, pictureScale) = (Stale.Nothing, scale);
        pictureCorner = new(MathF.Floor(inkBounds.Left * scale), MathF.Floor(inkBounds.Top * scale));
        // Measured from the floored corner, then one pixel is added for the part cut off: from
        // -1.5 to 10.2 at scale 1, the corner is -2 and the width 13.
        var size = new Vector2(inkBounds.Right, inkBounds.Bottom) * scale - pictureCorner;
        ForgetPicture();

        using var surface = SKSurface.Create(new SKImageInfo((int)size.X + 1, (int)size.Y + 1));
        // The shift comes before the scaling because the corner is already in pixels.
        surface.Canvas.Translate(-pictureCorner.X, -pictureCorner.Y);
        surface.Canvas.Scale(scale);
        using (var painter = new TextPainter(surface.Canvas, this, content, layout, ShownFont))
            painter.Paint(LeftOf, scale);
        picture = surface.Snapshot();
        pictureBytes += AssetSize.Pixels(picture);
        pictureCount++;
    }

    SKRect FindInkBounds()
    {
        var (left, right, largestEm) = (float.MaxValue, float.MinValue, 0f);
        foreach (var line in layout.Lines)
        {
            (left, right) = (MathF.Min(left, LeftOf(line)), MathF.Max(right, LeftOf(line) + line.Width));
            largestEm = MathF.Max(largestEm, (line.Bottom - line.Top) / LineHeight);
        }
        // Margins follow the largest line: at an em of 20 and an outline width of 0.05 they are 5.
        // The drop extends only the bottom.
        var margin = largestEm * (InkOverhang + Outline.Width);
        return new(left - margin, -margin, right + margin, layout.Height + margin + largestEm * Outline.Drop);
    }
}
