using System.Net;
using System.Net.WebSockets;
using System.Security.Cryptography;
using static VH.LocalServer.Tests.AccountSite;

namespace VH.LocalServer.Tests;

/// <summary>
/// Every route of the server and its socket, called by another program on this machine: it sends the client's header,
/// a player's tokens and what the route asks for, but not the key of the game that started the server.
/// </summary>
public sealed class StrangerTests : IDisposable
{
    /// <summary>The wrong passwords that would lock a name.</summary>
    const int Tries = 5;

    readonly TestServer server = new();
    readonly AccountSite site;

    public StrangerTests() => site = new(server);

    public void Dispose() => server.Dispose();

    /// <summary>The route and what it is sent; "{access}", "{refresh}" and "{guest}" stand for tokens of the player.</summary>
    public static TheoryData<string, string> Routes =>
        new()
        {
            { "POST /req.php", $"method={RequestNames.AccountLogin}&name=Ada&pass=wrong" },
            { "POST /req.php", $"method={RequestNames.SettingsSetLanguage}&language=de&bearer={{guest}}" },
            { "POST /req.php", $"method={RequestNames.AccountRequestCreate}&name=Eve&password=x&avatar=1&language=en" },
            { "POST /device", "" },
            { "POST /test/device", "" },
            { "POST /ad-reward", "user_id=1&placement=Daily_Ad_Quest" },
            { "GET /config/live/config.json", "" },
            { "GET /config/test/config.json", "" },
            { "GET /res/vh/lang/1.000/vh_en.bin", "" },
            { "GET /res/vh/news/guild_halls.png", "" },
            { "GET /{rules}", "" },
            { "GET /nowhere", "" },
            { "SOCKET /", "" },
            {
                "POST /json/signup",
                $"username=Eve&email=eve@example.org&email_repeat=eve@example.org&password={Hashed}&password_repeat={Hashed}"
            },
            { "POST /json/signup/sso/googleauth", "username=Eve&token=local-googleauth-made-up-device-0001" },
            { "POST /json/login", "username=Ann&password=wrong" },
            { "POST /test/json/login", "username=Ann&password=wrong" },
            { "POST /json/login/sso/googleauth", "token=local-googleauth-made-up-device-0001" },
            { "POST /json/oauth/v2/authorize", "grant_type=refresh_token&refresh_token={refresh}" },
            { "POST /json/check/username", "username=Eve" },
            { "GET /json/client/status", "bearer={access}" },
            { "GET /login-status", "bearer={access}" },
            { "GET /json/client/logout", "bearer={access}" },
            { "GET /json/sso/googleauth", "" },
            { "GET /json/sso/googleauth/check/guess", "" },
            {
                "POST /json/client/sso/googleauth",
                "bearer={access}&token=local-googleauth-made-up-device-0001&password=wrong"
            },
            { "POST /json/client/sso/googleauth/remove", "bearer={access}&password=wrong" },
            {
                "POST /json/client/credentials",
                $"bearer={{access}}&email=eve@example.org&email_repeat=eve@example.org&password={OtherHashed}&password_repeat={OtherHashed}"
            },
            {
                "POST /json/client/email-change",
                "bearer={access}&email=eve@example.org&email_repeat=eve@example.org&password=wrong"
            },
            { "POST /json/client/credentials/resend", "bearer={access}&again=1" },
            { "POST /json/client/email-change/resend", "bearer={access}&again=1" },
            {
                "POST /json/client/password-change",
                $"bearer={{access}}&password=wrong&new_password={OtherHashed}&new_password_repeat={OtherHashed}"
            },
            { "POST /json/reset-password", $"email={Mail}" },
            { "POST /json/resend-confirmation", "username=Ann" },
            {
                "POST /json/client/delete",
                $"bearer={{access}}&verifier_type=credentials&verifier_value=wrong&verifier_email={Mail}"
            },
            { "GET /json/client/characters", "bearer={access}" },
            { "POST /json/client/characters-sort", "bearer={access}&order=1" },
            { "GET /json/client/character/1", "bearer={access}" },
            { "POST /json/client/character/1/delete", "bearer={access}" },
            { "GET /local/outbox", "" },
            { "GET /local/confirm/guess", "" },
            { "GET /local/reset/guess", "" },
            { "POST /local/reset/guess", "password=Abcdefg1" },
            { "GET /local/sign-on/guess", "" },
            { "POST /local/sign-on/guess", "identity=eve@google&answer=allow" },
        };

    [Theory]
    [MemberData(nameof(Routes))]
    public async Task A_call_without_the_games_key_is_refused_and_changes_nothing(string route, string sent)
    {
        var access = await site.LoggedIn();
        var refresh = RefreshOf(await site.LogIn());
        var guest = server.Adventurer();
        var fields = Fields(
            sent.Replace("{access}", access).Replace("{refresh}", refresh).Replace("{guest}", guest.Bearer)
        );
        var (verb, path) = (
            route.Split(' ')[0],
            route.Split(' ')[1].Replace("{rules}", server.Server.Realm.Content.Rules.Name)
        );
        var line = guest.Send(RequestNames.AccountStartSession).Single<SocketConnectionUpdate>().SessionToken;
        var stored = Stored();

        var answers = new List<(HttpStatusCode Status, string Body)>();
        for (var attempt = 0; attempt < Tries; attempt++)
            answers.Add(verb == "SOCKET" ? await Socket(line) : await Call(verb, path, fields));

        Assert.All(answers, answer => Assert.True(IsRefused(path, answer), $"{route} answered {answer}"));
        Assert.Equal(stored, Stored());
        // No wrong password was counted, for the account nor for the guest.
        Assert.True((await site.LogIn()).Success);
        server.Stranger().Send(RequestNames.AccountLogin, ("name", "Ada"), ("pass", Caller.Password)).Accepted();
    }

    /// <summary>
    /// Refused outright, or, for a page of the browser's, which opens by a secret of its own, shown without a link, an
    /// address or a sign-in's form: a page that needs no secret, such as the form for a new password, asks for one when
    /// it is sent.
    /// </summary>
    static bool IsRefused(string path, (HttpStatusCode Status, string Body) answer) =>
        answer.Status == HttpStatusCode.Forbidden
        || (
            path.StartsWith("/local/", StringComparison.Ordinal)
            && answer.Status == HttpStatusCode.OK
            && !answer.Body.Contains("<a ")
            && !answer.Body.Contains(Mail)
            && !answer.Body.Contains("/local/sign-on/")
        );

    async Task<(HttpStatusCode, string)> Call(string verb, string path, Dictionary<string, string> fields)
    {
        using var request = new HttpRequestMessage(new HttpMethod(verb), site.Url + path);
        if (fields.Remove("bearer", out var bearer))
            request.Headers.Authorization = new("Bearer", bearer);
        if (verb == "POST")
            request.Content = new FormUrlEncodedContent(fields);
        foreach (var (name, value) in FromGame)
            request.Headers.Add(name, value);
        using var answer = await Http.SendAsync(request);
        return (answer.StatusCode, await answer.Content.ReadAsStringAsync());
    }

    /// <summary>The guest's own socket, which would hand over what the server pushes to the guest.</summary>
    async Task<(HttpStatusCode, string)> Socket(string token)
    {
        using var socket = new ClientWebSocket();
        socket.Options.CollectHttpResponseDetails = true;
        foreach (var (name, value) in FromGame)
            socket.Options.SetRequestHeader(name, value);
        try
        {
            await socket.ConnectAsync(new Uri($"ws://127.0.0.1:{server.Server.Port}/?t={token}"), default);
            return (HttpStatusCode.SwitchingProtocols, "");
        }
        catch (WebSocketException)
        {
            return (socket.HttpStatusCode, "");
        }
    }

    /// <summary>Every file of the server's folder, by its content, but the index that a database keeps of its log.</summary>
    SortedDictionary<string, string> Stored() =>
        new(
            Directory
                .EnumerateFiles(server.Options.DataFolder, "*", SearchOption.AllDirectories)
                .Where(path => !path.EndsWith("-shm", StringComparison.Ordinal))
                .ToDictionary(
                    path => Path.GetRelativePath(server.Options.DataFolder, path),
                    path => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)))
                ),
            StringComparer.Ordinal
        );

    static Dictionary<string, string> Fields(string sent) =>
        sent.Length == 0
            ? []
            : sent.Split('&').Select(pair => pair.Split('=', 2)).ToDictionary(pair => pair[0], pair => pair[1]);
}
