/*
 * Holds a fixed table that pairs each listed chest type with a shut and an open picture, and finds
 * an entry either by position or by type. Both lookups return null when nothing fits, so callers
 * have to handle a missing entry.
 */
namespace VH.View;

/// <summary>The pictures of one kind of chest, shut and open. Both stand on their pivot.</summary>
public sealed record ChestReferenceEntry(ChestType Type, AssetReference Chest, AssetReference OpenChest);

/// <summary>Leads from a chest type to its pictures.</summary>
public sealed class ChestReferences
{
    /// <summary>
    /// The order matters, because Get(int) takes the position as the id: 0 gives the uncommon
    /// chest, 4 the misc chest and 15 the ad chest, while -1 or 16 gives null. A row inserted
    /// before the end shifts the ids of those after it.
    /// </summary>
    readonly ChestReferenceEntry[] chests =
    [
        new(ChestType.UncommonChest, Art.Chests.Uncommon, Art.Chests.UncommonOpen),
        new(ChestType.RareChest, Art.Chests.Rare, Art.Chests.RareOpen),
        new(ChestType.EpicChest, Art.Chests.Epic, Art.Chests.EpicOpen),
        new(ChestType.LegendaryChest, Art.Chests.Legendary, Art.Chests.LegendaryOpen),
        new(ChestType.MiscChest, Art.Chests.Misc, Art.Chests.MiscOpen),
        new(ChestType.EquipmentBoxArmor, Art.Chests.BoxArmor, Art.Chests.BoxArmorOpen),
        new(ChestType.EquipmentBoxHelmet, Art.Chests.BoxHelmet, Art.Chests.BoxHelmetOpen),
        new(ChestType.EquipmentBoxRing, Art.Chests.BoxRing, Art.Chests.BoxRingOpen),
        new(ChestType.EquipmentBoxArtifact, Art.Chests.BoxArtifact, Art.Chests.BoxArtifactOpen),
        new(ChestType.EquipmentBoxWeapon, Art.Chests.BoxWeapon, Art.Chests.BoxWeaponOpen),
        new(ChestType.SentinelChest1, Art.Chests.Sentinel1, Art.Chests.Sentinel1Open),
        new(ChestType.SentinelChest2, Art.Chests.Sentinel2, Art.Chests.Sentinel2Open),
        new(ChestType.SentinelChest3, Art.Chests.Sentinel3, Art.Chests.Sentinel3Open),
        new(ChestType.SentinelChest4, Art.Chests.Sentinel4, Art.Chests.Sentinel4Open),
        new(ChestType.SentinelChest5, Art.Chests.Sentinel5, Art.Chests.Sentinel5Open),
        new(ChestType.AdChest, Art.Chests.Ad, Art.Chests.AdOpen),
    ];

    /// <summary>By position in the table.</summary>
    public ChestReferenceEntry? Get(int id) => chests.ElementAtOrDefault(id);

    /// <summary>
    /// Compares the Type of each row, so the row order does not matter here while types are unique.
    /// </summary>
    public ChestReferenceEntry? Get(ChestType type) => Array.Find(chests, chest => chest.Type == type);
}
