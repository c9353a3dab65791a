/*
 * Runs the popup that trades a watched video for the reward of the active city offer. OnOpen
 * fetches the offer into currentOffer, which the click handler later reads for its id and
 * placement. A click starts the video action; after that, changes in the ad state refresh the
 * button area, and changes in the ad model pass the feature to the reward action. The end of the
 * countdown closes the popup as well.
 */
namespace VH.View;

/// <summary>The village's offer: a reward for watching a video, for as long as the offer runs.</summary>
public sealed partial class AdOfferScreen : AScreen<AdOfferScreenProps>
{
    public const VideoFeatureId FeatureId = VideoFeatureId.CITY_OFFER;

    /// <summary>The video placements, by offer id.</summary>
    static readonly Dictionary<uint, string> Placements = new()
    {
        [1] = "Village_Ad_Offer",
        [2] = "Village_Energy",
        [3] = "Village_VC",
    };

    CityOffer currentOffer;

    public override ScreenType Type => ScreenType.AdOffer;
    public override bool IsTransparent => true;
    public override TopUIMode TopUIMode => TopUIMode.Inherit;

    static AdMonetization Ads => GameModel.Instance.AdMonetization;

    public override void OnOpen()
    {
        Ads.ResetVideoConfirm(FeatureId);
        loadingSpinner.SetActive(false);
        if (!Ads.TryGetActiveCityOffer(out currentOffer))
        {
            rewardInstances.ForEach(slot => slot.SetActive(false));
            offerTimer.SetCountdown(0);
        }
        else
        {
            offerTimer.SetCountdown(currentOffer.ValidUntil);
            offerTimer.FinishAction = OnTimerFinished;
            var rewards = currentOffer.Reward.ToItemList();
            rewardInstances.ShowEach(rewards, () => ItemCell(), ShowReward);
            watchButton.SetInteractable(IronSourceWrapper.IsVideoAvailable(), "waits_for_video");
        }
        UpdateInterfaceState();
    }

    public void OnWatchClicked()
    {
        if (Ads.IsWaitingForRewards(FeatureId))
            return;
        // An offer id without an entry, such as 4, is logged and no video starts, so a new offer
        // needs its line in Placements first.
        if (!Placements.TryGetValue(currentOffer.Id, out var placement))
        {
            Log.Error($"No placement defined for city offer {currentOffer.Id}");
            return;
        }
        watchButton.AwaitVideoReward(FeatureId);
        new StartShowAdAction(FeatureId, (int)currentOffer.Id, placement, Close).Execute();
    }

    public void OnTimerFinished()
    {
        UpdateInterfaceState();
        PollingSystem.Poll(true);
        Close();
    }

    protected override void RegisterEvents()
    {
        // Removing a handler that is not attached does nothing, so this pair leaves one
        // subscription even if registration runs twice.
        IronSourceWrapper.AdChangedEvent -= OnAdChanged;
        IronSourceWrapper.AdChangedEvent += OnAdChanged;
        Ads.Register(OnAdModelChanged);
    }

    protected override void UnregisterEvents()
    {
        IronSourceWrapper.AdChangedEvent -= OnAdChanged;
        Ads.Unregister(OnAdModelChanged);
    }

    protected override void OnDestroyed() => UnloadScreenAsset();

    void OnAdChanged(AdState state) => UpdateInterfaceState();

    void OnAdModelChanged()
    {
        TamselLog.Log(LogFlags.Ads, $"AdOfferScreen: Ad model changed, waiting = {Ads.IsWaitingForRewards(FeatureId)}");
        new ShowAdViewRewardsAction(FeatureId, Close).Execute();
    }

    static void ShowReward(ItemSlot slot, IItem item)
    {
        slot.SetItem(item);
        // Assigned rather than added, so a slot that is reused for another item opens that item's
        // tooltip alone.
        slot.OnClickAction = () => TooltipScreen.OpenForItem(item, isOwnedByPlayer: false);
        slot.Object.PopIn(0);
        slot.SetActive(true);
    }

    /// <summary>
    /// Splits the button area into three exclusive states. Waiting for rewards gives the spinner;
    /// otherwise an active VIDEO flag plus an available video gives the button, and a lack of
    /// either gives the notice.
    /// </summary>
    void UpdateInterfaceState()
    {
        var isWaiting = Ads.IsWaitingForRewards(FeatureId);
        var isAvailable = !isWaiting && FeatureFlagType.VIDEO.IsActive() && IronSourceWrapper.IsVideoAvailable();
        watchButton.Text!.Text = VipPassUtils.GetWatchButtonText(sup: true, extraSpace: false);
        watchButton.SetActive(isAvailable);
        notAvailableText.SetActive(!isWaiting && !isAvailable);
        loadingSpinner.SetActive(isWaiting);
    }
}
