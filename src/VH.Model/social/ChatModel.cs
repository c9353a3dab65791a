/*
 * Keeps the chat rooms by id, together with a list of callbacks for each. UpdateChats feeds both:
 * a room's first appearance creates its data and an empty callback list, and later appearances
 * append messages and call the subscribers. The two dictionaries therefore hold the same keys, and
 * ResetModel has to clear them together.
 */
namespace VH.Model;

/// <summary>The chat rooms, and who wants to hear when one of them gets messages.</summary>
public sealed class ChatModel(GameModel root) : AModel<GameModel>(root)
{
    readonly Dictionary<int, ChatRoomData> chatRooms = [];
    readonly Dictionary<int, List<Action>> roomUpdateActions = [];

    public override void ResetModel()
    {
        chatRooms.Clear();
        roomUpdateActions.Clear();
    }

    public void UpdateChats(Chat chatUpdate)
    {
        foreach (var room in FlatVector.Rows(chatUpdate.RoomsLength, chatUpdate.Rooms))
        {
            var roomId = (int)room.Id;
            if (chatRooms.TryGetValue(roomId, out var known))
            {
                known.AppendMessages(room);
                // Runs after the append, so that subscribers find the update in GetNewMessages.
                // Rooms further on in the same update are not applied yet.
                NotifySubscribers(roomId);
            }
            else
            {
                chatRooms[roomId] = new ChatRoomData(room);
                roomUpdateActions[roomId] = [];
            }
        }
        this.SetDirty();
    }

    public List<ChatMessage> GetMessages(int roomId) => chatRooms.GetValueOrDefault(roomId)?.Messages ?? [];

    /// <summary>
    /// Hands out the room's own list, which its next append clears. Copy it to keep the messages
    /// longer.
    /// </summary>
    public List<ChatMessage> GetNewMessages(int roomId) => chatRooms.GetValueOrDefault(roomId)?.NewMessages ?? [];

    public List<ChatMessage> GetMessagesOfType(int roomId, ChatMessageType messageType) =>
        GetMessages(roomId).FindAll(message => message.Type == messageType);

    /// <summary>Has no effect until an update has mentioned the room.</summary>
    public void Subscribe(int roomId, Action action)
    {
        if (roomUpdateActions.TryGetValue(roomId, out var actions) && !actions.Contains(action))
            actions.Add(action);
    }

    public void Unsubscribe(int roomId, Action action) => roomUpdateActions.GetValueOrDefault(roomId)?.Remove(action);

    void NotifySubscribers(int roomId)
    {
        // A subscriber may leave while it is being called.
        foreach (var action in roomUpdateActions[roomId].ToArray())
            action();
    }
}
