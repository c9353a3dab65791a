/*
 * Lays out the login and registration page. Build puts the page and the loading overlay into one
 * box, and BuildPage creates the input fields and buttons, storing each in its field while the
 * column is being put together. Both modes share this single layout: everything is built once, and
 * OnOpen then hides what the current mode does not use and sets the texts that differ.
 */
namespace VH.View;

public sealed partial class GPAccountCredentialsScreen
{
    const float FieldWidth = 820;

    static readonly Insets Area = new(Space.M, 300, Space.M, Space.BottomBar);

    readonly TamselText title = Title();
    readonly TamselText testServerMarker = Paragraph("gpa_test_server").Colored(Palette.Gold);
    readonly TamselText errorText = Paragraph().Colored(Palette.Negative);
    /// <summary>
    /// Null until BuildPage has run, as are the other members set to null! here; nothing may touch
    /// them before Build.
    /// </summary>
    TamselInputField nameField = null!;
    TamselInputField mailField = null!;
    TamselInputField mailRepeat = null!;
    TamselInputField passwordField = null!;
    TamselButton mailAction = null!;
    TamselButton forgotPassword = null!;
    TamselButton switchMode = null!;
    SceneObject errorBox = null!;
    SceneObject signOnSection = null!;
    readonly TamselText mailTitle = Heading("login");
    readonly TamselText signOnTitle = Heading("login_sso");
    readonly SsoButtonContainer signOnButtons = new();
    readonly SsoLoadingOverlay loadingOverlay = new();

    /// <summary>
    /// Searched for anew at each use. Inactive objects are included because the address fields are
    /// hidden in login mode, where a plain search could miss the mark.
    /// </summary>
    StateDisplayComponent MailSign => mailField.GetComponentInChildren<StateDisplayComponent>(includeInactive: true)!;
    StateDisplayComponent RepeatSign =>
        mailRepeat.GetComponentInChildren<StateDisplayComponent>(includeInactive: true)!;

    /// <summary>
    /// The first use adds the group if there is none; later uses get the same one, so switching it
    /// off and on acts on one object.
    /// </summary>
    CanvasGroup Controls => GetOrAddComponent<CanvasGroup>();

    protected override SceneObject Build() => Box(BuildPage(), loadingOverlay.Object).Stretch();

    SceneObject BuildPage() =>
        Page(
            Art.Backdrops.Dusk,
            PageTitle(title),
            Panel(
                    Scroll(
                        Column(
                                gap: Space.M,
                                testServerMarker,
                                Section(mailTitle),
                                nameField = Field("gpa_name_or_email", 50, InputContentType.Standard),
                                mailField = Field("email", 50, InputContentType.EmailAddress),
                                mailRepeat = Field("email_repeat", 50, InputContentType.EmailAddress),
                                passwordField = Field("password", 50, InputContentType.Password),
                                errorBox = Well(errorText.StretchX()).StretchX().Hidden(),
                                mailAction = Button(Tone.Go, "login", OnMailActionButtonClicked, Art.Menu.Account),
                                forgotPassword = Button(Tone.Other, "forgot_password", OnForgotPasswordClicked),
                                signOnSection = Column(gap: Space.M, Section(signOnTitle), signOnButtons.Object)
                                    .FillAcross(),
                                switchMode = Button(Tone.Other, "gpa_go_to_register", OnRegisterOrLoginClicked)
                            )
                            .FillAcross()
                    )
                )
                .Stretch(Area),
            BackButton(OnBackClicked)
        );

    /// <summary>
    /// Any edit in any field runs OnInputChanged, which drops the passed text and reads all the
    /// fields itself, since the button depends on several of them together.
    /// </summary>
    TamselInputField Field(string key, int limit, InputContentType type) =>
        DialogInputScreen
            .Signed(TextField(key, limit, _ => OnInputChanged()).Configure(field => field.ContentType = type))
            .Width(FieldWidth);
}
