namespace VH.View;

/// <summary>
/// What the event trader tells of a stall: the running event whose button leads to it, which names its tab, and the
/// currencies that its wares are paid with, which the top bar does not show.
/// </summary>
public static class EventStall
{
    const string OpensTheStall = "open_event_trader";
    const string StallParameter = "buttonActionParam";
    const string NameSeparator = ", ";

    public static bool TryGetEventLeadingTo(ShopType shop, out Event live)
    {
        live = GameModel
            .Instance.Events.GetActiveEvents()
            .Find(candidate =>
                candidate.GetTypeValue(EventParameterType.CALL_TO_ACTION) == OpensTheStall
                && EventPopup.ParseShopType(candidate.GetValue(EventParameterType.VALUE, StallParameter)) == shop
            );
        return live.IsSet();
    }

    /// <summary>A stall that an event leads to bears the event's name; any other keeps its own.</summary>
    public static string GetTabKey(ShopType shop) =>
        TryGetEventLeadingTo(shop, out var live) ? live.GetTitleKey() : shop.Localize();

    /// <summary>Each currency once, in the order of the wares.</summary>
    public static List<ResType> GetCurrencies(TraderCategory category) =>
        [.. category.Offers.SelectMany(offer => offer.Cost.Items).Select(cost => cost.ResourceType).Distinct()];

    /// <summary>The top bar counts what the stall's wares cost, as every trader's does; a stall without wares keeps the shop's.</summary>
    public static TopUIMode TopUIModeOf(TraderCategory? category) =>
        category is null ? TopUIMode.Shop
        : TopBar.ModeCounting(GetCurrencies(category)) is var counting and not TopUIMode.Hidden ? counting
        : TopUIMode.Shop;

    public static string NameCurrencies(IEnumerable<ResType> currencies) =>
        string.Join(NameSeparator, currencies.Select(currency => LocaProvider.Localize(currency.GetKey())));
}
