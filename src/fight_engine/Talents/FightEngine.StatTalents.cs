/*
 * Adds the stat bonuses of talents to a unit, and runs the talents that act at the start of the
 * fight and of a turn. stat_talents asks stat_talent_stacks how often a bonus counts, which
 * depends on the unit's own state, on head counts or on statuses of a side. The head counts can
 * come from a cache that is valid only while rebuilding_all is set. The start talents give
 * statuses, shields and heals, and apply_talent_status is the shared way to a status for the other
 * talent code too.
 */
namespace VH.Simulation;

// The talents that raise stats, and those that act when the fight or a turn starts.
public sealed partial class FightEngine
{
    static readonly ulong STAT_KINDS = Unit.kinds_of(
        FIGHT_TALENT_INC_STAT,
        FIGHT_TALENT_ENEMY_INC_STAT,
        FIGHT_TALENT_ALLY_INC_STAT,
        FIGHT_TALENT_INC_STAT_TAUNT_GUARD_ALLY,
        FIGHT_TALENT_INC_STAT_WHEN_ALLY_HAS_STATUS
    );

    /// <summary>
    /// Adds to whatever the unit's stats and damage reduction already hold, so they must be reset
    /// before each call or the bonuses count twice.
    /// </summary>
    void stat_talents(Unit unit)
    {
        if (!unit.has_talent_of(STAT_KINDS))
            return;
        foreach (ref readonly var talent in unit.talents)
        {
            if (!talent.is_of(STAT_KINDS))
                continue;
            var stacks = stat_talent_stacks(unit, talent);
            if (stacks < 1)
                continue;
            report_talent(unit, talent, stacks);
            // Damage reduction is kept in a field of its own, so this number must not reach the
            // cast to StatType.
            if (talent.param0 == DAMAGE_REDUCTION_STAT)
                unit.damage_reduction += talent.stacked(stacks);
            else
                unit.stats.stat_add((StatType)talent.param0, talent.stacked(stacks));
        }
    }

    int stat_talent_stacks(Unit unit, in Talent talent) =>
        talent.type switch
        {
            FIGHT_TALENT_INC_STAT => own_state_stacks(unit, (StatTalentBasis)talent.param1, talent.param2),
            FIGHT_TALENT_ENEMY_INC_STAT => head_count(!unit.is_player, (HeadCount)talent.param1),
            FIGHT_TALENT_ALLY_INC_STAT => head_count(unit.is_player, (HeadCount)talent.param1),
            FIGHT_TALENT_INC_STAT_TAUNT_GUARD_ALLY => taunt_and_guard_stacks(unit.is_player, talent.max_stack),
            FIGHT_TALENT_INC_STAT_WHEN_ALLY_HAS_STATUS => one_if(
                side_has_status(unit.is_player, (StatusEffectType)talent.param1)
            ),
            _ => 0,
        };

    static int one_if(bool holds) => holds ? 1 : 0;

    /// <summary>
    /// Health is compared with health_max_base, not health_max. With a base of 1000 and an amount
    /// of 50, a health of 500 satisfies HealthAtLeast and 499 satisfies HealthBelow, so exactly one
    /// of the two holds.
    /// </summary>
    static int own_state_stacks(Unit unit, StatTalentBasis basis, int amount) =>
        basis switch
        {
            StatTalentBasis.OwnBuffs => unit.status_count_positive(),
            StatTalentBasis.OwnDebuffs => unit.status_count_negative(),
            StatTalentBasis.HealthAtLeast => one_if(unit.health >= percent_scale(unit.health_max_base, amount)),
            StatTalentBasis.HealthBelow => one_if(unit.health < percent_scale(unit.health_max_base, amount)),
            StatTalentBasis.EveryFewTurns => one_if(unit.is_turn_of_period(amount)),
            _ => 0,
        };

    int head_count(bool heroes, HeadCount counted) =>
        counted switch
        {
            HeadCount.Dead => side_size(heroes) - living_on(heroes),
            HeadCount.Living => living_on(heroes),
            _ => 0,
        };

    /// <summary>
    /// The living units of each side, counted once while every unit is rebuilt: a rebuild changes no unit's health,
    /// but for the curse of Styx, after which they are counted again.
    /// </summary>
    InlineArray2<int> living_while_rebuilding;
    /// <summary>
    /// While this is set, living_on trusts the cached counts. Both entries must be NONE when it is
    /// set, and again whenever a unit dies or revives before it is cleared.
    /// </summary>
    bool rebuilding_all;

    int living_on(bool heroes)
    {
        if (!rebuilding_all)
            return side_count_alive(heroes);
        // The local is a reference into the array, so the count assigned below is stored there.
        // NONE marks a side not counted yet, which keeps a true count of 0 from being taken for a
        // missing one.
        ref var living = ref living_while_rebuilding[heroes ? 0 : 1];
        if (living == NONE)
            living = side_count_alive(heroes);
        return living;
    }

    int taunt_and_guard_stacks(bool heroes, int maxStack)
    {
        var stacks = one_if(side_has_status(heroes, STATUS_EFFECT_TAUNT));
        // The limit is compared before guard is looked for: with a maxStack of 1, taunt and guard
        // together give 1, and with 2 they give 2.
        return stacks + one_if(stacks != maxStack && side_has_status(heroes, STATUS_EFFECT_GUARD));
    }

    void fight_start_talents(ref HitContext hit)
    {
        foreach (var unit in units)
        {
            if (!unit.is_living)
                continue;
            foreach (ref readonly var talent in unit.talents)
            {
                // As in death_talents, the roll is drawn before the index is checked, and an
                // unusable index does not save a number.
                if (
                    talent.type != FIGHT_TALENT_START_EFFECT
                    || !rng.percent_roll(talent.rarity_value)
                    || !FightRules.is_status_index(talent.param0)
                )
                    continue;
                report_talent(unit, talent, talent.param0);
                apply_talent_status(ref hit, unit, unit, talent.param0, talent.param1);
            }
        }
    }

    /// <summary>A start effect is read twice: as a status when the fight starts, and here as a recurring heal.</summary>
    void turn_start_talents(ref HitContext hit, Unit unit)
    {
        if (!unit.is_alive)
            return;
        foreach (ref readonly var talent in unit.talents)
        {
            // A period below 1 is raised to 1 before is_turn_of_period sees it.
            if (talent.type == FIGHT_TALENT_START_SHIELD && unit.own_turn_count <= 1)
                start_shield(ref hit, unit, talent);
            else if (talent.type == FIGHT_TALENT_START_EFFECT && unit.is_turn_of_period(Math.Max(talent.param2, 1)))
            {
                // The parameters are read differently from fight_start_talents: param0 is a target
                // type here and a status index there, param1 a stat here and a duration there. The
                // rarity value is a share here and a chance there.
                var amount = percent_scale(unit.stats[(StatType)talent.param1], talent.rarity_value);

                // A heal that comes to nothing also skips the unit's later talents. Recorded fights depend on that.
                if (!heal_by_talent(ref hit, unit, talent, (TargetType)talent.param0, amount))
                    return;
            }
        }
    }

    void start_shield(ref HitContext hit, Unit unit, in Talent talent)
    {
        var shield = weakened_by_equinox(unit, percent_scale(unit.health_max, talent.rarity_value));
        // Tested after the weakening, which may leave nothing of a share that was above 0.
        if (shield < 1)
            return;
        shield_add(ref hit, unit, unit, shield, quiet: true);
        report_talent(unit, talent, shield);
    }

    /// <summary>
    /// A duration below 1 becomes 1. The index is not checked here, so callers test it with
    /// is_status_index first.
    /// </summary>
    void apply_talent_status(ref HitContext hit, Unit owner, Unit target, int statusIndex, int duration) =>
        status_apply(
            ref hit,
            rules.certain_status(statusIndex, Math.Max(duration, 1)),
            owner,
            target,
            Application.by_talent
        );
}
