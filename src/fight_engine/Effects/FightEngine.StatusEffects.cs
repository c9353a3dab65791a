/*
 * Puts statuses on units and lengthens, shortens, sets or ends those already there. The first
 * parameter of an effect is either a status index or a negative selector, which is resolved
 * against the statuses a unit holds at that moment. New statuses go through status_apply, whereas
 * changes of duration go through change_duration and set_duration, which write to the target's
 * list directly and then recalculate its stats.
 */
namespace VH.Simulation;

// The effects that add statuses and change their durations.
public sealed partial class FightEngine
{
    /// <summary>In place of a status index: the status that set off the running passive.</summary>
    const int STATUS_OF_PASSIVE = -4;

    // In place of the status whose stacks multiply a change of duration.
    const int DURATION_SET = -1;
    /// <summary>
    /// Adds the third parameter as it is. Any number but this and DURATION_SET is read as the index
    /// of a status whose stacks on the caster multiply the third parameter.
    /// </summary>
    const int DURATION_ADD = -2;

    /// <summary>
    /// The status is settled once, before the loop, so all targets get the same one even when it
    /// was selected from hit.target. TARGET_NONE stands for hit.target alone, or for nobody if
    /// there is none.
    /// </summary>
    void effect_add_status(ref HitContext hit, in Cast cast, in Effect effect)
    {
        var statusIndex = status_to_add(hit, effect.param0);
        if (!FightRules.is_status_index(statusIndex))
            return;
        var status = rules.certain_status(statusIndex, duration: Math.Max(effect.param2, 0));
        var type = (TargetType)effect.param1;
        foreach (var target in type == TARGET_NONE ? if_any(hit.target) : effect_targets(hit, cast, type))
        {
            if (!target.is_alive)
                continue;
            report_effect(effect, cast.caster, target);
            status_apply(ref hit, status, cast.caster, target, new(SKILL_EXEC_ACTIVE_MAIN));
        }
    }

    int status_to_add(in HitContext hit, int indexOrSelector)
    {
        if (indexOrSelector >= 0)
            return indexOrSelector;
        // Has to come before the selectors, because it is a negative number like them.
        if (indexOrSelector == STATUS_OF_PASSIVE)
            return passive_cause.passive_target;
        if (hit.target is null)
            return NONE;
        var selected = status_select(hit.target, (StatusSelector)indexOrSelector);
        // Only the first match counts. NONE makes effect_add_status stop before it reports
        // anything.
        return selected.count == 0 ? NONE : selected[0].status.index;
    }

    /// <summary>The three parameters name entries of the skill's own list of statuses.</summary>
    void effect_add_random_status(ref HitContext hit, in Cast cast, in Effect effect)
    {
        // Entries that are negative, past the end or empty are dropped. One that is named twice
        // stays twice and so weighs double: 2, 2, 0 picks entry 2 in two of three cases.
        var own = cast.skill.statuses;
        SmallList<int> entries = default;
        foreach (var entry in (ReadOnlySpan<int>)[effect.param0, effect.param1, effect.param2])
            if (entry >= 0 && entry < own.count && !own[entry].is_empty)
                entries.add(entry);
        if (entries.count == 0)
            return;

        foreach (var target in hit.targets)
        {
            if (!target.is_alive)
                continue;
            // Drawn anew for each living target, so targets of one hit can get different statuses.
            // The chance written in the skill's list is replaced by 100.
            var status = own[entries[rng.rng_range(0, entries.count - 1)]] with { chance = 100 };
            status_apply(ref hit, status, cast.caster, target, new(SKILL_EXEC_CONDITIONAL));
            report_effect(effect, cast.caster, target);
        }
    }

    void effect_status_duration(in Effect effect, Unit caster, Unit target)
    {
        // Stuns are left out only when a selector picks the statuses; a status named by its index
        // is changed whatever its type.
        if (FightRules.is_status_index(effect.param0))
            change_duration(effect, caster, target, effect.param0);
        else
            foreach (var selected in status_select(target, (StatusSelector)effect.param0, excluded: STATUS_EFFECT_STUN))
                change_duration(effect, caster, target, selected.status.index);
    }

    /// <summary>
    /// With 4 turns left, a third parameter of -1 and 3 stacks of the counted status on the caster,
    /// the result is 4 - 3 = 1. A permanent status is left alone, without an event.
    /// </summary>
    void change_duration(in Effect effect, Unit caster, Unit target, int statusIndex)
    {
        var before = target.status_stacks(statusIndex);
        if (before == PERMANENT)
            return;
        report_effect(effect, caster, target);
        var after = effect.param1 switch
        {
            DURATION_SET => effect.param2,
            DURATION_ADD => before + effect.param2,
            var counted => before + effect.param2 * caster.status_stacks(counted),
        };
        // The limit comes before the cast, which keeps only the low eight bits and would turn 260
        // into 4. Zero or less removes the status, with an event only if one was really removed.
        if (after > 0)
            set_duration(caster, target, statusIndex, (byte)Math.Min(after, MAX_DURATION));
        else if (status_remove_by_index(target, statusIndex))
            event_add(EVENT_STATUS_REMOVE, target.index, statusIndex);
        stats_recalculate(target);
    }

    /// <summary>A status that the target lacks is simply put there, past every resistance.</summary>
    void set_duration(Unit caster, Unit target, int statusIndex, byte duration)
    {
        var position = target.status_position_by_index(statusIndex);
        if (position == NONE)
        {
            report_status(
                EVENT_STATUS_ADD,
                target,
                status_insert(target, rules.status_at(statusIndex) with { duration = duration }, caster)
            );
            return;
        }
        // Taken by reference to change the record in the list. limit_duration must follow the new
        // duration, and the event comes last so that it shows the duration as limited.
        ref var status = ref target.statuses[position];
        mark_as_applied(ref status, target, caster);
        status.duration = duration;
        status.limit_duration();
        report_status(EVENT_STATUS_CHANGE, target, status);
    }
}
