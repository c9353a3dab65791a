/*
 * Handles the upgrade offer, from showing its price to celebrating the purchase. ShowUpgrade works
 * out the price and keeps it in upgradeCosts, which a later click on the button passes to Buy. A
 * hero who has used up the upgrades of the current ascension is pointed to the chapel instead.
 * After a successful purchase CelebrateUpgrade plays the effects and schedules the new layout.
 */
namespace VH.View;

public sealed partial class TavernHeroStatsPanel
{
    /// <summary>
    /// Price of the upgrade on display, replaced by each ShowUpgrade. The click both checks and
    /// sends this value.
    /// </summary>
    Costs upgradeCosts = new();

    public void OnUpgradeClicked()
    {
        if (!canImprove)
            return;

        if (!Rules.TryGetAscensionData(unitData.Ascension, out var ascension))
            Log.Error($"No ascension data defined for level {unitData.Ascension}.");
        else if (unitData.Upgrade >= ascension.MaxUpgrades)
            OfferChapel();
        else
            Buy(upgradeCosts, () => new TavernUpgradeRequest(unitData.ID, upgradeCosts), CelebrateUpgrade);
    }

    /// <summary>
    /// Turns a rules row into a price: the VC amount plus one entry per item. A row that is not set
    /// gives an empty price, and item slots with id 0 are skipped as unused.
    /// </summary>
    static Costs CostsOf(StaticUnitUpgrade row)
    {
        if (!row.IsSet())
            return new();

        var costs = new Costs(ResType.VC, row.Vccost);
        foreach (var cost in FlatVector.Rows(row.CostsLength, row.Costs).Where(cost => cost.Itemid != 0))
            costs.AddRes((ResType)cost.Itemid, cost.Amount);
        return costs;
    }

    void ShowUpgrade(int cap)
    {
        // The next cap reads 0 when the rules have no row for the following upgrade. With caps 20
        // and 30 the text shows 20, the sprite, then 30.
        var nextCap = Rules.TryGetUpgradeData(unitData.Element, unitData.Upgrade + 1, out var next) ? next.Maxlevel : 0;
        upgradeLevelText.Text = $"{cap} <sprite=0> {nextCap}";
        upgradeCosts = CostsOf(unitData.GetUpgradeData(Rules, out _));
        upgradeItems.Populate(upgradeCosts);
        upgradeGlint.Enabled = upgradeCosts.CanAfford;
    }

    void OfferChapel() =>
        DialogScreen.Open(
            LocaProvider.Localize("upgrade"),
            LocaProvider.Localize("tavern_no_upgrade_possible"),
            DialogScreen.DefaultOkText,
            GoToChapel,
            DialogScreen.DefaultCancelText
        );

    void GoToChapel()
    {
        if (GameModel.Instance.IsFeatureUnlocked(FeatureUnlock.CHAPEL))
            new SwapScreenAction<ChapelScreenProps>(ScreenType.Chapel, new(unitData.ID), tavern).Execute();
    }

    void CelebrateUpgrade()
    {
        // Buy has refreshed unitData before this runs, so Upgrade is read after the purchase.
        // Stars count from zero here: Upgrade 3 gives step 2, the third star.
        var step = unitData.Upgrade - 1;
        levelUpVfx.SetActive(false);
        upgradeVfx.PlayVfx();
        starVfx.Color = ColorProvider.GetStarColorForUnit(step, StarBar.MaxStarsDisplayed);
        starVfx.PlayVfx(effect => effect.Position = starBar.GetStarPositionMod(step));
        SoundPlayer.LoadAndPlay(Sounds.Upgrade);
        // The layout was held back while the effects play. This call brings it up to date and,
        // through ShowSection, allows the next purchase.
        UpdateDataDelayed(Celebration);
    }
}
