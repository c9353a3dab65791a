/*
 * Draws sprites into bitmaps off screen and examines the pixels. Painted sets up the canvas and
 * its transform, and a SpritePainter does the drawing. A painter that sees the same size again may
 * copy from its cache, so tests of the resampling itself get theirs from Moving, while the test of
 * the cache uses one painter twice.
 */
using SkiaSharp;

namespace GameEngine.Tests;

/// <summary>On the CPU the engine resamples bitmaps itself. What it draws must be what Skia would have drawn.</summary>
public sealed class ResamplingTests : SceneTest
{
    const int Width = 1200;
    const int Height = 300;
    /// <summary>
    /// The largest difference allowed in any one colour channel, out of 255.
    /// </summary>
    const int Tolerance = 6;

    /// <summary>
    /// Neither black, white nor grey, so that gaps and translucent parts stand out against it.
    /// </summary>
    static readonly SKColor backdrop = new(0x30, 0x50, 0x20);

    /// <summary>
    /// The cases cover enlarging, shrinking with a turn, mirroring by a negative scale, a quarter
    /// turn with additive blending, and a sprite so large that it runs off the bitmap. Tints are
    /// written with alpha first.
    /// </summary>
    [Theory]
    [InlineData(1.3f, 1.3f, 0, 0xFFFFE0FF, SKBlendMode.SrcOver)]
    [InlineData(0.7f, 0.9f, 31, 0xFFFFFFFF, SKBlendMode.SrcOver)]
    [InlineData(-1f, 1.2f, -110, 0x99FF8020, SKBlendMode.SrcOver)]
    [InlineData(1.1f, 1.1f, 90, 0xC02080FF, SKBlendMode.Plus)]
    [InlineData(14f, 4f, 3, 0xFFFFFFFF, SKBlendMode.SrcOver)]
    public void A_moving_sprite_looks_as_Skia_draws_it(
        float scaleX,
        float scaleY,
        float degrees,
        uint tint,
        SKBlendMode blend
    )
    {
        var sprite = new Sprite(Blob());
        var area = sprite.Rect.ToSkia();
        var shade = new SKColor(tint);
        var color = Color.FromBytes(shade.Red, shade.Green, shade.Blue, shade.Alpha);

        using var drawn = Paint(context => Moving(context).Draw(context, sprite, area, color));
        using var expected = Paint(context =>
            context.Canvas.DrawImage(
                sprite.Image,
                area,
                new SKSamplingOptions(SKFilterMode.Linear),
                context.BitmapPaint(color)
            )
        );

        Assert.InRange(expected.Bytes.Zip(drawn.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, Tolerance);

        // Both drawings get the same transform and blend mode, so they can differ only in how the
        // bitmap is sampled.
        SKBitmap Paint(Action<DrawContext> draw) =>
            Painted(new(scaleX, scaleY), degrees, context => draw(context with { BlendMode = blend }));
    }

    [Theory]
    [InlineData(1.37f, 0)]
    [InlineData(0.31f, 0)]
    [InlineData(1f, 17)]
    public void Slices_leave_no_seam_and_do_not_overlap(float scale, float degrees)
    {
        var sprite = new Sprite(Filled(canvas => canvas.Clear(SKColors.White))) { Border = 20 };
        // The half units put the edges between pixels once scaled, where rounding each slice on
        // its own would open gaps or overlaps.
        var area = SKRect.Create(-100.5f, -90.5f, 201, 181);

        using var drawn = Painted(new(scale), degrees, context =>
            Moving(context).Draw(context, sprite, area, Color.White.WithAlpha(0.5f), ImageMode.Sliced)
        );

        var middleRow = Enumerable.Range(0, Width).Select(x => drawn.GetPixel(x, Height / 2));
        // Half-transparent white drawn once gives one colour beside the backdrop; an overlap would
        // add a lighter third. A gap shows the backdrop and adds no colour, so the middle row is
        // also checked to change just twice, on entering and on leaving the sprite.
        Assert.Equal(2, drawn.Pixels.Distinct().Count());
        Assert.Equal(2, middleRow.Zip(middleRow.Skip(1)).Count(pair => pair.First != pair.Second));
    }

    /// <summary>A large panel at rest keeps no copy of its own, which would take megabytes, and looks the same without.</summary>
    [Theory]
    [InlineData(300, 100, true)]
    [InlineData(Width, Height, false)]
    public void A_panel_at_rest_is_copied_only_while_the_copy_is_small(int width, int height, bool isCopied)
    {
        var sprite = new Sprite(Blob()) { Border = 30 };
        var area = SKRect.Create(-width / 2f, -height / 2f, width, height);
        var painter = new SpritePainter();
        // Measured beforehand because the budget covers the whole process and may already hold
        // copies of other painters.
        var before = CopiedBytes();

        using var first = Painted(new(1), 0, context =>
            painter.Draw(context, sprite, area, Color.White, ImageMode.Sliced)
        );
        // The same painter, sprite and size as before, which is what makes the panel count as
        // resting.
        using var resting = Painted(new(1), 0, context =>
            painter.Draw(context, sprite, area, Color.White, ImageMode.Sliced)
        );

        Assert.Equal(isCopied, CopiedBytes() > before);
        Assert.InRange(first.Bytes.Zip(resting.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, Tolerance);

        static long CopiedBytes() =>
            MemoryBudget.Holders().Where(holder => holder.Kind == "scaled sprites").Sum(holder => holder.Bytes);
    }

    /// <summary>A speech of one line leaves little of its sides to stretch, and those sides must keep their edge.</summary>
    [Fact]
    public void A_rim_squeezed_along_its_length_stays_sharp_across()
    {
        // Clear at the far left, then a black line two pixels wide, and white within.
        var sprite = new Sprite(
            Filled(canvas =>
            {
                using var paint = new SKPaint { Color = SKColors.Black };
                canvas.Clear(SKColors.Transparent);
                canvas.DrawRect(2, 0, 2, 100, paint);
                paint.Color = SKColors.White;
                canvas.DrawRect(4, 0, 92, 100, paint);
            })
        )
        {
            Border = 20,
        };
        // Of the sixty rows between the rims, two are drawn.
        var area = SKRect.Create(-100, -21, 200, 42);

        using var drawn = Painted(Vector2.One, 0, context =>
            Moving(context).Draw(context, sprite, area, Color.White, ImageMode.Sliced)
        );

        // The area starts 100 left of the centre. Its rows are squeezed thirty to one, but the
        // left rim keeps its width of 20, so pixels 0, 2 and 10 must show the clear edge, the line
        // and the white unmixed.
        var left = Width / 2 - 100;
        Assert.Equal(
            [backdrop, SKColors.Black, SKColors.White],
            new[] { 0, 2, 10 }.Select(x => drawn.GetPixel(left + x, Height / 2))
        );
    }

    [Fact]
    public void Fine_stripes_blend_when_they_are_scaled_far_down()
    {
        var sprite = new Sprite(
            Filled(canvas =>
            {
                using var white = new SKPaint { Color = SKColors.White };
                canvas.Clear(SKColors.Black);
                for (var x = 0; x < 100; x += 2)
                    canvas.DrawRect(x, 0, 1, 100, white);
            })
        );

        using var drawn = Painted(new(0.17f), 0, context =>
            Moving(context).Draw(context, sprite, sprite.Rect.ToSkia(), Color.White)
        );

        // Stripes of equal width average 127.5. The sprite is drawn 17 pixels wide, so these
        // twelve stay clear of its edges, and each covers about six stripes. Sampling only a few
        // of those would give uneven values.
        Assert.All(Enumerable.Range(-6, 12), x =>
            Assert.InRange(drawn.GetPixel(Width / 2 + x, Height / 2).Red, 120, 136)
        );
    }

    /// <summary>A painter that has just drawn at another size, and so goes past its cache.</summary>
    static SpritePainter Moving(DrawContext context)
    {
        var painter = new SpritePainter();
        // An empty image in a clear colour leaves the canvas as it was, yet gives the painter an
        // earlier size to differ from.
        painter.Draw(context, new(Filled(_ => { })), SKRect.Create(1, 1), Color.Clear);
        return painter;
    }

    /// <summary>
    /// Draws around the centre of a new bitmap, which the caller must dispose. The matrix scales
    /// first, then turns, then moves the origin to the centre. It goes to the canvas as well as the
    /// context, and the two must agree, since the expected picture is drawn by the canvas alone.
    /// </summary>
    static SKBitmap Painted(Vector2 scale, float degrees, Action<DrawContext> draw)
    {
        var bitmap = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        var matrix =
            Matrix3x2.CreateScale(scale)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees))
            * Matrix3x2.CreateTranslation(Width / 2, Height / 2);
        canvas.Clear(backdrop);
        canvas.SetMatrix(matrix.ToSkia());
        draw(new(canvas) { Matrix = matrix });
        return bitmap;
    }

    /// <summary>Different in every direction, partly translucent, and clear along its edges.</summary>
    static SKImage Blob() =>
        Filled(canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.Orange, IsAntialias = true };
            // Circle and rectangle keep at least five pixels away from each side of the image.
            canvas.DrawCircle(45, 50, 40, paint);
            paint.Color = SKColors.Blue.WithAlpha(150);
            canvas.DrawRect(50, 8, 44, 30, paint);
        });

    /// <summary>
    /// A new surface starts out transparent, so whatever the action leaves alone stays clear. The
    /// snapshot remains valid after the surface is disposed.
    /// </summary>
    static SKImage Filled(Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(100, 100));
        draw(surface.Canvas);
        return surface.Snapshot();
    }
}
