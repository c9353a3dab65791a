using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace GameEngine;

/// <summary>
/// Works out on the CPU how a bitmap looks under a matrix, a tile at a time, and has the canvas copy each tile to whole
/// pixels. So clips, layers and blend modes apply as they do to any other drawing.
/// </summary>
readonly unsafe struct Resampler
{
    const int TileWidth = 1088;
    const int TileHeight = 64;
    const float One = 1 << Texels.FractionBits;

    /// <summary>Beyond this scale, an edge that fades over one texel would look blurred.</summary>
    const float LargestFadingScale = 2;

    static readonly uint* tilePixels = (uint*)NativeMemory.AllocZeroed(TileWidth * TileHeight, sizeof(uint));
    static readonly SKImage tile = SKImage.FromPixels(new SKImageInfo(TileWidth, TileHeight), (nint)tilePixels);

    readonly Texels texels;
    readonly Shading shading;
    readonly SKRect area;
    readonly Matrix3x2 pixelToArea;
    readonly Matrix3x2 pixelToTexel;
    readonly bool fadesOut;

    Resampler(Texels texels, SKRect from, SKRect to, Shading shading, in Matrix3x2 inverse)
    {
        (this.texels, this.shading) = (texels, shading);
        var texelSize = new Vector2(to.Width / from.Width, to.Height / from.Height);
        pixelToArea = Matrix3x2.CreateTranslation(0.5f, 0.5f) * inverse;
        pixelToTexel =
            pixelToArea
            * Matrix3x2.CreateTranslation(-to.Left, -to.Top)
            * Matrix3x2.CreateScale(Vector2.One / texelSize)
            * Matrix3x2.CreateTranslation(from.Left - 0.5f, from.Top - 0.5f);

        // The slanted edges of a whole picture fade over a texel, or they would be jagged.
        fadesOut =
            (inverse.M12 != 0 || inverse.M21 != 0)
            && from.Size == new SKSize(texels.Width, texels.Height)
            && MathF.Abs(pixelToTexel.GetDeterminant()) * LargestFadingScale * LargestFadingScale > 1;
        area = fadesOut ? SKRect.Inflate(to, texelSize.X / 2, texelSize.Y / 2) : to;
    }

    public static void Draw(in DrawContext context, Texels texels, SKRect from, SKRect to, Shading shading)
    {
        if (Matrix3x2.Invert(context.Matrix, out var inverse))
            new Resampler(texels, from, to, shading, inverse).DrawTiles(context);
    }

    void DrawTiles(in DrawContext context)
    {
        var canvas = context.Canvas;
        var covered = SKRect.Intersect(context.Matrix.ToSkia().MapRect(area), canvas.DeviceClipBounds);
        if (!(covered.Width > 0 && covered.Height > 0))
            return;

        var bounds = SKRectI.Ceiling(covered, outwards: true);
        var paint = (context with { Alpha = 1 }).Paint(Color.White);
        paint.IsAntialias = false;
        canvas.ResetMatrix();
        for (var top = bounds.Top; top < bounds.Bottom; top += TileHeight)
        for (var left = bounds.Left; left < bounds.Right; left += TileWidth)
        {
            var place = SKRectI.Intersect(bounds, SKRectI.Create(left, top, TileWidth, TileHeight));
            for (var y = top; y < place.Bottom; y++)
                FillRow(new(tilePixels + (y - top) * TileWidth, place.Width), left, y);
            canvas.DrawImage(tile, SKRect.Create(place.Size), place, SKSamplingOptions.Default, paint);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void FillRow(Span<uint> row, int left, int y)
    {
        // Neighbouring slices share an edge and so come to the same pixel for it, which leaves no seam.
        var (start, end) = ((float)left, (float)(left + row.Length));
        var origin = Vector2.Transform(new(0, y), pixelToArea);
        Narrow(ref start, ref end, area.Left - origin.X, area.Right - origin.X, pixelToArea.M11);
        Narrow(ref start, ref end, area.Top - origin.Y, area.Bottom - origin.Y, pixelToArea.M12);

        row.Clear();
        if (start < end)
            Sample(row[((int)start - left)..((int)end - left)], Vector2.Transform(new(start, y), pixelToTexel));
    }

    /// <summary>Keeps the pixels x for which x times the step lies from low up to high.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void Narrow(ref float start, ref float end, float low, float high, float step)
    {
        if (step == 0)
        {
            end = low <= 0 && high > 0 ? end : start;
            return;
        }
        start = MathF.Max(start, MathF.Ceiling((step > 0 ? low : high) / step));
        end = MathF.Min(end, MathF.Ceiling((step > 0 ? high : low) / step));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Sample(Span<uint> pixels, Vector2 firstTexel)
    {
        // Copies, which the loop can keep in registers.
        var (source, shade, fades) = (texels, shading, fadesOut);
        var (u, v) = (Fixed(firstTexel.X), Fixed(firstTexel.Y));
        var (stepU, stepV) = (Fixed(pixelToTexel.M11), Fixed(pixelToTexel.M12));
        for (var x = 0; x < pixels.Length; x++, u += stepU, v += stepV)
        {
            var around = source.Around(u, v, fades);
            if (around != Vector128<ulong>.Zero)
                pixels[x] = shade.Apply(Texels.Blend(around, u, v));
        }
    }

    static long Fixed(float value) => (long)MathF.Round(value * One);
}
