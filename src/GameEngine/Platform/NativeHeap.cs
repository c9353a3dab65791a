using System.Runtime.InteropServices;

namespace GameEngine;

/// <summary>The memory outside the collector's care, which is where bitmaps live.</summary>
public static unsafe class NativeHeap
{
    const int OwnPagesThresholdOption = -3;
    const int LargeBlockBytes = 64 << 10;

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
    /// Gives back to the system the pages that the C library's heap has free, once the collection that is under way
    /// and the finalizers after it have run. Freed bitmaps of a few hundred kilobytes and less stay in the heap's arenas,
    /// between blocks still in use, and would otherwise count as the game's for the rest of the run.
    /// </summary>
    public static void TrimAfterCollection()
    {
        if (Export("malloc_trim") is { } trim)
            _ = new AfterCollection(trim, GC.CollectionCount(GC.MaxGeneration));
    }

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

    /// <summary>
    /// Finalized after each collection until one of the oldest generation has come, and then, once every object
    /// that it found dead has been finalized, trims the heap on a worker thread.
    /// </summary>
    sealed class AfterCollection(nint trim, int collectionsBefore)
    {
        ~AfterCollection()
        {
            if (GC.CollectionCount(GC.MaxGeneration) == collectionsBefore)
                GC.ReRegisterForFinalize(this);
            else
                ThreadPool.UnsafeQueueUserWorkItem(Trim, trim, preferLocal: false);
        }

        static void Trim(nint trim)
        {
            GC.WaitForPendingFinalizers();
            ((delegate* unmanaged<nuint, int>)trim)(0);
        }
    }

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
