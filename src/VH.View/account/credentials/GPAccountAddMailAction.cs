namespace VH.View;

/// <summary>
/// Gives an account that signs on elsewhere an address and a password, which count once the link is followed. The
/// account proves itself first by a fresh sign-in with the method that it is logged in with, which the player is told
/// of before the browser opens. While the address waits
/// for its confirmation, another one replaces it with the password given before, which stays.
/// </summary>
public sealed class GPAccountAddMailAction(Action? successAction) : AUIAction
{
    const int PasswordInput = 2;

    bool waitsForConfirmation;

    protected override void DoExecute()
    {
        var account = SsoManager.CurrentGPAccount;
        waitsForConfirmation = account.MailStatus == GPAccountMailStatus.NotValidatedMail;
        ScreenType.DialogInput.Open(
            new DialogInputScreenProps
            {
                TitleText = LocaProvider.Localize("email"),
                MessageText = waitsForConfirmation
                    ? LocaProvider.Localize("gpa_mail_current", account.NewMail.Highlight())
                    : LocaProvider.Localize("gpa_add_mail_text"),
                OkText = DialogScreen.DefaultOkText,
                CancelText = DialogScreen.DefaultCancelText,
                CancelAction = (screen, _) => screen.Close(),
                Inputs =
                [
                    GPAccountDialog.MailField(waitsForConfirmation ? "gpa_mail_new" : "email"),
                    GPAccountDialog.MailField("email_repeat"),
                    GPAccountDialog.PasswordField("password"),
                ],
                OnInputChanged = waitsForConfirmation ? OnPasswordGiven : OnInputChanged,
                OkAction = OnOkayClicked,
            }
        );
    }

    /// <summary>An empty password clears its message.</summary>
    public static void OnInputChanged(DialogInputScreen screen, string[] texts)
    {
        var isMailRepeated = screen.CheckMailAndRepeat(texts);
        var isPassword = false;
        if (texts[PasswordInput].Length == 0)
            screen.ErrorText = "";
        else
        {
            isPassword = GPAccountHelper.IsPasswordValid(texts[PasswordInput], out var message);
            screen.ErrorText = message;
        }
        screen.OkBtn.SetInteractable(isMailRepeated && isPassword, "waits_for_input");
    }

    /// <summary>The password given before is judged by the server.</summary>
    static void OnPasswordGiven(DialogInputScreen screen, string[] texts) =>
        screen.OkBtn.SetInteractable(
            screen.CheckMailAndRepeat(texts) && texts[PasswordInput].Length > 0,
            "waits_for_input"
        );

    /// <summary>Before the browser opens, the player learns why the game signs in again.</summary>
    void OnOkayClicked(DialogInputScreen screen, string[] texts)
    {
        if (waitsForConfirmation)
        {
            screen.AwaitServer();
            Connect(screen, texts, proof: null);
        }
        else if (SsoManager.GetMethod(SsoManager.CurrentGPAccount.LoggedInWith) is { } proofBy)
            GPAccountSignInConfirmation.ExplainProof(
                LocaProvider.Localize("gpa_add_mail"),
                proofBy,
                () => Prove(screen, texts),
                () => { }
            );
        else
            Prove(screen, texts);
    }

    void Prove(DialogInputScreen screen, string[] texts)
    {
        screen.AwaitServer(afterwards: "waits_for_sign_in");
        GPAccountSignOnProof.For(screen, (proven, proof) => Connect(proven, texts, proof)).Execute();
    }

    void Connect(DialogInputScreen screen, string[] texts, ASsoMethod? proof) =>
        GPAccountRequest.ConnectMail(
            texts[0],
            texts[1],
            texts[PasswordInput],
            texts[PasswordInput],
            proof,
            () => OnChangeSuccess(screen),
            () => OnChangeFailure(screen)
        );

    void OnChangeSuccess(DialogInputScreen screen)
    {
        CharacterDeleteAction.CloseIfOpen(screen);
        var (title, sent) = GPAccountWaitingLetter.IsWaiting
            ? (LocaProvider.Localize(GPAccountWaitingLetter.TitleKey), GPAccountWaitingLetter.Text)
            : (LocaProvider.Localize("gpa_mail_send_title"), LocaProvider.Localize("gpa_validate_reminder"));
        DialogScreen.Open(
            title,
            $"{LocaProvider.Localize("gpa_validate_mail")}{SettingsContentGPAccount.BrBr}{sent}",
            successAction
        );
    }

    static void OnChangeFailure(DialogInputScreen screen)
    {
        if (!CharacterDeleteAction.IsOpen(screen))
            return;
        screen.ShowAccountRefusal(PasswordInput);
        screen.OkBtn.SetInteractable(true);
    }
}
