namespace GameEngine;

public enum AssetStatus
{
    Loading,
    Succeeded,
    Failed,
}

/// <summary>How much of what a load has to fetch is on this device.</summary>
public readonly record struct DownloadStatus(long DownloadedBytes, long TotalBytes, bool IsDone);

/// <summary>One request for an asset. It keeps the asset in the cache until it is released.</summary>
public abstract class AssetHandle
{
    /// <summary>False once the handle has been released.</summary>
    public bool IsValid { get; private set; } = true;

    public AssetStatus Status { get; private protected set; }

    public bool IsDone => Status != AssetStatus.Loading;

    public Exception? Error { get; private protected set; }

    public float PercentComplete => Status == AssetStatus.Succeeded ? 1 : 0;

    /// <summary>All content is installed with the game, so there are never bytes to fetch.</summary>
    public DownloadStatus DownloadStatus => new(0, 0, IsDone);

    /// <summary>Lets the cache forget the asset. Whatever still shows or plays it goes on doing so.</summary>
    public void Release()
    {
        IsValid = false;
        OnReleased();
    }

    private protected abstract void OnReleased();
}

/// <inheritdoc/>
public sealed class AssetHandle<T> : AssetHandle
    where T : class
{
    readonly CachedAsset cached;
    Action<AssetHandle<T>>? completed;
    bool isKept;

    internal AssetHandle(CachedAsset cached)
    {
        this.cached = cached;
        cached.Hold(this);
    }

    /// <summary>Raised when the load has succeeded or failed; at once for a listener that comes later.</summary>
    public event Action<AssetHandle<T>> Completed
    {
        add
        {
            if (IsDone)
                value(this);
            else
                completed += value;
        }
        remove => completed -= value;
    }

    public T? Result { get; private set; }

    internal void Finish()
    {
        if (!IsValid)
            return;

        try
        {
            Result = cached.Get<T>();
            Status = AssetStatus.Succeeded;
        }
        catch (AssetException e)
        {
            (Error, Status) = (e, AssetStatus.Failed);
            Assets.Report(this, e);
        }
        completed?.Invoke(this);
        completed = null;
    }

    /// <summary>
    /// Counts the loaded asset against the shared <see cref="MemoryBudget"/>, for a holder that keeps the handle only
    /// to save a later load. When the budget needs the room, <paramref name="letGo"/> is told to release the handle.
    /// </summary>
    public void KeepWithinBudget(Action letGo)
    {
        if (!isKept && Result is not null)
            isKept = cached.KeepWithinBudget(keeper: this, letGo: () =>
            {
                isKept = false;
                letGo();
            });
    }

    /// <summary>Tells the budget that the asset is wanted again, which puts off letting go of it.</summary>
    public void Use()
    {
        if (isKept)
            cached.Use();
    }

    private protected override void OnReleased()
    {
        cached.StopKeeping(this);
        isKept = false;
        Result = null;
        cached.Drop(this);
    }
}
