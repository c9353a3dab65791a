/*
 * Translates between static data ids and unit types. TryGetUnitTypeFromString goes from a row's id
 * to its type, and GetSkillBaseName goes from a type to the start of its skill ids. The static
 * data index uses both, adding each of SkillSuffixes to the base name to get the ids it looks for.
 */
namespace VH.Rules;

/// <summary>The naming rules of static data ids.</summary>
public static class IDData
{
    public const string UnitPrefix = "unit_";
    public const string BossPrefix = "boss_";
    public const string SkillPrimarySuffix = "_primary";
    public const string SkillSecondarySuffix = "_secondary";
    public const string SkillUltimateSuffix = "_ultimate";
    public const string ElementFireSuffix = "fire";
    public const string ElementNatureSuffix = "nature";
    public const string ElementWaterSuffix = "water";
    public const string ElementLightSuffix = "light";
    public const string ElementShadowSuffix = "dark";
    public const string MultiLevelSuffix = "_lvl";

    const string TitanPrefix = "titan";

    public static IReadOnlyList<string> ElementSuffixes { get; } =
    [ElementFireSuffix, ElementNatureSuffix, ElementWaterSuffix, ElementLightSuffix, ElementShadowSuffix];

    /// <summary>The endings of a unit's skill ids, in slot order.</summary>
    public static IReadOnlyList<string> SkillSuffixes { get; } =
    [SkillPrimarySuffix, SkillSecondarySuffix, SkillUltimateSuffix];

    /// <summary>
    /// One leading "unit_" or "boss_" is dropped before the enum names are searched. A null id is
    /// searched as an empty one, and a failed search gives false with None.
    /// </summary>
    public static bool TryGetUnitTypeFromString(string? staticDataId, out UnitType type)
    {
        var found = EnumNames<UnitType>.Find(WithoutPrefix(staticDataId ?? ""));
        type = found ?? UnitType.None;
        return found.HasValue;
    }

    /// <summary>
    /// Cuts at the first "_lvl", matching case: "burn_lvl2" gives "burn". A name without it comes
    /// back unchanged.
    /// </summary>
    public static string StripStatusEffectLevel(string statusEffectName) =>
        statusEffectName.IndexOf(MultiLevelSuffix, StringComparison.Ordinal) is >= 0 and var end
            ? statusEffectName[..end]
            : statusEffectName;

    /// <summary>What a unit's skill ids begin with. Elemental variants share their base unit's; titans do not.</summary>
    public static string GetSkillBaseName(UnitType type)
    {
        // Lower case is needed because the comparisons below are ordinal and the suffixes are in
        // lower case.
        var name = type.ToString().ToLowerInvariant();
        // This must come before the suffix is cut: otherwise "titanfire" and "titanwater" would
        // both shrink to "titan" and share skills.
        if (name.StartsWith(TitanPrefix, StringComparison.Ordinal))
            return name;

        var element = ElementSuffixes.FirstOrDefault(suffix => name.EndsWith(suffix, StringComparison.Ordinal));
        // A name such as "foxdark" gives "fox". The test looks at letters alone, so a unit name
        // that merely happens to end in an element word is cut too.
        return element is null ? name : name[..^element.Length];
    }

    static string WithoutPrefix(string id) =>
        id.StartsWith(UnitPrefix, StringComparison.OrdinalIgnoreCase) ? id[UnitPrefix.Length..]
        : id.StartsWith(BossPrefix, StringComparison.OrdinalIgnoreCase) ? id[BossPrefix.Length..]
        : id;
}
