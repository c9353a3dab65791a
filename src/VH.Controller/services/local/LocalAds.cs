/*
 * Stands in for an ad network: a prompt replaces the video, and a watched view counts as rewarded
 * once a loopback game server has accepted it. Initialize stores the listener and makes a video
 * available. ShowVideo uses that video up, asks through LocalPrompt and ends in Close, which
 * reports the outcome and makes the next video available.
 */
namespace VH.Controller;

/// <summary>Shows a card in place of a video, and reports a finished view to a game server on this machine.</summary>
public sealed class LocalAds : IAdService
{
    const string RewardPath = "/ad-reward";

    IAdListener? listener;
    string userId = "";

    public bool IsVideoAvailable { get; private set; }

    public void Initialize(string appKey, IAdListener listener)
    {
        this.listener = listener;
        Engine.Post(() =>
        {
            listener.OnInitialized();
            BecomeAvailable(listener);
        });
    }

    public void SetUserId(string userId) => this.userId = userId;

    public void SetMetaData(string key, string value) => Log($"{key} = {value}");

    public void OnApplicationPause(bool isPaused) => Log(isPaused ? "paused" : "resumed");

    public void ValidateIntegration() => Log(listener is null ? "not initialised" : "ready");

    public void LaunchTestSuite() => ShowVideo(AdPlacement.Test);

    public void ShowVideo(string placement)
    {
        // Before Initialize there is no listener to tell, so the request is dropped without a
        // callback.
        if (listener is not { } target)
            return;

        var ad = new AdInfo(placement);
        if (!IsVideoAvailable)
        {
            Engine.Post(() => target.OnShowFailed(new ServiceError(1, "No video is ready."), ad));
            return;
        }

        // Stays false until Close, so a second request during an open view ends in OnShowFailed.
        IsVideoAvailable = false;
        Engine.Post(() => target.OnOpened(ad));
        LocalPrompt.Ask(LocalPromptKind.Video, isWatched =>
        {
            if (isWatched)
                ReportView(ad, isReported => Close(target, ad, isReported));
            else
                Close(target, ad, isRewarded: false);
        });
    }

    void ReportView(AdInfo ad, Action<bool> onDone)
    {
        // A server on localhost passes; a remote host, or an address that does not parse, ends as
        // an unrewarded view and no request is sent.
        if (
            !Uri.TryCreate(GameModel.Instance.Server.CurrentServerUrl + RewardPath, UriKind.Absolute, out var address)
            || !address.IsLoopback
        )
        {
            TamselLog.LogWarning(LogFlags.Ads, "LocalAds: Only a game server on this machine rewards local videos.");
            onDone(false);
            return;
        }

        var request = HttpRequest.Post(
            address.AbsoluteUri,
            new HttpForm([new("user_id", userId), new("placement", ad.Placement)])
        );
        request.Send(_ => onDone(request.Result == HttpResult.Success));
    }

    void Close(IAdListener target, AdInfo ad, bool isRewarded)
    {
        // The reward comes first because the listener in IronSourceWrapper decides at OnClosed
        // whether the view was rewarded.
        if (isRewarded)
            target.OnRewarded(ad);
        target.OnClosed(ad);
        BecomeAvailable(target);
    }

    void BecomeAvailable(IAdListener target)
    {
        // Set before the callback, so that a handler asking for availability sees the new value.
        IsVideoAvailable = true;
        target.OnAvailable(new AdInfo(""));
    }

    static void Log(string message) => TamselLog.Log(LogFlags.Ads, $"LocalAds: {message}");
}
