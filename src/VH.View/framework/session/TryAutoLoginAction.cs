/*
 * Starts at most one login attempt, the account's before the guest's. The two Try methods return
 * whether an attempt has begun, not whether it succeeded, so an account login that fails later
 * does not fall back on the guest. Results arrive through callbacks: success leads on to the
 * session, by way of PostLoginAction when a guest logs in by name, and failure ends in
 * OnAutoLoginFailure.
 */
namespace VH.View;

/// <summary>Logs in without the player's help: through the account if possible, else as the stored guest.</summary>
/// <param name="onFailure">Without one, the start screen offers its login choices.</param>
public sealed class TryAutoLoginAction(
    Action? onFailure = null,
    bool trySsoLogin = true,
    bool tryGuestLogin = true,
    string? useCharName = null,
    int useServerId = TryAutoLoginAction.AnyServer
) : AUIAction
{
    /// <summary>
    /// Negative, because StartSessionAction takes ids from 0 up as a chosen server.
    /// </summary>
    public const int AnyServer = -1;

    /// <summary>
    /// Shared by all instances. It is 0 until the first attempt, so TimeSinceLastAttempt is then
    /// the whole Unix time.
    /// </summary>
    static double lastAttempt;

    public static double TimeSinceLastAttempt => UnixTimestamp.UtcSecondsDouble - lastAttempt;

    Settings Settings => GameModel.Settings;

    protected override void DoExecute()
    {
        lastAttempt = UnixTimestamp.UtcSecondsDouble;
        // Must come before the attempts, as a stored guest domain may still replace this server.
        GameModel.Server.SetCurrentFromUrl(Settings.Url);
        var hasStarted = (trySsoLogin && TrySsoAccount()) || (tryGuestLogin && TryGuestAccount());
        if (!hasStarted)
            OnAutoLoginFailure();
    }

    bool TrySsoAccount()
    {
        var account = SsoManager.CurrentGPAccount;
        Action enterGame = () => new GPAccountPostLoginAction(useCharName, useServerId).Execute();
        if (account.AutoLogin() && account.Credentials is { } credentials)
            GPAccountRequest.AuthorizeWithRefreshToken(
                credentials.Refresh,
                credentials.UsedMethod,
                enterGame,
                OnAutoLoginFailure
            );
        else if (account.IsLoggedIn)
            GPAccountRequest.GetAccountStatus(
                () => GPAccountRequest.CharacterList(enterGame, OnAutoLoginFailure),
                OnAutoLoginFailure
            );
        else
            return false;
        return true;
    }

    bool TryGuestAccount()
    {
        // A token alone is enough and goes straight to the session; without one, both name and
        // password are needed. A name with an empty password starts nothing.
        var hasToken = !string.IsNullOrEmpty(Settings.GuestCharJwt);
        if (!hasToken && (string.IsNullOrEmpty(Settings.GuestCharName) || string.IsNullOrEmpty(Settings.GuestCharPw)))
            return false;

        Log.Info($"{nameof(TryAutoLoginAction)}: guest via {(hasToken ? "JWT" : "name+pw")}");
        if (!string.IsNullOrEmpty(Settings.GuestCharDomain))
            GameModel.Server.CurrentServerDomain = Settings.GuestCharDomain;

        if (hasToken)
        {
            GameModel.Server.GuestCharJwt = Settings.GuestCharJwt;
            new StartSessionAction().Execute();
        }
        else
        {
            new AccountLoginRequest(Settings.GuestCharName, Settings.GuestCharPw).Send(OnGuestLoginResponse);
        }
        return true;
    }

    void OnGuestLoginResponse(Response response)
    {
        if (!response.HasError)
        {
            new PostLoginAction(response, isGuestLogin: true).Execute();
            return;
        }
        // An error without details leaves nothing to show, so the failure is reported at once.
        if (!response.TryGetFirstError(out var error))
        {
            OnAutoLoginFailure();
            return;
        }

        // Forgetting the refused pair keeps the next automatic login from sending it again. After
        // other errors it stays stored.
        if (error.Code is ErrorCode.LOGIN_PASSWORD_INCORRECT or ErrorCode.LOGIN_USER_NOT_EXISTING)
        {
            Settings.GuestCharJwt = Settings.GuestCharName = Settings.GuestCharPw = "";
            Settings.SaveInPreferences();
        }
        // The kept name and password refused are the login's answer, told under its own heading.
        if (AccountLoginRequest.CredentialRefusals.Contains(error.Message ?? ""))
        {
            response.ErrorHandled = true;
            DialogScreen.Open(
                LocaProvider.Localize("login"),
                ErrorLocaUtil.LocalizeErrorMessage(error),
                OnAutoLoginFailure
            );
            return;
        }
        ErrorLocaUtil.Show(response, OnAutoLoginFailure);
    }

    /// <summary>
    /// The default opens the start screen without automatic login, so a failure does not loop into
    /// another attempt.
    /// </summary>
    void OnAutoLoginFailure()
    {
        Log.Info($"{nameof(TryAutoLoginAction)}: auto login failure (sso: {trySsoLogin}, guest: {tryGuestLogin})");
        (onFailure ?? StartScreen.Open)();
    }
}
