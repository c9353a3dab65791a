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
        foreach (var (mapping, bytes) in ResidentByMapping().Take(LargestShown))
            to.WriteLine(FormattableString.Invariant($"    {mapping}: {bytes / Megabyte:0.#} MB"));
        to.WriteLine("  the largest pictures:");
        foreach (var (name, bytes) in MemoryBudget.Largest(LargestShown))
            to.WriteLine(FormattableString.Invariant($"    {name}: {bytes / Megabyte:0.#} MB"));
    }

    /// <summary>
    /// The resident memory by what it maps: a library's file, or for memory of no file the kind of its region, so that
    /// the native heap, the managed heap and the code each show as one figure.
    /// </summary>
    static IEnumerable<(string Mapping, long Bytes)> ResidentByMapping()
    {
        const string Maps = "/proc/self/smaps";
        if (!File.Exists(Maps))
            return [];
        var resident = new Dictionary<string, long>();
        var mapping = "";
        foreach (var line in File.ReadLines(Maps))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields is [var range, ..] && range.Contains('-') && !range.EndsWith(':'))
                mapping = fields.Length > 5 ? Path.GetFileName(string.Join(' ', fields[5..])) : Anonymous(range);
            else if (fields is ["Rss:", var kilobytes, "kB"])
                resident[mapping] = resident.GetValueOrDefault(mapping) + 1024 * long.Parse(kilobytes);
        }
        return resident.Select(pair => (pair.Key, pair.Value)).OrderByDescending(part => part.Value);
    }

    // Memory of no file says by the size of its region what reserved it: the native heap takes regions of 64 MB, the
    // managed heap one of many gigabytes, and a thread's stack one of some megabytes.
    static string Anonymous(string range)
    {
        var bounds = range.Split('-');
        var megabytes = (Convert.ToInt64(bounds[1], 16) - Convert.ToInt64(bounds[0], 16)) / Megabyte;
        return megabytes switch
        {
            >= 1024 => "anonymous, regions of a gigabyte or more",
            >= 64 => "anonymous, regions of 64 MB to a gigabyte",
            >= 1 => "anonymous, regions of 1 to 64 MB",
            _ => "anonymous, regions under a megabyte",
        };
    }
}
