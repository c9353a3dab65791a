/*
 * Lists in a popup the stats that differ between a hero's present outfit and the same outfit with
 * one piece replaced. Compare does the work: it has TavernHelper prepare both versions of the
 * hero, reads each stat from both and draws a line per difference. The equipment dialog calls it
 * whenever a piece is picked beside a worn one, so the content is ready before the popup is
 * opened.
 */
namespace VH.View;

/// <summary>Shows which of a hero's stats would change if one piece gave way to another.</summary>
sealed class EquipmentComparison : Component
{
    readonly ItemSlot currentEquipment = ItemCell();
    readonly ItemSlot newEquipment = ItemCell();
    /// <summary>
    /// Starts with one line because the constructor places it in the column; ShowEach gets a
    /// factory for more.
    /// </summary>
    readonly List<TavernUnitStat> statDeltas = [new()];
    readonly TamselText noChangeText = Paragraph("equipment_no_change").Colored(Palette.Quiet);
    readonly StatTooltip tooltip = new();

    public EquipmentComparison() =>
        Popup(
                width: 940,
                Column(
                        gap: Space.M,
                        Row(gap: Space.L, currentEquipment, Icon(Art.Ui.Chevrons, 72), newEquipment),
                        Column(gap: Space.XS, statDeltas[0]).FillAcross(),
                        noChangeText
                    )
                    .FillAcross(),
                Title("equipment_comparison"),
                onClose: () => SetActive(false)
            )
            .Containing(tooltip)
            .With(this);

    public void Compare(UnitData hero, EquipmentItem current, EquipmentItem next)
    {
        currentEquipment.SetEquipment(current);
        newEquipment.SetEquipment(next);
        // Swaps by ID into a new list, so the hero's other pieces stay and what he really wears is
        // not touched.
        var outfit = GameModel
            .Instance.Inventory.GetUnitEquipment(hero)
            .ConvertAll(worn => worn.ID == current.ID ? next : worn);
        // Must run before StatDelta.Of, which reads the two units prepared here.
        TavernHelper.InitUnitDataWithDifferentEquipment(hero.ID, outfit);

        // A stat of 120 that becomes 150 gives a line with base 120 and change 30; one that stays
        // at 120 is dropped.
        List<StatDelta> deltas =
        [
            .. Enum.GetValues<StatType>().Select(StatDelta.Of).Where(delta => delta.Old != delta.New),
        ];
        statDeltas.ShowEach(
            deltas,
            () => new(),
            (line, delta) =>
                line.Setup(
                    delta.Stat,
                    delta.Old,
                    delta.New - delta.Old,
                    cap: 0,
                    tooltip.Show,
                    fullSetup: true,
                    showZeroBase: true
                )
        );
        noChangeText.SetActive(deltas.Count == 0);
    }

    /// <summary>
    /// A tooltip left open when the popup closed would otherwise be there again.
    /// </summary>
    protected override void OnEnabled() => tooltip.SetActive(false);

    readonly record struct StatDelta(StatType Stat, int Old, int New)
    {
        public static StatDelta Of(StatType stat) =>
            new(
                stat,
                TavernHelper.GetStat(TavernHelper.UnitCurrentEquipment, stat),
                TavernHelper.GetStat(TavernHelper.UnitNewEquipment, stat)
            );
    }
}
