/*
 * Fills the page of one banner: its three texts, the pity lines, the countdown and the picture.
 * Setup stores the banner and derives the rest from it. A tap on the details later hands the same
 * banner and title to the overview popup, so Setup must have run before that tap.
 */
namespace VH.View;

/// <summary>One offer of summons: its picture and story, what it guarantees, and how long it lasts.</summary>
public sealed partial class GachaBannerComponent : Component
{
    readonly GachaBannerOverview bannerOverview;
    GachaBanner currentBanner;
    /// <summary>
    /// The id whose picture was last asked for. It is null before the first Setup, so that the
    /// first one draws.
    /// </summary>
    int? pictured;

    public GachaBannerComponent(GachaBannerOverview bannerOverview)
    {
        this.bannerOverview = bannerOverview;
        Object.Add(Build());
    }

    string TitleID => $"gacha_banner_{currentBanner.Id}";

    /// <summary>Says within how many draws a hero of the rarity is certain.</summary>
    public static void WritePity(TamselText text, Rarity rarity, int counter)
    {
        var name = rarity.Localize().ToUpper(LocaExtensions.Culture).Colorize(ColorProvider.GetRarityColor(rarity));
        text.SetIDAndValues("gacha_pitty", name, $"<size=50>{counter.ToNumberString()}</size>");
    }

    public void Setup(GachaBanner banner, Action? expireAction)
    {
        currentBanner = banner;
        (bannerTitleText.TextID, bannerSubTitleText.TextID, bannerDescriptionText.TextID) = (
            TitleID,
            $"{TitleID}_sub",
            $"{TitleID}_desc"
        );
        ShowPity(rareText, Rarity.RARITY_RARE, banner.PittyRare);
        ShowPity(epicText, Rarity.RARITY_EPIC, banner.PittyEpic);
        ShowPity(legendaryText, Rarity.RARITY_LEGENDARY, banner.PittyLegendary);

        // An EndTs of zero or less, or one that has passed, hides the timer and starts no
        // countdown.
        var endsLater = banner.EndTs > 0 && banner.EndTs.IsInFuture();
        bannerTimer.SetActive(endsLater);
        bannerTimer.FinishAction = expireAction;
        if (endsLater)
            bannerTimer.SetCountdown(banner.EndTs);
        if (pictured != banner.Id)
            ShowArt(banner.Id);
    }

    static void ShowPity(TamselText text, Rarity rarity, int counter)
    {
        // A negative counter hides the whole row through the text's parent; zero still shows it.
        text.Object.Parent!.SetActive(counter >= 0);
        WritePity(text, rarity, counter);
    }

    static void OnHelpClicked() => HelpLayerUtility.TryShowHelpLayer(HelpLayerType.Gacha, force: true);

    void ShowArt(int bannerId)
    {
        // Stored before the lookup, so that a banner without art is logged once and not again on
        // each Setup with the same id.
        pictured = bannerId;
        artContainer.DestroyAllChildren();
        if (ReferenceProvider.GachaBanners.Get(bannerId) is { } entry)
            artContainer.Add(Artwork(entry));
        else
            Log.Warning($"No gacha banner asset for banner ID {bannerId}");
    }

    void OnBannerDetailsClicked() => bannerOverview.Setup(currentBanner, TitleID);
}
