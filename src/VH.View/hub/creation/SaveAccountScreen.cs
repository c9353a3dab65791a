namespace VH.View;

public sealed class SaveAccountScreenProps : IScreenProps;

/// <summary>Lets a guest secure the character with an e-mail address and a password of their own.</summary>
public sealed partial class SaveAccountScreen : AScreen<SaveAccountScreenProps>
{
    public override ScreenType Type => ScreenType.SaveAccount;

    string Mail => mailInp.Text.Trim();

    string Password => passwordInp.Text.Trim();

    public override void OnOpen()
    {
        foreach (var input in (TamselInputField[])[mailInp, passwordInp, passwordRepeatInp])
            input.SetTextWithoutNotify("");
        OnInputValuesChanged();
    }

    void OnInputValuesChanged()
    {
        var isMailValid = MailValidator.IsValidMail(Mail);
        mailInp.Color = isMailValid.ToFontColor();
        saveBtn.SetInteractable(isMailValid && Password.Length > 0 && Password == passwordRepeatInp.Text.Trim());
    }

    void OnSaveClicked()
    {
        saveBtn.SetInteractable(false);
        var (mail, password) = (Mail, Password);
        new AccountCompleteEmailRequest(mail, password).Send(response => OnSaved(response, mail, password));
    }

    /// <summary>The account waits for its address to be confirmed; until the player logs in, the game says so.</summary>
    void OnSaved(Response response, string mail, string password)
    {
        saveBtn.SetInteractable(true);
        if (response.HasError)
        {
            ErrorLocaUtil.Show(response);
            return;
        }

        GameModel.Settings.GuestCharPw = password;
        GameModel.Settings.SaveInPreferences();
        Close();
        DialogScreen.Open(
            LocaProvider.Localize("save_account_title"),
            LocaProvider.Localize("save_account_saved", mail.Literal().Highlight())
        );
    }
}
