namespace VH.View;

/// <summary>One pip for each refinement that a piece can take, lit for those that it has had.</summary>
public sealed class EquipmentPotentialBar : Component
{
    const int MostRefinements = 5;

    readonly Image[] slot = Repeat(MostRefinements, _ =>
        Icon(Art.Ui.TagWhite, 18).Configure(it => it.BorderScale = 0.4f)
    );

    public EquipmentPotentialBar() => Row(slot).With(this);

    public void Setup(int value, int max)
    {
        for (var index = 0; index < slot.Length; index++)
        {
            slot[index].SetActive(index < max);
            slot[index].Color = index < value ? ColorProvider.EquipPotentialFilled : ColorProvider.EquipPotentialEmpty;
        }
    }
}
