namespace VH.View;

public sealed partial class MailboxScreen
{
    const float ListHeight = 640;

    readonly MailPanel mailPanel = new();
    readonly TamselText emptyText = Paragraph("mailbox_empty");
    readonly TamselText pickHint = Paragraph("mailbox_pick").Colored(Palette.Quiet);
    TamselScrollList inboxList = null!;

    protected override SceneObject Build() =>
        Page(
            Art.Backdrops.Violet,
            PageTitle(Title("mailbox")),
            Column(
                    gap: Space.M,
                    Box(
                            inboxList = RecyclingList(() => new MailInboxListItem())
                                .Configure(it => it.OnItemSelected.AddFromTemplate(OnMessageSelected))
                                .Stretch(new(Space.M, Space.M)),
                            emptyText
                        )
                        .Height(ListHeight)
                        .StretchX()
                        .Background(Art.Ui.Well),
                    // The reader keeps its frame while no letter is open, so that the page never stands half bare.
                    Box(mailPanel.Stretch(), pickHint).Height(0).Flexible().StretchX().Background(Art.Ui.Panel)
                )
                .StretchX(Space.M, Space.M)
                .StretchY(top: Space.TopBar + 130, bottom: Space.BottomBar),
            BackButton(Close)
        );
}
