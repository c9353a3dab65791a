/*
 * Contract for signing in through a social network, with login results and queried data delivered
 * to callbacks and the current token readable at any time.
 */
namespace VH.Controller;

/// <summary>The sign-in SDK of a social network.</summary>
public interface ISocialSignIn
{
    bool IsInitialized { get; }

    /// <summary>Null while nobody is signed in.</summary>
    SocialAccessToken? CurrentToken { get; }

    void Initialize(Action onComplete, Action<bool> onGameShown);

    void ActivateApp();

    void LogIn(IReadOnlyList<string> readPermissions, Action<SocialLoginResult> onResult);

    void LogOut();

    void Get(string path, Action<IReadOnlyDictionary<string, object>> onResult);
}

public sealed record SocialAccessToken(string Value, DateTime Expires, IReadOnlyList<string> Permissions)
{
    /// <summary>
    /// Replaces the record's generated text, which would print Value. SocialLoginResult prints its
    /// token through this too, so logging either leaves the value out.
    /// </summary>
    public override string ToString() => nameof(SocialAccessToken);
}

public sealed record SocialLoginResult(SocialAccessToken? Token, bool IsCancelled = false, string? Error = null);
