/*
 * Runs login and registration on one screen, with Properties.Mode deciding which fields show, how
 * input is checked and what the main button does. OnOpen fills the fields from Properties.State,
 * checks them once and may start a login at once. After that each edit goes through
 * OnInputChanged, which alone enables the main button. A login is sent from here, while a
 * registration passes its data on to the dialog that asks for the name.
 */
namespace VH.View;

/// <summary>Logging in to an account, or registering one, with a name or an address and a password.</summary>
public sealed partial class GPAccountCredentialsScreen : AScreen<GPAccountCredentialsScreenProps>
{
    /// <summary>
    /// Counted after trimming and applied to logins only: " ab " counts as 2 and keeps the button
    /// off.
    /// </summary>
    const int ShortestName = 3;

    public override ScreenType Type => ScreenType.GPAccountCredentials;

    bool IsLogin => Properties.Mode == GPAccountCredentialsMode.Login;

    bool IsOpen => ScreenManager.Instance.Screens.Contains(this);

    /// <summary>Empty hides the box.</summary>
    string ErrorText
    {
        set
        {
            errorText.Text = value;
            errorBox.SetActive(!string.IsNullOrEmpty(value));
        }
    }

    public override void OnOpen()
    {
        // A login attempt switches the controls off, so each opening has to switch them on again.
        Controls.Interactable = true;
        var register = !IsLogin;
        title.TextID = IsLogin ? "gpa_login" : "gpa_register";
        mailTitle.TextID = mailAction.Text!.TextID = IsLogin ? "login" : "register";
        switchMode.Text!.TextID = IsLogin ? "gpa_go_to_register" : "gpa_go_to_login";
        nameField.SetActive(IsLogin);
        mailField.SetActive(register);
        mailRepeat.SetActive(register);
        forgotPassword.SetActive(IsLogin);
        // Filled without notifying, so that OnInputChanged does not judge a half-filled form; it
        // is called once below, when all fields are set.
        nameField.SetTextWithoutNotify(Properties.State.Name);
        mailField.SetTextWithoutNotify(Properties.State.Mail);
        // The repeat gets the same address, so a player who comes back with a filled state need
        // not type it again.
        mailRepeat.SetTextWithoutNotify(Properties.State.Mail);
        passwordField.SetTextWithoutNotify(Properties.State.Password);
        signOnTitle.TextID = IsLogin ? "login_sso" : "register_sso";
        loadingOverlay.Hide();
        UpdateTestServerMarker();
        signOnButtons.Setup(OnMethodClicked, SsoManager.Methods, isExtraVisible: false);
        signOnSection.SetActive(signOnButtons.Buttons.Count > 0);
        OnInputChanged();
        // Must follow OnInputChanged, which sets ErrorText itself and would wipe the error that
        // the caller handed over.
        ErrorText = Properties.Error;
        if (!IsLogin)
            return;
        // Signing on by mail sends what the fields hold, so it can start only after they have been
        // filled from the state above.
        if (Properties.AutoLoginMethod == SsoAuthenticationMethods.Mail)
            OnMailActionButtonClicked();
        else if (Properties.AutoLoginMethod != SsoAuthenticationMethods.None)
            OnMethodClicked(Properties.AutoLoginMethod);
    }

    /// <summary>A sign-in that nobody waits for any more must not log in later by itself.</summary>
    public override void OnClose()
    {
        // Gives up the wait only if it belongs to the method this screen started; a wait for
        // another method goes on.
        if (currentSSOMethod is not null && SignInWait.Method == currentSSOMethod)
            SignInWait.GiveUp();
    }

    public override void OnFocus(bool hasFocus)
    {
        if (hasFocus)
            UpdateTestServerMarker();
    }

    protected override void RegisterEvents() => EventBus.Instance.SettingsChanged += UpdateTestServerMarker;

    protected override void UnregisterEvents() => EventBus.Instance.SettingsChanged -= UpdateTestServerMarker;

    /// <summary>An account made on the test server is not one on the live server, so the player is told.</summary>
    void UpdateTestServerMarker() => testServerMarker.SetActive(GPAccountRequest.IsTestSSO);

    void OnInputChanged()
    {
        if (IsLogin)
        {
            // The first edit after a refused login removes its message. The name is trimmed, but
            // the password is taken as typed, so spaces count in it.
            ErrorText = "";
            mailAction.SetInteractable(
                nameField.Text.Trim().Length >= ShortestName && passwordField.Text.Length > 0,
                "waits_for_input"
            );
            return;
        }

        var isMail = MailValidator.IsValidMail(mailField.Text.Trim());
        var isRepeated = isMail && mailRepeat.Text.Trim() == mailField.Text.Trim();
        MailSign.SetChecked(isMail);
        RepeatSign.SetChecked(isRepeated);
        // An empty password shows no error, yet stays false here and so keeps the button off.
        var isPassword = false;
        if (passwordField.Text.Length == 0)
            ErrorText = "";
        else
        {
            isPassword = GPAccountHelper.IsPasswordValid(passwordField.Text, out var message);
            ErrorText = message;
        }
        mailAction.SetInteractable(isMail && isRepeated && isPassword, "waits_for_input");
    }

    void OnMailActionButtonClicked()
    {
        // Registering sends nothing yet: the name is still missing, so the trimmed address and the
        // password travel on in a new state, with any name chosen earlier as the suggestion.
        if (!IsLogin)
        {
            var state = new GPAccountScreenState(
                SsoAuthenticationMethods.Mail,
                Properties.State.Name,
                mailField.Text.Trim(),
                passwordField.Text
            );
            new GPAccountSetNameAction(state).Execute();
            return;
        }

        // Blocks a second tap while the login is under way.
        Controls.Interactable = false;
        new GPAccountLoginAction(
            nameField.Text.Trim(),
            passwordField.Text,
            stayLoggedIn: true,
            OnLoginSuccess,
            OnLoginFailure
        ).Execute();
    }

    void OnForgotPasswordClicked() => new GPAccountForgotPasswordAction().Execute();

    /// <summary>
    /// Opens the same screen type in the other mode. No state is passed, so the fields start empty
    /// and typed text is not carried over.
    /// </summary>
    void OnRegisterOrLoginClicked() =>
        ScreenType.GPAccountCredentials.Open(
            new GPAccountCredentialsScreenProps(
                IsLogin ? GPAccountCredentialsMode.Register : GPAccountCredentialsMode.Login
            )
        );

    void OnBackClicked()
    {
        // With the settings open, closing is enough to return to them; otherwise the start screen
        // is opened.
        if (ScreenManager.Instance.IsScreenTypeOpen(ScreenType.Settings))
            Close();
        else
            StartScreen.Open();
    }
}
