using Microsoft.Data.Sqlite;

namespace VH.LocalServer;

/// <summary>
/// The lines of every guild's chat room. A line's text is kept as it goes out, escaped; a room keeps its newest
/// lines only, since nobody scrolls back further than a client is sent.
/// </summary>
sealed class ChatStore(WorldTables tables)
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS chat_messages (
            world INTEGER NOT NULL,
            room INTEGER NOT NULL,
            id INTEGER NOT NULL,
            player INTEGER NOT NULL,
            type INTEGER NOT NULL,
            text TEXT NOT NULL,
            created INTEGER NOT NULL,
            PRIMARY KEY (world, room, id)
        );
        """;

    /// <summary>What a client is sent of a room, and what the room keeps.</summary>
    public const int Kept = 50;

    /// <summary>Adds a line; a player of 0 is nobody.</summary>
    public ChatLine Post(World world, int room, int player, ChatMessageType type, string text, long now)
    {
        var id = (int)
            (long)
                tables.Run(
                    "SELECT COALESCE(MAX(id), 0) + 1 FROM chat_messages WHERE world = $1 AND room = $2",
                    world.Id,
                    room
                )!;
        var line = new ChatLine(id, player, type, text, now);
        tables.Run(
            "INSERT INTO chat_messages (world, room, id, player, type, text, created) VALUES ($1, $2, $3, $4, $5, $6, $7)",
            world.Id,
            room,
            id,
            player,
            (int)type,
            text,
            now
        );
        tables.Run("DELETE FROM chat_messages WHERE world = $1 AND room = $2 AND id <= $3", world.Id, room, id - Kept);
        return line;
    }

    /// <summary>The newest lines of a room, oldest first.</summary>
    public List<ChatLine> Lines(World world, int room) =>
        tables.Rows(
            Read,
            "SELECT id, player, type, text, created FROM chat_messages WHERE world = $1 AND room = $2 ORDER BY id",
            world.Id,
            room
        );

    public void Forget(World world, int room) =>
        tables.Run("DELETE FROM chat_messages WHERE world = $1 AND room = $2", world.Id, room);

    static ChatLine Read(SqliteDataReader row) =>
        new(row.GetInt32(0), row.GetInt32(1), (ChatMessageType)row.GetInt32(2), row.GetString(3), row.GetInt64(4));
}

/// <summary>One line of a chat room; its text as it goes out.</summary>
sealed record ChatLine(int Id, int Player, ChatMessageType Type, string Text, long Created);
