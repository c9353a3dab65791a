namespace GameEngine;

/// <summary>
/// Collects the managed heap's young objects at the end of a frame once a few megabytes of them have been allocated.
/// The game's runtime options let the collector take no more than 4 MB of new objects before it collects by itself,
/// rather than a budget sized after the processor's cache that it keeps committed; a collection made here first, between
/// frames, finds what the frame just passed around dead instead of carrying it into an older generation mid-frame. The
/// game's frames leave little alive, so it costs a fraction of a millisecond and keeps the same few pages in use.
/// </summary>
static class YoungGeneration
{
    const long MostBytes = 3 << 20;

    static long allocatedAtCollection;
    static int collections = -1;

    /// <summary>Called once a frame; a collection that the runtime made by itself starts the count again.</summary>
    internal static void CollectWhenFull()
    {
        var allocated = GC.GetTotalAllocatedBytes();
        if (GC.CollectionCount(0) != collections)
            (collections, allocatedAtCollection) = (GC.CollectionCount(0), allocated);
        else if (allocated - allocatedAtCollection > MostBytes)
        {
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
            (collections, allocatedAtCollection) = (GC.CollectionCount(0), allocated);
        }
    }
}
