namespace VH.Benchmarks;

/// <summary>Lists what holds the memory, largest first, so that a figure that grows shows where it went.</summary>
static class MemoryHolders
{
    const double Megabyte = 1 << 20;
    const int LargestShown = 25;

    // What the asset cache keeps is also counted among the pictures in memory, and the drawing library's caches keep
    // theirs in small allocations.
    static readonly string[] NotInLargeBlocks =
    [
        "cached pictures",
        "cached figures",
        "cached sounds",
        "glyph cache",
        "drawing cache",
    ];

    /// <param name="frameBytes">The pixels of the frame that the caller draws into, as a window's surface would hold them.</param>
    public static void Print(TextWriter to, string when, long frameBytes = 0)
    {
        to.WriteLine(FormattableString.Invariant($"holders {when}:"));
        to.WriteLine(FormattableString.Invariant($"  managed heap: {GC.GetTotalMemory(false) / Megabyte:0.#} MB"));
        var committed = GC.GetGCMemoryInfo(GCKind.Any).TotalCommittedBytes;
        var budget = Convert.ToDouble(GC.GetConfigurationVariables().GetValueOrDefault("GCGen0MaxBudget", 0L));
        to.WriteLine(
            FormattableString.Invariant(
                $"  committed for the managed heap: {committed / Megabyte:0.#} MB, of which new objects may take up to {budget / Megabyte:0.#} MB before a collection"
            )
        );
        foreach (var (kind, bytes, count) in MemoryBudget.Holders())
            to.WriteLine(FormattableString.Invariant($"  {kind}: {bytes / Megabyte:0.#} MB in {count}"));
        foreach (
            var type in Core.AssetLoader.LoadedAssets.Values.GroupBy(loader => loader.AssetUntyped?.GetType().Name)
        )
            to.WriteLine(
                FormattableString.Invariant(
                    $"  loaded by the game, {type.Key}: {type.Count()}: {string.Join(' ', type.Select(l => l.AssetRef).Take(12))}"
                )
            );
        to.WriteLine("  the largest parts of the resident memory:");
        foreach (var (holder, bytes) in ResidentMemory.ByHolder().Take(LargestShown))
            to.WriteLine(FormattableString.Invariant($"    {holder}: {bytes / Megabyte:0.#} MB"));
        if (NativeHeap.Usage() is { } native)
            to.WriteLine(
                FormattableString.Invariant(
                    $"  native heap: {native.InUse / Megabyte:0.#} MB in use and {native.Free / Megabyte:0.#} MB free in its arenas, {native.OwnPages / Megabyte:0.#} MB in {native.OwnPageBlocks} large blocks"
                )
            );
        PrintLargeBlocks(to, frameBytes);
        to.WriteLine("  the largest pictures:");
        foreach (var (name, bytes) in MemoryBudget.Largest(LargestShown))
            to.WriteLine(FormattableString.Invariant($"    {name}: {bytes / Megabyte:0.#} MB"));
    }

    /// <summary>What the large blocks of the C library's heap hold: the pixels that the engine knows, and the rest.</summary>
    static void PrintLargeBlocks(TextWriter to, long frameBytes)
    {
        var blocks = ResidentMemory.ByHolder().FirstOrDefault(part => part.Holder == ResidentMemory.LargeBlocks).Bytes;
        if (blocks == 0)
            return;
        var pixels = MemoryBudget.Holders().Where(holder => !NotInLargeBlocks.Contains(holder.Kind)).ToList();
        to.WriteLine(FormattableString.Invariant($"  the {blocks / Megabyte:0.#} MB of large blocks hold:"));
        foreach (var (kind, bytes, _) in pixels.Where(holder => holder.Bytes > 0))
            to.WriteLine(FormattableString.Invariant($"    {kind}: {bytes / Megabyte:0.#} MB"));
        if (frameBytes > 0)
            to.WriteLine(FormattableString.Invariant($"    the frame being drawn: {frameBytes / Megabyte:0.#} MB"));
        var named = pixels.Sum(holder => holder.Bytes) + frameBytes;
        to.WriteLine(
            FormattableString.Invariant(
                $"    other buffers, and pictures being decoded: {Math.Max(0, blocks - named) / Megabyte:0.#} MB"
            )
        );
    }
}
