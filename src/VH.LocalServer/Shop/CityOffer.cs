namespace VH.LocalServer;

/// <summary>The village's video offers. One is on show in each window of the day, and can be watched once in it.</summary>
static class CityOffer
{
    static readonly long Window = (long)TimeSpan.FromHours(8).TotalSeconds;

    /// <summary>The ids choose the video's placement on the client.</summary>
    static readonly IReadOnlyList<(uint Id, ResType Type, long Amount)> Offers =
    [
        (1, ResType.Essence, 60),
        (2, ResType.Energy, 30),
        (3, ResType.VC, 8_000),
    ];

    public static long EndOf(long now) => (now / Window + 1) * Window;

    public static (uint Id, ResType Type, long Amount) Current(long now) => Offers[(int)(now / Window % Offers.Count)];

    public static bool IsOpen(Visit visit, int id) =>
        Current(visit.Now).Id == id && visit.Character.Shop.CityOfferWatched != EndOf(visit.Now);

    public static CityOffersT Describe(Visit visit)
    {
        var (id, type, amount) = Current(visit.Now);
        var end = EndOf(visit.Now);
        return new()
        {
            ActiveOffers = IsOpen(visit, (int)id)
                ?
                [
                    new()
                    {
                        Id = id,
                        ValidUntil = (uint)end,
                        Reward = new() { Resources = [Wallet.Amount(type, amount)] },
                    },
                ]
                : [],
            NextUpdateAt = (uint)end,
        };
    }

    public static void Grant(Visit visit, Loot loot)
    {
        var (_, type, amount) = Current(visit.Now);
        visit.Character.Shop.CityOfferWatched = EndOf(visit.Now);
        loot.AddResource(type, amount);
    }
}
