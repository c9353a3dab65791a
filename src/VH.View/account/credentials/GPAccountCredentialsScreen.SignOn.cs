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
        {
            currentSSOMethod.Init(OnSsoInitialized);
            SignInWait.Start(currentSSOMethod, OnSignInAllowed, OnSignInEnded);
        }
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

        // A log-in joins the guest being played to the account of the identity that came back: the player says first
        // that it is hers. A method without a page knows whom it signed in as only once it has signed in.
        if (IsLogin)
        {
            SignOnThen(method, () => AskThenLogIn(method), "connection_problems", "error_sso_permission_missing");
            return;
        }

        SignOnThen(method, () => OnSignedOnToRegister(method), "", "");
    }

    void SignOnThen(ASsoMethod method, Action onSignedOn, string failureTitleKey, string failureTextKey)
    {
        if (IsOpen)
            loadingOverlay.Show(method.MethodType);
        (SsoManager.LastErrorCode, SsoManager.LastErrorMessage) = (GPAccountErrorCodes.NO_CODE, "");
        method.Login(onSignedOn, () => OnLoginFailure(method.LocaKey, failureTitleKey, failureTextKey));
    }

    void AskThenLogIn(ASsoMethod method)
    {
        if (IsOpen)
            loadingOverlay.Hide();
        GPAccountSignInConfirmation.Ask(method, proofBy: null, () => LogIn(method), OnIdentityDeclined);
    }

    void LogIn(ASsoMethod method)
    {
        if (IsOpen)
            loadingOverlay.Show(method.MethodType);
        new GPAccountLoginAction(
            method,
            method.MethodType,
            stayLoggedIn: true,
            OnLoginSuccess,
            OnLoginFailure
        ).Execute();
    }

    /// <summary>Nothing was sent: the screen is as it was before the method was tapped.</summary>
    void OnIdentityDeclined()
    {
        Reenable();
        OnInputChanged();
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
    /// Every account that a sign-in makes is named here, and tied for good to the identity that the sign-in gave, once
    /// the player has said that it is hers.
    /// </summary>
    static void NameAccountFor(ASsoMethod method) =>
        GPAccountSignInConfirmation.Ask(
            method,
            proofBy: null,
            () => new GPAccountSetNameAction(new GPAccountScreenState(method.MethodType)).Execute(),
            () => { }
        );

    /// <summary>The page has been answered: the flow goes on with the token that came back.</summary>
    void OnSignInAllowed()
    {
        if (IsOpen)
        {
            ErrorText = "";
            loadingOverlay.Hide();
        }
        currentSSOMethod?.Resume();
    }

    void OnSignInEnded(SignInEnd end)
    {
        if (!IsOpen || currentSSOMethod is not { } method)
            return;
        Controls.Interactable = true;
        loadingOverlay.Hide();
        ErrorText = SignInWait.TextOf(end, method);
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
