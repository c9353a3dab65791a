/*
 * Works out a hero's level cap, open equipment slots and worn items from static rules and the
 * inventory, changing neither.
 */
namespace VH.Model;

/// <summary>What a hero may reach and wear.</summary>
public static class UnitDataExtensions
{
    public static StaticUnitUpgrade GetUpgradeData(this UnitData data, StaticDataModel sd, out int maxLevel)
    {
        var found = sd.TryGetUpgradeData(data.Element, data.Upgrade, out var upgrade);
        if (!found)
            Log.Error($"upgrade data missing for {data.Element}, {data.Upgrade}");
        // An unset table cannot be read, so a failed look-up gives the fallback cap while the
        // returned row stays unset.
        maxLevel = found ? upgrade.Maxlevel : HeroRules.FallbackMaxLevel;
        return upgrade;
    }

    public static bool IsEquipped(this UnitData data, int equipmentID) => data.EquipmentIDs.Contains((uint)equipmentID);

    /// <summary>
    /// Goes by UpgradeMax, so an upgrade lent by alignment counts here, though not in
    /// GetUpgradeData.
    /// </summary>
    public static bool IsEquipmentSlotUnlocked(this UnitData data, EquipmentType equipmentType) =>
        HeroRules.IsEquipmentSlotUnlocked(data.UpgradeMax, equipmentType);
}

/// <summary>Finds what a hero wears.</summary>
public static class InventoryExtensions
{
    /// <summary>
    /// Ids that the inventory lacks are dropped, so positions do not match slots: 7, 0, 9, 0, 0
    /// with 9 unknown gives one item.
    /// </summary>
    public static List<EquipmentItem> GetUnitEquipment(this Inventory inventory, UnitData unit) =>
        [
            .. unit
                .EquipmentIDs.Where(id => id != 0)
                .Select(id => inventory.Equipment.GetValueOrDefault(id))
                .OfType<EquipmentItem>(),
        ];
}
