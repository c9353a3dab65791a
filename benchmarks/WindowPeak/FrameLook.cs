using SkiaSharp;

namespace VH.Benchmarks;

/// <summary>
/// A frame made small and grey, to tell whether two windows show the same screen: idle animations and a hero drawn by
/// another roll change a few of its pixels, another screen or a dialog that has not yet opened change many.
/// </summary>
sealed class FrameLook
{
    const int Width = 108;
    const int Height = 192;
    const int DifferentLevels = 40;

    readonly byte[] levels;

    FrameLook(byte[] levels) => this.levels = levels;

    public override string ToString() => Convert.ToBase64String(levels);

    public static FrameLook Parse(string text) => new(Convert.FromBase64String(text));

    public static FrameLook Of(SKImage frame)
    {
        using var small = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Gray8, SKAlphaType.Opaque));
        using (var canvas = new SKCanvas(small))
            canvas.DrawImage(
                frame,
                SKRect.Create(Width, Height),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
            );
        return new(small.Bytes);
    }

    /// <summary>The share of pixels that differ clearly, from 0 for the same picture to 1.</summary>
    public double Difference(FrameLook other)
    {
        var differing = 0;
        for (var pixel = 0; pixel < levels.Length; pixel++)
            if (Math.Abs(levels[pixel] - other.levels[pixel]) > DifferentLevels)
                differing++;
        return (double)differing / levels.Length;
    }
}
