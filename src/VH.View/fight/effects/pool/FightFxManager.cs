/*
 * Answers lookups of skill and status effects and their icons from dictionaries that loading
 * fills. The static methods go through the current instance and return null when there is no
 * manager or no entry, so callers have to cope with a missing picture or set. Skill icons are kept
 * per skill and unit type, with an optional variant at the end of the key.
 */
namespace VH.View;

/// <summary>Holds the effect sets and icons of the units in a fight, and the anchors at which effects start and end.</summary>
public sealed partial class FightFxManager : SingletonBehaviour<FightFxManager>
{
    const string SuperNova = "supernova";

    /// <summary>Ends the name of the first form of a skill that has several.</summary>
    const string FirstFormSuffix = "a";

    /// <summary>
    /// Letter case is ignored in both skill dictionaries, so IDs from the rules and from the
    /// references may differ in it.
    /// </summary>
    readonly Dictionary<string, Sprite> skillIcon = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, SkillFx> skillFx = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<int, Sprite> statusEffectIcon = [];
    readonly Dictionary<int, StatusEffectFx> statusEffectFx = [];

    static IStaticData Rules => GameModel.Instance.StaticData;

    public static string GetSkillKey(string skillName, UnitType unitType) => $"{skillName}-{unitType}";

    public static SkillFx? GetSkillFx(int skillEngineId) =>
        Rules.TryGetSkill(skillEngineId, out var skill) ? instance?.skillFx.GetValueOrDefault(skill.Id) : null;

    /// <summary>
    /// Sets are stored by skill ID without a level, so the skill is looked up at level 1.
    /// </summary>
    public static SkillFx? GetSkillFx(UnitType unitType, int skillIndex) =>
        Rules.TryGetSkill(unitType, level: 1, skillIndex, out var skill)
            ? instance?.skillFx.GetValueOrDefault(skill.Id)
            : null;

    public static Sprite? GetStatusEffectIcon(int effectIndex) =>
        instance?.statusEffectIcon.GetValueOrDefault(effectIndex);

    public static StatusEffectFx? GetStatusEffectFx(int effectIndex) =>
        instance?.statusEffectFx.GetValueOrDefault(effectIndex);

    /// <summary>
    /// Tries the most specific key first. For skill "x", type T and variant "v" the order is
    /// "x-T-v", "x-T", "xa-T". An index outside the slots is clamped, so -1 reads slot 0.
    /// </summary>
    public static Sprite? GetSkillIcon(Fighter? fighter, int skillIndex)
    {
        var slot = Math.Clamp(skillIndex, 0, UnitData.SkillSlots - 1);
        if (instance is null || fighter is null || !fighter.IsValidSkillIndex(slot, out var names))
            return null;

        var icons = instance.skillIcon;
        var key = GetSkillKey(names[slot], fighter.Unit.Type);
        return (GetIconVariant(fighter) is { } variant ? icons.GetValueOrDefault($"{key}-{variant}") : null)
            ?? icons.GetValueOrDefault(key)
            ?? icons.GetValueOrDefault(GetSkillKey(names[slot] + FirstFormSuffix, fighter.Unit.Type));
    }

    protected override void OnDestroyed()
    {
        skillIcon.Clear();
        skillFx.Clear();
        statusEffectIcon.Clear();
        statusEffectFx.Clear();
        // Another manager may have taken over as the instance by now, and it must not be cleared.
        if (instance == this)
            instance = null;
    }

    /// <summary>
    /// The variants must match the key endings that StoreSkillIcon writes. The supernova picture
    /// applies just while that skill is being executed; at other times the plain key is used.
    /// </summary>
    static string? GetIconVariant(Fighter fighter) =>
        fighter.Unit.Type switch
        {
            UnitType.Sentinel01 => fighter.Element.GetStringId(),
            UnitType.Sentinel02_Sun or UnitType.Sentinel02_Moon when GuildHuntUtil.IsExecutingSuperNovaSkill() =>
                SuperNova,
            _ => null,
        };
}
