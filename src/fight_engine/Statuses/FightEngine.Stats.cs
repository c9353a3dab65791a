/*
 * Builds a unit's fighting stats from its base values and the effects on it. stats_recalculate
 * starts again from the base, adds statuses, then talents, then stat passives, and caps the result
 * last; stats_recalculate_all does so for the units that are living. A rebuild that would come out
 * as before is skipped, through the memory that the unit keeps of its last one. Besides the stats
 * it sets the damage reduction and the maximum health, and one status also lowers health itself,
 * so a rebuild can end a life.
 */
namespace VH.Simulation;

// The rebuild of a unit's current stats: the only place where statuses, talents and passives become stat values.
public sealed partial class FightEngine
{
    /// <summary>Where a talent or an effect names a stat, this number stands for the damage reduction.</summary>
    const int DAMAGE_REDUCTION_STAT = 100;
    const int STAR_BREAKER_REDUCTION = 40;
    const int STAR_BREAKER_LOSS_PER_DEBUFF = 5;

    /// <summary>
    /// Passive effects store these as plain numbers that are cast, so the order is part of the
    /// data: 0 sets, 1 scales, 2 adds.
    /// </summary>
    enum StatChange
    {
        Set,
        Scale,
        Add,
    }

    /// <summary>
    /// The two entries start as NONE so that nothing from an earlier pass is used, and the flag is
    /// set only while the loop runs.
    /// </summary>
    void stats_recalculate_all()
    {
        (rebuilding_all, living_while_rebuilding[0], living_while_rebuilding[1]) = (true, NONE, NONE);
        foreach (var unit in units)
            if (unit.is_living)
                stats_recalculate(unit);
        rebuilding_all = false;
    }

    void stats_recalculate(Unit unit)
    {
        if (unit.is_rebuilt_from(rules.edition))
            return;
        // Kept so that the event below reports only a net change, not the reset to the base and
        // back.
        var formerMaximum = unit.health_max;
        unit.stats.copy_from(unit.base_stats);
        unit.damage_reduction = 0;
        unit.health_max = unit.health_max_base;

        // Whole stats take each percentage of the value reached so far, so they compound: 1000
        // attack with 50 up and 50 down goes to 1500, then 750.
        foreach (ref var status in unit.counted_statuses)
            if (!unit.ignores(status.type))
                add_status_stats(unit, status);
        // Styx may just have brought health to 0, so both entries are dropped before the talents
        // are worked out.
        if (unit.may_carry(STATUS_EFFECT_STYX))
            (living_while_rebuilding[0], living_while_rebuilding[1]) = (NONE, NONE);
        // Asked after the statuses, since the loop above can change the answer.
        if (unit.is_alive)
            stat_talents(unit);
        if (unit.may_answer(FIGHT_PASSIVE_STAT))
            foreach (ref readonly var passive in unit.passives)
                if (passive.passive_type == FIGHT_PASSIVE_STAT)
                    add_passive_stats(unit, passive.passive_skill);
        // With 3 debuffs this adds 40 - 15 = 25. A list holds at most 8 statuses, so the share
        // never falls below 0. It comes after the passives, where a Set would wipe it out.
        if (unit.behavior == BEHAVIOR_SENTINEL_STAR_BREAKER)
            unit.damage_reduction +=
                STAR_BREAKER_REDUCTION - STAR_BREAKER_LOSS_PER_DEBUFF * unit.status_count_negative();

        if (unit.health_max != formerMaximum)
            event_add(EVENT_HEALTHMAX, unit.index, unit.health, unit.health_max);
        // Last, so that a debuff lowers the full sum and not a value already capped.
        cap_stats(unit);
        unit.remember_rebuild(
            rules.edition,
            isRepeatable: !unit.has_talent_of(STAT_KINDS)
                && unit.behavior != BEHAVIOR_SENTINEL_STAR_BREAKER
                && !unit.status_has(STATUS_EFFECT_STYX)
        );
    }

    static void add_status_stats(Unit unit, in StatusRecord status)
    {
        ref readonly var effect = ref StatusStatEffect.of(status.type);
        if (!effect.changes_stats)
            return;
        // Stacks are multiplied in before the stat changes: 10 percent at 3 stacks is one step of
        // 30, not three compounding steps.
        var factor = effect.by_stacks ? status.duration : effect.sign;
        if (effect.first != STAT_NONE)
            unit.stats.stat_add(effect.first, status.param0 * factor);
        if (effect.second != STAT_NONE)
            unit.stats.stat_add(effect.second, status.param1 * factor);
        if (effect.is_special)
            add_special_status_stats(unit, status);
    }

    static void add_special_status_stats(Unit unit, in StatusRecord status)
    {
        var stacked = status.param0 * status.duration;
        switch (status.type)
        {
            case STATUS_EFFECT_DMG_RES_UP:
                unit.damage_reduction += status.param0;
                break;
            case STATUS_EFFECT_DMG_RES_UP_STACK:
                unit.damage_reduction += stacked;
                break;
            case STATUS_EFFECT_HP_UP_STACK:
                // Taken from the base maximum, so it does not grow with other changes to the
                // maximum.
                unit.health_max += percent_scale(unit.health_max_base, stacked);
                break;
            case STATUS_EFFECT_STYX:
                // Taken from the maximum reached so far, so its place in the list matters: 1000
                // with 10 percent at 3 stacks becomes 700.
                unit.health_max = Math.Max(0, percent_add(unit.health_max, -stacked));
                // Unlike the stats, health has no base to return to, so this loss outlasts the
                // status. Setting it also updates the slot's alive bit.
                unit.health = Math.Min(unit.health, unit.health_max);
                break;
        }
    }

    /// <summary>
    /// Names the same types as the switch in add_special_status_stats; the two must be changed
    /// together.
    /// </summary>
    static bool has_special_stats(StatusEffectType type) =>
        type
            is STATUS_EFFECT_DMG_RES_UP
                or STATUS_EFFECT_DMG_RES_UP_STACK
                or STATUS_EFFECT_HP_UP_STACK
                or STATUS_EFFECT_STYX;

    /// <summary>
    /// The stats that a status's first two parameters change, and what both are multiplied by: 1 or -1, or the
    /// number of stacks.
    /// </summary>
    static (StatType first, StatType second, int sign, bool byStacks) stats_changed_by(StatusEffectType type) =>
        type switch
        {
            STATUS_EFFECT_ATK_UP => (STAT_ATK, STAT_NONE, 1, false),
            STATUS_EFFECT_DEF_UP => (STAT_DEF, STAT_NONE, 1, false),
            STATUS_EFFECT_AGI_UP => (STAT_AGI, STAT_NONE, 1, false),
            STATUS_EFFECT_ACC_UP => (STAT_ACC, STAT_NONE, 1, false),
            STATUS_EFFECT_RES_UP => (STAT_RES, STAT_NONE, 1, false),
            STATUS_EFFECT_CRIT_CHANCE_UP => (STAT_CRITC, STAT_NONE, 1, false),
            STATUS_EFFECT_CRIT_DMG_UP => (STAT_CRITD, STAT_NONE, 1, false),
            STATUS_EFFECT_HELLFIRE => (STAT_ATK, STAT_AGI, 1, false),
            STATUS_EFFECT_WARFORGE => (STAT_ATK, STAT_DEF, 1, false),

            STATUS_EFFECT_ATK_UP_STACK => (STAT_ATK, STAT_NONE, 1, true),
            STATUS_EFFECT_DEF_UP_STACK => (STAT_DEF, STAT_NONE, 1, true),
            STATUS_EFFECT_AGI_UP_STACK => (STAT_AGI, STAT_NONE, 1, true),
            STATUS_EFFECT_ACC_UP_STACK => (STAT_ACC, STAT_NONE, 1, true),
            STATUS_EFFECT_RES_UP_STACK => (STAT_RES, STAT_NONE, 1, true),
            STATUS_EFFECT_CRIT_CHANCE_UP_STACK or STATUS_EFFECT_FURY => (STAT_CRITC, STAT_NONE, 1, true),
            STATUS_EFFECT_DMG_CRIT_UP_STACK => (STAT_NONE, STAT_CRITD, 1, true),
            STATUS_EFFECT_FERALSPIRIT => (STAT_AGI, STAT_ATK, 1, true),
            STATUS_EFFECT_MERCY => (STAT_AGI, STAT_CRITC, 1, true),

            STATUS_EFFECT_ATK_DOWN => (STAT_ATK, STAT_NONE, -1, false),
            STATUS_EFFECT_DEF_DOWN => (STAT_DEF, STAT_NONE, -1, false),
            STATUS_EFFECT_AGI_DOWN => (STAT_AGI, STAT_NONE, -1, false),
            STATUS_EFFECT_ACC_DOWN => (STAT_ACC, STAT_NONE, -1, false),
            STATUS_EFFECT_RES_DOWN => (STAT_RES, STAT_NONE, -1, false),
            STATUS_EFFECT_CRIT_CHANCE_DOWN => (STAT_CRITC, STAT_NONE, -1, false),
            _ => (STAT_NONE, STAT_NONE, 0, false),
        };

    /// <summary>A stat passive is always on: the conditions of its skill are not tested.</summary>
    static void add_passive_stats(Unit unit, Skill skill)
    {
        foreach (var conditional in skill.conditional_effects)
        foreach (var effect in conditional.effects)
        {
            // Effects apply in order, each to the result of the one before, so a Set discards what
            // statuses and talents gave that stat.
            if (effect.effect_type != FIGHT_EFFECT_STAT)
                continue;
            var (stat, change, amount) = ((StatType)effect.param0, (StatChange)effect.param1, effect.param2);
            if (effect.param0 == DAMAGE_REDUCTION_STAT)
                unit.damage_reduction = changed_stat(unit.damage_reduction, change, amount, scale: 1);
            else if (stat is >= STAT_HP and <= STAT_RES)
                unit.stats[stat] = changed_stat(
                    unit.stats[stat],
                    change,
                    amount,
                    StatBlock.is_whole(stat) ? 1 : FINE_PERCENT
                );
        }
    }

    /// <summary>
    /// The scale turns whole percentages into the stat's own unit. Scale needs none, being a ratio:
    /// 200 scaled by 150 gives 300. An unknown change leaves the value alone.
    /// </summary>
    static int changed_stat(int value, StatChange change, int amount, int scale) =>
        change switch
        {
            StatChange.Set => amount * scale,
            StatChange.Scale => percent_scale(value, amount),
            StatChange.Add => value + amount * scale,
            _ => value,
        };

    void cap_stats(Unit unit)
    {
        // Read before the limits are applied, which overwrite it.
        var drainReduction = unit.stats[STAT_APDMGRED];
        unit.stats.limit_to(rules.stat_limits);

        // A sentinel may be wholly proof against drains, whatever the cap for other units is.
        if (unit.is_sentinel)
            unit.stats[STAT_APDMGRED] = Math.Min(drainReduction, FINE_ONE);
    }
}
