/*
 * Offers an extra chest in return for a video and opens it once two things have happened: the
 * rewards have arrived in the ad model and the video is over. OnAdModelChanged and OnAdChanged
 * report these in either order, and both end in TryShowAdChestRewards. While adOfferPanel is
 * active, screen taps do nothing, so the offer must be hidden before the show can go on, which
 * skipping and opening both do.
 */
namespace VH.View;

// The extra chest that a video earns.
public sealed partial class ChestScreen
{
    const float AdChestDelay = 0.3f;

    /// <summary>
    /// After a skip the video feature is still set, so this flag is what gives the next chest its
    /// own look instead of the ad chest's.
    /// </summary>
    bool isAdChestEverOffered;
    bool adChestAdClosed;
    ChestData? adChestData;

    bool OffersAdChest => Properties.VideoAdFeature != VideoFeatureId.NONE;

    bool IsWaitingForAdRewards => GameModel.AdMonetization.IsWaitingForRewards(Properties.VideoAdFeature);

    public void OnAdWatchClicked()
    {
        // The spinner doubles as the mark that a video has been requested, which blocks a second
        // tap.
        if (adSpinner.ActiveSelf || IsWaitingForAdRewards)
            return;
        var feature = Properties.VideoAdFeature;
        adWatchButton.AwaitVideoReward(feature);
        ShowAdSpinner(true);
        if (feature == VideoFeatureId.STAGE_FINISH_CHEST)
            new StartShowAdAction(
                feature,
                GameModel.Fight.StageServerID,
                "Adventure_Ad_Chest",
                OnAdSkipClicked
            ).Execute();
        else if (feature == VideoFeatureId.SHOP_CHEST)
            new StartShowAdAction(feature, 0, "Free_Chest_Boost", OnAdSkipClicked).Execute();
        else
            Log.Warning($"Unhandled video feature {feature}");
    }

    public void OnAdSkipClicked()
    {
        // A video's error may arrive after the player has moved on.
        if (!Exists || !adOfferPanel.ActiveSelf)
            return;
        (currentChestData, chestItemIndex) = (null, 1);
        // An index of 1 without a current chest reads as a chest just shown, so the tap below
        // closes the screen or sets up the next chest. The panel goes first, or that tap would be
        // ignored.
        ShowAdOffer(false);
        OnScreenClicked();
    }

    public void OnAdChestInfoClicked() =>
        TooltipScreen.OpenForItem(
            new ChestItem(Properties.VideoAdChestId, 1),
            isOwnedByPlayer: false,
            SpriteProvider.GetChestIcon(ChestType.AdChest)
        );

    void SetupAdOffer()
    {
        StopListeningToAds();
        ShowAdOffer(OffersAdChest);
        if (!OffersAdChest)
            return;
        IronSourceWrapper.AdChangedEvent += OnAdChanged;
        GameModel.AdMonetization.ModelChangedEvent += OnAdModelChanged;
        GameModel.AdMonetization.ResetVideoConfirm(Properties.VideoAdFeature);
        adWatchButton.Text!.Text = VipPassUtils.GetWatchButtonText(true, false);
        ShowAdSpinner(false);
    }

    void StopListeningToAds()
    {
        IronSourceWrapper.AdChangedEvent -= OnAdChanged;
        GameModel.AdMonetization.ModelChangedEvent -= OnAdModelChanged;
    }

    void ShowAdOffer(bool isShown)
    {
        adOfferPanel.SetActive(isShown);
        continueHint.SetActive(!isShown);
    }

    void ShowAdSpinner(bool isShown)
    {
        adSpinner.SetActive(isShown);
        adWatchButton.Text!.SetActive(!isShown);
    }

    void OnAdChanged(AdState change)
    {
        if (IsWaitingForAdRewards)
            adWatchButton.AwaitVideoReward(Properties.VideoAdFeature);
        else
            adWatchButton.SetInteractable(
                IronSourceWrapper.IsVideoAvailable() && adChestData is null,
                "waits_for_video"
            );
        if (change == AdState.CloseUnrewarded)
        {
            // Overrides the state set above, so that after a video closed early the player can try
            // again if one is available.
            adWatchButton.SetInteractable(IronSourceWrapper.IsVideoAvailable(), "waits_for_video");
            ShowAdSpinner(false);
        }
        else if (change == AdState.CloseRewarded)
        {
            adChestAdClosed = true;
            TryShowAdChestRewards();
        }
    }

    void OnAdModelChanged()
    {
        TamselLog.Log(LogFlags.Ads, $"ChestScreen: Ad model changed, waiting = {IsWaitingForAdRewards}");
        if (!adOfferPanel.ActiveSelf || IsWaitingForAdRewards)
            return;
        if (!GameModel.AdMonetization.TryHandleRewards(Properties.VideoAdFeature, out var rewards))
        {
            Log.Warning("ChestScreen: No matching rewards received");
            return;
        }
        adChestData = new ChestData(rewards, ChestType.AdChest);
        TryShowAdChestRewards();
    }

    void TryShowAdChestRewards()
    {
        // VIP players and desktop builds skip the video, so none ever closes.
        var isVideoOver = adChestAdClosed || GameModel.Subscriptions.IsVipPassActive || DeviceInfo.IsStandalone;
        // Example: the video closes first, adChestData is still null and nothing happens; the
        // model change then fills it and calls again, and the chest opens 0.3 seconds later.
        if (adChestData is { } chest && isVideoOver)
            Tween.Delay(AdChestDelay, () => OpenAdChest(chest)).For(this);
    }

    void OpenAdChest(ChestData chest)
    {
        // The offer may have been skipped or the screen closed during the delay. Once one call has
        // hidden the panel, a second pending one also ends here.
        if (!this.IsScreenOpen() || !adOfferPanel.ActiveSelf)
            return;
        ShowAdOffer(false);
        TamselLog.Log(LogFlags.Ads, "start showing ad chest content");
        GameModel.Chest.StripDuplicates(chest);
        OpenChest(chest);
    }
}
