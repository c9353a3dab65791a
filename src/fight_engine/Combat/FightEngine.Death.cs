namespace VH.Simulation;

// Damage that is no skill's hit, the loss of health itself, death and the ways back from it.
public sealed partial class FightEngine
{
    /// <summary>The unit that died last in this turn.</summary>
    Unit? last_fallen;

    /// <summary>True damage of a given amount, which no shield, guard or reduction lessens.</summary>
    void damage_deal_fixed(
        ref HitContext hit,
        Unit? attacker,
        Unit target,
        int amount,
        DamageFlags flags = DamageFlags.None
    )
    {
        if (amount >= 1 && target.is_alive)
            inflict(ref hit, attacker, target, DAMAGE_TRUE, amount, flags);
    }

    /// <summary>Damage from the formula without a skill: it can be critical or glance, but passes shields and guards.</summary>
    void damage_deal_stat(ref HitContext hit, Unit? attacker, Unit target, SkillDamage formula)
    {
        if (attacker is null || !target.is_alive)
            return;
        var roll = damage_compute(hit, attacker, target, formula);
        inflict(ref hit, attacker, target, DAMAGE_NORMAL, roll.amount, roll.flags);
    }

    void inflict(ref HitContext hit, Unit? attacker, Unit target, DamageType type, int amount, DamageFlags flags)
    {
        if (target.status_has(STATUS_EFFECT_INVINCIBILITY))
            report_damage(attacker, target, type, 0, DamageFlags.Invincible);
        else if (amount >= 1)
        {
            flags |= lose_health(target, amount, canBeSaved: true);
            report_damage(attacker, target, type, amount, flags);
            account_damage(attacker, target, amount);
            unit_on_death(ref hit, target, attacker);
        }
    }

    /// <summary>Returns the flag to report when a status kept the unit alive.</summary>
    static DamageFlags lose_health(Unit unit, int damage, bool canBeSaved)
    {
        unit.health = Math.Max(0, unit.health - damage);
        if (unit.is_alive || !canBeSaved)
            return DamageFlags.None;
        var sustained = unit.status_has(STATUS_EFFECT_SUSTAIN);
        if (sustained || unit.is_living_after_death)
            unit.health = 1;
        return sustained ? DamageFlags.Sustain : DamageFlags.None;
    }

    void account_damage(Unit? attacker, Unit target, int damage)
    {
        sentinel_damage(target, damage);
        if (attacker is null)
            return;
        target.this_turn.damage_from[attacker.index] += damage;
        target.this_turn.turn_events |= TurnEvents.Damaged;
    }

    /// <summary>Does nothing while the unit has health.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void unit_on_death(ref HitContext hit, Unit dead, Unit? killer)
    {
        if (!dead.is_alive)
            unit_dies(ref hit, dead, killer);
    }

    void unit_dies(ref HitContext hit, Unit dead, Unit? killer)
    {
        if (killer is not null && marks_set)
            status_remove_by_source(STATUS_EFFECT_MJOLLNIR, killer);
        status_remove_by_source(STATUS_EFFECT_STYX, dead);
        status_remove_by_source(STATUS_EFFECT_TAUNT, dead);
        if (soulmates_bound)
            status_remove_by_source(STATUS_EFFECT_SOULMATE, dead);
        if (dead.is_sentinel)
            return;

        release_anubis(ref hit, dead);
        last_fallen = dead;
        death_talents(ref hit, dead);
        if (killer is { is_alive: true })
            kill_talents(ref hit, killer);
        passive_trigger_all(ref hit, new(FIGHT_PASSIVE_KILL, dead, killer));
    }

    void release_anubis(ref HitContext hit, Unit dead)
    {
        if (dead.status_find(STATUS_EFFECT_ANUBIS) is not { } curse)
            return;
        foreach (var ally in allies_of(dead))
            if (ally.is_living)
                damage_deal_stat(ref hit, unit_at(curse.source), ally, new(curse.param0, STAT_ATK));
        if (status_remove_by_index(dead, curse.index))
            event_add(EVENT_STATUS_REMOVE, dead.index, curse.index);
    }

    void revive(Unit unit, Unit source, int health)
    {
        unit.health = clamp(health, 1, unit.health_max);
        stats_recalculate_all();
        event_add(EVENT_REVIVE, unit.index, source.index, unit.health);
        unit.this_turn.turn_events |= TurnEvents.Revived;
    }

    /// <summary>A unit with a life after death returns for one turn, for as long as its shield holds.</summary>
    void raise_lives_after_death(ref HitContext hit)
    {
        if (!afterlives_given)
            return;
        foreach (var unit in units)
        {
            if (
                unit.is_alive
                || !unit.is_present
                || unit.status_find(STATUS_EFFECT_LIFEAFTERDEATH) is not { value: 0 } gift
            )
                continue;
            unit.statuses[unit.status_position(STATUS_EFFECT_LIFEAFTERDEATH)].value = 1;
            revive(unit, unit, percent_scale(unit.health_max, gift.param0));
            shield_add(ref hit, unit, unit, percent_scale(unit.health_max, gift.param1), quiet: false);
        }
    }
}
