namespace VH.Model;

/// <summary>The offers of every in-game shop.</summary>
public sealed class Trader(GameModel root) : AModel<GameModel>(root)
{
    TraderCategory[] categories = CreateCategories();

    /// <summary>The shops of the event trader, in tab order.</summary>
    public List<ShopType> EventShopTypes { get; } = [ShopType.UptraderShop, ShopType.DropsShop];

    public override void ResetModel() => categories = CreateCategories();

    public TraderCategory? Get(ShopType type) => Array.Find(categories, category => category.Type == type);

    /// <summary>Replaces a shop's offers. An unknown shop is ignored.</summary>
    public void AddTraderOffers(ShopType type, List<TraderOffer> offers, double endTimestamp)
    {
        if (Get(type) is not { } category)
            return;

        category.Offers = [.. offers];
        category.EndUtcTimestamp = endTimestamp;
    }

    public ShopType TryGetShopCategory(int offerId, out TraderCategory? category)
    {
        category = Array.Find(categories, shop => shop.Offers.Exists(offer => offer.OfferId == offerId));
        return category?.Type ?? ShopType.None;
    }

    public ShopType GetShopTypeForEventTab(int tabIndex) => EventShopTypes.ElementAtOrDefault(tabIndex);

    /// <summary>Whether the shop sells one of these resources right now.</summary>
    public bool DoesOfferAny(ShopType type, IEnumerable<ResType> searchResources) =>
        Get(type)
            ?.Offers.Exists(offer =>
                offer is { IsLocked: false, IsAvailable: true, FirstItem: ResourceItem item }
                && searchResources.Contains(item.ResourceType)
            )
        ?? false;

    static TraderCategory[] CreateCategories() =>
        [.. Enum.GetValues<ShopType>().Where(type => type != ShopType.None).Select(type => new TraderCategory(type))];
}

/// <summary>One shop's offers, and the Unix time at which they end.</summary>
public sealed class TraderCategory(ShopType type)
{
    public ShopType Type => type;
    public List<TraderOffer> Offers { get; set; } = [];
    public double EndUtcTimestamp { get; set; }
}
