/*
 * Finds single packages across the shop's lists and turns packages, articles and prices into
 * display text. The lookups fill fresh lists through TryGetPaymentPackages, so they work without
 * an open screen. Titles go from the most specific source to the least and end in a question mark
 * when a store article offers nothing to name.
 */
namespace VH.View;

public static partial class PaymentScreenDataUtils
{
    const string OfferCategoryMark = "offer";
    const string Unknown = "?";

    /// <summary>The first package of the three lists, in the order offers, packages, resources, that matches.</summary>
    public static bool TryGetPaymentPackage(Func<PaymentPackage, bool> match, out PaymentPackage? package)
    {
        // Fresh lists keep this search from overwriting those of an open screen; the price is a
        // full sort of the catalogue per call.
        List<PaymentPackage> offers = [],
            packages = [],
            resources = [];
        package = TryGetPaymentPackages(offers, packages, resources)
            ? offers.Concat(packages).Concat(resources).FirstOrDefault(match)
            : null;
        return package is not null;
    }

    /// <summary>
    /// The mark may stand anywhere and in any case: "Weekly_OFFER" gives Offers, while "starter"
    /// and null give Packages.
    /// </summary>
    public static PaymentScreenTab GetTab(string? category) =>
        category?.Contains(OfferCategoryMark, StringComparison.OrdinalIgnoreCase) ?? false
            ? PaymentScreenTab.Offers
            : PaymentScreenTab.Packages;

    /// <summary>
    /// The order of the arms matters: a store package with a set article must match before the
    /// general store arm, which yields the question mark.
    /// </summary>
    public static string GetTitle(PaymentPackage package) =>
        package switch
        {
            { IsIAP: true } when package.Article.IsSet() => GetTitle(package.Article),
            { IsIAP: false, SpecialCost: SpecialCost.VIDEO } when package.ShopItem.FirstItem?.IsChest() ?? false =>
                LocaProvider.Localize("pp_video_chest"),
            { IsIAP: false, SpecialCost: SpecialCost.FREE } when package.ShopItem.FirstItem?.IsChest() ?? false =>
                LocaProvider.Localize("pp_free_chest"),
            { IsIAP: true } => Unknown,
            _ => package.ShopItem.FirstItem.GetName(),
        };

    public static string GetTitle(ShopArticle article)
    {
        if (LocaProvider.HasLoca(article.LocalizeKeyTitle))
            return LocaProvider.Localize(article.LocalizeKeyTitle);
        if (article.Content is not { } content)
            return Unknown;
        // Names the first resource alone, even if the article holds several; equipment counts only
        // when there are no resources.
        if (content.ResourcesLength > 0 && content.Resources(0) is { } resource)
            return $"{resource.Value.Abbreviate()} {((ResType)resource.ResourceId).Localize()}";
        return content.EquipmentsLength > 0 ? content.ToItemList()[0].GetName() : Unknown;
    }

    /// <summary>The currency in a smaller size, then the price in the way the player's language writes numbers.</summary>
    public static string GetPriceString(PaymentScreen? screen, PaymentPackage package, int size)
    {
        // Without a screen, or with one that has no method yet, the method is looked up afresh.
        var method = screen?.CurrentPaymentMethod ?? GetInitialPaymentMethod(GetCurrentCountry(), out _);
        return PriceText.Of(package.Price, method?.CurrencyCode ?? Unknown, size);
    }
}
