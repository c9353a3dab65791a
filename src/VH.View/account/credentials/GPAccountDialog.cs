namespace VH.View;

/// <summary>What the account's dialogs share: their fields, the check of a new address, and waiting for the server.</summary>
public static class GPAccountDialog
{
    /// <summary>The longest address or password that the account's dialogs take.</summary>
    const int FieldLength = 50;

    public static DialogInputData MailField(string textId) =>
        new(textId, "", InputContentType.EmailAddress, FieldLength);

    public static DialogInputData PasswordField(string textId) =>
        new(textId, "", InputContentType.Password, FieldLength);

    /// <summary>
    /// Ticks the address in the first field and its repeat in the second, which must match exactly, letter case
    /// included. True when both hold.
    /// </summary>
    public static bool CheckMailAndRepeat(this DialogInputScreen screen, string[] texts)
    {
        var isMail = MailValidator.IsValidMail(texts[0]);
        var isRepeated = isMail && texts[1] == texts[0];
        screen.SetInputCheckState(0, isMail);
        screen.SetInputCheckState(1, isRepeated);
        return isMail && isRepeated;
    }

    /// <summary>Holds the dialog still until the server answers; a refusal gives it back.</summary>
    /// <param name="afterwards">What OK waits for between its calls, such as a sign-in that proves the account.</param>
    public static void AwaitServer(this DialogInputScreen screen, string? afterwards = null)
    {
        screen.Interactable = false;
        screen.OkBtn.AwaitAccountAnswer(afterwards);
    }

    /// <summary>
    /// Gives the dialog back after a refusal, and tells a wrong password in it, clearing the field for another try.
    /// True when the refusal was the wrong password, so that the dialog stays open.
    /// </summary>
    public static bool TellsWrongPassword(this DialogInputScreen screen)
    {
        screen.Interactable = true;
        if (
            SsoManager.LastErrorCode != GPAccountErrorCodes.TAMSEL_ACCOUNT_PASSWORD_WRONG
            || screen.GetInput(0) is not { } input
        )
            return false;

        input.Text = "";
        input.Shake();
        screen.ErrorText = LocaProvider.Localize("gpa_wrong_password");
        return true;
    }

    /// <summary>
    /// Asks for the account's password before a change to its sign-ins. Cancelling closes the dialog and leaves no
    /// error behind; the given password goes to <paramref name="onGiven"/> with the dialog still open.
    /// </summary>
    public static void AskPassword(
        string title,
        string message,
        string okText,
        bool isRed,
        Action<DialogInputScreen, string> onGiven,
        Action? onCancelled
    ) =>
        ScreenType.DialogInput.Open(
            new DialogInputScreenProps
            {
                TitleText = title,
                MessageText = message,
                OkText = okText,
                CancelText = DialogScreen.DefaultCancelText,
                IsRed = isRed,
                Inputs = [PasswordField("password")],
                OnInputChanged = (screen, texts) =>
                    screen.OkBtn.SetInteractable(texts[0].Length > 0, "waits_for_input"),
                CancelAction = (screen, _) =>
                {
                    screen.Close();
                    (SsoManager.LastErrorCode, SsoManager.LastErrorMessage) = (GPAccountErrorCodes.NO_CODE, "");
                    onCancelled?.Invoke();
                },
                OkAction = (screen, texts) => onGiven(screen, texts[0]),
            }
        );
}
