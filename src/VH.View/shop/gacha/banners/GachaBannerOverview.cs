/*
 * Fills a popup with the heroes of one banner, sorted into four rarity sections. Setup first
 * resets each section with its chance and pity, then adds a card for each hero and loads the
 * portraits as one batch behind a loading overlay. The popup is activated when the batch reports
 * back, and closing it unloads the portraits.
 */
namespace VH.View;

/// <summary>Every hero that a banner can give, by rarity, with the chances.</summary>
public sealed class GachaBannerOverview : Component
{
    public const int DecimalDigitAmount = 3;

    const float LoadingMinDuration = 1;

    readonly TamselText bannerName = Title();
    readonly GachaRarityContainer legendaryContainer = new();
    readonly GachaRarityContainer epicContainer = new();
    readonly GachaRarityContainer rareContainer = new();
    readonly GachaRarityContainer uncommonContainer = new();

    public GachaBannerOverview()
    {
        var rarities = Column(gap: Space.L, legendaryContainer, epicContainer, rareContainer, uncommonContainer)
            .FillAcross()
            .Padding(0, Space.S);
        Object.Stretch().Add(Popup(width: 1000, Box(Scroll(rarities)).Height(1240), bannerName, OnCloseClicked));
    }

    public void Setup(GachaBanner banner, string titleID)
    {
        bannerName.TextID = titleID;
        (Rarity Rarity, int Pity)[] guarantees =
        [
            (Rarity.RARITY_UNCOMMON, 0),
            (Rarity.RARITY_RARE, banner.PittyRare),
            (Rarity.RARITY_EPIC, banner.PittyEpic),
            (Rarity.RARITY_LEGENDARY, banner.PittyLegendary),
        ];
        // Must come before the portraits are added, as a section's Setup destroys those it holds.
        // Uncommon passes a pity of 0, which leaves the guarantee out of its heading.
        foreach (var (rarity, pity) in guarantees)
            ContainerOf(rarity).Setup(rarity, banner.CalculateChanceForRarity(rarity), pity);

        // Shared by both lambdas: the batch sets it, and the overlay reads it to know when loading
        // is over.
        var hasLoaded = false;
        LoadingOverlay.Open(() => hasLoaded, minDuration: LoadingMinDuration);
        var batch = new MultiAssetLoader(() =>
        {
            hasLoaded = true;
            // The component may have been destroyed while the portraits were loading.
            if (Exists)
                SetActive(true);
        });
        banner.ToGachaUnitList().ForEach(unit => AddPortrait(unit, batch));
        batch.FinishSetup();
    }

    void AddPortrait(GachaUnit unit, MultiAssetLoader batch)
    {
        var portrait = ContainerOf(unit.UnitData.Rarity).GetPortraitParent().Add(HeroCard());
        // A chance of 1.23456 is passed on as 1.235.
        portrait.Setup(batch, unit.UnitData, Math.Round(unit.Chance, DecimalDigitAmount));
        portrait.OnClickAction = () => HeroInformationScreen.Open(unit.UnitData);
    }

    /// <summary>
    /// A rarity without a case of its own, not just uncommon, lands in the uncommon section.
    /// </summary>
    GachaRarityContainer ContainerOf(Rarity rarity) =>
        rarity switch
        {
            Rarity.RARITY_LEGENDARY => legendaryContainer,
            Rarity.RARITY_EPIC => epicContainer,
            Rarity.RARITY_RARE => rareContainer,
            _ => uncommonContainer,
        };

    void OnCloseClicked()
    {
        SetActive(false);
        ReferenceProvider.Units.UnloadAll(unloadPortraits: true);
    }
}
