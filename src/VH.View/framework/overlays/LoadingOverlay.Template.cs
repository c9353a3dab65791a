/*
 * Builds the loading screen: an ink fill, and over it the content with title, progress bar, hint,
 * error text and cancel button. Build assigns the parts that change later to fields while it puts
 * the tree together, so they are null until it has run.
 */
namespace VH.View;

public sealed partial class LoadingOverlay
{
    const float ContentWidth = 840;

    /// <summary>
    /// Attached to the root, so its alpha acts on the ink fill and the content alike.
    /// </summary>
    readonly CanvasGroup group = new();
    SceneObject content = null!;
    TamselText hintText = null!;
    TamselText downloadText = null!;
    TamselText errorText = null!;
    TamselButton cancelButton = null!;
    Image fill = null!;

    /// <summary>
    /// The ink fill is stretched and a raycast target, so it catches clicks beside the content.
    /// </summary>
    SceneObject Build() =>
        Box(
                Fill(Palette.Ink).Stretch().Configure(it => it.RaycastTarget = true),
                content = Box(
                        Backdrop(Art.Backdrops.Violet),
                        Column(
                                gap: Space.L,
                                Icon(Art.Icons.Swords, 220)
                                    .With(new ScaleIdleTween { ScaleFactor = new(0.05f), ScaleOnStart = true }),
                                Title("loading").Golden(),
                                Bar(fill = BarFill(Art.Ui.FillGold), downloadText = Number()).Width(ContentWidth),
                                hintText = Paragraph().Colored(Palette.Quiet).Top().Size(ContentWidth, 150),
                                errorText = Paragraph("loading_error").Colored(Palette.Negative).Width(ContentWidth),
                                cancelButton = Button(Tone.Other, "cancel", OnCancelClicked)
                            )
                            .Width(ContentWidth)
                    )
                    .Stretch()
            )
            .Stretch()
            .With(group);
}
