/*
 * Builds the perk block once, in the constructor: a heading line, a description, a column of stat
 * rows and a floating tooltip. Parts that only some perks need start hidden, and the class's
 * methods later toggle and fill these same objects instead of building new ones.
 */
namespace VH.View;

public sealed partial class PerkComponent
{
    readonly EquipmentTypeIcon equipmentTypeIcon;
    readonly TamselText perkName;
    readonly Image upgradeArrow;
    readonly EquipmentSetRarityBar setRarityBar;
    readonly TamselText perkDescription;
    /// <summary>
    /// Starts with one row because the constructor puts statComponents[0] into the column; ShowRows
    /// adds further rows beside it.
    /// </summary>
    readonly List<StatComponent> statComponents = [new()];
    readonly SceneObject tooltip;
    readonly TamselText tooltipText;

    public PerkComponent() =>
        Column(
                gap: Space.XS,
                Row(
                        gap: Space.S,
                        equipmentTypeIcon = new EquipmentTypeIcon().Hidden(),
                        perkName = Number("perks").Colored(Palette.Gold).Left().Width(0).Flexible(),
                        upgradeArrow = Icon(Art.Ui.TrendUp, 44).Hidden(),
                        setRarityBar = new EquipmentSetRarityBar().Hidden()
                    )
                    .Height(60),
                perkDescription = Caption().Left().Hidden(),
                Column(gap: Space.XS, statComponents[0]).FillAcross(),
                tooltip = Tooltip(tooltipText = Paragraph("set_perk_unlock"))
                    .Floating()
                    .Pivot(new(0.5f, -0.2f))
                    .ClickThrough()
                    .Hidden()
            )
            .FillAcross()
            .With(this);
}
