namespace VH.View;

/// <summary>
/// Logs out of the account, of every sign-on method and of the game, even if the account server fails to answer:
/// the device forgets the account either way, or the next start would sign it in again.
/// </summary>
/// <param name="performLogout">False when the account server need not be told.</param>
public sealed class GPAccountLogoutAction(Action? onSuccess, Action? onFailure, bool performLogout) : AUIAction
{
    protected override void DoExecute()
    {
        if (performLogout && SsoManager.CurrentGPAccount.IsLoggedIn)
            GPAccountRequest.Logout(() => Leave(onSuccess), OnLogoutFailed);
        else
            Leave(onSuccess);
    }

    void OnLogoutFailed()
    {
        SsoManager.CurrentGPAccount.ResetAccount();
        Leave(onFailure);
    }

    static void Leave(Action? report)
    {
        report?.Invoke();
        foreach (var method in SsoManager.Methods.Where(method => method is { IsAvailable: true, IsInitialized: true }))
            method.Logout();
        new LogoutAction(clearGuestData: false).Execute();
    }
}
