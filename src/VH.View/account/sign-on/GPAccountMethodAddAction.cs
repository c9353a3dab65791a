namespace VH.View;

/// <summary>
/// Links one more sign-on method to the logged-in account. An account that has a password links one only with it, and
/// one without a password with a fresh sign-in of the method that it is logged in with, so that a stolen token alone
/// gains no way in of its own.
/// </summary>
public sealed class GPAccountMethodAddAction(ASsoMethod? method, Action? onSuccessAction, Action? onErrorAction)
    : AUIAction
{
    bool hasRetried;

    /// <summary>An address, even one that waits for its confirmation, came with a password.</summary>
    static bool HasPassword => SsoManager.CurrentGPAccount.MailStatus != GPAccountMailStatus.None;

    protected override void DoExecute()
    {
        if (method is null)
        {
            Log.Error("method is null");
            (SsoManager.LastErrorCode, SsoManager.LastErrorMessage) = (GPAccountErrorCodes.NO_CODE, "");
            onErrorAction?.Invoke();
            return;
        }

        // A browser method reports back once the player has answered its page.
        if (!method.IsInitialized)
        {
            method.Init(DoExecute);
            SignInWait.Start(method, method.Resume, end => OnSignInEnded(method, end));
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

        var proofBy = HasPassword ? null : SsoManager.GetMethod(SsoManager.CurrentGPAccount.LoggedInWith);
        GPAccountSignInConfirmation.Ask(signedOn, proofBy, () => Link(signedOn), OnDeclined);
    }

    void Link(ASsoMethod signedOn)
    {
        if (HasPassword)
            AskForPassword(signedOn);
        else
            new GPAccountSignOnProof(
                proof => GPAccountRequest.AddSSO(signedOn, null, proof, onSuccessAction, () => OnRefused(signedOn)),
                OnNoProof,
                (refused, reason) => OnSignInEnded(refused, reason)
            ).Execute();
    }

    /// <summary>The player has said no to the identity, or left it unanswered: nothing is tied, and nothing to tell.</summary>
    void OnDeclined()
    {
        (SsoManager.LastErrorCode, SsoManager.LastErrorMessage) = (GPAccountErrorCodes.NO_CODE, "");
        onErrorAction?.Invoke();
    }

    /// <summary>The sign-in in the browser has ended without an identity; the player may start another.</summary>
    void OnSignInEnded(ASsoMethod ended, SignInEnd end)
    {
        var title = end == SignInEnd.GivenUp ? GPAccountLocaHelper.MethodName(ended.MethodType) : "error";
        DialogScreen.Open(LocaProvider.Localize(title), SignInWait.TextOf(end, ended));
        OnDeclined();
    }

    /// <summary>This device lacks the method that the account is logged in with, which alone can prove it.</summary>
    void OnNoProof()
    {
        (SsoManager.LastErrorCode, SsoManager.LastErrorMessage) = (GPAccountErrorCodes.SSO_TOKEN_INVALID, "");
        onErrorAction?.Invoke();
    }

    void AskForPassword(ASsoMethod signedOn)
    {
        var name = LocaProvider.Localize(GPAccountLocaHelper.MethodName(signedOn.MethodType));
        GPAccountDialog.AskPassword(
            LocaProvider.Localize("gpa_sso_link_title"),
            LocaProvider.Localize("gpa_add_sso_text", name),
            DialogScreen.DefaultOkText,
            isRed: false,
            (screen, password) => OnPasswordGiven(signedOn, screen, password),
            onErrorAction
        );
    }

    void OnPasswordGiven(ASsoMethod signedOn, DialogInputScreen screen, string password)
    {
        screen.AwaitServer();
        GPAccountRequest.AddSSO(
            signedOn,
            password,
            null,
            () =>
            {
                if (IsOpen(screen))
                    screen.Close();
                onSuccessAction?.Invoke();
            },
            () => OnPasswordRefused(signedOn, screen)
        );
    }

    /// <summary>A wrong password is told in the dialog, which stays for another try; any other refusal closes it.</summary>
    void OnPasswordRefused(ASsoMethod refused, DialogInputScreen screen)
    {
        if (!IsOpen(screen))
        {
            OnRefused(refused);
            return;
        }

        if (screen.TellsWrongPassword())
            return;

        screen.Close();
        OnRefused(refused);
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

    static bool IsOpen(DialogInputScreen screen) => ScreenManager.Instance.Screens.Contains(screen);
}
