/*
 * Shows a rarity's heading above a grid of portraits, which the overview fills through
 * GetPortraitParent after each Setup.
 */
namespace VH.View;

/// <summary>The heroes of one rarity in a banner's overview, under their joint chance.</summary>
public sealed class GachaRarityContainer : Component
{
    readonly TamselText containerText = Heading();
    readonly SceneObject portraitParent = Grid(5, new(156, 196), gap: Space.M - 4);

    public GachaRarityContainer() => Column(gap: Space.S, Section(containerText), portraitParent).With(this);

    public SceneObject GetPortraitParent() => portraitParent;

    public void Setup(Rarity rarity, int chance, int pity)
    {
        // A pity of 10 adds a dash, the localized word and 10; zero or less adds nothing.
        var guarantee = pity > 0 ? $" - {LocaProvider.Localize("pity")} {pity}" : "";
        containerText.Text = $"{rarity.Localize()} ({chance}%){guarantee}";
        containerText.Color = ColorProvider.GetRarityColor(rarity);
        // Without this, the heroes of the banner shown before would stay in the grid.
        portraitParent.DestroyAllChildren();
    }
}
