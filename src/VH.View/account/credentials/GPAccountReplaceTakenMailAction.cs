namespace VH.View;

/// <summary>
/// Gives an account whose address another account confirmed first another one, before it logs in: it has no address
/// to log in with, and may have no sign-in either. Its name and password prove it, as they did at the login that told
/// the player; the new address's letter then goes, and confirms it, as any does.
/// </summary>
/// <param name="accountName">The account's name, as the refused login's answer named it.</param>
public sealed class GPAccountReplaceTakenMailAction(string accountName) : AUIAction
{
    const int PasswordInput = 2;

    protected override void DoExecute() =>
        ScreenType.DialogInput.Open(
            new DialogInputScreenProps
            {
                TitleText = LocaProvider.Localize("email"),
                MessageText = LocaProvider.Localize(GPAccountTakenMail.OtherTextKey, accountName.Highlight()),
                OkText = DialogScreen.DefaultOkText,
                CancelText = DialogScreen.DefaultCancelText,
                CancelAction = (screen, _) => screen.Close(),
                Inputs =
                [
                    GPAccountDialog.MailField("gpa_mail_new"),
                    GPAccountDialog.MailField("email_repeat"),
                    GPAccountDialog.PasswordField("password"),
                ],
                OnInputChanged = OnInputChanged,
                OkAction = OnOkayClicked,
            }
        );

    /// <summary>Any password will do here; the server judges it, as at the login.</summary>
    static void OnInputChanged(DialogInputScreen screen, string[] texts) =>
        screen.OkBtn.SetInteractable(
            screen.CheckMailAndRepeat(texts) && texts[PasswordInput].Length > 0,
            "waits_for_input"
        );

    void OnOkayClicked(DialogInputScreen screen, string[] texts)
    {
        screen.AwaitServer();
        var mail = texts[0];
        GPAccountRequest.ReplaceTakenMail(
            accountName,
            texts[PasswordInput],
            mail,
            texts[1],
            () => OnGiven(screen, mail, texts[PasswordInput]),
            () => screen.ShowAccountRefusal(PasswordInput)
        );
    }

    /// <summary>The card says where the letter went, or that it waits, as after a registration.</summary>
    void OnGiven(DialogInputScreen screen, string mail, string password)
    {
        screen.Close();
        ScreenType.GPAccountVerify.Open(
            new GPAccountVerifyScreenProps(
                mail,
                accountName,
                IsRegistration: false,
                SsoManager.CurrentGPAccount.LetterDue,
                Password: password
            )
        );
    }
}
