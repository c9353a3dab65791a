namespace VH.LocalServer;

/// <summary>
/// What stands between a player and a guild: applications that players send, invitations that guilds send, and the
/// cooldown that leaving a guild sets before the next one may be joined.
/// </summary>
sealed class GuildOffers(WorldTables tables)
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS guild_requests (
            world INTEGER NOT NULL,
            kind INTEGER NOT NULL,
            guild INTEGER NOT NULL,
            player INTEGER NOT NULL,
            sender INTEGER NOT NULL,
            created INTEGER NOT NULL,
            PRIMARY KEY (world, kind, guild, player)
        );
        CREATE TABLE IF NOT EXISTS guild_cooldowns (
            world INTEGER NOT NULL,
            player INTEGER NOT NULL,
            until INTEGER NOT NULL,
            PRIMARY KEY (world, player)
        );
        """;

    public enum Kind
    {
        Application = 1,
        Invitation = 2,
    }

    public void Add(World world, Kind kind, GuildRequestEntry entry) =>
        tables.Run(
            "INSERT OR REPLACE INTO guild_requests (world, kind, guild, player, sender, created) VALUES ($1, $2, $3, $4, $5, $6)",
            world.Id,
            (int)kind,
            entry.Guild,
            entry.Player,
            entry.Sender,
            entry.Created
        );

    /// <summary>True when there was one to remove.</summary>
    public bool Remove(World world, Kind kind, int guild, int player) =>
        tables.Run(
            "DELETE FROM guild_requests WHERE world = $1 AND kind = $2 AND guild = $3 AND player = $4 RETURNING 1",
            world.Id,
            (int)kind,
            guild,
            player
        )
            is not null;

    /// <summary>Joining a guild ends every application and invitation of that player.</summary>
    public void ForgetPlayer(World world, int player) =>
        tables.Run("DELETE FROM guild_requests WHERE world = $1 AND player = $2", world.Id, player);

    public List<GuildRequestEntry> OfGuild(World world, Kind kind, int guild) =>
        tables.Rows(
            Read,
            "SELECT guild, player, sender, created FROM guild_requests WHERE world = $1 AND kind = $2 AND guild = $3 ORDER BY created, player",
            world.Id,
            (int)kind,
            guild
        );

    public List<GuildRequestEntry> OfPlayer(World world, Kind kind, int player) =>
        tables.Rows(
            Read,
            "SELECT guild, player, sender, created FROM guild_requests WHERE world = $1 AND kind = $2 AND player = $3 ORDER BY created, guild",
            world.Id,
            (int)kind,
            player
        );

    /// <summary>Unix seconds before which the player may join no guild; 0 for none.</summary>
    public long CooldownOf(World world, int player) =>
        (long?)tables.Run("SELECT until FROM guild_cooldowns WHERE world = $1 AND player = $2", world.Id, player) ?? 0;

    public void SetCooldown(World world, int player, long until) =>
        tables.Run(
            "INSERT OR REPLACE INTO guild_cooldowns (world, player, until) VALUES ($1, $2, $3)",
            world.Id,
            player,
            until
        );

    /// <summary>Brings every cooldown of the world that ends after the latest that one may end now down to it.</summary>
    /// <returns>Whether there was one.</returns>
    public bool BoundCooldowns(World world, long latest) =>
        tables.Run(
            "UPDATE guild_cooldowns SET until = $2 WHERE world = $1 AND until > $2 RETURNING 1",
            world.Id,
            latest
        )
            is not null;

    static GuildRequestEntry Read(Microsoft.Data.Sqlite.SqliteDataReader row) =>
        new(row.GetInt32(0), row.GetInt32(1), row.GetInt32(2), row.GetInt64(3));
}
