/*
 * Builds the rating popup: a star panel, a feedback panel and a thanks box over a darkened
 * background. Taps and typing go to the handlers in the rest of the class, which switch the panels
 * and buttons.
 */
namespace VH.View;

public sealed partial class RateGameScreen
{
    const float PanelWidth = 920;
    const int MaxFeedbackLength = 500;

    /// <summary>
    /// Covers the whole popup, so one switch stops all input while the thanks play.
    /// </summary>
    readonly CanvasGroup inputGate = new();
    readonly Image darkening = Fill(Palette.Veil).Stretch();
    readonly Image[] stars = Repeat(StarCount, index => Icon(Art.Ui.StarEmpty, 136).Named($"Star {index + 1}"));
    readonly TamselButton confirmButton = Button(Tone.Go, "rate_confirm");
    readonly TamselButton sendButton = Button(Tone.Go, "rate_send");
    readonly TamselInputField feedbackInput = TextField("rate_feedback_hint", MaxFeedbackLength);
    readonly SceneObject ratingPanel = Box();
    readonly SceneObject feedbackPanel = Box();
    readonly SceneObject thanksBox = Surface(Art.Ui.Plaque, Title("rate_thanks").Golden(), new(96, Space.L));

    /// <summary>
    /// Used to redraw the stars, which are created empty.
    /// </summary>
    static Sprite StarSprite(bool isFilled) => SpriteOf(isFilled ? Art.Ui.Star : Art.Ui.StarEmpty);

    protected override SceneObject Build()
    {
        feedbackInput.OnValueChanged.AddFromTemplate(OnInputChanged);
        // Each star passes its own index, counted from 0, to SetRating.
        var starRow = Row(gap: Space.XS, Repeat(StarCount, index => Tappable(stars[index], () => SetRating(index))));
        return Box(
                darkening,
                ratingPanel.Containing(Window(Paragraph("rate_text"), starRow, confirmButton.Clicked(OnConfirmRating))),
                feedbackPanel.Containing(
                    Window(
                        Paragraph("rate_feedback_text"),
                        feedbackInput.StretchX(),
                        sendButton.Clicked(OnSendFeedback)
                    )
                ),
                thanksBox
            )
            .With(inputGate);
    }

    /// <summary>
    /// Gives both panels the same frame and title, and a close button that leads to OnCloseClicked.
    /// </summary>
    SceneObject Window(params ReadOnlySpan<SceneElement?> content) =>
        PopupFrame(PanelWidth, Column(gap: Space.L, content), Title("rate_title"), OnCloseClicked);
}
