/*
 * Lets a writer try out a skill's description against the skill's real numbers. Unit, slot and
 * level are the shared choice, and whatever changes them calls TryLoadLoca, which refills key and
 * input. Each drawing pass then looks the skill up again and builds the preview from input, so
 * typing shows at once. Edits stay in input and are lost at the next reload.
 */
namespace VH.View;

// The "Skills" sub-tab: one unit's skill at one slot and level, its description key, a working copy of the text and
// its preview, and the unit's skill rows below.
public sealed partial class DebugViewLoca
{
    /// <summary>
    /// The last slot index; slots run from 0 to 2 in the order of SkillSlotButtons.
    /// </summary>
    const int UltimateSlot = 2;
    const string SkillKeyPrefix = "skill_";

    static readonly string[] SkillSlotButtons = ["Primary", "Secondary", "Ultimate"];
    static readonly string[] LevelButtons = ["Lvl 1", "Lvl 2", "Lvl 3", "Lvl 4", "Lvl 5"];

    readonly DebugUnitPicker unitPicker = new();
    UnitType type = UnitType.None;
    int skillSlot;
    /// <summary>
    /// Counts from 0 as the buttons do, while the skill lookup counts from 1: the button "Lvl 3" is
    /// 2 here and is looked up as 3.
    /// </summary>
    int skillLevel;
    string? key;
    string input = "";
    bool stripRichTags = true;
    Vector2 skillScroll;

    static StaticDataModel Model => GameModel.Instance.StaticData;

    void DrawSkillLoca()
    {
        // While the picker draws itself it has the tab to itself, and the rest is skipped.
        if (unitPicker.TryDraw())
            return;
        if (Gui.Button("Unit: " + type))
            unitPicker.Pick(
                picked =>
                {
                    // Key and text still belong to the unit chosen before, so they are reloaded as
                    // soon as the new one is set.
                    type = picked;
                    TryLoadLoca();
                },
                type
            );
        DebugButtonBar.Draw(SkillSlotButtons, ref skillSlot, _ => TryLoadLoca());
        DebugButtonBar.Draw(LevelButtons, ref skillLevel, _ => TryLoadLoca());
        Gui.BeginHorizontal();
        if (Gui.Button("<- PREV"))
            Previous();
        if (Gui.Button("NEXT ->"))
            Next();
        Gui.EndHorizontal();

        if (!Model.TryGetSkill(type, skillLevel + 1, skillSlot, out var skill))
        {
            Gui.Color = Color.Red;
            Gui.Label(type == UnitType.None ? "Select a unit first!" : "Skill not found!");
            Gui.Color = Color.White;
            return;
        }
        DrawKeyAndText(skill);
        DrawSkillData();
    }

    void DrawKeyAndText(SkillData skill)
    {
        Gui.Space(30);
        Gui.BeginHorizontal();
        if (Gui.Button("Reload Loca Text", 130))
            TryLoadLoca();
        Gui.Space(5);
        var prefix = UnitPrefix(type);
        // Red warns that the skill has no key or that its key does not begin with this unit's
        // name, as when it uses another unit's text. For the prefix "Knight_" the key must begin
        // with "skill_Knight_", in any case.
        Gui.Color =
            key is not null && key.StartsWith(SkillKeyPrefix + prefix, StringComparison.OrdinalIgnoreCase)
                ? Color.White
                : Color.Red;
        Gui.Label("Key: " + (key ?? "- NO KEY SET -"));
        Gui.Color = Color.White;
        Gui.EndHorizontal();
        input = Gui.TextArea(input, TextAreaHeight, id: "locaInput");
        Gui.Space(15);
        stripRichTags = Gui.Toggle(stripRichTags, "Strip Rich Text Tags");
        var titleKey = SkillLocalizer.GetTitleID(skill.EngineId);
        Gui.Label($"Skill #{skill.EngineId}, Title ID: {titleKey}, Title: {LocaProvider.Localize(titleKey)}");
        // Works on the typed text, not the stored one, and fills in the values of the chosen skill
        // and level.
        var preview = SkillLocalizer.ReplacePlaceHolders(skill, Model, input);
        if (stripRichTags)
            preview = TagStripper.StripBadTags(preview) ?? "";
        // The preview is only shown; what is typed into it is dropped on the next pass.
        Gui.TextArea(preview, TextAreaHeight, id: "locaPreview");
        Gui.Space(25);
        Gui.BeginHorizontal();
        DocButton("Skill Doc", BuildSettings.Current.SkillDocUrl);
        DocButton("Loca Doc", BuildSettings.Current.LocaDocUrl);
        Gui.Space(5);
        Gui.Label("Skill Data: ");
        Gui.EndHorizontal();
    }

    void DrawSkillData()
    {
        // Fetched once per pass and shared by all the rows below, rather than once for each skill.
        DebugSkillDisplay.CacheData(out var conditions, out var effects, out var applicators);
        var prefix = UnitPrefix(type);
        // The slot is used as an index here, so SkillSuffixes needs an entry for each slot, in the
        // order of the buttons.
        var suffix = IDData.SkillSuffixes[skillSlot];
        var shown = 0;
        Gui.BeginScrollView(skillScroll);
        foreach (var skill in Model.Skills.Values)
        {
            // The id must start with the unit and may hold the slot's suffix anywhere. The chosen
            // level plays no part, so rows of other levels are listed as well.
            if (
                !skill.Id.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)
                || !skill.Id.Contains(suffix, StringComparison.OrdinalIgnoreCase)
            )
                continue;
            shown++;
            DebugSkillDisplay.ShowSkill(skill, conditions, effects, applicators, showDetails: true, showLoca: false);
        }
        if (shown == 0)
        {
            Gui.Color = Color.Red;
            Gui.Label("No skill data found. Probably not defined yet.");
            Gui.Color = Color.White;
        }
        skillScroll = Gui.EndScrollView();
    }

    /// <summary>Every reload replaces the working copy with the stored text.</summary>
    public bool TryLoadLoca()
    {
        // When nothing is found, key and text are emptied, so that no text of the earlier choice
        // stays under the new one.
        if (!Model.TryGetSkill(type, skillLevel + 1, skillSlot, out var skill))
        {
            (key, input) = (null, "");
            return false;
        }
        key = SkillLocalizer.GetDescriptionKey(skill);
        input = key is null ? "" : LocaProvider.Localize(key);
        return true;
    }

    /// <summary>
    /// Walks through the slots first, then on to the next unit: 0, 1, 2, then slot 0 of the
    /// neighbour. The level returns to the first at each step.
    /// </summary>
    public void Next()
    {
        skillLevel = 0;
        if (skillSlot < UltimateSlot && type != UnitType.None)
            skillSlot++;
        else
            (type, skillSlot) = (CycleUnit(type, +1), 0);
        TryLoadLoca();
    }

    /// <summary>
    /// The mirror of Next: from slot 0 it goes to the ultimate of the unit before, so that stepping
    /// back passes the same skills in reverse.
    /// </summary>
    public void Previous()
    {
        skillLevel = 0;
        if (skillSlot > 0 && type != UnitType.None)
            skillSlot--;
        else
            (type, skillSlot) = (CycleUnit(type, -1), UltimateSlot);
        TryLoadLoca();
    }

    /// <summary>The neighbour in name order; the first and the last stay where they are.</summary>
    public static UnitType CycleUnit(UnitType current, int dir)
    {
        // Enum.GetValues repeats a value that has two names, hence Distinct; a repeat would hold
        // the walk on the same unit. Ordinal order does not depend on the device's language.
        List<UnitType> sorted =
        [
            .. Enum.GetValues<UnitType>()
                .Where(unit => unit != UnitType.None)
                .Distinct()
                .OrderBy(unit => unit.ToString(), StringComparer.Ordinal),
        ];
        if (current == UnitType.None)
            current = sorted[0];
        var index = sorted.IndexOf(current);
        // A value that the enum does not define is returned unchanged. The clamp keeps the step
        // inside the list: with 10 units, index 9 plus 1 stays 9.
        return index < 0 ? current : sorted[Math.Clamp(index + dir, 0, sorted.Count - 1)];
    }

    /// <summary>The unit's name without a trailing element, and an underscore: the start of its skills' ids.</summary>
    public static string UnitPrefix(UnitType unit)
    {
        // If "Fire" is among the suffixes, KnightFire gives "Knight_"; without a match the whole
        // name is kept. The underscore stops Knight from also matching the ids of a unit called
        // Knightess.
        var name = unit.ToString();
        var element = IDData.ElementSuffixes.FirstOrDefault(suffix =>
            name.EndsWith(suffix, StringComparison.OrdinalIgnoreCase)
        );
        return (element is null ? name : name[..^element.Length]) + "_";
    }

    static void DocButton(string caption, string url)
    {
        // A build without the page leaves its button off rather than doing nothing.
        Gui.Enabled = url.Length > 0;
        if (Gui.Button(caption))
            OpenUrlWrapper.Open(url);
        // The switch applies to whatever is drawn next, so it must be turned on again here.
        Gui.Enabled = true;
    }

    const float TextAreaHeight = 80;
}
