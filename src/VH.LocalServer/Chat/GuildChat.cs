namespace VH.LocalServer;

/// <summary>
/// A guild's chat as its members receive it: the writer in the answer, every other real member over the push socket,
/// so that a line arrives without a poll.
/// </summary>
static class GuildChat
{
    /// <summary>The key of the notice that a member was sent away; the notice is about the kicked player.</summary>
    public const string KickedKey = "chat_msg_guild_kicked";

    /// <summary>Adds a line; <paramref name="text"/> is already escaped, or a key with its values.</summary>
    public static void Post(Visit visit, StoredGuild guild, int player, ChatMessageType type, string text)
    {
        var shared = visit.Realm.Shared;
        var line = shared.Chat.Post(visit.World, guild.ChatRoom, player, type, text, visit.Now);
        var message = Room(visit, guild, [line]);
        visit.Reply(message);
        foreach (var member in shared.Guilds.Members(visit.World, guild.Id))
            if (member.Player != visit.Character.Id)
                visit.Push(member.Player, message);
    }

    /// <summary>The newest lines of the visitor's guild room, for a client that may know none of them.</summary>
    public static ChatT? Recent(Visit visit)
    {
        var shared = visit.Realm.Shared;
        if (shared.Guilds.GuildOf(visit.World, visit.Character.Id) is not { } own)
            return null;
        if (shared.Guilds.Find(visit.World, own.Guild) is not { } guild)
            return null;
        return Room(visit, guild, shared.Chat.Lines(visit.World, guild.ChatRoom));
    }

    static ChatT Room(Visit visit, StoredGuild guild, List<ChatLine> lines) =>
        new()
        {
            Rooms =
            [
                new()
                {
                    Id = (uint)guild.ChatRoom,
                    Type = ChatRoomType.GUILD,
                    Messages = lines.ConvertAll(line => Message(visit, line)),
                },
            ],
        };

    static ChatMessageT Message(Visit visit, ChatLine line) =>
        new()
        {
            Id = (uint)line.Id,
            Player = line.Player == 0 ? null : GuildMessages.PlayerById(visit, line.Player),
            Type = line.Type,
            Text = line.Text,
            CreatedAt = (uint)line.Created,
        };
}
