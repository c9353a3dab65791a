namespace VH.Controller;

/// <summary>The registry of sign-on methods, the one cross-game account, and the account server's last error.</summary>
public static class SsoManager
{
    public const string UseTestSsoKey = "useTestSSO";
    public const int MaxSSOMethods = 5;

    public const string MethodNameMail = "mail";
    public const string MethodNameFacebook = "facebook";
    public const string MethodNameGameCenter = "game center";
    public const string MethodSignInWithApple = "appleid";
    public const string MethodNameGooglePlayGames = "google play games";
    public const string MethodNameSteam = "steam";
    public const string MethodNameGoogle = "googleauth";
    public const string MethodNameSteamExternal = "steamauth";

    public const string MethodNameMailNoSpace = MethodNameMail;
    public const string MethodNameFacebookNoSpace = MethodNameFacebook;
    public const string MethodNameGameCenterNoSpace = "gamecenter";
    public const string MethodSignInWithAppleNoSpace = MethodSignInWithApple;
    public const string MethodNameGooglePlayGamesNoSpace = "googleplaygames";
    public const string MethodNameSteamNoSpace = MethodNameSteam;
    public const string MethodNameGoogleNoSpace = MethodNameGoogle;
    public const string MethodNameSteamExternalNoSpace = MethodNameSteamExternal;

    static GPAccount? account;

    static SsoManager() =>
        Engine.Resetting += () =>
        {
            account = null;
            Methods.Clear();
        };

    /// <summary>In the order of their buttons.</summary>
    public static List<ASsoMethod> Methods { get; } = [];

    /// <summary>The same object for the whole run: logging in and out changes its contents.</summary>
    public static GPAccount CurrentGPAccount => account ??= new GPAccount();

    /// <summary>One of <see cref="GPAccountErrorCodes"/>; every request clears it when it is sent.</summary>
    public static int LastErrorCode { get; set; } = GPAccountErrorCodes.NO_CODE;
    public static string LastErrorMessage { get; set; } = "";

    /// <summary>What in a name that the last refusal turned down breaks its rule, where it was a name's.</summary>
    public static NameBreachT? LastNameBreach { get; set; }

    /// <summary>False only while the character being played belongs to the logged-in account.</summary>
    public static bool IsLoggedOutOrGuest => !CurrentGPAccount.IsCurrentCharInGPAccount(GameModel.Instance, out _);

    public static bool DebugUseTestSso
    {
        get => Preferences.GetInt(UseTestSsoKey) == 1;
        set
        {
            Preferences.SetInt(UseTestSsoKey, value ? 1 : 0);
            SetServer();
        }
    }

    /// <summary>Chooses the account server, registers this device's methods and loads the device id, once a run.</summary>
    public static void Initialize()
    {
        if (Methods.Count > 0)
            return;

        SetServer();
        if (!Application.IsEditor)
            InitializeNewMethod(new SsoGooglePlayGames(), OnInitialized);
        if (DeviceInfo.IsMobile)
            InitializeNewMethod(new SsoFacebook(), OnInitialized);
        InitializeNewMethod(new SsoGoogle(), OnInitialized);
        InitializeNewMethod(new SsoSteamExternal(), OnInitialized);
        CurrentGPAccount.LoadDeviceID();

        static void OnInitialized(ASsoMethod method) => PlayerPrefHandling.Init();
    }

    public static void SetServer() =>
        GPAccountRequest.Init(
            DebugUseTestSso ? BuildSettings.Current.TestAccountUrl : BuildSettings.Current.AccountUrl
        );

    public static void InitializeNewMethod<T>(T method, Action<T>? onInit)
        where T : ASsoMethod
    {
        Methods.Add(method);
        method.NormalizedName = method.MethodName.Replace(" ", "").Replace("_", "").ToLowerInvariant();
        if (!method.IsUsingLazyInit)
            method.Init(() => onInit?.Invoke(method));
    }

    public static T? GetMethod<T>()
        where T : ASsoMethod => Methods.Find(method => method.GetType() == typeof(T)) as T;

    public static ASsoMethod? GetMethod(SsoAuthenticationMethods methodType) =>
        Methods.Find(method => method.MethodType == methodType);
}
