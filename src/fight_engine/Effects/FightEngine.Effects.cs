/*
 * Runs the conditional effects of a skill at three moments of its execution. run_effects first
 * checks a bit mask cached on the skill, and only then does run_effects_of_phase walk the effects,
 * keep those that phase_of assigns to the moment, and test their conditions. Effects around a
 * single hit go to run_hit_effect and mostly leave their result in the hit context; those after
 * all hits go to run_skill_effect. A new effect type therefore needs both a phase in phase_of and
 * a case in the matching switch, or it does nothing.
 */
namespace VH.Simulation;

// When a skill's conditional effects run, and which rule carries each of them out.
public sealed partial class FightEngine
{
    /// <summary>
    /// The numbers serve as bit positions in Skill.effect_phases, so AfterHit, with value 2, is bit
    /// 4 of the mask.
    /// </summary>
    enum EffectPhase
    {
        Never,
        /// <summary>
        /// For effects that set fields such as lethal, crit or extra_damage, which must be in place
        /// before the hit is worked out.
        /// </summary>
        BeforeHit,
        AfterHit,
        /// <summary>
        /// The one phase that runs without a target in the hit context.
        /// </summary>
        AfterAllHits,
    }

    /// <summary>Each hit asks the skill for three moments, and most skills have effects in one of them at most.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void run_effects(ref HitContext hit, in Cast cast, EffectPhase phase)
    {
        // The mask can say yes for a hit that has no fitting effect, as find_effect_phases
        // explains; the walk then finds nothing to do.
        if (acts_in(cast.skill, phase))
            run_effects_of_phase(ref hit, cast, phase);
    }

    /// <summary>Each effect tests its condition anew, with a roll of its own, and only in its own phase.</summary>
    void run_effects_of_phase(ref HitContext hit, in Cast cast, EffectPhase phase)
    {
        foreach (var conditional in cast.skill.conditional_effects)
        foreach (ref readonly var effect in conditional.effects)
        {
            // Compared for every effect because a status duration effect changes phase when the
            // caster hits itself. A null target counts as not hitting itself.
            if (phase_of(effect, hitsSelf: hit.target == cast.caster) != phase)
                continue;
            // This type skips condition_check, so its condition is not tested and no chance is
            // rolled. For the others the roll comes before the target is looked at: in a hit phase
            // without a target, the chance is rolled and the effect is then dropped.
            if (effect.effect_type == FIGHT_EFFECT_RESIST)
                hit.allow_status = false;
            else if (!condition_check(conditional.condition, hit, cast.caster, hit.target))
                continue;
            else if (phase == EffectPhase.AfterAllHits)
                run_skill_effect(ref hit, cast, effect);
            else if (hit.target is { } target)
                run_hit_effect(ref hit, cast, effect, target);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    bool acts_in(Skill skill, EffectPhase phase)
    {
        // The mask is kept on the skill and stays valid for one edition of the rules. Changing a
        // skill's effects without a new edition would leave the old mask in use.
        if (skill.effect_phases_edition != rules.edition)
            find_effect_phases(skill);
        // The shift binds tighter than the &. A mask of 12 holds AfterHit (4) and AfterAllHits
        // (8), so asking for BeforeHit gives 12 & 2 = 0.
        return (skill.effect_phases & 1 << (int)phase) != 0;
    }

    /// <summary>
    /// The mask is cached before any target is known, so both answers to hitsSelf are merged. A
    /// lone status duration effect gives 4 | 2 = 6 and is looked at in both hit phases, where
    /// run_effects_of_phase keeps the right one. A skill without effects gets 0.
    /// </summary>
    void find_effect_phases(Skill skill)
    {
        var phases = 0;
        foreach (var conditional in skill.conditional_effects)
        foreach (ref readonly var effect in conditional.effects)
            phases |= 1 << (int)phase_of(effect, hitsSelf: true) | 1 << (int)phase_of(effect, hitsSelf: false);
        (skill.effect_phases, skill.effect_phases_edition) = (phases, rules.edition);
    }

    /// <summary>
    /// The single types stand ahead of the ranges, so they win where a range covers them too; an
    /// ADD_STATUS that names a target goes on to the later arms. The ranges follow the numeric
    /// values of the constants, so a new constant inside one becomes AfterAllHits without being
    /// listed.
    /// </summary>
    static EffectPhase phase_of(in Effect effect, bool hitsSelf) =>
        effect.effect_type switch
        {
            FIGHT_EFFECT_EXECUTE or FIGHT_EFFECT_DEAL_TRUE_DAMAGE or FIGHT_EFFECT_FORCE_CRIT => EffectPhase.BeforeHit,
            FIGHT_EFFECT_INCREASE_DAMAGE_BY_HP_LOST or FIGHT_EFFECT_INCREASE_DAMAGE_BY_STACK => EffectPhase.BeforeHit,
            FIGHT_EFFECT_STATUS_DURATION => hitsSelf ? EffectPhase.AfterHit : EffectPhase.BeforeHit,
            FIGHT_EFFECT_ADD_STATUS when (TargetType)effect.param1 == TARGET_NONE => EffectPhase.AfterHit,
            FIGHT_EFFECT_STAT => EffectPhase.Never,
            (>= FIGHT_EFFECT_HEAL and <= FIGHT_EFFECT_DAMAGE_AP)
            or (>= FIGHT_EFFECT_DISPEL and <= FIGHT_EFFECT_COPY_STATUS) => EffectPhase.AfterAllHits,
            _ => EffectPhase.Never,
        };

    void run_hit_effect(ref HitContext hit, in Cast cast, in Effect effect, Unit target)
    {
        var caster = cast.caster;
        switch (effect.effect_type)
        {
            case FIGHT_EFFECT_EXECUTE:
                report_effect(effect, caster, target);
                // A boss is not executed: the hit goes on as an ordinary one and an immunity event
                // is added after the effect's own report.
                if (target.is_boss)
                    event_add(EVENT_IMMUNE, caster.index, target.index, cast.skill.index, (int)STATUS_EFFECT_NONE);
                else
                    (hit.lethal, hit.damage_type) = (true, DAMAGE_NORMAL);
                break;
            case FIGHT_EFFECT_DEAL_TRUE_DAMAGE:
                report_effect(effect, caster, target);
                hit.true_damage = true;
                break;
            case FIGHT_EFFECT_FORCE_CRIT:
                report_effect(effect, caster, target);
                hit.crit = CritState.Forced;
                break;
            case FIGHT_EFFECT_INCREASE_DAMAGE_BY_HP_LOST:
                // With 400 of 1000 health left and param0 at 10, the extra is 10 percent of 600,
                // so 60. The Math.Max keeps health above the maximum from lowering the damage.
                var extra = percent_scale(Math.Max(0, caster.health_max - caster.health), effect.param0);
                // Only the report depends on reaching 1; the amount is added either way.
                if (extra >= 1)
                    report_effect(effect, caster, target);
                hit.extra_damage += extra;
                break;
            case FIGHT_EFFECT_INCREASE_DAMAGE_BY_STACK:
                report_effect(effect, caster, target);
                // Adds up over several effects: param1 = 3 with 4 stacks gives 12 more. param0 may
                // name a group or a single status, as in count_statuses, and param2 chooses whose
                // statuses count.
                hit.extra_percent +=
                    effect.param1 * count_statuses(effect.param2 == 0 ? caster : target, effect.param0);
                break;
            case FIGHT_EFFECT_STATUS_DURATION:
                effect_status_duration(effect, caster, target);
                break;
            // Reached only when the effect names no target type. With one it is dispatched from
            // run_skill_effect to the same method, after all hits.
            case FIGHT_EFFECT_ADD_STATUS:
                effect_add_status(ref hit, cast, effect);
                break;
        }
    }

    /// <summary>
    /// A type without a case ends here silently, though its condition has already been rolled.
    /// hit.target may be null, so a handler that needs a target has to check for it.
    /// </summary>
    void run_skill_effect(ref HitContext hit, in Cast cast, in Effect effect)
    {
        switch (effect.effect_type)
        {
            case FIGHT_EFFECT_HEAL:
                effect_heal(ref hit, cast, effect);
                break;
            case FIGHT_EFFECT_HEAL_BY_INFLICTED_DAMAGE:
                effect_heal_by_damage(ref hit, cast, effect);
                break;
            case FIGHT_EFFECT_SHIELD:
                effect_shield(ref hit, cast, effect);
                break;
            case FIGHT_EFFECT_REVIVE_SELF or FIGHT_EFFECT_REVIVE_ALLIES:
                effect_revive(hit, cast.caster, effect);
                break;
            case FIGHT_EFFECT_REVIVE_ALLY:
                effect_revive_ally(hit, cast.caster, effect);
                break;
            case FIGHT_EFFECT_ADD_STATUS:
                effect_add_status(ref hit, cast, effect);
                break;
            case FIGHT_EFFECT_ADD_RANDOM_STATUS:
                effect_add_random_status(ref hit, cast, effect);
                break;
            // Both types share a handler, which reads effect_type again to tell a full dispel from
            // one that takes a single turn. Stealing and copying below are told apart in the same
            // way.
            case FIGHT_EFFECT_DISPEL or FIGHT_EFFECT_DISPEL1:
                effect_dispel(ref hit, cast, effect);
                break;
            case FIGHT_EFFECT_STEAL_STATUS or FIGHT_EFFECT_COPY_STATUS:
                effect_take_status(ref hit, cast, effect);
                break;
            case FIGHT_EFFECT_TRANSFER_STATUS:
                effect_transfer_status(ref hit, cast, effect);
                break;
            case FIGHT_EFFECT_REPEAT_ATTACK:
                effect_repeat_attack(ref hit, cast, effect);
                break;
            case FIGHT_EFFECT_REPEAT_ATTACK_STACK:
                effect_repeat_per_stack(hit, cast, effect);
                break;
            case FIGHT_EFFECT_BASE_ATTACK:
                effect_base_attack(hit, cast, effect);
                break;
            case FIGHT_EFFECT_SKILL:
                effect_skill(hit, cast, effect);
                break;
            case FIGHT_EFFECT_REFLECT_DMG:
                effect_reflect_damage(ref hit, cast.caster, effect);
                break;
            case FIGHT_EFFECT_EXTRA_TURN:
                effect_extra_turn(hit, cast.caster, effect);
                break;
            case FIGHT_EFFECT_DAMAGE_AP:
                effect_damage_ap(ref hit, cast, effect);
                break;
            case FIGHT_EFFECT_STEAL_AP:
                effect_steal_ap(ref hit, cast, effect);
                break;
            case FIGHT_EFFECT_CHANGE_SKILL_COOLDOWNS:
                effect_change_cooldowns(hit, cast.caster, effect);
                break;
            case FIGHT_EFFECT_ELEMENT:
                effect_element(hit, cast, effect);
                break;
            case FIGHT_EFFECT_FLAG:
                effect_flag(hit, cast, effect);
                break;
            // The guard makes a hit that did less than 1 damage leave no report.
            case FIGHT_EFFECT_CHANGE_MAX_HP_BY_DAMAGE when hit.hit_damage >= 1:
                // Shown to the player, but it changes nothing.
                report_effect(effect, cast.caster, hit.target);
                break;
        }
    }

    /// <summary>
    /// The skill's own target condition applies even when the effect names a different target type.
    /// </summary>
    SmallList<Unit> effect_targets(in HitContext hit, in Cast cast, TargetType type) =>
        targets_resolve(hit, cast.caster, type, target_condition(cast.skill));

    /// <summary>The target type that a parameter names, or the skill's own when it names none.</summary>
    static TargetType named_or_own(int parameter, Skill skill) =>
        parameter <= 0 ? skill.target_type : (TargetType)parameter;
}
