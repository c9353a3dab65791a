/*
 * Rasterises SVG text with Skia and encodes the result as PNG. Render does both and disposes of
 * the bitmap in between, whereas a caller of Draw owns the bitmap it gets.
 */
using SkiaSharp;
using Svg.Skia;

namespace VH.Content;

/// <summary>Draws SVG into PNG files.</summary>
public static class SvgRenderer
{
    // Unfiltered rows are a little larger on disk and decode fastest.
    static readonly SKPngEncoderOptions FastToDecode = new(SKPngEncoderFilterFlags.None, zLibLevel: 3);

    /// <param name="scale">Pixels per unit of the drawing.</param>
    public static byte[] Render(string svg, float scale)
    {
        using var bitmap = Draw(svg, scale);
        return Encode(bitmap);
    }

    /// <inheritdoc cref="Render"/>
    public static SKBitmap Draw(string svg, float scale)
    {
        using var drawing = new SKSvg();
        var picture = drawing.FromSvg(svg) ?? throw new FormatException("The drawing is empty.");
        var bounds = picture.CullRect;
        var bitmap = new SKBitmap(Pixels(bounds.Width * scale), Pixels(bounds.Height * scale));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        // The scale is taken again from the rounded size so that the drawing fills the bitmap
        // exactly: 33 units at 0.75 give 25 pixels, hence 25 / 33.
        canvas.Scale(bitmap.Width / bounds.Width, bitmap.Height / bounds.Height);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    public static byte[] Encode(SKBitmap bitmap)
    {
        // This is a view of the bitmap's own memory, so the bitmap must outlive the encoding.
        using var pixels = bitmap.PeekPixels();
        using var png = pixels.Encode(FastToDecode) ?? throw new IOException("The bitmap could not be encoded.");
        return png.ToArray();
    }

    static int Pixels(float length) => Math.Max(1, (int)MathF.Round(length));
}
