namespace VH.Rules;

/// <summary>The campaign areas in travelling order, then the settings of the other fight modes.</summary>
public enum Area
{
    CoralCoast = 0,
    Maerwynn = 1,
    Blackwood = 2,
    Gnarogrim = 3,
    StumbleSteppe = 4,
    SplitCanyon = 5,
    SunburnDesert = 6,
    SkullIsland = 7,
    SprawlingJungle = 8,
    MojoMangroves = 9,
    Northrunt = 10,
    ShadowrockMountain = 11,
    OzKorr = 12,
    Nevermoor = 13,
    RottenLands = 14,
    BustedPlains = 15,
    TuskMountain = 16,
    Magmaron = 17,
    Sentinels = 251,
    Titans = 252,
    Arenas = 253,
    Towers = 254,
    None = 255,
}
