namespace VH.Rules;

public sealed partial class FightLoader
{
    const int SkillSlots = 3;

    /// <summary>The talent tree is two rows of three tiers: a buff, a passive and a capstone.</summary>
    const int TiersPerRow = 3;
    const int TalentTiers = 2 * TiersPerRow;

    // Talents are read from the tables once for each loader: every fight that it sets up finds the same rows, and
    // reading them again took a tenth of the time of a whole automatic fight. Each set of choices is looked up at once,
    // by a plain number, which hashes faster than a tuple of enums.
    const int BitsPerChoice = 2;
    readonly Dictionary<long, TalentGain[]> talentGains = [];

    // The same holds for the skills in a unit's slots, which are found by name: for each unit type, the skill in each
    // slot at each level that units commonly have, by the type's number.
    const int CommonSkillLevels = 8;
    int?[]?[] slotSkills = [];

    /// <summary>A perk, or a passive talent, that a choice in the talent tree gives.</summary>
    readonly record struct TalentGain(PerkType Perk, ulong Value, TalentSetup? Talent = null, bool IsCapstone = false);

    /// <summary>Sets a unit up in a slot of the wave being loaded, and returns its maximum health.</summary>
    public int LoadUnit(int index, UnitSetup unit)
    {
        var (hp, atk, def, agi) = unit.Growth;
        engine.unit_set(
            index,
            (int)unit.Type,
            (int)unit.Element,
            unit.Level,
            unit.Upgrade,
            hp,
            atk,
            def,
            agi,
            unit.Health,
            (int)unit.Flags
        );
        ImposeState(index, unit);
        BindSkills(index, unit);
        SetPattern(index, unit);
        AddTalents(index, unit);
        AddEquipment(index, unit);
        AddCustomPerks(index, unit);
        AddStatusEffects(index, unit);
        engine.unit_finish_setup(index);
        return engine.unit_get_setup_max_health(index);
    }

    void ImposeState(int index, UnitSetup unit)
    {
        if (unit.Behavior != UnitBehavior.BEHAVIOR_NONE)
            engine.unit_set_behavior(index, (int)unit.Behavior);
        if (unit.ImposedHealth is var (health, max))
            engine.unit_set_health(index, health, max);
        if (unit.AtbTimer != 0)
            engine.unit_set_atb_timer(index, unit.AtbTimer);
        if (unit.PatternIndex is { } patternIndex)
            engine.unit_set_pattern_index(index, patternIndex);
        var cooldowns = unit.Cooldowns;
        for (int slot = 0, count = cooldowns.Count; slot < count; slot++)
            engine.unit_set_cooldown(index, slot, cooldowns[slot]);
    }

    void BindSkills(int index, UnitSetup unit)
    {
        var (type, levels) = (unit.Type, unit.SkillLevels);
        var skills = SkillsOfType(type);
        for (int slot = 0, count = levels.Count; slot < count; slot++)
        {
            var level = levels[slot];
            var skill =
                slot < SkillSlots && level is >= 0 and < CommonSkillLevels
                    ? skills[slot * CommonSkillLevels + level]
                    : FindSlotSkill(type, level, slot);
            if (skill is not { } engineId)
                return;
            engine.unit_add_skill(index, engineId);
        }
    }

    int?[] SkillsOfType(UnitType type) =>
        (int)type < slotSkills.Length && slotSkills[(int)type] is { } known ? known : FindSkillsOfType(type);

    int?[] FindSkillsOfType(UnitType type)
    {
        if ((int)type >= slotSkills.Length)
            Array.Resize(ref slotSkills, (int)type + 1);
        return slotSkills[(int)type] = [
            .. Enumerable
                .Range(0, SkillSlots * CommonSkillLevels)
                .Select(entry => FindSlotSkill(type, entry % CommonSkillLevels, entry / CommonSkillLevels)),
        ];
    }

    int? FindSlotSkill(UnitType type, int level, int slot) =>
        rules.TryGetSkill(type, level, slot, out var skill) ? skill.EngineId : null;

    void SetPattern(int index, UnitSetup unit)
    {
        var pattern = unit.Pattern;
        for (int position = 0, count = pattern.Count; position < count; position++)
        {
            var number = pattern[position];
            if (number is < 1 or > SkillSlots)
                Warn(
                    $"Skill pattern {position} for {unit.Type} outside bounds: Values from 1 to 3 expected but was {number}!"
                );
            engine.unit_set_skill_pattern(index, position, Math.Clamp(number, 1, SkillSlots) - 1);
        }
    }

    void AddTalents(int index, UnitSetup unit)
    {
        // Each gain is read where it lies: a copy of one takes longer than sending it.
        foreach (ref readonly var gain in TalentGains(unit).AsSpan())
        {
            if (gain.Talent is not var (type, param0, param1, param2, maxStack, value))
            {
                AddPerk(index, gain.Perk, gain.Value, "buff talent perk");
                continue;
            }
            Trace?.Invoke(
                $"unit {index} add {(gain.IsCapstone ? "capstone" : "passive")} talent {type} ({(int)type}), p0 {param0}, p1 {param1}, p2 {param2}, v {value}"
            );
            engine.unit_add_talent(index, (int)type, param0, param1, param2, maxStack, value);
        }
        if (unit.ExtraTalent is { } extra)
            AddTalent(index, extra, "extra talent");
    }

    TalentGain[] TalentGains(UnitSetup unit)
    {
        if (TalentChoiceKey(unit) is not { } key)
            return GatherTalentGains(unit);
        if (!talentGains.TryGetValue(key, out var gains))
            talentGains[key] = gains = GatherTalentGains(unit);
        return gains;
    }

    /// <summary>The roles, the rarity and the choices in the tiers, which decide the gains; none for unknown choices.</summary>
    static long? TalentChoiceKey(UnitSetup unit)
    {
        var key = (long)unit.Role << 32 | (long)unit.SubRole << 24 | (long)unit.Rarity << 16;
        var talents = unit.Talents;
        for (int tier = 0, tiers = Math.Min(talents.Count, TalentTiers); tier < tiers; tier++)
        {
            var option = talents[tier];
            if (option is < TalentOption.NONE or > TalentOption.CAPSTONE)
                return null;
            key |= (long)option << (BitsPerChoice * tier);
        }
        return key;
    }

    TalentGain[] GatherTalentGains(UnitSetup unit)
    {
        List<TalentGain> gains = [];
        for (var tier = 0; tier < Math.Min(unit.Talents.Count, TalentTiers); tier++)
        {
            var option = unit.Talents[tier];
            if (option == TalentOption.NONE)
                continue;
            var (row, chosenRole) = (tier / TiersPerRow + 1, option == TalentOption.LEFT ? unit.Role : unit.SubRole);
            if (tier % TiersPerRow == 0)
                gains.AddRange(BuffTalentPerks(chosenRole, row, unit.Rarity));
            else if (tier % TiersPerRow == 1)
                AddPassiveTalent(gains, chosenRole, row, unit.Rarity, isCapstone: false);
            else
                AddPassiveTalent(gains, row == 1 ? unit.SubRole : unit.Role, row, unit.Rarity, isCapstone: true);
        }
        return [.. gains];
    }

    IEnumerable<TalentGain> BuffTalentPerks(UnitRole role, int row, Rarity rarity) =>
        rules.TryGetBuffTalent(role, row, out var talent)
            ? FlatVector
                .Rows(talent.PerkValuesLength, talent.PerkValues)
                .Select(perk => new TalentGain(perk.Type, (ulong)perk.GetRarityValue(rarity)))
            : [];

    void AddPassiveTalent(List<TalentGain> gains, UnitRole role, int row, Rarity rarity, bool isCapstone)
    {
        if (rules.TryGetPassiveTalent(role, row, isCapstone, out var talent))
            gains.Add(
                new(
                    PerkType.PERK_NONE,
                    0,
                    new(
                        talent.Type,
                        talent.Param0,
                        talent.Param1,
                        talent.Param2,
                        talent.MaxStack,
                        talent.GetRarityValue(rarity)
                    ),
                    isCapstone
                )
            );
    }

    void AddTalent(int index, TalentSetup talent, string origin)
    {
        var (type, param0, param1, param2, maxStack, value) = talent;
        Trace?.Invoke($"unit {index} {origin} {type}, p0 {param0}, p1 {param1}, p2 {param2}, ms {maxStack}, v {value}");
        engine.unit_add_talent(index, (int)type, param0, param1, param2, maxStack, value);
    }

    void AddCustomPerks(int index, UnitSetup unit)
    {
        var perks = unit.Perks;
        var count = perks.Count;
        Trace?.Invoke($"unit {index} add {count} custom perk(s)");
        for (var entry = 0; entry < count; entry++)
        {
            var (type, value) = perks[entry];
            AddPerk(index, type, value);
        }
    }

    void AddPerk(int index, PerkType type, ulong value, string origin = "perk")
    {
        if (type == PerkType.PERK_NONE || value == 0)
            return;
        Trace?.Invoke($"unit {index} add {origin} {type} ({(int)type}), {(long)value}");
        engine.unit_add_perk(index, (int)type, value);
    }

    void AddStatusEffects(int index, UnitSetup unit)
    {
        // Read by position: most units start bare, and an enumerator would cost three calls for nothing.
        var statuses = unit.Statuses;
        for (int entry = 0, count = statuses.Count; entry < count; entry++)
        {
            var (engineId, source, duration, value, flags) = statuses[entry];
            Trace?.Invoke($"unit {index}, {unit.Type} add status {engineId}, d: {duration}, v: {value}, flg: {flags}");
            engine.unit_add_status_effect(index, source, engineId, duration, value, (int)flags);
        }
    }
}
