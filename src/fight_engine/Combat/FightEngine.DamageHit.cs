/*
 * Carries one hit through a fixed order of stages, with hit.hit_damage as the running amount they
 * share. measure_hit sets it, talents may change it, the shield and then the guard take their
 * parts, and the rest comes off the target's health. After that the damage is recorded, passives,
 * talents and death are handled, and the guardian's share, burning and the attacker's healing
 * follow through damage_deal_fixed and heal_apply.
 */
namespace VH.Simulation;

// One damaging hit of a skill, from the formula through shields and guards to everything that reacts to it.
public sealed partial class FightEngine
{
    void damage_hit(ref HitContext hit, Unit attacker, Unit target, Skill skill)
    {
        var flags = measure_hit(ref hit, attacker, target, skill);
        if (hit.hit_damage >= 1)
            damage_talents(ref hit, attacker, target);

        // A lethal hit goes past shield and guard, as does one that talents have brought down to
        // nothing.
        var canBlock = hit.hit_damage >= 1 && !hit.lethal;
        var endsLastTurn = canBlock && absorb_with_shield(ref hit, attacker, target);
        var guarded = canBlock ? divert_to_guard(ref hit, target) : 0;
        // The guard may have taken a part after the shield broke, so the damage is raised to the
        // full health again. With 500 health and a guard of 30 %, 350 becomes 500, and the
        // guardian's share remains 150.
        if (endsLastTurn)
            hit.hit_damage = Math.Max(hit.hit_damage, target.health);

        var damage = hit.hit_damage;
        if (damage >= 1)
            flags |= lose_health(target, damage, canBeSaved: !endsLastTurn);
        report_damage(attacker, target, skill.dmg_type, damage, flags);
        // Has to come before unit_on_death: it refills a sentinel's health, which would otherwise
        // count as dead once a hit had used it up.
        account_damage(attacker, target, damage);
        hit.total_damage += damage;
        if (attacker == current_unit)
            target.this_turn.damage_dealt += damage;

        if (hit.is_critical && target.is_brittle)
            status_remove_by_type(target, STATUS_EFFECT_PETRIFIED);
        if (damage >= 1)
        {
            passive_trigger_all(ref hit, new(FIGHT_PASSIVE_DAMAGE, target, attacker, damage));
            hit_talents(ref hit, attacker, target);
            heal_soulmates(ref hit, attacker, damage);
        }
        unit_on_death(ref hit, target, attacker);
        hurt_guardian(ref hit, attacker, target, guarded);
        // Absorbing counts the guarded part too, lifesteal does not: of 1000 damage with 300
        // diverted, one works on 1000 and the other on 700.
        absorb_health(ref hit, attacker, damage + guarded);
        burn(ref hit, attacker, target);
        steal_life(ref hit, attacker, target, damage);
    }

    /// <summary>Puts the hit's damage, before talents and defences, into the context.</summary>
    DamageFlags measure_hit(ref HitContext hit, Unit attacker, Unit target, Skill skill)
    {
        if (hit.lethal)
            hit.hit_damage = target.health;
        else
        {
            // A copy, so that the skill's own data stays as it is. The extra points go to the
            // first component alone.
            var formula = skill.damage with { dmg_perc1 = skill.damage.dmg_perc1 + hit.extra_percent };
            var roll = damage_compute(
                hit,
                attacker,
                target,
                formula,
                hit.true_damage,
                hit.is_critical,
                skill.target_type
            );
            (hit.hit_damage, hit.crit, hit.glancing) = (
                roll.amount + Math.Max(0, hit.extra_damage),
                roll.crit,
                roll.glancing
            );
        }
        if (hit.slot == SECONDARY_SLOT && attacker.status_find(STATUS_EFFECT_FERRYMAN) is { } ferryman)
            hit.hit_damage = percent_add(hit.hit_damage, ferryman.param0 * ferryman.duration);

        var flags = new DamageRoll(hit.hit_damage, hit.crit, hit.glancing).flags;
        if (hit.true_damage)
            flags |= DamageFlags.IgnoreDef;
        if (hit.lethal)
            flags |= DamageFlags.Execute;
        // The formula already gives nothing here, but a lethal hit or the flat extra damage, added
        // after the roll, would have put some back.
        if (target.status_has(STATUS_EFFECT_INVINCIBILITY))
            (flags, hit.hit_damage) = (flags | DamageFlags.Invincible, 0);
        return flags;
    }

    /// <summary>Returns true when the shield broke that was all that kept a unit alive after its death.</summary>
    bool absorb_with_shield(ref HitContext hit, Unit attacker, Unit target)
    {
        var position = target.status_position(STATUS_EFFECT_SHIELD);
        if (position == NONE)
            return false;
        var before = target.statuses[position].value;
        // Asked before shield_talents can change the damage. A piercing hit keeps that change but
        // skips the subtraction from the shield.
        var pierced = pierces_shield(hit, attacker);
        hit.hit_damage = shield_talents(target, hit.hit_damage, before);
        if (pierced)
            return false;

        // A negative rest is what went through: a shield of 300 against 500 leaves -200, so 200
        // reach the unit and the shield is removed. Against 300 it stays on with a value of 0.
        var after = target.statuses[position].value = before - hit.hit_damage;
        event_add(EVENT_STATUS_SHIELD, target.index, before, after);
        hit.hit_damage = Math.Max(0, -after);
        if (after >= 0)
            return false;

        status_remove_by_type(target, STATUS_EFFECT_SHIELD);
        if (!target.is_living_after_death)
            return false;
        hit.hit_damage = Math.Max(hit.hit_damage, target.health);
        return true;
    }

    /// <summary>Takes the guardian's share off the hit and returns it.</summary>
    static int divert_to_guard(ref HitContext hit, Unit target)
    {
        var share = target.status_sum(STATUS_EFFECT_GUARD);
        if (hit.hit_damage < 1 || share < 1)
            return 0;
        var whole = hit.hit_damage;
        hit.hit_damage = percent_scale(whole, 100 - share);
        return whole - hit.hit_damage;
    }

    void hurt_guardian(ref HitContext hit, Unit attacker, Unit ward, int damage)
    {
        // Without a living guardian the share is dealt to nobody; it has already come off the
        // ward.
        if (damage < 1 || source_of(ward, STATUS_EFFECT_GUARD) is not { is_alive: true } guardian)
            return;
        damage_deal_fixed(ref hit, attacker, guardian, damage);
        if (guardian.is_alive)
            passive_trigger_all(ref hit, new(FIGHT_PASSIVE_GUARD, guardian, attacker, damage));
    }

    void heal_soulmates(ref HitContext hit, Unit attacker, int damage)
    {
        if (!soulmates_bound)
            return;
        foreach (var unit in units)
        {
            if (!unit.is_living || !unit.status_has(STATUS_EFFECT_SOULMATE))
                continue;
            // Only a bond whose source is this attacker heals: param0 25 turns 400 damage into 100
            // health.
            if (unit.status_find_by_index(rules.soulmate_index) is { } bond && bond.source == attacker.index)
                heal_apply(
                    ref hit,
                    attacker,
                    unit,
                    percent_scale(damage, bond.param0),
                    HealRules.Checks | HealRules.Overheal
                );
        }
    }

    void absorb_health(ref HitContext hit, Unit attacker, int damage)
    {
        // Without HealRules.Checks, neither sickness nor a cursed flame affects this heal.
        if (damage >= 1)
            heal_apply(
                ref hit,
                attacker,
                attacker,
                percent_scale(damage, attacker.status_sum(STATUS_EFFECT_ABSORB)),
                HealRules.Overheal
            );
    }

    /// <summary>
    /// Measured by the target's maximum health, not by the hit, so even a fully blocked hit burns.
    /// A target without health is left alone by damage_deal_fixed.
    /// </summary>
    void burn(ref HitContext hit, Unit attacker, Unit target) =>
        damage_deal_fixed(
            ref hit,
            attacker,
            target,
            percent_scale(target.health_max, target.status_sum(STATUS_EFFECT_BURN))
        );

    void steal_life(ref HitContext hit, Unit attacker, Unit target, int damage)
    {
        var lifesteal = attacker.stats[STAT_LIFESTEAL];
        // With no healer named, heal_apply uses only the receiver's healing stat; naming the
        // attacker would bring in STAT_HEALINGEFF as well.
        if (damage >= 1 && lifesteal >= 1 && hit.is_primary_target(target))
            heal_apply(
                ref hit,
                healer: null,
                attacker,
                from_fixed(to_fixed(damage) / FINE_ONE * (ulong)lifesteal),
                HealRules.All
            );
    }
}
