/*
 * Builds the dismantle dialog's layout once, in the constructor, and keeps in fields what changes
 * later. Show fills the grid of chosen pieces, the row of yields and the amount hint through those
 * fields, and ShowConfirmation switches between looking and asking. Both states live in one tree,
 * so changing state only toggles objects and builds nothing anew.
 */
namespace VH.View;

public sealed partial class SmithDismantleDialog
{
    const float PieceSize = 140;
    const int PiecesPerLine = 6;
    /// <summary>
    /// One line of pieces is 140 high, so 200 shows the first line and the start of a second;
    /// further lines are reached by scrolling.
    /// </summary>
    const float PiecesHeight = 200;

    /// <summary>The screen's dismantle buttons stand where the dialog's own stand once it asks.</summary>
    internal const float ButtonRowBottom = SmithScreen.DialogPadding;

    const float ButtonRowHeight = 112;

    readonly CanvasGroup interactionCanvasGroup = new();
    readonly TamselText amountHint = Caption();
    List<ItemSlot> investItemSlots = null!;
    List<ItemSlot> resultItemSlots = null!;
    SceneObject[] confirmationParts = [];

    public SmithDismantleDialog()
    {
        TamselText title,
            description;
        TamselButton closeBtn,
            confirmBtn;
        // The negative insets cancel those that ShowConfirmation gives the dialog through
        // ConfirmArea: a top inset of 100 is answered by -100 here, which lets the veil reach past
        // the dialog's own edges.
        SceneObject darken = Fill(Palette.Veil)
            .Floating()
            .Stretch(new Insets(-Space.S, -SmithScreen.ConfirmArea.Top, -Space.S, -SmithScreen.ConfirmArea.Bottom))
            .Object;
        Object
            .With(interactionCanvasGroup)
            .Containing(
                darken,
                SmithScreen.DialogPanel(
                    title = Title("smith_dismantle_title"),
                    description = Paragraph("smith_dismantle_question").Colored(Palette.Quiet),
                    Scroll(ItemGrid(out investItemSlots, PiecesPerLine, PieceSize)).Height(PiecesHeight).StretchX(),
                    amountHint,
                    Row(gap: Space.S, Caption("smith_dismantle_yield"), ItemRow(out resultItemSlots, size: 120)),
                    // The row keeps its room while its buttons are hidden: the screen's own stand there.
                    Box(
                            Row(
                                gap: Space.M,
                                closeBtn = Button(Tone.Violet, "cancel", OnCloseClicked).Width(300),
                                confirmBtn = Button(Tone.Danger, "smith_dismantle", OnConfirmClicked)
                                    .Named("Dismantle now")
                                    .Width(420)
                            )
                        )
                        .Height(ButtonRowHeight)
                )
            );
        // ShowConfirmation switches these together. The amount hint is left out because it shows
        // in the opposite state.
        confirmationParts = [title.Object, description.Object, closeBtn.Object, confirmBtn.Object, darken];
    }
}
