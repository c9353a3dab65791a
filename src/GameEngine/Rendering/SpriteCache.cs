namespace GameEngine;

/// <summary>A sprite as it looks at one size in pixels. <c>UnitScale</c> is the pixels to a unit of its border or tile.</summary>
readonly record struct SpriteLook(Sprite Sprite, ImageMode Mode, int Width, int Height, float UnitScale)
{
    public Color Tint { get; init; } = Color.White;
    public SKColorFilter? Filter { get; init; }

    public long Bytes => 4L * Width * Height;
}

/// <summary>Sprites scaled, sliced and tinted once for the display, within the shared <see cref="MemoryBudget"/>.</summary>
static class SpriteCache
{
    const string Kind = "scaled sprites";
    const long LargestEntry = 32 << 20;

    /// <summary>
    /// The largest copy made for a sprite in motion, such as a panel that pops in or a backdrop that zooms. A larger
    /// one is used for a few frames and then only waits in the budget, so such a sprite is resampled as it moves.
    /// </summary>
    const long LargestPassingEntry = 2 << 20;

    /// <summary>
    /// A copy made for a sprite in motion that has not been used for this many frames is given back: such a sprite
    /// passes through each size in a frame or two, as a panel popping in does, and the copies of every size on its way
    /// would otherwise wait in the budget beside the one it rests at.
    /// </summary>
    const int PassingFrames = 2;

    /// <summary>
    /// The largest copy made of a sprite in nine slices, such as the panel of a popup. A larger one is drawn slice by
    /// slice on every frame: the panels of the summoning's help at 972 x 1728 took 7 MB as copies, beside the small
    /// pictures that they are made from, at the moment when the game held the most. Drawing a screen's large panels
    /// by their slices takes a millisecond or so more a frame on the CPU.
    /// </summary>
    const long LargestSlicedEntry = 1 << 20;

    static readonly Dictionary<SpriteLook, (SKImage Image, BudgetEntry Entry)> entries = [];
    static readonly HashSet<SpriteLook> passing = [];
    static readonly List<BudgetEntry> passed = [];

    /// <summary>Null for a look too large to keep. The image is good until the next call.</summary>
    /// <param name="isPassing">The look of a sprite in motion, which is kept only while it is small.</param>
    public static SKImage? Get(in SpriteLook look, bool isPassing = false)
    {
        // A large picture held small is drawn enlarged, without a copy: one set aside for the few frames until it is
        // decoded anew, and a soft one for good.
        if (look.Sprite.IsSetAside || look.Sprite.IsDrawnEnlarged)
            return null;
        if (IsThePictureItself(look))
            return look.Sprite.Image;
        if (IsMuchEnlarged(look))
            return null;
        if (entries.TryGetValue(look, out var kept))
        {
            MemoryBudget.Touch(kept.Entry);
            // A sprite at rest at the size of a passing copy keeps it.
            if (!isPassing)
                passing.Remove(look);
            return kept.Image;
        }
        if (look.Bytes > Largest(look.Mode, isPassing))
            return null;
        if (isPassing)
            passing.Add(look);
        return Keep(look);
    }

    static long Largest(ImageMode mode, bool isPassing) =>
        Math.Min(
            isPassing ? LargestPassingEntry : LargestEntry,
            mode == ImageMode.Sliced ? LargestSlicedEntry : long.MaxValue
        );

    /// <summary>Gives back the copies of sprites in motion that have moved on to another size.</summary>
    internal static void GiveBackPassedCopies()
    {
        foreach (var look in passing)
            if (MemoryBudget.Frame - entries[look].Entry.LastFrame >= PassingFrames)
                passed.Add(entries[look].Entry);
        foreach (var entry in passed)
            entry.Release();
        passed.Clear();
    }

    /// <summary>A picture already held at the size of the look needs no copy of its own.</summary>
    static bool IsThePictureItself(in SpriteLook look) =>
        look is { Mode: ImageMode.Simple, Filter: null }
        && look.Tint == Color.White
        && look.Width == look.Sprite.Image.Width
        && look.Height == look.Sprite.Image.Height;

    /// <summary>
    /// A picture drawn at three times its pixels or more, such as a soft glow or a backdrop baked at half the size, is
    /// drawn enlarged as it is, as a large picture is: a copy would take as many times the memory and show nothing more.
    /// </summary>
    static bool IsMuchEnlarged(in SpriteLook look) =>
        look.Mode == ImageMode.Simple
        && (long)look.Width * look.Height
            >= SpriteFiles.MostEnlargement * (long)look.Sprite.Image.Width * look.Sprite.Image.Height;

    // Apart from the lookup, so that a look that is found allocates no closure for the budget's release.
    static SKImage Keep(SpriteLook look)
    {
        var image = Bake(look);
        entries[look] = (image, MemoryBudget.Add(Kind, look.Bytes, () => Drop(look)));
        return image;
    }

    static void Drop(in SpriteLook look)
    {
        passing.Remove(look);
        if (entries.Remove(look, out var kept))
            kept.Image.Dispose();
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
}
