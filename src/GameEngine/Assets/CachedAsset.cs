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
        if (kept is not null)
            MemoryBudget.Touch(kept);
        else if (AssetSize.Of(loaded!) is { Bytes: > 0 } size)
            kept = MemoryBudget.Add(size.Kind, size.Bytes, LetGo);
        return loaded;
    }

    void LetGo()
    {
        kept = null;
        Drop(holder: typeof(Assets));
    }

    /// <summary>The work after which <see cref="Get"/> no longer blocks.</summary>
    public Task Prepare() => offMainThread ? decoding ??= Task.Run(create) : Task.CompletedTask;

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
