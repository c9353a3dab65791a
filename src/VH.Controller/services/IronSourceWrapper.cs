/*
 * Starts the ad service, plays rewarded videos and turns the service's callbacks into AdState
 * values for subscribers of AdChangedEvent. Initialize hands a Listener to the service and
 * ShowVideo requests a view; the Listener then mutes the game, polls for the reward and restores
 * the sound as the view runs. The static flag wasCurrentAdViewRewarded carries the result from
 * OnRewarded to OnClosed, so the reward has to be reported before the close.
 */
namespace VH.Controller;

/// <summary>Plays rewarded videos. The reward is the game server's to give: a finished view only makes us poll for it.</summary>
public static class IronSourceWrapper
{
    static bool wasCurrentAdViewRewarded;

    /// <summary>
    /// An engine reset clears both flags, so that the next Initialize starts the service again
    /// instead of returning early.
    /// </summary>
    static IronSourceWrapper() => Engine.Resetting += () => IsInitialized = IsInitializing = false;

    public static event Action<AdState>? AdChangedEvent;

    public static bool IsInitializing { get; private set; }
    public static bool IsInitialized { get; private set; }

    static string AppKey => ServiceSettings.Current.AdAppKey;
    static IAdService Service => PlatformServices.Current.Ads;
    static AdMonetization AdMon => GameModel.Instance.AdMonetization;

    /// <summary>Called at every session start; only the first call starts the service.</summary>
    public static void Initialize(string userId)
    {
        // Set before the early return, so that a later session with another user still updates the
        // id.
        Service.SetUserId(userId);
        if (GameModel.Instance.Settings.IsTestDevice)
            Service.SetMetaData("is_test_suite", "enable");
        // An opened view mutes the game and its close lifts that; a new session lifts it too, in
        // case the close never came.
        SoundPlayer.IsMuted = false;
        if (IsInitialized || IsInitializing)
            return;

        // Set before the call: if the service answered at once, setting it afterwards would undo
        // what OnInitialized did and leave IsInitializing true.
        IsInitializing = true;
        Service.Initialize(AppKey, new Listener());
    }

    public static void OnApplicationPause(bool isPaused) => Service.OnApplicationPause(isPaused);

    /// <summary>A VIP needs no video to get its reward.</summary>
    public static bool IsVideoAvailable()
    {
        // True for a VIP says nothing about the service, which may have no video ready for
        // ShowVideo.
        if (GameModel.Instance.Subscriptions.IsVipPassActive)
            return true;

        var isAvailable = Service.IsVideoAvailable;
        Trace($"is video available: {isAvailable}");
        return isAvailable;
    }

    public static void ShowVideo(string placementName)
    {
        // Returns without raising AdChangedEvent, so no close or failure follows such a call.
        if (DeviceInfo.IsStandalone || Application.IsEditor)
        {
            Log.Info("not supported in standalone/editor");
            return;
        }

        wasCurrentAdViewRewarded = false;
        Trace($"ShowAd: '{placementName}'");
        Service.ShowVideo(placementName);
    }

    public static void ValidateIntegration() => Service.ValidateIntegration();

    public static void LaunchTestSuite()
    {
        ValidateIntegration();
        Service.LaunchTestSuite();
    }

    static void SetInGameSoundMuted(bool muted)
    {
        SoundPlayer.IsMuted = muted;
        SoundPlayer.UpdateVolumes();
    }

    static void Trace(string message) => TamselLog.Log(LogFlags.Ads, $"IronSource {message}");

    sealed class Listener : IAdListener
    {
        public void OnInitialized()
        {
            Trace("initialized");
            IsInitializing = false;
            IsInitialized = true;
        }

        public void OnImpressionDataReady(AdInfo ad) => Trace($"ImpressionDataReady: {ad}");

        public void OnAvailable(AdInfo ad)
        {
            Trace($"AdAvailable: {ad}");
            AdChangedEvent?.Invoke(AdState.Available);
        }

        public void OnUnavailable()
        {
            Trace("AdUnavailable");
            AdChangedEvent?.Invoke(AdState.Unavailable);
        }

        public void OnOpened(AdInfo ad)
        {
            Trace($"AdOpened: {ad}");
            AdMon.SetLastStartedVideoFeatureWaiting(true);
            SetInGameSoundMuted(true);
            wasCurrentAdViewRewarded = false;
            AdChangedEvent?.Invoke(AdState.Open);
        }

        public void OnClicked(AdInfo ad)
        {
            Trace($"AdClicked, Placement: {ad.Placement}, AdInfo: {ad}");
            AdChangedEvent?.Invoke(AdState.Clicked);
        }

        public void OnRewarded(AdInfo ad)
        {
            Trace($"AdRewarded, Placement: {ad.Placement}, AdInfo: {ad}");
            // Only a missing revenue is skipped; a reported zero is still tracked.
            if (ad.Revenue is { } revenue)
                AppsFlyerWrapper.TrackIronSourceAdRevenue(revenue);

            wasCurrentAdViewRewarded = true;
            PollingSystem.Poll(false);
            PollingSystem.LastAdView = Time.Real;
            AdChangedEvent?.Invoke(AdState.Rewarded);
        }

        public void OnClosed(AdInfo ad)
        {
            Trace($"AdClosed: {ad}, was rewarded: {wasCurrentAdViewRewarded}");
            SetInGameSoundMuted(false);
            // OnOpened set the waiting mark. A rewarded view keeps it, since the reward is still
            // to come from the server; an unrewarded one has nothing to wait for.
            if (!wasCurrentAdViewRewarded)
                AdMon.SetLastStartedVideoFeatureWaiting(false);
            // Opened, rewarded, closed ends in CloseRewarded; opened, closed ends in
            // CloseUnrewarded.
            AdChangedEvent?.Invoke(wasCurrentAdViewRewarded ? AdState.CloseRewarded : AdState.CloseUnrewarded);
        }

        public void OnShowFailed(ServiceError error, AdInfo ad)
        {
            TamselLog.LogWarning(LogFlags.Ads, $"IronSource AdShowFailed, Error: {error}, AdInfo: {ad}");
            AdMon.SetLastStartedVideoFeatureWaiting(false);
            AdChangedEvent?.Invoke(AdState.Failed);
        }
    }
}
