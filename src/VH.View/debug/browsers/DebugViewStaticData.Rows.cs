/*
 * Draws the unit, campaign and chest tabs, one horizontal group per data row. Units are filtered
 * and counted while they are drawn, so the footer can only be written after the scroll view has
 * run. Stages keep the order of the data, get a heading where the area changes, and are matched by
 * id with a table of roadblocks built on each draw. Scroll positions and unit filters stay in
 * fields between draws, but the rows themselves are not kept.
 */
namespace VH.View;

public sealed partial class DebugViewStaticData
{
    /// <summary>
    /// Scales the growth factors down for display. It is a float so that the division keeps its
    /// fraction: 250000 shows as 2.5.
    /// </summary>
    const float Num100K = 100000;

    // Wide enough for "SHADOW" in the overlay's font.
    const float ElementWidth = 75;

    void ShowUnits()
    {
        Gui.BeginHorizontal();
        DebugEnumPicker.Draw(showUnitRarity, value => showUnitRarity = value, w: PickerWidth);
        DebugEnumPicker.Draw(showUnitElement, value => showUnitElement = value, w: PickerWidth);
        unitSearch = Gui.TextField(unitSearch, SearchWidth, id: "unitSearch");
        Gui.EndHorizontal();
        Gui.Space(10);
        // The counter is declared outside the closure, which captures it and raises it for each
        // row drawn. This works because Scrolled runs the closure before it returns; the footer
        // then reads the final count.
        var (listed, units) = (0, FlatVector.Rows(Model.Data.UnitsLength, Model.Data.Units));
        unitScroll = Scrolled(unitScroll, () =>
        {
            foreach (var unit in units.Where(IsListed))
            {
                listed++;
                UnitRow(unit);
            }
        });
        Footer($"Displayed: {listed} / {units.Count}");
    }

    /// <summary>
    /// Rarity and element are compared by number, so the filter enums must keep the numbers of the
    /// data enums. The rarity options run from 2 to 5; a unit with another rarity number is listed
    /// only under AllRarities.
    /// </summary>
    bool IsListed(StaticUnit unit) =>
        (showUnitRarity == StaticDataShowHostsideRarity.AllRarities || (int)unit.Rarity == (int)showUnitRarity)
        && (showUnitElement == StaticDataShowElement.AllElements || (int)unit.Element == (int)showUnitElement)
        && Contains(unit.Id, unitSearch);

    static void UnitRow(StaticUnit unit)
    {
        Gui.BeginHorizontal();
        Cell(unit.EngineId.ToString(), 40, Color.White);
        Cell(unit.Id ?? "", 200, Color.White);
        Cell(unit.Rarity.ToString().TrimStartIgnoreCase("RARITY_"), 100, ColorProvider.GetRarityColor(unit.Rarity));
        Cell(unit.Element.ToString().TrimStartIgnoreCase("ELEMENT_"), ElementWidth, ElementColor(unit.Element));
        Cell("FLG: " + (int)unit.Flags, 70, GreyWhenZero((long)unit.Flags));
        Cell("HP: " + unit.HpGrowthfactor / Num100K, 85, Color.White);
        Cell("ATK: " + unit.AtkGrowthfactor / Num100K, 85, Color.White);
        Cell("DEF: " + unit.DefGrowthfactor / Num100K, 85, Color.White);
        Cell("AGI: " + unit.AgiGrowthfactor / Num100K, 85, Color.White);
        // Red marks NONE in this cell and the two role cells, so that units with unfilled values
        // are easy to spot.
        Cell("DmC: " + unit.Damageclass, 70, unit.Damageclass == DamageClass.NONE ? Color.Red : Color.White);
        Cell("Role: " + unit.Role, 150, unit.Role == UnitRole.NONE ? Color.Red : Color.White);
        Cell("SubR.: " + unit.Subrole, 150, unit.Subrole == UnitRole.NONE ? Color.Red : Color.White);
        // The vector offers only a length and an indexed read, so the indexes 0 to length - 1 are
        // mapped through that read. With a length of 0 the list is empty and the cell turns red.
        var pattern = Enumerable.Range(0, unit.BehaviourpatternLength).Select(unit.Behaviourpattern).ToList();
        Cell("P: " + string.Join(",", pattern), 200, pattern.Count == 0 ? Color.Red : Color.White);
        // The name key is taken from the unit that the model finds for this engine id, not from
        // the row being drawn.
        var key = Model.TryGetStaticUnit((uint)unit.EngineId, out _).GetNameKey();
        TextCell(key, TextWidth);
        TextCell(key + DescriptionSuffix, DescriptionWidth);
        Gui.EndHorizontal();
    }

    void ShowCampaign()
    {
        var stages = FlatVector.Rows(Model.Data.StagesLength, Model.Data.Stages);
        // Built once before the loop, so each stage costs one lookup instead of a scan of the
        // roadblock rows.
        var roadblocks = Roadblocks();
        campaignScroll = Scrolled(campaignScroll, () =>
        {
            for (var i = 0; i < stages.Count; i++)
            {
                var stage = stages[i];
                // Starts a heading at the first row and wherever the area differs from the
                // previous stage. Only neighbours are compared, so an area split up in the data
                // gets a heading for each run.
                if (i == 0 || stages[i - 1].Area != stage.Area)
                {
                    if (i > 0)
                        Gui.Space(15);
                    Cell($" --- Area {stage.Area}: {(Area)stage.Area}", 400, Yellow);
                }
                // Dungeons and grind spots keep their own colour in every area. Other stages go by
                // the parity of the area: area 2 is white, area 3 green.
                var color = stage.Type switch
                {
                    StageType.DUNGEON => Color.Red,
                    StageType.GRINDSPOT => Cyan,
                    _ => stage.Area % 2 == 0 ? Color.White : Color.Green,
                };
                // Every second row is darkened to 65 percent to make stripes. The index runs on
                // across areas, so the stripes do not restart at a heading.
                StageRow(stage, i % 2 == 1 ? color * new Color(0.65f, 0.65f, 0.65f) : color);
                // Drawn after the stage's row, which is why the text speaks of the stage above.
                if (roadblocks.TryGetValue(stage.Id, out var stars))
                    Gui.Label($" -> above stage ({stage.Id}) has roadblocker with {stars} stars!");
            }
        });
    }

    /// <summary>The stars that each barred stage needs; a later row for a stage replaces the earlier.</summary>
    static Dictionary<int, int> Roadblocks()
    {
        var roadblocks = new Dictionary<int, int>();
        foreach (var row in FlatVector.Rows(Model.Data.RoadblockdataLength, Model.Data.Roadblockdata))
            roadblocks[row.StageId] = row.MinStars;
        return roadblocks;
    }

    static void StageRow(StaticStage stage, Color color)
    {
        Gui.BeginHorizontal();
        Cell("id: " + stage.Id, 65, color);
        Cell($"\"{stage.Code}\"", 60, color);
        Cell("area id: " + stage.AreaId, 70, color);
        Cell("type: " + stage.Type, 200, color);
        Cell("subarea: " + (SubArea)stage.LevelType, 200, color);
        Cell(
            "variants: "
                + string.Join(",", Enumerable.Range(0, stage.SubAreaVariationLength).Select(stage.SubAreaVariation)),
            150,
            color
        );
        Cell($"dmg mod (p/e): {stage.PlayerDamageMod} / {stage.EnemyDamageMod}", 180, color);
        // This cell may be left out because it is the last one; dropping an earlier cell would
        // shift the columns after it.
        if (stage.UnlocksLength > 0)
            Cell(
                "unlocks: " + string.Join(", ", Enumerable.Range(0, stage.UnlocksLength).Select(stage.Unlocks)),
                150,
                color
            );
        Gui.EndHorizontal();
    }

    void ShowChests()
    {
        var chests = FlatVector.Rows(Model.Data.ChestsLength, Model.Data.Chests);
        chestScroll = Scrolled(chestScroll, () =>
        {
            for (var i = 0; i < chests.Count; i++)
            {
                Gui.BeginHorizontal();
                // The position in the vector is shown beside the id, as the two need not be equal.
                Gui.Label("Index: " + i, 100);
                Gui.Label("ID: " + chests[i].Id, 100);
                Gui.Label("Type: " + chests[i].Type, 200);
                Gui.EndHorizontal();
            }
        });
    }

    /// <summary>
    /// An element without an arm of its own falls to grey, so a new one still draws but does not
    /// stand out.
    /// </summary>
    static Color ElementColor(Element element) =>
        element switch
        {
            Element.ELEMENT_FIRE => Color.Red,
            Element.ELEMENT_NATURE => Color.Green,
            Element.ELEMENT_WATER => Cyan,
            Element.ELEMENT_LIGHT => Yellow,
            Element.ELEMENT_SHADOW => new Color(1, 0, 1),
            _ => Grey,
        };
}
