/*
 * Fills one result card from a drawn hero and its reward. ShowHero sets what depends on the hero,
 * and Setup then shows either the marker for a new hero or what a duplicate was turned into. Both
 * are set anew on each call, so a card can serve one draw after another.
 */
namespace VH.View;

/// <summary>One drawn hero: new, or a duplicate with what it was turned into.</summary>
public sealed partial class GachaResultItem : Component
{
    public GachaResultItem() => Object.Size(Size.X, Size.Y).Add(Build());

    public void Setup(UnitData unitData, GachaUnitReward reward)
    {
        ShowHero(unitData);
        overlay.SetActive(reward.IsDuplicate);
        newHeroMarker.SetActive(!reward.IsDuplicate);
        // GaveToken holds for a duplicate that has no repayment, or that reports a token besides
        // it, so the token and the repayment can show together.
        duplicateTokenCard.SetActive(reward.GaveToken);
        duplicateTokenCard.SetUnit(unitData);
        duplicateTokenCard.SetCount(1);

        var repay = reward.IsDuplicate ? reward.Repay : null;
        repayContainer.SetActive(repay is not null);
        if (repay is not null)
            (repayIcon.Sprite, repayAmount.Text) = (
                SpriteProvider.GetResourceIcon(repay.ResourceType),
                $"+{repay.Count.ToNumberString()}"
            );
        button.SetClickAction(() => HeroInformationScreen.Open(unitData));
    }

    void ShowHero(UnitData hero)
    {
        portraitImage.LoadSprite(ReferenceProvider.Units.Get(hero).PortraitIdleReference);
        (rarityBg.Sprite, rarityFrame.Sprite) = (RarityArt.Card(hero.Rarity), RarityArt.Frame(hero.Rarity));
        backGlow.Color = rarityNameBg.Color = repayFrame.Color = ColorProvider.GetRarityColor(hero.Rarity);
        // Compares by the order of the enum: rare and what lies below it get no glow.
        backGlow.SetActive(hero.Rarity > Rarity.RARITY_RARE);
        starBar.SetUnitStars(hero, animated: true, showBlinkingStars: true);
        elementIcon.Sprite = SpriteProvider.GetElementIcon(hero.Element);
        (nameText.Text, rarityText.Text) = (hero.Type.GetName(), hero.Rarity.Localize());
    }
}
