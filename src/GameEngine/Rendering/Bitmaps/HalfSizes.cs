using System.Runtime.CompilerServices;

namespace GameEngine;

/// <summary>Bitmaps at half their size, made when first needed and kept for as long as the original is.</summary>
static class HalfSizes
{
    static readonly ConditionalWeakTable<SKImage, SKImage> halves = [];

    public static SKImage Of(SKImage image) => halves.GetValue(image, Halve);

    static SKImage Halve(SKImage image)
    {
        var size = new SKSizeI((image.Width + 1) / 2, (image.Height + 1) / 2);
        return BitmapPainter.Scaled(
            image,
            size,
            new((float)size.Width / image.Width, (float)size.Height / image.Height)
        );
    }
}
