namespace VH.View;

/// <summary>How an account dialog shows the account server's refusal of what was typed into it.</summary>
public static class GPAccountRefusal
{
    /// <summary>
    /// Writes the last refusal under the dialog's fields and gives the dialog back to the player. When the refusal is
    /// a wrong password, or a wrong login where the dialog proves the account as its login does, and
    /// <paramref name="passwordInput"/> names the field it was typed in, that field is emptied and shaken. A lock says
    /// until when it lasts.
    /// </summary>
    public static void ShowAccountRefusal(this DialogInputScreen screen, int? passwordInput = null)
    {
        var code = SsoManager.LastErrorCode;
        screen.Interactable = true;
        screen.ErrorText = code switch
        {
            GPAccountErrorCodes.TAMSEL_ACCOUNT_LOGIN_UNKNOWN_OR_WRONG_CREDENTIALS => WrongLoginText,
            GPAccountErrorCodes.TAMSEL_ACCOUNT_BLOCKED_TEMPORARY => LocaProvider.Localize(
                "gpa_locked_text",
                DateTimeOffset
                    .FromUnixTimeSeconds(SsoManager.CurrentGPAccount.AccountLockedUntil)
                    .LocalDateTime.LocalizeDateTimeShort()
            ),
            _ => GPAccountLocaHelper.LastErrorText(),
        };
        if (
            code
                is not (
                    GPAccountErrorCodes.TAMSEL_ACCOUNT_PASSWORD_WRONG
                    or GPAccountErrorCodes.TAMSEL_ACCOUNT_LOGIN_UNKNOWN_OR_WRONG_CREDENTIALS
                )
            || passwordInput is not { } index
            || screen.GetInput(index) is not { } password
        )
            return;
        password.Text = "";
        password.Shake();
    }

    /// <summary>
    /// A wrong login by an address also says that an account whose address is not confirmed logs in by its name: the
    /// server tries the password only against the accounts that claimed the address first.
    /// </summary>
    public static string WrongLoginText =>
        LocaProvider.Localize(
            SsoManager.LastErrorMessage == GPAccountErrorCodes.WRONG_LOGIN_BY_ADDRESS
                ? "error_wrong_login_by_address"
                : "error_wrong_login_credentials"
        );
}
