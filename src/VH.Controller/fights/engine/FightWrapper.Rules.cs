/*
 * Loads the rules for statuses, skills, stats and damage into the engine, and has it rate the
 * power of units and waves. Each call forwards its arguments as they are to the shared engine
 * field. Nearly all of them are plain int, so a swapped pair compiles and shows only in the
 * results. A skill is built up over several calls that repeat its index: its active values, then
 * conditions, passives, statuses and follow-ups.
 */
namespace VH.Controller;

// The rules, and the rating of power.
public sealed partial class FightWrapper
{
    public void LibInitUnitPowerFactors(int level, int upgrade, int rarity, int skillUpgrade, int weight) =>
        engine.lib_init_unit_power_factors(level, upgrade, rarity, skillUpgrade, weight);

    public void LibInitEquipmentPowerFactors(int factor, int rarity, int level) =>
        engine.lib_init_equipment_power_factors(factor, rarity, level);

    public void LibInitPowerScalingFactors(int unitScaling, int encounterScaling) =>
        engine.lib_init_power_scaling_factors(unitScaling, encounterScaling);

    /// <summary>
    /// Starts the rating of one unit. The calculationIndex that PowerAddEquipment and PowerGetUnit
    /// take ties their calls to one such rating.
    /// </summary>
    public int PowerStartUnit(int level, int upgrade, int rarity, int skillsUpgraded) =>
        engine.power_start_unit(level, upgrade, rarity, skillsUpgraded);

    /// <summary>
    /// Takes one item, so a unit with three items needs three calls before its power is read.
    /// </summary>
    public void PowerAddEquipment(int calculationIndex, int itemRarity, int itemLevel) =>
        engine.power_add_equipment(calculationIndex, itemRarity, itemLevel);

    public int PowerGetUnit(int calculationIndex) => engine.power_get_unit(calculationIndex);

    /// <summary>
    /// Takes the power of three waves at once, so a fight with fewer still has to pass a number for
    /// each.
    /// </summary>
    public int PowerGetWaves(int wave1Power, int wave2Power, int wave3Power) =>
        engine.power_get_waves(wave1Power, wave2Power, wave3Power);

    public void LibInit() => engine.lib_init();

    public void LibInitCrit(int critChance, int critDmg) => engine.lib_init_crit(critChance, critDmg);

    public void LibInitAccRes(int acc, int res) => engine.lib_init_acc_res(acc, res);

    /// <summary>
    /// The order hp, atk, def, agi is the same for the base, scaling and upgrade factors, and for
    /// the growth values in UnitSet.
    /// </summary>
    public void LibInitUnitBaseFactors(int hp, int atk, int def, int agi) =>
        engine.lib_init_unit_base_factors(hp, atk, def, agi);

    public void LibInitUnitScalingFactors(int hp, int atk, int def, int agi) =>
        engine.lib_init_unit_scaling_factors(hp, atk, def, agi);

    public void LibInitUnitUpgradeFactors(int hp, int atk, int def, int agi) =>
        engine.lib_init_unit_upgrade_factors(hp, atk, def, agi);

    /// <summary>
    /// The first three factors go from advantage to disadvantage; def comes last and is not part of
    /// that row.
    /// </summary>
    public void LibInitDmgFactors(int advantage, int neutral, int disadvantage, int def) =>
        engine.lib_init_dmg_factors(advantage, neutral, disadvantage, def);

    /// <summary>
    /// Sets the cap of a single stat, so each capped stat takes its own call.
    /// </summary>
    public void LibInitStatCap(int stat, int cap) => engine.lib_init_stat_cap(stat, cap);

    public void StatusEffectSet(
        int index,
        int type,
        int durationLimit,
        int flags,
        int param0,
        int param1,
        int param2
    ) => engine.status_effect_set(index, type, durationLimit, flags, param0, param1, param2);

    /// <summary>
    /// Damage is given as two pairs, each a percentage followed by the stat it is taken from; keep
    /// each percentage beside its own stat.
    /// </summary>
    public void SkillSetActive(
        int index,
        int dmgPerc1,
        int dmgSrcStat1,
        int dmgPerc2,
        int dmgSrcStat2,
        int dmgVariance,
        int dmgType,
        int targetType,
        int cooldown
    ) =>
        engine.skill_set_active(
            index,
            dmgPerc1,
            dmgSrcStat1,
            dmgPerc2,
            dmgSrcStat2,
            dmgVariance,
            dmgType,
            targetType,
            cooldown
        );

    /// <summary>
    /// A condition is passed as type, chance and three parameters, in this order here and in the
    /// passive, conditional effect and follow-up calls.
    /// </summary>
    public void SkillSetTargetCondition(int index, int conditionType, int chance, int param0, int param1, int param2) =>
        engine.skill_set_target_condition(index, conditionType, chance, param0, param1, param2);

    /// <summary>
    /// The trailing skillIndex names a second skill, apart from the one at index that receives the
    /// passive.
    /// </summary>
    public void SkillAddPassive(
        int index,
        int conditionType,
        int chance,
        int param0,
        int param1,
        int param2,
        int skillIndex
    ) => engine.skill_add_passive(index, conditionType, chance, param0, param1, param2, skillIndex);

    public void SkillAddStatusEffect(int index, int statusIndex, int chance, int duration, int value) =>
        engine.skill_add_status_effect(index, statusIndex, chance, duration, value);

    /// <summary>
    /// Returns nothing, so the caller has to keep track of the conditionIndex that
    /// SkillAddConditionalEffectEffect needs for adding effects to a condition.
    /// </summary>
    public void SkillAddConditionalEffect(
        int index,
        int conditionType,
        int chance,
        int param0,
        int param1,
        int param2
    ) => engine.skill_add_conditional_effect(index, conditionType, chance, param0, param1, param2);

    public void SkillAddConditionalEffectEffect(
        int index,
        int conditionIndex,
        int effectType,
        int param0,
        int param1,
        int param2
    ) => engine.skill_add_conditional_effect_effect(index, conditionIndex, effectType, param0, param1, param2);

    /// <summary>
    /// The follow-up and its delay come before the condition, so the usual five condition values
    /// start at the fourth argument.
    /// </summary>
    public void SkillAddFollowUp(
        int index,
        int followUpIndex,
        int delay,
        int conditionType,
        int chance,
        int param0,
        int param1,
        int param2
    ) => engine.skill_add_follow_up(index, followUpIndex, delay, conditionType, chance, param0, param1, param2);
}
