/*
 * Shares one load per asset reference through two tables, loading and loaded, which hold loaders
 * of differing asset types, so each lookup checks the type. Load either serves the callback from
 * loaded, joins the loader under way, or registers a new one and starts an attempt. Retry adds
 * further attempts, which race until OnAttemptCompleted picks the first success; Succeed then
 * moves the loader from loading to loaded and runs the waiting callbacks. Release takes it out
 * again.
 */
using System.Diagnostics.CodeAnalysis;

namespace Core;

/// <summary>Loads an asset once, however many callers ask for it, and hands it to each of them.</summary>
public sealed class AssetLoader<T> : AssetLoader
    where T : class
{
    /// <summary>
    /// Attempts still under way. Retry leaves the earlier ones running, so there can be several,
    /// while loadOp is the newest until one wins.
    /// </summary>
    readonly List<AssetHandle<T>> attempts = [];
    AssetHandle<T>? loadOp;

    AssetLoader(AssetReference assetRef)
        : base(assetRef) { }

    public event Action<T>? OnSuccess;

    public T? Asset { get; private set; }

    public override object? AssetUntyped => Asset;

    public override float Progress => loadOp is { IsValid: true } ? loadOp.PercentComplete : 0;

    /// <summary>
    /// Calls <paramref name="onSuccess"/> with the asset, inside this call when it is loaded already. There is no
    /// failure callback: a failed load is retried until it succeeds.
    /// </summary>
    /// <returns>The loader, or null when there was nothing to load.</returns>
    public static AssetLoader<T>? Load(AssetReference? assetRef, Action<T>? onSuccess = null)
    {
        if (!IsLoadable(assetRef))
            return null;

        if (loaded.TryGetValue(assetRef, out var finished))
        {
            finished.Use();
            if (AssetOf(finished) is { } asset)
                onSuccess?.Invoke(asset);
            // Null comes back for an asset already loaded as well as for an invalid reference or a
            // type mismatch, so a caller cannot read it as a failure.
            return null;
        }

        if (loading.TryGetValue(assetRef, out var underWay))
            return Join(underWay, onSuccess);

        var loader = new AssetLoader<T>(assetRef) { OnSuccess = onSuccess };
        // Registered before the attempt starts, since success removes the entry: added afterwards,
        // it could outlast a load that completed at once.
        loading.Add(assetRef, loader);
        loader.StartAttempt();
        return loader;
    }

    /// <summary>Blocks until the asset is there; null when it cannot be loaded.</summary>
    public static T? LoadSync(AssetReference? assetRef)
    {
        if (!IsLoadable(assetRef))
            return null;
        if (loaded.TryGetValue(assetRef, out var finished))
        {
            finished.Use();
            return AssetOf(finished);
        }

        try
        {
            // This path enters nothing in loaded and does not look in loading, so a later Load of
            // the same reference still starts its own loader.
            return Assets.Load<T>(assetRef);
        }
        catch (AssetException e)
        {
            TamselLog.LogException(LogFlags.Assets, e);
            return null;
        }
    }

    /// <summary>
    /// A loader of another asset type gives null here without a log line.
    /// </summary>
    public static AssetLoader<T>? Get(AssetReference assetRef) =>
        (loaded.GetValueOrDefault(assetRef) ?? loading.GetValueOrDefault(assetRef)) as AssetLoader<T>;

    public override bool TryGetDownloadStatus(out DownloadStatus status)
    {
        status = loadOp is { IsValid: true } ? loadOp.DownloadStatus : default;
        return loadOp is { IsValid: true };
    }

    internal override void Use() => loadOp?.Use();

    public override void Release()
    {
        if (!Finished)
            return;
        if (DebugLogRelease)
            TamselLog.Log(LogFlags.Assets, $"release {AssetRef}");

        loadOp?.Release();
        // Another loader may hold this reference by now, and its entry must stay.
        if (loaded.GetValueOrDefault(AssetRef) == this)
            loaded.Remove(AssetRef);
    }

    /// <summary>
    /// Only the callbacks are dropped: the attempts run on, and a success still puts the asset in
    /// loaded.
    /// </summary>
    protected override void Cancel() => OnSuccess = null;

    public override void Retry()
    {
        Finished = FinishedSuccessFully = false;
        Retries++;
        // Taken before LastRetryTime is overwritten below; the log line likewise needs
        // SameProgressDuration before its reset.
        var sinceLast = (int)(Time.Real - LastRetryTime);
        TamselLog.Log(
            LogFlags.Assets,
            $"Retry ({Retries}, last {sinceLast}s, spd {SameProgressDuration}s) download for {AssetRef}"
        );
        LastRetryTime = Time.Real;
        LastProgress = SameProgressDuration = 0;
        StartAttempt();
    }

    /// <summary>
    /// True without a success when the handle is missing, no longer valid or marked failed; an
    /// attempt still running gives false.
    /// </summary>
    public override bool DidFail() =>
        !FinishedSuccessFully && loadOp is not { IsValid: true, Status: not AssetStatus.Failed };

    public override string ToString()
    {
        TryGetDownloadStatus(out var status);
        return $"{AssetRef}, fin {Finished}/{FinishedSuccessFully}, fail {DidFail()}, startT {StartTime}, "
            + $"retries: {Retries}, % {Progress} ({status.DownloadedBytes}/{status.TotalBytes}), "
            + $"sameProgD: {SameProgressDuration}, last% {LastProgress}";
    }

    static bool IsLoadable([NotNullWhen(true)] AssetReference? assetRef)
    {
        if (assetRef is { IsValid: true })
            return true;

        TamselLog.LogError(LogFlags.Assets, "Trying to load NULL/invalid AssetRef!");
        return false;
    }

    static T? AssetOf(AssetLoader loader)
    {
        if (!loader.FinishedSuccessFully)
            return null;
        if (loader.AssetUntyped is T asset)
            return asset;

        var actual = loader.AssetUntyped?.GetType().Name;
        TamselLog.LogError(LogFlags.Assets, $"AssetLoader: Cast from '{actual}' to '{typeof(T).Name}' failed!");
        return null;
    }

    static AssetLoader<T>? Join(AssetLoader underWay, Action<T>? onSuccess)
    {
        if (underWay is AssetLoader<T> loader)
        {
            loader.OnSuccess += onSuccess;
            return loader;
        }

        TamselLog.LogError(
            LogFlags.Assets,
            $"AssetLoader: '{underWay.AssetRef}' is not loading as '{typeof(T).Name}'!"
        );
        return null;
    }

    void StartAttempt()
    {
        loadOp = Assets.LoadAsync<T>(AssetRef);
        attempts.Add(loadOp);
        loadOp.Completed += OnAttemptCompleted;
    }

    void OnAttemptCompleted(AssetHandle<T> attempt)
    {
        attempts.Remove(attempt);
        if (attempt.Result is not { } asset)
        {
            // A failed attempt ends alone: the others run on, the callbacks stay, and the loader
            // remains in loading until Retry brings a success.
            attempt.Release();
            return;
        }

        // The first attempt to succeed wins; a released one never completes.
        loadOp = attempt;
        // With attempts 1 and 2 running, if 1 succeeds first, loadOp goes back to 1 and 2 is
        // released.
        attempts.ForEach(other => other.Release());
        attempts.Clear();
        Succeed(asset);
    }

    void Succeed(T asset)
    {
        Finished = true;
        loading.Remove(AssetRef);
        loaded[AssetRef] = this;
        TimeDebug.LogDelta(LogFlags.Assets, StartTime, $"Loaded asset '{AssetRef}'");
        Asset = asset;
        FinishedSuccessFully = true;
        // What nobody asks for again goes when the budget needs its room; whatever shows or plays it keeps it.
        loadOp?.KeepWithinBudget(Release);

        // Emptied before the call, so that each callback runs once. The state is complete by now,
        // so a callback that calls Load for this reference is served from loaded.
        var callbacks = OnSuccess;
        OnSuccess = null;
        callbacks?.Invoke(asset);
    }
}
