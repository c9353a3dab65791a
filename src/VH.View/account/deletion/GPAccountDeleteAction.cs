/*
 * Leads the player through dialogs in which the OK of one opens the next: the warning, then mail
 * and password if the account has a validated mail, then the typed phrase. Nothing is sent before
 * the last OK. The flag withMail, set once at the start, picks both the dialogs and the request:
 * the mail with the hashed password, or the token of a fresh sign-in. Both requests end in the
 * same success and failure handlers, and only success makes the device forget the account.
 */
namespace VH.View;

/// <summary>
/// Deletes the logged-in account for good: a warning, a proof of identity, the typed phrase, and then the device
/// forgets the account and returns to the start screen.
/// </summary>
public sealed class GPAccountDeleteAction(Action? onDeletedAction) : AUIAction
{
    /// <summary>
    /// Compared with ==, so case and spaces count: "delete the account forever" keeps OK disabled.
    /// The same constant is put into the question, so the text shown and the text expected cannot
    /// drift apart.
    /// </summary>
    public const string CharacterDeleteCheck = "DELETE THE ACCOUNT FOREVER";

    GPAccount account = null!;
    bool withMail;
    string mail = "";
    string password = "";

    public static string DeleteAccountText => LocaProvider.Localize("gpa_delete_account");

    static string DeleteAccountTitle => LocaProvider.Localize("gpa");

    protected override void DoExecute()
    {
        account = SsoManager.CurrentGPAccount;
        // Read once and kept, because the dialogs, the request and the closing message must all
        // follow the same way of proof, even if the status changes while the dialogs are open.
        withMail = account.MailStatus == GPAccountMailStatus.ValidatedMail;
        var message =
            LocaProvider.Localize("gpa_delete_account_text", account.AccountName.Highlight())
            + "<br><br>"
            + LocaProvider.Localize("gpa_delete_permanent").MakeNegative();
        DialogScreen.Open(
            new DialogScreenProps(DeleteAccountTitle, message, withMail ? ShowMailScreen : ShowConfirmDeleteScreen)
            {
                OkText = DeleteAccountText,
                CancelText = DialogScreen.DefaultCancelText,
                IsRed = true,
            },
            singleInstance: true
        );
    }

    void ShowMailScreen() =>
        OpenInput(
            LocaProvider.Localize("gpa_delete_credentials", account.AccountName.Highlight()),
            [new("email", "", InputContentType.EmailAddress), new("password", "", InputContentType.Password)],
            (screen, texts) =>
            {
                var isMail = MailValidator.IsValidMail(texts[0]);
                screen.SetInputCheckState(0, isMail);
                // Both fields must be filled: a valid address with an empty password marks the
                // first field as right but leaves OK disabled. Whether the pair is correct shows
                // only when the deletion is sent.
                screen.OkBtn.SetInteractable(isMail && texts[1].Length > 0, "waits_for_input");
            },
            (_, texts) =>
            {
                (mail, password) = (texts[0], texts[1]);
                // The entries are stored first, since the next dialog asks only for the phrase and
                // the request later reads mail and password from the fields.
                ShowConfirmDeleteScreen();
            }
        );

    void ShowConfirmDeleteScreen() =>
        OpenInput(
            LocaProvider.Localize("gpa_delete_query", CharacterDeleteCheck)
                + "<br><br>"
                + LocaProvider.Localize("gpa_delete_permanent").MakeNegative(),
            [new("")],
            (screen, texts) =>
            {
                var isTyped = texts[0] == CharacterDeleteCheck;
                screen.SetInputCheckState(0, isTyped);
                screen.OkBtn.SetInteractable(isTyped, "waits_for_input");
            },
            (screen, _) => OnDeleteConfirmed(screen)
        );

    void OnDeleteConfirmed(DialogInputScreen screen)
    {
        // Without the address the account is proven by a sign-in first, which the player, not the server, finishes.
        if (CharacterDeleteAction.IsOpen(screen))
            screen.OkBtn.AwaitAccountAnswer(afterwards: withMail ? null : "waits_for_sign_in");
        PollingSystem.ResetLastPoll(30);
        if (withMail)
            TryDeleteWithMail(screen);
        else
            TryDeleteWithSso(screen);
    }

    /// <summary>
    /// Sends the hash of the password kept from the credentials dialog, together with the mail.
    /// </summary>
    void TryDeleteWithMail(DialogInputScreen screen) =>
        GPAccountRequest.DeleteAccount(
            "credentials",
            RequestHelper.HashPassword(password, 0, System.Text.Encoding.UTF8),
            mail,
            () => OnDeleteSuccess(screen),
            () => OnDeleteFailure(screen)
        );

    void TryDeleteWithSso(DialogInputScreen screen) => GPAccountSignOnProof.For(screen, DeleteWithSignOn).Execute();

    /// <summary>
    /// Runs only once the sign-in has succeeded and the dialog is still open. The token is read
    /// from the method here, after that sign-in, and the mail is null because the token is the
    /// proof.
    /// </summary>
    void DeleteWithSignOn(DialogInputScreen screen, ASsoMethod method) =>
        GPAccountRequest.DeleteAccount(
            GPAccountCredentials.MethodName(method.MethodType),
            method.GPAccountToken,
            null,
            () => OnDeleteSuccess(screen),
            () => OnDeleteFailure(screen)
        );

    void OnDeleteSuccess(DialogInputScreen screen)
    {
        // The password is dropped as soon as it has served. The dialog may have been closed while
        // the answer was under way, but the deletion has happened, so the steps below run either
        // way.
        password = "";
        CharacterDeleteAction.CloseIfOpen(screen);
        account.OnLogoutReceived();
        onDeletedAction?.Invoke();
        // With performLogout false no logout request goes out for an account that is already
        // deleted, but the sign-on methods and the game are still logged out.
        new GPAccountLogoutAction(null, null, performLogout: false).Execute();
        DialogScreen.Open(
            DeleteAccountTitle,
            LocaProvider.Localize(withMail ? "gpa_delete_confirm_mail_text" : "gpa_delete_confirm_sso_text")
        );
    }

    /// <summary>
    /// The account stays logged in and nothing is forgotten. If the player has left the dialog
    /// meanwhile, the refusal is not shown.
    /// </summary>
    static void OnDeleteFailure(DialogInputScreen screen)
    {
        if (CharacterDeleteAction.IsOpen(screen))
            screen.ShowAccountRefusal();
    }

    static void OpenInput(
        string message,
        List<DialogInputData> inputs,
        Action<DialogInputScreen, string[]> check,
        Action<DialogInputScreen, string[]> ok
    ) => CharacterDeleteAction.OpenDeletionInput(DeleteAccountTitle, DeleteAccountText, message, inputs, check, ok);
}
