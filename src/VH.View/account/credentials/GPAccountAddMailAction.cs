namespace VH.View;

/// <summary>Gives an account that signs on elsewhere an address and a password, which count once the link is followed.</summary>
public sealed class GPAccountAddMailAction(Action? successAction) : AUIAction
{
    protected override void DoExecute() =>
        ScreenType.DialogInput.Open(
            new DialogInputScreenProps
            {
                TitleText = LocaProvider.Localize("gpa_add_mail"),
                MessageText = LocaProvider.Localize("gpa_add_mail_text"),
                OkText = DialogScreen.DefaultOkText,
                CancelText = DialogScreen.DefaultCancelText,
                CancelAction = (screen, _) => screen.Close(),
                Inputs =
                [
                    GPAccountDialog.MailField("email"),
                    GPAccountDialog.MailField("email_repeat"),
                    GPAccountDialog.PasswordField("password"),
                ],
                OnInputChanged = OnInputChanged,
                OkAction = OnOkayClicked,
            }
        );

    /// <summary>An empty password clears its message.</summary>
    public static void OnInputChanged(DialogInputScreen screen, string[] texts)
    {
        var isMailRepeated = screen.CheckMailAndRepeat(texts);
        var isPassword = false;
        if (texts[2].Length == 0)
            screen.ErrorText = "";
        else
        {
            isPassword = GPAccountHelper.IsPasswordValid(texts[2], out var message);
            screen.ErrorText = message;
        }
        screen.OkBtn.SetInteractable(isMailRepeated && isPassword);
    }

    void OnOkayClicked(DialogInputScreen screen, string[] texts)
    {
        screen.AwaitServer();
        GPAccountRequest.ConnectMail(
            texts[0],
            texts[1],
            texts[2],
            texts[2],
            () => OnChangeSuccess(screen),
            () => OnChangeFailure(screen)
        );
    }

    void OnChangeSuccess(DialogInputScreen screen)
    {
        screen.Close();
        DialogScreen.Open(
            LocaProvider.Localize("gpa_validate_mail"),
            LocaProvider.Localize("gpa_validate_reminder"),
            successAction
        );
    }

    static void OnChangeFailure(DialogInputScreen screen)
    {
        screen.ShowAccountRefusal();
        screen.OkBtn.SetInteractable(true);
    }
}
