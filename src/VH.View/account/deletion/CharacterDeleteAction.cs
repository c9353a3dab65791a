namespace VH.View;

/// <summary>
/// Deletes the character being played, after the player confirmed it, proved the account when it holds the
/// character, and typed the character's name. An account's character goes through the account server, a guest
/// through the game server.
/// </summary>
public sealed partial class CharacterDeleteAction : AUIAction
{
    readonly string charName = GameModel.Instance.Players.Own.Name ?? "";
    readonly string world = GameModel.Instance.World.WorldId ?? "";
    readonly bool withMail = SsoManager.CurrentGPAccount.MailStatus == GPAccountMailStatus.ValidatedMail;
    GPAccountCharacter? gpaChar;
    string mail = "";
    string password = "";

    public static string DeleteCharText => LocaProvider.Localize("char_delete");

    /// <summary>The ribbon names what is at stake; the longer words go on the button and in the text.</summary>
    static string DeleteCharTitle => LocaProvider.Localize("character");

    protected override void DoExecute() =>
        DialogScreen.Open(
            new DialogScreenProps(
                DeleteCharTitle,
                LocaProvider.Localize("char_delete_question", charName, world),
                OnFirstConfirmed
            )
            {
                OkText = DeleteCharText,
                CancelText = DialogScreen.DefaultCancelText,
                IsRed = true,
            }
        );

    void OnFirstConfirmed()
    {
        var isInAccount = SsoManager.CurrentGPAccount.IsCurrentCharInGPAccount(GameModel, out gpaChar);
        if (isInAccount && withMail)
            ShowMailScreen();
        else
            ShowConfirmWithCharName();
    }

    void ShowMailScreen() =>
        OpenInput(
            LocaProvider.Localize("char_delete_credentials", charName, world),
            [new("email", "", InputContentType.EmailAddress), new("password", "", InputContentType.Password)],
            OnCredentialsInputChanged,
            OnCredentialsOkayClicked
        );

    static void OnCredentialsInputChanged(DialogInputScreen screen, string[] texts)
    {
        var isMail = MailValidator.IsValidMail(texts[0]);
        screen.SetInputCheckState(0, isMail);
        screen.OkBtn.SetInteractable(isMail && texts[1].Length > 0, "waits_for_input");
    }

    void OnCredentialsOkayClicked(DialogInputScreen screen, string[] texts)
    {
        (mail, password) = (texts[0], texts[1]);
        ShowConfirmWithCharName();
    }

    void ShowConfirmWithCharName() =>
        OpenInput(
            LocaProvider.Localize("char_delete_confirm", charName, DeleteCharText.ToUpperInvariant()),
            [new("character")],
            (screen, texts) => screen.OkBtn.SetInteractable(texts[0] == charName, "waits_for_input"),
            (screen, _) => OnDeleteConfirmed(screen)
        );

    void OpenInput(
        string message,
        List<DialogInputData> inputs,
        Action<DialogInputScreen, string[]> check,
        Action<DialogInputScreen, string[]> ok
    ) => OpenDeletionInput(DeleteCharTitle, DeleteCharText, message, inputs, check, ok);

    /// <summary>A red input dialog whose title and OK read what is about to be deleted.</summary>
    internal static void OpenDeletionInput(
        string title,
        string deleteText,
        string message,
        List<DialogInputData> inputs,
        Action<DialogInputScreen, string[]> check,
        Action<DialogInputScreen, string[]> ok
    ) =>
        ScreenType.DialogInput.Open(
            new DialogInputScreenProps
            {
                TitleText = title,
                MessageText = message,
                OkText = deleteText,
                CancelText = DialogScreen.DefaultCancelText,
                CancelAction = (screen, _) => screen.Close(),
                IsRed = true,
                Inputs = inputs,
                OnInputChanged = check,
                OkAction = ok,
            }
        );
}
