namespace VH.View;

/// <summary>A skill's icon as one unit type shows it.</summary>
public readonly record struct SkillIconReference(UnitType UnitType, AssetReference Icon);

/// <summary>The art of one skill. Its index counts from 1, and is 0 for a skill that only other skills cast.</summary>
public sealed record SkillReferenceEntry(
    string ID,
    int SkillIndex,
    UnitType[] UnitTypes,
    AssetReference Fx,
    SkillIconReference[] Icons
)
{
    public AssetReference? GetIconRef(UnitType type) => Array.Find(Icons, icon => icon.UnitType == type).Icon;
}

/// <summary>Leads from a skill to its effect set and icons.</summary>
public sealed class SkillReferences(IReadOnlyList<SkillReferenceEntry> skills)
{
    public const int IconMaxSize = 256;

    readonly Dictionary<string, SkillReferenceEntry> dict = skills.ToDictionary(
        skill => skill.ID,
        StringComparer.OrdinalIgnoreCase
    );

    public IReadOnlyList<SkillReferenceEntry> List => skills;

    /// <summary>An entry for every skill of the rules, whose art is named after its id.</summary>
    public static SkillReferences Of(StaticDataIndex rules)
    {
        var users = rules
            .UnitSkillNames.SelectMany(unit => unit.Value.Select((id, slot) => (Id: id, Slot: slot, Type: unit.Key)))
            .ToLookup(use => use.Id, StringComparer.OrdinalIgnoreCase);
        return new([
            .. rules
                .Skills.Keys.Select(skill => skill.Id)
                .Distinct()
                .Select(CreateEntry)
                .OrderBy(entry => entry.SkillIndex),
        ]);

        SkillReferenceEntry CreateEntry(string id)
        {
            UnitType[] types =
            [
                .. users.Where(skill => IsOrServes(id, skill.Key)).SelectMany(skill => skill).Select(use => use.Type),
            ];
            var fx = Assets.Register($"fx/skills/{id}", () => SkillFxDesign.For(rules, id, types));
            SkillIconReference[] icons = ArtNames.Find("skills", id) is { } icon
                ? [.. types.Select(type => new SkillIconReference(type, icon))]
                : [];
            return new(id, users[id].Select(use => use.Slot + 1).FirstOrDefault(), types, fx, icons);
        }
    }

    public SkillReferenceEntry? Get(string id) => dict.GetValueOrDefault(id);

    /// <param name="skillIndex">Counts from 0.</param>
    public SkillReferenceEntry? Get(UnitType type, int skillIndex) =>
        skills.FirstOrDefault(skill => skill.SkillIndex == skillIndex + 1 && skill.UnitTypes.Contains(type));

    public List<SkillReferenceEntry> GetAllForUnitType(UnitType type) =>
        [.. skills.Where(skill => skill.UnitTypes.Contains(type))];

    public void UnloadAll()
    {
        foreach (var skill in skills)
        {
            AssetLoader.Unload(skill.Fx);
            foreach (var icon in skill.Icons)
                AssetLoader.Unload(icon.Icon);
        }
    }

    /// <summary>Follow-ups and the casts of a passive are named after the skill that sets them off.</summary>
    static bool IsOrServes(string id, string mainSkill) =>
        $"{id}_".StartsWith($"{mainSkill}_", StringComparison.OrdinalIgnoreCase);
}
