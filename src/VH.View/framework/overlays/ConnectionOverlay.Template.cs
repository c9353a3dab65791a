/*
 * Builds the connecting panel beneath a single canvas group, whose alpha brings veil and panel
 * into view together, and keeps the cancel button apart so that it can appear later.
 */
namespace VH.View;

public sealed partial class ConnectionOverlay
{
    readonly CanvasGroup content = new();
    TamselButton cancelButton = null!;

    SceneObject Build() =>
        Box(
                Veil(),
                Panel(
                        Column(
                            gap: Space.L,
                            Spinner(160),
                            Heading("connecting"),
                            cancelButton = Button(Tone.Other, "cancel", OnCancelClicked)
                        )
                    )
                    .Width(520)
            )
            .Stretch()
            .With(content);
}
