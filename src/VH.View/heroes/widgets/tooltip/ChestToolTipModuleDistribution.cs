/*
 * Shows one line of a chest's odds, with the rarity on a coloured tag at the left and its chance
 * at the right.
 */
namespace VH.View;

/// <summary>The chance that a chest's equipment is of one rarity.</summary>
public sealed class ChestToolTipModuleDistribution : Component
{
    readonly Image rarityBackground;
    readonly TamselText rarityName = Number();
    readonly TamselText rarityChance = Number();

    public ChestToolTipModuleDistribution() =>
        Row(rarityBackground = RarityTag(rarityName).MinWidth(240), Spacer(), rarityChance)
            .Padding(Space.S, 0)
            .Height(72)
            .Background(Art.Ui.Well)
            .With(this);

    /// <summary>
    /// Replaces the colour and both texts together, so a row can be used again for another rarity.
    /// </summary>
    public void Setup(Color rarityColor, string name, string chance) =>
        (rarityBackground.Color, rarityName.Text, rarityChance.Text) = (rarityColor, name, chance);
}
