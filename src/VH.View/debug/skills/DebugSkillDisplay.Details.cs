/*
 * Draws what follows a skill's header: the follow-up, the conditions with their effects, and the
 * status applicators, plus the single row of a passive skill and the texts of either. Conditions,
 * effects and applicators come from the dictionaries passed in, while follow-ups and statuses are
 * looked up in Model. Raw parameters go through JoinLoca, so that the number stands beside its
 * meaning, and Line or Column draws the result. Ids that lead nowhere show in red for follow-ups,
 * applicators and a passive's triggered skill, but are skipped for conditions and effects.
 */
using Applicators = System.Collections.Generic.Dictionary<int, VH.Generated.StaticStatusApplicator>;
using Conditions = System.Collections.Generic.Dictionary<int, VH.Generated.StaticCondition>;
using Effects = System.Collections.Generic.Dictionary<int, VH.Generated.StaticEffect>;

namespace VH.View;

// The lines below a skill's header, and the one row of a passive skill.
public static partial class DebugSkillDisplay
{
    static void ShowFollowUp(StaticActiveSkill skill)
    {
        if (string.IsNullOrEmpty(skill.FollowUpId))
            return;
        // The follow-up is looked for at the skill's own level, so one that exists only at other
        // levels counts as not found.
        var identifier = new SkillIdentifier(skill.FollowUpId, skill.Level, 0);
        if (!Model.Skills.TryGetValue(identifier, out var followUp))
        {
            Line($"follow up: {identifier} not found!", Color.Red, width: 200);
            return;
        }
        var parameters = string.Join(", ", Enumerable.Range(0, 3).Select(n => $"p{n} " + FollowUpParam(skill, n)));
        var head = $"{skill.FollowUpId}({followUp.EngineId})";
        var type = (FightConditionType)skill.FollowUpConditionType;
        var condition = Cut(type.ToString(), "FIGHT_CONDITION_");
        // Guaranteed needs both no condition and a chance of 100. A chance of 0 is flagged
        // whatever the condition, and the rest, such as no condition with chance 50, prints both
        // values.
        if (type == FightConditionType.FIGHT_CONDITION_NONE && skill.FollowUpChance == Guaranteed)
            Line($"[f] GUARANTEED follow up: {head}, {parameters}", LightGreen);
        else if (skill.FollowUpChance == 0)
            Line($"[f] IMPOSSIBLE (0 chance) follow up: {head}, con {condition}, chance 0, {parameters}", Color.Red);
        else
            Line($"[f] follow up: {head}, con {condition}, chance {skill.FollowUpChance}, {parameters}", LightGreen);
    }

    static string FollowUpParam(StaticActiveSkill skill, int n)
    {
        var value = n switch
        {
            0 => skill.FollowUpParam0,
            1 => skill.FollowUpParam1,
            _ => skill.FollowUpParam2,
        };
        // JoinLoca merges the two: 15 with 15% gives 15%, 3 with an empty meaning gives 3, and 3
        // with x gives 3(x).
        return JoinLoca(value.ToString(), FightEngineParamLocalizer.LocalizeFollowUpCondition(skill, n, false));
    }

    /// <summary>Numbered by position, so a skipped condition or effect keeps its number free.</summary>
    static void ShowConditions(StaticActiveSkill skill, Conditions conditions, Effects effects)
    {
        foreach (var (index, id) in FlatVector.Values(skill.ConditionsLength, skill.Conditions).Index())
        {
            if (id < 1 || !conditions.TryGetValue(id, out var condition))
                continue;
            // Ids 7, 0, 9 give at most c1 and c3, matching the positions in the skill's data.
            var c = index + 1;
            var type = (FightConditionType)condition.ConditionType;
            var parameters = string.Join(
                ", ",
                Enumerable
                    .Range(0, 3)
                    .Select(n => $"p{n} " + Param(condition, n, FightEngineParamLocalizer.LocalizeCondition))
            );
            // With a condition the chance is printed even at 100; without one, 100 reads as
            // guaranteed and anything else as a chance.
            Line(
                type != FightConditionType.FIGHT_CONDITION_NONE
                        ? $"[c{c}] conditional effects ({Cut(type.ToString(), "FIGHT_CONDITION_")}, C:{condition.Chance}, {parameters}):"
                    : condition.Chance == Guaranteed ? $"[c{c}] GUARANTEED effects (no condition, chance 100%):"
                    : $"[c{c}] conditional effects (no condition, chance {condition.Chance}%):",
                LightYellow
            );
            // Effects are numbered the same way within their condition, so the second effect of
            // the third condition is [c3e2].
            foreach (var (number, effectId) in FlatVector.Values(condition.EffectsLength, condition.Effects).Index())
                if (effectId > 0 && effects.TryGetValue(effectId, out var effect))
                    ShowEffect(effect, c, number + 1);
        }
    }

    static void ShowEffect(StaticEffect effect, int c, int e)
    {
        var type = Cut(((FightEffectType)effect.EffectType).ToString(), "FIGHT_EFFECT_");
        var parameters = string.Join(
            ", ",
            Enumerable.Range(0, 3).Select(n => $"p{n} " + Param(effect, n, FightEngineParamLocalizer.LocalizeEffect))
        );
        Line($"[c{c}e{e}] effect: {type}, {parameters}", LightYellow, EffectIndent);
    }

    static string Param(StaticCondition row, int n, Func<StaticCondition, int, bool, string> meaning) =>
        JoinLoca(ParamOf(row.Param0, row.Param1, row.Param2, n).ToString(), meaning(row, n, false));

    static string Param(StaticEffect row, int n, Func<StaticEffect, int, bool, string> meaning) =>
        JoinLoca(ParamOf(row.Param0, row.Param1, row.Param2, n).ToString(), meaning(row, n, false));

    /// <summary>
    /// Any n other than 0 or 1 gives p2; callers pass 0 to 2.
    /// </summary>
    static int ParamOf(int p0, int p1, int p2, int n) =>
        n switch
        {
            0 => p0,
            1 => p1,
            _ => p2,
        };

    static void ShowApplicators(StaticActiveSkill skill, Applicators applicators)
    {
        // Unlike conditions, an id of 0 or less is not passed over here but shown as not found.
        foreach (var (index, id) in FlatVector.Values(skill.StatusApplicatorLength, skill.StatusApplicator).Index())
        {
            var s = index + 1;
            // The status is looked up only once its applicator is known, and its flags are read
            // only once the status is found. Durable is one bit of Flags: 6 & 4 is 4, so 6 is
            // durable, while 3 is not. For durable ones the duration is printed as a number of
            // stacks.
            if (id <= 0 || !applicators.TryGetValue(id, out var applicator))
                Line($"applicator id: {id} not found!", Color.Red);
            else if (!Model.StatusEffects.TryGetValue(applicator.Status ?? "", out var status))
                Line($"applicator status: {applicator.Status} not found!", Color.Red);
            else if ((status.Flags & DurableFlag) != 0)
                Line(
                    $"[s{s}] applies {applicator.Duration} stack(s) of {status.Id}({status.EngineId}, durable) with chance {applicator.Chance}%",
                    ApplicatorOrange
                );
            else
                Line(
                    $"[s{s}] applies {status.Id}({status.EngineId}) with chance {applicator.Chance}% for duration {applicator.Duration}",
                    ApplicatorOrange
                );
        }
    }

    /// <summary>
    /// Returns true when the id button is clicked and then leaves the rest of the row undrawn.
    /// </summary>
    public static bool ShowPassiveSkill(SkillData skill, StaticDataModel model, bool showLoca)
    {
        var passive = skill.Passive;
        Gui.BeginHorizontal();
        Column(passive.EngineId.ToString(), 40, Cyan);
        if (Gui.Button(passive.Id ?? "", width: 250))
        {
            // The row must be closed before leaving, or the Begin and End calls would no longer
            // pair up.
            Gui.EndHorizontal();
            Gui.Color = Color.White;
            return true;
        }
        Column("Lvl " + passive.Level, 40, Cyan);
        var condition = (FightPassiveType)passive.ConditionType;
        Column(
            "Con: " + Cut(condition.ToString(), "FIGHT_PASSIVE_"),
            200,
            passive.ConditionType == 0 ? Color.Red : Color.White
        );
        Column("Chance: " + passive.Chance, 80, passive.Chance <= 0 ? Color.Red : Color.White);
        for (var n = 0; n < 3; n++)
        {
            var value = ParamOf(passive.Param0, passive.Param1, passive.Param2, n).ToString();
            Column(
                $"P{n}: " + JoinLoca(value, FightEngineParamLocalizer.LocalizePassive(passive, n, false)),
                140,
                Color.White
            );
        }
        // Green when the triggered skill has the passive's level, yellow when the level differs
        // and red when the engine id is unknown.
        if (model.SkillsByEngineID.TryGetValue(passive.SkillId, out var triggered))
            Column(
                $"Skill: {passive.SkillId}({triggered.Id}, Lvl {triggered.Level})",
                300,
                triggered.Level == passive.Level ? Color.Green : Yellow
            );
        else
            Column($"Skill: {passive.SkillId}(???)", 300, Color.Red);
        Gui.EndHorizontal();
        Gui.Color = Color.White;
        if (showLoca)
            ShowLoca(skill);
        return false;
    }

    /// <summary>Only skills named without a trailing number carry texts.</summary>
    public static void ShowLoca(SkillData skill)
    {
        // The length test comes first because [^1] throws on an empty string. An id such as abc2
        // is left out, abc is shown.
        if (skill.Id.Length == 0 || char.IsDigit(skill.Id[^1]))
            return;
        Gui.BeginHorizontal();
        var titleKey = SkillLocalizer.GetTitleID(skill.EngineId);
        var hasTitle = LocaProvider.HasLoca(titleKey);
        // Without a text the key itself is shown in red, so that it can be seen which one is
        // missing.
        Column(hasTitle ? LocaProvider.Localize(titleKey) : titleKey ?? "", 200, hasTitle ? Color.Green : Color.Red);
        var key = SkillLocalizer.GetDescriptionKey(skill);
        if (key is not null && LocaProvider.HasLoca(key))
            Column(SkillLocalizer.GetDescription(skill, key), 500, Color.Green);
        else
            Column("loca missing", 500, Color.Red);
        Gui.EndHorizontal();
        Gui.Color = Color.White;
    }
}
