namespace VH.LocalServer;

/// <summary>One offer of a trader. It sells a resource, or a chest when <see cref="Chest"/> is set.</summary>
/// <param name="Stock">How often it can be bought until the shop restocks.</param>
sealed record StockOffer(int Id, ShopType Shop, ResType Resource, long Count, ResType CostType, long Cost, int Stock)
{
    public int Chest { get; init; }
    public SpecialCost Special { get; init; } = SpecialCost.NONE;

    /// <summary>Shown, but sold only from this adventure rank on.</summary>
    public int RankNeeded { get; init; }

    public static StockOffer ChestOf(int id, ShopType shop, int chest, ResType costType, long cost, int stock) =>
        new(id, shop, ResType.None, 1, costType, cost, stock) { Chest = chest };

    public void Grant(Loot loot)
    {
        if (Chest != 0)
            loot.AddChest(Chest);
        else
            loot.AddResource(Resource, Count);
    }

    public RewardlistT Describe() =>
        Chest != 0
            ? new() { Chests = [new() { ChestId = (uint)Chest }] }
            : new() { Resources = [Wallet.Amount(Resource, Count)] };
}
