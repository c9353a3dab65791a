namespace VH.Controller;

/// <summary>
/// Signs in silently with the device's game services. No page is answered, but the device may be signed in to someone
/// else: the player is shown whom it signed in as, and says that it is her, before the sign-in is used.
/// </summary>
public sealed class SsoGooglePlayGames : ASsoMethod
{
    string token = "";
    string identity = "";
    bool isIdentityConfirmed;
    bool available;
    Action? onSuccess;
    Action? onFailure;

    public override string MethodName => SsoManager.MethodNameGooglePlayGames;
    public override SsoAuthenticationMethods MethodType => SsoAuthenticationMethods.GooglePlayGames;
    public override string Token => token;
    public override bool IsLoggedIn => Service.IsAuthenticated;
    public override bool HasRequiredPermissions => true;
    public override bool IsAvailable => available;
    public override bool IsInitialized => available;
    public override bool IsConnected => available;
    public override bool CanImportCharacters => true;
    public override string Identity => identity;
    public override bool IsSignedInOnDevice => true;
    public override bool AwaitsIdentityConfirmation => identity.Length > 0 && !isIdentityConfirmed;

    public override void ConfirmIdentity() => isIdentityConfirmed = true;

    static IGameServices Service => PlatformServices.Current.GameServices;

    /// <summary>The outcome is known at once, so nobody waits for <paramref name="onInit"/>.</summary>
    public override void Init(Action? onInit)
    {
        Service.AuthStatusChanged -= OnAuthStatusChanged;
        Service.AuthStatusChanged += OnAuthStatusChanged;

        available = Service.IsAvailable;
        if (available)
            Log.Info("SSO-GOOGLE: Google Play Games is available");
        else
            Log.Error("SSO-GOOGLE: Google Play Games N/A. Can't use Google Play Games SSO on this device.");
    }

    public override void Login(Action? onSuccess, Action? onFailure, bool forceLogin = false)
    {
        Log.Info("SSO-GOOGLE: Google Play Games silent sign in...");
        this.onSuccess = onSuccess;
        this.onFailure = onFailure;
        Service.AuthenticateSilently();
    }

    public override void Resume() => Login(onSuccess, onFailure);

    public override void Reset() => (token, identity, isIdentityConfirmed) = ("", "", false);

    void OnAuthStatusChanged(GameServicesAuthStatus status, ServiceError? error)
    {
        if (error is not null)
        {
            Fail($"Error received. Code: {error.Code} {error.Description}");
            return;
        }

        Log.Info($"SSO-GOOGLE: Auth status: {status}");
        if (status != GameServicesAuthStatus.Authenticated)
            return;

        Log.Info($"SSO-GOOGLE: Local player: {Service.LocalPlayerName}");
        Service.LoadIdToken(OnIdTokenLoaded);
    }

    void OnIdTokenLoaded(string? idToken, ServiceError? error)
    {
        if (error is not null || idToken is null)
        {
            Fail(
                error is null
                    ? "No credentials available"
                    : $"Loading server credentials failed with error. Error: {error}"
            );
            return;
        }

        token = idToken;
        // Signing in again as the same player keeps her yes; as another, she is asked again.
        if (Service.LocalPlayerName is var named && named != identity)
            (identity, isIdentityConfirmed) = (named ?? "", false);
        if (token.Length == 0)
            Log.Info("SSO-GOOGLE: The ID token is empty");
        onSuccess?.Invoke();
    }

    void Fail(string reason)
    {
        Log.Info($"SSO-GOOGLE: {reason}");
        onFailure?.Invoke();
    }
}
