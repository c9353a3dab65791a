/*
 * Works out what one attack does from the stats of both units and a skill's percentages, and
 * leaves it to the caller to take the health away. damage_compute builds the amount from stats,
 * bonuses, stacks and variance, then passes it to roll_hit, which weighs the elements and rolls
 * for a glancing or critical hit. Because steps truncate and rolls draw from the engine's rng,
 * moving a step can change both the amount and later draws.
 */
namespace VH.Simulation;

// The damage formula. Damage is in fixed point until the last line, and every step truncates.
public sealed partial class FightEngine
{
    const int ADVANTAGE_CRIT_CHANCE = 10 * FINE_PERCENT;
    const int DISADVANTAGE_GLANCE_CHANCE = 25;
    const int GLANCING_DAMAGE = 75;
    const int WEAVER_DAMAGE_TO_LIGHT_AND_SHADOW = 150;
    const int WEAVER_DAMAGE_FROM_LIGHT_AND_SHADOW = 50;

    readonly record struct DamageRoll(int amount, CritState crit = CritState.None, bool glancing = false)
    {
        /// <summary>
        /// A glancing hit is reported as a miss, although it still deals GLANCING_DAMAGE percent.
        /// </summary>
        public DamageFlags flags =>
            (crit != CritState.None ? DamageFlags.Crit : DamageFlags.None)
            | (glancing ? DamageFlags.Miss : DamageFlags.None);
    }

    /// <summary>The chance of a critical hit in hundred-thousandths, and extra critical damage in percentage points.</summary>
    record struct CritOdds(int chance, int bonus);

    DamageRoll damage_compute(
        in HitContext hit,
        Unit caster,
        Unit target,
        in SkillDamage formula,
        bool trueDamage = false,
        bool forcedCrit = false,
        TargetType targetType = TARGET_NONE
    )
    {
        // Leaves before the first draw, so an attack on an invincible target uses up no random
        // number here.
        if (target.status_has(STATUS_EFFECT_INVINCIBILITY))
            return new(0);

        var hitsSelf = caster == target;
        // Scaled by dmg_factor_def, then taken off each component separately: with 300 left, two
        // components of 100 % from 1000 power give 700 + 700 = 1400, not 1700.
        var defence = hitsSelf || trueDamage ? 0 : to_fixed(target.stats[STAT_DEF]) * (ulong)rules.dmg_factor_def / 100;
        var damage =
            damage_component(caster, formula.dmg_perc1, formula.dmg_src_stat1, defence)
            + damage_component(caster, formula.dmg_perc2, formula.dmg_src_stat2, defence);
        if (!hitsSelf)
            damage = with_damage_stats(damage, caster, target, targetType);
        damage = with_damage_stacks(damage, caster);
        damage = scaled(damage, 100 + rng.variance(formula.dmg_variance));
        if (!hitsSelf && target.damage_reduction >= 1)
            damage = fixed_percent(damage, Math.Max(0, 100 - target.damage_reduction));

        var odds = crit_odds(hit, caster, target);
        // A unit that hits itself skips roll_hit, and with it elements, marks, glancing, critical
        // hits and its side's multiplier.
        return hitsSelf ? new(from_fixed(damage)) : roll_hit(damage, caster, target, odds, forcedCrit);
    }

    /// <summary>Leaves the value untouched at 100 %, where scaling would still truncate it.</summary>
    static ulong scaled(ulong value, int percent) => percent == 100 ? value : fixed_percent(value, percent);

    /// <summary>
    /// The checks protect the unsigned arithmetic: a negative percentage or a defence above the
    /// power would wrap round to a huge number instead of giving nothing.
    /// </summary>
    static ulong damage_component(Unit caster, int percent, StatType stat, ulong defence)
    {
        if (percent < 1 || stat == STAT_NONE)
            return 0;
        var power = to_fixed(caster.stats[stat]);
        return power < defence ? 0 : (power - defence) * (ulong)percent / 100;
    }

    static ulong with_damage_stats(ulong damage, Unit caster, Unit target, TargetType targetType)
    {
        if (caster.element is >= ELEMENT_FIRE and <= ELEMENT_SHADOW)
        {
            // The element's distance from fire picks the stat, so both groups of stats must keep
            // the order of the elements. A bonus of 30 % against a reduction of 10 % leaves 20 %;
            // a larger reduction lowers the damage.
            var element = caster.element - ELEMENT_FIRE;
            var bonus = caster.stats[STAT_FIREDMG + element] - target.stats[STAT_FIREDMGRED + element];
            if (bonus != 0)
                damage = fixed_add_fine(damage, bonus);
        }
        if (caster.stats[STAT_BOSSDMG] != 0 && target.is_boss)
            damage = fixed_add_fine(damage, caster.stats[STAT_BOSSDMG]);

        // Both reductions take their size from the caster's stats. Recorded fights depend on that.
        if (caster.stats[STAT_BOSSDMGRED] >= 1 && caster.is_boss)
            damage = fixed_add_fine(damage, -caster.stats[STAT_BOSSDMG]);
        if (target.stats[STAT_AOEDMGRED] >= 1 && is_area_attack(targetType))
            damage = fixed_add_fine(damage, -caster.stats[STAT_AOEDMGRED]);
        return damage;
    }

    /// <summary>
    /// The ranges rely on the numbers of each adjacent group following one another with no other
    /// target type in between.
    /// </summary>
    static bool is_area_attack(TargetType type) =>
        type
            is TARGET_ALL_ENEMIES
                or TARGET_ALL_ENEMIES_CONDITION
                or (>= TARGET_ADJACENT_ENEMIES_1 and <= TARGET_ADJACENT_ENEMIES_5)
                or (>= TARGET_ADJACENT_ENEMIES_UNHIT_1 and <= TARGET_ADJACENT_ENEMIES_UNHIT_5);

    static ulong with_damage_stacks(ulong damage, Unit caster)
    {
        if (!caster.may_carry(STATUS_EFFECT_DMG_UP_STACK) && !caster.may_carry(STATUS_EFFECT_DMG_CRIT_UP_STACK))
            return damage;
        // Stacks multiply one another: param0 10 with duration 3 and param0 5 with duration 2 give
        // 130 % of 110 %, so 143 %.
        foreach (ref var status in caster.counted_statuses)
            if (status.type is STATUS_EFFECT_DMG_UP_STACK or STATUS_EFFECT_DMG_CRIT_UP_STACK)
                damage = scaled(damage, 100 + Math.Max(0, status.param0 * status.duration));
        return damage;
    }

    CritOdds crit_odds(in HitContext hit, Unit caster, Unit target)
    {
        var resistance = target.stats[STAT_CRITRES] + FINE_PERCENT * target.status_sum(STATUS_EFFECT_CRIT_RESIST);
        var odds = new CritOdds(caster.stats[STAT_CRITC] - resistance, bonus: 0);
        // Talents look at the pair in the hit's context, which need not be the caster and target
        // given here: release_anubis passes on the current hit but strikes with the curse's
        // source.
        if (hit is { caster: { } attacker, target: { } struck })
            critical_talents(attacker, struck, ref odds);
        return odds;
    }

    /// <summary>Weighs the elements and decides whether the hit glances, lands or is critical.</summary>
    DamageRoll roll_hit(ulong damage, Unit caster, Unit target, CritOdds odds, bool forcedCrit)
    {
        var glanceChance = caster.status_sum(STATUS_EFFECT_BLIND);
        damage = with_elements(damage, caster, target, ref odds, ref glanceChance);

        // Drawn even when a certain critical hit overrules it: a replay counts on the same sequence.
        var glancing = rng.percent_roll(glanceChance);
        damage = scaled(damage, 100 + Math.Max(0, target.status_sum(STATUS_EFFECT_MARKED)));

        var crit = CritState.None;
        // A forced critical hit cancels the glance, and a glance rules out the critical roll, so
        // that roll is drawn only when neither applies.
        if (forcedCrit || target.is_brittle)
            (crit, glancing) = (CritState.Forced, false);
        else if (glancing)
            damage = fixed_percent(damage, GLANCING_DAMAGE);
        else if (rng.permille_roll(rules.apply_cap(STAT_CRITC, odds.chance)))
            crit = CritState.Rolled;
        if (crit != CritState.None)
            damage += critical_extra(damage, caster, target, odds.bonus);

        return new(from_fixed(scaled(damage, caster.is_player ? dmg_mult_player : dmg_mult_enemy)), crit, glancing);
    }

    ulong with_elements(ulong damage, Unit caster, Unit target, ref CritOdds odds, ref int glanceChance)
    {
        var factor = rules.element_factor(caster.element, target.element);
        var hitsWeaver = target.behavior == BEHAVIOR_SENTINEL_ELEMENTAL_WEAVER;
        damage = scaled(damage, factor);
        // The case is found by comparing the factor with two values from the rules; any other
        // factor changes the damage alone. An attack at a disadvantage on the weaver is cut to 0
        // and gets a glance chance of 100.
        if (factor == rules.dmg_factor_advantage)
            odds.chance += ADVANTAGE_CRIT_CHANCE;
        else if (factor == rules.dmg_factor_disadvantage && hitsWeaver)
            (damage, glanceChance) = (0, 100);
        else if (factor == rules.dmg_factor_disadvantage)
            glanceChance += DISADVANTAGE_GLANCE_CHANCE;

        if (caster.behavior == BEHAVIOR_SENTINEL_ELEMENTAL_WEAVER && target.element is ELEMENT_LIGHT or ELEMENT_SHADOW)
            damage = fixed_percent(damage, WEAVER_DAMAGE_TO_LIGHT_AND_SHADOW);
        if (hitsWeaver && caster.element is ELEMENT_LIGHT or ELEMENT_SHADOW)
            damage = fixed_percent(damage, WEAVER_DAMAGE_FROM_LIGHT_AND_SHADOW);
        return damage;
    }

    ulong critical_extra(ulong damage, Unit caster, Unit target, int bonus)
    {
        var criticalDamage = rules.apply_cap(STAT_CRITD, caster.stats[STAT_CRITD] + bonus * FINE_PERCENT);
        // Only the part above FINE_ONE is extra: critical damage of one and a half times FINE_ONE
        // adds half the damage. Dividing first drops a remainder, so another order would change
        // results.
        var extra = (ulong)(criticalDamage - FINE_ONE) * (damage / FINE_ONE);

        // Despite its name, the reduction is the share of the extra damage that is kept.
        var kept = target.stats[STAT_CRITDMGRED];
        return kept >= 1 ? extra / FINE_ONE * (ulong)kept : extra;
    }
}
