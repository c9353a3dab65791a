namespace VH.View;

/// <summary>The parts of the top interface that a screen shows.</summary>
[Flags]
public enum TopUIMode : ulong
{
    Hidden = 0,

    /// <summary>Takes the mode of the screen below.</summary>
    Inherit = 1 << 0,
    Profile = 1 << 1,
    Events = 1 << 2,
    SideMenu = 1 << 3,
    Crystal = 1 << 4,
    Gold = 1 << 5,

    /// <summary>Energy.</summary>
    Beer = 1 << 6,
    Gacha = 1 << 7,
    EventGacha = 1 << 8,
    Key = 1 << 9,
    FreeXP = 1 << 10,

    /// <summary>Cinder and the row of materials.</summary>
    Smith = 1 << 11,

    /// <summary>Crystals and gold.</summary>
    Shop = 1 << 12,
    GoldenHourglass = 1 << 13,
    CrimsonHourglass = 1 << 14,

    /// <summary>Arena tickets and tokens.</summary>
    Arena = 1 << 15,
    GachaShop = 1 << 16,
    DungeonShop = 1 << 17,

    /// <summary>Crystals, gold and energy.</summary>
    Payment = 1 << 18,

    /// <summary>Gold, free experience and hero duplicates.</summary>
    Tavern = 1 << 19,
    GuildShop = 1 << 20,
    GuildHuntTicket = 1 << 21,

    /// <summary>What the events bring, which their trader takes.</summary>
    EventCurrencies = 1 << 22,
}
