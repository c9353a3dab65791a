/*
 * Finds names and descriptions of units by their static type, which for unit data is first looked
 * up by engine ID. Titans and sentinels are named through their own enumerations, and other units
 * through a key that may fall back to the base unit's.
 */
namespace VH.View;

/// <summary>The names and descriptions of heroes and enemies.</summary>
public static class UnitLocaExtensions
{
    const string Prefix = "unit_";
    const string UnknownUnit = "?";

    public static string GetName(this UnitData? unit) => StaticTypeOf(unit)?.GetName() ?? UnknownUnit;

    public static string GetName(this UnitType type) =>
        type.IsTitan() ? type.ToTitanType().Localize()
        : type.IsSentinel() ? type.ToSentinelType().Localize()
        : LocaProvider.Localize(type.GetNameKey());

    public static string GetNameKey(this UnitData? unit) => StaticTypeOf(unit)?.GetNameKey() ?? UnknownUnit;

    public static string GetNameKey(this UnitType type) =>
        GetKeyWithElementMapping(Prefix, type.RemapSpecialTypes().ToString(), "");

    public static string GetDescription(this UnitType type) =>
        LocaProvider.Localize(GetKeyWithElementMapping(Prefix, type.RemapSpecialTypes().ToString(), "_desc"));

    /// <summary>An elemental variant without a text of its own shares that of its base unit.</summary>
    public static string GetKeyWithElementMapping(string prefix, string typeName, string suffix)
    {
        var key = prefix + typeName + suffix;
        if (LocaProvider.HasLoca(key))
            return key;

        // Suffixes match in any case, and the first that fits wins, so their order counts if one
        // ends with another.
        var element = IDData.ElementSuffixes.FirstOrDefault(end =>
            typeName.EndsWith(end, StringComparison.OrdinalIgnoreCase)
        );
        // The base key is returned without a check that it has a text. If "Fire" were a suffix,
        // "WolfFire" would fall back to "unit_Wolf".
        return element is null ? key : prefix + typeName[..^element.Length] + suffix;
    }

    /// <summary>
    /// Turns both a missing unit and the type None into null, which lets callers fall back to "?"
    /// with one operator.
    /// </summary>
    static UnitType? StaticTypeOf(UnitData? unit) =>
        unit is not null
        && GameModel.Instance.StaticData.TryGetStaticUnit(unit.EngineID, out _) is not UnitType.None and var type
            ? type
            : null;
}
