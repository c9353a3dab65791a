namespace VH.View;

/// <summary>
/// Proves the account by a fresh sign-in with the method it is logged in with, before a deletion. A method that signs
/// in through the browser is checked when the game has the focus again, since after a restart nothing else would.
/// </summary>
public sealed class GPAccountSignOnProof(DialogInputScreen screen, Action<DialogInputScreen, ASsoMethod> onProven)
    : AUIAction
{
    ASsoMethod? method;

    protected override void DoExecute()
    {
        method = SsoManager.GetMethod(SsoManager.CurrentGPAccount.LoggedInWith);
        if (method is null)
        {
            Log.Warning(
                $"{nameof(GPAccountSignOnProof)}: no method of the kind {SsoManager.CurrentGPAccount.LoggedInWith}"
            );
            screen.ErrorText = GPAccountLocaHelper.UnknownError;
            return;
        }

        if (method.IsInitialized)
            SignIn(method);
        else
            StartInit(method);
    }

    void StartInit(ASsoMethod uninitialised)
    {
        Application.FocusChanged += OnFocusChanged;
        uninitialised.Init(() =>
        {
            Application.FocusChanged -= OnFocusChanged;
            SignIn(uninitialised);
        });
    }

    void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus || method is not { AwaitsRefocus: true } pending)
            return;

        Application.FocusChanged -= OnFocusChanged;
        GPAccountRequest.CheckExternalLogin(pending, pending.Resume, () => OnSsoLoginFailure(pending));
    }

    void SignIn(ASsoMethod initialised) =>
        initialised.Login(
            () =>
            {
                // OK stays disabled until the deletion has ended, so that a second tap sends nothing.
                if (CharacterDeleteAction.IsOpen(screen))
                    screen.Interactable = true;
                new GPAccountCheckStatusAction(false, () => onProven(screen, initialised), null).Execute();
            },
            () => OnSsoLoginFailure(initialised),
            forceLogin: true
        );

    void OnSsoLoginFailure(ASsoMethod refused)
    {
        CharacterDeleteAction.CloseIfOpen(screen);
        DialogScreen.Open(LocaProvider.Localize("error"), GPAccountLocaHelper.GetPermissionErrorText(refused));
    }
}
