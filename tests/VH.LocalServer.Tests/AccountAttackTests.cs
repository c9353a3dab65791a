using System.Net;
using System.Net.WebSockets;
using static VH.LocalServer.Tests.AccountSite;

namespace VH.LocalServer.Tests;

/// <summary>
/// The account server as an attacker meets it: another program on this machine, a page in the player's browser, or a
/// client that sends what it likes. Each test plays the attacker over HTTP against the real server.
/// </summary>
public sealed partial class AccountAttackTests : IDisposable
{
    const string NewMail = "new@example.org";
    const string CatoMail = "cato@example.org";
    const string CatoPassword = "Cato-secret-1";

    /// <summary>The wrong passwords that lock a name, for a quarter of an hour.</summary>
    const int Tries = 5;

    /// <summary>
    /// The passwords that a login by an address tries: of the account that logs in by it, and of the first three that
    /// wait for it, or stand-ins.
    /// </summary>
    const int AddressTries = 4;

    /// <summary>As many names as the guard against guessing keeps tries of, on a server that keeps few.</summary>
    const int GuardedNames = 50;

    /// <summary>As many sign-ins as the sign-on stand-in keeps open at once.</summary>
    const int SignInsHeld = 1000;

    /// <summary>Far longer than a game request takes on a loaded machine, and short of a hung test run.</summary>
    static readonly TimeSpan GenerousWait = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Far longer than a page takes to answer on a loaded machine, and shorter than the few seconds after which the
    /// server gives up on a body that is sent too slowly.
    /// </summary>
    static readonly TimeSpan SoonerThanASlowBodyTimesOut = TimeSpan.FromSeconds(4);

    readonly TestServer server = new();
    readonly AccountSite site;

    public AccountAttackTests() => site = new(server);

    public void Dispose() => server.Dispose();

    /// <summary>A guest joins the account and is then played through the account's token.</summary>
    async Task<Caller> Playing(string access)
    {
        var uuid = await site.Uuid(access);
        server.Adventurer("Brin").Send(RequestNames.SsoAddCharacter, ("uuid", uuid), ("token", access)).Accepted();
        var id = (await site.Call("/json/client/characters", access)).Data!["characters"]![0]!["id"]!;
        var player = new Caller(server, World.Ordinary) { Bearer = access };
        player.Send(RequestNames.SsoLogin, ("uuid", uuid), ("ssoCharacterId", id.GetValue<string>())).Accepted();
        player.Send(RequestNames.Poll).Accepted();
        return player;
    }

    async Task End(string end, Reply login)
    {
        var access = AccessOf(login);
        switch (end)
        {
            case "logout":
                Assert.True((await site.Call("/json/client/logout", access)).Success);
                break;
            case "password change in another session":
                Assert.True((await ChangePassword(AccessOf(await site.LogIn()))).Success);
                break;
            case "password change in this session":
                Assert.True((await ChangePassword(access)).Success);
                break;
            case "reset":
                await site.Call("/json/reset-password", null, ("email", Mail));
                Assert.Contains("saved", await SetPassword((await site.Letters())[0], "Abcdefg1"));
                break;
            case "renewal":
                Assert.True((await Renew(RefreshOf(login))).Success);
                break;
        }
    }

    Task<Reply> ChangePassword(string access) =>
        site.Call(
            "/json/client/password-change",
            access,
            ("password_old", Hashed),
            ("password", OtherHashed),
            ("password_repeat", OtherHashed)
        );

    Task<Reply> Renew(string refresh) =>
        site.Call("/json/oauth/v2/authorize", null, ("grant_type", "refresh_token"), ("refresh_token", refresh));

    static (string Path, Func<string, (string, string?)[]> Fields) PasswordCall(string call) =>
        call switch
        {
            "password-change" => ("/json/client/password-change", password =>
                [("password_old", password), ("password", OtherHashed), ("password_repeat", OtherHashed)]
            ),
            "email-change" => ("/json/client/email-change", password =>
                [("email", NewMail), ("email_repeat", NewMail), ("password", password)]
            ),
            "delete" => ("/json/client/delete", password =>
                [("verifier_type", "credentials"), ("verifier_value", password), ("verifier_email", Mail)]
            ),
            _ => ("/json/client/sso/googleauth/remove", password => [("password", password)]),
        };

    /// <summary>A guest who saved the character with an address and a password of its own.</summary>
    Caller SavedCato()
    {
        var cato = server.Adventurer("Cato");
        cato.Send(RequestNames.AccountCompleteEmail, ("email", CatoMail), ("pass", CatoPassword)).Accepted();
        return cato;
    }

    async Task<ClientWebSocket> Listen(string token)
    {
        var socket = server.Socket();
        try
        {
            await socket.ConnectAsync(new Uri($"ws://127.0.0.1:{server.Server.Port}/?t={token}"), default);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    async Task<(string Id, string Page)> StartSignOn()
    {
        var start = (await site.Call("/json/sso/googleauth", null)).Data!;
        return (start["id"]!.GetValue<string>(), start["redirect"]!.GetValue<string>());
    }

    static Task<string> SignOnPage((string Id, string Page) signOn) => Http.GetStringAsync(signOn.Page);

    static async Task AnswerSignOn((string Id, string Page) signOn, string identity)
    {
        var action = WebUtility.HtmlDecode(FormAction().Match(await SignOnPage(signOn)).Groups[1].Value);
        var page = new Uri(signOn.Page);
        using var answered = await Http.PostAsync(new Uri(page, action), SignOnAnswer(identity));
        Assert.Contains("Allowed", await answered.Content.ReadAsStringAsync());
    }

    static string RefusalOf(Answer answer) => Assert.IsType<Error>(Assert.Single(answer.Tables)).Message!;

    static async Task<string> SetPassword(string link, string password) =>
        await (
            await Http.PostAsync(link, new FormUrlEncodedContent([new("password", password)]))
        ).Content.ReadAsStringAsync();

    static FormUrlEncodedContent SignOnAnswer(string identity) =>
        new([new("identity", identity), new("answer", "allow")]);

    [System.Text.RegularExpressions.GeneratedRegex("<form method=\"post\" action=\"([^\"]+)\"")]
    private static partial System.Text.RegularExpressions.Regex FormAction();
}
