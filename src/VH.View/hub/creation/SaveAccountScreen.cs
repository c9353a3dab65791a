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
        var password = Password;
        new AccountCompleteEmailRequest(Mail, password).Send(response => OnSaved(response, password));
    }

    void OnSaved(Response response, string password)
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
        DialogScreen.Open("Saved!", "Your account was saved!");
    }
}
