using System.Net;
using static VH.LocalServer.Tests.AccountSite;

namespace VH.LocalServer.Tests;

/// <summary>
/// The account server as an attacker meets it: another program on this machine, a page in the player's browser, or a
/// client that sends what it likes. Each test plays the attacker over HTTP against the real server.
/// </summary>
public sealed partial class AccountAttackTests : IDisposable
{
    const string NewMail = "new@example.org";

    /// <summary>The wrong passwords that lock a name, for a quarter of an hour.</summary>
    const int Tries = 5;

    /// <summary>As many names as the guard against guessing keeps tries of.</summary>
    const int GuardedNames = 10_000;

    /// <summary>Far longer than a game request takes on a loaded machine, and short of a hung test run.</summary>
    static readonly TimeSpan GenerousWait = TimeSpan.FromSeconds(30);

    readonly TestServer server = new();
    readonly AccountSite site;

    public AccountAttackTests() => site = new(server);

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task A_password_change_ends_every_other_session_with_its_refresh_token()
    {
        var changer = await site.LoggedIn();
        var stolen = await site.LogIn();

        var changed = await site.Call(
            "/json/client/password-change",
            changer,
            ("password_old", Hashed),
            ("password", OtherHashed),
            ("password_repeat", OtherHashed)
        );

        Assert.True(changed.Success);
        Assert.Equal(HttpStatusCode.OK, (await site.Call("/login-status", changer)).Status);
        Assert.Equal(HttpStatusCode.Unauthorized, (await site.Call("/login-status", AccessOf(stolen))).Status);
        Assert.Equal(HttpStatusCode.Unauthorized, (await Renew(RefreshOf(stolen))).Status);
    }

    [Theory]
    [InlineData("logout", true)]
    [InlineData("password change in another session", true)]
    [InlineData("reset", true)]
    [InlineData("password change in this session", false)]
    [InlineData("renewal", false)]
    public async Task The_end_of_an_account_session_ends_the_game_that_it_opened(string end, bool endsGame)
    {
        await site.SignUp();
        await site.Confirm();
        var login = await site.LogIn();
        var access = AccessOf(login);
        var player = await Playing(access);

        await End(end, login);

        var poll = player.Send(RequestNames.Poll);
        Assert.Equal(endsGame, poll.IsRefused);
        if (endsGame)
            Assert.Equal(ErrorCode.SESSION_ENDED, poll.Refusal);
    }

    public static TheoryData<string> PasswordCalls => ["password-change", "email-change", "delete", "sso-remove"];

    [Theory]
    [MemberData(nameof(PasswordCalls))]
    public async Task Every_call_that_checks_the_password_counts_towards_the_lock_of_the_login(string call)
    {
        var access = await site.LoggedIn();
        var (path, fields) = PasswordCall(call);

        var wrong = new List<int>();
        for (var attempt = 0; attempt < Tries; attempt++)
            wrong.Add((await site.Call(path, access, fields("wrong"))).Code);
        var right = await site.Call(path, access, fields(Hashed));

        Assert.Equal([1040, 1040, 1040, 1040, 1012], wrong);
        Assert.Equal(1012, right.Code);
        Assert.Equal(1012, (await site.LogIn()).Code);
    }

    [Fact]
    public async Task A_reset_makes_the_other_reset_links_void()
    {
        await site.LoggedIn();
        await site.Call("/json/reset-password", null, ("email", Mail));
        await site.Call("/json/reset-password", null, ("email", "nobody@example.org"));
        await site.Call("/json/reset-password", null, ("email", Mail));
        var letters = await site.Letters();

        var used = await SetPassword(letters[0], "Abcdefg1");
        var older = await SetPassword(letters[1], "Hijklmn2");

        // The confirmation and the two resets: the letter to nobody was taken back.
        Assert.Equal(3, letters.Count);
        Assert.Contains("saved", used);
        Assert.Contains("used or has expired", older);
    }

    [Fact]
    public async Task Links_and_the_sign_on_page_name_the_servers_own_address_whatever_host_the_caller_claims()
    {
        await site.LoggedIn();
        (string, string)[] elsewhere = [.. FromGame, ("Host", "127.0.0.1:6666")];

        await site.Send("/json/reset-password", null, elsewhere, ("email", Mail));
        var signOn = await site.Send("/json/sso/googleauth", null, elsewhere);

        Assert.StartsWith($"{site.Url}/local/reset/", (await site.Letters())[0]);
        Assert.StartsWith($"{site.Url}/local/sign-on/", signOn.Data!["redirect"]!.GetValue<string>());
    }

    [Theory]
    [InlineData("")]
    [InlineData("?key=guess")]
    public async Task The_outbox_and_the_sign_on_page_open_only_with_the_games_key(string key)
    {
        await site.SignUp();
        var start = (await site.Call("/json/sso/googleauth", null)).Data!;
        var (id, page) = (start["id"]!.GetValue<string>(), start["redirect"]!.GetValue<string>());

        var outbox = await Http.GetAsync($"{site.Url}/local/outbox{key}");
        var form = await Http.GetAsync(page + key);
        var answer = await Http.PostAsync(page + key, SignOnAnswer("ann@google"));
        var check = await site.Call($"/json/sso/googleauth/check/{id}", null);

        Assert.Equal(
            (HttpStatusCode.Forbidden, HttpStatusCode.Forbidden, HttpStatusCode.Forbidden),
            (outbox.StatusCode, form.StatusCode, answer.StatusCode)
        );
        Assert.DoesNotContain("/local/confirm/", await outbox.Content.ReadAsStringAsync());
        Assert.False(check.Success);
    }

    [Fact]
    public async Task The_player_signs_on_with_the_key_from_the_page_that_the_game_opens()
    {
        var start = (await site.Call("/json/sso/googleauth", null)).Data!;
        var page = $"{start["redirect"]!.GetValue<string>()}?key={server.Server.PagesKey}";

        var form = await site.Page(page);
        var action = WebUtility.HtmlDecode(FormAction().Match(form).Groups[1].Value);
        await (await Http.PostAsync(site.Url + action, SignOnAnswer("ann@google"))).Content.ReadAsStringAsync();
        var check = await site.Call($"/json/sso/googleauth/check/{start["id"]!.GetValue<string>()}", null);

        Assert.True(check.Success);
        Assert.Equal(
            server.Server.OutboxUrl + Environment.NewLine,
            File.ReadAllText(Path.Combine(server.Options.DataFolder, GameServer.OutboxAddressFile))
        );
    }

    [Fact]
    public void The_sealing_key_the_outbox_address_and_the_data_folder_are_for_the_player_alone()
    {
        // Windows guards the player's application data by itself.
        if (OperatingSystem.IsWindows())
            return;
        var folder = server.Options.DataFolder;
        var key = Path.Combine(folder, "accounts.key");
        var address = Path.Combine(folder, GameServer.OutboxAddressFile);
        const UnixFileMode Owner = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        var fresh = (File.GetUnixFileMode(folder), File.GetUnixFileMode(key), File.GetUnixFileMode(address));
        File.SetUnixFileMode(key, Owner | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        File.SetUnixFileMode(
            folder,
            Owner | UnixFileMode.UserExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute
        );

        server.Restart();

        var tightened = (File.GetUnixFileMode(folder), File.GetUnixFileMode(key), File.GetUnixFileMode(address));
        Assert.Equal((Owner | UnixFileMode.UserExecute, Owner, Owner), fresh);
        Assert.Equal(fresh, tightened);
    }

    [Theory]
    [InlineData(false, null)]
    [InlineData(false, "http://127.0.0.1")]
    [InlineData(true, "http://evil.example")]
    [InlineData(true, "null")]
    public async Task Calls_from_a_page_of_another_site_are_refused_and_cannot_lock_an_account(
        bool hasGameHeader,
        string? origin
    )
    {
        await site.LoggedIn();
        (string, string)[] headers =
        [
            .. hasGameHeader ? FromGame : [],
            .. origin is null ? Array.Empty<(string, string)>() : [("Origin", origin)],
        ];

        var answers = new List<HttpStatusCode>();
        for (var attempt = 0; attempt < Tries; attempt++)
            answers.Add((await site.Send("/json/login", null, headers, ("username", "Ann"), ("password", "x"))).Status);

        Assert.All(answers, status => Assert.Equal(HttpStatusCode.Forbidden, status));
        Assert.True((await site.LogIn()).Success);
    }

    [Fact]
    public async Task Tries_of_made_up_names_fill_no_table_and_neither_lock_out_a_player_nor_spare_one()
    {
        await site.SignUp();
        await site.Confirm();
        var names = Enumerable.Range(0, GuardedNames).Select(number => $"Nobody{number}");
        await Parallel.ForEachAsync(names, new ParallelOptions { MaxDegreeOfParallelism = 8 }, async (name, _) =>
            await site.Call("/json/login", null, ("username", name), ("password", "x"))
        );

        var latecomer = await site.Call("/json/login", null, ("username", "Latecomer"), ("password", "x"));
        var player = await site.LogIn();
        var guesses = new List<int>();
        for (var attempt = 0; attempt < Tries; attempt++)
            guesses.Add(
                (await site.Call("/json/login", null, ("username", "ann@example.org"), ("password", "x"))).Code
            );
        var byName = await site.LogIn();

        Assert.Equal(1008, latecomer.Code);
        Assert.True(player.Success);
        Assert.Equal([1008, 1008, 1008, 1008, 1012], guesses);
        Assert.Equal(1012, byName.Code);
    }

    [Fact]
    public async Task A_game_request_is_answered_while_a_password_is_hashed()
    {
        var player = server.Adventurer("Brin");
        var answered = new List<bool>();
        server.BeforePasswordHashed = () =>
            answered.Add(Task.Run(() => player.Send(RequestNames.Poll).Accepted()).Wait(GenerousWait));

        await site.SignUp();
        await site.LogIn("wrong");
        var guess = server.Stranger().Send(RequestNames.AccountLogin, ("name", "Brin"), ("pass", "wrong"));
        server.Guest("Cato");

        Assert.Equal(ErrorCode.LOGIN_PASSWORD_INCORRECT, guess.Refusal);
        Assert.Equal([true, true, true, true], answered);
    }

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

    static async Task<string> SetPassword(string link, string password) =>
        await (
            await Http.PostAsync(link, new FormUrlEncodedContent([new("password", password)]))
        ).Content.ReadAsStringAsync();

    static FormUrlEncodedContent SignOnAnswer(string identity) =>
        new([new("identity", identity), new("answer", "allow")]);

    [System.Text.RegularExpressions.GeneratedRegex("<form method=\"post\" action=\"([^\"]+)\"")]
    private static partial System.Text.RegularExpressions.Regex FormAction();
}
