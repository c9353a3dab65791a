namespace VH.View;

/// <summary>The skill levels that the static data browser lists.</summary>
public enum StaticDataShowLevel
{
    AllLevels = 0,
    Level1 = 1,
    Level2 = 2,
    Level3 = 3,
    Level4 = 4,
    Level5 = 5,
}

/// <summary>The unit rarities that the static data browser lists; each selects the rarity of its number.</summary>
public enum StaticDataShowHostsideRarity
{
    AllRarities = 0,
    Uncommon = 2,
    Rare = 3,
    Epic = 4,
    Legendary = 5,
}

/// <summary>The unit elements that the static data browser lists; each selects the element of its number.</summary>
public enum StaticDataShowElement
{
    AllElements = 0,
    Fire = 1,
    Nature = 2,
    Water = 3,
    Light = 4,
    Shadow = 5,
}

/// <summary>The equipment rarities that the static data browser lists; each selects the rarity of its name.</summary>
public enum StaticDataShowEquipmentRarity
{
    AllRarities = 0,
    Common = 1,
    Uncommon = 2,
    Rare = 3,
    Epic = 4,
    Legendary = 5,
    Heroic = 6,
    Mythic = 7,
    Divine = 8,
}

/// <summary>The equipment types that the static data browser lists; each selects the type of its number.</summary>
public enum StaticDataShowEquipmentType
{
    ShowAllTypes = 0,
    ShowWeapon = 1,
    ShowHelmet = 2,
    ShowArmor = 3,
    ShowTalisman = 4,
    ShowRing = 5,
    ShowPet = 6,
}

public static class StaticDataFilters
{
    /// <summary>Whether an equipment rarity option lists an item; the options go by name, not by number.</summary>
    public static bool Selects(this StaticDataShowEquipmentRarity option, Rarity rarity) =>
        option == StaticDataShowEquipmentRarity.AllRarities
        || rarity.ToString().Equals("RARITY_" + option, StringComparison.OrdinalIgnoreCase);
}
