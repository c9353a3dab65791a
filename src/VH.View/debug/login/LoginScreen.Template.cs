/*
 * Creates the login form's controls and arranges them in a popup. The controls exist from the
 * constructor on, and the rest of the class reads and fills them through the fields here.
 */
namespace VH.View;

public sealed partial class LoginScreen
{
    const float PopupWidth = 900;
    const float FieldWidth = 700;

    readonly TamselText serverText = Heading();
    readonly SceneObject serverSection;
    readonly TamselInputField nameField;
    readonly TamselInputField passwordField;
    readonly TamselText errorText = Paragraph().Colored(Palette.Danger);
    readonly TamselButton loginButton;
    /// <summary>
    /// Spans the whole column, so a single switch of Interactable locks fields and buttons during a
    /// request. The popup's own close action lies outside it.
    /// </summary>
    readonly CanvasGroup group = new();

    public LoginScreen()
    {
        // Made here and not in field initializers, since those cannot refer to instance methods
        // such as SwitchServer.
        serverSection = Row(gap: Space.M, serverText, Button(Tone.Other, "dev_login_switch", SwitchServer));
        nameField = TextField("dev_login_name", onChanged: OnInputValuesChanged).Width(FieldWidth);
        passwordField = TextField("dev_login_password", onChanged: OnInputValuesChanged).Width(FieldWidth);
        passwordField.ContentType = InputContentType.Password;
        loginButton = Button(Tone.Go, "dev_login", OnLoginClicked);
    }

    protected override SceneObject Build() =>
        Popup(
            width: PopupWidth,
            Column(
                    gap: Space.M,
                    serverSection,
                    nameField,
                    passwordField,
                    errorText,
                    loginButton,
                    Button(Tone.Other, "dev_login_create", OnCreateAccountClicked)
                )
                .With(group),
            Title("dev_login_title"),
            Close
        );
}
