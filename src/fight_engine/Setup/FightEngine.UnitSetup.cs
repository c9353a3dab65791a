namespace VH.Simulation;

// The entries that build a unit: unit_set first, unit_finish_setup last, the others in any order between them.
public sealed partial class FightEngine
{
    /// <summary>The health that <see cref="unit_finish_setup"/> turns into the unit's maximum.</summary>
    public const int FULL_HEALTH = -1;

    /// <summary>The enemies of every wave but the first, five slots to a wave.</summary>
    readonly Unit[] staged_units =
    [
        .. Enumerable.Range(0, (MAX_WAVES - 1) * SIDE_SLOTS).Select(entry => new Unit(SIDE_SLOTS + entry % SIDE_SLOTS)),
    ];

    /// <summary>The staged waves up to which set-up entries may have written since they were last cleared.</summary>
    int staged_waves_written = MAX_WAVES - 1;

    readonly Unit empty_unit = new(0);

    /// <summary>Takes the set-up of units that the fight has no slot for.</summary>
    readonly Unit ignored_unit = new(0);

    public void unit_set(
        int index,
        int type,
        int element,
        int level,
        int upgrade,
        int hpGrowth,
        int atkGrowth,
        int defGrowth,
        int agiGrowth,
        int health,
        int flags
    )
    {
        debug_log?.line(
            $"unitSet: index {index}, type {type}, element {element}, level {level}, upgrade {upgrade}, hpGrowth {hpGrowth}, atkGrowth {atkGrowth}, defGrowth {defGrowth}, agiGrowth {agiGrowth}, health {health}, flags {flags}"
        );
        var isBlank = setup_target(index).is_blank;
        var unit = setup_slot(index);
        if (!isBlank)
            unit.copy_from(empty_unit);
        (unit.type, unit.element, unit.health, unit.flags) = (type, (Element)element, health, (UnitFlags)flags);
        unit.base_stats[STAT_HP] = grown_stat(STAT_HP, hpGrowth, level, upgrade);
        unit.base_stats[STAT_ATK] = grown_stat(STAT_ATK, atkGrowth, level, upgrade);
        unit.base_stats[STAT_DEF] = grown_stat(STAT_DEF, defGrowth, level, upgrade);
        unit.base_stats[STAT_AGI] = grown_stat(STAT_AGI, agiGrowth, level, upgrade);
        unit.base_stats[STAT_ACC] = rules.base_acc * FINE_PERCENT;
        unit.base_stats[STAT_RES] = rules.base_res * FINE_PERCENT;
        unit.base_stats[STAT_CRITC] = rules.base_crit_chance * FINE_PERCENT;
        unit.base_stats[STAT_CRITD] = rules.base_crit_dmg * FINE_PERCENT;
        if (wave < MAX_WAVES)
            wave_count = Math.Max(wave_count, wave + 1);
    }

    public void unit_set_behavior(int index, int behavior)
    {
        debug_log?.line($"unitSetBehavior: index {index}, behavior {behavior}");
        setup_slot(index).behavior = (UnitBehavior)behavior;
    }

    /// <summary>Fills the next skill slot with an entry of the skill table.</summary>
    public void unit_add_skill(int index, int skillIndex)
    {
        debug_log?.line($"unitAddSkill: index {index}, skillIndex {skillIndex}");
        var unit = setup_slot(index);
        if (unit.skills.is_full || rules.skill_at(skillIndex) is not { } skill)
            return;
        if (skill.is_passive)
            (unit.passive_slot, unit.passive_skill) = (unit.skills.count, skill);
        unit.skills.add(skill);
    }

    public void unit_set_skill_pattern(int index, int patternIndex, int skill)
    {
        if (patternIndex is < 0 or >= Unit.MAX_PATTERN)
            return;
        debug_log?.line($"unitSetSkillPattern: index {index}, patternIndex {patternIndex}, skill {skill}");
        var unit = setup_slot(index);
        unit.pattern[patternIndex] = (byte)skill;
        unit.pattern_length = Math.Max(unit.pattern_length, patternIndex + 1);
    }

    public void unit_set_pattern_index(int index, int pattern)
    {
        debug_log?.line($"unitSetPatternIndex: index {index}, pattern {pattern}");
        setup_slot(index).pattern_index = (byte)pattern;
    }

    public void unit_add_talent(
        int index,
        int talentType,
        int param0,
        int param1,
        int param2,
        int maxStack,
        int rarityValue
    )
    {
        debug_log?.line(
            $"unitAddTalent: index {index}, type {talentType}, p0 {param0}, p1 {param1}, p2 {param2}, maxStack {maxStack}, rarityValue {rarityValue}"
        );
        var unit = setup_slot(index);
        unit.talents.add(new((FightTalentType)talentType, param0, param1, param2, Math.Max(maxStack, 1), rarityValue));
        unit.talent_kinds |= Unit.kind_of((FightTalentType)talentType);
    }

    /// <summary>Gives a unit a status to start with, unchecked and unmerged. Returns 1, or 0 for a bad table index.</summary>
    public int unit_add_status_effect(int index, int sourceIndex, int effectIndex, int duration, int value, int flags)
    {
        debug_log?.line(
            $"unitAddStatusEffect: index {index}, sourceIndex {sourceIndex}, effectIndex {effectIndex}, duration {duration}, value {value}, flags {flags}"
        );
        if (!FightRules.is_status_index(effectIndex))
            return 0;
        var status = rules.status_at(effectIndex) with
        {
            index = effectIndex,
            duration = (byte)duration,
            value = value,
            source = (byte)sourceIndex,
            flags = (StatusEffectFlags)flags,
        };
        setup_slot(index).status_push(status);
        note_bond(status.type);
        return 1;
    }

    public void unit_set_health(int index, int health, int max)
    {
        debug_log?.line($"unitSetHealth: index {index}, health {health} / {max}");
        var unit = setup_slot(index);
        unit.health = health;
        unit.base_stats[STAT_HP] = max;
    }

    public void unit_set_atb_timer(int index, ulong timer)
    {
        debug_log?.line($"unitSetAtbTimer: index {index}, timer {timer}");
        setup_slot(index).atb_timer = timer;
    }

    public void unit_set_cooldown(int index, int skillIndex, int cooldown)
    {
        if (!is_skill_slot(skillIndex))
            return;
        debug_log?.line($"unitSetCooldown: index {index}, skillIndex: {skillIndex}, cooldown {cooldown}");
        setup_slot(index).cooldown[skillIndex] = (byte)cooldown;
    }

    public void unit_set_element(int index, int element)
    {
        debug_log?.line($"unitSetElement: index {index}, element {element}");
        setup_slot(index).element = (Element)element;
    }

    /// <summary>Folds the perks into the base stats. Only now can the unit's stats be read.</summary>
    public void unit_finish_setup(int index)
    {
        var unit = setup_slot(index);
        var perksBefore = unit.perks.count;
        apply_perks(unit);
        unit.stats.copy_from(unit.base_stats);
        unit.health_max = unit.health_max_base = unit.stats[STAT_HP];
        if (unit.health == FULL_HEALTH)
            unit.health = unit.health_max;
        debug_log?.line(
            $"unitFinishSetup: index {index}, perkCount {unit.perks.count} ({perksBefore} pre cleanup), healthMax {unit.health_max}, health: {unit.health}"
        );
    }

    /// <summary>The maximum health of a unit just set up, even if it waits for a later wave where no query sees it.</summary>
    public int unit_get_setup_max_health(int index) => setup_slot(index).health_max_base;

    static bool is_skill_slot(int slot) => slot is >= 0 and < SKILL_SLOTS;

    Span<Unit> staged_wave(int number) => staged_units.AsSpan((number - 1) * SIDE_SLOTS, SIDE_SLOTS);

    /// <summary>The slot that the set-up entries write, in the wave that is being set up.</summary>
    /// <remarks>Inlined, as a unit's set-up takes a dozen entries and each of them starts here.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    Unit setup_slot(int index)
    {
        if (index is < 0 or >= UNIT_SLOTS)
            return ignored_unit;
        if (index < SIDE_SLOTS || wave == 0)
            return slot_to_edit(index);
        if (wave is <= 0 or >= MAX_WAVES)
            return ignored_unit;
        staged_waves_written = Math.Max(staged_waves_written, wave);
        var staged = staged_wave(wave)[index - SIDE_SLOTS];
        staged.is_blank = false;
        return staged;
    }

    /// <summary>The slot that <see cref="setup_slot"/> gives, without marking it as edited.</summary>
    Unit setup_target(int index)
    {
        if (index is < 0 or >= UNIT_SLOTS)
            return ignored_unit;
        if (index < SIDE_SLOTS || wave == 0)
            return units[index];
        return wave is > 0 and < MAX_WAVES ? staged_wave(wave)[index - SIDE_SLOTS] : ignored_unit;
    }
}
