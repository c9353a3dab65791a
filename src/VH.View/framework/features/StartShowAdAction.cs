namespace VH.View;

/// <summary>Starts a rewarded video. Holders of the VIP pass, and players on a desktop, get the reward without it.</summary>
public sealed class StartShowAdAction(VideoFeatureId featureId, int id, string adPlacement, Action? onErrorAction)
    : AUIAction
{
    const string NoSkipAvailable = "no_skip_available";

    /// <summary>The last call that started or skipped each feature's video.</summary>
    static readonly Dictionary<VideoFeatureId, ARequest> calls = [];

    AdMonetization Ads => GameModel.AdMonetization;

    /// <summary>Whether a call that starts or skips the feature's video is on its way.</summary>
    public static bool IsCalling(VideoFeatureId feature) =>
        calls.TryGetValue(feature, out var call) && RequestManager.IsInProgress(call);

    protected override void DoExecute()
    {
        Ads.LastStartedVideoFeatureId = featureId;
        Ads.SetLastStartedVideoFeatureWaiting(true);
        Call(new VideoStartRequest(featureId, id), OnStarted);
    }

    void Call(ARequest request, Action<Response> onAnswer)
    {
        calls[featureId] = request;
        request.Send(onAnswer);
    }

    void OnStarted(Response response)
    {
        if (response.HasError)
            Fail("error", "not_available_try_later");
        else if (GameModel.Subscriptions.IsVipPassActive || DeviceInfo.IsStandalone)
            Call(new VideoSkipRequest(featureId, id), OnSkipped);
        else
            IronSourceWrapper.ShowVideo(adPlacement);
    }

    void OnSkipped(Response response)
    {
        if (!response.HasError)
            return;

        var reason = response.TryGetFirstError(out var error) ? error.Message?.Replace(' ', '_') : null;
        if (NoSkipAvailable.Equals(reason, StringComparison.OrdinalIgnoreCase))
        {
            Fail("skip_ads", "error_no_skip_available");
            return;
        }

        Ads.SetLastStartedVideoFeatureWaiting(false);
        ErrorLocaUtil.Show(response, onErrorAction);
    }

    void Fail(string titleId, string textId)
    {
        Ads.SetLastStartedVideoFeatureWaiting(false);
        DialogScreen.Open(LocaProvider.Localize(titleId), LocaProvider.Localize(textId), onErrorAction);
    }
}
