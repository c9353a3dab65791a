/*
 * Builds the payment shop's lists from two sources: store packages of the chosen payment method
 * and in-game offers of the trader model. The usual path is currency code, then payment method,
 * then TryInitPaymentMethod, which filters, splits and sorts into lists owned by the caller.
 * Searches take the same path with temporary lists. The model's HasPackages flag links the two: a
 * failed lookup clears it, and DoesOfferAny then finds nothing.
 */
namespace VH.View;

/// <summary>Sorts the store's products and the shop's in-game offers into the payment shop's three lists, and searches them.</summary>
public static partial class PaymentScreenDataUtils
{
    const string DefaultCountry = "de";
    const string CrystalPackPrefix = "rc";
    const string NoPaymentInfo = "no payment info found";

    static GameModel Model => GameModel.Instance;

    /// <summary>The currency code under which the payment model files the store's products.</summary>
    public static string GetCurrentCountry()
    {
        // The first product stands for the whole store. With no products, or an empty code on the
        // first, the default country serves as the key instead.
        var code = PlatformServices.Current.Billing.Products is [var product, ..] ? product.PriceCurrencyCode : null;
        var country = string.IsNullOrEmpty(code) ? DefaultCountry : code;
        TamselLog.Log(LogFlags.Payment, $"PAYMENT: Using country/currency '{country}'");
        return country;
    }

    public static PaymentInfo? GetInitialPaymentMethod(string country, out string error)
    {
        error = "";
        if (Model.Payment.TryGetPaymentInfos(country, out var infos) && infos is [var first, ..])
            return first;
        // Besides returning null, a failed lookup marks the model as having no packages, which
        // later searches check first.
        Model.Payment.HasPackages = false;
        TamselLog.LogError(LogFlags.Payment, $"PAYMENT: TryGetPaymentInfos country '{country}' failed");
        error = NoPaymentInfo;
        return null;
    }

    /// <summary>Refills the three lists in place.</summary>
    public static bool TryInitPaymentMethod(
        PaymentInfo? method,
        List<PaymentPackage> offers,
        List<PaymentPackage> packages,
        List<PaymentPackage> resources,
        out string error
    )
    {
        if (method is null)
        {
            TamselLog.LogError(LogFlags.Payment, "PAYMENT: TryInitPaymentMethod - method null");
            error = NoPaymentInfo;
            return false;
        }
        // The pattern fails for null as well as for an empty list. Both return before the lists
        // are cleared, so the caller keeps its former content.
        if (method.GetPackages() is not [_, ..] storePackages)
        {
            TamselLog.LogError(LogFlags.Payment, "PAYMENT: TryInitPaymentMethod - allPackages null/empty");
            Model.Payment.HasPackages = false;
            error = "no package data";
            return false;
        }

        offers.Clear();
        packages.Clear();
        resources.Clear();
        // Articles whose rules do not all hold are left out. Of the rest, an identifier such as
        // "RC_5" goes to packages and "starter" to offers.
        foreach (var package in storePackages.Where(package => ShopRuleEvaluator.AreAllRulesTrue(package.Article)))
            (IsCrystalPack(package) ? packages : offers).Add(package);
        // Free chests get their sort order of -1 before the lists are sorted below. Resources are
        // not sorted and keep the trader's order.
        packages.AddRange(OffersOf(ShopType.FreeChest).Select(offer => new PaymentPackage(offer) { SortOrder = -1 }));
        resources.AddRange(OffersOf(ShopType.PaymentResources).Select(offer => new PaymentPackage(offer)));
        offers.Sort();
        packages.Sort();
        error = "";
        return true;
    }

    public static bool TryGetPaymentPackages(
        List<PaymentPackage> offers,
        List<PaymentPackage> packages,
        List<PaymentPackage> resources
    ) =>
        GetInitialPaymentMethod(GetCurrentCountry(), out _) is { } method
        && TryInitPaymentMethod(method, offers, packages, resources, out _);

    /// <summary>Whether something that can still be bought holds any of the resources.</summary>
    public static bool DoesOfferAny(IEnumerable<IItem> searchResources)
    {
        // If no resource is asked for, the set is empty and the answer is false.
        var wanted = searchResources.Where(item => item.IsResource()).Select(item => item.ResourceType).ToHashSet();
        return GetAllPackages()
            .Any(package => package.CanBuy && ContentOf(package).Any(item => wanted.Contains(item.ResourceType)));
    }

    static List<PaymentPackage> GetAllPackages()
    {
        // The flag is tested first, so a store known to be empty skips the lookup and its error
        // logs.
        List<PaymentPackage> offers = [],
            packages = [],
            resources = [];
        // A store that sells nothing is an error for the shop, but only an empty result for a search.
        return Model.Payment.HasPackages && TryGetPaymentPackages(offers, packages, resources)
            ? [.. offers, .. packages, .. resources]
            : [];
    }

    /// <summary>
    /// A store package counts with its whole content, an in-game offer with its first item alone.
    /// </summary>
    static IEnumerable<IItem> ContentOf(PaymentPackage package) =>
        package.IsIAP ? package.Article.Content.ToItemList() : package.ShopItem.Items.Take(1);

    /// <summary>
    /// The prefix matches in any case; a package without an identifier is no crystal pack and lands
    /// among the offers.
    /// </summary>
    static bool IsCrystalPack(PaymentPackage package) =>
        package.Article.InternalIdentifier?.StartsWith(CrystalPackPrefix, StringComparison.OrdinalIgnoreCase) ?? false;

    static List<TraderOffer> OffersOf(ShopType shop) => Model.Trader.Get(shop)?.Offers ?? [];
}
