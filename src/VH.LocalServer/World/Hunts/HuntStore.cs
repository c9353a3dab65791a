using Microsoft.Data.Sqlite;

namespace VH.LocalServer;

/// <summary>
/// The guild hunts of each world: the damage of each guild on each sentinel, every attack, and each player's
/// attempts, teams and collected treasure. A hunt is known by its number (<see cref="HuntWindow"/>); what a player
/// did in an older hunt no longer counts.
/// </summary>
sealed class HuntStore(WorldTables tables)
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS hunt_attacks (
            world INTEGER NOT NULL,
            guild INTEGER NOT NULL,
            hunt INTEGER NOT NULL,
            sentinel INTEGER NOT NULL,
            player INTEGER NOT NULL,
            damage INTEGER NOT NULL,
            at INTEGER NOT NULL
        );
        CREATE INDEX IF NOT EXISTS hunt_attacks_of_guild ON hunt_attacks (world, guild, hunt);
        CREATE TABLE IF NOT EXISTS hunt_players (
            world INTEGER NOT NULL,
            player INTEGER NOT NULL,
            sentinel INTEGER NOT NULL,
            hunt INTEGER NOT NULL,
            attempts INTEGER NOT NULL,
            collected_level INTEGER NOT NULL,
            teams TEXT NOT NULL,
            PRIMARY KEY (world, player, sentinel)
        );
        CREATE TABLE IF NOT EXISTS hunt_tickets (
            world INTEGER NOT NULL,
            player INTEGER NOT NULL,
            hunt INTEGER NOT NULL,
            PRIMARY KEY (world, player)
        );
        """;

    /// <summary>Every attack of the guild in the hunt, in order.</summary>
    public List<HuntAttack> Attacks(World world, int guild, long hunt) =>
        tables.Rows(
            row => new HuntAttack((SentinelType)row.GetInt32(0), row.GetInt32(1), row.GetInt64(2)),
            "SELECT sentinel, player, damage FROM hunt_attacks WHERE world = $1 AND guild = $2 AND hunt = $3 ORDER BY at, rowid",
            world.Id,
            guild,
            hunt
        );

    public long GuildDamage(World world, int guild, long hunt, SentinelType sentinel) =>
        (long)
            tables.Run(
                "SELECT COALESCE(SUM(damage), 0) FROM hunt_attacks WHERE world = $1 AND guild = $2 AND hunt = $3 AND sentinel = $4",
                world.Id,
                guild,
                hunt,
                (int)sentinel
            )!;

    public void AddAttack(World world, int guild, long hunt, HuntAttack attack, long now) =>
        tables.Run(
            "INSERT INTO hunt_attacks (world, guild, hunt, sentinel, player, damage, at) VALUES ($1, $2, $3, $4, $5, $6, $7)",
            world.Id,
            guild,
            hunt,
            (int)attack.Sentinel,
            attack.Player,
            attack.Damage,
            now
        );

    /// <summary>The player's standing against a sentinel in the hunt; the teams stay from hunt to hunt.</summary>
    public HuntPlayer Player(World world, int player, SentinelType sentinel, long hunt)
    {
        var stored = tables
            .Rows(
                ReadPlayer,
                "SELECT hunt, attempts, collected_level, teams FROM hunt_players WHERE world = $1 AND player = $2 AND sentinel = $3",
                world.Id,
                player,
                (int)sentinel
            )
            .FirstOrDefault();
        if (stored is null)
            return new(hunt, 0, 0, HuntPlayer.NoTeams);
        return stored.Hunt == hunt ? stored : stored with { Hunt = hunt, Attempts = 0, CollectedLevel = 0 };
    }

    public void Save(World world, int player, SentinelType sentinel, HuntPlayer state) =>
        tables.Run(
            "INSERT OR REPLACE INTO hunt_players (world, player, sentinel, hunt, attempts, collected_level, teams) VALUES ($1, $2, $3, $4, $5, $6, $7)",
            world.Id,
            player,
            (int)sentinel,
            state.Hunt,
            state.Attempts,
            state.CollectedLevel,
            string.Join(';', state.Teams.Select(team => string.Join(',', team)))
        );

    /// <summary>True once for each player and hunt: the first look at a hunt hands out its tickets.</summary>
    public bool TakeTickets(World world, int player, long hunt)
    {
        var known = (long?)
            tables.Run("SELECT hunt FROM hunt_tickets WHERE world = $1 AND player = $2", world.Id, player);
        if (known >= hunt)
            return false;
        tables.Run(
            "INSERT OR REPLACE INTO hunt_tickets (world, player, hunt) VALUES ($1, $2, $3)",
            world.Id,
            player,
            hunt
        );
        return true;
    }

    /// <summary>The guilds by their damage in the hunt, the most first.</summary>
    public List<(int Guild, long Score)> GuildScores(World world, long hunt) =>
        tables.Rows(
            row => (row.GetInt32(0), row.GetInt64(1)),
            "SELECT guild, SUM(damage) AS score FROM hunt_attacks WHERE world = $1 AND hunt = $2 GROUP BY guild ORDER BY score DESC, guild",
            world.Id,
            hunt
        );

    /// <summary>The players by their best single attack on the sentinel in the hunt.</summary>
    public List<(int Player, long Score)> BestBlows(World world, long hunt, SentinelType sentinel) =>
        tables.Rows(
            row => (row.GetInt32(0), row.GetInt64(1)),
            "SELECT player, MAX(damage) AS score FROM hunt_attacks WHERE world = $1 AND hunt = $2 AND sentinel = $3 GROUP BY player ORDER BY score DESC, player",
            world.Id,
            hunt,
            (int)sentinel
        );

    static HuntPlayer ReadPlayer(SqliteDataReader row) =>
        new(row.GetInt64(0), row.GetInt32(1), row.GetInt32(2), HuntPlayer.ParseTeams(row.GetString(3)));
}
