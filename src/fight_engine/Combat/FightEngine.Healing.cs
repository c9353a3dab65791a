/*
 * Works out heals and shields and applies them to units. heal_with_skill sizes a skill's heal and
 * sends it through heal_apply, which other sources of healing call directly with the rules they
 * fall under. From there it ends in gain_health, or in damage_deal_fixed when a cursed flame
 * inverts it. shield_add stands apart and places the shield as a status.
 */
namespace VH.Simulation;

// Healing and shields.
public sealed partial class FightEngine
{
    const int BLESSED_SKILL_HEAL_BONUS = 20;

    /// <summary>Which of the rules of healing a heal is subject to.</summary>
    [Flags]
    enum HealRules
    {
        /// <summary>Sickness stops it, a cursed flame turns it into damage, a blessing raises it.</summary>
        Checks = 1,

        /// <summary>The healer's and the receiver's healing stats scale it.</summary>
        HealStats = 2,

        /// <summary>Its excess can become a shield, and passives answer it.</summary>
        Overheal = 4,
        All = Checks | HealStats | Overheal,
    }

    void heal_with_skill(ref HitContext hit, Unit healer, Unit target, DamageType kind, in SkillDamage formula)
    {
        var percent = formula.dmg_perc1 + rng.variance(formula.dmg_variance);
        var amount =
            kind == DAMAGE_HEAL
                ? heal_amount(healer, target, formula.dmg_src_stat1, percent)
                : heal_percent_amount(healer, target, percent);
        // HealStats is left out because with_heal_bonuses has already applied both stats; setting
        // it would count them twice.
        heal_apply(ref hit, healer, target, amount, HealRules.Checks | HealRules.Overheal, kind);
    }

    /// <summary>A percentage of one of the healer's stats; of its attack when none is named.</summary>
    int heal_amount(Unit healer, Unit target, StatType stat, int percent)
    {
        // Raises the percentage by a fifth, not by 20 points: 150 becomes 180. For this kind of
        // heal, heal_apply adds the status's own value later.
        if (target.status_has(STATUS_EFFECT_BLESSED))
            percent = percent_add(percent, BLESSED_SKILL_HEAL_BONUS);
        var power = to_fixed(healer.stats[stat == STAT_NONE ? STAT_ATK : stat]);
        return with_heal_bonuses(scaled(power, Math.Max(percent, 0)), healer, target);
    }

    /// <summary>A percentage of the target's maximum health.</summary>
    int heal_percent_amount(Unit healer, Unit target, int percent) =>
        with_heal_bonuses(scaled(to_fixed(target.health_max), clamp(percent, 0, 100)), healer, target);

    int with_heal_bonuses(ulong amount, Unit healer, Unit target)
    {
        // Both stats are summed before scaling, so 20 % and 10 % give 30 %; heal_apply instead
        // applies them in turn, which gives 32 %.
        var bonus = healer.stats[STAT_HEALINGEFF] + target.stats[STAT_HEALINGREC];
        return heal_talents(healer, target, from_fixed(bonus == 0 ? amount : fixed_add_fine(amount, bonus)));
    }

    void heal_apply(
        ref HitContext hit,
        Unit? healer,
        Unit target,
        int amount,
        HealRules subjectTo,
        DamageType kind = DAMAGE_HEAL
    )
    {
        if (amount < 1 || !target.is_alive)
            return;

        var inversion = 0;
        if ((subjectTo & HealRules.Checks) != 0)
        {
            // A cursed flame outranks sickness: a unit with both takes damage instead of being
            // left alone.
            inversion = target.status_find(STATUS_EFFECT_CURSED_FLAME)?.param0 ?? 0;
            if (inversion == 0 && target.status_has(STATUS_EFFECT_SICK))
                return;
            if (kind != DAMAGE_HEAL_PERCENT)
                amount = percent_add(amount, target.status_sum(STATUS_EFFECT_BLESSED));
        }
        if ((subjectTo & HealRules.HealStats) != 0)
        {
            amount = percent_add_fine(amount, healer?.stats[STAT_HEALINGEFF] ?? 0);
            amount = percent_add_fine(amount, target.stats[STAT_HEALINGREC]);
        }

        // Blessings and stats have been applied by now, so they raise the damage too: 200 at an
        // inversion of 50 costs 100 health.
        if (inversion != 0)
            damage_deal_fixed(ref hit, healer, target, percent_scale(amount, inversion));
        else
            gain_health(
                ref hit,
                healer,
                target,
                weakened_by_equinox(target, amount),
                kind,
                (subjectTo & HealRules.Overheal) != 0
            );
    }

    void gain_health(ref HitContext hit, Unit? healer, Unit target, int amount, DamageType kind, bool withOverheal)
    {
        var wasHurt = target.health < target.health_max;
        // Health may pass the maximum for a moment so that overheal_talents gets the excess: 950
        // of 1000 plus 80 gives 30, while the report below still shows 80.
        target.health += amount;
        if (withOverheal && target.health > target.health_max)
            overheal_talents(ref hit, target, target.health - target.health_max);
        target.health = Math.Min(target.health, target.health_max);
        // A unit that was at full health can get overheal talents, but no report or passive. The
        // amount can be 0 here when equinox has halved 1.
        if (amount < 1 || !wasHurt)
            return;

        report_damage(healer, target, kind, amount, DamageFlags.None);
        if (withOverheal)
            passive_trigger_all(ref hit, new(FIGHT_PASSIVE_HEAL, target, healer, -amount));
    }

    /// <summary>Shields never add up: the larger one stays.</summary>
    void shield_add(ref HitContext hit, Unit source, Unit target, int amount, bool quiet)
    {
        var before = target.shield;
        // With a shield of 300, an amount of 300 or less does nothing, and 500 asks for 500 rather
        // than 800.
        if (amount < 1 || amount <= before || rules.shield_index == NONE)
            return;
        var shield = rules.certain_status(rules.shield_index, PERMANENT) with { value = amount };
        if (status_apply(ref hit, shield, source, target, new(SKILL_EXEC_NONE, quiet, provokes: !quiet)))
            event_add(EVENT_STATUS_SHIELD, target.index, before, amount);
    }
}
