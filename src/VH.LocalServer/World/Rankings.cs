/*
 * Keeps ladder rows keyed by world, season and player, and appends fights to a separate history
 * table. A caller takes an entry from Entry, derives a changed one and hands it to Save, which
 * works out the highest rank through RankOf and replaces the row. Save writes no history, so a
 * fight also needs Record. Table and PlaceOf share one order, medals descending and then the lower
 * player id, so a place matches the position in the full table. No state is held here; reads go to
 * the database through WorldTables.
 */
using Microsoft.Data.Sqlite;

namespace VH.LocalServer;

/// <summary>The arena's ladder per season, the ranks that medals reach, and each player's recent fights.</summary>
sealed class Rankings(WorldTables tables, IStaticData rules)
{
    /// <summary>
    /// Run at every start, so IF NOT EXISTS keeps the stored rows; by the same token, a column
    /// added here does not reach a table that already exists. The index matches the filter and the
    /// time order of History.
    /// </summary>
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS arena_ladder (
            world INTEGER NOT NULL,
            season INTEGER NOT NULL,
            player INTEGER NOT NULL,
            medals INTEGER NOT NULL,
            highest_rank INTEGER NOT NULL,
            wins INTEGER NOT NULL,
            losses INTEGER NOT NULL,
            win_streak INTEGER NOT NULL,
            settled INTEGER NOT NULL,
            PRIMARY KEY (world, season, player)
        );
        CREATE TABLE IF NOT EXISTS arena_history (
            world INTEGER NOT NULL,
            player INTEGER NOT NULL,
            opponent INTEGER NOT NULL,
            time INTEGER NOT NULL,
            medals INTEGER NOT NULL,
            won INTEGER NOT NULL,
            attacked INTEGER NOT NULL
        );
        CREATE INDEX IF NOT EXISTS arena_history_of_player ON arena_history (world, player, time);
        """;

    /// <summary>As many as the client's log shows; older fights are forgotten.</summary>
    public const int HistoryLength = 30;

    /// <summary>
    /// The order is a contract: Read takes these columns by position, 0 to 6, and Save binds them
    /// as $3 to $9. Unsettled appends season after them and reads it at position 7, so a column
    /// added here shifts that number too.
    /// </summary>
    const string Columns = "player, medals, highest_rank, wins, losses, win_streak, settled";

    /// <summary>
    /// A player without a row gets a fresh entry that is not stored until Save, so the result alone
    /// does not tell a newcomer from a stored player.
    /// </summary>
    public LadderEntry Entry(World world, int season, int player) =>
        tables
            .Rows(
                Read,
                $"SELECT {Columns} FROM arena_ladder WHERE world = $1 AND season = $2 AND player = $3",
                world.Id,
                season,
                player
            )
            .FirstOrDefault()
        ?? new(player);

    /// <summary>
    /// SELECT 1 yields a value if the row exists and null if not. Simulation relies on this to give
    /// StartMedals to a simulated player who is new to the season, and to carry on from the stored
    /// entry otherwise.
    /// </summary>
    public bool Has(World world, int season, int player) =>
        tables.Run(
            "SELECT 1 FROM arena_ladder WHERE world = $1 AND season = $2 AND player = $3",
            world.Id,
            season,
            player
        )
            is not null;

    /// <summary>Stores the entry, and raises its highest rank to what its medals reach.</summary>
    public LadderEntry Save(World world, int season, LadderEntry entry)
    {
        // The highest rank can rise but not fall: with a highest rank of 5 and medals that now
        // reach 4, Max keeps 5; once the medals reach 6, it becomes 6.
        var saved = entry with { HighestRank = Math.Max(entry.HighestRank, RankOf(entry.Medals)) };
        // The primary key is world, season and player, so a second save replaces the whole row,
        // the settled flag included. The entry must therefore carry every value that should
        // survive.
        tables.Run(
            $"""
            INSERT OR REPLACE INTO arena_ladder (world, season, {Columns}) VALUES ($1, $2, $3, $4, $5, $6, $7, $8, $9)
            """,
            world.Id,
            season,
            saved.Player,
            saved.Medals,
            saved.HighestRank,
            saved.Wins,
            saved.Losses,
            saved.WinStreak,
            saved.Settled ? 1 : 0
        );
        // The entry passed in is left unchanged, so a caller that goes on working needs this one
        // for the raised rank.
        return saved;
    }

    /// <summary>The player's seasons before this one whose end was not paid out yet.</summary>
    public List<(int Season, LadderEntry Entry)> Unsettled(World world, int player, int beforeSeason) =>
        tables.Rows(
            row => (row.GetInt32(7), Read(row)),
            $"SELECT {Columns}, season FROM arena_ladder WHERE world = $1 AND player = $2 AND season < $3 AND settled = 0",
            world.Id,
            player,
            beforeSeason
        );

    /// <summary>The season's ladder, the most medals first; ties go to whoever joined first.</summary>
    public List<LadderEntry> Table(World world, int season, int limit = int.MaxValue) =>
        tables.Rows(
            Read,
            $"SELECT {Columns} FROM arena_ladder WHERE world = $1 AND season = $2 ORDER BY medals DESC, player LIMIT $3",
            world.Id,
            season,
            limit
        );

    /// <summary>The place on the season's ladder, from 1.</summary>
    public int PlaceOf(World world, int season, LadderEntry entry) =>
        1
        + (int)
            (long)
                tables.Run(
                    "SELECT COUNT(*) FROM arena_ladder WHERE world = $1 AND season = $2 AND (medals > $3 OR (medals = $3 AND player < $4))",
                    world.Id,
                    season,
                    entry.Medals,
                    entry.Player
                )!;

    /// <summary>The rank that so many medals reach; 0 below the first.</summary>
    public int RankOf(int medals) =>
        rules.TryGetArenaRankByMedals((uint)Math.Max(0, medals), out var rank) ? (int)rank.Rank : 0;

    /// <summary>
    /// Adds one row, seen from fight.Player's side; the opponent's log needs a record of its own.
    /// The table has no unique key, so recording a fight twice lists it twice.
    /// </summary>
    public void Record(World world, ArenaFightRecord fight) =>
        tables.Run(
            "INSERT INTO arena_history (world, player, opponent, time, medals, won, attacked) VALUES ($1, $2, $3, $4, $5, $6, $7)",
            world.Id,
            fight.Player,
            fight.Opponent,
            fight.Time,
            fight.Medals,
            fight.Won ? 1 : 0,
            fight.Attacked ? 1 : 0
        );

    /// <summary>The newest first.</summary>
    public List<ArenaFightRecord> History(World world, int player) =>
        tables.Rows(
            row => new ArenaFightRecord(
                player,
                row.GetInt32(0),
                row.GetInt64(1),
                row.GetInt32(2),
                row.GetInt32(3) != 0,
                row.GetInt32(4) != 0
            ),
            "SELECT opponent, time, medals, won, attacked FROM arena_history WHERE world = $1 AND player = $2 ORDER BY time DESC, rowid DESC LIMIT $3",
            world.Id,
            player,
            HistoryLength
        );

    static LadderEntry Read(SqliteDataReader row) =>
        new(
            row.GetInt32(0),
            row.GetInt32(1),
            row.GetInt32(2),
            row.GetInt32(3),
            row.GetInt32(4),
            row.GetInt32(5),
            row.GetInt32(6) != 0
        );
}
