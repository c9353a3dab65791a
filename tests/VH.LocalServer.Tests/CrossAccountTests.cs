/*
 * Drives the account pages over HTTP and the game's own requests against one test server, to check
 * that both sides agree on who owns a character. A typical test obtains an access token through
 * LoggedIn, then uses it as the bearer of HTTP calls or passes it with the account's uuid to
 * SsoAddCharacter, which ties a guest to the account. Guests can also get an account from within
 * the game through Save. An address counts only after its link is opened, so Confirm has to come
 * between a sign-up or save and the first HTTP login. The short helpers at the end forward to
 * AccountSite, which shares the server with the game callers.
 */
using System.Net;
using Reply = VH.LocalServer.Tests.AccountSite.Reply;

namespace VH.LocalServer.Tests;

/// <summary>The account server over HTTP, with its outbox, and the game requests that lean on it.</summary>
public sealed class CrossAccountTests : IDisposable
{
    const string Mail = AccountSite.Mail;
    const string Hashed = AccountSite.Hashed;

    static readonly HttpClient Http = AccountSite.Http;

    readonly TestServer server = new();
    /// <summary>
    /// Set in the constructor because it needs the server, which a field initializer could not
    /// read. xUnit makes a new instance of the class for each test case, so accounts, letters and
    /// the clock do not carry over between tests.
    /// </summary>
    readonly AccountSite site;

    public CrossAccountTests() => site = new(server);

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task A_mail_account_logs_in_only_once_its_address_is_confirmed()
    {
        // The right password is not enough before confirmation: the answer is 1011, not the 1008
        // that a wrong password gets. The second login writes the name as "ann", so it also shows
        // that names match without regard to case.
        await SignUp();
        Assert.Equal(1011, (await Call("/json/login", ("username", "Ann"), ("password", Hashed))).Code);

        await Confirm();
        var login = await Call("/json/login", ("username", "ann"), ("password", Hashed));
        var status = await Call("/json/client/status", bearer: AccessOf(login));

        Assert.Equal(Mail, status.Data!["account"]!["email"]!.GetValue<string>());
        Assert.Empty(status.Data["actions"]!.AsObject());
    }

    /// <summary>
    /// The sign-up before it has taken the name Ann and the default address. The first row repeats
    /// only the name and gets 1002, the second only the address, in other capitals, and gets 2027.
    /// In the third row neither is in use, yet it is refused with 2009, so that code stands for a
    /// different rule.
    /// </summary>
    [Theory]
    [InlineData("Ann", "other@example.org", 1002)]
    [InlineData("Bea", "ANN@example.org", 2027)]
    [InlineData("Al", "al@example.org", 2009)]
    public async Task A_taken_name_or_address_is_refused_with_its_code(string name, string mail, int code)
    {
        await SignUp();
        await Confirm();

        var answer = await SignUp(name, mail);

        Assert.Equal((HttpStatusCode.BadRequest, code), (answer.Status, answer.Code));
    }

    [Fact]
    public async Task A_logged_out_token_and_a_changed_password_no_longer_open_the_account()
    {
        var access = await LoggedIn();
        // Forty characters long and passed on as it stands, since the HTTP calls take the password
        // in the form the client sends and not as the player typed it.
        const string NewHash = "0123456789012345678901234567890123456789";
        Assert.Equal(
            1040,
            (
                await Call(
                    "/json/client/password-change",
                    access,
                    ("password_old", "wrong"),
                    ("password", NewHash),
                    ("password_repeat", NewHash)
                )
            ).Code
        );
        // This succeeds with the same old password, so the refused attempt above has changed
        // nothing. The token outlives the change as well: it is the logout below that ends it,
        // which is why the logout comes before the status check.
        Assert.True(
            (
                await Call(
                    "/json/client/password-change",
                    access,
                    ("password_old", Hashed),
                    ("password", NewHash),
                    ("password_repeat", NewHash)
                )
            ).Success
        );

        Assert.True((await Call("/json/client/logout", bearer: access)).Success);

        Assert.Equal(HttpStatusCode.Unauthorized, (await Call("/login-status", bearer: access)).Status);
        Assert.Equal(1008, (await Call("/json/login", ("username", "Ann"), ("password", Hashed))).Code);
        Assert.True((await Call("/json/login", ("username", "Ann"), ("password", NewHash))).Success);
    }

    [Fact]
    public async Task A_guest_saved_with_an_address_logs_in_with_it_once_it_is_confirmed()
    {
        // Ann's account exists only so that its address is taken when the guest tries to use it
        // below.
        await SignUp();
        await Confirm();
        var guest = server.Adventurer("Brin");
        guest.IsRefused(() => Save(guest, "brin.example.org"));
        guest.IsRefused(() => Save(guest, Mail));

        Save(guest, "brin@example.org").Accepted();
        guest.IsRefused(() => Save(guest, "brin2@example.org"));

        // The HTTP login needs the converted form of the password that Save sent in plain text.
        // The game's AccountLogin further down takes the plain text again, so both ways in must
        // lead to the same stored password.
        var password = ("password", AccountSite.AsClientSends(Password));
        Assert.Equal(1011, (await Call("/json/login", ("username", "Brin"), password)).Code);
        await Confirm();
        var login = await Call("/json/login", ("username", "BRIN@example.org"), password);
        var characters = (await Call("/json/client/characters", bearer: AccessOf(login))).Data!["characters"]!;
        Assert.Equal("Brin", characters[0]!["name"]!.GetValue<string>());
        var again = server.Stranger().Send(RequestNames.AccountLogin, ("name", "Brin"), ("pass", Password));
        Assert.Equal("Brin", again.Single<Login>().Name);
    }

    /// <summary>A saved guest's own bearer tells it whether the account that holds it has confirmed its address.</summary>
    [Fact]
    public async Task A_saved_guest_learns_when_the_address_of_its_account_is_confirmed()
    {
        var (guest, other) = (server.Adventurer("Brin"), server.Adventurer("Cato"));
        Assert.Equal(("", false), SavedStatus(guest));

        Save(guest, "brin@example.org").Accepted();
        Save(other, "cato@example.org").Accepted();
        Assert.Equal(("Brin", false), SavedStatus(guest));
        // Two letters are waiting here and Confirm opens one. The expected result, Cato confirmed
        // and Brin not, depends on it taking the letter sent last, so the order of the two saves
        // matters.
        await Confirm();

        Assert.Equal((("Brin", false), ("Cato", true)), (SavedStatus(guest), SavedStatus(other)));
    }

    /// <summary>
    /// Reads the status with the guest's own bearer. A guest without an account has no account
    /// name, which becomes an empty string here so that the tests can compare plain tuples.
    /// </summary>
    static (string, bool) SavedStatus(Caller guest)
    {
        var saved = guest.Send(RequestNames.AccountSavedStatus).Single<AccountSaved>();
        return (saved.AccountName ?? "", saved.IsConfirmed);
    }

    [Fact]
    public async Task The_reward_for_tying_a_guest_to_an_account_is_paid_once()
    {
        var access = await LoggedIn();
        var uuid = await Uuid(access);
        var (joining, saved) = (server.Adventurer("Brin"), server.Adventurer("Cato"));
        // Read before anything is paid, and only from Brin. It serves as the baseline for Cato
        // too, which holds because both are made by the same helper and start with equal crystals.
        var crystals = joining.Character.Resources.GetValueOrDefault(ResType.RC);

        joining.Send(RequestNames.SsoAddCharacter, ("uuid", uuid), ("token", access)).Accepted();
        // Repeating the request for the same account is accepted, not refused, so only the balance
        // at the end can show that it paid nothing.
        joining.Send(RequestNames.SsoAddCharacter, ("uuid", uuid), ("token", access)).Accepted();
        Save(saved, "cato@example.org").Accepted();
        saved.IsRefused(() => Save(saved, "cato2@example.org"));
        // An account that is deleted sets its characters free, and the next account to take one pays nothing.
        var deleted = await Call(
            "/json/client/delete",
            access,
            ("verifier_type", "credentials"),
            ("verifier_value", Hashed),
            ("verifier_email", Mail)
        );
        Assert.True(deleted.Success);
        await SignUp("Bea", "bea@example.org");
        // Cato's address has not been confirmed either, so more than one link may be waiting.
        // Opening them all confirms Bea's address wherever its letter stands in the list.
        foreach (var link in await site.Letters())
            await site.Page(link);
        var next = AccessOf(await Call("/json/login", ("username", "Bea"), ("password", Hashed)));
        joining.Send(RequestNames.SsoAddCharacter, ("uuid", await Uuid(next)), ("token", next)).Accepted();

        // Brin was added three times, twice to Ann's account and once to Bea's, and Cato was saved
        // once with a second try refused. Both end exactly 50 above the baseline; a reward for
        // each accepted request would leave Brin at 150.
        Assert.Equal(crystals + 50, joining.Character.Resources[ResType.RC]);
        Assert.Equal(crystals + 50, saved.Character.Resources[ResType.RC]);
    }

    [Fact]
    public async Task A_guest_joins_the_account_and_is_played_by_its_token()
    {
        var access = await LoggedIn();
        var guest = server.Adventurer("Brin");
        var uuid = await Uuid(access);
        // The uuid is genuine and only the token is forged, so knowing an account's uuid is not
        // enough to join it. The guest must stay free after the refusal, because the next request
        // joins it with the real token.
        Assert.Equal(
            ErrorCode.LOGIN_SSO_EXPIRED_TOKEN,
            guest.Send(RequestNames.SsoAddCharacter, ("uuid", uuid), ("token", "forged")).Refusal
        );
        guest.Send(RequestNames.SsoAddCharacter, ("uuid", uuid), ("token", access)).Accepted();

        var character = (await Call("/json/client/characters", bearer: access)).Data!["characters"]![0]!;
        // A new caller that has nothing of the guest's own session, only the account's token.
        // SsoLogin picks the character by the id from the HTTP list, after which ordinary requests
        // such as Poll work with that same token.
        var player = new Caller(server, World.Ordinary) { Bearer = access };
        var login = player.Send(
            RequestNames.SsoLogin,
            ("uuid", uuid),
            ("ssoCharacterId", character["id"]!.GetValue<string>())
        );

        Assert.Equal(
            ("Brin", World.Ordinary.Id),
            (character["name"]!.GetValue<string>(), character["server_id"]!.GetValue<int>())
        );
        Assert.Equal("Brin", login.Single<Login>().Name);
        player.Send(RequestNames.Poll).Accepted();
        // A character played through its account cannot be deleted by the game's own request; the
        // HTTP delete calls, which ask for the password and address, are the way to do that.
        Assert.Equal(ErrorCode.LOGIN_SSO_REQUIRED, player.Send(RequestNames.AccountDelete).Refusal);
    }

    [Fact]
    public async Task A_played_character_is_scheduled_and_a_newcomer_goes_at_once()
    {
        var access = await LoggedIn();
        var uuid = await Uuid(access);
        // Adventurer gives a character that counts as played and Guest one that counts as a
        // newcomer. They are added in this order because the test takes ids[0] to be Brin and
        // ids[1] to be Cato.
        server.Adventurer("Brin").Send(RequestNames.SsoAddCharacter, ("uuid", uuid), ("token", access));
        server.Guest("Cato").Send(RequestNames.SsoAddCharacter, ("uuid", uuid), ("token", access));
        var ids = (await Call("/json/client/characters", bearer: access)).Data!["characters"]!
            .AsArray()
            .Select(c => c!["id"]!.GetValue<string>())
            .ToList();
        (string, string?)[] proof =
        [
            ("verifier_type", "credentials"),
            ("verifier_value", Hashed),
            ("verifier_email", Mail),
        ];

        // The password is right and only the address is wrong, so the proof must match in both
        // parts. The code is 1043 here, while a wrong password on an account's deletion gives
        // 1040.
        Assert.Equal(
            1043,
            (
                await Call(
                    $"/json/client/character/{ids[0]}/delete",
                    access,
                    ("verifier_type", "credentials"),
                    ("verifier_value", Hashed),
                    ("verifier_email", "x@example.org")
                )
            ).Code
        );
        var played = await Call($"/json/client/character/{ids[0]}/delete", access, proof);
        var newcomer = await Call($"/json/client/character/{ids[1]}/delete", access, proof);

        // The played character gets a time of deletion and stays in the list until then, while the
        // newcomer is removed at once with code 1530. That is why one entry of the two is left at
        // the end.
        Assert.True(played.Data!["character"]!["delete_at"]!.GetValue<long>() > 0);
        Assert.Equal(1530, newcomer.Json["code"]!.GetValue<int>());
        Assert.Single((await Call("/json/client/characters", bearer: access)).Data!["characters"]!.AsArray());
    }

    [Fact]
    public async Task A_deleted_account_is_gone_and_nothing_secret_is_stored_in_the_clear()
    {
        var access = await LoggedIn();
        Assert.Equal(
            1040,
            (
                await Call(
                    "/json/client/delete",
                    access,
                    ("verifier_type", "credentials"),
                    ("verifier_value", "wrong"),
                    ("verifier_email", Mail)
                )
            ).Code
        );

        Assert.True(
            (
                await Call(
                    "/json/client/delete",
                    access,
                    ("verifier_type", "credentials"),
                    ("verifier_value", Hashed),
                    ("verifier_email", Mail)
                )
            ).Success
        );

        // The name is unknown now, and the answer is the same 1008 that a wrong password gets.
        Assert.Equal(1008, (await Call("/json/login", ("username", "Ann"), ("password", Hashed))).Code);
        // SQLite keeps recent writes in a separate log until they are folded into the main file,
        // so the main file alone could miss a secret. The address is searched for without regard
        // to case, since it might be stored in another form than it was typed.
        var stored = File.ReadAllText(Path.Combine(server.Options.DataFolder, "accounts.db")) + ReadWal();
        Assert.DoesNotContain(Mail, stored, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain(Hashed, stored);
        Assert.DoesNotContain(access, stored);
    }

    [Fact]
    public async Task A_reset_link_works_once_and_ends_every_session()
    {
        var access = await LoggedIn();
        // An address without an account gets the same success as a known one, so the answer does
        // not tell which addresses are registered.
        Assert.True((await Call("/json/reset-password", ("email", "nobody@example.org"))).Success);
        await Call("/json/reset-password", ("email", Mail));
        // The first letter in the list must be the one just asked for; a link from an earlier
        // letter would not lead to the password form.
        var link = (await site.Letters())[0];

        var saved = await Http.PostAsync(link, new FormUrlEncodedContent([new("password", "Abcdefg1")]));
        // The same form is posted twice, so only the used-up link can make the difference. The
        // page's text is what tells the two outcomes apart.
        var again = await Http.PostAsync(link, new FormUrlEncodedContent([new("password", "Abcdefg1")]));

        Assert.Contains("saved", await saved.Content.ReadAsStringAsync());
        Assert.Contains("used", await again.Content.ReadAsStringAsync());
        Assert.Equal(HttpStatusCode.Unauthorized, (await Call("/login-status", bearer: access)).Status);
    }

    [Fact]
    public async Task Too_many_wrong_passwords_lock_the_name_until_the_time_that_the_answer_names()
    {
        await LoggedIn();
        var answers = new List<Reply>();
        for (var attempt = 0; attempt < 5; attempt++)
            answers.Add(await Call("/json/login", ("username", "Ann"), ("password", "wrong")));
        // The lock holds for the name in any capitals and even against the right password. It
        // begins with the fifth wrong try, which is itself answered with 1012.
        var withRightPassword = await Call("/json/login", ("username", "ANN"), ("password", Hashed));

        // The lock lasts 15 * 60 = 900 seconds from the server's clock. The exact comparison works
        // because the test reads and sets that clock itself; moving it on by 901 seconds goes one
        // second past the end of the lock.
        var until = new DateTimeOffset(server.Now).ToUnixTimeSeconds() + 15 * 60;
        Assert.Equal([1008, 1008, 1008, 1008, 1012], answers.Select(answer => answer.Code));
        Assert.Equal(
            (1012, until),
            (withRightPassword.Code, withRightPassword.Json["error"]!["till"]!.GetValue<long>())
        );
        server.Now = server.Now.AddMinutes(15).AddSeconds(1);
        Assert.True((await Call("/json/login", ("username", "Ann"), ("password", Hashed))).Success);
    }

    /// <summary>
    /// Only the first token names the method that stands in the path and has a full-length tail.
    /// The second names another method and the third is too short. Sign-up and login must agree,
    /// since a refused sign-up leaves no account to log in to.
    /// </summary>
    [Theory]
    [InlineData("local-googleplaygames-0123456789abcdef0123", true)]
    [InlineData("local-facebook-0123456789abcdef0123", false)]
    [InlineData("local-googleplaygames-short", false)]
    public async Task A_devices_own_sign_in_opens_only_its_method(string token, bool opens)
    {
        var signUp = await Call("/json/signup/sso/googleplaygames", ("username", "Ann"), ("token", token));
        var login = await Call("/json/login/sso/googleplaygames", ("token", token));

        Assert.Equal((opens, opens), (signUp.Success, login.Success));
    }

    [Fact]
    public async Task An_account_with_a_confirmed_address_keeps_its_password_when_credentials_are_added_again()
    {
        var access = await LoggedIn();
        const string Other = "0123456789012345678901234567890123456789";

        var added = await Call(
            "/json/client/credentials",
            access,
            ("email", "bea@example.org"),
            ("email_repeat", "bea@example.org"),
            ("password", Other),
            ("password_repeat", Other)
        );

        // The new address is free and the repeated fields match, so the refusal comes from the
        // account already having its credentials. The login afterwards shows that the old password
        // was not replaced on the way.
        Assert.Equal(1310, added.Code);
        Assert.True((await Call("/json/login", ("username", "Ann"), ("password", Hashed))).Success);
    }

    /// <summary>
    /// The log file may be absent, since SQLite removes it when the last connection closes cleanly.
    /// An empty string then lets the caller search the main file alone.
    /// </summary>
    string ReadWal() =>
        File.Exists(Path.Combine(server.Options.DataFolder, "accounts.db-wal"))
            ? File.ReadAllText(Path.Combine(server.Options.DataFolder, "accounts.db-wal"))
            : "";

    /// <summary>
    /// Ann is logged in and Bea's address is confirmed. The first row is Ann's own address in other
    /// capitals and gets 1063, not the 2027 for an address that someone else holds. The password
    /// sent is right, so only the address can cause the refusal.
    /// </summary>
    [Theory]
    [InlineData("ANN@example.org", 1063)]
    [InlineData("bea@example.org", 2027)]
    public async Task A_mail_change_to_the_own_or_a_taken_address_is_refused_with_its_code(string mail, int code)
    {
        var access = await LoggedIn();
        await SignUp("Bea", "bea@example.org");
        await Confirm();

        var answer = await Call(
            "/json/client/email-change",
            access,
            ("email", mail),
            ("email_repeat", mail),
            ("password", Hashed)
        );

        Assert.Equal((HttpStatusCode.BadRequest, code), (answer.Status, answer.Code));
    }

    Task<string> LoggedIn() => site.LoggedIn();

    /// <summary>
    /// The plain text that game requests carry. HTTP calls need it passed through
    /// AccountSite.AsClientSends first.
    /// </summary>
    const string Password = "Secret12";

    /// <summary>
    /// Returns the answer unchecked, so that a test can either demand acceptance or hand the call
    /// to IsRefused.
    /// </summary>
    static Answer Save(Caller guest, string mail) =>
        guest.Send(RequestNames.AccountCompleteEmail, ("email", mail), ("pass", Password));

    Task<string> Uuid(string access) => site.Uuid(access);

    Task<Reply> SignUp(string name = "Ann", string mail = Mail) => site.SignUp(name, mail);

    Task Confirm() => site.Confirm();

    static string AccessOf(Reply login) => AccountSite.AccessOf(login);

    Task<Reply> Call(string path, params (string, string?)[] fields) => site.Call(path, null, fields);

    /// <summary>
    /// A plain string as second argument, or the name bearer, selects this overload. With tuples
    /// straight after the path the other one is chosen, which sends no bearer.
    /// </summary>
    Task<Reply> Call(string path, string? bearer, params (string Key, string? Value)[] fields) =>
        site.Call(path, bearer, fields);
}
