/*
 * Shows a piece's name above a row with its level, medal and damage class. Setup rewrites them all
 * from the piece and its static row, which the caller must look up beforehand.
 */
namespace VH.View;

/// <summary>A piece's name over its level, set or unique medal, and damage class. Give it a width.</summary>
public sealed class EquipmentHeader : Component
{
    readonly TamselText nameText = Heading().Golden().Left();
    readonly TamselText levelText = Number().Sized(30);
    readonly EquipmentTypeIcon typeIcon = new();
    readonly DamageClassComponent damageClass = new();

    public EquipmentHeader() =>
        Column(
                gap: Space.XS,
                nameText,
                Row(gap: Space.M, levelText, typeIcon, damageClass).Align(Anchors.Left).Height(56)
            )
            .FillAcross()
            .With(this);

    public void Setup(EquipmentItem equipment, StaticEquipments data)
    {
        nameText.Text = ItemLocalizer.GetName(equipment);
        levelText.SetIDAndValues("level", equipment.Level.ToLocaNumber());
        typeIcon.Setup(equipment.SetState, data);
        // Without a class nothing is drawn here, rather than the dash.
        damageClass.Setup(data.Class, hideNone: true);
    }
}
