/*
 * Stores one profile row per world and player id, with the defence team as JSON text in a single
 * column. Show refreshes a real character's row at the end of a visit, while simulated players are
 * written through Save when their world is first populated. Save inserts or updates, and touches
 * an existing row only if a shown value or the defence differs; the simulated flag stays as first
 * inserted. Save and Read must agree on the column order and on the JSON options.
 */
using System.Text.Json;

namespace VH.LocalServer;

/// <summary>The public profiles of real and simulated players, with their defence teams.</summary>
sealed class WorldPlayers(WorldTables tables)
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS world_players (
            world INTEGER NOT NULL,
            id INTEGER NOT NULL,
            simulated INTEGER NOT NULL,
            name TEXT NOT NULL,
            avatar INTEGER NOT NULL,
            adventure_rank INTEGER NOT NULL,
            defence TEXT NOT NULL,
            PRIMARY KEY (world, id)
        );
        """;

    /// <summary>
    /// Save binds these as $1 to $6 with the world last as $7, and Read takes them by position, so
    /// a change of order must be made in all three.
    /// </summary>
    const string Columns = "id, simulated, name, avatar, adventure_rank, defence";

    /// <summary>
    /// System.Text.Json skips public fields by default, tuple elements among them; without this
    /// option they would be lost from a saved defence.
    /// </summary>
    static readonly JsonSerializerOptions Format = new() { IncludeFields = true };

    public PublicPlayer? Find(World world, int id) =>
        tables
            .Rows(Read, $"SELECT {Columns} FROM world_players WHERE world = $1 AND id = $2", world.Id, id)
            .FirstOrDefault();

    /// <summary>
    /// The id order is part of the result: SocialSimulation picks by index or takes the first
    /// match, so a stable order keeps its choice repeatable.
    /// </summary>
    public List<PublicPlayer> All(World world) =>
        tables.Rows(Read, $"SELECT {Columns} FROM world_players WHERE world = $1 ORDER BY id", world.Id);

    /// <summary>
    /// COUNT(*) yields a row even when nothing matches, hence the "!". SQLite hands back a boxed
    /// long, which must be unboxed as long before it is narrowed to int.
    /// </summary>
    public int Count(World world, bool simulated) =>
        (int)
            (long)
                tables.Run(
                    "SELECT COUNT(*) FROM world_players WHERE world = $1 AND simulated = $2",
                    world.Id,
                    simulated ? 1 : 0
                )!;

    /// <summary>Writes a whole profile, the defence included.</summary>
    public void Save(World world, PublicPlayer player) =>
        tables.Run(
            $"""
            INSERT INTO world_players ({Columns}, world) VALUES ($1, $2, $3, $4, $5, $6, $7)
            ON CONFLICT (world, id) DO UPDATE SET
                name = excluded.name, avatar = excluded.avatar,
                adventure_rank = excluded.adventure_rank, defence = excluded.defence
            WHERE name <> excluded.name OR avatar <> excluded.avatar
                OR adventure_rank <> excluded.adventure_rank OR defence <> excluded.defence
            """,
            player.Id,
            player.IsSimulated ? 1 : 0,
            player.Name,
            player.Avatar,
            player.AdventureRank,
            JsonSerializer.Serialize(player.Defence, Format),
            world.Id
        );

    /// <summary>The visiting character's profile as it stands now; its defence stays as it was saved.</summary>
    public PublicPlayer Show(Visit visit)
    {
        var character = visit.Character;
        // Save overwrites the defence column, so the stored team is read first and carried over; a
        // character without a row starts with Defence.None.
        var shown = new PublicPlayer(character.Id, character.Name, character.Avatar, visit.AdventureRank, false)
        {
            Defence = Find(visit.World, character.Id)?.Defence ?? Defence.None,
        };
        Save(visit.World, shown);
        return shown;
    }

    /// <summary>
    /// The simulated flag is column 1 but the last constructor argument, so the positions do not
    /// run in order.
    /// </summary>
    static PublicPlayer Read(Microsoft.Data.Sqlite.SqliteDataReader row) =>
        new(row.GetInt32(0), row.GetString(2), row.GetInt32(3), row.GetInt32(4), row.GetInt32(1) != 0)
        {
            Defence = JsonSerializer.Deserialize<Defence>(row.GetString(5), Format) ?? Defence.None,
        };
}
