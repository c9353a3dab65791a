using System.Runtime.CompilerServices;

namespace GameEngine;

/// <summary>
/// The bytes an asset holds outside the managed heap, as far as the engine knows them. The collector is told of
/// them, so that pictures that nothing shows any longer are given back even while the managed heap stays small.
/// </summary>
static class AssetSize
{
    const int BytesPerPixel = 4;

    static readonly ConditionalWeakTable<object, Pressure> pressures = [];

    public static (string Kind, long Bytes) Of(object asset) =>
        asset switch
        {
            Sprite sprite => ("cached pictures", Pixels(sprite.Image)),
            FigureData figure => ("cached figures", figure.SheetBytes),
            AudioClip clip => ("cached sounds", clip.Bytes),
            IMadeOfFigure made => ("cached figures", made.Figure.SheetBytes),
            _ => ("other", 0),
        };

    public static long Pixels(SKImage image) => BytesPerPixel * (long)image.Width * image.Height;

    /// <summary>
    /// Tells the collector of an owner's native pixels, until the owner itself is collected, and the budget that they
    /// may have changed.
    /// </summary>
    public static void Track(object owner, SKImage image)
    {
        if (Pixels(image) is > 0 and var bytes)
            pressures.AddOrUpdate(owner, new(bytes));
        MemoryBudget.SizesChanged();
    }

    /// <summary>The owner holds no native pixels any longer.</summary>
    public static void Forget(object owner)
    {
        pressures.Remove(owner);
        MemoryBudget.SizesChanged();
    }

    sealed class Pressure
    {
        readonly long bytes;

        public Pressure(long bytes)
        {
            this.bytes = bytes;
            GC.AddMemoryPressure(bytes);
        }

        ~Pressure() => GC.RemoveMemoryPressure(bytes);
    }
}

/// <summary>An asset whose pixels are those of a figure, such as a unit's art: counted as the figure.</summary>
public interface IMadeOfFigure
{
    FigureData Figure { get; }
}
