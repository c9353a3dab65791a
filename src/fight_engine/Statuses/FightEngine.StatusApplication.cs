/*
 * Decides whether a status lands on a unit, then stores it and lets talents, waiting charges and
 * passives react. status_apply is the contested path: silent preconditions, refusal rolls, the
 * target's warding passives, then status_insert and a stats rebuild before anything reacts.
 * Calling status_insert directly skips the contest and the rebuild. The rolls share the fight's
 * random sequence, so reordering the checks changes later outcomes.
 */
namespace VH.Simulation;

// Putting a status on a unit, and everything that can prevent it.
public sealed partial class FightEngine
{
    bool status_apply(ref HitContext hit, StatusRecord status, Unit source, Unit target, Application how)
    {
        // These cases end without an event, even when the application is not quiet.
        if (!target.is_alive || status.chance == 0 || (hit.glancing && !status.has(StatusEffectFlags.Penetrating)))
            return false;

        // Comes before the refusal because it takes the record by ref and can alter what is rolled
        // for below.
        var ignoresResistance = how.provokes && status_talents_before(hit, ref status, source, target, how);
        var refusal = status.is_negative
            ? debuff_refusal(status, source, target, ignoresResistance)
            : buff_refusal(status, target);
        // Counted ahead of the ward, so a debuff that the ward stops still counts, while an
        // immune, missed or resisted one does not.
        if (refusal == EVENT_NONE && status.is_negative)
            target.negative_received++;
        if (refusal == EVENT_NONE && how.provokes && is_warded_off(ref hit, status, source, target))
            refusal = EVENT_RESIST;
        if (refusal != EVENT_NONE)
        {
            if (!how.quiet)
                event_add(refusal, source.index, target.index, hit.skill?.index ?? NONE, (int)status.type);
            return false;
        }

        // A copy, not a ref: later steps can move or empty the slot, so they go by this snapshot.
        var added = status_insert(target, status, source);
        stats_recalculate(target);
        report_status(EVENT_STATUS_ADD, target, added);
        hit.remember_inflicted(added.index, target);
        if (how.provokes)
            status_talents_after(ref hit, added, source, target, how);
        detonate_status_to_damage(ref hit, target, added.index);
        if (how.provokes && how.kind != SKILL_EXEC_PASSIVE_MAIN)
            passive_trigger_all(ref hit, new(FIGHT_PASSIVE_RECEIVE_STATUS, target, source, status_index: added.index));
        return true;
    }

    FightEventType buff_refusal(in StatusRecord status, Unit target)
    {
        if (!status.has(StatusEffectFlags.Penetrating) && target.status_has(STATUS_EFFECT_CURSED))
            return EVENT_CURSED;
        return rng.percent_roll(status.chance) ? EVENT_NONE : EVENT_MISS;
    }

    FightEventType debuff_refusal(in StatusRecord status, Unit source, Unit target, bool ignoresResistance)
    {
        // Penetrating skips immunity and the resistance roll, but neither the sentinel's refusal
        // of stuns nor the chance roll.
        var penetrates = status.has(StatusEffectFlags.Penetrating);
        if (!penetrates && target.status_has(STATUS_EFFECT_IMMUNITY))
            return EVENT_IMMUNE;
        if (target.is_sentinel && status.type == STATUS_EFFECT_STUN)
            return EVENT_RESIST;
        if (!rng.percent_roll(status.chance))
            return EVENT_MISS;
        // Rolled in hundred-thousandths: resistance 30,000 against accuracy 10,000 leaves 20,000,
        // a 20% chance to resist. A difference of zero or less draws nothing and cannot resist.
        var resisted =
            !penetrates && !ignoresResistance && rng.permille_roll(target.stats[STAT_RES] - source.stats[STAT_ACC]);
        return resisted ? EVENT_RESIST : EVENT_NONE;
    }

    bool is_warded_off(ref HitContext hit, in StatusRecord status, Unit source, Unit target)
    {
        // Reset for each attempt, or one refusal would carry over to the hit's next status. The
        // trigger is immediate because the flag is read straight after it.
        hit.allow_status = true;
        if (!target.may_answer(FIGHT_PASSIVE_TRY_ADD_STATUS))
            return false;
        passive_trigger_unit(
            ref hit,
            target,
            new(FIGHT_PASSIVE_TRY_ADD_STATUS, target, source, status_index: status.index),
            immediate: true
        );
        return !hit.allow_status;
    }

    /// <summary>Merges a status into the one that the unit has already, or adds it. Nothing can refuse it.</summary>
    ref StatusRecord status_insert(Unit unit, in StatusRecord status, Unit? caster)
    {
        note_bond(status.type);
        // Matched by index, not type, so statuses of one type with different indexes are kept
        // apart. On a merge the latest caster still replaces the earlier source.
        var position = unit.record_position(status.index);
        ref var record = ref position == NONE ? ref unit.status_push(status) : ref unit.statuses[position];
        if (position == NONE)
            record.limit_duration();
        else
            record.merge(status);
        mark_as_applied(ref record, unit, caster);
        return ref record;
    }

    /// <summary>
    /// Whether a soulmate bond, a thunder mark or a life after death has been given since the fight started. Without
    /// one, nothing in the fight acts on it and the units need not be searched for it.
    /// </summary>
    bool soulmates_bound,
        marks_set,
        afterlives_given;

    void note_bond(StatusEffectType type)
    {
        soulmates_bound |= type == STATUS_EFFECT_SOULMATE;
        marks_set |= type == STATUS_EFFECT_MJOLLNIR;
        afterlives_given |= type == STATUS_EFFECT_LIFEAFTERDEATH;
    }

    void mark_as_applied(ref StatusRecord record, Unit holder, Unit? caster)
    {
        record.source = caster is null ? NO_SOURCE : (byte)caster.index;
        record.flags |= StatusEffectFlags.AddedThisTurn;
        holder.may_hold_added = true;
        // The countdown spares a New status once. Without this, a one-turn buff that a unit gives
        // itself would expire at the end of that same turn.
        if (holder == current_unit)
            record.flags |= StatusEffectFlags.New;
    }

    /// <summary>Sets off the statuses that were waiting for this one to be applied.</summary>
    void detonate_status_to_damage(ref HitContext hit, Unit holder, int appliedIndex)
    {
        if (!holder.status_has(STATUS_EFFECT_STATUS_TO_DMG))
            return;
        var consumed = false;
        for (var position = 0; position < holder.status_count; position++)
        {
            // Copied because the slot is cleared before the blast reads the parameters. Clearing
            // first also keeps this charge from going off again should the damage apply another
            // status.
            var charge = holder.statuses[position];
            if (charge.type != STATUS_EFFECT_STATUS_TO_DMG || charge.param0 != appliedIndex)
                continue;
            consumed = true;
            event_add(EVENT_STATUS_SPECIAL, holder.index, charge.index);
            status_empty(holder, position);
            explode(ref hit, holder, charge, statCode: charge.param1, percent: charge.param2);
            if (!holder.is_alive)
                break;
        }
        if (consumed)
            statuses_changed(holder);
    }

    /// <summary>A code of 1-99 is a stat of the status's source; 100 more is that stat of the holder itself.</summary>
    void explode(ref HitContext hit, Unit holder, in StatusRecord status, int statCode, int percent)
    {
        // Code 5 is stat 5 of the source; 105 is stat 5 of the holder, who then counts as its own
        // attacker. Codes 0 and 100 become stat 1 of the holder.
        var attacker = statCode is >= 1 and <= 99 ? unit_at(status.source) : holder;
        damage_deal_stat(ref hit, attacker, holder, new(percent, (StatType)Math.Max(statCode % 100, 1)));
    }

    /// <summary>Who gave a unit its newest status of a type.</summary>
    Unit? source_of(Unit holder, StatusEffectType type) =>
        holder.status_find(type) is { } status ? unit_at(status.source) : null;
}
