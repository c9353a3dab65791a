namespace VH.Simulation;

// The effects that attack again.
public sealed partial class FightEngine
{
    /// <summary>Whether a repeat for each stack leaves out the first stack, and whether it uses the stacks up.</summary>
    enum StackRepeat
    {
        AllButOne,
        AllButOneConsuming,
        Each,
        EachConsuming,
    }

    /// <summary>The repetitions aim with the target type that the effect names; the skill goes on with its own.</summary>
    void effect_repeat_attack(ref HitContext hit, in Cast cast, in Effect effect)
    {
        report_effect(effect, cast.caster, hit.target);
        var own = hit.target_type_override;
        hit.target_type_override = (TargetType)Math.Max(effect.param1, 0);
        repeat_attack(hit, cast, effect.param0);
        hit.target_type_override = own;
    }

    void effect_repeat_per_stack(in HitContext hit, in Cast cast, in Effect effect)
    {
        var (statusIndex, mode, cap) = (effect.param0, (StackRepeat)effect.param1, effect.param2);
        if (cast.caster.status_find_by_index(statusIndex) is not { } stacks)
            return;
        report_effect(effect, cast.caster, hit.target);

        var times = stacks.duration - (mode is StackRepeat.AllButOne or StackRepeat.AllButOneConsuming ? 1 : 0);
        if (mode == StackRepeat.AllButOneConsuming)
            consume_stack(cast.caster, statusIndex);
        var consuming = mode is StackRepeat.AllButOneConsuming or StackRepeat.EachConsuming;
        repeat_attack(hit, cast, cap > 0 ? Math.Min(times, cap) : times, consuming ? statusIndex : NONE);
    }

    /// <summary>
    /// Each repetition descends from the one before, so it knows whom that one has hit. Two contexts take turns as the
    /// parent and the child, which spares copying one at every repetition.
    /// </summary>
    void repeat_attack(in HitContext first, in Cast cast, int times, int consumedStatus = NONE)
    {
        HitContext.blank(out var even);
        HitContext.blank(out var odd);
        scoped ref readonly var previous = ref first;
        for (var done = 0; done < times && can_nest; done++)
        {
            if (consumedStatus != NONE)
                consume_stack(cast.caster, consumedStatus);
            ref var repetition = ref done % 2 == 0 ? ref even : ref odd;
            skill_execute_core(cast with { kind = SKILL_EXEC_REPEAT }, previous, out repetition);
            previous = ref repetition;
        }
    }

    void consume_stack(Unit unit, int statusIndex)
    {
        var position = unit.status_position_by_index(statusIndex);
        if (position == NONE || unit.statuses[position].duration is 0 or PERMANENT)
            return;
        if (--unit.statuses[position].duration > 0)
            report_status(EVENT_STATUS_CHANGE, unit, unit.statuses[position]);
        else if (statusIndex < Unit.MAX_STATUSES && !unit.statuses[statusIndex].is_empty)
        {
            // The spent status stays; its table index is taken for a list position. Recorded fights depend on that.
            unit.statuses[statusIndex].clear();
            event_add(EVENT_STATUS_REMOVE, unit.index, statusIndex);
        }
    }

    void effect_base_attack(in HitContext hit, in Cast cast, in Effect effect)
    {
        if (!cast.caster.is_alive)
            return;
        report_effect(effect, cast.caster, hit.target);
        if (cast.caster.skill_in(PRIMARY_SLOT) is { } primary)
            skill_execute_core(cast with { skill = primary, slot = PRIMARY_SLOT, kind = SKILL_EXEC_CONDITIONAL }, hit);
    }

    void effect_skill(in HitContext hit, in Cast cast, in Effect effect)
    {
        if (rules.skill_at(effect.param0) is not { } skill)
            return;
        report_effect(effect, cast.caster, target: null);
        run_effect_skill(hit, cast, skill);
    }

    void run_effect_skill(in HitContext hit, in Cast cast, Skill skill) =>
        skill_execute_core(cast with { skill = skill, slot = EFFECT_SLOT, kind = SKILL_EXEC_CONDITIONAL }, hit);

    void effect_reflect_damage(ref HitContext hit, Unit caster, in Effect effect)
    {
        var reflected = percent_scale(caster.this_turn.damage_dealt, effect.param0);
        if (reflected < 1 || current_unit is not { } attacker || attacker.status_has(STATUS_EFFECT_INVINCIBILITY))
            return;
        report_effect(effect, caster, attacker);
        damage_deal_fixed(ref hit, caster, attacker, reflected);
    }
}
