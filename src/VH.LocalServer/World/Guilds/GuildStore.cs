using Microsoft.Data.Sqlite;

namespace VH.LocalServer;

/// <summary>
/// The guilds of each world, their members, the applications to them and their invitations. A player belongs to at
/// most one guild; that rule is kept by the key of <c>guild_members</c>, not by its callers.
/// </summary>
sealed partial class GuildStore(WorldTables tables)
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS guilds (
            world INTEGER NOT NULL,
            id INTEGER NOT NULL,
            name TEXT NOT NULL,
            rules TEXT NOT NULL,
            coat_of_arms TEXT NOT NULL,
            invite_type INTEGER NOT NULL,
            language TEXT NOT NULL,
            tags TEXT NOT NULL,
            level INTEGER NOT NULL,
            xp INTEGER NOT NULL,
            founded INTEGER NOT NULL,
            simulated INTEGER NOT NULL,
            PRIMARY KEY (world, id)
        );
        CREATE UNIQUE INDEX IF NOT EXISTS guild_names ON guilds (world, name COLLATE NOCASE);
        CREATE TABLE IF NOT EXISTS guild_members (
            world INTEGER NOT NULL,
            player INTEGER NOT NULL,
            guild INTEGER NOT NULL,
            rank INTEGER NOT NULL,
            joined INTEGER NOT NULL,
            last_activity INTEGER NOT NULL,
            daily_quests INTEGER NOT NULL DEFAULT 0,
            weekly_contribution INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (world, player)
        );
        CREATE INDEX IF NOT EXISTS guild_members_of_guild ON guild_members (world, guild);
        CREATE TABLE IF NOT EXISTS guild_ids (
            world INTEGER NOT NULL,
            simulated INTEGER NOT NULL,
            last INTEGER NOT NULL,
            PRIMARY KEY (world, simulated)
        );
        """;

    const string GuildColumns =
        "id, name, rules, coat_of_arms, invite_type, language, tags, level, xp, founded, simulated";

    public StoredGuild? Find(World world, int id) =>
        tables
            .Rows(ReadGuild, $"SELECT {GuildColumns} FROM guilds WHERE world = $1 AND id = $2", world.Id, id)
            .FirstOrDefault();

    /// <summary>
    /// Names that differ only in case or in how their letters are composed count as the same, and so do names that read
    /// alike by any of their forms: a world holds few guilds, whose forms are taken as they are asked for.
    /// </summary>
    public bool NameTaken(World world, string name)
    {
        var (key, forms) = (GuildRules.KeyOf(name), LookAlikes.FormsOf(name));
        return tables
            .Rows(row => row.GetString(0), "SELECT name FROM guilds WHERE world = $1", world.Id)
            .Exists(taken => GuildRules.KeyOf(taken) == key || LookAlikes.ReadAlike(forms, LookAlikes.FormsOf(taken)));
    }

    public List<StoredGuild> All(World world) =>
        tables.Rows(ReadGuild, $"SELECT {GuildColumns} FROM guilds WHERE world = $1 ORDER BY id", world.Id);

    /// <summary>Guilds whose name holds the text, matched literally; the best first.</summary>
    public List<StoredGuild> Search(World world, string text, int limit) =>
        tables.Rows(
            ReadGuild,
            $"""
            SELECT {GuildColumns} FROM guilds WHERE world = $1 AND instr(lower(name), lower($2)) > 0
            ORDER BY level DESC, xp DESC, id LIMIT $3
            """,
            world.Id,
            text,
            limit
        );

    /// <summary>The guild board: the most experience first, ties to the older guild.</summary>
    public List<StoredGuild> Ranking(World world, int limit) =>
        tables.Rows(
            ReadGuild,
            $"SELECT {GuildColumns} FROM guilds WHERE world = $1 ORDER BY xp DESC, id LIMIT $2",
            world.Id,
            limit
        );

    /// <summary>The guild's place on the board, from 1.</summary>
    public int PlaceOf(World world, StoredGuild guild) =>
        1
        + (int)
            (long)
                tables.Run(
                    "SELECT COUNT(*) FROM guilds WHERE world = $1 AND (xp > $2 OR (xp = $2 AND id < $3))",
                    world.Id,
                    guild.Xp,
                    guild.Id
                )!;

    /// <summary>
    /// A new guild takes an id that no guild had before, so that it inherits nothing of one that ended; its chat room is
    /// its id. A store that has not yet noted the last id given out counts every id that is still in use.
    /// </summary>
    public int NextId(World world, bool simulated)
    {
        var (floor, ceiling) = simulated ? (SimulatedGuildIds, int.MaxValue) : (0, SimulatedGuildIds);
        var last = (long)
            tables.Run(
                """
                SELECT MAX(last) FROM (
                    SELECT $2 AS last
                    UNION ALL SELECT last FROM guild_ids WHERE world = $1 AND simulated = $4
                    UNION ALL SELECT MAX(id) FROM guilds WHERE world = $1 AND simulated = $4
                    UNION ALL SELECT MAX(room) FROM chat_messages WHERE world = $1 AND room > $2 AND room <= $3
                    UNION ALL SELECT MAX(guild) FROM hunt_attacks WHERE world = $1 AND guild > $2 AND guild <= $3
                )
                """,
                world.Id,
                floor,
                ceiling,
                simulated ? 1 : 0
            )!;
        tables.Run(
            "INSERT OR REPLACE INTO guild_ids (world, simulated, last) VALUES ($1, $2, $3)",
            world.Id,
            simulated ? 1 : 0,
            last + 1
        );
        return (int)(last + 1);
    }

    /// <summary>Simulated guilds keep out of the way of the real ones' ids.</summary>
    public const int SimulatedGuildIds = 900_000;

    public void Save(World world, StoredGuild guild) =>
        tables.Run(
            $"""
            INSERT OR REPLACE INTO guilds (world, {GuildColumns}) VALUES ($1, $2, $3, $4, $5, $6, $7, $8, $9, $10, $11, $12)
            """,
            world.Id,
            guild.Id,
            guild.Name,
            guild.Rules,
            Join(guild.CoatOfArms),
            (int)guild.InviteType,
            guild.Language,
            Join(guild.Tags),
            guild.Level,
            guild.Xp,
            guild.Founded,
            guild.IsSimulated ? 1 : 0
        );

    /// <summary>A guild's end takes along everything kept under its id: members, offers, quests, chat and hunt.</summary>
    public void Delete(World world, int guild)
    {
        tables.Run("DELETE FROM guilds WHERE world = $1 AND id = $2", world.Id, guild);
        tables.Run("DELETE FROM guild_members WHERE world = $1 AND guild = $2", world.Id, guild);
        tables.Run("DELETE FROM guild_requests WHERE world = $1 AND guild = $2", world.Id, guild);
        tables.Run("DELETE FROM guild_quest_clock WHERE world = $1 AND guild = $2", world.Id, guild);
        tables.Run("DELETE FROM chat_messages WHERE world = $1 AND room = $2", world.Id, guild);
        tables.Run("DELETE FROM hunt_attacks WHERE world = $1 AND guild = $2", world.Id, guild);
    }

    static StoredGuild ReadGuild(SqliteDataReader row) =>
        new(
            row.GetInt32(0),
            row.GetString(1),
            row.GetString(2),
            Split(row.GetString(3)),
            (GuildInviteType)row.GetInt32(4),
            row.GetString(5),
            Split(row.GetString(6)),
            row.GetInt32(7),
            row.GetInt64(8),
            row.GetInt32(0),
            row.GetInt64(9),
            row.GetInt32(10) != 0
        );

    static string Join(IEnumerable<int> ids) => string.Join(',', ids);

    static int[] Split(string text) => text.Length == 0 ? [] : [.. text.Split(',').Select(int.Parse)];
}
