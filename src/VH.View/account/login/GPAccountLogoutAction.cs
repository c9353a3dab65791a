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
        // Asked before the account forgets its characters: a saved guest is the account's, and the next account
        // to log in here must not be handed it.
        var forgetsGuest = IsGuestHeldByTheAccount();
        if (performLogout && SsoManager.CurrentGPAccount.IsLoggedIn)
            GPAccountRequest.Logout(() => Leave(onSuccess, forgetsGuest), () => OnLogoutFailed(forgetsGuest));
        else
            Leave(onSuccess, forgetsGuest);
    }

    void OnLogoutFailed(bool forgetsGuest)
    {
        SsoManager.CurrentGPAccount.ResetAccount();
        Leave(onFailure, forgetsGuest);
    }

    /// <summary>
    /// The guest kept on this device is one of the account's characters, by the account's list or by the session of
    /// the character being played, which knows that an account holds it.
    /// </summary>
    static bool IsGuestHeldByTheAccount()
    {
        var settings = GameModel.Instance.Settings;
        if (string.IsNullOrEmpty(settings.GuestCharName))
            return false;
        var own = GameModel.Instance.Players.Own;
        var isPlayedAndHeld = !own.IsGuest && own.Name == settings.GuestCharName;
        return isPlayedAndHeld
            || SsoManager.CurrentGPAccount.Characters.characters.Any(character =>
                character.name == settings.GuestCharName
                && Config.GetServerDomain(character.server_id) == settings.GuestCharDomain
            );
    }

    static void Leave(Action? report, bool forgetsGuest)
    {
        report?.Invoke();
        foreach (var method in SsoManager.Methods.Where(method => method is { IsAvailable: true, IsInitialized: true }))
            method.Logout();
        new LogoutAction(clearGuestData: forgetsGuest).Execute();
    }
}
