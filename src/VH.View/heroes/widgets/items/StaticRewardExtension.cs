/*
 * Turns a static reward row into the item that item cells and tooltips can show, choosing the item
 * class by the row's type. Types without a case give null, and so does a unit that is not known,
 * so callers must be ready to drop or skip a row.
 */
namespace VH.View;

public static class StaticRewardExtension
{
    /// <summary>The item that previews a reward row; none for a row that cannot be shown.</summary>
    public static IItem? ToItem(this StaticReward reward) =>
        reward.Type switch
        {
            StaticRewardType.RESOURCE or StaticRewardType.RANKED_RESOURCE => new ResourceItem(reward),
            StaticRewardType.CHEST => new ChestItem(reward),
            StaticRewardType.EQUIPMENT or StaticRewardType.RANKED_EQUIPMENT => new EquipmentItem(reward),
            StaticRewardType.UNIT => new UnitItem(reward) is { IsKnown: true } hero ? hero : null,
            StaticRewardType.AVATAR => new AvatarItem(reward.Itemid),
            StaticRewardType.PROFILE_FRAME => new AvatarFrameItem(reward.Itemid),
            StaticRewardType.PROFILE_BACKGROUND => new ProfileBackgroundItem(reward.Itemid),
            StaticRewardType.SUBSCRIPTION => new SubscriptionItem(reward.Itemid, reward.Count),
            _ => null,
        };
}
