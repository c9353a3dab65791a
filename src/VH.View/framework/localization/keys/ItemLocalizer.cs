/*
 * Builds language keys for resources and items and looks up their names, descriptions and kinds.
 * The name key is the base: the description key is mostly the name key with a suffix, so a change
 * to the one moves the other. Items may be null and then take the key for unknown ones.
 */
namespace VH.View;

/// <summary>The names, descriptions and kinds of resources and items.</summary>
public static class ItemLocalizer
{
    const string UnknownItem = "???";
    const string DescriptionSuffix = "_desc";

    public static string GetKey(this ResType type) => $"res_{type}";

    public static string Localize(this ResType type) => LocaProvider.Localize(type.GetKey());

    public static string GetDescriptionKey(this ResType type) => type.GetKey() + DescriptionSuffix;

    public static string GetNameKey(this StaticEquipments equipment) => $"itm_{equipment.Identifier}";

    /// <summary>
    /// Null and unlisted kinds end in the last case. So does equipment whose type has no row in the
    /// static data, because its guard fails and no later case takes it.
    /// </summary>
    public static string GetNameKey(this IItem? item) =>
        item switch
        {
            ResourceItem resource => resource.ResourceType.GetKey(),
            EquipmentItem equipment
                when GameModel.Instance.StaticData.TryGetEquipmentData(equipment.TypeID, out var row) =>
                row.GetNameKey(),
            ChestItem chest => $"chest_{chest.ChestType.ToString().ToLowerInvariant()}",
            UnitItem hero => hero.Unit.GetNameKey(),
            AvatarItem => "profile_avatar",
            AvatarFrameItem => "profile_frame",
            ProfileBackgroundItem => "profile_background",
            SubscriptionItem => "subscription",
            BattlePassUnlockItem pass => $"pp_milestone{pass.ID}",
            _ => UnknownItem,
        };

    public static string GetName(this IItem? item) => LocaProvider.Localize(item.GetNameKey());

    /// <summary>
    /// Battle pass milestones have a name key each but share one description, which the milestone's
    /// number from GetDescriptionValue tells apart.
    /// </summary>
    public static string GetDescriptionKey(this IItem? item) =>
        item is BattlePassUnlockItem ? "pp_milestone_desc" : item.GetNameKey() + DescriptionSuffix;

    /// <summary>What "%1" stands for in the item's description.</summary>
    public static string GetDescriptionValue(this IItem? item) =>
        item switch
        {
            { Type: ItemType.Subscription } => item.Count.Abbreviate(),
            BattlePassUnlockItem pass => $"{pass.ID}",
            _ => "",
        };

    /// <summary>
    /// The value is passed for every item and is empty where the description needs none.
    /// </summary>
    public static string GetDescription(this IItem? item) =>
        LocaProvider.Localize(item.GetDescriptionKey(), item.GetDescriptionValue());

    public static string GetTypeKey(this IItem? item) =>
        item switch
        {
            ResourceItem => "itm_type_resource",
            EquipmentItem => "itm_type_equipment",
            _ => UnknownItem,
        };

    /// <summary>
    /// Not an extension method, because item.GetType() would always bind to the method that every
    /// object has.
    /// </summary>
    public static string GetType(IItem? item) => LocaProvider.Localize(item.GetTypeKey());
}
