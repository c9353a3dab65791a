namespace VH.View;

public sealed partial class ChatBox
{
    public const float EntryWidth = 840;
    public const float LineWidth = 720;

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
                Box(scrollRect, newMessageButton.Floating().Anchor(Anchors.Bottom, 0, Space.M))
                    .Height(0)
                    .Flexible()
                    .StretchX()
                    .Background(Art.Ui.Well),
                Row(gap: Space.S, inputField, submitButton).StretchX()
            )
            .As(this);
    }
}
