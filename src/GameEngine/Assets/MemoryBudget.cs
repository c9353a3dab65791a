namespace GameEngine;

/// <summary>
/// One budget in bytes for all that the engine keeps only to save work: scaled and tinted sprites, smaller figure
/// sheets, half-size bitmaps, and the pictures, figures and sounds that the asset cache holds for itself. The one
/// unused for longest goes first, but never one used in the latest frame. Letting go never blanks or cuts anything:
/// a copy is made again when next drawn, and an asset lives on as long as something shows or plays it.
/// </summary>
public static class MemoryBudget
{
    const long DefaultBytes = 48 << 20;

    // A copy keeps its original in memory too, so one that is no longer shown must not wait for the budget to fill.
    const double LongestIdleSeconds = 180;
    const int FramesBeforeCollection = 2;

    static readonly LinkedList<BudgetEntry> byLastUse = [];
    static bool isReleaseAsked;
    static bool isSceneLeft;
    static Task leftSceneFreed = Task.CompletedTask;
    static volatile bool isRemeasureAsked;
    static int framesUntilCollection;
    static Task freeing = Task.CompletedTask;

    /// <summary>How much the copies may take together.</summary>
    public static long Bytes { get; set; } = DefaultBytes;

    public static long UsedBytes { get; private set; }

    /// <summary>Counts the frames drawn, so that a copy knows whether it is on screen.</summary>
    internal static int Frame { get; private set; }

    /// <summary>
    /// Asks that, after the next frame is drawn, every copy that frame did not use is given back, and every large
    /// picture that it did not draw is set aside: what a closed screen, a covered scene or a left scene alone held.
    /// The collector then frees, in the background, the pictures that nothing shows any longer, the managed heap alone
    /// would seldom make it run; and the native heap gives their pages back.
    /// </summary>
    public static void ReleaseUnseen() => isReleaseAsked = true;

    /// <summary>
    /// Tells that the scene under a screen is to stay hidden for a while, as the village under the summoning, or that it
    /// is about to show again: its hidden large pictures are held at half their size meanwhile, and read whole again
    /// before it shows, for as long as <see cref="IsHiddenSceneReadingWhole"/>.
    /// </summary>
    /// <param name="shownByScreen">What the screen itself shows in the scene, whose pictures are kept as they are.</param>
    public static void HoldHiddenSceneSmall(bool isHeldSmall, SceneObject? shownByScreen = null) =>
        SpriteFiles.HoldHiddenSmall(isHeldSmall, shownByScreen);

    /// <summary>Whether the hidden scene's pictures are still being read whole, so that it would show them softer.</summary>
    public static bool IsHiddenSceneReadingWhole => SpriteFiles.IsReadingWhole;

    /// <summary>
    /// As <see cref="ReleaseUnseen"/>, for a scene that has just been left and whose pictures are all to go: they are
    /// freed there and then, before the next scene reads its own. Left to the collector in the background, the map's
    /// pictures stood in memory beside all that a fight reads as it begins, and a fight's figures and effects beside
    /// the village, for as long as the collection and the finalizers after it took, which was the highest moment of a
    /// long sitting. Every copy is given back, as none has been used yet in the frame in which the scene goes, and one
    /// still needed is made again when next drawn; what something else still shows stays whole. The large pictures
    /// that are still held after that, and that only the left scene showed, are then held at half their size.
    /// </summary>
    internal static void ReleaseLeftScene()
    {
        isReleaseAsked = isSceneLeft = true;
        freeing.Wait();
        while (byLastUse.First is { } oldest)
            oldest.Value.Release();
        NativeHeap.FreeUnreachableNow();
        SpriteFiles.SetAsideLeftScene();
    }

    /// <summary>Has the collector free, in a few frames, the pictures that were just replaced by smaller ones.</summary>
    internal static void CollectSoon() => framesUntilCollection = FramesBeforeCollection;

    /// <summary>
    /// Whether the collector is about to free what a closed screen or a left scene held, or has not yet freed it, from
    /// the moment the screen closes: a picture made whole again meanwhile would stand in memory beside those that it is
    /// about to free.
    /// </summary>
    internal static bool IsCollectionDue => isReleaseAsked || framesUntilCollection > 0 || !freeing.IsCompleted;

    /// <summary>Whether the collector is about to free, or has not yet freed, what a scene just left held.</summary>
    internal static bool IsLeftSceneDue => isSceneLeft || !leftSceneFreed.IsCompleted;

    /// <summary>
    /// What holds pixels, largest first: the copies of each kind, the originals that something still shows, and the
    /// caches that the drawing library keeps of its own.
    /// </summary>
    public static IEnumerable<(string Kind, long Bytes, int Count)> Holders()
    {
        var copies = byLastUse
            .GroupBy(entry => entry.Kind)
            .Select(kind => (kind.Key, kind.Sum(entry => entry.Bytes), kind.Count()));
        var (pictures, pictureCount) = SpriteFiles.Alive();
        var (figures, figureCount) = FigureData.Alive();
        (string, long, int)[] others =
        [
            ("pictures in memory", pictures, pictureCount),
            ("figure sheets in memory", figures, figureCount),
            ("glyph cache", SKGraphics.GetFontCacheUsed(), SKGraphics.GetFontCacheCountUsed()),
            ("pictures of text", Label.Pictures.Bytes, Label.Pictures.Count),
            ("drawing cache", SKGraphics.GetResourceCacheTotalBytesUsed(), 0),
        ];
        return copies.Concat(others).OrderByDescending(holder => holder.Item2);
    }

    /// <summary>The pictures and figure sheets in memory that take the most bytes, by name.</summary>
    public static IEnumerable<(string Name, long Bytes)> Largest(int count) =>
        SpriteFiles.AliveByName().Concat(FigureData.AliveByName()).OrderByDescending(asset => asset.Bytes).Take(count);

    /// <summary>Counts a new copy, making room for it first.</summary>
    /// <param name="release">Disposes the copy and forgets it; it will be made again when next needed.</param>
    internal static BudgetEntry Add(string kind, long bytes, Action release) => Add(new(kind, bytes, release));

    /// <summary>
    /// Counts something whose size can change while it is counted, such as a cached picture that is set aside at half
    /// its size: it is measured again at the end of a frame after <see cref="SizesChanged"/>.
    /// </summary>
    internal static BudgetEntry Add(string kind, Func<long> measure, Action release) =>
        Add(new(kind, measure(), release) { Measure = measure });

    /// <summary>Asks, from any thread, that what is counted by a measure is measured again at the end of the frame.</summary>
    internal static void SizesChanged() => isRemeasureAsked = true;

    static BudgetEntry Add(BudgetEntry entry)
    {
        UsedBytes += entry.Bytes;
        for (var oldest = byLastUse.First; oldest is not null && !oldest.Value.IsOnScreen; )
        {
            if (UsedBytes <= Bytes && Time.Unscaled - oldest.Value.LastUse <= LongestIdleSeconds)
                break;
            var next = oldest.Next;
            oldest.Value.Release();
            oldest = next;
        }
        entry.Node = byLastUse.AddLast(entry);
        return entry;
    }

    internal static void Touch(BudgetEntry entry)
    {
        (entry.LastFrame, entry.LastUse) = (Frame, Time.Unscaled);
        byLastUse.Remove(entry.Node!);
        byLastUse.AddLast(entry.Node!);
    }

    internal static void Forget(BudgetEntry entry)
    {
        byLastUse.Remove(entry.Node!);
        UsedBytes -= entry.Bytes;
    }

    /// <summary>Gives back every copy, once what the collector is freeing has gone, so that a new start owes nothing.</summary>
    internal static void ReleaseAll()
    {
        freeing.Wait();
        (framesUntilCollection, isSceneLeft) = (0, false);
        while (byLastUse.First is { } oldest)
            oldest.Value.Release();
    }

    static void Remeasure()
    {
        isRemeasureAsked = false;
        foreach (var entry in byLastUse)
        {
            if (entry.Measure is { } measure)
            {
                var bytes = measure();
                (UsedBytes, entry.Bytes) = (UsedBytes + bytes - entry.Bytes, bytes);
            }
        }
    }

    internal static void EndFrame()
    {
        SpriteFiles.SetAsideUnseen(isReleaseAsked);
        if (isReleaseAsked)
        {
            isReleaseAsked = false;
            foreach (var unseen in byLastUse.Where(entry => !entry.IsOnScreen).ToList())
                unseen.Release();
            framesUntilCollection = FramesBeforeCollection;
        }
        FigureData.GiveBackUnusedSheets();
        SpriteCache.GiveBackPassedCopies();
        if (isRemeasureAsked)
            Remeasure();
        // A closed screen's objects go at the end of the frame in which it closed, so the collector waits for them.
        if (framesUntilCollection > 0 && --framesUntilCollection == 0)
        {
            // What came loose during a collection under way is freed by the next, once that one has ended.
            if (!freeing.IsCompleted)
                framesUntilCollection = 1;
            else
            {
                freeing = NativeHeap.FreeUnreachable();
                if (isSceneLeft)
                    (isSceneLeft, leftSceneFreed) = (false, freeing);
                // A frame without a display waits for it, as for a load, so that it takes no game time.
                BackgroundWork.Await(freeing, () => { });
            }
        }
        YoungGeneration.CollectWhenFull();
        Frame++;
    }
}

/// <summary>One copy counted against the <see cref="MemoryBudget"/>.</summary>
sealed class BudgetEntry(string kind, long bytes, Action release)
{
    public string Kind => kind;
    public long Bytes { get; set; } = bytes;
    public Func<long>? Measure { get; init; }
    public LinkedListNode<BudgetEntry>? Node { get; set; }
    public int LastFrame { get; set; } = MemoryBudget.Frame;
    public double LastUse { get; set; } = Time.Unscaled;

    public bool IsOnScreen => LastFrame == MemoryBudget.Frame;

    public void Release()
    {
        if (Node?.List is null)
            return;
        MemoryBudget.Forget(this);
        release();
    }
}
