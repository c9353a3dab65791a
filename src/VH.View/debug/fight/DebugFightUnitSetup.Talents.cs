/*
 * Lets the user set up a unit's talents and one extra talent. DrawTalentSelector shows a button
 * for each slot, where Next works out the option after a click and Describe looks up the effect in
 * the static data by role, tier and rarity. The choices are written straight into the UnitData
 * passed in. The extra talent is kept as text in UnitSetupTexts instead, its type and parameters
 * each in an entry of their own.
 */
using System.Globalization;
using System.Text;

namespace VH.View;

public static partial class DebugFightUnitSetup
{
    /// <summary>
    /// Two groups of three: slots 0 to 2 and 3 to 5, the last of each being the capstone.
    /// </summary>
    const int TalentSlots = 6;
    const int CapstoneEvery = 3;
    /// <summary>
    /// Perk values are divided by this for display, so 150000 reads as 1.5.
    /// </summary>
    const double FixedPointScale = 100000;
    const float TalentGap = 20;
    const float PlusWidth = 8;
    const float PickerWidth = 160;
    const float ParamLabelWidth = 20;
    const float ValueLabelWidth = 25;
    const float ParamWidth = 40;
    const string TalentPrefix = "FIGHT_TALENT_";

    static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f);

    static StaticDataModel Rules => GameModel.Instance.StaticData;

    /// <summary>
    /// True for slots 2 and 5: (2 + 1) % 3 and (5 + 1) % 3 are both 0.
    /// </summary>
    public static bool IsCapstoneSlot(int slot) => (slot + 1) % CapstoneEvery == 0;

    /// <summary>Capstone slots switch on and off; the others go through the two roles.</summary>
    public static TalentOption Next(int slot, TalentOption option) =>
        IsCapstoneSlot(slot)
            ? option == TalentOption.NONE
                ? TalentOption.CAPSTONE
                : TalentOption.NONE
            : option switch
            {
                TalentOption.NONE => TalentOption.LEFT,
                TalentOption.LEFT => TalentOption.RIGHT,
                _ => TalentOption.NONE,
            };

    public static void DrawTalentSelector(UnitData data)
    {
        Gui.Label($"Role: {data.Role}, Sub: {data.SubRole}");
        // Fills a short list in place, which changes the unit's own data, so that each of the six
        // slots can be indexed. A longer list keeps its extra slots.
        while (data.Talents.Count < TalentSlots)
            data.Talents.Add(TalentOption.NONE);
        for (var i = 0; i < data.Talents.Count; i++)
        {
            Gui.Color = IsCapstoneSlot(i) ? Yellow : Color.White;
            // The label is built before the click is handled, so the new option shows on the next
            // draw.
            if (Gui.Button($"Talent {i} = {data.Talents[i]} ({Describe(i, data)})"))
                data.Talents[i] = Next(i, data.Talents[i]);
        }
        Gui.Color = Color.White;
        Gui.Space(TalentGap);
    }

    /// <summary>Slots 0 and 3 are the buff talents of the first and second tier, the others passives.</summary>
    public static string Describe(int slot, UnitData data)
    {
        var option = data.Talents[slot];
        if (option == TalentOption.NONE)
            return "-";
        // LEFT stands for the main role and RIGHT for the sub role. The capstone arms ignore this:
        // slot 2 uses the sub role and slot 5 the main role, whatever the option.
        var role = option == TalentOption.LEFT ? data.Role : data.SubRole;
        // A failed lookup, or a slot above 5, gives null and ends up as "-".
        var text = slot switch
        {
            0 => Rules.TryGetBuffTalent(role, 1, out var buff) ? ShowBuffTalent(buff, data) : null,
            3 => Rules.TryGetBuffTalent(role, 2, out var buff) ? ShowBuffTalent(buff, data) : null,
            1 => Rules.TryGetPassiveTalent(role, 1, false, out var passive) ? ShowPassiveTalent(passive, data) : null,
            4 => Rules.TryGetPassiveTalent(role, 2, false, out var passive) ? ShowPassiveTalent(passive, data) : null,
            2 => Rules.TryGetPassiveTalent(data.SubRole, 1, true, out var cap) ? ShowPassiveTalent(cap, data) : null,
            5 => Rules.TryGetPassiveTalent(data.Role, 1, true, out var cap) ? ShowPassiveTalent(cap, data) : null,
            _ => null,
        };
        return text ?? "-";
    }

    public static string ShowBuffTalent(StaticBuffTalent bt, UnitData data)
    {
        var text = new StringBuilder();
        // Rows of type 0 are skipped; each of the others adds a "type=value " pair for the unit's
        // rarity.
        foreach (var perk in FlatVector.Rows(bt.PerkValuesLength, bt.PerkValues).Where(perk => perk.Type != 0))
        {
            var value = perk.GetRarityValue(data.Rarity) / FixedPointScale;
            text.Append(CultureInfo.InvariantCulture, $"{perk.Type}={value} ");
        }
        return text.ToString();
    }

    public static string ShowPassiveTalent(StaticPassiveTalent pt, UnitData data) =>
        $"{pt.Type.ToString().Replace(TalentPrefix, "")}: p0 {pt.Param0}, p1 {pt.Param1}, p2 {pt.Param2}, "
        + $"max {pt.MaxStack}, val {pt.GetRarityValue(data.Rarity)}";

    static void DrawExtraTalentUnique()
    {
        Gui.BeginHorizontal();
        Gui.Label("+", PlusWidth);
        // Text that is not a whole number counts as 0, so half-typed input does not throw.
        var number = int.TryParse(UnitSetupTexts[ExtraTypeText], out var raw) ? raw : 0;
        // Only the low 16 bits name the talent: 65541 is read as 5. Yellow shows that one is set.
        Gui.Color = (number & ushort.MaxValue) != 0 ? Yellow : Color.White;
        DebugEnumPicker.Draw(
            (FightTalentType)(ushort)number,
            picked => UnitSetupTexts[ExtraTypeText] = ((int)picked).ToString(CultureInfo.InvariantCulture),
            TalentPrefix,
            (int)PickerWidth
        );
        // The last field is the value, labelled "%V" with a wider label; those before it are P0,
        // P1 and so on. Field i is stored at FirstParamText + i, and its id must differ from the
        // others so that the inputs stay apart.
        for (var i = 0; i < ParamCount; i++)
        {
            Gui.Label(i < ParamCount - 1 ? $"P{i}" : "%V", i < ParamCount - 1 ? ParamLabelWidth : ValueLabelWidth);
            UnitSetupTexts[FirstParamText + i] = Gui.TextField(
                UnitSetupTexts[FirstParamText + i],
                ParamWidth,
                id: $"P{i}"
            );
        }
        Gui.Color = Color.White;
        Gui.EndHorizontal();
    }
}
