/*
 * Builds the requests for drawing heroes, buying from traders and rewarded videos. Each
 * constructor passes its request name to the base class and adds its arguments as named fields, as
 * given, so the caller answers for amounts and prices.
 */
namespace VH.Controller;

/// <summary>Draws heroes from a banner.</summary>
public sealed class GachaSummonHeroRequest : ARequest
{
    /// <summary>
    /// The price goes in as one Costs value through AddCosts, whereas ShopItemBuyRequest sends
    /// resource and value as two fields.
    /// </summary>
    public GachaSummonHeroRequest(int bannerId, int amount, Costs costs)
        : base(RequestNames.GachaSummonHero) =>
        this.Add(RequestFields.BannerId, bannerId)
            .Add(RequestFields.Amount, amount)
            .AddCosts(RequestFields.Costs, costs);
}

/// <summary>Takes a banner's free draw.</summary>
public sealed class GachaFreeSummonHeroRequest : ARequest
{
    public GachaFreeSummonHeroRequest(int bannerId)
        : base(RequestNames.GachaFreeSummonHero) => this.Add(RequestFields.BannerId, bannerId);
}

/// <summary>Asks for the offers of all traders.</summary>
public sealed class ShopFetchAllRequest() : ARequest(RequestNames.ItemShopFetchAll);

/// <summary>Buys from a trader.</summary>
public sealed class ShopItemBuyRequest : ARequest
{
    /// <summary>
    /// costValue is not multiplied by amount here, so the caller decides which price it states.
    /// </summary>
    public ShopItemBuyRequest(int offerId, int costResourceId, long costValue, long amount)
        : base(RequestNames.ItemShopBuy) =>
        this.Add(RequestFields.OfferId, offerId)
            .Add(RequestFields.CostsResourceId, costResourceId)
            .Add(RequestFields.CostsValue, costValue)
            .Add(RequestFields.Amount, amount);
}

/// <summary>Announces a rewarded video.</summary>
public sealed class VideoStartRequest : ARequest
{
    /// <summary>
    /// The enum travels as its number, so renumbering VideoFeatureId changes what is sent.
    /// </summary>
    public VideoStartRequest(VideoFeatureId featureId, int id)
        : base(RequestNames.VideoStart) => this.Add(RequestFields.FeatureId, (int)featureId).Add(RequestFields.Id, id);
}

/// <summary>Takes a video's reward without watching it.</summary>
public sealed class VideoSkipRequest : ARequest
{
    /// <summary>
    /// Carries the same fields as VideoStartRequest; the request name alone tells them apart.
    /// </summary>
    public VideoSkipRequest(VideoFeatureId featureId, int id)
        : base(RequestNames.VideoSkip) => this.Add(RequestFields.FeatureId, (int)featureId).Add(RequestFields.Id, id);
}
