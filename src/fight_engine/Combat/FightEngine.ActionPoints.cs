namespace VH.Simulation;

// Draining and filling the timers of the timeline.
public sealed partial class FightEngine
{
    /// <summary>A positive percentage drains the target's timer, any other fills it.</summary>
    void ap_hit(ref HitContext hit, Unit caster, Unit target, in SkillDamage formula)
    {
        var percent = clamp(Math.Abs(formula.dmg_perc1) + rng.variance(formula.dmg_variance), 0, 100);
        ap_change(ref hit, caster, target, atb_percent(percent), drain: formula.dmg_perc1 > 0, triggerPassive: true);
    }

    void ap_change(ref HitContext hit, Unit caster, Unit target, ulong amount, bool drain, bool triggerPassive)
    {
        if (!drain)
            ap_boost(caster, target, amount);
        else if (!ap_drain(ref hit, caster, target, amount, triggerPassive))
            ap_drain(ref hit, target, caster, amount, triggerPassive);
    }

    void ap_boost(Unit source, Unit target, ulong amount)
    {
        if (target.atb_timer < ATB_FULL)
            target.atb_timer = Math.Min(target.atb_timer + amount, ATB_FULL);
        report_atb(source, target, amount, raised: true);
    }

    /// <summary>Returns false when the target throws the drain back, as the Star Breaker does.</summary>
    bool ap_drain(ref HitContext hit, Unit source, Unit target, ulong amount, bool triggerPassive)
    {
        target.this_turn.turn_events |= TurnEvents.Drained;
        if (target.behavior == BEHAVIOR_SENTINEL_STAR_BREAKER)
        {
            report_atb(source, target, 0, raised: false);
            return false;
        }
        if (target.status_has(STATUS_EFFECT_AP_RES))
            return true;

        if (target.stats[STAT_APDMGRED] >= 1)
            amount = fixed_add_fine(amount, -target.stats[STAT_APDMGRED]);
        target.atb_timer -= Math.Min(amount, target.atb_timer);
        report_atb(source, target, amount, raised: false);
        if (triggerPassive)
            passive_trigger_all(ref hit, new(FIGHT_PASSIVE_AP_DAMAGE, target, source));
        return true;
    }

    /// <summary>Drains a timer and returns what it really lost.</summary>
    ulong ap_take(ref HitContext hit, Unit thief, Unit victim, ulong amount, bool triggerPassive)
    {
        var before = victim.atb_timer;
        ap_change(ref hit, thief, victim, amount, drain: true, triggerPassive);
        return before - victim.atb_timer;
    }

    /// <summary>That percentage of what a unit's timer holds now.</summary>
    static ulong atb_share(Unit unit, int percent) => unit.atb_timer * (ulong)percent / 100;
}
