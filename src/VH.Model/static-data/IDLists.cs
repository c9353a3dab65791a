namespace VH.Model;

/// <summary>An avatar that shows a unit's portrait.</summary>
public readonly record struct UnitAvatarEntry(int AvatarID, UnitType UnitType);

/// <summary>Lists of ids. The rules by which ids are formed are in <see cref="IDData"/>.</summary>
public sealed class IDLists
{
    /// <summary>The numbers below belong to the avatars that every new character can choose from.</summary>
    const UnitType FirstAvatarUnit = UnitType.Goblin;

    static StaticDataModel Rules => GameModel.Instance.StaticData;

    /// <summary>A unit's avatar has the number of its type. Avatars are shown before any static data is loaded.</summary>
    public IReadOnlyList<UnitAvatarEntry> UnitAvatarMapping { get; } =
    [
        .. Enum.GetValues<UnitType>()
            .Where(type => type >= FirstAvatarUnit)
            .Select(type => new UnitAvatarEntry((int)type, type)),
    ];

    public IEnumerable<string> UnitNames => Rules.Units.Values.Select(unit => unit.Row.Id);

    public IEnumerable<string> SkillNames => Rules.Skills.Keys.Select(skill => skill.Id).Distinct();

    public IEnumerable<string> StatusEffectNames => Rules.StatusEffects.Keys;

    public IEnumerable<string> ResourceNames =>
        FlatVector.Rows(Rules.Data.ResourcesLength, Rules.Data.Resources).Select(row => row.Id);
}
