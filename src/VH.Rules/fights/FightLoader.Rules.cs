/*
 * Copies the static data's combat rules into the fight engine, which must happen before a fight is
 * loaded on it. LoadRules resets the engine, then sends global factors, stat caps and status
 * effects, and the skills last. Each active skill brings its follow-up, conditional effects and
 * status applicators with it, all tied to it by engine id. References between rows are resolved
 * through the static data on the way; one that leads nowhere is left out, with or without a
 * report, and loading goes on.
 */
using static VH.Rules.FlatVector;

namespace VH.Rules;

public sealed partial class FightLoader
{
    const int Certain = 100;

    /// <summary>Replaces the engine's rules with those of the static data.</summary>
    public void LoadRules()
    {
        engine.lib_init();
        // The reset must stay ahead of the steps that send statuses and caps, or it would undo
        // them.
        engine.lib_reset_statuses_and_caps();
        InitGlobalValues();
        InitStatCaps();
        InitStatusEffects();
        InitSkills();
    }

    /// <summary>
    /// Only the first row of the table counts, and further rows are ignored. An empty table is
    /// reported as an error and leaves the factors as the engine's own initialisation set them,
    /// while the rest of the rules still load.
    /// </summary>
    void InitGlobalValues()
    {
        if (Rows(rules.Data.GlobalunitfactorsLength, rules.Data.Globalunitfactors) is not [var row, ..])
        {
            Complain($"No {nameof(StaticGlobalUnitFactor)} in the static data.");
            return;
        }
        engine.lib_init_crit(row.Basecritchance, row.Basecritdamage);
        engine.lib_init_acc_res(row.Baseacc, row.Baseres);
        engine.lib_init_unit_base_factors(row.Basefactorhp, row.Basefactoratk, row.Basefactordef, row.Basefactoragi);
        engine.lib_init_unit_scaling_factors(
            row.Scalingfactorhp,
            row.Scalingfactoratk,
            row.Scalingfactordef,
            row.Scalingfactoragi
        );
        engine.lib_init_unit_upgrade_factors(
            row.Upgradefactorhp,
            row.Upgradefactoratk,
            row.Upgradefactordef,
            row.Upgradefactoragi
        );
        engine.lib_init_dmg_factors(
            row.ElementalAdvantagePercentage,
            row.ElementalNeutralityPercentage,
            row.ElementalDisadvantagePercentage,
            row.DefenseDamageReduction
        );
    }

    void InitStatCaps()
    {
        foreach (var row in Rows(rules.Data.UnitStatCapsLength, rules.Data.UnitStatCaps))
            engine.lib_init_stat_cap((int)row.Stat, (int)row.Cap);
    }

    /// <summary>
    /// Registers each status under its EngineId, the number by which AddApplicator later ties a
    /// status to a skill.
    /// </summary>
    void InitStatusEffects()
    {
        foreach (var row in Rows(rules.Data.StatuseffectsLength, rules.Data.Statuseffects))
            engine.status_effect_set(
                row.EngineId,
                row.Type,
                row.DurationLimit,
                row.Flags,
                row.Param0,
                row.Param1,
                row.Param2
            );
    }

    /// <summary>The index lists the active skills first, so a passive finds the cooldown of the skill that it casts.</summary>
    void InitSkills()
    {
        foreach (var skill in rules.Index.Skills.Values)
        {
            if (skill.IsActive)
                AddActiveSkill(skill.Active);
            else
                AddPassive(skill.Passive);
        }
    }

    /// <summary>
    /// A chance of 0 is sent as 100, while 30 stays 30, so a row cannot describe a passive with no
    /// chance. Conditional effects get no such replacement in AddCondition.
    /// </summary>
    void AddPassive(StaticPassiveSkill row) =>
        engine.skill_add_passive(
            row.EngineId,
            row.ConditionType,
            row.Chance == 0 ? Certain : row.Chance,
            row.Param0,
            row.Param1,
            row.Param2,
            row.SkillId
        );

    void AddActiveSkill(StaticActiveSkill skill)
    {
        // The skill is registered first, because everything added below refers to it by its
        // EngineId.
        engine.skill_set_active(
            skill.EngineId,
            skill.DamagePerc1,
            skill.DamagePercSourceStat1,
            skill.DamagePerc2,
            skill.DamagePercSourceStat2,
            skill.DamageVariance,
            (int)skill.DamageType,
            (int)skill.TargetType,
            skill.Cooldown
        );
        AddFollowUp(skill);
        for (var position = 0; position < skill.ConditionsLength; position++)
            AddCondition(skill, position);
        for (var position = 0; position < skill.StatusApplicatorLength; position++)
            AddApplicator(skill, skill.StatusApplicator(position));
    }

    /// <summary>
    /// A skill without a follow-up name is normal and passes silently. A name that finds no active
    /// skill is reported as an error, and the skill stays without a follow-up.
    /// </summary>
    void AddFollowUp(StaticActiveSkill skill)
    {
        if (skill.FollowUpId is not { Length: > 0 } name)
            return;
        // The follow-up is sought at the skill's own level only: a level 3 skill needs a level 3
        // follow-up, and no other level is tried. PassiveIndex 0 asks for an active skill; the
        // later lookup with 1 merely picks the clearer message.
        var id = new SkillIdentifier(name, skill.Level, PassiveIndex: 0);
        if (rules.TryGetSkill(id, out var next))
            engine.skill_add_follow_up(
                skill.EngineId,
                next.EngineId,
                skill.FollowUpDelay,
                skill.FollowUpConditionType,
                skill.FollowUpChance,
                skill.FollowUpParam0,
                skill.FollowUpParam1,
                skill.FollowUpParam2
            );
        else if (rules.TryGetSkill(id with { PassiveIndex = 1 }, out _))
            Complain($"follow up {id} for '{skill.Id}' is a passive! Must be an active skill!");
        else
            Complain($"follow up id {id} not found!");
    }

    /// <summary>Effects go to the condition's position in the list, skipped entries included. Replays depend on that.</summary>
    void AddCondition(StaticActiveSkill skill, int position)
    {
        var id = skill.Conditions(position);
        // An empty or unknown condition is dropped without a report, unlike an applicator, which
        // warns.
        if (id <= 0 || !rules.TryGetSkillCondition(id, out var condition))
            return;
        engine.skill_add_conditional_effect(
            skill.EngineId,
            condition.ConditionType,
            condition.Chance,
            condition.Param0,
            condition.Param1,
            condition.Param2
        );
        foreach (var effectId in Values(condition.EffectsLength, condition.Effects))
        {
            if (effectId <= 0 || !rules.TryGetSkillEffect(effectId, out var effect))
                continue;
            var (param0, param2) = RemapConditionalEffectEffectParams(effect, skill.Level);
            // With conditions 7, 0 and 9, the effects of 9 are sent with position 2, although only
            // one conditional effect was added before it.
            engine.skill_add_conditional_effect_effect(
                skill.EngineId,
                position,
                effect.EffectType,
                param0,
                effect.Param1,
                param2
            );
        }
    }

    /// <summary>An effect that casts a skill casts it at the level of the skill that has the effect.</summary>
    (int Param0, int Param2) RemapConditionalEffectEffectParams(StaticEffect effect, int level)
    {
        var (param0, param2) = (effect.Param0, effect.Param2);
        // The effect's type decides which parameter holds a skill's engine id: Param0 for casting,
        // Param2 for dispelling, stealing or transferring. Other types keep both values, since a
        // plain number there could be mistaken for an id.
        switch ((FightEffectType)effect.EffectType)
        {
            case FightEffectType.FIGHT_EFFECT_SKILL:
                TryRemapSkillParam(level, ref param0);
                break;
            case FightEffectType.FIGHT_EFFECT_DISPEL
            or FightEffectType.FIGHT_EFFECT_DISPEL1
            or FightEffectType.FIGHT_EFFECT_STEAL_STATUS
            or FightEffectType.FIGHT_EFFECT_TRANSFER_STATUS:
                TryRemapSkillParam(level, ref param2);
                break;
        }
        return (param0, param2);
    }

    /// <summary>Turns a skill's engine id into that of the same skill at another level, where there is one.</summary>
    bool TryRemapSkillParam(int targetLevel, ref int param)
    {
        // The engine id gives the skill's name, and the name with the target level gives the new
        // row. If 41 is a skill at level 1 and 43 the same skill at level 3, a target level of 3
        // turns 41 into 43. When any step fails, the parameter keeps its value, so callers may
        // ignore the result.
        if (
            param <= 0
            || !rules.TryGetSkill(param, out var named)
            || !rules.TryGetSkill(new SkillIdentifier(named.Id, targetLevel, PassiveIndex: 0), out var levelled)
        )
            return false;
        param = levelled.EngineId;
        return true;
    }

    /// <summary>
    /// Goes from the applicator's id to its row, then by status name to the status's engine id. A
    /// missing name is looked up as an empty one, because .NET dictionaries reject a null key.
    /// Failures are only warnings, and the skill keeps its other applicators.
    /// </summary>
    void AddApplicator(StaticActiveSkill skill, int id)
    {
        if (id <= 0 || !rules.Index.Applicators.TryGetValue(id, out var applicator))
            Warn($"applicator id: {id} not found!");
        else if (!rules.Index.StatusEffects.TryGetValue(applicator.Status ?? "", out var status))
            Warn($"applicator status: {applicator.Status} not found!");
        else
            engine.skill_add_status_effect(
                skill.EngineId,
                status.EngineId,
                applicator.Chance,
                applicator.Duration,
                applicator.Value
            );
    }
}
