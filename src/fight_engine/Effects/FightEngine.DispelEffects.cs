/*
 * Removes statuses, shortens them, or passes them from one unit to another. Each effect picks its
 * statuses with status_select, and locate then finds every picked status again just before it is
 * changed, because earlier steps may have moved or removed it. Removal has two steps: status_empty
 * clears the slot and status_compact closes the gap, so the second must follow the first.
 * follow_status_change ends an effect that found something by recalculating stats and casting the
 * follow-up skill.
 */
namespace VH.Simulation;

// The effects that take statuses away or move them. Each may go on to cast a skill if it found anything.
public sealed partial class FightEngine
{
    /// <summary>
    /// The members' numbers are the values of param1 in the effect data, so their order must stay;
    /// the same goes for TransferReceiver.
    /// </summary>
    enum DispelScope
    {
        SkillTargets,
        Caster,
    }

    /// <summary>
    /// Value 1, like any other unlisted value, falls to the default arm in effect_take_status: a
    /// random ally, without the exclusion of the caster that OtherAlly asks for.
    /// </summary>
    enum TheftReceiver
    {
        Caster = 0,
        OtherAlly = 2,
    }

    enum TransferReceiver
    {
        SkillTargets,
        Ally,
        Opponent,
    }

    void effect_dispel(ref HitContext hit, in Cast cast, in Effect effect)
    {
        var type = (DispelScope)effect.param1 switch
        {
            DispelScope.SkillTargets => cast.skill.target_type,
            DispelScope.Caster => TARGET_SELF,
            _ => TARGET_NONE,
        };
        // Set if any target changed, while the inner flag restarts for each target. So compacting
        // and reporting happen per target, and the follow-up once at the end.
        var anyChanged = false;
        foreach (var target in effect_targets(hit, cast, type))
        {
            var changed = false;
            foreach (var selected in status_select(target, (StatusSelector)effect.param0))
                changed |= dispel(
                    ref hit,
                    cast.caster,
                    target,
                    selected,
                    oneTurnOnly: effect.effect_type == FIGHT_EFFECT_DISPEL1
                );
            if (!changed)
                continue;
            // Waits until the loop over this target's statuses is done, so that emptied slots do
            // not shift the others meanwhile.
            target.status_compact();
            report_effect(effect, cast.caster, target);
            anyChanged = true;
        }
        if (anyChanged)
            follow_status_change(hit, cast, effect);
    }

    bool dispel(ref HitContext hit, Unit dispeller, Unit victim, in SelectedStatus selected, bool oneTurnOnly)
    {
        var position = locate(victim, selected);
        // A one-turn dispel cannot shorten a permanent status and leaves it alone; a full dispel
        // does remove it.
        if (position == NONE || (oneTurnOnly && selected.status.duration == PERMANENT))
            return false;
        ref var status = ref victim.statuses[position];
        // A one-turn dispel takes a duration of 3 to 2 and reports the change, but a duration of 1
        // goes to status_empty like a full dispel.
        if (oneTurnOnly && status.duration > 1)
        {
            status.duration--;
            report_status(EVENT_STATUS_CHANGE, victim, status);
        }
        else
            status_empty(victim, position);
        // Passes the selected record, since the slot behind the reference may have just been
        // emptied. Shortening a status triggers this as much as removing it.
        dispel_talents(ref hit, dispeller, victim, selected.status);
        return true;
    }

    /// <summary>Steals or copies statuses from the skill's targets, choosing a receiver for each.</summary>
    void effect_take_status(ref HitContext hit, in Cast cast, in Effect effect)
    {
        var steals = effect.effect_type == FIGHT_EFFECT_STEAL_STATUS;
        var receiverType = (TheftReceiver)effect.param1 switch
        {
            TheftReceiver.Caster => TARGET_SELF,
            TheftReceiver.OtherAlly => TARGET_RANDOM_ALLY_SELF_EXCLUDED,
            _ => TARGET_RANDOM_ALLY,
        };
        var anySelected = false;
        foreach (var victim in hit.targets)
        foreach (var selected in status_select(victim, (StatusSelector)effect.param0))
        {
            // The receivers are resolved inside the loop, so two statuses may go to different
            // allies. The victim loses the status only afterwards, and only when stealing.
            hand_over(ref hit, cast, effect, selected.status, victim, effect_targets(hit, cast, receiverType));
            if (steals)
                take_away(victim, selected);
            anySelected = true;
        }
        if (anySelected)
            follow_status_change(hit, cast, effect);
    }

    void effect_transfer_status(ref HitContext hit, in Cast cast, in Effect effect)
    {
        // Returning before the receivers are resolved means that a caster with nothing to give
        // makes no random choice of receiver.
        var statuses = status_select(cast.caster, (StatusSelector)effect.param0);
        if (statuses.count == 0)
            return;
        // Resolved once, ahead of the loop, so all the statuses go to the same receivers.
        var receivers = (TransferReceiver)effect.param1 switch
        {
            TransferReceiver.SkillTargets => hit.targets,
            TransferReceiver.Ally => effect_targets(hit, cast, TARGET_RANDOM_ALLY),
            TransferReceiver.Opponent => effect_targets(hit, cast, TARGET_RANDOM_ENEMY),
            _ => default,
        };

        // With nobody to receive them, the statuses are still taken away: a transfer to nobody is a cleansing.
        foreach (var selected in statuses)
        {
            hand_over(ref hit, cast, effect, selected.status, cast.caster, receivers);
            take_away(cast.caster, selected);
        }
        follow_status_change(hit, cast, effect);
    }

    void hand_over(
        ref HitContext hit,
        in Cast cast,
        in Effect effect,
        in StatusRecord status,
        Unit giver,
        SmallList<Unit> receivers
    )
    {
        foreach (var receiver in receivers)
        {
            report_effect(effect, giver, receiver);
            // A chance of 100 replaces the record's own, so the odds of its first application do
            // not count again. The applier is the caster even when the giver is a victim; the
            // giver appears only in the report.
            status_apply(
                ref hit,
                status with
                {
                    chance = 100,
                },
                cast.caster,
                receiver,
                new(SKILL_EXEC_ACTIVE_MAIN, moved: true)
            );
        }
    }

    void take_away(Unit holder, in SelectedStatus selected)
    {
        var position = locate(holder, selected);
        if (position == NONE)
            return;
        status_empty(holder, position);
        // Compacts after each single removal, which can shift the statuses behind it; the next
        // call therefore has to locate its own position.
        holder.status_compact();
    }

    void follow_status_change(in HitContext hit, in Cast cast, in Effect effect)
    {
        // Stats come first, so that the follow-up skill already works with the changed statuses. A
        // param2 of 0 or less, or one without a skill, ends the effect here.
        stats_recalculate_all();
        if (effect.param2 > 0 && rules.skill_at(effect.param2) is { } skill)
            run_effect_skill(hit, cast, skill);
    }
}
