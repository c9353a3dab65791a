/*
 * Turns unit rows into look-ups by engine id, name and type, works out each unit's skills, and
 * keys talents, stat caps and upgrades. IndexUnits first runs IndexUnit on each row, then derives
 * UnitsByType and UnitsByName from Units, so a row that was skipped is missing from all three.
 * IsActive and IsPassive read Skills, which must be filled by then: with it empty, each unit would
 * be given the Dummy skills.
 */
using static VH.Rules.FlatVector;

namespace VH.Rules;

public sealed partial class StaticDataIndex
{
    /// <summary>Units by engine id.</summary>
    public Dictionary<uint, (UnitType Type, StaticUnit Row)> Units { get; } = [];

    /// <summary>Each unit's skill ids in slot order.</summary>
    public Dictionary<UnitType, string[]> UnitSkillNames { get; } = [];

    public Dictionary<StatType, uint> UnitStatCaps { get; } = [];
    public Dictionary<UnitRole, List<StaticPassiveTalent>> PassiveTalents { get; private set; } = [];
    public Dictionary<UnitRole, List<StaticBuffTalent>> BuffTalents { get; private set; } = [];

    internal Dictionary<string, (UnitType Type, StaticUnit Row)> UnitsByName { get; private set; } = [];
    internal Dictionary<(UnitType, UnitFlags), StaticUnit> UnitsByType { get; } = [];
    internal List<StaticXPDropTable> HeroLevels { get; private set; } = [];
    internal Dictionary<(Element, int), StaticUnitUpgrade> Upgrades { get; private set; } = [];

    void IndexUnits()
    {
        foreach (var row in Rows(Data.UnitsLength, Data.Units))
            IndexUnit(row);
        // The first unit with a pair of type and flags stays, so several engine ids of one type
        // still give one fixed answer.
        foreach (var (type, row) in Units.Values)
            UnitsByType.TryAdd((type, row.Flags), row);
        foreach (var row in Rows(Data.UnitStatCapsLength, Data.UnitStatCaps))
            UnitStatCaps[row.Stat] = row.Cap;

        UnitsByName = Units.Values.FirstBy(unit => unit.Row.Id, AnyCase);
        PassiveTalents = Rows(Data.PassiveTalentsLength, Data.PassiveTalents).AllBy(row => row.Role);
        BuffTalents = Rows(Data.BuffTalentsLength, Data.BuffTalents).AllBy(row => row.Role);
        HeroLevels = Rows(Data.XpdroptableLength, Data.Xpdroptable);
        // The first row of an element and upgrade pair stays, whereas for the stat caps above the
        // last one does.
        Upgrades = Rows(Data.UpgradecostsLength, Data.Upgradecosts).FirstBy(row => (row.Element, row.Upgrade));
    }

    void IndexUnit(StaticUnit row)
    {
        if (!IDData.TryGetUnitTypeFromString(row.Id, out var type))
        {
            Warn($"no enum entry found for unit ID '{row.Id}'");
            return;
        }

        Units[(uint)row.EngineId] = (type, row);
        // Suffixes with no skill at level 1 drop out and later ones move up: with only a primary
        // and an ultimate in the file, the ultimate sits at index 1.
        string[] skills = [.. SkillCandidates(type).Where(name => IsPassive(name) || IsActive(name))];
        if (skills.Length > 0)
        {
            CheckPattern(type, row, skills.Length);
        }
        else
        {
            Warn($"No skills for unit {type} - assigning {UnitType.Dummy} skills instead");
            // The Dummy names are taken as they are, without a look-up in Skills, and the unit's
            // pattern is not checked on this path.
            skills = SkillCandidates(UnitType.Dummy);
        }
        UnitSkillNames[type] = skills;
    }

    void CheckPattern(UnitType type, StaticUnit row, int skillCount)
    {
        // Slots count from 1. With no passive candidate, FindLastIndex gives -1 and this becomes
        // 0, which no slot that passes the range check can equal.
        var passiveSlot = Array.FindLastIndex(SkillCandidates(type), IsPassive) + 1;
        for (var position = 0; position < row.BehaviourpatternLength; position++)
        {
            var slot = row.Behaviourpattern(position);
            // One slot above the skill count is accepted: 3 skills allow 1 to 4. A bad slot is
            // reported, but the row stays indexed.
            if (slot < 1 || slot > skillCount + 1)
                Complain($"Invalid pattern for {type}: {slot} @ pos {position} (out of skill bounds)");
            else if (slot == passiveSlot)
                Complain($"Invalid pattern for {type}: {slot} @ pos {position} (passive skill)");
        }
    }

    static string[] SkillCandidates(UnitType type) =>
        [.. IDData.SkillSuffixes.Select(suffix => IDData.GetSkillBaseName(type) + suffix)];

    bool IsActive(string skill) => Skills.ContainsKey(new(skill, Level: 1, PassiveIndex: 0));

    /// <summary>
    /// IndexPassiveSkills gives number 1 to the first row of an engine ID, so this finds a passive
    /// by its first trigger.
    /// </summary>
    bool IsPassive(string skill) => Skills.ContainsKey(new(skill, Level: 1, PassiveIndex: 1));
}
