namespace VH.View;

/// <summary>
/// The messages of the own guild's room, oldest at the top, and the field to write in. While the player reads older
/// lines, new ones wait behind a button instead of moving the list. A line is sent once: the button and the return key
/// wait for the answer.
/// </summary>
public sealed partial class ChatBox : Component
{
    public const float NewMessageThreshold = 0.01f;

    readonly List<AChatMessage> chatMessages = [];
    bool subscribed;
    bool showNewMessagesPresent;
    readonly PendingRequest sending = new();
    int subscribedRoom;

    static GameModel Model => GameModel.Instance;

    static int Room => Model.Guilds.OwnGuild.ChatRoomId;

    public IReadOnlyList<AChatMessage> Entries => chatMessages;

    protected override void OnEnabled() => UpdateMessages();

    protected override void OnDestroyed()
    {
        if (subscribed)
            Model.Chats.Unsubscribe(subscribedRoom, UpdateMessages);
    }

    protected override void OnUpdate()
    {
        // A line whose request was dropped leaves the button usable again, with the text still in the field.
        var isSending = sending.IsPending;
        if (isSending == submitButton.Interactable)
        {
            if (isSending)
                submitButton.AwaitAnswer(sending);
            else
                submitButton.SetInteractable(true);
        }
        // A room that no update has named yet cannot be subscribed to, so the box keeps looking for it.
        if (!subscribed || showNewMessagesPresent && scrollRect.VerticalNormalizedPosition <= 0)
            UpdateMessages();
    }

    public void UpdateMessages()
    {
        var messages = Model.Chats.GetMessages(Room);
        if (!subscribed && messages.Count > 0)
        {
            subscribedRoom = Room;
            Model.Chats.Subscribe(subscribedRoom, UpdateMessages);
            subscribed = true;
        }
        if (messages.Count == 0)
            return;
        showNewMessagesPresent = Model.Chats.GetNewMessages(Room).Count > 0 && IsReadingOlderLines;
        newMessageButton.SetActive(showNewMessagesPresent);
        if (showNewMessagesPresent)
            return;
        foreach (var message in messages)
            if (!chatMessages.Exists(entry => entry.MessageID == message.Id) && Create(message) is { } entry)
            {
                content.Add(entry);
                entry.Setup(message);
                entry.Object.Pop(0.05f, 0.25f);
                chatMessages.Add(entry);
            }
        scrollRect.VerticalNormalizedPosition = 0;
    }

    /// <summary>A list that fits its window has no older lines to read, wherever its scroll position says it is.</summary>
    bool IsReadingOlderLines =>
        scrollRect.Content.Size.Y > scrollRect.Viewport.Size.Y
        && scrollRect.VerticalNormalizedPosition > NewMessageThreshold;

    AChatMessage? Create(ChatMessage message) =>
        message.Type switch
        {
            ChatMessageType.PLAYER when message.Player?.CharacterId == Model.Players.Own.ID => new ChatEntrySelf(),
            ChatMessageType.PLAYER => new ChatEntryOther(),
            ChatMessageType.SYSTEM => new ChatEntrySystem(),
            ChatMessageType.EVENT => new ChatEntryEvent(),
            _ => null,
        };

    public void OnNewMessageClicked()
    {
        scrollRect.VerticalNormalizedPosition = 0;
        newMessageButton.SetActive(false);
        showNewMessagesPresent = false;
        UpdateMessages();
    }

    public void OnSendClicked()
    {
        var text = inputField.Text;
        if (sending.IsPending || string.IsNullOrWhiteSpace(text))
            return;
        sending.Send(new ChatWriteMessageRequest(Room, text), OnSendChatResponse);
        if (sending.IsPending)
            submitButton.AwaitAnswer(sending);
    }

    public void OnSendChatResponse(Response response)
    {
        if (!Exists)
            return;
        submitButton.SetInteractable(true);
        inputField.Text = "";
        if (response.HasError)
            ErrorLocaUtil.Show(response);
    }

    public void OnReturnKey(string text) => OnSendClicked();
}
