using System.Runtime.CompilerServices;
using System.Text;

namespace VH.Controller;

/// <summary>
/// One call to the account server. It is sent once, and ends in exactly one of its two callbacks unless
/// it is cancelled: read the account after a success, and <see cref="SsoManager.LastErrorCode"/> after a failure.
/// </summary>
public sealed partial class GPAccountRequest
{
    const string AuthorizationKey = "Authorization";
    const string LanguageKey = "Accept-Language";
    const string LoginStatusPath = "/login-status";
    const string StatusPath = "/json/client/status";

    static readonly List<GPAccountRequest> requests = [];
    static readonly Dictionary<string, string> AuthHeader = new() { ["Accept"] = "application/json" };

    readonly string procedure;
    readonly string name;
    readonly Func<string, bool> parse;
    readonly Action? onResponseSuccess;
    readonly Action? onResponseFailure;
    bool ignoreResult;
    double startTime;

    static GPAccountRequest() =>
        Engine.Resetting += () =>
        {
            requests.Clear();
            DropAuthorization();
        };

    // The log names a request after its operation, because paths carry ids and the client id.
    GPAccountRequest(
        string procedure,
        Func<string, bool> parse,
        Action? onResponseSuccess,
        Action? onResponseFailure,
        [CallerMemberName] string operation = ""
    )
    {
        this.procedure = procedure;
        this.parse = parse;
        this.onResponseSuccess = onResponseSuccess;
        this.onResponseFailure = onResponseFailure;
        name = $"{nameof(GPAccountRequest)}.{operation}";
    }

    public static string Url { get; private set; } = "";

    /// <summary>Whether the last failure was the account server's own no, rather than a lost connection or a fault.</summary>
    public static bool LastFailureWasRefusal { get; private set; }
    public static bool IsTestSSO { get; private set; }

    /// <summary>The requests that the player is waiting for.</summary>
    public static int ActiveRequests => requests.Count;
    public static float LongestRequestDuration =>
        requests.Count == 0 ? 0 : (float)Math.Max(Time.Real - requests[0].startTime, 0);

    static OAuthClient Client =>
        IsTestSSO ? ServiceSettings.Current.TestAccountClient : ServiceSettings.Current.AccountClient;
    static string ClientID => Client.Id;
    static string AuthorizationHeader =>
        "Basic " + Convert.ToBase64String(Encoding.UTF8.GetBytes($"{ClientID}:{Client.Secret}"));

    public static void Init(string serverUrl)
    {
        if (serverUrl == Url)
            return;

        Url = serverUrl;
        IsTestSSO = serverUrl.Contains("test", StringComparison.OrdinalIgnoreCase);
        DropAuthorization();
        Log.Info($"SSO| Set SSO Server to: {Url} and Test={IsTestSSO}");
    }

    /// <summary>Drops the answers of all requests but those in the background.</summary>
    public static void CancelAll()
    {
        requests.ForEach(request => request.ignoreResult = true);
        requests.Clear();
        EventBus.Instance.OnRequestChanged(false);
    }

    /// <summary>The header stays from one request to the next, but must not reach another account or server.</summary>
    internal static void DropAuthorization() => AuthHeader.Remove(AuthorizationKey);

    GPAccountRequest AsAccount()
    {
        if (SsoManager.CurrentGPAccount.Credentials is { } credentials)
            AuthHeader[AuthorizationKey] = "Bearer " + credentials.Secret;
        else
            DropAuthorization();
        return this;
    }

    GPAccountRequest AsClient()
    {
        AuthHeader[AuthorizationKey] = AuthorizationHeader;
        return this;
    }

    void Get() => Send("GET", form: null);

    /// <summary>Posts the fields in order, leaving out those without a value.</summary>
    void Post(params (string Key, string? Value)[] fields) => Send("POST", ToForm(fields));

    static HttpForm ToForm(params (string Key, string? Value)[] fields) =>
        new(
            fields.Where(field => field.Value is not null).Select(field => KeyValuePair.Create(field.Key, field.Value!))
        );

    void Send(string verb, HttpForm? form, bool isBackgroundRequest = false)
    {
        SsoManager.LastErrorCode = GPAccountErrorCodes.NO_CODE;
        SsoManager.LastErrorMessage = "";
        SsoManager.LastNameBreach = null;
        AuthHeader["TG-ClientID"] = ClientID;
        // The server writes its letters, and the pages that their links open, in the language that the game speaks now.
        if (LocaProvider.CurrentLanguage.Length > 0)
            AuthHeader[LanguageKey] = LocaProvider.CurrentLanguage;
        new CustomRequest(name, Url + procedure, OnRequestCompletedSuccess, OnRequestCompletedError, false, form).Send(
            verb,
            AuthHeader
        );

        startTime = Time.Real;
        if (isBackgroundRequest)
            return;

        requests.Add(this);
        EventBus.Instance.OnRequestChanged(true);
    }

    void OnRequestCompletedSuccess(string text)
    {
        if (!Complete())
            return;

        if (parse(text))
            onResponseSuccess?.Invoke();
        else
            Fail(text);
    }

    void OnRequestCompletedError(string text)
    {
        if (Complete())
            Fail(text);
    }

    /// <returns>Whether anyone still wants the answer.</returns>
    bool Complete()
    {
        requests.Remove(this);
        EventBus.Instance.OnRequestChanged(false);
        return !ignoreResult;
    }

    void Fail(string text)
    {
        GPAccountParser.OnError(text, out _);
        LastFailureWasRefusal = GPAccountParser.IsRefusal(text);
        if (procedure is LoginStatusPath or StatusPath && LastFailureWasRefusal)
            SsoManager.CurrentGPAccount.ResetAccount();
        onResponseFailure?.Invoke();
    }
}
