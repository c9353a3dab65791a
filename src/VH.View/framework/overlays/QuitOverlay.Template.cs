/*
 * Builds the popup that asks whether to quit, hidden until `SetVisible` shows it; cancel only
 * hides it again, while quit goes through `OnQuitClicked`, which first removes the handler that
 * holds quitting back.
 */
namespace VH.View;

public sealed partial class QuitOverlay
{
    SceneObject content = null!;

    SceneObject Build() =>
        content = Popup(
                width: 860,
                Column(
                        gap: Space.XL,
                        Paragraph("quit_text").Sized(TextSize.Number),
                        Row(
                            gap: Space.M,
                            Button(Tone.Other, "cancel", () => SetVisible(false)),
                            Button(Tone.Danger, "quit", OnQuitClicked)
                        )
                    )
                    .FillAcross(),
                Title("quit_title")
            )
            .Hidden();
}
