namespace VH.LocalServer;

/// <summary>
/// The clock of the simulated players. Every quarter of an hour of server time each of them wins or loses some
/// medals, by a schedule that depends only on the season, the player and the step. A step is taken when the first
/// request after it comes, so an idle server catches up at once.
/// </summary>
sealed class Simulation(WorldTables tables, IStaticData rules, WorldPlayers players, Rankings rankings)
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS world_clock (
            world INTEGER PRIMARY KEY,
            season INTEGER NOT NULL,
            step INTEGER NOT NULL
        );
        """;

    public static readonly long StepLength = (long)TimeSpan.FromMinutes(15).TotalSeconds;

    const int MaxStartMedals = 240;
    const int WorstStep = -10;
    const int BestStep = 13;

    FightSimulator? simulator;

    /// <summary>The step of a moment within its season, from 0 at the season's start.</summary>
    public static long StepAt(ArenaSeason season, long now) => Math.Max(0, now - season.Start) / StepLength;

    /// <summary>The medals that a simulated player starts a season with.</summary>
    public static int StartMedals(int season, int player) => Schedule.Between(season, player, 0, 0, MaxStartMedals);

    /// <summary>The change of a simulated player's medals at one step of a season.</summary>
    public static int Change(int season, int player, long step) =>
        Schedule.Between(season, player, step, WorstStep, BestStep);

    public void Advance(World world, long now)
    {
        var season = ArenaSeason.At(now);
        var target = StepAt(season, now);
        var (knownSeason, knownStep) = Known(world);
        if (knownSeason == season.Id && knownStep >= target)
            return;

        var simulated = Populate(world);
        var first = knownSeason == season.Id ? knownStep + 1 : 1;
        foreach (var player in simulated)
            Walk(world, season.Id, player.Id, first, target);
        tables.Run(
            "INSERT OR REPLACE INTO world_clock (world, season, step) VALUES ($1, $2, $3)",
            world.Id,
            season.Id,
            target
        );
    }

    (int Season, long Step) Known(World world) =>
        tables
            .Rows(
                row => (row.GetInt32(0), row.GetInt64(1)),
                "SELECT season, step FROM world_clock WHERE world = $1",
                world.Id
            )
            .FirstOrDefault((0, -1));

    /// <summary>The simulated players, created on the first visit to a world.</summary>
    List<PublicPlayer> Populate(World world)
    {
        if (players.Count(world, simulated: true) == 0)
            foreach (var player in SimulatedPlayers.Create(rules, simulator ??= new(rules)))
                players.Save(world, player);
        return players.All(world).FindAll(player => player.IsSimulated);
    }

    void Walk(World world, int season, int player, long first, long last)
    {
        var entry = rankings.Has(world, season, player)
            ? rankings.Entry(world, season, player)
            : new LadderEntry(player, StartMedals(season, player));
        for (var step = first; step <= last; step++)
        {
            var change = Change(season, player, step);
            entry = entry.After(change > 0, change);
        }
        rankings.Save(world, season, entry);
    }
}
