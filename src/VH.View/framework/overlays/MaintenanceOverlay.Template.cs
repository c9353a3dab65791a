/*
 * Builds the announcement bar at the top of the screen, with a clock, the text, the countdown and
 * a close button, under one canvas group so that the overlay can fade and hide them together.
 */
namespace VH.View;

public sealed partial class MaintenanceOverlay
{
    readonly CanvasGroup content = new();
    TimerComponent countdown = null!;

    SceneObject Build() =>
        Tooltip(
                Row(
                    gap: Space.M,
                    Icon(Art.Icons.Clock, 72),
                    Paragraph("maintenance_announcement").Left().Width(0).Flexible(),
                    countdown = Number().Golden().As(new TimerComponent())
                )
            )
            .Width(760)
            .Anchor(Anchors.Top, 0, -Space.TopBar - Space.L)
            .Containing(CloseButton(OnCloseClicked).Scaled(0.75f))
            .With(content);
}
