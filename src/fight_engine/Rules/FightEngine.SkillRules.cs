/*
 * Builds the skill table one call at a time. skill_set_active resets a skill and sets its damage,
 * target and cooldown; the other entries then append passives, statuses, conditional effects and
 * follow-ups to it. Whatever an entry refers to is looked up during the call, so statuses and the
 * skills that are cast or followed up must be loaded before the skills that name them. A call
 * whose skill cannot be found changes nothing.
 */
namespace VH.Simulation;

// The entries that load the skill table.
public sealed partial class FightEngine
{
    /// <summary>Defines an active skill and wipes whatever was added to it before, so it comes first.</summary>
    public void skill_set_active(
        int index,
        int dmgPerc1,
        int dmgSrcStat1,
        int dmgPerc2,
        int dmgSrcStat2,
        int dmgVariance,
        int dmgType,
        int targetType,
        int cooldown
    )
    {
        debug_log?.line(
            $"[skill_set_active] index {index}, dmgPerc1 {dmgPerc1}, dmgSrcStat1 {dmgSrcStat1}, dmgPerc2 {dmgPerc2}, dmgSrcStat2 {dmgSrcStat2}, dmgVariance {dmgVariance}, dmgType {dmgType}, targetType {targetType}, cooldown {cooldown}"
        );
        if (rules.skill_to_edit(index) is not { } skill)
            return;
        // The reset has to come before the assignments, or it would wipe them too.
        skill.reset();
        // Percentages are narrowed to 16 bits and the variance to 8, so they must fit -32,768 to
        // 32,767 and 0 to 255 to be kept as given.
        skill.damage = new(
            (short)dmgPerc1,
            (StatType)dmgSrcStat1,
            (short)dmgPerc2,
            (StatType)dmgSrcStat2,
            (byte)dmgVariance
        );
        skill.dmg_type = (DamageType)dmgType;
        skill.target_type = (TargetType)targetType;
        // This is only the starting cooldown: skill_add_passive may raise it afterwards.
        skill.cooldown = (byte)cooldown;
    }

    /// <summary>Only logs: a skill's first conditional effect doubles as its target condition.</summary>
    public void skill_set_target_condition(
        int index,
        int conditionType,
        int chance,
        int param0,
        int param1,
        int param2
    ) =>
        debug_log?.line(
            $"[skill_set_target_condition] index {index}, conditionType: {conditionType}, chance: {chance}, param0: {param0}, param1: {param1}, param2: {param2}"
        );

    /// <summary>The skill that is cast must be defined already: its cooldown is read now.</summary>
    public void skill_add_passive(
        int index,
        int conditionType,
        int chance,
        int param0,
        int param1,
        int param2,
        int skillIndex
    )
    {
        // Both skills are looked up before anything is logged, so a call that names a missing one
        // leaves no trace in the log.
        if (rules.skill_to_edit(index) is not { } skill || rules.skill_at(skillIndex) is not { } cast)
            return;
        if (skill.passives.is_full)
        {
            debug_log?.line($"[skill_add_passive] index {index}: FAIL! PASSIVE SKILL LIMIT REACHED!");
            return;
        }
        debug_log?.line(
            $"[skill_add_passive] index {index}, conditionType {conditionType}, chance {chance}, param0 {param0}, param1 {param1}, param2 {param2}, skillIndex {skillIndex}"
        );
        skill.add_passive(new((FightPassiveType)conditionType, chance, param0, param1, param2, cast));
        // The skill takes the longest cooldown among its own and those of the skills it casts:
        // starting at 0, passives with 3 and then 2 leave it at 3.
        skill.cooldown = Math.Max(skill.cooldown, cast.cooldown);
    }

    /// <summary>The status must be defined already: the skill keeps a copy of it.</summary>
    public void skill_add_status_effect(int index, int statusIndex, int chance, int duration, int value)
    {
        debug_log?.line(
            $"[skill_add_status_effect] index {index}, statusIndex {statusIndex}, chance {chance}, duration {duration}, value {value}"
        );
        if (!FightRules.is_status_index(statusIndex))
            return;
        // Type, limit, flags and parameters come from the table, while chance, duration and value
        // belong to this skill. Chance and duration are stored as bytes, so they must lie within 0
        // to 255 to be kept as given.
        var status = rules.status_at(statusIndex) with
        {
            chance = (byte)chance,
            duration = (byte)duration,
            value = value,
        };
        rules.skill_to_edit(index)?.statuses.add(status);
    }

    public void skill_add_conditional_effect(
        int index,
        int conditionType,
        int chance,
        int param0,
        int param1,
        int param2
    )
    {
        debug_log?.line(
            $"[skill_add_conditional_effect] index {index}, conditionType {conditionType}, chance {chance}, param0 {param0}, param1 {param1}, param2 {param2}"
        );
        // One pattern covers both refusals: no such skill, and a list of conditions that is
        // already full.
        if (rules.skill_to_edit(index) is not { cond_count: < SKILL_LIST_SIZE } skill)
            return;
        // The entry at the old count is filled in place and the count moves on: with two
        // conditions present, entry 2 is written and the count becomes 3.
        var added = skill.cond[skill.cond_count++];
        added.condition = new((FightConditionType)conditionType, chance, param0, param1, param2);
        // The entry is reused rather than created, so effects it may still hold must not pass to
        // the new condition.
        added.effects.clear();
    }

    public void skill_add_conditional_effect_effect(
        int index,
        int conditionIndex,
        int effectType,
        int param0,
        int param1,
        int param2
    )
    {
        debug_log?.line(
            $"[skill_add_conditional_effect_effect] index {index}, conditionIndex {conditionIndex}, effectType {effectType}, param0 {param0}, param1 {param1}, param2 {param2}"
        );
        // The index is the condition's place in the order of adding, from 0. The condition has to
        // be added first, since adding it clears the entry's effects.
        if (conditionIndex is >= 0 and < SKILL_LIST_SIZE)
            rules
                .skill_to_edit(index)
                ?.cond[conditionIndex]
                .effects.add(new((FightEffectType)effectType, param0, param1, param2));
    }

    public void skill_add_follow_up(
        int index,
        int followUpIndex,
        int delay,
        int conditionType,
        int chance,
        int param0,
        int param1,
        int param2
    )
    {
        if (rules.skill_to_edit(index) is not { } skill || rules.skill_at(followUpIndex) is not { } next)
            return;
        // The number after the dash is the place the follow-up is about to take, as the count is
        // read before the add.
        debug_log?.line(
            $"[skill_add_follow_up] index {index}-{skill.follow_ups.count}, followUpIndex {followUpIndex}, delay {delay}, conditionType {conditionType}, chance {chance}, param0 {param0}, param1 {param1}, param2 {param2}"
        );
        // The delay is stored with the condition and the skill found above; nothing is run or
        // checked against the condition while loading.
        skill.follow_ups.add(new(new((FightConditionType)conditionType, chance, param0, param1, param2), next, delay));
    }
}
