namespace VH.Benchmarks;

/// <summary>Lists what holds the memory, largest first, so that a figure that grows shows where it went.</summary>
static class MemoryHolders
{
    const double Megabyte = 1 << 20;
    const int LargestShown = 25;

    public static void Print(TextWriter to, string when)
    {
        to.WriteLine(FormattableString.Invariant($"holders {when}:"));
        to.WriteLine(FormattableString.Invariant($"  managed heap: {GC.GetTotalMemory(false) / Megabyte:0.#} MB"));
        var committed = GC.GetGCMemoryInfo(GCKind.Any).TotalCommittedBytes;
        to.WriteLine(FormattableString.Invariant($"  committed for the managed heap: {committed / Megabyte:0.#} MB"));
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
        to.WriteLine("  the largest pictures:");
        foreach (var (name, bytes) in MemoryBudget.Largest(LargestShown))
            to.WriteLine(FormattableString.Invariant($"    {name}: {bytes / Megabyte:0.#} MB"));
    }
}
