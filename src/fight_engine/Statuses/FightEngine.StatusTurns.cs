/*
 * Runs a holder's statuses through two passes: status_tick applies healing and damage over time,
 * and status_countdown shortens durations and expires what has run out. Both can leave holes while
 * they loop and close them once at the end, so positions hold throughout. The New flag set on
 * application is used up by the countdown.
 */
namespace VH.Simulation;

// What statuses do at the start and at the end of their holder's turn.
public sealed partial class FightEngine
{
    void status_tick(ref HitContext hit, Unit holder)
    {
        var foundHole = false;
        for (var position = holder.status_count - 1; position >= 0; position--)
        {
            // Passed by value, so the tick can finish even if its damage clears the slot. A slot
            // emptied that way gets no tick event.
            tick(ref hit, holder, holder.statuses[position]);
            if (holder.statuses[position].is_empty)
                foundHole = true;
            else
                report_status(EVENT_STATUS_TICK, holder, holder.statuses[position]);
        }
        if (foundHole)
            statuses_changed(holder);
    }

    void tick(ref HitContext hit, Unit holder, StatusRecord status)
    {
        if (status.type == STATUS_EFFECT_RECOVERY)
            heal_apply(ref hit, healer: null, holder, percent_scale(holder.health_max, status.param0), HealRules.All);
        else if (status.is_damage_over_time && !holder.ignores(status.type))
        {
            // Bleed scales with its source's attack at the moment of the tick: 30% of 4,000 is
            // 1,200. Other types, and a bleed without a source unit, use the holder's maximum
            // health.
            var wounder = status.type == STATUS_EFFECT_BLEED ? unit_at(status.source) : null;
            var basis = wounder?.stats[STAT_ATK] ?? holder.health_max;
            damage_deal_fixed(ref hit, attacker: null, holder, percent_scale(basis, status.param0));
        }
    }

    void status_countdown(ref HitContext hit, Unit holder)
    {
        var anyExpired = false;
        for (var position = 0; position < holder.status_count; position++)
        {
            ref var status = ref holder.statuses[position];
            if (status is { type: STATUS_EFFECT_LIFEAFTERDEATH, value: 1 })
            {
                // Statuses go first, so the health read for the blow is the value after the stats
                // rebuild. That call also closes holes left by earlier expiries, hence the plain
                // return.
                status_remove_all(holder);
                damage_deal_fixed(ref hit, attacker: null, holder, holder.health);
                return;
            }
            if (!counts_down_now(ref status))
                continue;
            if (status.duration > 1)
            {
                status.duration--;
                report_status(EVENT_STATUS_TICKEND, holder, status);
                continue;
            }
            expire(ref hit, holder, position);
            anyExpired = true;
        }
        if (anyExpired)
            statuses_changed(holder);
    }

    /// <summary>A status that is new is spared this once.</summary>
    static bool counts_down_now(ref StatusRecord status)
    {
        var spared =
            status.is_empty
            || status.duration == PERMANENT
            || status.has(StatusEffectFlags.New | StatusEffectFlags.Durable);
        // Cleared after the test, or the grace would be lost. A New status with duration 1 stays
        // at 1 on the first countdown and expires on the second.
        status.flags &= ~StatusEffectFlags.New;
        return !spared;
    }

    void expire(ref HitContext hit, Unit holder, int position)
    {
        // Copied before clearing because the bomb's parameters are needed for the blast. The
        // expiry is reported after the blast, and also when a dead or ignoring holder prevents it.
        var status = holder.statuses[position];
        holder.statuses[position].clear();
        if (status.type == STATUS_EFFECT_TIMEBOMB && holder.is_alive && !holder.ignores(status.type))
        {
            event_add(EVENT_STATUS_SPECIAL, holder.index, status.index);
            explode(ref hit, holder, status, statCode: status.param0, percent: status.param1);
        }
        event_add(EVENT_STATUS_EXPIRE, holder.index, status.index);
    }
}
