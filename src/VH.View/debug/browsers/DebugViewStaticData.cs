/*
 * Runs the static data browser in immediate mode: each call to Draw reads the model, draws the
 * controls and stores what they return for the next call. Draw stops early while no data file is
 * loaded; otherwise the toolbar index picks the method of one tab. A tab draws its rows through
 * Scrolled, which must get the stored position and give back the new one. Gui.Color is shared
 * state with white as its resting value, so code that tints a control sets white again afterwards.
 */
namespace VH.View;

/// <summary>The "Static" tab: the rows of the static data file, filtered, with their texts marked present or missing.</summary>
public sealed partial class DebugViewStaticData
{
    /// <summary>
    /// Caps the skill rows drawn at once. Matches beyond it are not counted either, so the footer
    /// never reports more than 200 displayed.
    /// </summary>
    const int SkillLimit = 200;
    const int SearchWidth = 150;
    /// <summary>
    /// The first type number that counts as negative: 31999 is positive, 32000 negative.
    /// </summary>
    const int NegativeStatus = 32000;
    const string FightPrefix = "FIGHT_";
    /// <summary>
    /// Added to a name key to get the key of its description: "abc" leads to "abc_desc".
    /// </summary>
    const string DescriptionSuffix = "_desc";
    const float TextWidth = 200;
    const float DescriptionWidth = 1000;

    // Wide enough for the longest filter name, so that a narrow screen still shows the filter.
    const int PickerWidth = 120;

    /// <summary>
    /// The order is tied to the switch in Draw, which goes by index. A name moved or inserted here
    /// needs the same change there.
    /// </summary>
    static readonly string[] SubTabs = ["Skills", "Status", "Talents", "Units", "Campaign", "Equipment", "Chests"];
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    static readonly Color Cyan = new(0, 1, 1);
    static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f);

    int tab;
    Vector2 skillScroll;
    Vector2 statusScroll;
    Vector2 talentScroll;
    Vector2 unitScroll;
    Vector2 campaignScroll;
    Vector2 equipmentScroll;
    Vector2 chestScroll;
    bool showSkillDetail = true;
    bool showSkillLoca;
    bool showSkillActive = true;
    bool showSkillPassive = true;
    /// <summary>
    /// Starting at one level keeps the other levels of the skills out of the list until they are
    /// asked for.
    /// </summary>
    StaticDataShowLevel showSkillLevel = StaticDataShowLevel.Level1;
    /// <summary>
    /// For this and the next three filters the zero value means "not set": IsListed skips a filter
    /// at its default, and ShowSkills clears them by assigning 0.
    /// </summary>
    FightConditionType showConditionType;
    FightEffectType showEffectType;
    FightPassiveType showPassiveType;
    TargetType showTargetType;
    string skillSearch = "";
    bool showPositiveEffects = true;
    bool showNegativeEffects = true;
    string statusSearch = "";
    string unitSearch = "";
    /// <summary>
    /// This and the other three pickers below start at their zero member, which lets all rows
    /// through.
    /// </summary>
    StaticDataShowHostsideRarity showUnitRarity;
    StaticDataShowElement showUnitElement;
    StaticDataShowEquipmentRarity showEquipmentRarity;
    StaticDataShowEquipmentType showEquipmentType;
    bool showEquipmentNormal = true;
    bool showEquipmentSets = true;
    bool showEquipmentUniques = true;

    /// <summary>
    /// Read from the game model at each use, so a model that has been replaced is picked up on the
    /// next draw.
    /// </summary>
    static StaticDataModel Model => GameModel.Instance.StaticData;

    public void Draw()
    {
        // The tabs read the loaded data without checks of their own, so this test must come before
        // them.
        if (string.IsNullOrEmpty(Model.LoadedFileName))
        {
            Gui.Label("Must be in play mode & static data loaded");
            return;
        }
        Gui.Label("Static Data File: " + Model.LoadedFileName);
        tab = Gui.Toolbar(tab, SubTabs);
        Gui.Space(10);
        // The last arm takes Chests, index 6, and any other index. A tab added at the end would
        // show the chests until it has its own arm.
        Action show = tab switch
        {
            0 => ShowSkills,
            1 => ShowStatusEffects,
            2 => ShowTalents,
            3 => ShowUnits,
            4 => ShowCampaign,
            5 => ShowEquipment,
            _ => ShowChests,
        };
        show();
    }

    /// <summary>Whether a search lists a skill: a whole number is an engine id, anything else a part of the id.</summary>
    public static bool SkillMatches(SkillData skill, string search) =>
        search.Length == 0
        || (
            int.TryParse(search, out var engineId)
                ? skill.EngineId == engineId
                : skill.Id.Contains(search, StringComparison.OrdinalIgnoreCase)
        );

    void ShowSkills()
    {
        // The three tables are fetched once per draw and then shared by the filter and by the
        // drawing of each skill.
        DebugSkillDisplay.CacheData(out var conditions, out var effects, out var applicators);
        Gui.BeginHorizontal();
        showSkillDetail = Gui.Toggle(showSkillDetail, "Details", 80);
        showSkillLoca = Gui.Toggle(showSkillLoca, "Loca", 80);
        showSkillActive = Gui.Toggle(showSkillActive, "Active", 80);
        // Tints only the next toggle. Without the return to white below, the pickers after it
        // would be cyan too.
        Gui.Color = Cyan;
        showSkillPassive = Gui.Toggle(showSkillPassive, "Passive", 80);
        Gui.Color = Color.White;
        DebugEnumPicker.Draw(showSkillLevel, value => showSkillLevel = value);
        DebugEnumPicker.Draw(showConditionType, value => showConditionType = value, FightPrefix);
        DebugEnumPicker.Draw(showEffectType, value => showEffectType = value, FightPrefix);
        DebugEnumPicker.Draw(showPassiveType, value => showPassiveType = value, FightPrefix);
        DebugEnumPicker.Draw(showTargetType, value => showTargetType = value, FightPrefix);
        skillSearch = Gui.TextField(skillSearch, SearchWidth, id: "skillSearch");
        Gui.EndHorizontal();
        Gui.Space(10);
        var (listed, total) = (0, Model.Skills.Count);
        skillScroll = Scrolled(skillScroll, () =>
        {
            foreach (var skill in Model.Skills.Values)
            {
                // The limit is tested first, so once 200 skills are drawn the remaining ones are
                // passed over without running the filters.
                if (listed >= SkillLimit || !IsListed(skill, conditions, effects))
                    continue;
                listed++;
                // A true result switches the view to the skills related to this one: the four type
                // filters are cleared, as they could hide some of them, and the search is
                // replaced. The level picker and the Active and Passive toggles stay as they are.
                if (
                    DebugSkillDisplay.ShowSkill(skill, conditions, effects, applicators, showSkillDetail, showSkillLoca)
                )
                {
                    (showConditionType, showEffectType, showPassiveType, showTargetType) = (0, 0, 0, 0);
                    // Keeps the id up to and including its first underscore: "hero_fire_1" gives
                    // "hero_". Without an underscore IndexOf is -1, the range ends at 0 and the
                    // search becomes empty, which lists all ids. The kept underscore also stops
                    // SkillMatches from reading a numeric prefix as an engine id.
                    skillSearch = skill.Id[..(skill.Id.IndexOf('_') + 1)];
                }
            }
        });
        Footer($"Displayed: {listed.ToNumberString()} / {total.ToNumberString()} (limit: {SkillLimit})");
    }

    /// <summary>Each filter that is set narrows the list; the type filters of one kind leave out the other kind.</summary>
    bool IsListed(
        SkillData skill,
        Dictionary<int, StaticCondition> conditions,
        Dictionary<int, StaticEffect> effects
    ) =>
        SkillMatches(skill, skillSearch)
        && (showSkillLevel == StaticDataShowLevel.AllLevels || (int)showSkillLevel == skill.Level)
        && (skill.IsActive ? showSkillActive : showSkillPassive)
        && (
            showConditionType == default
            || DebugSkillDisplay.SkillHasConditionType(skill, conditions, showConditionType)
        )
        && (
            showEffectType == default
            || DebugSkillDisplay.SkillHasEffectType(skill, conditions, effects, showEffectType)
        )
        && (showPassiveType == default || !skill.IsActive && skill.Passive.ConditionType == (int)showPassiveType)
        && (showTargetType == default || skill.IsActive && skill.Active.TargetType == showTargetType);

    void ShowStatusEffects()
    {
        Gui.BeginHorizontal();
        Gui.Color = Color.Green;
        showPositiveEffects = Gui.Toggle(showPositiveEffects, "Show Positive", 150);
        Gui.Color = Color.Red;
        showNegativeEffects = Gui.Toggle(showNegativeEffects, "Show Negative", 150);
        Gui.Color = Color.White;
        statusSearch = Gui.TextField(statusSearch, SearchWidth, id: "statusSearch");
        Gui.EndHorizontal();
        Gui.Space(10);
        var listed = 0;
        statusScroll = Scrolled(statusScroll, () =>
        {
            foreach (var effect in Model.StatusEffects.Values)
            {
                var positive = effect.Type < NegativeStatus;
                // The sign of the effect decides which toggle applies to it. Type 0 lies below the
                // threshold, so it follows the positive toggle.
                if (!(positive ? showPositiveEffects : showNegativeEffects) || !Contains(effect.Id, statusSearch))
                    continue;
                listed++;
                StatusRow(effect, positive);
            }
        });
        Footer($"Displayed: {listed} / {Model.StatusEffects.Count}");
    }

    static void StatusRow(StaticStatusEffect effect, bool positive)
    {
        Gui.BeginHorizontal();
        Cell(effect.EngineId.ToString(), 40, Color.White);
        Cell(effect.Id ?? "", 200, Color.White);
        var type = effect.StatusType ?? "";
        // Type 0 is caught before the sign is used, since it would otherwise be shown in green
        // like a normal positive effect.
        if (effect.Type == 0)
            Cell($"(!) {type} - NO TYPE!", 250, Yellow);
        else
            Cell(type, 250, positive ? Color.Green : Color.Red);
        Cell("DLimit: " + effect.DurationLimit, 80, GreyWhenZero(effect.DurationLimit));
        Cell("Flags: " + effect.Flags, 80, GreyWhenZero(effect.Flags));
        Cell("P0: " + effect.Param0, 60, GreyWhenZero(effect.Param0));
        Cell("P1: " + effect.Param1, 60, GreyWhenZero(effect.Param1));
        Cell("P2: " + effect.Param2, 60, GreyWhenZero(effect.Param2));
        // The title key is built from the effect's id, with a null id passed on as an empty text.
        var titleKey = StatusEffectLocalizer.GetTitleID(effect.Id ?? "");
        TextCell(titleKey, TextWidth);
        TextCell(titleKey + DescriptionSuffix, DescriptionWidth);
        Gui.EndHorizontal();
    }

    /// <summary>
    /// Runs the content at once, between the begin and end calls, so locals changed inside it are
    /// final when this returns. The caller must store the result, or the view falls back to its old
    /// position on the next draw.
    /// </summary>
    static Vector2 Scrolled(Vector2 position, Action content)
    {
        Gui.BeginScrollView(position, horizontal: true);
        content();
        return Gui.EndScrollView();
    }

    static void Footer(string text)
    {
        Gui.Color = Grey;
        Gui.Label(text);
        Gui.Color = Color.White;
    }

    /// <summary>
    /// Sets white afterwards rather than the colour found before, so a tint set by a caller does
    /// not outlast the first cell.
    /// </summary>
    static void Cell(string text, float width, Color color)
    {
        Gui.Color = color;
        Gui.Label(text, width);
        Gui.Color = Color.White;
    }

    /// <summary>
    /// Takes a long so that counts, parameters and flags cast to a number can share it.
    /// </summary>
    static Color GreyWhenZero(long value) => value == 0 ? Grey : Color.White;

    /// <summary>
    /// Asks the same question as TextCell, so a text is green exactly when it was found.
    /// </summary>
    static Color TextColor(string key) => LocaProvider.HasLoca(key) ? Color.Green : Color.Red;

    /// <summary>The text of a key in green, or the key itself in red where the language lacks it.</summary>
    static void TextCell(string key, float width) =>
        Cell(LocaProvider.HasLoca(key) ? LocaProvider.Localize(key) : key, width, TextColor(key));

    /// <summary>
    /// An empty search matches everything, even a null text. Otherwise null counts as empty and
    /// does not match, and case is ignored.
    /// </summary>
    static bool Contains(string? text, string search) =>
        search.Length == 0 || (text ?? "").Contains(search, StringComparison.OrdinalIgnoreCase);
}
