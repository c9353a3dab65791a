namespace VH.Rules;

/// <summary>The small rules of hero growth that need no table.</summary>
public static class HeroRules
{
    /// <summary>The level cap of a hero whose upgrade has no row.</summary>
    public const int FallbackMaxLevel = 10;

    const int LevelsPerUpgrade = 10;

    /// <summary>The ascension at which a hero of this rarity starts.</summary>
    public static int GetAscensionBaseline(Rarity rarity) =>
        rarity switch
        {
            Rarity.RARITY_RARE => 2,
            Rarity.RARITY_EPIC => 3,
            Rarity.RARITY_LEGENDARY => 4,
            _ => 1,
        };

    /// <summary>The upgrade of an enemy, which follows from its level alone.</summary>
    public static int GetUpgradeForLevel(int level) => level / LevelsPerUpgrade + 1;

    /// <summary>The level or upgrade that counts: alignment can raise a hero, but never lowers one.</summary>
    public static int WithAlignment(int own, int aligned) => aligned > 0 && aligned > own ? aligned : own;

    public static bool IsEquipmentSlotUnlocked(int upgrade, EquipmentType slot) =>
        slot switch
        {
            EquipmentType.WEAPON => true,
            EquipmentType.HELMET or EquipmentType.ARMOR => upgrade > 1,
            EquipmentType.TALISMAN => upgrade > 2,
            EquipmentType.RING => upgrade > 3,
            _ => false,
        };
}
