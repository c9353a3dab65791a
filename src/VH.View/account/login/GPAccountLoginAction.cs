/*
 * Takes one of two ways: without a method it sends name and password, otherwise it signs on with
 * the method first and then hands that to the account server. Both ways share OnLoggedIn and
 * OnRefused, and a refusal may run the whole login a second time.
 */
namespace VH.View;

/// <summary>Logs in to the cross-game account, with a password or a sign-on method.</summary>
public sealed class GPAccountLoginAction : AUIAction
{
    readonly ASsoMethod? ssoMethod;
    readonly string accountName = "";
    readonly string password = "";
    readonly bool stayLoggedIn;
    readonly Action? onSuccess;
    readonly Action<string, string, string>? onFailure;
    bool hasRetried;

    /// <param name="onFailure">
    /// Gets the keys of the method's name, of a title and of a text. Without the last two, the reason is in
    /// <see cref="SsoManager.LastErrorCode"/>.
    /// </param>
    public GPAccountLoginAction(
        ASsoMethod? ssoMethod,
        SsoAuthenticationMethods loginMethod,
        bool stayLoggedIn,
        Action? onSuccess,
        Action<string, string, string>? onFailure
    )
    {
        // A null method is what marks a password login later, so a method passed along with Mail
        // is dropped.
        this.ssoMethod = loginMethod == SsoAuthenticationMethods.Mail ? null : ssoMethod;
        (this.stayLoggedIn, this.onSuccess, this.onFailure) = (stayLoggedIn, onSuccess, onFailure);
    }

    public GPAccountLoginAction(
        string accountName,
        string password,
        bool stayLoggedIn,
        Action? onSuccess,
        Action<string, string, string>? onFailure
    )
        : this(null, SsoAuthenticationMethods.Mail, stayLoggedIn, onSuccess, onFailure) =>
        (this.accountName, this.password) = (accountName, password);

    /// <summary>
    /// The last error is cleared at each attempt, the retry included, so that a failure does not
    /// report a code left from an earlier one.
    /// </summary>
    protected override void DoExecute()
    {
        (SsoManager.LastErrorCode, SsoManager.LastErrorMessage) = (GPAccountErrorCodes.NO_CODE, "");
        if (ssoMethod is null)
        {
            GPAccountRequest.LoginWithMail(
                accountName,
                password,
                LocaProvider.CurrentLanguage,
                stayLoggedIn,
                OnLoggedIn,
                OnRefused
            );
            return;
        }

        ssoMethod.Login(
            () => OnSignedOn(ssoMethod),
            () => onFailure?.Invoke(ssoMethod.LocaKey, "connection_problems", "error_sso_permission_missing")
        );
    }

    void OnSignedOn(ASsoMethod method)
    {
        // Without the permissions the account server is not asked, yet the refusal takes the same
        // path and may still lead to the one retry.
        if (method.HasRequiredPermissions)
            GPAccountRequest.LoginWithSSO(method, LocaProvider.CurrentLanguage, stayLoggedIn, OnLoggedIn, OnRefused);
        else
            OnRefused();
    }

    void OnRefused()
    {
        // A password login has no method, so the comparison is null != true and the refusal is
        // reported at once. With a method, its own judgement of the error code decides.
        if (hasRetried || ssoMethod?.GPAccountRetryLoginOnSsoServerError(SsoManager.LastErrorCode) != true)
        {
            onFailure?.Invoke(ssoMethod?.LocaKey ?? "", "", "");
            return;
        }

        // Set before the new attempt, which can end here again; otherwise a lasting error would
        // repeat the login without end.
        hasRetried = true;
        DoExecute();
    }

    void OnLoggedIn()
    {
        SsoManager.CurrentGPAccount.SetAutologin(stayLoggedIn);
        onSuccess?.Invoke();
    }
}
