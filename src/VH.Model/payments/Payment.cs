/*
 * Matches store products with the articles of the server's catalogue and groups the resulting
 * packages for the shop. Catalog must be set before ParseMobilePackages runs, since without it no
 * product finds an article. The packages then sit in one PaymentInfo for each key, which
 * TryGetPaymentInfos looks up.
 */
using System.Diagnostics.CodeAnalysis;

namespace VH.Model;

/// <summary>The real-money shop: the server's catalogue matched with the store's products, and the purchase under way.</summary>
public sealed partial class Payment : AModel<GameModel>
{
    /// <summary>
    /// ParseMobilePackages uses the currency code as the key. Each list is created with one entry,
    /// so index 0 exists.
    /// </summary>
    readonly Dictionary<string, List<PaymentInfo>> paymentInfosByCountry = [];

    public Payment(GameModel root)
        : base(root) => ResetModel();

    public bool HasPackages { get; set; }

    /// <summary>The shop must fetch a new catalogue when it next opens.</summary>
    public bool ForceCatalogUpdate { get; set; }
    public ShopCatalogue Catalog { get; set; }

    /// <summary>Unix seconds of the device's clock.</summary>
    public double CatalogReceivedTimestamp { get; set; }
    public string? LastServerOrderID { get; set; }
    public PaymentPackage? LastBoughtPackage { get; set; }

    /// <summary>When the store confirmed each product, in seconds since the application started.</summary>
    public Dictionary<string, double> RecentlyBoughtSkus { get; } = [];
    public string? PaymentID { get; set; }

    /// <summary>
    /// Built anew from the catalogue on each read, so a replaced Catalog takes effect at once.
    /// </summary>
    List<ShopArticle> Articles => Catalog.IsSet() ? FlatVector.Rows(Catalog.ArticlesLength, Catalog.Articles) : [];
    List<ShopCategory> Categories =>
        Catalog.IsSet() ? FlatVector.Rows(Catalog.CategoriesLength, Catalog.Categories) : [];

    public override void ResetModel()
    {
        paymentInfosByCountry.Clear();
        RecentlyBoughtSkus.Clear();
        HasPackages = false;
        ForceCatalogUpdate = true;
        Catalog = default;
        CatalogReceivedTimestamp = 0;
        LastServerOrderID = null;
        LastBoughtPackage = null;
        // Reloaded from the preferences and not just cleared, so the block on a started purchase
        // outlives a reset.
        LoadRecentlyInitiatedPayments();
    }

    /// <summary>Makes a package of every store product that has an article in the catalogue.</summary>
    public void ParseMobilePackages(IEnumerable<BillingProduct?> products)
    {
        // Dropped before the rebuild, so a second call does not add packages twice, and
        // HasPackages stays false if no product matches.
        HasPackages = false;
        paymentInfosByCountry.Clear();
        LogCatalog();

        var categories = GetCategoryDictionary();
        foreach (var product in products.OfType<BillingProduct>())
        {
            if (!TryGetMatchingArticle(product, out var article))
            {
                Log($"PAYMENT: Could not find article for {product.Id} - currently unavailable?");
                continue;
            }

            var identifier = article.Identifier ?? "";
            var price = product.GetPriceValue();
            // A product has a currency but no country, so its currency code fills both roles: EUR
            // products gather under the key EUR. An article outside the categories gets a null
            // category, and a price that is not a number goes in as 0.
            GetPaymentInfoForCountry(product.PriceCurrencyCode, product.PriceCurrencyCode)
                .AddPackage(
                    new PaymentPackage(
                        article,
                        price,
                        article.Sku,
                        identifier,
                        categories.GetValueOrDefault(identifier),
                        product
                    )
                );
            HasPackages = true;
        }
    }

    /// <summary>An article without content is never offered.</summary>
    public bool TryGetMatchingArticle(BillingProduct product, out ShopArticle article)
    {
        // The first article with content whose SKU equals the store's id, ignoring case; with no
        // match Find gives a default article, which IsSet reports as false.
        article = Articles.Find(candidate =>
            candidate.Content is not null
            && string.Equals(candidate.Sku, product.PlatformId, StringComparison.OrdinalIgnoreCase)
        );
        return article.IsSet();
    }

    public PaymentInfo GetPaymentInfoForCountry(string countryCode, string currencyCode)
    {
        // The currency counts when a country is first seen; a later call with another currency
        // gets the existing info.
        if (!paymentInfosByCountry.TryGetValue(countryCode, out var infos))
            paymentInfosByCountry[countryCode] = infos = [new PaymentInfo(countryCode, "", currencyCode)];
        return infos[0];
    }

    public bool TryGetPaymentInfos(string? countryCode, [NotNullWhen(true)] out List<PaymentInfo>? infos)
    {
        infos = null;
        // The check comes first because a dictionary lookup throws on a null key.
        return !string.IsNullOrEmpty(countryCode) && paymentInfosByCountry.TryGetValue(countryCode, out infos);
    }

    /// <summary>The category of each article, by the article's identifier.</summary>
    public Dictionary<string, string> GetCategoryDictionary()
    {
        var categoryOfArticle = new Dictionary<string, string>();
        foreach (var (index, category) in Categories.Index())
        {
            Log(
                $"PAYMENT: cat {index}: {category.Identifier}, articles: {category.ArticlesLength}, rules: {category.RulesLength}"
            );
            // An article listed in two categories keeps the later one, since each write replaces
            // the one before.
            for (var article = 0; article < category.ArticlesLength; article++)
                categoryOfArticle[category.Articles(article)] = category.Identifier;
        }
        return categoryOfArticle;
    }

    void LogCatalog()
    {
        // Leaves early when payment logging is off, so the article list is not built for nothing.
        if (!Catalog.IsSet() || !TamselLog.IsEnabled(LogFlags.Payment))
            return;

        Log(
            $"PAYMENT: catalog articles: {Catalog.ArticlesLength}, categories: {Catalog.CategoriesLength} version {Catalog.Version}"
        );
        foreach (var (index, article) in Articles.Index())
            Log(
                $"PAYMENT: article {index}: SKU {article.Sku}, bundle {article.AssetBundle}, id {article.Identifier}, internal {article.InternalIdentifier}, sort: {article.Sort}"
            );
    }

    static void Log(string message) => TamselLog.Log(LogFlags.Payment, message);
}
