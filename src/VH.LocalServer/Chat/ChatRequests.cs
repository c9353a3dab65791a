namespace VH.LocalServer;

/// <summary>Writing to the own guild's chat room. Only a member writes to it, and only to their own guild's room.</summary>
static class ChatRequests
{
    /// <summary>Longer lines are cut here, not refused, so that a long thought still gets through.</summary>
    public const int MaxLength = 200;

    public static void Write(Visit visit, Form form)
    {
        var access = new GuildAccess(visit);
        var guild = access.Own;
        if (form.Int(RequestFields.RoomId) != guild.ChatRoom)
            throw new Refusal("chat_room_not_found");
        var typed = form.Text(RequestFields.Text);
        if (string.IsNullOrWhiteSpace(typed))
            throw new Refusal("chat_message_empty");
        GuildChat.Post(visit, guild, access.Me, ChatMessageType.PLAYER, ServerText.Escape(Capped(typed)));
    }

    /// <summary>The cut never halves a character that takes two code units, such as most emoji.</summary>
    static string Capped(string typed)
    {
        if (typed.Length <= MaxLength)
            return typed;
        var length = char.IsHighSurrogate(typed[MaxLength - 1]) ? MaxLength - 1 : MaxLength;
        return typed[..length];
    }
}
