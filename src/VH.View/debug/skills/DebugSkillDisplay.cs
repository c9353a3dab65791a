/*
 * Draws one skill of the static data and answers whether a skill uses a given condition or effect
 * type. A caller first fills the three dictionaries with CacheData and passes them on; ShowSkill
 * then sends passive skills to ShowPassiveSkill, and active ones through ShowHeader to the detail
 * methods. True from ShowSkill means that the id was clicked. Column, Line and Cut are the shared
 * helpers for drawing and naming; Column leaves its colour set, so its callers restore white,
 * while Line does so itself.
 */
using Applicators = System.Collections.Generic.Dictionary<int, VH.Generated.StaticStatusApplicator>;
using Conditions = System.Collections.Generic.Dictionary<int, VH.Generated.StaticCondition>;
using Effects = System.Collections.Generic.Dictionary<int, VH.Generated.StaticEffect>;

namespace VH.View;

/// <summary>
/// One skill of the static data for the developer browsers: its numbers, and on request its follow-up, conditions,
/// effects, status applicators and texts, each in words and in colours that make broken data stand out.
/// </summary>
public static partial class DebugSkillDisplay
{
    /// <summary>
    /// A mask for one bit of a status's Flags, not a value to compare with.
    /// </summary>
    const int DurableFlag = 4;
    const int AllyTargets = 100;
    /// <summary>
    /// Chances are percentages, and this is compared with both follow-up and condition chances.
    /// </summary>
    const int Guaranteed = 100;
    const float Indent = 40;
    const float EffectIndent = 60;
    const float BulletWidth = 20;

    static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f);
    static readonly Color Cyan = new(0, 1, 1);
    static readonly Color Magenta = new(1, 0, 1);
    static readonly Color Orange = new(1, 0.5f, 0);
    static readonly Color LightGreen = new(0.8f, 1, 0.8f);
    static readonly Color LightYellow = new(1, 1, 0.8f);
    static readonly Color ApplicatorOrange = new(1, 0.8f, 0.5f);
    static readonly Color HealPercent = new(0.3f, 1, 0);

    /// <summary>
    /// Fetched on each use, so nothing here keeps an old model; the dictionaries from CacheData are
    /// the caller's to rebuild when the data changes.
    /// </summary>
    static StaticDataModel Model => GameModel.Instance.StaticData;

    /// <summary>The lookup tables by id; a later row of an id replaces an earlier one.</summary>
    public static void CacheData(out Conditions conditions, out Effects effects, out Applicators applicators)
    {
        var data = Model.Data;
        (conditions, effects, applicators) = ([], [], []);
        // Assigning through the indexer lets a repeated id overwrite, where Add would throw.
        foreach (var row in FlatVector.Rows(data.ConditionsLength, data.Conditions))
            conditions[row.Id] = row;
        foreach (var row in FlatVector.Rows(data.EffectsLength, data.Effects))
            effects[row.Id] = row;
        foreach (var row in FlatVector.Rows(data.StatusapplicatorLength, data.Statusapplicator))
            applicators[row.Id] = row;
    }

    /// <summary>True when the skill's id was clicked; its other lines are then left for the next pass.</summary>
    public static bool ShowSkill(
        SkillData skill,
        Conditions conditions,
        Effects effects,
        Applicators applicators,
        bool showDetails,
        bool showLoca
    )
    {
        // Passive skills have a single row, so showDetails has no effect on them.
        if (!skill.IsActive)
            return ShowPassiveSkill(skill, Model, showLoca);
        if (ShowHeader(skill.Active))
            return true;
        if (!showDetails)
            return false;
        ShowFollowUp(skill.Active);
        ShowConditions(skill.Active, conditions, effects);
        ShowApplicators(skill.Active, applicators);
        if (showLoca)
            ShowLoca(skill);
        return false;
    }

    /// <summary>
    /// False for passive skills, and a condition counts only if its id is in the dictionary.
    /// </summary>
    public static bool SkillHasConditionType(SkillData skill, Conditions conditions, FightConditionType type) =>
        skill.IsActive && ConditionsOf(skill.Active, conditions).Any(condition => condition.ConditionType == (int)type);

    /// <summary>
    /// Goes from the skill's conditions to their effect ids and looks these up; effects under an
    /// unknown condition are not reached, and the search ends at the first match.
    /// </summary>
    public static bool SkillHasEffectType(
        SkillData skill,
        Conditions conditions,
        Effects effects,
        FightEffectType type
    ) =>
        skill.IsActive
        && ConditionsOf(skill.Active, conditions)
            .SelectMany(condition => FlatVector.Values(condition.EffectsLength, condition.Effects))
            .Any(id => id > 0 && effects.TryGetValue(id, out var effect) && effect.EffectType == (int)type);

    /// <summary>A value with what it means: the meaning alone where it is the value as a percentage.</summary>
    public static string JoinLoca(string value, string meaning) =>
        meaning.Length == 0 || meaning == value ? value
        : meaning == value + "%" ? meaning
        : value + "(" + meaning + ")";

    /// <summary>
    /// The filter runs before the lookup, so the indexer does not meet a missing key. Ids that
    /// occur twice yield their condition twice.
    /// </summary>
    static IEnumerable<StaticCondition> ConditionsOf(StaticActiveSkill skill, Conditions conditions) =>
        FlatVector
            .Values(skill.ConditionsLength, skill.Conditions)
            .Where(id => id > 0 && conditions.ContainsKey(id))
            .Select(id => conditions[id]);

    static bool ShowHeader(StaticActiveSkill skill)
    {
        Gui.BeginHorizontal();
        Column(skill.EngineId.ToString(), 40, Color.White);
        var clicked = Gui.Button(skill.Id ?? "", width: 250);
        // Closes the row before leaving, so the layout calls stay paired; the other columns are
        // missing for that pass.
        if (clicked)
        {
            Gui.EndHorizontal();
            return true;
        }
        Column("Lvl " + skill.Level, 40, Color.White);
        Column(DamageText(1, skill.DamagePerc1, skill.DamagePercSourceStat1), 120, DamageColor(skill.DamagePerc1));
        Column(DamageText(2, skill.DamagePerc2, skill.DamagePercSourceStat2), 120, DamageColor(skill.DamagePerc2));
        Column("DmgT: " + Cut(skill.DamageType.ToString(), "DAMAGE_"), 120, ColorOf(skill.DamageType));
        Column("VAR: " + skill.DamageVariance, 50, Color.White);
        Column(TargetName(skill.TargetType), 200, ColorOf(skill.TargetType));
        Column("CD: " + skill.Cooldown, 40, skill.Cooldown == 0 ? Grey : Color.White);
        Gui.EndHorizontal();
        Gui.Color = Color.White;
        return false;
    }

    /// <summary>
    /// The stat is a plain number in the data; one that StatType does not define prints as that
    /// number, since Cut finds no prefix to remove.
    /// </summary>
    static string DamageText(int number, int percent, int stat) =>
        $"DMG{number}: {percent} ({Cut(((StatType)stat).ToString(), "STAT_")})";

    static Color DamageColor(int percent) => percent < 1 ? Grey : Color.White;

    static Color ColorOf(DamageType type) =>
        type switch
        {
            DamageType.DAMAGE_NONE => Grey,
            DamageType.DAMAGE_NORMAL => Orange,
            DamageType.DAMAGE_TRUE => Magenta,
            DamageType.DAMAGE_AP => Cyan,
            DamageType.DAMAGE_HEAL => Color.Green,
            DamageType.DAMAGE_HEAL_PERCENT => HealPercent,
            _ => Color.White,
        };

    /// <summary>
    /// TARGET_NONE is tested first so that its number does not decide the colour. Of the others, 99
    /// is yellow and 100 is green.
    /// </summary>
    static Color ColorOf(TargetType type) =>
        type == TargetType.TARGET_NONE ? Color.Red
        : (int)type < AllyTargets ? Yellow
        : Color.Green;

    /// <summary>
    /// A name such as TARGET_ADJACENT_X would read ADJ_X.
    /// </summary>
    static string TargetName(TargetType type) => Cut(type.ToString(), "TARGET_").Replace("ADJACENT", "ADJ");

    static string Cut(string name, string prefix) =>
        name.StartsWith(prefix, StringComparison.Ordinal) ? name[prefix.Length..] : name;

    static void Column(string text, float width, Color color)
    {
        Gui.Color = color;
        Gui.Label(text, width);
    }

    /// <summary>One indented detail line in a colour of its own.</summary>
    static void Line(string text, Color color, float indent = Indent, float? width = null)
    {
        Gui.BeginHorizontal();
        // Takes up empty space of the indent's width before the bullet, so effects at 60 sit
        // further right than their condition at 40.
        Gui.GetRect(indent, 0);
        Gui.Color = color;
        Gui.Label(" + ", BulletWidth);
        Gui.Label(text, width);
        Gui.Color = Color.White;
        Gui.EndHorizontal();
    }
}
