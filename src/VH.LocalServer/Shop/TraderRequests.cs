namespace VH.LocalServer;

/// <summary>The traders: their stock, and buying from it.</summary>
static class TraderRequests
{
    const int MaxAmount = 100;

    public static void Refresh(Visit visit, Form form) => visit.Reply(Shops(visit));

    /// <summary>
    /// The price is named by the client and must be the one that holds, so a stale screen buys nothing. A video offer
    /// is sold for its price where no video can be shown.
    /// </summary>
    public static void Buy(Visit visit, Form form)
    {
        var offer = Stock.Find(form.Int(RequestFields.OfferId));
        var amount = form.Int(RequestFields.Amount);
        if (amount is < 1 or > MaxAmount)
            throw Refusal.Malformed();
        if (
            form.Int(RequestFields.CostsResourceId) != (int)offer.CostType
            || form.Long(RequestFields.CostsValue) != offer.Cost * amount
        )
            throw Refusal.PriceChanged();

        Take(visit, offer, amount);
        visit.Wallet.Pay(offer.CostType, offer.Cost * amount);
        var loot = new Loot(visit);
        for (var bought = 0; bought < amount; bought++)
            offer.Grant(loot);
        visit.Reply([Shops(visit), .. loot.Chests]);
    }

    /// <summary>Counts units of an offer as sold, or refuses when the stock or the rank does not allow it.</summary>
    public static void Take(Visit visit, StockOffer offer, int amount)
    {
        if (IsLocked(visit, offer))
            throw new Refusal("offer_locked");
        if (
            offer.Shop == ShopType.GuildShop
            && visit.Realm.Shared.Guilds.GuildOf(visit.World, visit.Character.Id) is null
        )
            throw new Refusal("guild_shop_members_only");
        var end = Stock.EndOf(offer.Shop, visit.Now);
        var ledger = visit.Character.Shop;
        if (ledger.BoughtOf(offer, end) + amount > offer.Stock)
            throw new Refusal("sold_out");
        ledger.Count(offer, end, amount);
    }

    public static ShopUpdateT Shops(Visit visit) =>
        new()
        {
            Shops =
            [
                .. Stock.Shops.Select(shop => new ShopT
                {
                    Id = (int)shop,
                    EndTs = Stock.EndOf(shop, visit.Now),
                    Items = [.. Stock.All.Where(offer => offer.Shop == shop).Select(offer => Describe(visit, offer))],
                }),
            ],
        };

    static ShopItemT Describe(Visit visit, StockOffer offer) =>
        new()
        {
            OfferId = offer.Id,
            PriceResource = Wallet.Amount(offer.CostType, offer.Cost),
            Rewards = offer.Describe(),
            PurchaseLimit = offer.Stock,
            AvailableCount = offer.Stock - visit.Character.Shop.BoughtOf(offer, Stock.EndOf(offer.Shop, visit.Now)),
            SpecialPrice = offer.Special,
            Locked = IsLocked(visit, offer),
        };

    static bool IsLocked(Visit visit, StockOffer offer) => visit.AdventureRank < offer.RankNeeded;
}
