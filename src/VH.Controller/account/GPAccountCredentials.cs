using System.Text.Json.Nodes;

namespace VH.Controller;

/// <summary>The tokens of a logged-in account. They live in the protected storage and are never logged.</summary>
public sealed class GPAccountCredentials(
    string identifier,
    string secret,
    string refresh,
    SsoAuthenticationMethods usedMethod
)
{
    /// <summary>The account's name at the time of the login.</summary>
    public string Identifier => identifier;

    /// <summary>The access token.</summary>
    public string Secret => secret;
    public string Refresh => refresh;
    public SsoAuthenticationMethods UsedMethod => usedMethod;

    public static GPAccountCredentials CreateInvalid() => new("", "", "", SsoAuthenticationMethods.Invalid);

    public static GPAccountCredentials FromJson(JsonObject? json) =>
        json?.ContainsKey("secret") == true
            ? new(
                json.GetText("identifier"),
                json.GetText("secret"),
                json.GetText("refresh"),
                AuthMethod(json.GetText("method"))
            )
            : CreateInvalid();

    /// <summary>What the account server calls a method.</summary>
    public static string MethodName(SsoAuthenticationMethods method) =>
        method switch
        {
            SsoAuthenticationMethods.Mail => SsoManager.MethodNameMailNoSpace,
            SsoAuthenticationMethods.Facebook => SsoManager.MethodNameFacebookNoSpace,
            SsoAuthenticationMethods.GameCenter => SsoManager.MethodNameGameCenterNoSpace,
            SsoAuthenticationMethods.SignInWithApple => SsoManager.MethodSignInWithAppleNoSpace,
            SsoAuthenticationMethods.GooglePlayGames => SsoManager.MethodNameGooglePlayGamesNoSpace,
            SsoAuthenticationMethods.Steam => SsoManager.MethodNameSteamNoSpace,
            SsoAuthenticationMethods.Google => SsoManager.MethodNameGoogleNoSpace,
            SsoAuthenticationMethods.SteamExternal => SsoManager.MethodNameSteamExternalNoSpace,
            _ => "invalid",
        };

    /// <summary>The method behind a name. A link made in the Steam client is used through the browser here.</summary>
    public static SsoAuthenticationMethods AuthMethod(string methodName) =>
        methodName == SsoManager.MethodNameSteamNoSpace
            ? SsoAuthenticationMethods.SteamExternal
            : Array.Find(Enum.GetValues<SsoAuthenticationMethods>(), method => MethodName(method) == methodName);

    public JsonObject ToJson() =>
        new()
        {
            ["identifier"] = Identifier,
            ["secret"] = Secret,
            ["refresh"] = Refresh,
            ["method"] = MethodName(UsedMethod),
        };
}
