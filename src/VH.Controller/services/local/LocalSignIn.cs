/*
 * Signs the player in with one secret kept on the device, from which each token is built.
 * LocalSocialSignIn asks the player through LocalPrompt and holds the token until LogOut, while
 * LocalGameServices becomes authenticated without a question. Initialize has to run before LogIn
 * if the caller is to hear that the game is hidden and shown again.
 */
namespace VH.Controller;

/// <summary>The identity that the local sign-in providers vouch for: a secret made up once on this device.</summary>
static class LocalIdentity
{
    const string StorageKey = "local_identity";
    const int SecretLength = 32;

    /// <summary>
    /// The first call makes and stores the secret and later calls reuse it, so a method gets the
    /// same token for as long as the stored entry lasts. Tokens of two methods differ only in the
    /// method name in the middle.
    /// </summary>
    public static string GetToken(SsoAuthenticationMethods method)
    {
        if (!ProtectedStorage.HasKey(StorageKey))
            ProtectedStorage.Set(StorageKey, PasswordTools.GeneratePassword(SecretLength));
        return $"local-{GPAccountCredentials.MethodName(method)}-{ProtectedStorage.Get(StorageKey)}";
    }
}

/// <summary>Asks whether to sign in with the <see cref="LocalIdentity"/>.</summary>
public sealed class LocalSocialSignIn : ISocialSignIn
{
    static readonly TimeSpan TokenLifetime = TimeSpan.FromDays(60);

    Action<bool>? onGameShown;

    public bool IsInitialized { get; private set; }
    public SocialAccessToken? CurrentToken { get; private set; }

    public void Initialize(Action onComplete, Action<bool> onGameShown)
    {
        this.onGameShown = onGameShown;
        Engine.Post(() =>
        {
            IsInitialized = true;
            onComplete();
        });
    }

    public void ActivateApp() { }

    public void LogIn(IReadOnlyList<string> readPermissions, Action<SocialLoginResult> onResult)
    {
        // The game is reported hidden before the question and shown again after either answer,
        // ahead of the result.
        onGameShown?.Invoke(false);
        LocalPrompt.Ask(LocalPromptKind.SignIn, isConfirmed =>
        {
            // Declining leaves CurrentToken untouched: a token from an earlier login stays, though
            // the result then carries null and IsCancelled.
            if (isConfirmed)
                CurrentToken = new SocialAccessToken(
                    LocalIdentity.GetToken(SsoAuthenticationMethods.Facebook),
                    Time.UtcNow + TokenLifetime,
                    [.. readPermissions]
                );
            onGameShown?.Invoke(true);
            onResult(
                isConfirmed ? new SocialLoginResult(CurrentToken) : new SocialLoginResult(null, IsCancelled: true)
            );
        });
    }

    public void LogOut() => CurrentToken = null;

    /// <summary>The local identity has no profile.</summary>
    public void Get(string path, Action<IReadOnlyDictionary<string, object>> onResult) =>
        Engine.Post(() => onResult(new Dictionary<string, object>()));
}

/// <summary>Signs in silently with the <see cref="LocalIdentity"/>.</summary>
public sealed class LocalGameServices : IGameServices
{
    public event Action<GameServicesAuthStatus, ServiceError?>? AuthStatusChanged;

    public bool IsAvailable => true;
    public bool IsAuthenticated { get; private set; }
    public string LocalPlayerName => "player@this-device";

    public void AuthenticateSilently() =>
        Engine.Post(() =>
        {
            // Set before the event, so that a handler reading IsAuthenticated already sees true.
            IsAuthenticated = true;
            AuthStatusChanged?.Invoke(GameServicesAuthStatus.Authenticated, null);
        });

    /// <summary>
    /// Without authentication the callback receives null for both the token and the error, so a
    /// null error alone doesn't mean that there is a token.
    /// </summary>
    public void LoadIdToken(Action<string?, ServiceError?> onLoaded) =>
        Engine.Post(() =>
            onLoaded(IsAuthenticated ? LocalIdentity.GetToken(SsoAuthenticationMethods.GooglePlayGames) : null, null)
        );
}
