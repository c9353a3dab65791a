namespace VH.LocalServer;

/// <summary>Something sold for money. Its identifier is also its product id at the store and its picture's key.</summary>
/// <param name="Price">In <see cref="Catalogue.Currency"/>, as the store writes it.</param>
sealed record Article(string Id, string Category, uint Sort, string Price)
{
    public List<(ResType Type, long Amount)> Resources { get; init; } = [];
    public List<int> Chests { get; init; } = [];

    /// <summary>Days of the VIP pass.</summary>
    public uint VipDays { get; init; }
    public bool OpensPremiumPass { get; init; }

    /// <summary>How often one character may buy it; 0 for always.</summary>
    public byte Limit { get; init; }
    public ushort Bonus { get; init; }

    public RewardlistT Content() =>
        new()
        {
            Resources = Resources.ConvertAll(resource => Wallet.Amount(resource.Type, resource.Amount)),
            Chests = Chests.ConvertAll(chest => new ChestT { ChestId = (uint)chest }),
            Subscriptions = VipDays > 0 ? [new() { Id = Catalogue.VipPass, Duration = VipDays }] : [],
            PassUnlocks = OpensPremiumPass
                ? [new() { PassId = Catalogue.MilestonePass, LaneId = Catalogue.PremiumLane }]
                : [],
        };

    public ShopArticleT Describe(int bought) =>
        new()
        {
            Identifier = Id,
            InternalIdentifier = Id,
            LocalizeKeyTitle = $"article_{Id}",
            Sort = Sort,
            AssetBundle = Id,
            Sku = Id,
            SkuOriginal = Id,
            Content = Content(),
            Price = new() { Amount = Price, Currency = Catalogue.Currency },
            Limit = Limit,
            LimitUsed = (byte)Math.Min(bought, byte.MaxValue),
            Bonus = Bonus,
        };
}
