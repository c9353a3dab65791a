namespace VH.View;

/// <summary>Leaves the account if the player is in one, and goes on whether or not that succeeds.</summary>
public sealed class GPAccountLogoutAndContinueAction(Action? action) : AUIAction
{
    protected override void DoExecute()
    {
        if (SsoManager.CurrentGPAccount.IsLoggedIn)
            new GPAccountLogoutAction(action, action, performLogout: true).Execute();
        else
            action?.Invoke();
    }
}
