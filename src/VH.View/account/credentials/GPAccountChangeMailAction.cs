/*
 * Opens a dialog for a new address, typed twice, and the account's password, and asks the server
 * for the change. OK stays off until the address pair passes CheckMailAndRepeat and a password is
 * typed. Success closes the dialog and opens a notice that carries successAction; a refusal is
 * shown in the same dialog, which stays open for another try.
 */
namespace VH.View;

/// <summary>Replaces the account's address; the new one counts once its link is followed.</summary>
public sealed class GPAccountChangeMailAction(Action? successAction) : AUIAction
{
    /// <summary>
    /// The order of Inputs fixes the indexes that the handlers read: 0 the new address, 1 its
    /// repeat, 2 the password, which OnChangeFailure names too.
    /// </summary>
    protected override void DoExecute() =>
        ScreenType.DialogInput.Open(
            new DialogInputScreenProps
            {
                TitleText = LocaProvider.Localize("email"),
                MessageText = LocaProvider.Localize("gpa_mail_current", SsoManager.CurrentGPAccount.Mail.Highlight()),
                OkText = LocaProvider.Localize("change"),
                CancelText = DialogScreen.DefaultCancelText,
                CancelAction = (screen, _) => screen.Close(),
                Inputs =
                [
                    GPAccountDialog.MailField("gpa_mail_new"),
                    GPAccountDialog.MailField("email_repeat"),
                    GPAccountDialog.PasswordField("password"),
                ],
                ExtraText = LocaProvider.Localize("forgot_password"),
                ExtraSiblingIndex = 3,
                ExtraAction = GPAccountForgotPasswordAction.OpenInstead,
                OnInputChanged = OnInputChanged,
                OkAction = OnOkayClicked,
            }
        );

    /// <summary>Any password will do here; the server judges it.</summary>
    static void OnInputChanged(DialogInputScreen screen, string[] texts) =>
        screen.OkBtn.SetInteractable(screen.CheckMailAndRepeat(texts) && texts[2].Length > 0, "waits_for_input");

    void OnOkayClicked(DialogInputScreen screen, string[] texts)
    {
        screen.AwaitServer();
        var newMail = texts[0];
        GPAccountRequest.ChangeMail(
            newMail,
            texts[1],
            texts[2],
            () => OnChangeSuccess(screen, newMail),
            () => OnChangeFailure(screen)
        );
    }

    /// <summary>The account's address is read after the answer, which has refreshed it.</summary>
    void OnChangeSuccess(DialogInputScreen screen, string newMail)
    {
        screen.Close();
        var current = SsoManager.CurrentGPAccount.Mail.Highlight();
        var text = LocaProvider.Localize("gpa_mail_change_text", current, newMail.Highlight());
        // LetterDue above 0 means that the letter has yet to go, so a paragraph with its time is
        // added, rounded up to the minute: 61 becomes (61 + 59) / 60 * 60 = 120.
        if (GPAccountWaitingLetter.IsWaiting)
            text += SettingsContentGPAccount.BrBr + GPAccountWaitingLetter.Text;
        DialogScreen.Open(LocaProvider.Localize("email"), text, successAction);
    }

    /// <summary>
    /// Field 2 is emptied and shaken only for a wrong password or wrong login; after another
    /// refusal it keeps its text.
    /// </summary>
    static void OnChangeFailure(DialogInputScreen screen) => screen.ShowAccountRefusal(passwordInput: 2);
}
