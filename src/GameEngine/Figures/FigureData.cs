namespace GameEngine;

/// <summary>A loaded figure: its rig and the sheet of its parts. Its asset reference is "figures/NAME".</summary>
public sealed class FigureData(string name, FigureRig rig, SKImage sheet)
{
    // Each step is a factor of √2, so a sheet is never sampled down by more than that.
    const int StepsPerHalving = 2;
    const int ScaleSteps = 8;

    static readonly WeakCache<FigureData> inUse = new(Read);

    readonly SKImage?[] scaledSheets = [sheet, .. new SKImage?[ScaleSteps]];

    public string Name { get; } = name;
    public FigureRig Rig { get; } = rig;

    /// <summary>For the decoder of an asset that holds a figure. One that is still in memory is not read again.</summary>
    public static FigureData Decode(string key) => inUse.Get(key);

    internal static void Forget() => inUse.Clear();

    static FigureData Read(string key)
    {
        var rig = FigureRig.FromJson(File.ReadAllBytes(Assets.PathOf($"{key}.json")));
        using var bitmap = SKBitmap.Decode(File.ReadAllBytes(Assets.PathOf($"{key}.png")))
            ?? throw new InvalidDataException($"The sheet of '{key}' is damaged.");
        bitmap.SetImmutable();
        return new(Path.GetFileName(key), rig, SKImage.FromBitmap(bitmap));
    }

    /// <summary>The smallest copy of the sheet that is sharp at this scale, and its size against the full sheet.</summary>
    internal (SKImage Image, float Scale) SheetFor(float pixelsPerUnit)
    {
        var halvings = MathF.Log2(Rig.SheetScale / pixelsPerUnit);
        var step = (int)Math.Clamp(halvings * StepsPerHalving, 0, ScaleSteps);
        var scale = MathF.Pow(2, -(float)step / StepsPerHalving);
        return (scaledSheets[step] ??= Shrink(scale), scale);
    }

    SKImage Shrink(float scale)
    {
        var full = scaledSheets[0]!;
        var size = new SKSizeI((int)MathF.Ceiling(full.Width * scale), (int)MathF.Ceiling(full.Height * scale));
        return BitmapPainter.Scaled(full, size, new(scale));
    }
}
