namespace VH.LocalServer;

/// <summary>What the shop sells for money: premium currency in packs, offers, the VIP pass and the pass's premium lane.</summary>
static class Catalogue
{
    public const string Currency = "EUR";
    public const uint VipPass = 6;
    public const uint MilestonePass = 1;
    public const uint PremiumLane = 2;

    const string Packs = "currency";
    const string Offers = "special_offers";

    public static readonly IReadOnlyList<Article> All =
    [
        new("rc500", Packs, 1, "4.99") { Resources = [(ResType.RC, 500)] },
        new("rc1k_double", Packs, 2, "9.99") { Resources = [(ResType.RC, 2_000)], Bonus = 100 },
        new("rc2500", Packs, 3, "19.99") { Resources = [(ResType.RC, 2_500)] },
        new("rc10k_sale20", Packs, 4, "49.99") { Resources = [(ResType.RC, 12_000)] },
        new("starter_offer", Offers, 1, "2.99")
        {
            Resources = [(ResType.RC, 300), (ResType.Energy, 120)],
            Chests = [202],
            Limit = 1,
        },
        new("summoner_offer_sale20", Offers, 2, "14.99")
        {
            Resources = [(ResType.GachaDraw, 10), (ResType.VC, 20_000)],
        },
        new("vippass", Offers, 3, "9.99") { VipDays = 30, Resources = [(ResType.RC, 300)] },
        new("milestone1", Offers, 4, "9.99") { OpensPremiumPass = true },
    ];

    public static Article Find(string id) =>
        All.FirstOrDefault(article => article.Id == id)
        ?? throw new Refusal("article_not_found", ErrorCode.PAYMENT_ARTICLE_NOT_FOUND);

    public static ShopCatalogueT Describe(Visit visit) =>
        new()
        {
            Generated = (uint)visit.Now,
            LastUpdate = (uint)visit.Now,
            Categories =
            [
                .. All.GroupBy(article => article.Category)
                    .Select(
                        (category, index) =>
                            new ShopCategoryT
                            {
                                Identifier = category.Key,
                                Sort = (uint)index,
                                Articles = [.. category.Select(article => article.Id)],
                            }
                    ),
            ],
            Articles =
            [
                .. All.Select(article => article.Describe(visit.Character.Shop.Articles.GetValueOrDefault(article.Id))),
            ],
        };
}
