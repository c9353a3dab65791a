namespace VH.View;

public sealed partial class CheatListItem
{
    public const float Width = 440;

    // Room for three parameters, the most that any cheat takes.
    public const float Height = 600;
    const float FieldWidth = 380;

    readonly Image imgRequestResponse = Fill(Color.Clear, Space.M).Stretch();
    readonly TamselText nameText = Heading().Left();
    readonly SceneObject parameterList = Column(gap: Space.XS);
    readonly TamselButton sendButton;

    public CheatListItem() => sendButton = Button(Tone.Go, "cheat_send", OnSendClicked).Width(FieldWidth);

    public static CheatListItem Create()
    {
        var item = new CheatListItem();
        Box(
                item.imgRequestResponse,
                Well(Column(gap: Space.S, item.nameText, item.parameterList, item.sendButton)).Stretch()
            )
            .Size(Width, Height)
            .Named("Cheat")
            .As(item);
        return item;
    }
}
