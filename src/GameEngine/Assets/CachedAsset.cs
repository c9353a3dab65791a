namespace GameEngine;

/// <summary>
/// The cache's place for one asset. Nothing is ever disposed here: without holders the asset is only weakly
/// remembered, so it lives exactly as long as something shows or plays it. What the cache holds for itself counts
/// against the shared <see cref="MemoryBudget"/>.
/// </summary>
sealed class CachedAsset(AssetReference reference, Func<object> create, bool offMainThread)
{
    readonly HashSet<object> holders = new(ReferenceEqualityComparer.Instance);
    readonly WeakReference remembered = new(null);
    readonly Dictionary<object, Action> keepers = new(ReferenceEqualityComparer.Instance);
    object? asset;
    Task<object>? decoding;
    BudgetEntry? kept;

    public bool IsLoaded => asset is not null;

    public void Hold(object holder)
    {
        holders.Add(holder);
        asset ??= remembered.Target;
    }

    public void Drop(object holder)
    {
        if (holders.Remove(holder) && holders.Count == 0)
            (asset, decoding) = (null, null);
    }

    /// <summary>
    /// Holds the asset for the cache itself: while the budget has room for it when its size is known, else for the
    /// rest of the run.
    /// </summary>
    public T Keep<T>()
    {
        Hold(holder: typeof(Assets));
        var loaded = Get<T>();
        KeepWithinBudget(keeper: typeof(Assets), letGo: () => Drop(holder: typeof(Assets)));
        return loaded;
    }

    /// <summary>
    /// Counts the loaded asset against the shared <see cref="MemoryBudget"/> for a keeper that holds it only to save a
    /// later load: once, however many keep it, and at the size it has now. When the budget needs the room, every
    /// keeper is told to let go. False when the asset's size is not known, which keeps it uncounted; a figure whose
    /// sheet waits for its first draw, or has been given back, counts as nothing for now and is let go in its turn.
    /// </summary>
    public bool KeepWithinBudget(object keeper, Action letGo)
    {
        if (asset is null || (AssetSize.Of(asset) is not { Bytes: > 0 } && asset is not (FigureData or IMadeOfFigure)))
            return false;
        var size = AssetSize.Of(asset);
        keepers[keeper] = letGo;
        if (kept is null)
            kept = MemoryBudget.Add(size.Kind, () => asset is null ? 0 : AssetSize.Of(asset).Bytes, LetGo);
        else
            MemoryBudget.Touch(kept);
        return true;
    }

    /// <summary>Tells the budget that the asset is wanted again, which puts off letting go of it.</summary>
    public void Use()
    {
        if (kept is not null)
            MemoryBudget.Touch(kept);
    }

    /// <summary>A keeper no longer holds the asset; the last one takes it out of the budget.</summary>
    public void StopKeeping(object keeper)
    {
        if (keepers.Remove(keeper) && keepers.Count == 0 && kept is not null)
        {
            MemoryBudget.Forget(kept);
            kept = null;
        }
    }

    void LetGo()
    {
        kept = null;
        var letGos = keepers.Values.ToList();
        keepers.Clear();
        letGos.ForEach(letGo => letGo());
    }

    /// <summary>The work after which <see cref="Get"/> no longer blocks.</summary>
    public Task Prepare() => offMainThread ? decoding ??= Task.Run(ReadAhead) : Task.CompletedTask;

    object ReadAhead()
    {
        Assets.IsReadingAhead = true;
        try
        {
            return create();
        }
        finally
        {
            Assets.IsReadingAhead = false;
        }
    }

    public T Get<T>()
    {
        try
        {
            if (asset is null)
                remembered.Target = asset = decoding is null ? create() : decoding.GetAwaiter().GetResult();
            return (T)asset;
        }
        catch (Exception e)
        {
            throw new AssetException(reference, typeof(T), e);
        }
        finally
        {
            decoding = null;
        }
    }
}
