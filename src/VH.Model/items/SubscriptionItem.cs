/*
 * Presents a subscription as an item and finds the rewards it pays by searching the static data
 * for its id. Content repeats that search on each read.
 */
namespace VH.Model;

/// <summary>A subscription, whose <see cref="Count"/> is its duration.</summary>
public sealed class SubscriptionItem(int id, int count) : IItem
{
    public SubscriptionItem(SubscriptionReward reward)
        : this((int)reward.Id, (int)reward.Duration) { }

    public ItemType Type => ItemType.Subscription;
    public ResType ResourceType => ResType.None;
    public Rarity Rarity => Rarity.RARITY_COMMON;
    public int ID => id;
    public long Count => count;

    /// <summary>What the subscription pays out.</summary>
    public List<IItem> Content => GetContent(ID);

    /// <summary>
    /// Takes the first row with this id that has rewards. If there is none, FirstOrDefault gives
    /// null and ToItemList an empty list.
    /// </summary>
    public static List<IItem> GetContent(int subscriptionId)
    {
        var data = GameModel.Instance.StaticData.Data;
        var subscriptions = FlatVector.Rows(data.SubscriptionsLength, data.Subscriptions);
        return subscriptions
            .Where(subscription => subscription.Id == subscriptionId)
            .Select(subscription => subscription.Rewards)
            .FirstOrDefault(rewards => rewards is not null)
            .ToItemList();
    }
}
