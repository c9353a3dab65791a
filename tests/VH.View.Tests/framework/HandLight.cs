using SkiaSharp;

namespace VH.View.Tests;

/// <summary>Where the light falls on a pointing hand, read from the screen as it is drawn.</summary>
static class HandLight
{
    /// <summary>The skin's light, and its base, which the light leaves bare along the edges away from it.</summary>
    static readonly (SKColor Lit, SKColor Shaded) Skin = (SKColor.Parse("FFFBF0"), SKColor.Parse("D5C6E6"));

    /// <summary>How far, over the three channels together, a pixel may lie from a tone and still be drawn in it.</summary>
    const int Near = 24;

    /// <summary>Too few pixels of a tone to tell where it lies: the hand is not where it was looked for.</summary>
    const int Fewest = 20;

    /// <summary>
    /// From the middle of the hand's lit skin to the middle of its shaded skin, in pixels to the right and downwards:
    /// light from the top left leaves the shade to the lower right.
    /// </summary>
    public static Vector2 ShadeFromLight(Image hand)
    {
        using var screen = HeadlessHost.Capture();
        using var pixels = SKBitmap.FromImage(screen);
        var (a, b) = (Display.ToPixels(hand.Object.WorldRect.Min), Display.ToPixels(hand.Object.WorldRect.Max));
        var (lit, shaded) = ((Sum: Vector2.Zero, Count: 0), (Sum: Vector2.Zero, Count: 0));
        for (var y = Math.Max(0, (int)MathF.Min(a.Y, b.Y)); y < Math.Min(pixels.Height, (int)MathF.Max(a.Y, b.Y)); y++)
        for (var x = Math.Max(0, (int)MathF.Min(a.X, b.X)); x < Math.Min(pixels.Width, (int)MathF.Max(a.X, b.X)); x++)
        {
            var seen = pixels.GetPixel(x, y);
            if (IsNear(seen, Skin.Lit))
                lit = (lit.Sum + new Vector2(x, y), lit.Count + 1);
            else if (IsNear(seen, Skin.Shaded))
                shaded = (shaded.Sum + new Vector2(x, y), shaded.Count + 1);
        }
        Assert.True(
            lit.Count >= Fewest && shaded.Count >= Fewest,
            $"The hand's skin is not drawn where the hand lies: {lit.Count} lit and {shaded.Count} shaded pixels"
        );
        return shaded.Sum / shaded.Count - lit.Sum / lit.Count;
    }

    static bool IsNear(SKColor seen, SKColor tone) =>
        Math.Abs(seen.Red - tone.Red) + Math.Abs(seen.Green - tone.Green) + Math.Abs(seen.Blue - tone.Blue) <= Near;
}
