namespace VH.View;

/// <summary>Links one more sign-on method to the logged-in account.</summary>
public sealed class GPAccountMethodAddAction(ASsoMethod? method, Action? onSuccessAction, Action? onErrorAction)
    : AUIAction
{
    bool hasRetried;

    protected override void DoExecute()
    {
        if (method is null)
        {
            Log.Error("method is null");
            (SsoManager.LastErrorCode, SsoManager.LastErrorMessage) = (GPAccountErrorCodes.NO_CODE, "");
            onErrorAction?.Invoke();
            return;
        }

        // A browser method reports back only after the player has returned to the game.
        if (!method.IsInitialized)
        {
            method.Init(DoExecute);
            return;
        }

        method.Login(() => OnSignedOn(method), onErrorAction, forceLogin: false);
    }

    void OnSignedOn(ASsoMethod signedOn)
    {
        if (!signedOn.HasRequiredPermissions)
        {
            onErrorAction?.Invoke();
            return;
        }

        GPAccountRequest.AddSSO(signedOn, onSuccessAction, () => OnRefused(signedOn));
    }

    void OnRefused(ASsoMethod refused)
    {
        if (hasRetried || !refused.GPAccountRetryLoginOnSsoServerError(SsoManager.LastErrorCode))
        {
            onErrorAction?.Invoke();
            return;
        }

        hasRetried = true;
        DoExecute();
    }
}
