using System.Numerics;

namespace VH.Simulation;

// Passive skills: most are queued when they fire, and run together once the action that set them off is over.
public sealed partial class FightEngine
{
    const int MAX_PASSIVE_CYCLES = 5;

    bool passives_pending;
    bool passive_pass;

    /// <summary>
    /// An engine starts with the first status as its passive target, and every fight starts as the first did, so that a
    /// status "of the passive" that no passive has named yet is the same on every engine that replays the fight.
    /// </summary>
    static readonly PassiveCause NO_PASSIVE_CAUSE = new(NONE, NONE, 0);

    /// <summary>What set off the passive that is running, or that ran last.</summary>
    PassiveCause passive_cause = NO_PASSIVE_CAUSE;

    /// <summary>The queues of all units as a cycle took them over; new triggers fill the units' own again.</summary>
    InlineArray10<InlineArray5<PendingPassive>> passives_due;

    /// <summary>
    /// A bit for each slot whose unit has queued a passive since the queues were last taken over. A bit may outlast its
    /// queue, which a turn's start wipes; that only means looking at an empty one.
    /// </summary>
    ushort queuing_units;

    /// <summary>
    /// For each kind of moment, a bit for each slot whose unit's passives may answer it, worked out again after the
    /// host edits a slot or a skill. Most moments of a fight are answered by nobody, and the others by few.
    /// </summary>
    AnswerersByKind answerers;
    bool answered_kinds_known;
    int answered_kinds_edition;

    [InlineArray(64)]
    struct AnswerersByKind
    {
        ushort first;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    ushort answerers_of(FightPassiveType type)
    {
        if (!answered_kinds_known || answered_kinds_edition != rules.edition)
            find_answerers();
        return answerers[BitOperations.TrailingZeroCount(Skill.kind_bit(type))];
    }

    void find_answerers()
    {
        answerers = default;
        foreach (var unit in units)
        {
            for (var kinds = unit.passive_skill?.answered_kinds ?? 0; kinds != 0; kinds &= kinds - 1)
                answerers[BitOperations.TrailingZeroCount(kinds)] |= (ushort)(1 << unit.index);
        }
        (answered_kinds_known, answered_kinds_edition) = (true, rules.edition);
    }

    void passive_trigger_all(ref HitContext hit, in Trigger trigger)
    {
        for (var owners = answerers_of(trigger.type); owners != 0; owners = without_first(owners))
            if (
                first_of(owners) is var unit
                && unit.may_answer(trigger.type)
                && unit.is_present
                && (unit.is_alive || trigger.type == FIGHT_PASSIVE_KILL)
            )
                passive_trigger_unit(ref hit, unit, trigger);
    }

    void passive_trigger_unit(ref HitContext hit, Unit owner, in Trigger trigger, bool immediate = false)
    {
        // Passives do not answer each other, except for a death or to ward off a status.
        if (passive_pass && trigger.type is not (FIGHT_PASSIVE_KILL or FIGHT_PASSIVE_TRY_ADD_STATUS))
            return;
        if (!owner.may_answer(trigger.type))
            return;
        var passives = owner.passives;
        if (!listens_to(passives, trigger.type) || owner.status_has(STATUS_EFFECT_BOUND))
            return;

        for (var subSlot = 0; subSlot < passives.Length; subSlot++)
        {
            ref readonly var passive = ref passives[subSlot];
            if (
                passive.passive_type != trigger.type
                || is_cooling_down(owner, passive)
                || !passive_check(ref hit, owner, passive, trigger)
            )
                continue;
            if (immediate)
            {
                passive_cause = trigger.cause;
                passive_execute(owner, subSlot, hit);
                continue;
            }
            ref var queued = ref owner.this_turn.pending_passive[subSlot];
            queued = new(pending: true, trigger.cause);
            passives_pending = true;
            queuing_units |= (ushort)(1 << owner.index);
        }
    }

    static bool listens_to(ReadOnlySpan<Passive> passives, FightPassiveType type)
    {
        foreach (ref readonly var passive in passives)
            if (passive.passive_type == type)
                return true;
        return false;
    }

    /// <summary>The passives of a skill share its slot's cooldown, but one without a cooldown of its own ignores it.</summary>
    static bool is_cooling_down(Unit owner, in Passive passive) =>
        owner.cooldown[owner.passive_slot] != 0 && passive.passive_skill.cooldown != 0;

    void passive_resolve_pending(in HitContext hit)
    {
        for (var cycle = 0; cycle < MAX_PASSIVE_CYCLES && passives_pending; cycle++)
        {
            (passives_pending, passive_pass) = (false, true);
            var queuing = queuing_units;
            queuing_units = 0;
            for (var slots = queuing; slots != 0; slots = without_first(slots))
            {
                var unit = first_of(slots);
                passives_due[unit.index] = unit.this_turn.pending_passive;
                unit.this_turn.pending_passive = default;
            }
            for (var slots = queuing; slots != 0; slots = without_first(slots))
                run_due_passives(first_of(slots), hit);
        }
        passive_pass = false;
    }

    void run_due_passives(Unit owner, in HitContext hit)
    {
        for (var subSlot = 0; subSlot < owner.passives.Length; subSlot++)
        {
            var due = passives_due[owner.index][subSlot];
            if (!due.pending)
                continue;
            if (owner.status_has(STATUS_EFFECT_BOUND))
                return;
            passive_cause = due.cause;
            passive_execute(owner, subSlot, hit);
        }
    }

    void passive_execute(Unit owner, int subSlot, in HitContext parent)
    {
        var (slot, passive) = (owner.passive_slot, owner.passives[subSlot]);
        (last_skill_slot, last_passive_sub_slot) = (slot, subSlot);
        if (is_cooling_down(owner, passive))
            return;
        if (slot != PRIMARY_SLOT && passive.passive_skill.cooldown != 0)
            owner.cooldown[slot] = (byte)(passive.passive_skill.cooldown + 1);

        var answersOwnDeath = passive is { passive_type: FIGHT_PASSIVE_KILL, param0: (int)Relation.Self };
        if (!(owner.is_alive || answersOwnDeath) || !can_nest)
            return;
        var (aim, carrier) = (targeting_get_best_target(owner.index), owner.skills[slot]);
        event_add(EVENT_SKILL_PASSIVE, owner.index, aim, carrier.index, carrier.cooldown, subSlot);
        skill_execute_core(new(owner, aim, passive.passive_skill, slot, SKILL_EXEC_PASSIVE_MAIN), parent);
    }
}
