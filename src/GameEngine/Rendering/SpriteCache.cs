namespace GameEngine;

/// <summary>A sprite as it looks at one size in pixels. <c>UnitScale</c> is the pixels to a unit of its border or tile.</summary>
readonly record struct SpriteLook(Sprite Sprite, ImageMode Mode, int Width, int Height, float UnitScale)
{
    public Color Tint { get; init; } = Color.White;
    public SKColorFilter? Filter { get; init; }

    public long Bytes => 4L * Width * Height;
}

/// <summary>Sprites scaled, sliced and tinted once for the display. The one unused for longest goes first.</summary>
static class SpriteCache
{
    const long Budget = 128 << 20;
    const long LargestEntry = Budget / 4;

    // An entry keeps its sprite in memory too, so one that is no longer shown must not wait for the budget to fill.
    const double LongestIdleSeconds = 180;

    static readonly Dictionary<SpriteLook, LinkedListNode<Entry>> entries = [];
    static readonly LinkedList<Entry> byLastUse = [];
    static long usedBytes;

    /// <summary>Null for a look too large to keep. The image is good until the next call.</summary>
    public static SKImage? Get(in SpriteLook look)
    {
        if (entries.TryGetValue(look, out var entry))
        {
            byLastUse.Remove(entry);
            byLastUse.AddLast(entry);
            entry.ValueRef.LastUse = Time.Unscaled;
            return entry.Value.Image;
        }
        if (look.Bytes > LargestEntry)
            return null;

        usedBytes += look.Bytes;
        while (usedBytes > Budget || Time.Unscaled - byLastUse.First?.Value.LastUse > LongestIdleSeconds)
            DropOldest();
        var image = Bake(look);
        entries[look] = byLastUse.AddLast(new Entry(look, image, Time.Unscaled));
        return image;
    }

    static void DropOldest()
    {
        var (look, image, _) = byLastUse.First!.Value;
        byLastUse.RemoveFirst();
        entries.Remove(look);
        usedBytes -= look.Bytes;
        image.Dispose();
    }

    static SKImage Bake(in SpriteLook look)
    {
        var alphaType = look.Sprite.Image.AlphaType == SKAlphaType.Opaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        using var surface = SKSurface.Create(
            new SKImageInfo(look.Width, look.Height, SKImageInfo.PlatformColorType, alphaType)
        );
        var context = new DrawContext(surface.Canvas) { ColorFilter = look.Filter };
        SpriteShapes.Draw(
            context,
            look.Sprite,
            look.Mode,
            SKRect.Create(look.Width, look.Height),
            look.UnitScale,
            look.Tint
        );
        return surface.Snapshot();
    }

    record struct Entry(SpriteLook Look, SKImage Image, double LastUse);
}
