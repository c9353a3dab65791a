/*
 * Sorts unit types into titans, sentinels, sentinel companions and story variants. IsTitan and
 * IsSentinel rest on the two conversions, so a type added to a conversion is recognised by its
 * test as well.
 */
namespace VH.Rules;

/// <summary>Tells titans, sentinels and story variants from ordinary units.</summary>
public static class UnitTypeExtensions
{
    /// <summary>The unit whose name and picture a story variant borrows.</summary>
    public static UnitType RemapSpecialTypes(this UnitType unitType) =>
        unitType switch
        {
            UnitType.TutorialGrumbo or UnitType.GrumboIntro => UnitType.Grumbo,
            UnitType.PipkinQuest or UnitType.PipkinHolo => UnitType.Pipkin,
            UnitType.CorneliusQuest => UnitType.Cornelius,
            UnitType.RedhoodNice => UnitType.Redhood,
            UnitType.Tourist2 => UnitType.Tourist,
            _ => unitType,
        };

    public static bool IsTitan(this UnitType unitType) => unitType.ToTitanType() != TitanType.None;

    /// <summary>
    /// The inverse of GetUnitType on TitanType, so the two must change together. The names differ
    /// for one pair: TitanShadow is Dark.
    /// </summary>
    public static TitanType ToTitanType(this UnitType unitType) =>
        unitType switch
        {
            UnitType.TitanShadow => TitanType.Dark,
            UnitType.TitanLight => TitanType.Light,
            UnitType.TitanFire => TitanType.Fire,
            UnitType.TitanNature => TitanType.Nature,
            UnitType.TitanWater => TitanType.Water,
            _ => TitanType.None,
        };

    public static bool IsSentinel(this UnitType unitType) => unitType.ToSentinelType() != SentinelType.NONE;

    /// <summary>
    /// Several unit types can stand for one sentinel: both Sentinel02_Sun and Sentinel02_Moon give
    /// EQUINOX. The third case is a numeric range, so any value placed between Phase1 and Phase3
    /// counts as STAR_BREAKER.
    /// </summary>
    public static SentinelType ToSentinelType(this UnitType unitType) =>
        unitType switch
        {
            UnitType.Sentinel01 => SentinelType.WEAVER,
            UnitType.Sentinel02_Sun or UnitType.Sentinel02_Moon => SentinelType.EQUINOX,
            >= UnitType.Sentinel03_Phase1 and <= UnitType.Sentinel03_Phase3 => SentinelType.STAR_BREAKER,
            _ => SentinelType.NONE,
        };

    /// <summary>Whether the unit is a sentinel's companion.</summary>
    public static bool IsSentinelAdd(this UnitType unitType) =>
        unitType is UnitType.Sentinel02_Add01 or UnitType.Sentinel02_Add02 or UnitType.Sentinel03_Add01;
}
