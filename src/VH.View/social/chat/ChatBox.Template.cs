namespace VH.View;

public sealed partial class ChatBox
{
    public const float EntryWidth = 840;
    public const float LineWidth = 720;

    /// <summary>A speech never stands lower than its two rounded ends, so that they never squeeze each other.</summary>
    const float LeastBubbleHeight = 120;

    /// <summary>How far in from the speech's end its tail hangs.</summary>
    const float TailInset = 56;

    /// <summary>A speech of a word is still so wide that its tail hangs from the straight of its lower edge.</summary>
    const float LeastBubbleWidth = 160;

    const float CastleWidth = 380;
    const float CastleHeight = 460;
    const float CastleFade = 0.22f;

    readonly SceneObject content = Column(gap: Space.M).Padding(Space.M, Space.M);
    readonly ScrollView scrollRect;
    readonly TamselInputField inputField = TextField("chat_placeholder", limit: 200).Width(0).Flexible();
    readonly TamselButton submitButton;
    readonly TamselButton newMessageButton;

    public ChatBox()
    {
        scrollRect = Scroll(content).Stretch();
        submitButton = SquareButton(Tone.Go, Art.Menu.Send).Named("Send");
        submitButton.OnClick.AddFromTemplate(OnSendClicked);
        newMessageButton = Button(Tone.Gold, "chat_new_messages").Named("New messages");
        newMessageButton.OnClick.AddFromTemplate(OnNewMessageClicked);
        newMessageButton.SetActive(false);
        inputField.OnSubmit.AddFromTemplate(OnReturnKey);
        Column(
                gap: Space.S,
                // The guild's castle stands in the room behind the talk.
                Box(
                        LitBehind(Art.Village.Guild, new(CastleWidth, CastleHeight), CastleFade),
                        scrollRect,
                        newMessageButton.Floating().Anchor(Anchors.Bottom, 0, Space.M)
                    )
                    .Height(0)
                    .Flexible()
                    .StretchX()
                    .Background(Art.Ui.Well),
                Row(gap: Space.S, inputField, submitButton).StretchX()
            )
            .As(this);
    }

    /// <summary>A line's speech, hugging its text, with its tail towards whoever said it.</summary>
    public static SceneObject Bubble(TamselText text, bool toTheLeft)
    {
        var tail = Picture(Art.Ui.SpeechTail)
            .Floating()
            .Anchor(toTheLeft ? Anchors.BottomLeft : Anchors.BottomRight, toTheLeft ? TailInset : -TailInset, 0);
        tail.Object.Pivot = tail.Sprite!.Pivot;
        tail.Object.LocalScale = new(toTheLeft ? 1 : -1, 1, 1);
        return Speech(text).MinHeight(LeastBubbleHeight).MinWidth(LeastBubbleWidth).Containing(tail);
    }
}
