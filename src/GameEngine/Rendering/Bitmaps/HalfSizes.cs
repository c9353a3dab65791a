using System.Runtime.CompilerServices;

namespace GameEngine;

/// <summary>Bitmaps at half their size, made when first needed, within the shared <see cref="MemoryBudget"/>.</summary>
static class HalfSizes
{
    const string Kind = "half-size bitmaps";

    static readonly ConditionalWeakTable<SKImage, Half> halves = [];

    public static SKImage Of(SKImage image)
    {
        if (halves.TryGetValue(image, out var kept))
        {
            MemoryBudget.Touch(kept.Entry);
            return kept.Image;
        }
        return Keep(image);
    }

    // Apart from the lookup, so that a bitmap that is found allocates no closure for the budget's release.
    static SKImage Keep(SKImage image)
    {
        var half = Halve(image);
        // The budget must not keep the original alive, which it would by holding it strongly.
        var original = new WeakReference<SKImage>(image);
        halves.AddOrUpdate(image, new(half, MemoryBudget.Add(Kind, AssetSize.Pixels(half), () => Drop(original))));
        return half;
    }

    static void Drop(WeakReference<SKImage> original)
    {
        if (original.TryGetTarget(out var image) && halves.TryGetValue(image, out var kept) && halves.Remove(image))
            kept.Image.Dispose();
    }

    /// <summary>A new bitmap at half the size, which the caller owns.</summary>
    internal static SKImage Halve(SKImage image)
    {
        var size = new SKSizeI((image.Width + 1) / 2, (image.Height + 1) / 2);
        return BitmapPainter.Scaled(
            image,
            size,
            new((float)size.Width / image.Width, (float)size.Height / image.Height)
        );
    }

    sealed record Half(SKImage Image, BudgetEntry Entry);
}
