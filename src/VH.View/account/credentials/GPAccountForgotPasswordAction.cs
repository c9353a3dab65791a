/*
 * Runs the password reset from the question to the confirmation. DoExecute opens a dialog for the
 * address, OnOkayClicked sends the request, and the answer either closes the dialog and confirms
 * the mail or shows the refusal in it.
 */
namespace VH.View;

/// <summary>Asks for a mail with a link to a new password. A logged-in account is logged out, and told on the start screen.</summary>
public sealed class GPAccountForgotPasswordAction : AUIAction
{
    /// <summary>Leaves a dialog that asks for the current password for the reset of the password.</summary>
    public static void OpenInstead(DialogInputScreen screen, string[] _)
    {
        // Both dialogs are of the type DialogInput, so the old one is closed before the new one
        // opens. The typed texts are ignored; the parameter only makes the method fit as a
        // dialog's action.
        screen.Close();
        new GPAccountForgotPasswordAction().Execute();
    }

    protected override void DoExecute() =>
        ScreenType.DialogInput.Open(
            new DialogInputScreenProps
            {
                TitleText = LocaProvider.Localize("password"),
                MessageText =
                    $"{LocaProvider.Localize("forgot_password")}{SettingsContentGPAccount.BrBr}{LocaProvider.Localize("gpa_pw_recovery_mail")}",
                OkText = LocaProvider.Localize("ok"),
                CancelText = DialogScreen.DefaultCancelText,
                CancelAction = (screen, _) => screen.Close(),
                Inputs = [new("email")],
                OnInputChanged = (screen, texts) =>
                    screen.OkBtn.SetInteractable(MailValidator.IsValidMail(texts[0]), "waits_for_input"),
                OkAction = OnOkayClicked,
            }
        );

    static void OnOkayClicked(DialogInputScreen screen, string[] texts)
    {
        var mail = texts[0];
        // Stays off until the answer, so that one tap sends one request. Both callbacks keep hold
        // of this dialog to close it or to show the refusal.
        screen.Interactable = false;
        GPAccountRequest.ResetPassword(mail, () => OnResetSuccess(screen, mail), () => OnResetFailure(screen));
    }

    static void OnResetSuccess(DialogInputScreen screen, string mail)
    {
        screen.Close();
        if (!SsoManager.CurrentGPAccount.IsLoggedIn)
        {
            ShowResetSuccessDialog(mail);
            return;
        }

        // The logout leads to the start screen, so the confirmation is handed over to be shown
        // once that has opened, instead of being opened here beforehand.
        new GPAccountLogoutAndContinueAction(() =>
            ScreenType.Start.Open(new StartScreenProps { PostOpenAction = () => ShowResetSuccessDialog(mail) })
        ).Execute();
    }

    static void OnResetFailure(DialogInputScreen screen) => screen.ShowAccountRefusal();

    public static void ShowResetSuccessDialog(string mail) =>
        DialogScreen.Open(
            LocaProvider.Localize("password"),
            LocaProvider.Localize("gpa_pw_recovery_text", mail.Highlight())
        );
}
