/*
 * Runs one skill from its cast to its end event. skill_execute_core has choose_targets pick and
 * mark the targets, sends each through deliver_hit, then runs the closing effects, the follow-ups,
 * the attack passives and, for a main active skill, the end of the turn. Follow-ups enter it again
 * with the current context as parent, which is how marks and earlier targets pass down the chain.
 * The executions of an action share two counters, which begin_action has to set to 0 first.
 */
namespace VH.Simulation;

// The execution of a skill, which passives, follow-ups, effects, repeats and revenge all enter again.
public sealed partial class FightEngine
{
    // Rules can make skills call each other without end; these keep such a fight from taking the process with it.
    const int MAX_SKILL_DEPTH = 64;
    /// <summary>
    /// A limit on the total, since a wide tree grows large while still shallow: with three
    /// follow-ups per skill, nine levels would make 29,523 executions at a depth of only 10.
    /// </summary>
    const int MAX_NESTED_EXECUTIONS = 10_000;

    int skill_depth;
    int nested_executions;

    bool can_nest => skill_depth < MAX_SKILL_DEPTH && nested_executions < MAX_NESTED_EXECUTIONS;

    /// <summary>Called by every entry that can run skills.</summary>
    void begin_action() => (skill_depth, nested_executions, pace_is_known, stats_are_current) = (0, 0, false, false);

    void skill_execute_core(in Cast cast, in HitContext parent) => skill_execute_core(cast, parent, out _);

    void skill_execute_core(in Cast cast, in HitContext parent, out HitContext hit)
    {
        var (caster, aim, skill, slot, kind) = cast;
        HitContext.blank(out hit);
        (hit.caster, hit.skill, hit.slot, hit.target_position) = (caster, skill, slot, aim);
        // The context is filled before this check because the caller gets it even from a refused
        // execution, then with a caster and an aim but no targets and no damage.
        if (!can_nest)
            return;
        skill_depth++;
        if (kind != SKILL_EXEC_ACTIVE_MAIN)
            nested_executions++;

        event_add(EVENT_SKILL_EXECUTE, caster.index, aim, skill.index, skill.cooldown, (int)kind);
        // Has to come before the choice of targets, which reads the inherited marks and target
        // override.
        hit.inherit(parent);
        choose_targets(ref hit, cast, parent);
        foreach (var target in hit.targets)
            deliver_hit(ref hit, cast, target);
        if (kind != SKILL_EXEC_REPEAT)
            run_effects(ref hit, cast, EffectPhase.AfterAllHits);
        event_add(EVENT_HIT_END, caster.index, NONE, skill.index);
        if (kind != SKILL_EXEC_REPEAT)
            run_follow_ups(hit, cast);
        event_add(EVENT_SKILL_END, caster.index, aim, skill.index, skill.cooldown, (int)kind);

        trigger_attack_passives(ref hit, caster);
        if (kind == SKILL_EXEC_ACTIVE_MAIN)
            end_turn(ref hit, caster);
        // Lowered only here, so that whatever end_turn runs still counts as nested in this skill.
        skill_depth--;
    }

    void choose_targets(ref HitContext hit, in Cast cast, in HitContext parent)
    {
        var type = hit.target_type_override != TARGET_NONE ? hit.target_type_override : cast.skill.target_type;
        if (type != TARGET_PREV)
            targets_add(ref hit.targets, hit, cast.caster, type, target_condition(cast.skill));
        else
            foreach (var previous in parent.targets)
                if (previous.is_alive)
                    hit.targets.add(previous);

        // Marking waits until the list is complete, so an unhit-only choice goes by the marks of
        // earlier skills in the chain, not by those of this one.
        foreach (var target in hit.targets)
            hit.mark(target, cast.caster);
    }

    /// <summary>A repeated attack is the bare hit, without the skill's statuses and effects.</summary>
    void deliver_hit(ref HitContext hit, in Cast cast, Unit target)
    {
        var (caster, skill, isBare) = (cast.caster, cast.skill, cast.kind == SKILL_EXEC_REPEAT);
        hit.begin_hit(target, skill.dmg_type);
        if (!isBare)
            run_effects(ref hit, cast, EffectPhase.BeforeHit);

        event_add(EVENT_HIT_START, caster.index, target.index, skill.index);
        // Goes by the hit's type, not the skill's, so a change made by the effects before the hit
        // decides the case. An unlisted type lands no hit, yet the statuses and later effects
        // still run.
        switch (hit.damage_type)
        {
            case DAMAGE_NORMAL or DAMAGE_TRUE:
                damage_hit(ref hit, caster, target, skill);
                break;
            case DAMAGE_AP:
                ap_hit(ref hit, caster, target, skill.damage);
                break;
            case DAMAGE_HEAL or DAMAGE_HEAL_PERCENT:
                heal_with_skill(ref hit, caster, target, hit.damage_type, skill.damage);
                break;
        }
        if (!isBare)
        {
            apply_skill_statuses(ref hit, cast, target);
            run_effects(ref hit, cast, EffectPhase.AfterHit);
        }
        event_add(EVENT_HIT_END, caster.index, target.index, skill.index);
    }

    void apply_skill_statuses(ref HitContext hit, in Cast cast, Unit target)
    {
        var caster = cast.caster;
        foreach (ref readonly var status in cast.skill.statuses)
            status_apply(ref hit, status, caster, target, new(cast.kind));
        if (cast.slot != PRIMARY_SLOT || !caster.may_carry(STATUS_EFFECT_APPLY_CHANCE_PRIMARY))
            return;

        for (var position = 0; position < caster.status_count; position++)
        {
            var coating = caster.statuses[position];
            if (coating.type != STATUS_EFFECT_APPLY_CHANCE_PRIMARY || !FightRules.is_status_index(coating.param1))
                continue;
            // The coating supplies chance and duration, the rules supply the rest. A param2 of -1
            // becomes a duration of 0.
            var status = rules.status_at(coating.param1) with
            {
                chance = (byte)coating.param0,
                duration = (byte)Math.Max(coating.param2, 0),
            };
            if (target.is_ally_of(caster) ? status.is_positive : status.is_negative)
                status_apply(ref hit, status, caster, target, new(cast.kind, quiet: true));
        }
    }

    void run_follow_ups(in HitContext hit, in Cast cast)
    {
        foreach (var (condition, skill, delay) in cast.skill.follow_ups)
        {
            // hit.target is the last unit hit, or null if there were no targets. Asking can_nest
            // before the event keeps a follow-up from being announced and then refused.
            if (!condition_check(condition, hit, cast.caster, hit.target) || !can_nest)
                continue;
            event_add(EVENT_SKILL_FOLLOW_UP, cast.caster.index, cast.target_position, skill.index, delay);
            skill_execute_core(cast with { skill = skill, kind = SKILL_EXEC_FOLLOW_UP }, hit);
        }
    }

    void trigger_attack_passives(ref HitContext hit, Unit caster)
    {
        var attack = new Trigger(FIGHT_PASSIVE_ATTACK, subject: caster, source: caster, hit.total_damage);
        if (hit.slot == PRIMARY_SLOT)
            passive_trigger_all(ref hit, attack with { type = FIGHT_PASSIVE_PRIMARY_ATTACK });
        passive_trigger_all(ref hit, attack);
        // begin_hit clears the crit state for each target but leaves total_damage, so the crit is
        // that of the last hit and the damage that of the whole execution.
        if (hit.is_critical && hit.total_damage >= 1)
            passive_trigger_all(ref hit, attack with { type = FIGHT_PASSIVE_CRIT });
    }

    void end_turn(ref HitContext hit, Unit unit)
    {
        revenge_talents(hit);
        passive_trigger_unit(ref hit, unit, new(FIGHT_PASSIVE_OWN_TURN_END));
        passive_resolve_pending(hit);
        raise_lives_after_death(ref hit);
        status_countdown(ref hit, unit);
        // Resolved a second time for passives that the revival or the countdown has queued since
        // the first.
        passive_resolve_pending(hit);
        end_sentinel_phase_when_due();
    }
}
