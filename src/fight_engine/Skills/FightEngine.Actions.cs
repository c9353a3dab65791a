namespace VH.Simulation;

// A unit's own action: choosing a skill and a target, and the reasons for which that can be refused.
public sealed partial class FightEngine
{
    const int NO_PASSIVE_SUB_SLOT = 100;

    int last_skill_slot;
    int last_passive_sub_slot = NO_PASSIVE_SUB_SLOT;

    /// <summary>
    /// The current hero uses a skill; with a negative slot, the one that its pattern names. Returns the slot used, or a
    /// negative reason for a refusal, which draws nothing and writes no event.
    /// </summary>
    public int fight_execute_skill_player(int targetPosition, int skillSlot)
    {
        if (current_unit is not { is_player: true } hero)
            return (int)SKILL_RESULT_INVALID_UNIT;
        if (stunned)
            return (int)SKILL_RESULT_STUNNED;

        var target = position_or_none(targetPosition);
        if (target != NONE && opponents_of(hero)[target].status_has(STATUS_EFFECT_SHROUD))
            target = NONE;
        var slot = skillSlot < 0 ? skill_choose_by_pattern(hero) : skillSlot;
        return slot >= hero.skills.count ? (int)SKILL_RESULT_INVALID_SKILL : skill_execute(hero, target, slot);
    }

    /// <summary>The current enemy follows its pattern against the best target. The result is as for a hero.</summary>
    public int fight_execute_skill_enemy()
    {
        if (current_unit is not { is_player: false } enemy)
            return (int)SKILL_RESULT_INVALID_UNIT;
        if (stunned)
            return (int)SKILL_RESULT_STUNNED;
        return skill_execute(enemy, targeting_get_best_target(enemy.index), skill_choose_by_pattern(enemy));
    }

    /// <summary>The position of the best elemental match, then of the weakest; -1 when all are dead or shrouded.</summary>
    public int targeting_get_best_target(int attackerIndex)
    {
        var attacker = units[attackerIndex];
        var (best, bestFactor, bestHealth) = (NONE, 0, int.MaxValue);
        foreach (var opponent in opponents_of(attacker))
        {
            if (!can_be_aimed_at(opponent))
                continue;
            var factor = rules.element_factor(attacker.element, opponent.element);
            if (factor > bestFactor || (factor == bestFactor && opponent.health < bestHealth))
                (best, bestFactor, bestHealth) = (opponent.position, factor, opponent.health);
        }
        return best;
    }

    static int position_or_none(int position) => position is >= 0 and < SIDE_SLOTS ? position : NONE;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool can_be_aimed_at(Unit unit) => unit.is_living && !unit.status_has(STATUS_EFFECT_SHROUD);

    /// <summary>The pattern moves on even when the skill that it names is not ready and another one is used.</summary>
    static int skill_choose_by_pattern(Unit unit)
    {
        if (unit.pattern_length == 0 || unit.status_has(STATUS_EFFECT_MUTE) || unit.status_has(STATUS_EFFECT_TAUNT))
            return PRIMARY_SLOT;
        if (unit.pattern_index >= unit.pattern_length)
            unit.pattern_index = 0;
        var wanted = Math.Min((int)unit.pattern[unit.pattern_index++], ULTIMATE_SLOT);
        if (wanted == PRIMARY_SLOT || is_ready(wanted))
            return wanted;
        var other = wanted == SECONDARY_SLOT ? ULTIMATE_SLOT : SECONDARY_SLOT;
        return is_ready(other) ? other : PRIMARY_SLOT;

        bool is_ready(int slot) => unit.cooldown[slot] == 0 && unit.skill_in(slot) is { is_passive: false };
    }

    int skill_execute(Unit unit, int targetPosition, int slot)
    {
        (last_skill_slot, last_passive_sub_slot) = ((byte)slot, NO_PASSIVE_SUB_SLOT);
        if (refusal_of(unit, slot) is { } refusal)
            return (int)refusal;

        begin_action();
        var skill = unit.skills[slot];

        // One turn more than the skill's cooldown, because the next turn start counts it down at once.
        unit.cooldown[slot] = (byte)(skill.cooldown + 1);
        HitContext.blank(out var outside);
        skill_execute_core(new(unit, actual_aim(unit, targetPosition), skill, slot, SKILL_EXEC_ACTIVE_MAIN), outside);
        return slot;
    }

    static SkillExecResult? refusal_of(Unit unit, int slot)
    {
        if (!unit.is_present)
            return SKILL_RESULT_INVALID_UNIT;
        if (unit.skill_in(slot) is not { is_passive: false })
            return SKILL_RESULT_INVALID_SKILL;
        if (slot == PRIMARY_SLOT)
            return null;
        if (unit.status_has(STATUS_EFFECT_MUTE))
            return SKILL_RESULT_MUTE;
        if (unit.status_has(STATUS_EFFECT_TAUNT))
            return SKILL_RESULT_TAUNTED;
        return unit.cooldown[slot] != 0 ? SKILL_RESULT_COOLDOWN : null;
    }

    /// <summary>A taunt overrides the unit's choice, and confusion too.</summary>
    int actual_aim(Unit unit, int chosenPosition)
    {
        if (source_of(unit, STATUS_EFFECT_TAUNT) is { is_alive: true } taunter && !taunter.is_ally_of(unit))
            return taunter.position;
        return unit.status_has(STATUS_EFFECT_CONFUSED) ? random_aim(unit) : chosenPosition;
    }

    int random_aim(Unit unit)
    {
        SmallList<int> positions = default;
        foreach (var opponent in opponents_of(unit))
            if (can_be_aimed_at(opponent))
                positions.add(opponent.position);
        rng.keep_one(ref positions);
        return positions.count == 0 ? NONE : positions[0];
    }
}
