/*
 * Asks for the password in a dialog, sends it with the method to unlink, and reports the outcome
 * through one of the two callbacks. The dialog can be closed while the server is still answering,
 * so each answer checks that it is open before using it.
 */
namespace VH.View;

/// <summary>Unlinks a sign-on method from the account, once the player has given the account's password.</summary>
public sealed class GPAccountMethodRemoveAction(ASsoMethod? method, Action? onSuccessAction, Action? onErrorAction)
    : AUIAction
{
    protected override void DoExecute()
    {
        if (method is null)
        {
            Log.Error("method is null");
            ClearError();
            onErrorAction?.Invoke();
            return;
        }

        var name = LocaProvider.Localize(GPAccountLocaHelper.MethodName(method.MethodType));
        GPAccountDialog.AskPassword(
            LocaProvider.Localize("remove"),
            LocaProvider.Localize("gpa_remove_sso_text", name),
            LocaProvider.Localize("remove"),
            isRed: true,
            (screen, password) => OnOkayClicked(method, screen, password),
            onErrorAction
        );
    }

    void OnOkayClicked(ASsoMethod removed, DialogInputScreen screen, string password)
    {
        screen.AwaitServer();
        GPAccountRequest.RemoveSSO(
            password,
            removed,
            () =>
            {
                // The method is unlinked even if the dialog has gone, so success is reported
                // either way.
                if (IsOpen(screen))
                    screen.Close();
                onSuccessAction?.Invoke();
            },
            () => OnRefused(screen)
        );
    }

    /// <summary>Only a wrong password is told in the dialog, which stays for another try.</summary>
    void OnRefused(DialogInputScreen screen)
    {
        // With no dialog left to tell the player, the error code stays set for the caller's
        // handler to read.
        if (!IsOpen(screen))
        {
            onErrorAction?.Invoke();
            return;
        }

        // Neither callback runs here, since the next password starts another request.
        if (screen.TellsWrongPassword())
            return;

        ClearError();
        onErrorAction?.Invoke();
    }

    static bool IsOpen(DialogInputScreen screen) => ScreenManager.Instance.Screens.Contains(screen);

    /// <summary>
    /// NO_CODE means nothing to tell: SettingsContentGPAccount.OnRequestFailed, for one, returns on
    /// it without opening a dialog.
    /// </summary>
    static void ClearError() =>
        (SsoManager.LastErrorCode, SsoManager.LastErrorMessage) = (GPAccountErrorCodes.NO_CODE, "");
}
