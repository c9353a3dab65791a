namespace VH.LocalServer;

/// <summary>What a character has bought, ordered and watched. Stored with the character, so its names are a file format.</summary>
public sealed class ShopLedger
{
    /// <summary>By offer id: how many were bought in the period that ends at <see cref="Bought.PeriodEnd"/>.</summary>
    public Dictionary<int, Bought> Offers { get; init; } = [];

    /// <summary>By article identifier: how many were paid for, ever.</summary>
    public Dictionary<string, int> Articles { get; init; } = [];

    /// <summary>By order id.</summary>
    public Dictionary<string, Order> Orders { get; init; } = [];

    /// <summary>Unix seconds; 0 without a pass.</summary>
    public long VipUntil { get; set; }

    /// <summary>The video that was announced and not yet rewarded. The next poll rewards it once it is watched.</summary>
    public StartedVideo? Video { get; set; }

    /// <summary>The end of the village offer's window in which the player watched it.</summary>
    public long CityOfferWatched { get; set; }

    internal int BoughtOf(StockOffer offer, long periodEnd) =>
        Offers.TryGetValue(offer.Id, out var bought) && bought.PeriodEnd == periodEnd ? bought.Count : 0;

    internal void Count(StockOffer offer, long periodEnd, int amount) =>
        Offers[offer.Id] = new(periodEnd, BoughtOf(offer, periodEnd) + amount);
}

public readonly record struct Bought(long PeriodEnd, int Count);

/// <param name="Paid">Set once its goods are granted: a receipt handed in again grants nothing.</param>
/// <param name="SoldOut">Set when its receipt came after the article's limit was reached: it is never paid.</param>
public sealed record Order(string Article, bool Paid = false, bool SoldOut = false);

public sealed record StartedVideo(VideoFeatureId Feature, int Id, bool Watched = false);
