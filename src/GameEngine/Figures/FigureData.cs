namespace GameEngine;

/// <summary>A loaded figure: its rig and the sheet of its parts. Its asset reference is "figures/NAME".</summary>
public sealed class FigureData
{
    // Each step is a factor of √2, so a sheet is never sampled down by more than that.
    const int StepsPerHalving = 2;
    const int ScaleSteps = 8;
    const string Kind = "figure sheets";

    /// <summary>
    /// A full sheet that has not been drawn from for this long, while a smaller copy has, is given back: a hero in a
    /// list or on a banner is drawn small. It is decoded again in the background when it is next asked for.
    /// </summary>
    const double UnusedSeconds = 2;

    /// <summary>
    /// A full sheet that has only been copied from since it was decoded, as for a hero on a page of help or in a
    /// fight of a small window, goes once it has made no copy for this long: held beside its copies for the whole of
    /// <see cref="UnusedSeconds"/>, the sheets of a screen full of heroes took more than the copies that they made.
    /// A figure that grows as it pops in makes its copies within this time.
    /// </summary>
    const double UncopiedSeconds = 0.5;

    /// <summary>
    /// Sooner than <see cref="UncopiedSeconds"/>, such a sheet goes once the figure has been drawn this many frames
    /// without a copy and without growing: a figure that has stopped growing needs no larger copy, while one that
    /// grows in grows on every frame, however long a frame takes.
    /// </summary>
    const int SettledFrames = 1;

    /// <summary>
    /// While a figure grows in, a copy smaller than the one it is drawn from now goes once it has not been drawn from
    /// for this many frames: the full sheet is still there to copy it again, should the figure shrink back.
    /// </summary>
    const int OutgrownFrames = 2;

    const double SecondsBetweenLooks = 1;

    static readonly WeakCache<FigureData> inUse = new(Read);

    // The figures whose full sheet has made copies and has not been drawn whole, those that may have outgrown a copy,
    // and those whose last figure in the scene has just gone.
    static readonly List<FigureData> copiedOnly = [];
    static double nextLook;

    // The full sheet first, null while it is given back, and then the smaller copies.
    readonly SKImage?[] scaledSheets = new SKImage?[ScaleSteps + 1];
    readonly BudgetEntry?[] budgetEntries = new BudgetEntry?[ScaleSteps + 1];
    readonly SKSizeI sheetSize;
    double fullLastUse = Time.Unscaled;
    double lastCopied = Time.Unscaled;
    float drawnAt;
    int drawnStep;
    int grownInFrame;
    int figures;
    bool isDrawnWhole;
    bool isDecoding;

    static FigureData() =>
        Engine.Resetting += () =>
        {
            nextLook = 0;
            copiedOnly.Clear();
        };

    public FigureData(string name, FigureRig rig, SKImage sheet)
        : this(name, rig, new SKSizeI(sheet.Width, sheet.Height)) => scaledSheets[0] = sheet;

    /// <summary>A figure whose sheet is decoded when it is first drawn.</summary>
    FigureData(string name, FigureRig rig, SKSizeI sheetSize) => (Name, Rig, this.sheetSize) = (name, rig, sheetSize);

    public string Name { get; }

    public FigureRig Rig { get; }

    /// <summary>Where the sheet can be read again; a figure without one keeps its full sheet.</summary>
    string? Key { get; init; }

    /// <summary>The bytes of the full sheet, or none while it is given back or not yet decoded.</summary>
    internal long SheetBytes => scaledSheets[0] is { } full ? AssetSize.Pixels(full) : 0;

    /// <summary>For the decoder of an asset that holds a figure. One that is still in memory is not read again.</summary>
    public static FigureData Decode(string key) => inUse.Get(key);

    internal static void Forget() => inUse.Clear();

    internal static IEnumerable<(string Name, long Bytes)> AliveByName() =>
        inUse.Alive().Select(figure => ($"figures/{figure.Name}", figure.SheetBytes));

    /// <summary>The pixels of the full sheets that something still holds.</summary>
    internal static (long Bytes, int Count) Alive() =>
        SpriteFiles.Sizes(inUse.Alive().Select(figure => figure.scaledSheets[0]).OfType<SKImage>());

    /// <summary>A figure that draws from this data has come into a scene.</summary>
    internal void Arrived() => figures++;

    /// <summary>
    /// A figure that drew from this data has gone. Once none is left, a sheet drawn whole is given back at the end of
    /// the frame rather than once it has been unused for a while: the heroes of a summoning are shown one after the
    /// other, each read while the one before it is shown, and each one gone would else stand beside the next two.
    /// </summary>
    internal void Left()
    {
        if (--figures == 0 && isDrawnWhole && !copiedOnly.Contains(this))
            copiedOnly.Add(this);
    }

    /// <summary>
    /// Gives back the full sheets of the figures that are drawn only smaller for a while: once a second, and on each
    /// frame for those that have only been copied from, so that the sheets of a screen full of heroes go as soon as
    /// their copies are made rather than beside the rest of the screen as it loads.
    /// </summary>
    internal static void GiveBackUnusedSheets()
    {
        for (var i = copiedOnly.Count - 1; i >= 0; i--)
        {
            var figure = copiedOnly[i];
            figure.GiveBackOutgrownCopies();
            if (figure.GiveBackUnusedSheet() && !figure.HasOutgrownCopies)
                copiedOnly.RemoveAt(i);
        }
        if (Time.Unscaled < nextLook)
            return;
        nextLook = Time.Unscaled + SecondsBetweenLooks;
        foreach (var figure in inUse.Alive())
            figure.GiveBackUnusedSheet();
    }

    /// <summary>
    /// Read ahead in the background, a figure's sheet is decoded there, whole, off the frames. Read while a frame waits
    /// for it, as for the heroes on a page of help or on a banner, the sheet waits for the figure's first draw, which
    /// tells the size it is drawn at: a screen that opens with several heroes drawn small then never holds all their
    /// full sheets at once, beside everything else that it reads.
    /// </summary>
    static FigureData Read(string key)
    {
        var rig = FigureRig.FromJson(File.ReadAllBytes(Assets.PathOf($"{key}.json")));
        if (!Assets.IsReadingAhead)
            return new(Path.GetFileName(key), rig, SheetSizeOf(key)) { Key = key };
        var figure = new FigureData(Path.GetFileName(key), rig, ReadSheet(key)) { Key = key };
        AssetSize.Track(figure, figure.scaledSheets[0]!);
        return figure;
    }

    static SKSizeI SheetSizeOf(string key)
    {
        using var codec = SKCodec.Create(Assets.PathOf($"{key}.png"))
            ?? throw new InvalidDataException($"The sheet of '{key}' is damaged.");
        return new(codec.Info.Width, codec.Info.Height);
    }

    static SKImage ReadSheet(string key)
    {
        using var file = NativeFile.Read(Assets.PathOf($"{key}.png"));
        using var bitmap = SKBitmap.Decode(file) ?? throw new InvalidDataException($"The sheet of '{key}' is damaged.");
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>The smallest copy of the sheet that is sharp at this scale, and its size against the full sheet.</summary>
    internal (SKImage Image, float Scale) SheetFor(float pixelsPerUnit)
    {
        if (pixelsPerUnit > drawnAt)
            grownInFrame = MemoryBudget.Frame;
        drawnAt = pixelsPerUnit;
        var halvings = MathF.Log2(Rig.SheetScale / pixelsPerUnit);
        var step = drawnStep = (int)Math.Clamp(halvings * StepsPerHalving, 0, ScaleSteps);
        if (step == 0)
            (fullLastUse, isDrawnWhole) = (Time.Unscaled, true);
        if (scaledSheets[step] is { } kept)
        {
            if (step > 0)
                MemoryBudget.Touch(budgetEntries[step]!);
            return (kept, ScaleOf(step));
        }
        if (scaledSheets[0] is not null)
            return (Keep(step), ScaleOf(step));

        // The full sheet was given back. A figure drawn smaller than a copy that it has is copied from that one, as
        // one that has popped in past its resting size and shrinks back to it is; a figure drawn larger than all its
        // copies has the largest stand in until the sheet has been decoded again.
        if (
            step > 0
            && Array.FindLastIndex(scaledSheets, step - 1, step, sheet => sheet is not null) is > 0 and var larger
        )
            return (Keep(step, larger), ScaleOf(step));
        var largest = Array.FindIndex(scaledSheets, sheet => sheet is not null);
        if (largest > 0)
        {
            DecodeAgain(step);
            MemoryBudget.Touch(budgetEntries[largest]!);
            return (scaledSheets[largest]!, ScaleOf(largest));
        }
        // Nothing stands in: the sheet is read here and now, and not a second time beside it in the background; for a
        // figure drawn smaller, straight at the size of its copy, so that the next figure's is read beside no full one.
        if (step > 0)
        {
            Hold(step, ReadCopy(Key!, step));
            return (scaledSheets[step]!, ScaleOf(step));
        }
        (scaledSheets[0], lastCopied) = (ReadSheet(Key!), Time.Unscaled);
        AssetSize.Track(this, scaledSheets[0]!);
        return SheetFor(pixelsPerUnit);
    }

    /// <summary>
    /// The sheet read at a copy's size, a band of rows at a time and never whole; a copy smaller than half is made from
    /// the half. It may run in the background, so it draws with none of the painter's shared buffers.
    /// </summary>
    SKImage ReadCopy(string key, int step)
    {
        var read = Math.Min(step, StepsPerHalving);
        using var data = NativeFile.Read(Assets.PathOf($"{key}.png"));
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException($"The sheet of '{key}' is damaged.");
        var half = SpriteFiles.DecodeAt(codec, SizeOf(read));
        if (step == read)
            return half;
        using (half)
            return SpriteFiles.Scaled(half, SizeOf(step));
    }

    /// <summary>Holds a copy read from the file while the figure has no full sheet.</summary>
    void Hold(int step, SKImage copy)
    {
        scaledSheets[step] = copy;
        (lastCopied, grownInFrame) = (Time.Unscaled, MemoryBudget.Frame);
        budgetEntries[step] = MemoryBudget.Add(Kind, AssetSize.Pixels(copy), () => Drop(step));
        AssetSize.Track(this, copy);
        if (!copiedOnly.Contains(this))
            copiedOnly.Add(this);
    }

    static float ScaleOf(int step) => MathF.Pow(2, -(float)step / StepsPerHalving);

    /// <summary>Whether the figure needs no look on each frame: its full sheet is gone, has no copies or is drawn whole.</summary>
    bool GiveBackUnusedSheet()
    {
        if (Key is null || scaledSheets[0] is null)
            return true;
        var hasCopies = scaledSheets.Skip(1).Any(sheet => sheet is not null);
        // A figure drawn only whole, as a hero who steps out for a moment, gives its sheet back once it has gone: its
        // asset may stay loaded long after, as the heroes of a summoning do while their cards are shown.
        if (!hasCopies && !isDrawnWhole)
            return true;
        if (isDrawnWhole ? IsWholeInUse : !HasMadeItsCopies)
            return isDrawnWhole;
        // Copies are made of their own pixels, so nothing else draws from the full sheet once it is let go, and its
        // pixels are freed at once rather than beside the rest of the screen until the collector has run.
        var full = scaledSheets[0]!;
        (scaledSheets[0], isDrawnWhole) = (null, false);
        full.Dispose();
        if (scaledSheets.FirstOrDefault(sheet => sheet is not null) is { } copy)
            AssetSize.Track(this, copy);
        else
            AssetSize.Forget(this);
        return true;
    }

    // A smaller copy can be made again from the one that the figure is drawn from now, or from the full sheet.
    void GiveBackOutgrownCopies()
    {
        if (scaledSheets[drawnStep] is null)
            return;
        for (var step = drawnStep + 1; step <= ScaleSteps; step++)
            if (budgetEntries[step] is { } entry && MemoryBudget.Frame - entry.LastFrame >= OutgrownFrames)
                entry.Release();
    }

    // Drawn in this frame, or by a figure still in the scene within the while that one may step out for.
    bool IsWholeInUse => fullLastUse >= Time.Unscaled || (figures > 0 && Time.Unscaled - fullLastUse <= UnusedSeconds);

    bool HasOutgrownCopies =>
        scaledSheets[drawnStep] is not null && scaledSheets.Skip(drawnStep + 1).Any(sheet => sheet is not null);

    bool HasMadeItsCopies =>
        Time.Unscaled - lastCopied > UncopiedSeconds || MemoryBudget.Frame - grownInFrame >= SettledFrames;

    /// <summary>
    /// Reads the sheet again in the background for a figure drawn larger than all its copies: whole for one drawn whole,
    /// else straight at the size it is drawn at now, so that the heroes of a page that grows in do not all hold their
    /// full sheets again while they grow.
    /// </summary>
    void DecodeAgain(int step)
    {
        if (isDecoding)
            return;
        isDecoding = true;
        var key = Key!;
        var work = BackgroundWork.Run(() => step == 0 ? ReadSheet(key) : ReadCopy(key, step));
        BackgroundWork.Await(work, () =>
        {
            isDecoding = false;
            if (!work.IsCompletedSuccessfully)
                Log.Warning($"The sheet of '{key}' could not be read again: {work.Exception?.InnerException?.Message}");
            else if (scaledSheets[step] is not null || (step > 0 && scaledSheets[0] is not null))
                work.Result.Dispose();
            else if (step > 0)
                Hold(step, work.Result);
            else
            {
                (scaledSheets[0], fullLastUse, lastCopied) = (work.Result, Time.Unscaled, Time.Unscaled);
                AssetSize.Track(this, work.Result);
            }
        });
    }

    // The smaller copies count against the shared budget; the full sheet lives as long as the figure draws from it.
    SKImage Keep(int step, int from = 0)
    {
        var image = scaledSheets[step] = Shrink(ScaleOf(step), from);
        (lastCopied, grownInFrame) = (Time.Unscaled, MemoryBudget.Frame);
        if (!isDrawnWhole && Key is not null && !copiedOnly.Contains(this))
            copiedOnly.Add(this);
        budgetEntries[step] = MemoryBudget.Add(Kind, AssetSize.Pixels(image), () => Drop(step));
        return image;
    }

    void Drop(int step)
    {
        scaledSheets[step]?.Dispose();
        (scaledSheets[step], budgetEntries[step]) = (null, null);
    }

    /// <summary>A copy at a scale of the full sheet, made from the full sheet or from a larger copy.</summary>
    SKImage Shrink(float scale, int from) =>
        BitmapPainter.Scaled(scaledSheets[from]!, SizeOf(scale), new(scale / ScaleOf(from)));

    SKSizeI SizeOf(int step) => SizeOf(ScaleOf(step));

    SKSizeI SizeOf(float scale) =>
        new((int)MathF.Ceiling(sheetSize.Width * scale), (int)MathF.Ceiling(sheetSize.Height * scale));
}
