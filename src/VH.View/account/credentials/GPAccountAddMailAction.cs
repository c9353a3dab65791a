namespace VH.View;

/// <summary>Gives an account that signs on elsewhere an address and a password, which count once the link is followed.</summary>
public sealed class GPAccountAddMailAction(Action? successAction) : AUIAction
{
    const int FieldLength = 50;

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
                    new("email", "", InputContentType.EmailAddress, FieldLength),
                    new("email_repeat", "", InputContentType.EmailAddress, FieldLength),
                    new("password", "", InputContentType.Password, FieldLength),
                ],
                OnInputChanged = OnInputChanged,
                OkAction = OnOkayClicked,
            }
        );

    /// <summary>The repeat must match exactly, letter case included; an empty password clears its message.</summary>
    public static void OnInputChanged(DialogInputScreen screen, string[] texts)
    {
        var isMail = MailValidator.IsValidMail(texts[0]);
        var isRepeated = isMail && texts[1] == texts[0];
        screen.SetInputCheckState(0, isMail);
        screen.SetInputCheckState(1, isRepeated);
        var isPassword = false;
        if (texts[2].Length == 0)
            screen.ErrorText = "";
        else
        {
            isPassword = GPAccountHelper.IsPasswordValid(texts[2], out var message);
            screen.ErrorText = message;
        }
        screen.OkBtn.SetInteractable(isMail && isRepeated && isPassword);
    }

    void OnOkayClicked(DialogInputScreen screen, string[] texts)
    {
        screen.Interactable = false;
        screen.OkBtn.SetInteractable(false);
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
