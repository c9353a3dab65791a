namespace VH.LocalServer;

/// <summary>What the traders sell. Every shop restocks at the end of its period, counted from the epoch.</summary>
static class Stock
{
    public static readonly TimeSpan Day = TimeSpan.FromDays(1);
    static readonly TimeSpan Week = TimeSpan.FromDays(7);

    public static readonly IReadOnlyList<StockOffer> All =
    [
        new(101, ShopType.GoldShop, ResType.Energy, 30, ResType.VC, 2_000, 5),
        new(102, ShopType.GoldShop, ResType.Key, 2, ResType.VC, 4_000, 3),
        new(103, ShopType.GoldShop, ResType.FreeXP, 5_000, ResType.VC, 3_000, 10),
        new(104, ShopType.GoldShop, ResType.SkillTomeUC, 3, ResType.VC, 6_000, 7),
        StockOffer.ChestOf(105, ShopType.GoldShop, 102, ResType.VC, 15_000, 1),
        new(106, ShopType.GoldShop, ResType.GachaDraw, 1, ResType.VC, 25_000, 1) { RankNeeded = 12 },
        new(201, ShopType.DungeonShop, ResType.CraftingMaterialUC, 10, ResType.DungeonShard, 40, 5),
        new(202, ShopType.DungeonShop, ResType.Cinder, 50, ResType.DungeonShard, 60, 5),
        StockOffer.ChestOf(203, ShopType.DungeonShop, 203, ResType.DungeonShard, 250, 2),
        new(301, ShopType.GachaShop, ResType.AscensionTokenUC, 5, ResType.GachaRepayLow, 50, 5),
        new(302, ShopType.GachaShop, ResType.AscensionTokenR, 3, ResType.GachaRepayLow, 120, 3),
        new(303, ShopType.GachaShop, ResType.GachaDraw, 1, ResType.GachaRepayHigh, 40, 2),
        new(401, ShopType.ArenaShop, ResType.Energy, 60, ResType.ArenaToken, 150, 3),
        new(402, ShopType.ArenaShop, ResType.SkillTomeUC, 5, ResType.ArenaToken, 400, 3),
        new(403, ShopType.ArenaShop, ResType.GachaDraw, 1, ResType.ArenaToken, 1_200, 1),
        new(701, ShopType.GuildShop, ResType.SkillTomeR, 2, ResType.GuildToken, 250, 3),
        new(702, ShopType.GuildShop, ResType.CraftingMaterialR, 5, ResType.GuildToken, 300, 3),
        new(703, ShopType.GuildShop, ResType.AscensionTokenE, 1, ResType.GuildToken, 600, 2),
        new(704, ShopType.GuildShop, ResType.GachaDraw, 1, ResType.GuildToken, 800, 1),
        StockOffer.ChestOf(501, ShopType.FreeChest, 101, ResType.RC, 0, 1),
        StockOffer.ChestOf(502, ShopType.FreeChest, 102, ResType.RC, 30, 2) with
        {
            Special = SpecialCost.VIDEO,
        },
        new(601, ShopType.PaymentResources, ResType.Energy, 50, ResType.RC, 50, 10),
        new(602, ShopType.PaymentResources, ResType.Key, 6, ResType.RC, 60, 5),
        new(603, ShopType.PaymentResources, ResType.GachaDraw, 1, ResType.RC, 150, 10),
        new(604, ShopType.PaymentResources, ResType.EventDraw, 1, ResType.RC, 150, 10),
        new(801, ShopType.UptraderShop, ResType.ReincarnationStone, 1, ResType.EventDraw, 5, 2),
        // The anniversary's stall takes what its fights bring.
        new(901, ShopType.DropsShop, ResType.GoldenHourglass, 1, ResType.AnniversaryCakeSlice, 10, 3),
        new(902, ShopType.DropsShop, ResType.CrimsonHourglass, 1, ResType.AnniversaryPresent, 3, 3),
        new(903, ShopType.DropsShop, ResType.GachaDraw, 1, ResType.AnniversaryBalloon, 8, 1),
    ];

    /// <summary>The traders that the local world runs. The guild's is listed to all, and sells to its members alone.</summary>
    public static readonly IReadOnlyList<ShopType> Shops =
    [
        ShopType.GoldShop,
        ShopType.DungeonShop,
        ShopType.GachaShop,
        ShopType.ArenaShop,
        ShopType.GuildShop,
        ShopType.FreeChest,
        ShopType.PaymentResources,
        ShopType.UptraderShop,
        ShopType.DropsShop,
    ];

    public static StockOffer Find(int id) =>
        All.FirstOrDefault(offer => offer.Id == id) ?? throw new Refusal("unknown_offer");

    public static TimeSpan PeriodOf(ShopType shop) => shop is ShopType.UptraderShop or ShopType.DropsShop ? Week : Day;

    /// <summary>Always in the future: a shop whose period ends now has already restocked.</summary>
    public static long EndOf(ShopType shop, long now)
    {
        var period = (long)PeriodOf(shop).TotalSeconds;
        return (now / period + 1) * period;
    }
}
