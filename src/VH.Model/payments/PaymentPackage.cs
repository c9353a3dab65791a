namespace VH.Model;

/// <summary>A tile of the payment shop: an article sold for real money, or an offer of an in-game shop.</summary>
public sealed class PaymentPackage : IComparable, IComparable<PaymentPackage>
{
    int? customSortOrder;

    public PaymentPackage(
        ShopArticle article,
        decimal price,
        string productSku,
        string checkoutId,
        string? category,
        BillingProduct? billingProduct
    )
    {
        Article = article;
        Price = price;
        ProductSKU = productSku;
        CheckoutID = checkoutId;
        Category = category;
        BillingProduct = billingProduct;
    }

    public PaymentPackage(TraderOffer shopItem)
    {
        ShopItem = shopItem;
        ProductSKU = $"shopItem{shopItem.OfferId}";
    }

    public PaymentPackageSize Size { get; set; }

    /// <summary>Empty for an in-game offer.</summary>
    public ShopArticle Article { get; }

    /// <summary>Has offer id 0 for an article.</summary>
    public TraderOffer ShopItem { get; }
    public decimal Price { get; }
    public string ProductSKU { get; }

    /// <summary>The article's identifier.</summary>
    public string CheckoutID { get; } = "";
    public BillingProduct? BillingProduct { get; }
    public string? Category { get; }

    public bool IsIAP => ShopItem.OfferId <= 0;

    /// <summary>How often the package can be bought; 0 or less is without limit.</summary>
    public int LimitTotal => IsIAP ? Article.Limit : ShopItem.InitialStock;
    public int LimitBought => IsIAP ? Article.LimitUsed : Math.Max(ShopItem.InitialStock - ShopItem.RemainingStock, 0);
    public bool CanBuy => LimitTotal <= 0 || LimitBought < LimitTotal;

    public SpecialCost SpecialCost =>
        IsIAP ? SpecialCost.NONE
        : ShopItem.SpecialCost != SpecialCost.NONE ? ShopItem.SpecialCost
        : ShopItem.Cost?.Items is [{ Count: not 0 }, ..] ? SpecialCost.NONE
        : SpecialCost.FREE;

    public int SortOrder
    {
        get => customSortOrder ?? (IsIAP ? (int)Article.Sort : ShopItem.OfferId);
        set => customSortOrder = value;
    }

    /// <summary>Large tiles first, then by sort order.</summary>
    public int CompareTo(PaymentPackage? other) =>
        other is null ? 0 : (other.Size, SortOrder).CompareTo((Size, other.SortOrder));

    public int CompareTo(object? obj) => CompareTo(obj as PaymentPackage);

    public bool ComparePackages(PaymentPackage other) => Price == other.Price && ProductSKU == other.ProductSKU;
}

/// <summary>How much room the shop's layout gives a package.</summary>
public enum PaymentPackageSize
{
    Unknown = 0,
    Small = 1,
    Medium = 2,
    Large = 3,
}
