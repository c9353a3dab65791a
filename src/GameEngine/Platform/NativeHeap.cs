using System.Runtime.InteropServices;

namespace GameEngine;

/// <summary>The memory outside the collector's care, which is where bitmaps live.</summary>
public static unsafe class NativeHeap
{
    const int OwnPagesThresholdOption = -3;
    const int LargeBlockBytes = 64 << 10;
    const int ArenaCountOption = -8;

    /// <summary>
    /// The arenas that the C library's heap may have. Left to itself it gives a thread that finds the others busy an
    /// arena of its own, up to eight for each processor: the threads that decode and scale pictures, the collector's,
    /// the window's and the local server's each came to keep what they had freed in one of their own.
    /// </summary>
    const int MostArenas = 2;

    // A collection of the whole heap in the background takes some milliseconds; one that the collector put off is not
    // waited for beyond this.
    const int MostWaitForCollectionMs = 2000;

    /// <summary>
    /// Has a freed bitmap go back to the system. Left alone, the C library of Linux comes to keep even the largest in
    /// a pool for each thread, and the process grows with every scene. A sprite of 128 x 128 pixels or more gets pages
    /// of its own: the many of a few hundred kilobytes that a screen shows at 1080 x 1920 otherwise stay in the heap's
    /// arenas, between blocks still in use, until the next trim, and the next screen's pictures come on top of them.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (Export("mallopt") is { } setOption)
            ((delegate* unmanaged<int, int, int>)setOption)(OwnPagesThresholdOption, LargeBlockBytes);
    }

    /// <summary>
    /// Has the threads share a few arenas of the C library's heap, so that what one frees serves the others. Arenas that
    /// are already there stay, so the earlier in the run the better.
    /// </summary>
    public static void ShareArenas()
    {
        if (Export("mallopt") is { } setOption)
            ((delegate* unmanaged<int, int, int>)setOption)(ArenaCountOption, MostArenas);
    }

    /// <summary>
    /// Has the collector free, in the background, the objects that nothing reaches any longer, and then gives back to
    /// the system the pages that the C library's heap has free. The task ends once the collection and the finalizers
    /// after it have run, which is when the native pixels of whatever it found dead have been freed. Freed bitmaps of a
    /// few hundred kilobytes and less stay in the heap's arenas, between blocks still in use, and would otherwise count
    /// as the game's for the rest of the run.
    /// </summary>
    public static Task FreeUnreachable()
    {
        var before = LastFullCollection();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        return Task.Run(() => AfterCollection(before, Export("malloc_trim")));
    }

    /// <summary>
    /// As <see cref="FreeUnreachable"/>, there and then: the caller waits for the collection, the finalizers after it
    /// and the trim of the C library's heap, some milliseconds for a heap of a few tens of megabytes.
    /// </summary>
    public static void FreeUnreachableNow()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);
        GC.WaitForPendingFinalizers();
        Trim(Export("malloc_trim"));
    }

    static void AfterCollection(long collectionsBefore, nint? trim)
    {
        var deadline = Environment.TickCount64 + MostWaitForCollectionMs;
        while (LastFullCollection() <= collectionsBefore && Environment.TickCount64 < deadline)
            Thread.Sleep(1);
        GC.WaitForPendingFinalizers();
        Trim(trim);
    }

    static void Trim(nint? trim)
    {
        if (trim is { } trimHeap)
            ((delegate* unmanaged<nuint, int>)trimHeap)(0);
    }

    /// <summary>The number of the latest collection of the whole heap that has ended, in the background or not.</summary>
    static long LastFullCollection() =>
        Math.Max(GC.GetGCMemoryInfo(GCKind.Background).Index, GC.GetGCMemoryInfo(GCKind.FullBlocking).Index);

    /// <summary>What the C library's heap holds, or nothing where it cannot tell.</summary>
    public static NativeHeapUsage? Usage()
    {
        if (Export("mallinfo2") is not { } read)
            return null;
        var info = ((delegate* unmanaged<MallocInfo>)read)();
        return new((long)info.InUse, (long)info.Free, (long)info.OwnPages, (long)info.OwnPageBlocks);
    }

    static nint? Export(string name) =>
        NativeLibrary.TryLoad("libc.so.6", out var library) && NativeLibrary.TryGetExport(library, name, out var export)
            ? export
            : null;

    [StructLayout(LayoutKind.Sequential)]
    readonly struct MallocInfo
    {
        readonly nuint arena;
        readonly nuint freeChunks;
        readonly nuint fastChunks;
        public readonly nuint OwnPageBlocks;
        public readonly nuint OwnPages;
        readonly nuint unused;
        readonly nuint fastFree;
        public readonly nuint InUse;
        public readonly nuint Free;
        readonly nuint releasable;
    }
}

/// <summary>The C library's heap, in bytes.</summary>
/// <param name="InUse">Allocated from its arenas.</param>
/// <param name="Free">Freed into its arenas, and kept there for later allocations.</param>
/// <param name="OwnPages">In blocks large enough to be mapped each on its own; they go back when freed.</param>
/// <param name="OwnPageBlocks">The count of those blocks.</param>
public readonly record struct NativeHeapUsage(long InUse, long Free, long OwnPages, long OwnPageBlocks);
