using System.Globalization;

namespace VH.View;

/// <summary>How an account dialog shows the account server's refusal of what was typed into it.</summary>
public static class GPAccountRefusal
{
    /// <summary>
    /// Writes the last refusal under the dialog's fields and gives the dialog back to the player. When the refusal is
    /// a wrong password and <paramref name="passwordInput"/> names the field it was typed in, that field is emptied
    /// and shaken.
    /// </summary>
    public static void ShowAccountRefusal(this DialogInputScreen screen, int? passwordInput = null)
    {
        var code = SsoManager.LastErrorCode;
        GPAccountLocaHelper.MapErrorCode(code, out _, out var text);
        screen.Interactable = true;
        screen.ErrorText = LocaProvider.Localize(text, code.ToString(CultureInfo.InvariantCulture));
        if (
            code != GPAccountErrorCodes.TAMSEL_ACCOUNT_PASSWORD_WRONG
            || passwordInput is not { } index
            || screen.GetInput(index) is not { } password
        )
            return;
        password.Text = "";
        password.Shake();
    }
}
