/*
 * Tracks rewarded videos from start to payout. A caller sets LastStartedVideoFeatureId and then
 * marks it as waiting; HandleVideoConfirm queues the server's confirmation and ends the wait;
 * TryHandleRewards takes it from the queue. The other handlers copy video skips and city offers
 * from server messages. Each handler ignores a message whose table is of another type and marks
 * the model dirty after a change.
 */
namespace VH.Model;

/// <summary>Rewarded videos: which features await the server's confirmation, and the confirmations not yet shown.</summary>
public sealed class AdMonetization(GameModel root) : AModel<GameModel>(root)
{
    /// <summary>
    /// In order of arrival, which lets TryHandleRewards find the oldest first. A feature can have
    /// several entries.
    /// </summary>
    readonly List<VideoConfirm> unhandledConfirms = [];
    readonly HashSet<VideoFeatureId> isWaitingForRewards = [];

    public int VideoSkips { get; set; }
    public bool VideoDisabled { get; set; }
    public List<CityOffer> CityOffers { get; set; } = [];
    public uint NextCityOfferUpdate { get; set; }
    public VideoFeatureId LastStartedVideoFeatureId { get; set; }

    public override void ResetModel()
    {
        VideoSkips = 0;
        VideoDisabled = false;
        CityOffers.Clear();
        NextCityOfferUpdate = 0;
        LastStartedVideoFeatureId = VideoFeatureId.NONE;
        unhandledConfirms.Clear();
        isWaitingForRewards.Clear();
    }

    public void HandleVideoUpdate(Message msg)
    {
        if (!msg.TryGetFlatBuffer(out VideoUpdate update))
            return;

        VideoSkips = (int)update.Skips;
        VideoDisabled = update.Disabled;
        this.SetDirty();
    }

    public void HandleCityOffers(Message msg)
    {
        if (!msg.TryGetFlatBuffer(out CityOffers update))
            return;

        Log($"Receiving {update.ActiveOffersLength} city offers...");
        CityOffers = FlatVector.Rows(update.ActiveOffersLength, update.ActiveOffers);
        CityOffers.ForEach(offer => Log($"Received city offer {offer.Id}"));
        // Rows without a value are left out of the list, so a list shorter than announced, such as
        // 2 of 3, means that an offer came without data.
        if (CityOffers.Count < update.ActiveOffersLength)
            TamselLog.LogWarning(LogFlags.Ads, "offer without value");

        NextCityOfferUpdate = update.NextUpdateAt;
        this.SetDirty();
    }

    public void HandleVideoConfirm(Message msg)
    {
        if (!msg.TryGetFlatBuffer(out VideoConfirm confirm))
            return;

        Log($"Received video confirm {confirm.FeatureId}");
        if (confirm.Rewards is { } rewards)
            Log(
                $"Confirm rewards: res {rewards.ResourcesLength}, eqp {rewards.EquipmentsLength}, chests {rewards.ChestsLength}"
            );

        // Queued even if it has no rewards or its feature was not marked as waiting, so a screen
        // can collect it later.
        unhandledConfirms.Add(confirm);
        isWaitingForRewards.Remove(confirm.FeatureId);
        this.SetDirty();
    }

    public bool TryGetActiveCityOffer(out CityOffer offer)
    {
        // The first offer that has not expired; expired ones stay in the list until the next
        // update or reset.
        offer = CityOffers.Find(candidate => !candidate.ValidUntil.IsExpired());
        return offer.IsSet();
    }

    public void SetLastStartedVideoFeatureWaiting(bool isWaiting)
    {
        // Without a started video there is no feature to mark, and NONE must not enter the set.
        if (LastStartedVideoFeatureId == VideoFeatureId.NONE)
            return;

        if (isWaiting)
            isWaitingForRewards.Add(LastStartedVideoFeatureId);
        else
            isWaitingForRewards.Remove(LastStartedVideoFeatureId);
    }

    public bool IsWaitingForRewards(VideoFeatureId feature) => isWaitingForRewards.Contains(feature);

    /// <summary>Takes the feature's oldest confirmation.</summary>
    public bool TryHandleRewards(VideoFeatureId feature, out Rewardlist rewards)
    {
        rewards = default;
        var index = unhandledConfirms.FindIndex(confirm => confirm.FeatureId == feature);
        if (index < 0)
            return false;

        // A confirmation without rewards still gives true, with an unset list: the result tells
        // that a confirmation was taken, not that it paid.
        rewards = unhandledConfirms[index].Rewards.GetValueOrDefault();
        unhandledConfirms.RemoveAt(index);
        isWaitingForRewards.Remove(feature);
        return true;
    }

    /// <summary>Forgets what is left of earlier views, so that a screen that opens does not show their reward.</summary>
    public void ResetVideoConfirm(VideoFeatureId feature)
    {
        isWaitingForRewards.Remove(feature);
        unhandledConfirms.RemoveAll(confirm => confirm.FeatureId == feature);
    }

    static void Log(string message) => TamselLog.Log(LogFlags.Ads, message);
}
