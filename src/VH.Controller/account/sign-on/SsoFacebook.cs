/*
 * Wraps the platform's Facebook sign-in as one sign-on method. Init loads the stored token and
 * starts the SDK; Login then reuses the SDK's current token or opens its login, and both ways end
 * in Succeed or Fail. Succeed stores the token that the account server is later sent, with its
 * expiry. The waiting callbacks sit in single fields, so only one flow can run at a time: a second
 * Login replaces the callbacks of the first.
 */
using System.Globalization;

namespace VH.Controller;

public enum SsoFacebookLoginState
{
    Unavailable = -1,
    /// <summary>
    /// Has to stay zero, because LoginState has no initial value and starts here.
    /// </summary>
    Uninitialized = 0,
    Initializing = 1,
    Initialized = 2,
    LoggedIn = 3,
}

/// <summary>Signs in through the Facebook SDK of phones and tablets, and keeps its token between runs.</summary>
public sealed class SsoFacebook : ASsoMethod
{
    public const string PrefKeyAccessToken = "facebookAccessToken";
    public const string PrefKeyAccessTokenExpires = "facebookAccessTokenExpires";

    /// <summary>
    /// Writing and reading must use the same format, or the stored expiry no longer parses.
    /// </summary>
    const string RoundTripFormat = "o";

    string accessToken = "";
    DateTime accessTokenExpires;
    Action? onInit;
    Action? onLoginSuccess;
    Action? onLoginFailure;

    /// <summary>True while the SDK covers the game with a view of its own.</summary>
    public static event Action<bool>? OnShowFacebookOverlay;
    public event Action<SsoFacebookLoginState>? OnLoginStateChanged;

    /// <summary>
    /// Shared by all instances. While it is empty, any current SDK token meets the requirement.
    /// </summary>
    public static List<string> RequiredPermissions { get; } = [];
    public static bool LogDetails { get; set; } = true;
    public static string EmailAddress { get; set; } = "";

    public SsoFacebookLoginState LoginState
    {
        get;
        set
        {
            // Listeners hear only of changes: a repeated login while LoggedIn raises nothing.
            if (field == value)
                return;

            field = value;
            OnLoginStateChanged?.Invoke(value);
        }
    }

    public override string MethodName => SsoManager.MethodNameFacebook;
    public override SsoAuthenticationMethods MethodType => SsoAuthenticationMethods.Facebook;
    public override string Token => accessToken;
    public override bool IsLoggedIn => LoginState == SsoFacebookLoginState.LoggedIn;
    /// <summary>
    /// Asks the SDK's live token, not the stored one, so it is false until the SDK has a session.
    /// </summary>
    public override bool HasRequiredPermissions =>
        Sdk.CurrentToken is not null && RequiredPermissions.TrueForAll(HasPermission);
    public override bool IsAvailable => DeviceInfo.IsMobile;
    public override bool IsInitialized => Sdk.IsInitialized;
    public override bool CanImportCharacters => true;
    public override bool IsUsingLazyInit => true;
    /// <summary>
    /// Judges the stored token, without the SDK. A missing or unreadable expiry loads as default
    /// and counts as not expired.
    /// </summary>
    public override bool IsConnected =>
        IsAvailable && accessToken.Length > 0 && (accessTokenExpires == default || IsBeforeExpiry());

    static ISocialSignIn Sdk => PlatformServices.Current.SocialSignIn;

    public override void Init(Action? onInit)
    {
        Log.Info("Facebook Init...");
        hasInitBeenCalled = true;
        // Resume passes null, which must not drop a callback still waiting for the SDK to start.
        this.onInit = onInit ?? this.onInit;
        LoadAccessTokenData();

        if (Sdk.IsInitialized)
            Sdk.ActivateApp();
        else
            Sdk.Initialize(OnSdkInitialized, isGameShown => OnShowFacebookOverlay?.Invoke(!isGameShown));
    }

    public override void Resume()
    {
        if (hasInitBeenCalled)
            Init(null);
    }

    /// <summary>
    /// If the SDK was never started, the same call is queued behind Init and runs again once it is
    /// ready. Otherwise a current token with all permissions succeeds without a dialog, unless
    /// forceLogin is set.
    /// </summary>
    public override void Login(Action? onSuccess, Action? onFailure, bool forceLogin = false)
    {
        onLoginSuccess = onSuccess;
        onLoginFailure = onFailure;

        if (!Sdk.IsInitialized && !hasInitBeenCalled)
            Init(() => Login(onSuccess, onFailure, forceLogin));
        else if (!forceLogin && HasRequiredPermissions && Sdk.CurrentToken is { } token)
            Succeed(token, "Facebook Login: Already logged in");
        else
            Sdk.LogIn(RequiredPermissions, OnLoginResult);
    }

    /// <summary>
    /// Reset clears only what this class holds, so the SDK's session is ended too; otherwise the
    /// next Login would reuse its token. Reset runs even if the SDK never started, since a token
    /// may be stored from an earlier run.
    /// </summary>
    public override void Logout()
    {
        if (Sdk.IsInitialized)
            Sdk.LogOut();
        Reset();
    }

    public override void Reset()
    {
        Log.Info("Reset Facebook SSO state");
        StoreAccessTokenData("", expires: default);
        EmailAddress = "";
    }

    public bool HasPermission(string permission) => Sdk.CurrentToken?.Permissions.Contains(permission) ?? false;

    /// <summary>Asks the provider for one field of the signed-in user's profile.</summary>
    public void GetOwnUserValue<T>(string key, Action<T?> callback)
        where T : class =>
        Sdk.Get($"/me?fields={Uri.EscapeDataString(key)}", result => callback(result.GetValueOrDefault(key) as T));

    void OnSdkInitialized()
    {
        if (!Sdk.IsInitialized)
        {
            Log.Error("Facebook InitCallback: Failed to Initialize the Facebook SDK");
            return;
        }

        Sdk.ActivateApp();
        CallOnce(ref onInit);
    }

    /// <summary>
    /// The error text is only logged. Success needs no cancellation, a current SDK token and a
    /// token in the result, and the last is the one stored.
    /// </summary>
    void OnLoginResult(SocialLoginResult result)
    {
        if (LogDetails && !string.IsNullOrEmpty(result.Error))
            Log.Info($"Facebook error: {result.Error}");

        if (result.IsCancelled || Sdk.CurrentToken is null)
            Fail("Facebook AuthCallback: Not logged in");
        else if (result.Token is null)
            Fail("Facebook AuthCallback: The result has no access token");
        else
            Succeed(result.Token, "Facebook AuthCallback: Login succeeded!");
    }

    /// <summary>
    /// Stores the token before the event and the callback, since both may read it.
    /// </summary>
    void Succeed(SocialAccessToken token, string message)
    {
        Log.Info(LogDetails ? $"{message} (expires {token.Expires:u})" : message);
        StoreAccessTokenData(token.Value, token.Expires);
        LoginState = SsoFacebookLoginState.LoggedIn;
        CallOnce(ref onLoginSuccess);
    }

    /// <summary>
    /// Leaves a token stored earlier untouched, so IsConnected can still be true after a failed
    /// login.
    /// </summary>
    void Fail(string reason)
    {
        Log.Error(reason);
        Log.Error("Facebook AuthCallback: Login failed");
        LoginState = SsoFacebookLoginState.Initialized;
        CallOnce(ref onLoginFailure);
    }

    /// <summary>
    /// With 90 minutes left it logs 5400 sec and 1.5 h and returns true; exactly zero left counts
    /// as expired.
    /// </summary>
    bool IsBeforeExpiry()
    {
        var left = accessTokenExpires.ToUniversalTime() - Time.UtcNow;
        Log.Info($"Facebook login expires in {left.TotalSeconds:0} sec ({left.TotalHours:0.#} h)");
        return left > TimeSpan.Zero;
    }

    /// <summary>
    /// RoundtripKind keeps the stored time's UTC or local kind, which the conversion in
    /// IsBeforeExpiry relies on.
    /// </summary>
    void LoadAccessTokenData()
    {
        accessToken = ProtectedStorage.Get(PrefKeyAccessToken);
        var stored = Preferences.GetString(PrefKeyAccessTokenExpires);
        accessTokenExpires = DateTime.TryParseExact(
            stored,
            RoundTripFormat,
            CultureInfo.InvariantCulture,
            DateTimeStyles.RoundtripKind,
            out var expires
        )
            ? expires
            : default;
    }

    /// <summary>
    /// Replaces token and expiry together, in memory and in storage, so the next Init loads a
    /// matching pair. A default expiry is stored as empty text and loads as default again.
    /// </summary>
    void StoreAccessTokenData(string token, DateTime expires)
    {
        accessToken = token;
        accessTokenExpires = expires;
        ProtectedStorage.Set(PrefKeyAccessToken, token);
        Preferences.SetString(
            PrefKeyAccessTokenExpires,
            expires == default ? "" : expires.ToString(RoundTripFormat, CultureInfo.InvariantCulture)
        );
        Preferences.Save();
    }

    /// <summary>Clears the callback first, since it may well start the next login.</summary>
    static void CallOnce(ref Action? callback)
    {
        // Clearing after the call would wipe a callback that a Login started from inside it had
        // just set.
        var pending = callback;
        callback = null;
        pending?.Invoke();
    }
}
