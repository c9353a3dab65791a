namespace VH.View;

/// <summary>Replaces the account's address; the new one counts once its link is followed.</summary>
public sealed class GPAccountChangeMailAction(Action? successAction) : AUIAction
{
    const int FieldLength = 50;

    protected override void DoExecute() =>
        ScreenType.DialogInput.Open(
            new DialogInputScreenProps
            {
                TitleText = LocaProvider.Localize("gpa_change_mail"),
                MessageText =
                    $"{LocaProvider.Localize("gpa_mail_current")}: {SsoManager.CurrentGPAccount.Mail.Highlight()}",
                OkText = LocaProvider.Localize("change"),
                CancelText = DialogScreen.DefaultCancelText,
                CancelAction = (screen, _) => screen.Close(),
                Inputs =
                [
                    new("gpa_mail_new", "", InputContentType.EmailAddress, FieldLength),
                    new("email_repeat", "", InputContentType.EmailAddress, FieldLength),
                    new("password", "", InputContentType.Password, FieldLength),
                ],
                ExtraText = LocaProvider.Localize("forgot_password"),
                ExtraSiblingIndex = 3,
                ExtraAction = GPAccountForgotPasswordAction.OpenInstead,
                OnInputChanged = OnInputChanged,
                OkAction = OnOkayClicked,
            }
        );

    /// <summary>Any password will do here; the server judges it.</summary>
    static void OnInputChanged(DialogInputScreen screen, string[] texts)
    {
        var isMail = MailValidator.IsValidMail(texts[0]);
        var isRepeated = isMail && texts[1] == texts[0];
        screen.SetInputCheckState(0, isMail);
        screen.SetInputCheckState(1, isRepeated);
        screen.OkBtn.SetInteractable(isMail && isRepeated && texts[2].Length > 0);
    }

    void OnOkayClicked(DialogInputScreen screen, string[] texts)
    {
        screen.Interactable = false;
        screen.OkBtn.SetInteractable(false);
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
        DialogScreen.Open(
            LocaProvider.Localize("gpa_change_mail"),
            LocaProvider.Localize("gpa_mail_change_text", current, newMail.Highlight()),
            successAction
        );
    }

    static void OnChangeFailure(DialogInputScreen screen) => screen.ShowAccountRefusal(passwordInput: 2);
}
