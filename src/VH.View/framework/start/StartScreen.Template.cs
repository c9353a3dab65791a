/*
 * Builds the start screen's object tree and fills the fields that OnOpen, OnUpdate and ShowPanel
 * work on. The three bottom panels share one place and start hidden, and ShowPanel makes one of
 * them visible while hiding the others.
 */
namespace VH.View;

public sealed partial class StartScreen
{
    /// <summary>
    /// The two half-width buttons and their gap add up to this: a gap of 20 would make each 370
    /// wide.
    /// </summary>
    const float PanelWidth = 760;
    const float PanelLift = 96;

    /// <summary>
    /// These fields are assigned inside the expression in Build, and are null until it has run.
    /// </summary>
    SceneObject loginOverlay = null!;
    SceneObject loggingInOverlay = null!;
    SceneObject loadingOverlay = null!;
    TamselText hintText = null!;
    TamselText downloadText = null!;
    TamselText errorText = null!;
    Image loadingFill = null!;

    /// <summary>
    /// The error text belongs to no panel, so ShowPanel does not touch it: OnOpen hides it and an
    /// asset exception shows it.
    /// </summary>
    protected override SceneObject Build() =>
        Box(
            new StartScreenBG(),
            loginOverlay = AtBottom(
                Button(Tone.Go, "start_guest", OnGuestClicked, Art.Icons.Swords).Size(PanelWidth, 148),
                Row(
                    gap: Space.M,
                    Button(Tone.Other, "login", OnLoginClicked).Width((PanelWidth - Space.M) / 2),
                    Button(Tone.Violet, "register", OnRegisterClicked).Width((PanelWidth - Space.M) / 2)
                )
            ),
            loggingInOverlay = AtBottom(Spinner(112), Heading("logging_in").Height(96)),
            loadingOverlay = AtBottom(
                hintText = Paragraph().Outlined().Width(PanelWidth),
                Bar(loadingFill = BarFill(Art.Ui.FillGold), downloadText = Number()).Width(PanelWidth)
            ),
            errorText = Paragraph("loading_error")
                .Outlined()
                .Colored(Palette.Negative)
                .Width(PanelWidth)
                .Anchor(Anchors.Bottom, 0, 440),
            MenuButton(Tone.Violet, Art.Menu.Support, HelpshiftWrapper.OpenFaqAnonymously)
                .Named("Support")
                .Anchor(Anchors.TopLeft, Space.Edge, -Space.Edge),
            MenuButton(Tone.Violet, Art.Menu.Settings, OnSettingsClicked)
                .Named("Settings")
                .Anchor(Anchors.TopRight, -Space.Edge, -Space.Edge)
        );

    static SceneObject AtBottom(params ReadOnlySpan<SceneElement?> rows) =>
        Column(gap: Space.M, rows).Anchor(Anchors.Bottom, 0, PanelLift).With(new DialogPopUp()).Hidden();
}
