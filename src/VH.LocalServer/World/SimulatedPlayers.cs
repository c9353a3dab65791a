namespace VH.LocalServer;

/// <summary>The players who live on every server, so that one person alone still meets rivals in the arena.</summary>
static class SimulatedPlayers
{
    /// <summary>Far above any character id that one server hands out.</summary>
    public const int FirstId = 1_000_000;

    const int LastFreeAvatar = 12;
    const int LowestRank = 3;
    const int RankSpread = 38;
    const int MinTeam = 3;
    const int MaxTeam = 5;

    public static readonly IReadOnlyList<string> Names =
    [
        "Aldric",
        "Brenna",
        "Cassiel",
        "Dorn",
        "Elowen",
        "Fennick",
        "Gwyra",
        "Halvard",
        "Isolde",
        "Jory",
        "Kestra",
        "Lorcan",
        "Maelis",
        "Nyle",
        "Orla",
        "Perrin",
        "Quilla",
        "Rowan",
        "Sable",
        "Tamsin",
        "Ulric",
        "Vesna",
        "Wendell",
        "Ysolde",
        "Zarek",
        "Ambrin",
        "Bastien",
        "Corra",
        "Delphine",
        "Emrys",
        "Faelan",
        "Greer",
        "Hesper",
        "Ilse",
        "Jarrow",
        "Kael",
    ];

    public static bool IsSimulated(int id) => id >= FirstId;

    /// <summary>The same players on every server: each one's rank and team follow from its place in the list.</summary>
    public static IEnumerable<PublicPlayer> Create(IStaticData rules, FightSimulator simulator)
    {
        var heroes = rules.GetHeroes().Select(hero => hero.Row).OrderBy(row => row.EngineId).ToList();
        return Names.Select((name, index) => Create(rules, simulator, heroes, name, index));
    }

    static PublicPlayer Create(
        IStaticData rules,
        FightSimulator simulator,
        List<StaticUnit> heroes,
        string name,
        int index
    )
    {
        var rank = LowestRank + (int)(Schedule.Roll(0, index, 0) % RankSpread);
        var size = MinTeam + (int)(Schedule.Roll(0, index, 1) % (MaxTeam - MinTeam + 1));
        var team = Enumerable
            .Range(0, heroes.Count)
            .OrderBy(slot => Schedule.Roll(0, index, 2 + slot))
            .Take(size)
            .Select((slot, place) => Hero(heroes[slot], place + 1, rank));
        var defence = new Defence([.. team], [], 0);
        return new(FirstId + index, name, 1 + index % LastFreeAvatar, rank, IsSimulated: true)
        {
            Defence = defence with { Power = defence.PowerIn(simulator, rules) },
        };
    }

    /// <summary>A simulated hero is about as strong as a real one at that adventure rank.</summary>
    static OwnedHero Hero(StaticUnit row, int id, int rank)
    {
        var level = Math.Max(1, rank + 2);
        return new()
        {
            Id = id,
            EngineId = (int)row.EngineId,
            Ascension = 0,
            Level = level,
            Upgrade = HeroRules.GetUpgradeForLevel(level),
        };
    }
}
