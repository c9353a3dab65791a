namespace VH.Controller;

/// <summary>The ways of signing in to the cross-game account.</summary>
public enum SsoAuthenticationMethods
{
    Invalid = 0,
    None = 1,
    Mail = 2,
    Facebook = 3,
    GameCenter = 4,
    SignInWithApple = 5,
    GooglePlayGames = 6,
    Steam = 7,
    Google = 8,
    SteamExternal = 9,
}
