namespace VH.View;

// Signing on with another service, which may happen in the browser while the game waits.
public sealed partial class GPAccountCredentialsScreen
{
    ASsoMethod? currentSSOMethod;

    void OnMethodClicked(SsoAuthenticationMethods method)
    {
        loadingOverlay.Show(method);
        if (currentSSOMethod is { AwaitsRefocus: true } pending)
            pending.Reset();

        currentSSOMethod = SsoManager.GetMethod(method);
        if (currentSSOMethod is null)
        {
            Log.Error("method is null");
            ShowUnknownError();
            return;
        }

        if (currentSSOMethod.IsInitialized)
            OnSsoInitialized();
        else
            currentSSOMethod.Init(OnSsoInitialized);
    }

    void OnSsoInitialized()
    {
        if (IsOpen)
            loadingOverlay.Hide();
        if (currentSSOMethod is not { } method)
        {
            Log.Error("OnSsoInitialized: sso is null");
            ShowUnknownError();
            return;
        }

        if (IsOpen)
            loadingOverlay.Show(method.MethodType);
        if (IsLogin)
        {
            new GPAccountLoginAction(
                method,
                method.MethodType,
                stayLoggedIn: true,
                OnLoginSuccess,
                OnLoginFailure
            ).Execute();
            return;
        }

        (SsoManager.LastErrorCode, SsoManager.LastErrorMessage) = (GPAccountErrorCodes.NO_CODE, "");
        method.Login(() => OnSignedOnToRegister(method), () => OnLoginFailure(method.LocaKey, "", ""));
    }

    void OnSignedOnToRegister(ASsoMethod method)
    {
        if (IsOpen)
            loadingOverlay.Hide();
        if (method.HasRequiredPermissions)
            NameAccountFor(method);
        else
            DialogScreen.Open(LocaProvider.Localize("error"), GPAccountLocaHelper.GetPermissionErrorText(method));
    }

    /// <summary>
    /// Every account that a sign-in makes is named here, and tied for good to the identity that the sign-in gave.
    /// </summary>
    static void NameAccountFor(ASsoMethod method) =>
        new GPAccountSetNameAction(new GPAccountScreenState(method.MethodType)).Execute();

    /// <summary>The player is back from the browser: the account server knows whether the sign-in finished.</summary>
    void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus || currentSSOMethod is not { AwaitsRefocus: true } method)
            return;

        GPAccountRequest.CheckExternalLogin(
            method,
            () =>
            {
                if (IsOpen)
                {
                    ErrorText = "";
                    loadingOverlay.Hide();
                }
                method.Resume();
            },
            () =>
            {
                if (!IsOpen)
                    return;
                ErrorText = GPAccountLocaHelper.GetPermissionErrorText(method);
                loadingOverlay.Hide();
            }
        );
    }

    void ShowUnknownError()
    {
        if (!IsOpen)
            return;
        Controls.Interactable = true;
        loadingOverlay.Hide();
        ErrorText = GPAccountLocaHelper.UnknownError;
    }
}
