namespace VH.View;

/// <summary>
/// The newest player line of the guild's room in a small box, which expands and collapses and opens the chat window.
/// The guild's screens fold and unfold it with their own motion.
/// </summary>
public sealed class ChatPreview : Component
{
    const float TweenTime = 0.3f;
    const float FoldTime = 0.1f;
    const float Height = 168;

    /// <summary>How far the chat button reaches out beyond the strip's left end.</summary>
    const float ChatButtonOverhang = 40;

    static readonly Vector2 CollapsedSize = new(320, Height);

    readonly TamselText previewText = Caption().Literal().Wrapping().Left().OnParchment();
    readonly Image shrinkArrow = Icon(Art.Ui.SignRight, 48);
    readonly SceneObject chatSlim;
    ChatPanel? chatWindow;
    Vector2 chatPreviewShowPos = new(760, Height);
    bool initialized;
    bool showPreview = true;

    public ChatPreview()
    {
        var chatButton = RoundButton(Tone.Violet, Art.Menu.Chat, OpenChat).Named("Chat");
        // The line starts where the chat button ends, so that the sender's name is never under it.
        var textLeft = chatButton.Object.Size.X - ChatButtonOverhang + Space.S;
        chatSlim = Box(previewText.Stretch(new(textLeft, Space.S, Space.L, Space.S)))
            .Stretch()
            .Background(Art.Ui.Speech);
        Box(
                Tappable(chatSlim, OpenChat),
                chatButton.Anchor(Anchors.Left, -ChatButtonOverhang, 0),
                Tappable(shrinkArrow, OnChatPreview).Anchor(Anchors.Right, 30, 0)
            )
            .Size(chatPreviewShowPos.X, chatPreviewShowPos.Y)
            .As(this);
    }

    public bool ChatVisible { get; set; }

    static ChatModel Chats => GameModel.Instance.Chats;

    static int Room => GameModel.Instance.Guilds.OwnGuild.ChatRoomId;

    public void Attach(ChatPanel window)
    {
        chatWindow = window;
        window.SetCloseAction(CloseChat);
    }

    protected override void OnStarted()
    {
        chatPreviewShowPos = Object.Size;
        Chats.Subscribe(Room, SetupMessages);
        if (!initialized)
            SetupMessages();
        if (!HasPreview)
        {
            HideChatPreviewTween();
            showPreview = false;
        }
    }

    protected override void OnDestroyed() => Chats.Unsubscribe(Room, SetupMessages);

    public bool HasPreview
    {
        get
        {
            if (!initialized)
                SetupMessages();
            return previewText.Text.Trim().Length > 0;
        }
    }

    public void SetupMessages()
    {
        previewText.Text = "";
        if (Chats.GetMessagesOfType(Room, ChatMessageType.PLAYER) is not [.., var last])
            return;
        if (last.Player is { } sender)
            previewText.Text = sender.Name.Parse().ToCharacterName() + ": " + last.Text.Parse();
        initialized = true;
    }

    public void ShowChatPreviewTween()
    {
        Tween(chatPreviewShowPos, 90);
        Unfold();
    }

    /// <summary>Folded away, the box leaves only the chat button, so that an empty room shows no empty speech.</summary>
    public void HideChatPreviewTween()
    {
        Tween(CollapsedSize, 270);
        Fold();
    }

    void Tween(Vector2 size, float arrowAngle)
    {
        Object.KillTweens();
        Object.TweenSize(size, TweenTime);
        shrinkArrow.Object.LocalRotation = new(0, 0, arrowAngle);
    }

    public void OnChatPreview()
    {
        if (showPreview)
            HideChatPreviewTween();
        else
            ShowChatPreviewTween();
        showPreview = !showPreview;
        if (ChatVisible)
            CloseChat();
    }

    public void OpenChat()
    {
        HideChatPreviewTween();
        showPreview = false;
        chatWindow?.SetActive(true);
        ChatVisible = true;
    }

    public void CloseChat()
    {
        ShowChatPreviewTween();
        showPreview = true;
        chatWindow?.SetActive(false);
        ChatVisible = false;
    }

    public void Fold() => chatSlim.TweenScale(new Vector3(0, 1, 1), FoldTime);

    public void Unfold() => chatSlim.TweenScale(Vector3.One, FoldTime);
}
