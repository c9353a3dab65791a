namespace VH.View;

public sealed partial class DebugViewStaticData
{
    string equipmentSearch = "";

    void ShowTalents()
    {
        var talents = FlatVector.Rows(Model.Data.PassiveTalentsLength, Model.Data.PassiveTalents);
        scroll = Scrolled(scroll, () =>
        {
            Gui.Label("##### Passive Talents & Capstones", 400);
            for (var i = 0; i < talents.Count; i++)
            {
                var talent = talents[i];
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
        });
    }

    void ShowEquipment()
    {
        equipmentSearch = Gui.TextField(equipmentSearch, SearchWidth, id: "equipmentSearch");
        Gui.Space(10);
        var items = FlatVector.Rows(Model.Data.EquipmentexportLength, Model.Data.Equipmentexport);
        scroll = Scrolled(scroll, () =>
        {
            foreach (var item in items.Where(item => Contains(item.Identifier, equipmentSearch)))
                EquipmentRow(item);
        });
    }

    static void EquipmentRow(StaticEquipments item)
    {
        Gui.BeginHorizontal();
        Cell(item.Id.ToString(), 40, Color.White);
        Cell(item.Identifier ?? "", 190, Color.White);
        var (kind, color) =
            item.UniquePerkTypesLength > 0 ? ($"Uni {item.UniquePerkTypes(0)}", Cyan)
            : item.SetId > 0 ? ($"Set {item.SetId}", Yellow)
            : ("Norm.", Color.White);
        Cell(kind, 60, color);
        Cell(item.Rarity.ToString().TrimStartIgnoreCase("RARITY_"), 90, Color.White);
        Cell(item.Class.ToString(), 50, Color.White);
        Cell(item.Type.ToString(), 100, Color.White);
        Cell("Main:" + item.Mainattribute.ToString().TrimStartIgnoreCase("STAT_"), 70, Color.White);
        Cell(item.Basevalue.ToString(), 80, Color.White);
        Cell("Sec:" + item.Secondaryattribute.ToString().TrimStartIgnoreCase("STAT_"), 70, Color.White);
        Cell(item.Basevalue2.ToString(), 80, Color.White);
        var key = "itm_" + item.Identifier;
        Cell(LocaProvider.HasLoca(key) ? LocaProvider.Localize(key) : key, 200, TextColor(key));
        Gui.EndHorizontal();
    }
}
