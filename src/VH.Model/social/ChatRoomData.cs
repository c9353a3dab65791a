namespace VH.Model;

/// <summary>The messages of one chat room, oldest first.</summary>
public sealed class ChatRoomData(int id, ChatRoomType type)
{
    readonly HashSet<uint> knownIds = [];

    public ChatRoomData(ChatRoom chatRoom)
        : this((int)chatRoom.Id, chatRoom.Type) => AppendMessages(chatRoom);

    public int Id => id;
    public ChatRoomType Type => type;
    public List<ChatMessage> Messages { get; } = [];

    /// <summary>What the latest update added. The history that first fills a room is not news.</summary>
    public List<ChatMessage> NewMessages { get; } = [];

    public void AppendMessages(ChatRoom chatRoom)
    {
        var hadMessages = Messages.Count > 0;
        NewMessages.Clear();
        for (var index = chatRoom.MessagesLength - 1; index >= 0; index--)
        {
            if (chatRoom.Messages(index) is not { } message || !knownIds.Add(message.Id))
                continue;

            Messages.Add(message);
            if (hadMessages)
                NewMessages.Add(message);
        }

        Messages.Sort(ById);
        NewMessages.Sort(ById);
    }

    static int ById(ChatMessage first, ChatMessage second) => first.Id.CompareTo(second.Id);
}
