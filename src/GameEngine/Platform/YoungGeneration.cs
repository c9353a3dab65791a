namespace GameEngine;

/// <summary>
/// Collects the managed heap's young objects once a few megabytes of them have been allocated. The runtime sizes its
/// young generation after the processor's cache, often twenty megabytes or more, and every page of it that has been
/// written to stays resident; the game's frames leave little alive, so a collection after a few megabytes costs a
/// fraction of a millisecond and keeps the same few pages in use.
/// </summary>
static class YoungGeneration
{
    const long MostBytes = 6 << 20;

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
