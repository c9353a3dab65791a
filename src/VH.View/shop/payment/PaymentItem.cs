/*
 * Fills a shop tile from a package and hides tiles that have none. Setup stores the package, looks
 * up its live event first, and then runs one step for each part of the tile: sprites, price,
 * rating, bonus and amount. The event lookup is shared state for the rating and the bonus badge,
 * so it has to run before them. Store articles carry meaning in their identifier, such as
 * "rc10k_sale20", which the static helpers take apart into a base amount and a percentage.
 */
using System.Globalization;

namespace VH.View;

/// <summary>One package on a tile of the payment shop: its artwork, name, price and badges.</summary>
public sealed partial class PaymentItem : Component
{
    /// <summary>
    /// Marks a crystal pack when an identifier starts with it. Its length is also where the written
    /// amount begins, so AmountText relies on the prefix being there.
    /// </summary>
    const string RcKeyword = "rc";
    const string SaleSuffix = "_sale";
    /// <summary>
    /// A bonus of 100 percent means that half of the total is the extra, so no base amount has to
    /// be read from the identifier.
    /// </summary>
    const int DoublingBonus = 100;
    const int StorePriceSize = 28;

    PaymentScreen screen = null!;
    PaymentPackage package = null!;
    EventReferenceEntry? eventRefs;
    bool hasEvent;
    /// <summary>
    /// Holds a usable event only while hasEvent is true. For a package that is not a store article
    /// the lookup is skipped and this field is not written.
    /// </summary>
    Event liveEvent;

    static PaymentReferences Visuals => ReferenceProvider.PaymentReferences;

    /// <summary>The picture's key and the size it is drawn for.</summary>
    public static string GetSpriteKey(PaymentPackage package, out PaymentPackageSize size)
    {
        size = PaymentPackageSize.Medium;
        var first = package.ShopItem.FirstItem;
        if (package.IsIAP)
        {
            // A store article has its own picture key, so no size is asked for, and the lookup
            // takes the first entry of that key.
            size = PaymentPackageSize.Unknown;
            return package.Article.AssetBundle ?? "";
        }
        // Chests are told apart before resources and keep the medium size set above, which is the
        // size their pictures are listed under.
        if (first?.IsChest() ?? false)
            return package.SpecialCost == SpecialCost.VIDEO ? "ad_chest" : "chest_free";

        size = PaymentPackageSize.Small;
        var isVideo = package.SpecialCost == SpecialCost.VIDEO;
        return first?.ResourceType switch
        {
            ResType.Energy => isVideo ? "ad_energy50" : "energy50",
            ResType.Key => isVideo ? "ad_key6" : "key6",
            ResType.GachaDraw => "gacha_draw",
            ResType.EventDraw => "event_draw",
            _ => "",
        };
    }

    public void Setup(PaymentScreen screen, PaymentPackage package)
    {
        (this.screen, this.package) = (screen, package);
        // Has to come before the rating and the value, which read hasEvent and eventRefs.
        SetupEvent();
        packageName.Text = PaymentScreenDataUtils.GetTitle(package);
        SetupSprites();
        SetupPrice();
        SetupRating();
        SetupValue();
        SetupAmount();
        availabilityBox.SetActive(package.LimitTotal > 0);
        availabilityText.Text = $"{package.LimitBought}/{package.LimitTotal}";
        // One condition drives both the banner and the locked price look, so the two agree.
        soldOut.SetActive(!package.CanBuy);
        ShowPriceAsSoldOut(!package.CanBuy);
        button.SetClickAction(() => screen.OnPackageClicked(package, autoBuy: false));
        SetActive(true);
    }

    public void Hide() => SetActive(false);

    void SetupEvent()
    {
        // The package check comes first, so in-game offers never reach the event lookup.
        hasEvent = package.IsIAP && GameModel.Instance.Events.TryGetEventWithPackage(package, out liveEvent);
        // Stays null when the event has no references, and the badges then keep the colours they
        // have.
        eventRefs =
            hasEvent && ReferenceProvider.Events.TryGetEventReferences(liveEvent.EventName, out var entry)
                ? entry
                : null;
    }

    void SetupSprites()
    {
        var key = GetSpriteKey(package, out var size);
        var entry = Visuals.Get(key, size);
        offerIcon.Sprite = entry is null ? null : SpriteOf(entry.SpriteRef);
        offerIcon.SetActive(entry is not null);
        // Only an in-game offer whose first item is a resource falls back to that resource's plain
        // icon. A video offer for energy has the key "ad_energy50", which the artwork table does
        // not list, so it takes this way.
        var fallback = entry is null && !package.IsIAP && (package.ShopItem.FirstItem?.IsResource() ?? false);
        fallbackIcon.SetActive(fallback);
        if (fallback)
            fallbackIcon.Sprite = SpriteProvider.GetResourceIcon(package.ShopItem.FirstItem!.ResourceType);
        // The backdrop is found under the same key with the suffix added, for example "vippass"
        // and "vippass_bg". Without such an entry the tile has no backdrop.
        var backdrop = Visuals.Get(key + PaymentReferences.BackgroundSuffix, size);
        offerBackground.Sprite = backdrop is null ? null : SpriteOf(backdrop.SpriteRef);
        offerBackground.SetActive(backdrop is not null);
    }

    void SetupPrice()
    {
        var isVideo =
            package.SpecialCost == SpecialCost.VIDEO && GameModel.Instance.FeatureFlags.IsActive(FeatureFlagType.VIDEO);
        // Decides which of the two boxes is seen. While the video feature is off, a video offer
        // counts as neither video nor free and shows its resource cost instead.
        var showsPrice = package.IsIAP || isVideo || package.SpecialCost == SpecialCost.FREE;
        priceBox.SetActive(showsPrice);
        resourcePriceBox.SetActive(!showsPrice);
        if (showsPrice)
            priceText.Text =
                package.IsIAP ? PaymentScreenDataUtils.GetPriceString(screen, package, StorePriceSize)
                : isVideo ? VipPassUtils.GetWatchButtonText(sup: false, extraSpace: true)
                : LocaProvider.Localize("free");
        else if (package.ShopItem.Cost.Items is [var cost, ..])
        {
            // The tile has room for one cost, so the first one stands for the offer.
            resourcePriceText.Text = cost.Count.Abbreviate();
            resourcePriceIcon.Sprite = SpriteProvider.GetResourceIcon(cost.ResourceType);
        }
    }

    /// <summary>
    /// A price wears the blue of a priced choice, and the locked look once it cannot be paid any more. The green of the
    /// thing to do next is the package dialog's, so that the shop's many tiles do not each call for the tap.
    /// </summary>
    void ShowPriceAsSoldOut(bool isSoldOut)
    {
        var look = SpriteOf(isSoldOut ? Art.Ui.ButtonLocked : Art.Ui.ButtonOther);
        priceBox.GetComponent<Image>()!.Sprite = look;
        resourcePriceBox.GetComponent<Image>()!.Sprite = look;
    }

    void SetupRating()
    {
        rating.SetActive(hasEvent);
        if (!hasEvent)
            return;
        ratingText.TextID = liveEvent.GetTitleKey();
        // Text and box colour are set as a pair, so that the text stays readable on the event's
        // banner.
        if (eventRefs is not null)
            (ratingText.Color, rating.GetComponent<Image>()!.Color) = (
                eventRefs.ShopBannerTextColor,
                eventRefs.ShopBannerColor
            );
    }

    /// <summary>A bonus named by the article wins over the one that its identifier promises.</summary>
    void SetupValue()
    {
        var identifier = package.IsIAP ? package.Article.InternalIdentifier ?? "" : "";
        // With a Bonus of 0 the percentage comes from the identifier: "rc10k_sale20" gives 20. An
        // in-game offer has an empty identifier here and so ends at 0, which hides the badge.
        var percent = package.IsIAP && package.Article.Bonus > 0 ? package.Article.Bonus : SalePercent(identifier);
        value.SetActive(package.IsIAP && percent > 0);
        valueText.Text = $"+{percent}%";
        // The event's sale colour applies only where the article names no bonus of its own.
        if (package.IsIAP && package.Article.Bonus == 0 && eventRefs is not null)
            value.Color = eventRefs.ShopSaleColor;
    }

    void SetupAmount()
    {
        // A missing identifier becomes an empty text, which fails the prefix test, so the amount
        // box stays hidden.
        var identifier = package.IsIAP ? package.Article.InternalIdentifier ?? "" : "";
        var crystals =
            package.IsIAP && identifier.StartsWith(RcKeyword, StringComparison.OrdinalIgnoreCase)
                ? package
                    .Article.Content.ToItemList()
                    .FirstOrDefault(item => item.IsResource() && item.ResourceType == ResType.RC)
                : null;
        amountBox.SetActive(crystals is not null);
        if (crystals is not null)
            amount.Text = AmountText(identifier, package.Article.Bonus, crystals.Count);
    }

    /// <summary>A pack that shows its bonus apart: the base amount, then the extra in the positive colour.</summary>
    public static string AmountText(string identifier, int bonus, long total)
    {
        // With a bonus of 100 and a total of 2000 this shows 1000 and then +1000.
        if (bonus == DoublingBonus)
            return $"{(total / 2).Abbreviate()}{("+" + (total / 2).Abbreviate()).MakePositive()}";
        var sale = identifier.IndexOf(SaleSuffix, StringComparison.OrdinalIgnoreCase);
        if (sale < 0)
            return total.Abbreviate();
        // Cuts out what stands between "rc" and "_sale" and writes "k" as three zeros. For
        // "rc10k_sale20" that is "10k", then 10000, so a total of 12000 shows 10000 and then
        // +2000. The caller has checked the prefix, which also keeps the start of the range from
        // passing its end.
        var written = identifier[RcKeyword.Length..sale].Replace("k", "000", StringComparison.OrdinalIgnoreCase);
        // Only plain digits are read, whatever the device's culture. Other text gives a base of 0,
        // and the whole total then counts as the extra.
        var baseAmount = long.TryParse(written, NumberStyles.None, CultureInfo.InvariantCulture, out var parsed)
            ? parsed
            : 0;
        return $"{baseAmount.Abbreviate()}{("+" + (total - baseAmount).Abbreviate()).MakePositive()}";
    }

    /// <summary>The number after "_sale", or 0.</summary>
    public static int SalePercent(string identifier)
    {
        var sale = identifier.IndexOf(SaleSuffix, StringComparison.OrdinalIgnoreCase);
        // The rest of the text must be digits to its end: "rc10k_sale20" gives 20, while
        // "rc10k_sale20_bg" gives 0. Signs are refused, so the result is never negative, and a
        // number too large for an int gives 0 as well.
        return
            sale >= 0
            && int.TryParse(
                identifier[(sale + SaleSuffix.Length)..],
                NumberStyles.None,
                CultureInfo.InvariantCulture,
                out var percent
            )
            ? percent
            : 0;
    }
}
