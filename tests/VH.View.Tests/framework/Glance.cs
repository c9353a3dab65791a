using SkiaSharp;

namespace VH.View.Tests;

/// <summary>
/// What an eye takes in of a small picture before it looks closer: on a grid of a few blocks a side, how much of each
/// block the picture covers and the colour that the block shows as a whole.
/// </summary>
public sealed class Glance
{
    /// <summary>Blocks on a side, each some seven pixels of a reward tile's picture: a silhouette and its colours are left.</summary>
    const int Blocks = 16;

    /// <summary>A pixel that differs from the bare ground by at least this much in CIE L*a*b* belongs to the picture.</summary>
    const float Marked = 12;

    /// <summary>A block that either picture covers at least this much is part of what the two are compared on.</summary>
    const float Covered = 0.25f;

    readonly float[] cover;
    readonly Vector3[] colours;

    Glance(float[] cover, Vector3[] colours) => (this.cover, this.colours) = (cover, colours);

    /// <summary>
    /// How far two pictures' outlines lie apart: the share of what either covers that only one of them covers. And how
    /// far their colours lie apart: the mean difference in CIE L*a*b* over the blocks that either covers.
    /// </summary>
    public (double Outline, double Colour) Apart(Glance other)
    {
        double alone = 0,
            either = 0,
            colour = 0;
        var compared = 0;
        for (var block = 0; block < cover.Length; block++)
        {
            alone += Math.Abs(cover[block] - other.cover[block]);
            either += Math.Max(cover[block], other.cover[block]);
            if (Math.Max(cover[block], other.cover[block]) < Covered)
                continue;
            colour += Vector3.Distance(colours[block], other.colours[block]);
            compared++;
        }
        return (alone / Math.Max(either, 1), colour / Math.Max(compared, 1));
    }

    /// <summary>The picture at a place of a screen, over its ground read from the same place with the picture taken away.</summary>
    public static Glance Of(SKImage screen, SKBitmap ground, SKRectI place)
    {
        using var picture = Read(screen, place);
        var (cover, sums, counts) = (
            new float[Blocks * Blocks],
            new Vector3[Blocks * Blocks],
            new int[Blocks * Blocks]
        );
        for (var y = 0; y < place.Height; y++)
        for (var x = 0; x < place.Width; x++)
        {
            var block = y * Blocks / place.Height * Blocks + x * Blocks / place.Width;
            var seen = Linear(picture.GetPixel(x, y));
            sums[block] += seen;
            counts[block]++;
            if (Vector3.Distance(Lab(seen), Lab(Linear(ground.GetPixel(x, y)))) >= Marked)
                cover[block]++;
        }
        for (var block = 0; block < cover.Length; block++)
            cover[block] /= counts[block];
        return new(cover, [.. sums.Zip(counts, (sum, count) => Lab(sum / count))]);
    }

    public static SKBitmap Read(SKImage screen, SKRectI place)
    {
        var pixels = new SKBitmap(place.Width, place.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (!screen.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, place.Left, place.Top))
            throw new ArgumentOutOfRangeException(nameof(place), place, "The place lies outside the screen.");
        return pixels;
    }

    /// <summary>Light adds up in linear sRGB, so a block's colour is its pixels' mean there.</summary>
    static Vector3 Linear(SKColor colour) => new(Linear(colour.Red), Linear(colour.Green), Linear(colour.Blue));

    static float Linear(byte channel) =>
        channel / 255f is var c && c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    /// <summary>CIE L*a*b* under daylight, in which a distance is a difference seen.</summary>
    static Vector3 Lab(Vector3 rgb)
    {
        var x = Vector3.Dot(rgb, new(0.4124f, 0.3576f, 0.1805f)) / 0.9505f;
        var y = Vector3.Dot(rgb, new(0.2126f, 0.7152f, 0.0722f));
        var z = Vector3.Dot(rgb, new(0.0193f, 0.1192f, 0.9505f)) / 1.089f;
        var (fx, fy, fz) = (F(x), F(y), F(z));
        return new(116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz));

        static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : 7.787f * t + 16f / 116;
    }
}
