/*
 * Keeps one ready-made header value in static state for all requests. SetCredentials builds it,
 * called from outside or by Initialize, AddAuthHeader puts it on a request, and Clear drops it
 * together with the stored copy.
 */
using System.Text;

namespace VH.Controller;

/// <summary>Optional HTTP Basic credentials for servers behind a password. A bearer token takes their place.</summary>
public static class RequestAuthorization
{
    public const string PrefKeyUser = "httpUsr";
    public const string PrefKeyPw = "httpPw";
    public const string BasicAuthPrefix = "Basic ";
    public const string AuthHeaderKey = "AUTHORIZATION";

    static bool initialized;
    static string? authString;

    public static string? User { get; private set; }
    public static string? Password { get; private set; }

    /// <summary>Loads the stored credentials, once.</summary>
    public static void Initialize()
    {
        if (initialized)
            return;

        initialized = true;
        // Both parts must be stored and not empty. They are not saved again, as they have just
        // been read from there.
        if (
            ProtectedStorage.Get(PrefKeyUser) is { Length: > 0 } user
            && ProtectedStorage.Get(PrefKeyPw) is { Length: > 0 } password
        )
            SetCredentials(user, password, save: false);
    }

    public static void SetCredentials(string userName, string password, bool save)
    {
        Log.Info($"RequestAuthorization: Set data (user '{userName}')");
        // User "ab" with password "cd" gives "Basic YWI6Y2Q=". The first colon ends the name, so a
        // name must not contain one.
        authString = BasicAuthPrefix + Convert.ToBase64String(Encoding.Latin1.GetBytes($"{userName}:{password}"));
        (User, Password) = (userName, password);
        if (!save)
            return;

        ProtectedStorage.Set(PrefKeyUser, userName);
        ProtectedStorage.Set(PrefKeyPw, password);
    }

    /// <summary>
    /// The initialized flag stays set, so a later Initialize loads nothing.
    /// </summary>
    public static void Clear()
    {
        User = Password = authString = null;
        ProtectedStorage.Delete(PrefKeyUser);
        ProtectedStorage.Delete(PrefKeyPw);
    }

    /// <summary>
    /// ARequest.Post calls this before it adds the session headers, so that a bearer token set
    /// there can take over.
    /// </summary>
    public static void AddAuthHeader(HttpRequest webRequest)
    {
        if (authString is not null)
            webRequest.SetHeader(AuthHeaderKey, authString);
    }
}
