namespace GameEngine;

/// <summary>A loaded figure: its rig and the sheet of its parts. Its asset reference is "figures/NAME".</summary>
public sealed class FigureData(string name, FigureRig rig, SKImage sheet)
{
    // Each step is a factor of √2, so a sheet is never sampled down by more than that.
    const int StepsPerHalving = 2;
    const int ScaleSteps = 8;
    const string Kind = "figure sheets";

    static readonly WeakCache<FigureData> inUse = new(Read);

    readonly SKImage?[] scaledSheets = [sheet, .. new SKImage?[ScaleSteps]];
    readonly BudgetEntry?[] budgetEntries = new BudgetEntry?[ScaleSteps + 1];

    public string Name { get; } = name;

    internal SKImage Sheet => sheet;
    public FigureRig Rig { get; } = rig;

    /// <summary>For the decoder of an asset that holds a figure. One that is still in memory is not read again.</summary>
    public static FigureData Decode(string key) => inUse.Get(key);

    internal static void Forget() => inUse.Clear();

    internal static IEnumerable<(string Name, long Bytes)> AliveByName() =>
        inUse.Alive().Select(figure => ($"figures/{figure.Name}", AssetSize.Pixels(figure.Sheet)));

    /// <summary>The pixels of the full sheets that something still holds.</summary>
    internal static (long Bytes, int Count) Alive() => SpriteFiles.Sizes(inUse.Alive().Select(figure => figure.Sheet));

    static FigureData Read(string key)
    {
        var rig = FigureRig.FromJson(File.ReadAllBytes(Assets.PathOf($"{key}.json")));
        using var bitmap = SKBitmap.Decode(File.ReadAllBytes(Assets.PathOf($"{key}.png")))
            ?? throw new InvalidDataException($"The sheet of '{key}' is damaged.");
        bitmap.SetImmutable();
        var figure = new FigureData(Path.GetFileName(key), rig, SKImage.FromBitmap(bitmap));
        AssetSize.Track(figure, figure.Sheet);
        return figure;
    }

    /// <summary>The smallest copy of the sheet that is sharp at this scale, and its size against the full sheet.</summary>
    internal (SKImage Image, float Scale) SheetFor(float pixelsPerUnit)
    {
        var halvings = MathF.Log2(Rig.SheetScale / pixelsPerUnit);
        var step = (int)Math.Clamp(halvings * StepsPerHalving, 0, ScaleSteps);
        var scale = MathF.Pow(2, -(float)step / StepsPerHalving);
        return (step == 0 ? sheet : Scaled(step, scale), scale);
    }

    // The smaller copies count against the shared budget; the full sheet lives as long as the figure.
    SKImage Scaled(int step, float scale)
    {
        if (scaledSheets[step] is { } kept)
        {
            MemoryBudget.Touch(budgetEntries[step]!);
            return kept;
        }
        return Keep(step, scale);
    }

    // Apart from the lookup, so that a sheet that is found allocates no closure for the budget's release.
    SKImage Keep(int step, float scale)
    {
        var image = scaledSheets[step] = Shrink(scale);
        budgetEntries[step] = MemoryBudget.Add(Kind, AssetSize.Pixels(image), () => Drop(step));
        return image;
    }

    void Drop(int step)
    {
        scaledSheets[step]?.Dispose();
        (scaledSheets[step], budgetEntries[step]) = (null, null);
    }

    SKImage Shrink(float scale)
    {
        var full = scaledSheets[0]!;
        var size = new SKSizeI((int)MathF.Ceiling(full.Width * scale), (int)MathF.Ceiling(full.Height * scale));
        return BitmapPainter.Scaled(full, size, new(scale));
    }
}
