/*
 * Polls the loads under way and calls Retry on those that failed long enough ago or stopped making
 * progress. Update may be called as often as wanted, since it does its work at most once per
 * UpdateRate seconds of real time. The retry count and progress history live on each loader, so
 * the class itself keeps only the time of the last pass and a reused list.
 */
namespace Core;

/// <summary>The watchdog that starts failed and stalled loads again, with growing delays and without end.</summary>
public static class AssetLoadingManager
{
    public const float UpdateRate = 2f;

    const float MaxStallSeconds = 10f;
    const float SmallestProgress = 0.0001f;

    static readonly float[] retryDelays = [4, 6, 8, 10, 10, 10, 10, 10, 20];
    static readonly List<AssetLoader> retryCandidates = [];
    static double lastUpdate;

    static AssetLoadingManager() => Engine.Resetting += () => lastUpdate = 0;

    public static void Update()
    {
        var now = Time.Real;
        if (now - lastUpdate < UpdateRate)
            return;

        lastUpdate = now;
        retryCandidates.Clear();
        foreach (var loader in AssetLoader.LoadingAssets.Values)
        {
            if (loader.DidFail() ? HasWaitedLongEnough(loader, now) : HasStalled(loader))
                retryCandidates.Add(loader);
        }

        // Retries wait until the enumeration is over, so that Retry is free to change the table of
        // loads.
        foreach (var loader in retryCandidates)
            loader.Retry();
    }

    public static void OnException(AssetHandle handle, Exception exception) => Log.Exception(exception);

    static bool HasWaitedLongEnough(AssetLoader loader, double now)
    {
        // The index stops at the last entry: no retries yet means 4 seconds, three mean 10, eight
        // or more mean 20.
        var delay = retryDelays[Math.Min(loader.Retries, retryDelays.Length - 1)];
        var waited = now - loader.LastRetryTime;
        if (waited < delay)
            return false;

        TamselLog.Log(LogFlags.Assets, $"retry by fail. req delay: {delay}, actual delay: {waited}");
        return true;
    }

    static bool HasStalled(AssetLoader loader)
    {
        if (Math.Abs(loader.Progress - loader.LastProgress) >= SmallestProgress)
        {
            loader.LastProgress = loader.Progress;
            loader.SameProgressDuration = 0;
            return false;
        }

        // Adds the nominal interval and not the measured time, so five passes in a row without
        // movement make 10 seconds.
        loader.SameProgressDuration += UpdateRate;
        if (loader.SameProgressDuration < MaxStallSeconds)
            return false;

        TamselLog.Log(LogFlags.Assets, "retry same progress duration > 10");
        return true;
    }
}
