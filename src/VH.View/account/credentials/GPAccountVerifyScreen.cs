namespace VH.View;

/// <param name="Email">Where the confirmation went; empty when the caller has none.</param>
/// <param name="AccountName">Whose confirmation can be sent again; empty when the caller has none.</param>
/// <param name="LetterDue">Where the confirmation waits, the Unix time from which asking for it again sends it.</param>
public sealed record GPAccountVerifyScreenProps(
    string Email,
    string AccountName,
    bool IsRegistration,
    long LetterDue = 0
) : IScreenProps;

/// <summary>Asks the player to follow the link in the mail, and can send the mail again.</summary>
public sealed partial class GPAccountVerifyScreen : AScreen<GPAccountVerifyScreenProps>
{
    public override ScreenType Type => ScreenType.GPAccountVerify;
    public override bool IsTransparent => true;

    public override void OnOpen()
    {
        Controls.Interactable = true;
        title.TextID = Properties.IsRegistration ? "gpa_register" : "gpa_login";
        mailSent.SetActive(Properties.IsRegistration);
        var isWaiting = Properties.LetterDue > 0;
        mailSent.TextID = isWaiting ? GPAccountWaitingLetter.TitleKey : "gpa_mail_send_title";
        if (isWaiting)
            message.SetIDAndValues(
                GPAccountWaitingLetter.TextKey,
                GPAccountWaitingLetter.DueTime(Properties.LetterDue)
            );
        else
            message.TextID = Properties.IsRegistration ? "gpa_validation_text" : "gpa_not_validated_text";
        emailBox.SetActive(Properties.Email.Length > 0);
        emailText.Text = Properties.Email.Highlight();
        resend.SetActive(Properties.AccountName.Length > 0);
        continueAsGuest.SetActive(!GameModel.Instance.Server.IsConnected);
    }

    void OnResendClicked()
    {
        Controls.Interactable = false;
        GPAccountRequest.ResendAuthenticationMail(
            Properties.AccountName,
            () => ReplaceBy(LocaProvider.Localize("gpa_mail_send_title"), LocaProvider.Localize("gpa_validation_text")),
            () =>
            {
                GPAccountLocaHelper.MapErrorCode(SsoManager.LastErrorCode, out var failTitle, out var failText);
                ReplaceBy(LocaProvider.Localize(failTitle), LocaProvider.Localize(failText));
            }
        );
    }

    void ReplaceBy(string dialogTitle, string dialogText)
    {
        Close();
        DialogScreen.Open(dialogTitle, dialogText, GoToLogin);
    }

    /// <summary>
    /// Offered only before a game is running. A guest already kept on this device is played, as the start screen
    /// does: a new character would take its place, and the guest would be lost.
    /// </summary>
    void OnContinueAsGuestClicked()
    {
        Close();
        if (GameModel.Instance.Settings is { GuestCharName.Length: > 0, GuestCharPw.Length: > 0 })
            StartScreen.Open(tryAutoLogin: true);
        else
            ScreenType.CharacterCreator.Open(new CharacterCreatorScreenProps());
    }

    void OnOkayBackCloseClicked()
    {
        Close();
        GoToLogin();
    }

    static void GoToLogin() =>
        ScreenType.GPAccountCredentials.Open(new GPAccountCredentialsScreenProps(GPAccountCredentialsMode.Login));
}
