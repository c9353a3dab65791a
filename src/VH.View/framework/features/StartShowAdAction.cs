namespace VH.View;

/// <summary>Starts a rewarded video. Holders of the VIP pass, and players on a desktop, get the reward without it.</summary>
public sealed class StartShowAdAction(VideoFeatureId featureId, int id, string adPlacement, Action? onErrorAction)
    : AUIAction
{
    const string NoSkipAvailable = "no_skip_available";

    AdMonetization Ads => GameModel.AdMonetization;

    protected override void DoExecute()
    {
        Ads.LastStartedVideoFeatureId = featureId;
        Ads.SetLastStartedVideoFeatureWaiting(true);
        new VideoStartRequest(featureId, id).Send(OnStarted);
    }

    void OnStarted(Response response)
    {
        if (response.HasError)
            Fail("error", "not_available_try_later");
        else if (GameModel.Subscriptions.IsVipPassActive || DeviceInfo.IsStandalone)
            new VideoSkipRequest(featureId, id).Send(OnSkipped);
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
