namespace Core;

/// <summary>One load of one asset, and the tables of all loads under way and finished.</summary>
public abstract class AssetLoader(AssetReference assetRef)
{
    public const bool DebugLog = true;

    private protected static readonly Dictionary<AssetReference, AssetLoader> loading = [];
    private protected static readonly Dictionary<AssetReference, AssetLoader> loaded = [];

    static readonly List<AssetLoader> downloadStatus = [];

    static AssetLoader()
    {
        Engine.Resetting += loading.Clear;
        Engine.Resetting += ReleaseAll;
    }

    /// <summary>Loads that have started and not yet succeeded; nothing but success takes one out.</summary>
    public static IReadOnlyDictionary<AssetReference, AssetLoader> LoadingAssets => loading;

    public static IReadOnlyDictionary<AssetReference, AssetLoader> LoadedAssets => loaded;

    public static float OverallProgress =>
        loading.Count == 0 ? 1 : Math.Clamp(loading.Values.Average(loader => loader.Progress), 0, 1);

    /// <summary>Whether releases are logged, which they are in an editor alone.</summary>
    public bool DebugLogRelease => Application.IsEditor;

    public AssetReference AssetRef => assetRef;

    public bool Finished { get; protected set; }

    public bool FinishedSuccessFully { get; protected set; }

    public double StartTime { get; } = Time.Real;

    public double LastRetryTime { get; protected set; } = Time.Real;

    public float LastProgress { get; internal set; }

    public float SameProgressDuration { get; internal set; }

    public int Retries { get; protected set; }

    public virtual float Progress => 0;

    public virtual object? AssetUntyped => null;

    /// <summary>Notes the loads that have bytes left to fetch, for <see cref="GetDownloadStatus"/> to sum.</summary>
    public static void StartGetDownloadStatus()
    {
        downloadStatus.Clear();
        foreach (var loader in loading.Values)
        {
            if (
                loader.TryGetDownloadStatus(out var status)
                && !status.IsDone
                && status.DownloadedBytes < status.TotalBytes
            )
                downloadStatus.Add(loader);
        }
    }

    public static void GetDownloadStatus(out long bytesLoaded, out long bytesTotal)
    {
        bytesLoaded = bytesTotal = 0;
        foreach (var loader in downloadStatus)
        {
            loader.TryGetDownloadStatus(out var status);
            bytesLoaded += status.DownloadedBytes;
            bytesTotal += status.TotalBytes;
        }
    }

    public static void EndGetDownloadStatus() => downloadStatus.Clear();

    public static void ReleaseAll()
    {
        foreach (var loader in loaded.Values.Reverse())
            loader.Release();
    }

    /// <summary>Releases a finished load; one under way is left alone.</summary>
    public static void Unload(AssetReference? assetRef)
    {
        if (assetRef is not null && loaded.Remove(assetRef, out var loader))
            loader.Release();
    }

    /// <summary>
    /// Silences the loads under way, which go on, and releases the finished ones, so that a player who gives up on a
    /// stuck loading screen is not left holding everything it had loaded.
    /// </summary>
    public static void CancelAll()
    {
        foreach (var loader in loading.Values)
            loader.Cancel();
        ReleaseAll();
    }

    public abstract bool TryGetDownloadStatus(out DownloadStatus status);

    public abstract void Release();

    /// <summary>Puts off letting go of the finished load, which is wanted again.</summary>
    internal abstract void Use();

    protected abstract void Cancel();

    public abstract void Retry();

    public abstract bool DidFail();
}
