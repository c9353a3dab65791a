namespace VH.View;

/// <param name="Email">Where the confirmation has just gone, or waits to go; empty when the caller has sent none.</param>
/// <param name="AccountName">
/// Whose confirmation can be sent again, or the address that a login named; empty when the caller has none.
/// </param>
/// <param name="LetterDue">Where the confirmation waits, the Unix time by which the account server sends it.</param>
/// <param name="IsTaken">
/// The login was refused because another account confirmed the address first: no letter is left to send, and the
/// account is offered to be given another address.
/// </param>
/// <param name="Password">
/// The password that the player has just given with <paramref name="AccountName"/>, at the registration or the login:
/// "Send again" proves the account by it, as the login does, and so hears whether the letter went. Empty where none is
/// at hand.
/// </param>
public sealed record GPAccountVerifyScreenProps(
    string Email,
    string AccountName,
    bool IsRegistration,
    long LetterDue = 0,
    bool IsTaken = false,
    string Password = ""
) : IScreenProps;

/// <summary>Asks the player to follow the link in the mail, and can send the mail again.</summary>
public sealed partial class GPAccountVerifyScreen : AScreen<GPAccountVerifyScreenProps>
{
    public override ScreenType Type => ScreenType.GPAccountVerify;
    public override bool IsTransparent => true;

    /// <summary>The letter is asked for by the account's name, which a login by an address may not tell.</summary>
    string AccountName => GPAccountWaitingLetter.NameFor(Properties.AccountName);

    /// <summary>What the answer that made the letter wait told, on this screen or before; 0 once it may have gone.</summary>
    long Due =>
        Math.Max(GPAccountWaitingLetter.StillDue(Properties.LetterDue), GPAccountWaitingLetter.DueOf(AccountName));

    /// <summary>The caller has just claimed the address, and its letter has gone or waits.</summary>
    bool IsSent => Properties.Email.Length > 0;

    public override void OnOpen()
    {
        if (IsSent)
            GPAccountWaitingLetter.Remember(Properties.AccountName, Properties.Email, Properties.LetterDue);
        Controls.Interactable = true;
        title.TextID = Properties.IsRegistration ? "gpa_register" : "gpa_login";
        var due = Due;
        var isWaiting = due > 0;
        // Told by the login's refusal: no letter is left to send.
        var isTaken = !Properties.IsRegistration && Properties.IsTaken;
        mailSent.SetActive(IsSent || isWaiting || isTaken);
        mailSent.TextID =
            isTaken ? GPAccountTakenMail.TitleKey
            : isWaiting ? GPAccountWaitingLetter.TitleKey
            : "gpa_mail_send_title";
        var canResend = AccountName.Length > 0 && !isTaken;
        if (isTaken)
            message.TextID = GPAccountTakenMail.LoggedOutKey;
        else if (isWaiting)
            message.SetIDAndValues(GPAccountWaitingLetter.TextKey, GPAccountWaitingLetter.DueTime(due));
        else if (!canResend && Properties.AccountName.Length > 0)
            message.TextID = "gpa_resend_needs_name";
        else
            message.TextID = IsSent ? "gpa_validation_text" : "gpa_not_validated_text";
        emailBox.SetActive(IsSent);
        emailText.Text = Properties.Email.Highlight();
        resend.SetActive(canResend);
        otherMail.SetActive(isTaken && Properties.AccountName.Length > 0);
        continueAsGuest.SetActive(!GameModel.Instance.Server.IsConnected);
    }

    /// <summary>
    /// With the password that the player has just given, the server, proving the account as the login does, says whether
    /// the letter went or by when it goes. By the name alone it answers alike whether the letter went or waits, since
    /// whoever knows a name may ask: the game then says that it waits where it was told so, and otherwise only what
    /// holds. An account that waits for no address has nothing left to confirm, whether it confirmed its address or
    /// another account confirmed it first: the login tells which.
    /// </summary>
    void OnResendClicked()
    {
        Controls.Interactable = false;
        if (Properties.Password.Length > 0)
            GPAccountRequest.ResendAuthenticationMail(AccountName, Properties.Password, OnProvenResent, OnResendFailed);
        else
            GPAccountRequest.ResendAuthenticationMail(AccountName, "", OnResentByName, OnResendFailed);
    }

    void OnProvenResent()
    {
        var due = SsoManager.CurrentGPAccount.LetterDue;
        GPAccountWaitingLetter.Remember(AccountName, "", due);
        if (due > 0)
            ReplaceBy(LocaProvider.Localize(GPAccountWaitingLetter.TitleKey), GPAccountWaitingLetter.TextFor(due));
        else
            ReplaceBy(LocaProvider.Localize("gpa_mail_send_title"), LocaProvider.Localize("gpa_validation_text"));
    }

    void OnResentByName()
    {
        if (Due is > 0 and var due)
            ReplaceBy(LocaProvider.Localize(GPAccountWaitingLetter.TitleKey), GPAccountWaitingLetter.TextFor(due));
        else
            ReplaceBy(LocaProvider.Localize("gpa_mail_asked_title"), LocaProvider.Localize("gpa_mail_asked_text"));
    }

    void OnResendFailed()
    {
        GPAccountLocaHelper.MapErrorCode(SsoManager.LastErrorCode, out var failTitle, out var failText);
        ReplaceBy(LocaProvider.Localize(failTitle), LocaProvider.Localize(failText));
    }

    /// <summary>The account is given another address here, as it can be given nothing else before it logs in.</summary>
    void OnOtherMailClicked() => new GPAccountReplaceTakenMailAction(Properties.AccountName).Execute();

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
