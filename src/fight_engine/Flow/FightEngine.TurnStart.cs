namespace VH.Simulation;

// Everything that happens to the current unit between the timeline choosing it and its action.
public sealed partial class FightEngine
{
    bool start_done;
    bool stunned;

    /// <summary>Starts the current unit's turn. It then acts, unless it is stunned or dead or a side has fallen.</summary>
    public void fight_turn_start()
    {
        if (current_unit is not { } unit)
            return;
        HitContext.blank(out var hit);
        var statsAreCurrent = stats_are_current;
        begin_action();
        open_turn(unit);
        count_down_cooldowns(unit);

        // Opening the turn changes nothing that stats are built from but the unit's own turn count, which only stat
        // talents read; a rebuild right after the one that closed the last turn would change nothing else.
        if (!statsAreCurrent || unit.has_talent_of(STAT_KINDS))
            stats_recalculate(unit);
        if (!start_done)
            start_fight(ref hit);
        check_stun(unit);
        turn_start_talents(ref hit, unit);
        age_statuses();
        status_tick(ref hit, unit);
        strike_marked_units(hit, unit);
        passive_trigger_unit(ref hit, unit, new(FIGHT_PASSIVE_OWN_TURN_START), immediate: true);
        passive_resolve_pending(hit);

        if (stunned)
        {
            status_countdown(ref hit, unit);
            passive_resolve_pending(hit);
        }
        else if (unit.is_alive && team_health() != FightTeamHealth.AllAlive)
        {
            // The wave ended before the unit could act, so it opens the next one.
            unit.atb_timer = ATB_RETAINED;
        }
    }

    void open_turn(Unit unit)
    {
        if (unit.is_player && unit.atb_timer != ATB_RETAINED)
            turn++;
        unit.atb_timer = 0;
        unit.own_turn_count++;

        foreach (var other in units)
            other.this_turn = default;
        passive_cause = passive_cause with { passive_source = NONE, passive_subject = NONE };
        passives_pending = passive_pass = false;
        last_fallen = null;

        event_count = 0;
        event_add(EVENT_TURN_START, unit.index, turn);
    }

    void count_down_cooldowns(Unit unit)
    {
        var frozen = unit.status_has(STATUS_EFFECT_FREEZE);
        for (var slot = 0; slot < SKILL_SLOTS; slot++)
        {
            // Freezing still takes off the extra turn that using a skill adds to its cooldown.
            int before = unit.cooldown[slot];
            var after = frozen ? Math.Min(before, unit.skill_in(slot)?.cooldown ?? 0) : Math.Max(before - 1, 0);
            if (after != before)
                set_cooldown(unit, slot, after);
        }
    }

    void set_cooldown(Unit unit, int slot, int cooldown)
    {
        unit.cooldown[slot] = (byte)cooldown;
        event_add(EVENT_SKILL_COOLDOWN, unit.index, slot, cooldown);
    }

    void start_fight(ref HitContext hit)
    {
        start_done = true;
        fight_start_talents(ref hit);
        passive_trigger_all(ref hit, new(FIGHT_PASSIVE_START));
    }

    void check_stun(Unit unit)
    {
        stunned = unit.status_has(STATUS_EFFECT_STUN);
        if (unit.status_find(STATUS_EFFECT_STUN) is { } stun)
            event_add(EVENT_TURN_STUNNED, stun.source, unit.index);
    }

    void age_statuses()
    {
        foreach (var unit in units)
        {
            if (!unit.may_hold_added)
                continue;
            foreach (ref var status in unit.all_statuses)
                status.flags &= ~StatusEffectFlags.AddedThisTurn;
            unit.may_hold_added = false;
        }
    }

    void strike_marked_units(in HitContext hit, Unit caster)
    {
        if (!marks_set)
            return;
        foreach (var marked in units)
        {
            if (!marked.is_living || !marked.status_has(STATUS_EFFECT_MJOLLNIR))
                continue;
            for (var position = marked.status_count - 1; position >= 0; position--)
            {
                var mark = marked.statuses[position];
                if (
                    mark.type == STATUS_EFFECT_MJOLLNIR
                    && mark.source == caster.index
                    && rules.skill_at(mark.param0) is { } skill
                )
                    skill_execute_core(new(caster, marked.position, skill, EFFECT_SLOT, SKILL_EXEC_CONDITIONAL), hit);
            }
        }
    }
}
