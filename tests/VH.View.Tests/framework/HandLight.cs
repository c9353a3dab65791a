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

    /// <summary>The skin's edges are looked at this far in from the outline, which is drawn over them.</summary>
    const int EdgeDepth = 2;

    /// <summary>
    /// How much more shaded the skin is along its right edges than its left ones, and along its lower edges than its
    /// upper ones, in shares of the shade: light from the top left leaves the shade to the lower right, whatever the
    /// hand's shape. Skin between the two tones, where one drawing shows through another, counts by how near it lies
    /// to each.
    /// </summary>
    public static Vector2 ShadeFromLight(Image hand)
    {
        using var screen = HeadlessHost.Capture();
        using var pixels = SKBitmap.FromImage(screen);
        var (a, b) = (Display.ToPixels(hand.Object.WorldRect.Min), Display.ToPixels(hand.Object.WorldRect.Max));
        var (left, top) = (Math.Max(0, (int)MathF.Min(a.X, b.X)), Math.Max(0, (int)MathF.Min(a.Y, b.Y)));
        var (right, bottom) = (
            Math.Min(pixels.Width, (int)MathF.Max(a.X, b.X)),
            Math.Min(pixels.Height, (int)MathF.Max(a.Y, b.Y))
        );
        float? Light(int x, int y) =>
            x >= left && x < right && y >= top && y < bottom ? LightOf(pixels.GetPixel(x, y)) : null;

        // The shade along the edges that face each way: right, left, down and up.
        var facing = new (float Shade, int Count)[4];
        var (skin, shade) = (0, 0f);
        for (var y = top; y < bottom; y++)
        for (var x = left; x < right; x++)
        {
            if (Light(x, y) is not { } light)
                continue;
            (skin, shade) = (skin + 1, shade + 1 - light);
            (int X, int Y)[] outwards = [(EdgeDepth, 0), (-EdgeDepth, 0), (0, EdgeDepth), (0, -EdgeDepth)];
            foreach (var (side, (dx, dy)) in outwards.Index())
                if (Light(x + dx, y + dy) is null)
                    facing[side] = (facing[side].Shade + 1 - light, facing[side].Count + 1);
        }
        Assert.True(
            skin - shade >= Fewest && shade >= Fewest,
            $"The hand's skin is not drawn where the hand lies: {skin - shade} lit and {shade} shaded pixels"
        );
        float ShadeOf(int side) => facing[side].Shade / Math.Max(1, facing[side].Count);
        return new(ShadeOf(0) - ShadeOf(1), ShadeOf(2) - ShadeOf(3));
    }

    /// <summary>How lit a pixel of skin is, from 0 in the shade to 1 in the light; null for what is not skin.</summary>
    static float? LightOf(SKColor seen)
    {
        var (from, to) = (ToVector(Skin.Shaded), ToVector(Skin.Lit));
        var (along, pixel) = (to - from, ToVector(seen));
        var light = Math.Clamp(Vector3.Dot(pixel - from, along) / along.LengthSquared(), 0, 1);
        var nearest = from + light * along;
        var off = Vector3.Abs(pixel - nearest);
        return off.X + off.Y + off.Z <= Near ? light : null;
    }

    static Vector3 ToVector(SKColor color) => new(color.Red, color.Green, color.Blue);
}
