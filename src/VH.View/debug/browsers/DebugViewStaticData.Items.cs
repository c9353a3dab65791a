/*
 * Draws the talent and equipment tabs as rows of fixed-width cells, read from the static data
 * vectors again on each draw. Each tab hands its rows to Scrolled as a closure and stores the
 * scroll position that comes back. The equipment tab draws its controls first, so the toggles and
 * search text are stored before the rows are filtered. That search text also narrows the lists of
 * sets and unique perks under the items, while the rarity and type pickers affect the item rows
 * alone.
 */
namespace VH.View;

public sealed partial class DebugViewStaticData
{
    const string EquipmentArt = "equipment";

    /// <summary>
    /// Kept between draws and shared by three lists: it is matched against item identifiers, set
    /// identifiers and unique perk names.
    /// </summary>
    string equipmentSearch = "";

    void ShowTalents()
    {
        var talents = FlatVector.Rows(Model.Data.PassiveTalentsLength, Model.Data.PassiveTalents);
        talentScroll = Scrolled(talentScroll, () =>
        {
            Gui.Label("##### Passive Talents & Capstones", 400);
            for (var i = 0; i < talents.Count; i++)
            {
                var talent = talents[i];
                // Leaves a gap where the role differs from the row before, so roles A, A, B give
                // one gap, above the third row. The rows are not sorted here: a role that returns
                // later in the data starts a second block. The test on i keeps the look back from
                // reading index -1.
                if (i > 0 && talents[i - 1].Role != talent.Role)
                    Gui.Space(10);
                Gui.BeginHorizontal();
                Gui.Label(talent.Role.ToString(), 120);
                Gui.Label("Pos: " + talent.Position, 60);
                Gui.Label(talent.Capstone ? "Capst." : "Passive", 60);
                Gui.Label(talent.Type.ToString().TrimStartIgnoreCase("FIGHT_TALENT_"), 220);
                Gui.Label("P0: " + talent.Param0, 70);
                Gui.Label("P1: " + talent.Param1, 70);
                Gui.Label("P2: " + talent.Param2, 70);
                Gui.Label("MaxSt: " + talent.MaxStack, 70);
                Gui.Label("UC: " + talent.ValueUc, 100);
                Gui.Label("R: " + talent.ValueR, 100);
                Gui.Label("E: " + talent.ValueE, 100);
                Gui.Label("L: " + talent.ValueL, 100);
                Gui.EndHorizontal();
            }
            Gui.Space(30);
            // Called inside the same closure, so the buff talents scroll together with the passive
            // ones and need no position of their own.
            ShowBuffTalents();
        });
    }

    static void ShowBuffTalents()
    {
        Gui.Label("##### Buff Talents", 400);
        foreach (var talent in FlatVector.Rows(Model.Data.BuffTalentsLength, Model.Data.BuffTalents))
        {
            Gui.BeginHorizontal();
            Gui.Label(talent.Role.ToString(), 120);
            Gui.Label("Pos: " + talent.Position, 60);
            Gui.EndHorizontal();
            // Each talent holds its own nested vector of perks. They are drawn in grey under the
            // talent's line, and a talent without perks shows that line alone.
            foreach (var perk in FlatVector.Rows(talent.PerkValuesLength, talent.PerkValues))
            {
                Gui.BeginHorizontal();
                Cell("Perk: " + perk.Type, 200, Grey);
                Cell("UC: " + perk.ValueUc, 100, Grey);
                Cell("R: " + perk.ValueR, 100, Grey);
                Cell("E: " + perk.ValueE, 100, Grey);
                Cell("L: " + perk.ValueL, 100, Grey);
                Gui.EndHorizontal();
            }
        }
    }

    void ShowEquipment()
    {
        Gui.BeginHorizontal();
        DebugEnumPicker.Draw(showEquipmentRarity, value => showEquipmentRarity = value, w: PickerWidth);
        DebugEnumPicker.Draw(showEquipmentType, value => showEquipmentType = value, w: PickerWidth);
        showEquipmentNormal = Gui.Toggle(showEquipmentNormal, "Norm.");
        showEquipmentSets = Gui.Toggle(showEquipmentSets, "Sets");
        showEquipmentUniques = Gui.Toggle(showEquipmentUniques, "Unique");
        equipmentSearch = Gui.TextField(equipmentSearch, SearchWidth, id: "equipmentSearch");
        Gui.EndHorizontal();
        Gui.Space(10);
        var items = FlatVector.Rows(Model.Data.EquipmentexportLength, Model.Data.Equipmentexport);
        equipmentScroll = Scrolled(equipmentScroll, () =>
        {
            foreach (var item in items.Where(IsListed))
                EquipmentRow(item);
            // Each of these two toggles does two jobs: IsListed uses it to admit the set or unique
            // items above, and here it shows or hides the matching list of definitions.
            if (showEquipmentSets)
                ShowSets();
            if (showEquipmentUniques)
                ShowUniquePerks();
        });
    }

    /// <summary>
    /// An item must pass all four tests. Type is compared by number, so the members of the filter
    /// enum must keep the numbers of the item types: ShowRing lists items whose type number is 5.
    /// Rarity goes through Selects, which compares names. Uniqueness is asked before set
    /// membership, so an item that is both follows the Unique toggle only.
    /// </summary>
    bool IsListed(StaticEquipments item) =>
        showEquipmentRarity.Selects(item.Rarity)
        && (showEquipmentType == StaticDataShowEquipmentType.ShowAllTypes || (int)item.Type == (int)showEquipmentType)
        && (
            item.IsUnique() ? showEquipmentUniques
            : item.IsEquipmentSet() ? showEquipmentSets
            : showEquipmentNormal
        )
        && Contains(item.Identifier, equipmentSearch);

    void ShowSets()
    {
        Gui.Space(20);
        Gui.Label("--- Equipment Sets");
        foreach (var set in FlatVector.Rows(Model.Data.EquipmentSetsLength, Model.Data.EquipmentSets))
        {
            // Skipping before BeginHorizontal matters: a skip after it would leave a layout group
            // open.
            if (!Contains(set.Identifier, equipmentSearch))
                continue;
            Gui.BeginHorizontal();
            Cell(set.Id.ToString(), 40, Color.White);
            Cell(set.Identifier ?? "", 190, Color.White);
            // Red marks a count of zero here and in the next cell, so a set without items or perks
            // stands out.
            Cell("Items: " + set.TotalItemAmount, 60, set.TotalItemAmount > 0 ? Color.Green : Color.Red);
            Cell("Perks: " + set.PerksLength, 60, set.PerksLength > 0 ? Color.Green : Color.Red);
            TextCell("set_" + set.Identifier, TextWidth);
            Gui.EndHorizontal();
        }
    }

    void ShowUniquePerks()
    {
        // Given to GetDescription as the value for each perk, since this list shows perk
        // definitions and has no item to take a value from.
        const ulong ShownValue = 100;
        Gui.Space(20);
        Gui.Label("--- Unique Perks");
        foreach (var perk in FlatVector.Rows(Model.Data.EquipmentUniquePerksLength, Model.Data.EquipmentUniquePerks))
        {
            if (!Contains(perk.Name, equipmentSearch))
                continue;
            Gui.BeginHorizontal();
            Cell(perk.Id.ToString(), 40, Color.White);
            Cell(perk.Name ?? "", 190, Color.White);
            Cell(perk.Type.ToString().TrimStartIgnoreCase("FIGHT_TALENT_"), 300, Color.White);
            Cell("P0: " + perk.Param0, 60, Color.White);
            Cell("P1: " + perk.Param1, 60, Color.White);
            Cell("P2: " + perk.Param2, 60, Color.White);
            Cell("MaxSt: " + perk.MaxStack, 100, Color.White);
            TextCell(UniquePerkLocalizer.GetNameKey(perk), TextWidth);
            // Colouring inside the text is turned off, so the whole description takes the yellow
            // of its cell. The cell is wide because the view also scrolls sideways.
            Cell(UniquePerkLocalizer.GetDescription(perk, ShownValue, colorize: false), 2000, Yellow);
            Gui.EndHorizontal();
        }
    }

    static void EquipmentRow(StaticEquipments item)
    {
        Gui.BeginHorizontal();
        Cell(item.Id.ToString(), 40, Color.White);
        // The icon is looked up by the item's identifier among the equipment art. A null result
        // turns the name red and adds the note, so missing art shows without opening the item.
        if (ArtNames.Find(EquipmentArt, item.Identifier) is null)
            Cell(item.Identifier + "- NO ICON", 190, Color.Red);
        else
            Cell(item.Identifier ?? "", 190, Color.Green);
        // The first match wins: an item with a unique perk and SetId 7 reads "Uni", not "Set 7".
        // The length test also guards the read of index 0, and only that first perk type is shown.
        var (kind, color) =
            item.UniquePerkTypesLength > 0 ? ($"Uni {item.UniquePerkTypes(0)}", Cyan)
            : item.SetId > 0 ? ($"Set {item.SetId}", Yellow)
            : ("Norm.", Color.White);
        Cell(kind, 60, color);
        Cell(item.Rarity.ToString().TrimStartIgnoreCase("RARITY_"), 90, ColorProvider.GetRarityColor(item.Rarity));
        Cell(item.Class.ToString(), 50, Color.White);
        Cell(item.Type.ToString(), 100, Color.White);
        Cell("Main:" + item.Mainattribute.ToString().TrimStartIgnoreCase("STAT_"), 70, Color.White);
        Cell(item.Basevalue.ToString(), 80, Color.White);
        Cell("Sec:" + item.Secondaryattribute.ToString().TrimStartIgnoreCase("STAT_"), 70, Color.White);
        Cell(item.Basevalue2.ToString(), 80, Color.White);
        // One key serves both texts: the description is looked up under the name key with the
        // suffix added.
        var key = item.GetNameKey();
        TextCell(key, TextWidth);
        TextCell(key + DescriptionSuffix, DescriptionWidth);
        Gui.EndHorizontal();
    }
}
