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
        saveBtn.SetInteractable(
            isMailValid && Password.Length > 0 && Password == passwordRepeatInp.Text.Trim(),
            "waits_for_input"
        );
    }

    void OnSaveClicked()
    {
        var (mail, password) = (Mail, Password);
        var saving = new AccountCompleteEmailRequest(mail, password);
        saveBtn.AwaitAnswer(saving);
        saving.Send(response => OnSaved(response, mail, password));
    }

    /// <summary>
    /// The account waits for its address to be confirmed; until the player logs in, the game says so. Where another
    /// account had the character's name, or the name held a mark that no account's may, the game names the one that the
    /// account was given instead. Where the letter waits, the game says from when logging in with that name asks for it
    /// again.
    /// </summary>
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
        var character = GameModel.Instance.Players.Own.Name ?? "";
        var isAnswered = response.TryGetFlatBuffer(MessageType.AccountSaved, out AccountSaved saved);
        var name = isAnswered && saved.AccountName is { Length: > 0 } given ? given : character;
        if (isAnswered)
            GPAccountWaitingLetter.Remember(name, mail, saved.LetterDue);
        var text =
            isAnswered && saved.LetterDue > 0
                ? LocaProvider.Localize(
                    "save_account_saved_waiting",
                    mail.Literal().Highlight(),
                    GPAccountWaitingLetter.DueTime(saved.LetterDue),
                    name.Literal().Highlight()
                )
                : LocaProvider.Localize("save_account_saved", mail.Literal().Highlight());
        var asAccount = AccountNames.OfCharacter(character);
        if (name != asAccount)
            text +=
                "<br><br>"
                + LocaProvider.Localize(
                    "save_account_renamed",
                    asAccount.Literal().Highlight(),
                    name.Literal().Highlight()
                );
        else if (name != character)
            text += "<br><br>" + LocaProvider.Localize("save_account_named", name.Literal().Highlight());
        DialogScreen.Open(LocaProvider.Localize("save_account_title"), text);
    }
}
