/*
 * Keeps two tables, both keyed by world first: one row for the first player to reach an
 * achievement level, and one for each reward or gift that a player has taken. The primary keys
 * carry the rules, so Reach can be repeated without changing the holder of a level. Collected and
 * Collect work as a pair, the first asking whether a row exists and the second adding it.
 */
namespace VH.LocalServer;

/// <summary>Who reached each achievement level first, and which rewards and gifts each player has taken.</summary>
sealed class AchievementStore(WorldTables tables)
{
    /// <summary>
    /// IF NOT EXISTS keeps existing tables and their rows, so a column changed here does not reach
    /// a database that already has them.
    /// </summary>
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS achievement_firsts (
            world INTEGER NOT NULL,
            id TEXT NOT NULL,
            level INTEGER NOT NULL,
            player INTEGER NOT NULL,
            reached INTEGER NOT NULL,
            PRIMARY KEY (world, id, level)
        );
        CREATE TABLE IF NOT EXISTS achievement_collects (
            world INTEGER NOT NULL,
            player INTEGER NOT NULL,
            id TEXT NOT NULL,
            level INTEGER NOT NULL,
            gift INTEGER NOT NULL,
            PRIMARY KEY (world, player, id, level, gift)
        );
        """;

    /// <summary>The first achiever of a level; 0 while nobody has reached it.</summary>
    public int FirstOf(World world, string id, int level) =>
        (int)(
            (long?)
                tables.Run(
                    "SELECT player FROM achievement_firsts WHERE world = $1 AND id = $2 AND level = $3",
                    world.Id,
                    id,
                    level
                )
            ?? 0
        );

    /// <summary>Only the first to claim a level keeps it.</summary>
    public void Reach(World world, string id, int level, int player, long now) =>
        tables.Run(
            "INSERT OR IGNORE INTO achievement_firsts (world, id, level, player, reached) VALUES ($1, $2, $3, $4, $5)",
            world.Id,
            id,
            level,
            player,
            now
        );

    /// <summary>
    /// The gift flag is part of the key, so taking a level's reward leaves its gift open.
    /// </summary>
    public bool Collected(World world, int player, string id, int level, bool gift) =>
        tables.Run(
            "SELECT 1 FROM achievement_collects WHERE world = $1 AND player = $2 AND id = $3 AND level = $4 AND gift = $5",
            world.Id,
            player,
            id,
            level,
            gift ? 1 : 0
        )
            is not null;

    /// <summary>
    /// A plain INSERT, unlike the one in Reach: a repeat breaks the primary key, so ask Collected
    /// first.
    /// </summary>
    public void Collect(World world, int player, string id, int level, bool gift) =>
        tables.Run(
            "INSERT INTO achievement_collects (world, player, id, level, gift) VALUES ($1, $2, $3, $4, $5)",
            world.Id,
            player,
            id,
            level,
            gift ? 1 : 0
        );
}
