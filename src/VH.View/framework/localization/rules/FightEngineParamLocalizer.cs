/*
 * Turns the integer parameters of effects, conditions and passives into display text, choosing the
 * wording by the pair of row type and parameter index. The Localize methods cast the row's numeric
 * type to its enum, then hand the matching number to a small formatter such as Percent, Stat or
 * Duration. Plain conditions and follow-up conditions meet in one overload that takes single
 * values. FillParams is the substitution step that StatusEffectLocalizer and UniquePerkLocalizer
 * share, each passing its own wording function. No state is kept between calls.
 */
using System.Globalization;
using static VH.Generated.FightConditionType;
using static VH.Generated.FightEffectType;
using static VH.Generated.FightPassiveType;

namespace VH.View;

/// <summary>Words the parameters of effects, conditions and passives. One that means nothing to a player is empty.</summary>
public static class FightEngineParamLocalizer
{
    /// <summary>
    /// FillParams asks for the indexes 0 to 2, so a wording function passed to it has to answer all
    /// three.
    /// </summary>
    const int ParamCount = 3;

    /// <summary>
    /// The index picks the wording and not always the field of the same number: index 1 of a heal
    /// names the stat held in Param0. An index outside 0 to 2 matches no arm and gives an empty
    /// text.
    /// </summary>
    public static string LocalizeEffect(StaticEffect effect, int param, bool colorize = true)
    {
        var (p0, p1, p2) = (effect.Param0, effect.Param1, effect.Param2);
        var value = param switch
        {
            0 => p0,
            1 => p1,
            _ => p2,
        };
        // Arms are tried from the top, and the kinds tested by MovesStatus and IsShare mix with
        // the named ones, so a new arm must not be shadowed by an earlier one. An added status
        // with Param2 of 0 takes its length from GetStatusDuration, which gives 1 turn. A stat
        // change reads Param1 as a switch: with Param2 of 20, any Param1 but 0 words it as a
        // percentage, and 0 as the plain number 20. DAMAGE_AP widens to long before Math.Abs,
        // since the lowest int has no positive counterpart.
        return ((FightEffectType)effect.EffectType, param) switch
        {
            (FIGHT_EFFECT_HEAL, 1) or (FIGHT_EFFECT_SHIELD or FIGHT_EFFECT_STAT, 0) => Stat(p0, colorize),
            (FIGHT_EFFECT_HEAL, 2) => Percent(p2),
            (FIGHT_EFFECT_ADD_STATUS, 0) => StatusEffect(p0, colorize),
            (FIGHT_EFFECT_ADD_STATUS, 2) => Duration(p2 == 0 ? GetStatusDuration(p0) : p2, durable: false),
            (FIGHT_EFFECT_REPEAT_ATTACK, 0) => Number(p0),
            (FIGHT_EFFECT_STATUS_DURATION, 0 or 1) => StatusEffect(value, colorize),
            (FIGHT_EFFECT_STATUS_DURATION, 2) => Number(p2),
            (FIGHT_EFFECT_DAMAGE_AP, 0) => Percent(Math.Abs((long)p0)),
            (var kind, 0) when MovesStatus(kind) => StatusEffect(p0, colorize),
            (var kind, 2) when MovesStatus(kind) => Skill(p2),
            (var kind, 0) when IsShare(kind) => Percent(p0),
            (FIGHT_EFFECT_REVIVE_SELF or FIGHT_EFFECT_REVIVE_ALLIES, 0 or 2) => Percent(value),
            (FIGHT_EFFECT_REVIVE_SELF or FIGHT_EFFECT_REVIVE_ALLIES, 1) => StatusEffect(p1, colorize),
            (FIGHT_EFFECT_INCREASE_DAMAGE_BY_STACK or FIGHT_EFFECT_REPEAT_ATTACK_STACK, 0) => StatusEffect(
                p0,
                colorize
            ),
            (FIGHT_EFFECT_INCREASE_DAMAGE_BY_STACK or FIGHT_EFFECT_SHIELD, 1) => Percent(p1),
            (FIGHT_EFFECT_CHANGE_SKILL_COOLDOWNS, 0) => Duration(Math.Abs(p0), durable: false),
            (FIGHT_EFFECT_STAT, 2) => p1 != 0 ? Percent(p2) : Number(p2),
            (FIGHT_EFFECT_SKILL, 0) => Skill(p0),
            (FIGHT_EFFECT_ADD_RANDOM_STATUS, 0 or 1 or 2) => StatusApplicator(value),
            (FIGHT_EFFECT_REPEAT_ATTACK_STACK, 1 or 2) or (FIGHT_EFFECT_REVIVE_ALLY, 1) => Number(value),
            _ => "",
        };
    }

    public static string LocalizeCondition(StaticCondition condition, int param, bool colorize = true) =>
        LocalizeCondition(
            (FightConditionType)condition.ConditionType,
            condition.Param0,
            condition.Param1,
            condition.Param2,
            param,
            colorize
        );

    /// <summary>
    /// A follow-up condition lies in the skill row itself and not in a condition row, so its fields
    /// are unpacked here to reach the shared wording.
    /// </summary>
    public static string LocalizeFollowUpCondition(StaticActiveSkill skill, int param, bool colorize = true) =>
        LocalizeCondition(
            (FightConditionType)skill.FollowUpConditionType,
            skill.FollowUpParam0,
            skill.FollowUpParam1,
            skill.FollowUpParam2,
            param,
            colorize
        );

    /// <summary>
    /// A boosted chance is worded only while param0 is 0; with another value there its indexes 1
    /// and 2 come out empty, like any pair that has no arm.
    /// </summary>
    public static string LocalizeCondition(
        FightConditionType conType,
        int param0,
        int param1,
        int param2,
        int param,
        bool colorize = true
    ) =>
        (conType, param) switch
        {
            (FIGHT_CONDITION_TARGET_HAS_STATUS or FIGHT_CONDITION_CASTER_HAS_STATUS, 0) => StatusEffect(
                param0,
                colorize
            ),
            (FIGHT_CONDITION_TARGET_HAS_STATUS or FIGHT_CONDITION_CASTER_HAS_STATUS, 1) => Number(param1),
            (FIGHT_CONDITION_STATUS_INFLICTED, 0) => StatusEffect(param0, colorize),
            (FIGHT_CONDITION_TARGET_HEALTH or FIGHT_CONDITION_CASTER_HEALTH, 0) => Percent(param0),
            (FIGHT_CONDITION_BOOSTED_CHANCE, 1) when param0 == 0 => StatusEffect(param1, colorize),
            (FIGHT_CONDITION_BOOSTED_CHANCE, 2) when param0 == 0 => Percent(param2),
            _ => "",
        };

    /// <summary>
    /// The row's ConditionType is read as a FightPassiveType here, a different enum from the one
    /// that LocalizeCondition casts to.
    /// </summary>
    public static string LocalizePassive(StaticPassiveSkill passive, int param, bool colorize = true) =>
        ((FightPassiveType)passive.ConditionType, param) switch
        {
            (FIGHT_PASSIVE_TRY_ADD_STATUS, 0) => StatusEffect(passive.Param0, colorize),
            (FIGHT_PASSIVE_RECEIVE_STATUS, 1) => StatusEffect(passive.Param1, colorize),
            (FIGHT_PASSIVE_DAMAGE, 1) => Percent(passive.Param1),
            _ => "",
        };

    /// <summary>
    /// The same number counts stacks or turns depending on the flag, and LocalizePlural gets both
    /// word forms along with the value.
    /// </summary>
    public static string Duration(int value, bool durable) =>
        durable
            ? LocaProvider.LocalizePlural("stack", "stacks", value)
            : LocaProvider.LocalizePlural("turn", "turns", value);

    public static string Percent(long value) => value.ToPercentString();

    /// <summary>
    /// The invariant culture keeps the digits and the minus sign the same whatever the culture of
    /// the device.
    /// </summary>
    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Stat(int value, bool colorize = true, bool shortLoca = false)
    {
        var name = ((StatType)value).Localize(shortLoca);
        return colorize ? name.Colorize(Color.Yellow) : name;
    }

    /// <summary>
    /// An id without a skill gives a visible marker such as "{skill:17}" instead of a title.
    /// </summary>
    public static string Skill(int engineId) =>
        SkillLocalizer.GetTitleID(engineId) is { } key ? LocaProvider.Localize(key) : SkillLocalizer.Missing(engineId);

    public static string StatusApplicator(int index) => $"StatusApp{index}";

    public static string StatusEffect(int engineId, bool colorize = true) =>
        StatusEffectLocalizer.GetTitle(engineId, colorize);

    /// <summary>How long a status lasts when its effect does not say; the same for all of them.</summary>
    public static int GetStatusDuration(int engineId) => 1;

    /// <summary>Fills "%[p0]", "%[p1]" and "%[p2]".</summary>
    internal static string FillParams(string text, Func<int, string> localizeParam, StringComparison comparison)
    {
        // Each pass works on the result of the one before, and localizeParam runs for all three
        // indexes even if the text lacks the placeholder. The comparison decides whether "%[P0]"
        // counts as "%[p0]".
        for (var param = 0; param < ParamCount; param++)
            text = text.Replace($"%[p{param}]", localizeParam(param), comparison);
        return text;
    }

    /// <summary>
    /// These kinds share one layout: Param0 is worded as a status and Param2 as a skill.
    /// </summary>
    static bool MovesStatus(FightEffectType kind) =>
        kind
            is FIGHT_EFFECT_DISPEL
                or FIGHT_EFFECT_DISPEL1
                or FIGHT_EFFECT_STEAL_STATUS
                or FIGHT_EFFECT_TRANSFER_STATUS;

    /// <summary>
    /// For these kinds Param0 is worded as a percentage. FIGHT_EFFECT_REVIVE_ALLY also has an arm
    /// of its own for index 1.
    /// </summary>
    static bool IsShare(FightEffectType kind) =>
        kind
            is FIGHT_EFFECT_STEAL_AP
                or FIGHT_EFFECT_INCREASE_DAMAGE_BY_HP_LOST
                or FIGHT_EFFECT_HEAL_BY_INFLICTED_DAMAGE
                or FIGHT_EFFECT_CHANGE_MAX_HP_BY_DAMAGE
                or FIGHT_EFFECT_REFLECT_DMG
                or FIGHT_EFFECT_REVIVE_ALLY;
}
