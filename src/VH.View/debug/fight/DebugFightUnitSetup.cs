/*
 * Keeps the state of one unit editor in static members: the index being edited and the raw texts
 * of its fields. Start fills the texts from a unit, Draw shows them and stores what is typed, and
 * Save parses them into the chosen unit or into a whole side and closes the editor. Hero and enemy
 * slots share one index range, heroes first, so Draw and Save need the same two arrays that
 * Start's index refers to.
 */
using System.Globalization;

namespace VH.View;

/// <summary>Edits level, upgrade, ascension, talents and the extra talent of one slot of the fight tab, or of a side.</summary>
public static partial class DebugFightUnitSetup
{
    /// <summary>
    /// Has to be tested before the index is used as a slot, because -1 would also pass the check
    /// for a hero slot.
    /// </summary>
    public const int Closed = -1;
    public const int AllEnemies = 1000;
    public const int AllHeroes = 1001;
    const int HeroSlots = 5;
    const int TextCount = 20;
    const int LevelText = 0;
    const int UpgradeText = 1;
    const int AscensionText = 2;
    const int ExtraTypeText = 3;
    /// <summary>
    /// The four parameters take texts 4 to 7, straight after the extra talent type.
    /// </summary>
    const int FirstParamText = 4;
    const int ParamCount = 4;
    const float LabelWidth = 100;
    const float Gap = 10;

    /// <summary>
    /// Indexed by the text's own number, so the order must stay level, upgrade, ascension. Texts
    /// from 3 upwards have no entry and are not clamped.
    /// </summary>
    static readonly (int Min, int Max)[] Limits = [(1, 1000), (0, 100), (0, 100)];

    public static int UnitSetupIndex { get; private set; } = Closed;

    public static string[] UnitSetupTexts { get; } = [.. Enumerable.Repeat("", TextCount)];

    /// <summary>An empty slot, or an empty first slot for a whole side, leaves the editor closed.</summary>
    public static void Start(int index, UnitData data)
    {
        if (data.Type == UnitType.None)
        {
            UnitSetupIndex = Closed;
            return;
        }
        UnitSetupIndex = index;
        UnitSetupTexts[LevelText] = data.LevelMax.ToString(CultureInfo.InvariantCulture);
        UnitSetupTexts[UpgradeText] = data.UpgradeMax.ToString(CultureInfo.InvariantCulture);
        UnitSetupTexts[AscensionText] = data.Ascension.ToString(CultureInfo.InvariantCulture);
        UnitSetupTexts[ExtraTypeText] = ((int)data.ExtraTalentType).ToString(CultureInfo.InvariantCulture);
        // Needs at least four entries in the unit's parameter array.
        for (var i = 0; i < ParamCount; i++)
            UnitSetupTexts[FirstParamText + i] = data.ExtraTalentParams[i].ToString(CultureInfo.InvariantCulture);
    }

    public static bool Draw(UnitData[] enemyData, UnitData[] heroData)
    {
        if (UnitSetupIndex == Closed)
            return false;
        // A whole side has no single unit, so the null here also leaves out the static row and the
        // talent selector further down.
        var single = UnitSetupIndex is AllEnemies or AllHeroes ? null : Edited(enemyData, heroData);
        Gui.Label(Title(single));
        if (single is not null && GameModel.Instance.StaticData.TryGetStaticUnit(single.Type, out var row))
            single.SetStaticData(row);
        DrawNumber("Level:", LevelText);
        DrawNumber("Upgrade:", UpgradeText);
        DrawNumber("Ascension:", AscensionText);
        Gui.Space(Gap);
        if (single is not null)
            DrawTalentSelector(single);
        Gui.Space(Gap);
        DrawExtraTalentUnique();
        Gui.Space(Gap);
        DrawButtons(enemyData, heroData, single);
        return true;
    }

    /// <summary>
    /// Index 7 gives enemyData[2]. The two indexes for whole sides must not get here: 1000 would
    /// ask for enemyData[995].
    /// </summary>
    static UnitData Edited(UnitData[] enemyData, UnitData[] heroData) =>
        UnitSetupIndex < HeroSlots ? heroData[UnitSetupIndex] : enemyData[UnitSetupIndex - HeroSlots];

    /// <summary>
    /// The unit may be null only for the two whole-side indexes, whose titles don't read it.
    /// </summary>
    static string Title(UnitData? single) =>
        UnitSetupIndex switch
        {
            AllEnemies => "ALL Enemies",
            AllHeroes => "ALL Heroes",
            < HeroSlots => $"Hero {UnitSetupIndex} ({single!.Type}) Data",
            _ => $"Enemy {UnitSetupIndex - HeroSlots} ({single!.Type}) Data",
        };

    static void DrawNumber(string label, int text)
    {
        Gui.BeginHorizontal();
        Gui.Label(label, LabelWidth);
        // The text stays as typed until Save reads it, so a half-typed number is not clamped under
        // the user's hands.
        UnitSetupTexts[text] = Gui.TextField(UnitSetupTexts[text], id: label);
        Gui.EndHorizontal();
    }

    static void DrawButtons(UnitData[] enemyData, UnitData[] heroData, UnitData? single)
    {
        Gui.BeginHorizontal();
        Gui.Color = Color.Green;
        if (Gui.Button("Okay"))
            Save(enemyData, heroData, single);
        Gui.Color = Color.Red;
        // The texts keep their edits, but the next Start that opens the editor fills them again.
        if (Gui.Button("Cancel"))
            UnitSetupIndex = Closed;
        Gui.Color = Color.White;
        Gui.EndHorizontal();
    }

    /// <summary>
    /// Writes the texts into the targets. A text that is no number counts as 0 and is written as it is, below the
    /// limits that hold typed numbers: an ascension of 0 gives each target the start ascension of its rarity.
    /// </summary>
    public static void Save(UnitData[] enemyData, UnitData[] heroData, UnitData? data)
    {
        UnitData[] targets = UnitSetupIndex switch
        {
            AllHeroes => heroData,
            AllEnemies => enemyData,
            _ => data is null ? [] : [data],
        };
        // Parameters are copied number by number into each unit's own array, so the units of a
        // side don't come to share one.
        foreach (var unit in targets)
        {
            unit.Level = Read(LevelText);
            unit.Upgrade = Read(UpgradeText);
            unit.Ascension = Read(AscensionText);
            unit.ExtraTalentType = (FightTalentType)Read(ExtraTypeText);
            for (var i = 0; i < ParamCount; i++)
                unit.ExtraTalentParams[i] = Read(FirstParamText + i);
        }
        UnitSetupIndex = Closed;
    }

    static int Read(int text)
    {
        if (!int.TryParse(UnitSetupTexts[text], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            return 0;
        // A level of 1500 becomes 1000 and one of -3 becomes 1. A number too large for an int
        // fails to parse above, so it gives 0 and not the upper limit.
        return text < Limits.Length ? Math.Clamp(value, Limits[text].Min, Limits[text].Max) : value;
    }
}
