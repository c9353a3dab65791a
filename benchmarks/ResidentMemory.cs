using System.Globalization;
using System.Runtime.InteropServices;

namespace VH.Benchmarks;

/// <summary>
/// The resident memory of the process by its holder. A mapped file names itself; memory of no file is told apart by
/// where it lies: inside the collector's reservation, in an arena of the C library's heap, on a thread's stack, or in
/// a block that the C library mapped for one large allocation, which is where bitmaps live: the heap counts those
/// blocks itself, and they are told apart from the other anonymous mappings by that count.
/// </summary>
static class ResidentMemory
{
    const string Maps = "/proc/self/smaps";
    const string Tasks = "/proc/self/task";
    const string Doublemapper = "/memfd:doublemapper (deleted)";

    // The C library of Linux reserves the heap of a thread's arena as 64 MB, aligned to its size.
    const long ArenaBytes = 64L << 20;

    const long ManagedRegionBytes = 4L << 20;

    const string Anonymous = "anonymous, other mappings";
    public const string LargeBlocks = "large blocks of the C library's heap: bitmaps and other buffers";

    public static IEnumerable<(string Holder, long Bytes)> ByHolder()
    {
        if (!File.Exists(Maps))
            return [];
        // The finalizers may free large blocks while the map is read, so the heap's count is read on both sides of it:
        // read after alone, the blocks that the map still showed counted as anonymous memory of no known holder.
        var blocksBefore = NativeHeap.Usage()?.OwnPages ?? 0;
        var regions = ReadRegions();
        var stacks = StackPointers();
        var heapObject = AddressOfAnObject();
        var resident = new Dictionary<string, long>();
        foreach (var run in Runs(regions))
        {
            var managed = ManagedHeapStart(run, heapObject);
            foreach (var region in run)
            {
                var holder = Holder(region, run, managed, stacks);
                resident[holder] = resident.GetValueOrDefault(holder) + region.Resident;
            }
        }
        // Each large block is mapped on its own, so it is as resident as it is written, which for a bitmap is whole.
        if (NativeHeap.Usage() is { OwnPages: var blocks } && resident.GetValueOrDefault(Anonymous) is var anonymous)
        {
            resident[LargeBlocks] = Math.Min(Math.Max(blocks, blocksBefore), anonymous);
            resident[Anonymous] = anonymous - resident[LargeBlocks];
        }
        return resident.Select(pair => (pair.Key, pair.Value)).OrderByDescending(part => part.Value);
    }

    static string Holder(Region region, List<Region> run, long managedHeapStart, List<long> stacks)
    {
        if (region.Name is { Length: > 0 } name)
            return name switch
            {
                "[heap]" => "native heap, main arena",
                "[stack]" => "stack of the main thread",
                Doublemapper => "the runtime's code and type data",
                _ => Path.GetFileName(name),
            };
        if (region.Start >= managedHeapStart)
            return "managed heap";
        if (stacks.Any(region.Contains))
            return "stacks of other threads";
        if (IsInArena(region, run))
            return "native heap, arenas of other threads";
        return region.Perms.Contains('x') ? "anonymous, executable" : Anonymous;
    }

    // An arena's heap starts on a multiple of its size, and what it has not yet used stays reserved up to its end.
    static bool IsInArena(Region region, List<Region> run)
    {
        var start = region.Start - region.Start % ArenaBytes;
        return run.Any(part => part.Start == start)
            && run.Any(part => part.End == start + ArenaBytes && part.End >= region.End);
    }

    /// <summary>
    /// Where the collector's reservation begins in a run, or past its end in any other run. The collector lays out its
    /// regions on multiples of their size; whatever lies in the run below the first such region was mapped beside it.
    /// </summary>
    static long ManagedHeapStart(List<Region> run, long heapObject) =>
        run.Any(region => region.Contains(heapObject))
            ? run.First(region => region.Start % ManagedRegionBytes == 0).Start
            : long.MaxValue;

    static long AddressOfAnObject()
    {
        var probe = new byte[1];
        var pin = GCHandle.Alloc(probe, GCHandleType.Pinned);
        try
        {
            return pin.AddrOfPinnedObject();
        }
        finally
        {
            pin.Free();
        }
    }

    /// <summary>Regions of no file that follow each other without a gap, as one reservation leaves them.</summary>
    static IEnumerable<List<Region>> Runs(List<Region> regions)
    {
        var run = new List<Region>();
        foreach (var region in regions)
        {
            if (run.Count > 0 && (run[^1].End != region.Start || run[^1].Name.Length > 0 || region.Name.Length > 0))
            {
                yield return run;
                run = [];
            }
            run.Add(region);
        }
        if (run.Count > 0)
            yield return run;
    }

    /// <summary>The stack pointer of every thread that waits in the system, which is nearly all of them.</summary>
    static List<long> StackPointers()
    {
        var pointers = new List<long>();
        foreach (var task in Directory.EnumerateDirectories(Tasks))
        {
            try
            {
                var fields = File.ReadAllText(Path.Combine(task, "syscall")).Split(' ');
                if (fields.Length >= 8)
                    pointers.Add(Hex(fields[^2]));
            }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
        return pointers;
    }

    static List<Region> ReadRegions()
    {
        var regions = new List<Region>();
        foreach (var line in File.ReadLines(Maps))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields is [var range, var perms, ..] && range.Contains('-') && !range.EndsWith(':'))
            {
                var bounds = range.Split('-');
                var name = fields.Length > 5 ? string.Join(' ', fields[5..]) : "";
                regions.Add(new(Hex(bounds[0]), Hex(bounds[1]), perms, name));
            }
            else if (fields is ["Rss:", var kilobytes, "kB"])
                regions[^1].Resident = 1024 * long.Parse(kilobytes, CultureInfo.InvariantCulture);
        }
        return regions;
    }

    static long Hex(string text) =>
        long.Parse(text.StartsWith("0x") ? text[2..] : text, NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    sealed class Region(long start, long end, string perms, string name)
    {
        public long Start => start;
        public long End => end;
        public string Perms => perms;
        public string Name => name;
        public long Size => end - start;
        public long Resident { get; set; }

        public bool Contains(long address) => address >= start && address < end;
    }
}
