namespace VH.View;

public sealed partial class CheatListItem
{
    public const float Width = 440;

    // Room for three parameters, the most that any cheat takes.
    public const float Height = 600;
    const float FieldWidth = 380;

    // Over the card, where the flash is seen; taps go through it to the fields and the button.
    readonly Image imgRequestResponse = Fill(Color.Clear, Space.M)
        .Stretch()
        .Configure(flash => flash.RaycastTarget = false);
    readonly TamselText nameText = Heading().Left();

    // Stays until the next send, so that what the cheat did can still be read once the flash has passed.
    readonly TamselText outcomeText = Paragraph().Left().Wrapping().Width(FieldWidth).Named("Outcome");
    readonly SceneObject parameterList = Column(gap: Space.XS);
    readonly TamselButton sendButton;

    public CheatListItem() => sendButton = Button(Tone.Go, "cheat_send", OnSendClicked).Width(FieldWidth);

    public static CheatListItem Create()
    {
        var item = new CheatListItem();
        Box(
                Well(Column(gap: Space.S, item.nameText, item.parameterList, item.sendButton, item.outcomeText))
                    .Stretch(),
                item.imgRequestResponse
            )
            .Size(Width, Height)
            .Named("Cheat")
            .As(item);
        return item;
    }
}
