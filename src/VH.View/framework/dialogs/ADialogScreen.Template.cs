/*
 * Builds the object tree of a dialog window: a message, an optional form and a row of two buttons
 * inside a titled frame with a close button. Build stores each part in a field as it creates it,
 * and OnOpen later fills those parts with text, so Build has to run first.
 */
namespace VH.View;

public abstract partial class ADialogScreen<T>
{
    const float WindowWidth = 920;
    const float LeastMessageHeight = 120;

    TamselText title = null!;
    TamselText message = null!;
    TamselButton ok = null!;
    TamselButton cancel = null!;
    TamselButton close = null!;

    /// <summary>
    /// Arguments are evaluated left to right, so when BuildForm runs, message is already set while
    /// cancel, ok, title and close are still null.
    /// </summary>
    protected override SceneObject Build() =>
        Box(
            Veil(),
            PopupFrame(
                    WindowWidth,
                    Column(
                            gap: Space.L,
                            message = Paragraph().Sized(TextSize.Number).MinHeight(LeastMessageHeight),
                            BuildForm(),
                            // On every card Cancel stands left and the step forward right, a dangerous one too.
                            Row(
                                gap: Space.M,
                                cancel = Button(Tone.Other, OnCancelClicked),
                                ok = Button(Tone.Go, OnOkClicked)
                            )
                        )
                        .FillAcross(),
                    title = Title()
                )
                .Containing(close = CloseButton(OnCloseClicked))
        );

    /// <summary>What stands between the message and the buttons.</summary>
    protected virtual SceneObject? BuildForm() => null;
}
