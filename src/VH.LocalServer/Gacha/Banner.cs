namespace VH.LocalServer;

/// <summary>A banner's odds. Within a rarity all heroes are equally likely, but for one that may be featured.</summary>
sealed record Banner(int Id, GachaBannerType Type, ResType Currency)
{
    const int FeaturedWeight = 5;

    public static readonly IReadOnlyList<Banner> All =
    [
        new(1, GachaBannerType.STANDARD, ResType.GachaDraw) { FreeDrawEvery = TimeSpan.FromHours(20) },
        new(2, GachaBannerType.EVENT, ResType.EventDraw) { Featured = UnitType.Valkyrie },
    ];

    /// <summary>Each rarity's chance in percent, and the draw by which it, or a better one, comes at the latest.</summary>
    public static readonly IReadOnlyList<(Rarity Rarity, double Chance, int Pity)> Odds =
    [
        (Rarity.RARITY_UNCOMMON, 58, 1),
        (Rarity.RARITY_RARE, 30, 5),
        (Rarity.RARITY_EPIC, 10, 15),
        (Rarity.RARITY_LEGENDARY, 2, 50),
    ];

    public TimeSpan? FreeDrawEvery { get; init; }
    public UnitType Featured { get; init; }

    /// <summary>The heroes of a rarity with their chances in percent. Only heroes have an avatar.</summary>
    public List<(StaticUnit Hero, double Chance)> HeroesOf(IStaticData rules, Rarity rarity)
    {
        var weighted = rules
            .GetHeroes()
            .Where(unit => unit.Row.Rarity == rarity)
            .Select(unit => (unit.Row, Weight: unit.Type == Featured ? FeaturedWeight : 1))
            .ToList();
        var share = Odds.First(odds => odds.Rarity == rarity).Chance / weighted.Sum(hero => hero.Weight);
        return weighted.ConvertAll(hero => (hero.Row, hero.Weight * share));
    }
}

/// <summary>What a character has had from one banner.</summary>
public sealed class BannerProgress
{
    /// <summary>Unix seconds; 0 until the first free draw is taken.</summary>
    public long NextFreeDraw { get; set; }

    /// <summary>For each rarity, the draws since it or a better one last came.</summary>
    public Dictionary<Rarity, int> DrawsWithout { get; init; } = [];
}
