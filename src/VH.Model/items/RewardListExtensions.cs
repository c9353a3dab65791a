/*
 * Turns a server reward list, which keeps one vector for each kind of reward, into a single list
 * of items, or counts its entries without building any. The nullable overloads replace null with a
 * default list and pass it on. IsSet guards the others, so that an unset list gives zero or an
 * empty result before a vector is read.
 */
namespace VH.Model;

/// <summary>Reads a reward list as items. Hero experience is not an item; an absent list is empty.</summary>
public static class RewardListExtensions
{
    public static int GetRewardCount(this Rewardlist? rewardList) => rewardList.GetValueOrDefault().GetRewardCount();

    /// <summary>
    /// Sums the vector lengths as sent, so it can exceed the length of ToItemList, which drops
    /// heroes missing from the static data: two heroes, one of them unknown, and a chest count 3
    /// but give two items.
    /// </summary>
    public static int GetRewardCount(this Rewardlist rewardList) =>
        rewardList.IsSet()
            ? rewardList.UnitsLength
                + rewardList.ChestsLength
                + rewardList.EquipmentsLength
                + rewardList.ResourcesLength
                + rewardList.AvatarsLength
                + rewardList.AvatarFramesLength
                + rewardList.ProfileBackgroundsLength
                + rewardList.SubscriptionsLength
                + rewardList.PassUnlocksLength
            : 0;

    public static List<IItem> ToItemList(this Rewardlist? rewardList) => rewardList.GetValueOrDefault().ToItemList();

    /// <summary>The rewards in the order in which they are shown: the most exciting kinds first.</summary>
    public static List<IItem> ToItemList(this Rewardlist list)
    {
        if (!list.IsSet())
            return [];

        // The order of these spreads is the order shown, so a new kind belongs where it should
        // appear. Heroes are filtered after they are built, since IsKnown reads the finished item.
        return
        [
            .. FlatVector.Rows(list.UnitsLength, list.Units, unit => new UnitItem(unit)).Where(unit => unit.IsKnown),
            .. FlatVector.Rows(list.ChestsLength, list.Chests, chest => new ChestItem(chest)),
            .. list.GetEquipmentItems(),
            .. list.GetResourceItems(),
            .. FlatVector.Rows(list.AvatarsLength, list.Avatars, avatar => new AvatarItem(avatar)),
            .. FlatVector.Rows(list.AvatarFramesLength, list.AvatarFrames, frame => new AvatarFrameItem(frame)),
            .. FlatVector.Rows(
                list.ProfileBackgroundsLength,
                list.ProfileBackgrounds,
                background => new ProfileBackgroundItem(background)
            ),
            .. FlatVector.Rows(list.SubscriptionsLength, list.Subscriptions, subscription => new SubscriptionItem(
                subscription
            )),
            .. FlatVector.Rows(list.PassUnlocksLength, list.PassUnlocks, unlock => new BattlePassUnlockItem(unlock)),
        ];
    }

    public static List<ResourceItem> GetResourceItems(this Rewardlist list) =>
        list.IsSet()
            ? FlatVector.Rows(list.ResourcesLength, list.Resources, resource => new ResourceItem(resource))
            : [];

    internal static List<EquipmentItem> GetEquipmentItems(this Rewardlist list) =>
        list.IsSet() ? FlatVector.Rows(list.EquipmentsLength, list.Equipments, piece => new EquipmentItem(piece)) : [];
}
