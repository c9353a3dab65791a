namespace VH.Rules;

/// <summary>The look of a chest; a static chest names one of these in its type text.</summary>
public enum ChestType
{
    None = 0,
    UncommonChest = 1,
    RareChest = 2,
    EpicChest = 3,
    LegendaryChest = 4,
    MiscChest = 10,
    EquipmentBoxArmor = 20,
    EquipmentBoxHelmet = 21,
    EquipmentBoxRing = 22,
    EquipmentBoxArtifact = 23,
    EquipmentBoxWeapon = 24,
    SentinelChest1 = 50,
    SentinelChest2 = 51,
    SentinelChest3 = 52,
    SentinelChest4 = 53,
    SentinelChest5 = 54,
    AdChest = 10000,
}
