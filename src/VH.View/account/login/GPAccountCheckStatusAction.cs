namespace VH.View;

/// <summary>Asks whether the account's login still holds, and logs the player out with an explanation if not.</summary>
/// <param name="onFailure">Without one, the start screen opens.</param>
public sealed class GPAccountCheckStatusAction(bool fullAccountCheck, Action? onSuccess, Action? onFailure) : AUIAction
{
    protected override void DoExecute()
    {
        if (!SsoManager.CurrentGPAccount.IsLoggedIn)
            ForceLogout();
        else if (fullAccountCheck)
            GPAccountRequest.GetAccountStatus(onSuccess, ForceLogout);
        else
            GPAccountRequest.GetAccountLoginStatus(onSuccess, ForceLogout);
    }

    void ForceLogout()
    {
        SsoManager.CurrentGPAccount.OnLogoutReceived();
        (onFailure ?? StartScreen.Open)();
        DialogScreen.Open(
            LocaProvider.Localize("error_forced_logout_title"),
            LocaProvider.Localize("error_forced_logout_text")
        );
    }
}
