/*
 * Builds the mailbox page: the list of letters above, the reading sheet below. The list has a
 * fixed height and the sheet takes what is left. In both boxes parts lie on top of one another,
 * and UpdateMessages shows the empty text when there are no letters and the hint when there are
 * some but none is open. A tap on a row runs OnMessageSelected, which opens the letter in
 * mailPanel.
 */
namespace VH.View;

public sealed partial class MailboxScreen
{
    const float ListHeight = 640;
    const float SealedWidth = 300;
    const float SealedHeight = 250;
    const float DovecoteWidth = 340;
    const float DovecoteHeight = 310;
    const float DovecoteFade = 0.3f;

    /// <summary>How much the waiting letter swells and how long one breath takes.</summary>
    const float BreathScale = 0.03f;
    const float BreathTime = 1.4f;

    /// <summary>
    /// One panel serves the letters in turn; OnOpen hides it, so the screen starts without an open
    /// letter.
    /// </summary>
    readonly MailPanel mailPanel = new();
    readonly TamselText emptyText = Paragraph("mailbox_empty");
    readonly SceneObject pickHint = Column(
        gap: Space.L,
        Picture(Art.Mailbox.SealedLetter)
            .Size(SealedWidth, SealedHeight)
            .With(
                new ScaleIdleTween
                {
                    ScaleFactor = new(BreathScale),
                    Duration = BreathTime,
                    Easing = Ease.InOutSine,
                    ScaleOnStart = true,
                }
            ),
        Paragraph("mailbox_pick").OnParchment()
    );
    /// <summary>
    /// Assigned within Build, so nothing may use it before the page is built.
    /// </summary>
    TamselScrollList inboxList = null!;

    protected override SceneObject Build() =>
        Page(
            Art.Backdrops.PostRoom,
            PageTitle(Title("mailbox")),
            Column(
                    gap: Space.M,
                    Box(
                            LitBehind(Art.Village.Dovecote, new(DovecoteWidth, DovecoteHeight), DovecoteFade),
                            inboxList = RecyclingList(() => new MailInboxListItem())
                                .Configure(it => it.OnItemSelected.AddFromTemplate(OnMessageSelected))
                                .Stretch(new(Space.M, Space.M)),
                            emptyText
                        )
                        .Height(ListHeight)
                        .StretchX()
                        .Background(Art.Ui.Well),
                    // The reader keeps its sheet while no letter is open, with a sealed one waiting on it.
                    Box(mailPanel.Stretch(), pickHint).Height(0).Flexible().StretchX().Background(Art.Ui.Paper)
                )
                .StretchX(Space.M, Space.M)
                .StretchY(top: Space.TopBar + 130, bottom: Space.BottomBar),
            BackButton(Close)
        );
}
