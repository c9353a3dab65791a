/*
 * Restores health, gives shields and brings back the dead. The heal and shield handlers turn a
 * stat, a health value or the damage dealt into an amount, pick receivers through effect_targets
 * and pass both to heal_apply or shield_add. The two revival handlers look among the caster's
 * allies instead, ask can_be_revived, and let revive set a percentage of the unit's maximum
 * health.
 */
namespace VH.Simulation;

// The effects that heal, shield and revive.
public sealed partial class FightEngine
{
    /// <summary>Where a heal or shield names a stat, this number stands for health.</summary>
    const int HEALTH_BASIS = 100;

    enum RevivalChoice
    {
        LastFallen,
        PassiveSubject,
        Random,
        RandomOrdinary,

        /// <summary>Plus an element.</summary>
        RandomOfElement = 100,
    }

    /// <summary>
    /// The parameters are the targets, with 0 for those of the skill, then the stat or
    /// HEALTH_BASIS, then the percentage.
    /// </summary>
    void effect_heal(ref HitContext hit, in Cast cast, in Effect effect)
    {
        var (healer, stat, percent) = (cast.caster, (StatType)effect.param1, effect.param2);
        var kind = effect.param1 == HEALTH_BASIS ? DAMAGE_HEAL_PERCENT : DAMAGE_HEAL;
        foreach (
            var target in effect_targets(
                hit,
                cast,
                effect.param0 == 0 ? cast.skill.target_type : (TargetType)effect.param0
            )
        )
        {
            // Worked out for each target, since both formulas take the target into account. A
            // number that is neither a stat nor HEALTH_BASIS gives 0, yet the heal is still
            // reported and applied.
            var amount =
                kind == DAMAGE_HEAL_PERCENT ? heal_percent_amount(healer, target, percent)
                : stat is >= STAT_HP and <= STAT_RES ? heal_amount(healer, target, stat, percent)
                : 0;
            report_effect(effect, healer, target);
            heal_apply(ref hit, healer, target, amount, HealRules.Checks | HealRules.Overheal, kind);
        }
    }

    void effect_heal_by_damage(ref HitContext hit, in Cast cast, in Effect effect)
    {
        var amount = percent_scale(hit.total_damage, effect.param0);
        var receivers = effect_targets(hit, cast, heal_receivers(effect.param1));
        foreach (var receiver in receivers)
        {
            // Rounded up, so the shares can add up to more than the whole: 100 among 3 gives 34
            // each. Without receivers the loop does not run, so there is no division by zero.
            var share = (amount + receivers.count - 1) / receivers.count;
            report_effect(effect, cast.caster, receiver);
            heal_apply(ref hit, cast.caster, receiver, share, HealRules.All);
        }
    }

    /// <summary>
    /// Codes 3 and 4 mean the opposite of what they mean in shield_receivers: here 3 leaves the
    /// caster out and 4 includes it.
    /// </summary>
    static TargetType heal_receivers(int code) =>
        code switch
        {
            0 => TARGET_SELF,
            1 => TARGET_LOWEST_HP_ALLY,
            2 => TARGET_RANDOM_ALLY,
            3 => TARGET_ALL_ALLIES_SELF_EXCLUDED,
            4 => TARGET_ALL_ALLIES,
            _ => TARGET_NONE,
        };

    void effect_shield(ref HitContext hit, in Cast cast, in Effect effect)
    {
        var (caster, stat) = (cast.caster, (StatType)effect.param0);
        // HEALTH_BASIS means the caster's current health here, not its maximum. The amount depends
        // on the caster alone, and each receiver gets all of it rather than a share.
        var basis =
            effect.param0 == HEALTH_BASIS ? caster.health
            : stat is >= STAT_HP and <= STAT_RES ? caster.stats[stat]
            : 0;
        var amount = weakened_by_equinox(caster, percent_scale(basis, effect.param1));
        foreach (var receiver in effect_targets(hit, cast, shield_receivers(effect.param2)))
        {
            report_effect(effect, caster, receiver);
            shield_add(ref hit, caster, receiver, amount, quiet: false);
        }
    }

    /// <summary>
    /// Codes 11 to 15 rely on the adjacent target types following one another in TargetType: 13 is
    /// TARGET_ADJACENT_ALLIES_1 + 2.
    /// </summary>
    static TargetType shield_receivers(int code) =>
        code switch
        {
            0 => TARGET_SELF,
            1 => TARGET_LOWEST_HP_ALLY,
            2 => TARGET_RANDOM_ALLY,
            3 => TARGET_ALL_ALLIES,
            4 => TARGET_ALL_ALLIES_SELF_EXCLUDED,
            >= 11 and <= 15 => TARGET_ADJACENT_ALLIES_1 + (code - 11),
            _ => TARGET_NONE,
        };

    /// <summary>Revives the caster, or all of its allies.</summary>
    void effect_revive(in HitContext hit, Unit caster, in Effect effect)
    {
        // With 20 as the base, 10 per stack and 3 stacks on the caster, units return with 50
        // percent. A status index of 0 or less means that no stacks count.
        var fromStacks = effect.param1 > 0 ? effect.param2 * caster.status_stacks(effect.param1) : 0;
        var percent = clamp(effect.param0 + fromStacks, 0, 100);
        // The effect is reported once, before the first revival, however many units return; if
        // nobody can be revived there is no event.
        var reported = false;
        foreach (var unit in allies_of(caster))
        {
            var isMeant = effect.effect_type == FIGHT_EFFECT_REVIVE_SELF ? unit == caster : unit != caster;
            if (!isMeant || !can_be_revived(unit, percent))
                continue;
            if (!reported)
                report_effect(effect, caster, hit.target);
            reported = true;
            revive(unit, caster, percent_scale(unit.health_max, percent));
        }
    }

    /// <summary>
    /// Unlike effect_revive, this names the chosen unit, not the caster, as the source of both the
    /// event and the revival.
    /// </summary>
    void effect_revive_ally(in HitContext hit, Unit caster, in Effect effect)
    {
        var percent = clamp(effect.param0, 0, 100);
        var chosen = (RevivalChoice)effect.param1 switch
        {
            RevivalChoice.LastFallen => as_ally(last_fallen, caster),
            RevivalChoice.PassiveSubject => as_ally(unit_at(passive_cause.passive_subject), caster),
            var choice => random_dead_ally(caster, choice),
        };
        // A unit with 1000 maximum health that was revived this turn and has 300 passes at 50
        // percent, as 300 is at most 500, but fails at 20.
        if (chosen is null || !can_be_revived(chosen, percent))
            return;
        report_effect(effect, chosen, hit.target);
        revive(chosen, chosen, percent_scale(chosen.health_max, percent));
    }

    /// <summary>A stronger revival in the same turn improves on a weaker one.</summary>
    static bool can_be_revived(Unit unit, int percent) =>
        unit.is_present
        && (!unit.is_alive || (unit.this_turn.turn_events & TurnEvents.Revived) != 0)
        && unit.health <= percent_scale(unit.health_max, percent);

    /// <summary>
    /// Finds only units that are dead now, so a random choice never improves an earlier revival as
    /// the two named choices can.
    /// </summary>
    Unit? random_dead_ally(Unit caster, RevivalChoice choice)
    {
        SmallList<Unit> dead = default;
        foreach (var ally in allies_of(caster))
        {
            // An element is coded as 100 plus its number, so 102 asks for element 2. Elements
            // below ELEMENT_FIRE never match.
            var fits = choice switch
            {
                RevivalChoice.Random => true,
                RevivalChoice.RandomOrdinary => ally.flags == UnitFlags.None,
                _ => ally.element >= ELEMENT_FIRE && ally.element == (Element)(choice - RevivalChoice.RandomOfElement),
            };
            // allies_of includes empty slots, which must not be drawn.
            if (fits && ally.is_present && !ally.is_alive)
                dead.add(ally);
        }
        rng.keep_one(ref dead);
        return dead.count == 0 ? null : dead[0];
    }
}
