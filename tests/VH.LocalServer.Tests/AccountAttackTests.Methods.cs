/*
 * Plays the holder of a stolen access token, refresh token or sign-on page address against a
 * running local server, then the owner, and compares what each is granted. The small helpers post
 * one JSON call and return its reply; the tests chain them, taking the access token out of a login
 * and handing it to the calls that change the account. Ownership is proven by extra form fields: a
 * password, or a verifier type and value that name a sign-in method and its token. Server, site
 * and clock are shared state, so the order of steps matters: addresses are confirmed before they
 * are relied on, and time passes when a test moves server.Now.
 */
using System.Net;
using Microsoft.Data.Sqlite;
using static VH.LocalServer.Tests.AccountSite;

namespace VH.LocalServer.Tests;

/// <summary>What a stolen token buys: a sign-in of the thief's own, a renewal, the sign-on page, a saved guest.</summary>
public sealed partial class AccountAttackTests
{
    /// <summary>A device's own sign-in stand-in: the token names the method and carries the device's secret.</summary>
    const string ThiefsDevice = "local-googleauth-the-thiefs-own-device";
    const string AnnsDevice = "local-googleauth-anns-own-device-here";
    const string FoundingDevice = "local-googleauth-bea-founded-it-here";
    /// <summary>
    /// Names steamauth where FoundingDevice names googleauth, so one account can hold both and a
    /// test can tell by the method which is left.
    /// </summary>
    const string LaterDevice = "local-steamauth-bea-linked-it-later";

    /// <summary>Longer than the sign-on page waits to be opened, and shorter than the sign-in itself lasts.</summary>
    static readonly TimeSpan PageOverdue = TimeSpan.FromMinutes(10);

    /// <summary>As long as a lock lasts.</summary>
    static readonly TimeSpan LockTime = TimeSpan.FromMinutes(15);

    /// <summary>
    /// The proof fields follow the token in the same form. Without them the call rests on the
    /// access token alone, which is all that a thief has.
    /// </summary>
    Task<Reply> Tie(string access, string token, params (string, string?)[] proof) =>
        site.Call("/json/client/sso/googleauth", access, [("token", token), .. proof]);

    /// <summary>
    /// Of another method than Bea's founding sign-in, so tying it does not collide with the
    /// googleauth that her account already has.
    /// </summary>
    const string ThiefsSteam = "local-steamauth-the-thiefs-own-device";
    const string ThiefsMail = "thief@example.org";
    const string BeaMail = "bea@example.org";

    /// <summary>Bea, whose account a device's sign-on made, logged in with it.</summary>
    async Task<string> SignedOnBea()
    {
        // Neither address nor password is given, so FoundingDevice is the one way into this
        // account until a test adds another.
        var signedUp = await site.Call(
            "/json/signup/sso/googleauth",
            null,
            ("username", "Bea"),
            ("token", FoundingDevice)
        );
        Assert.True(signedUp.Success);
        return AccessOf(await LogInWith("googleauth", FoundingDevice));
    }

    Task<Reply> TieSteam(string access, string token, params (string, string?)[] proof) =>
        site.Call("/json/client/sso/steamauth", access, [("token", token), .. proof]);

    /// <summary>
    /// Address and password are each sent twice and equal, so a refusal is not owed to a mismatch
    /// between a field and its repeat.
    /// </summary>
    Task<Reply> AddCredentials(string access, string mail, string password, params (string, string?)[] proof) =>
        site.Call(
            "/json/client/credentials",
            access,
            [("email", mail), ("email_repeat", mail), ("password", password), ("password_repeat", password), .. proof]
        );

    /// <summary>
    /// ProvenBy("googleauth", FoundingDevice) gives verifier_type=googleauth and
    /// verifier_value=that token. The method has to be the one the token itself names.
    /// </summary>
    static (string, string?)[] ProvenBy(string method, string token) =>
        [("verifier_type", method), ("verifier_value", token)];

    /// <summary>
    /// Reads the tied methods from a login's reply, in the reply's order, which the assertions
    /// compare too. It needs a reply with data: a refused login may throw here instead of failing
    /// an assertion.
    /// </summary>
    static IEnumerable<string> MethodsOf(Reply status) =>
        status.Data!["sso"]!.AsArray().Select(method => method!.GetValue<string>());

    /// <summary>
    /// Sends no access token: the device's token is the whole login. The tests expect code 1020
    /// when it is tied to no account.
    /// </summary>
    Task<Reply> LogInWith(string method, string token) =>
        site.Call($"/json/login/sso/{method}", null, ("token", token));

    Task<Reply> DeleteWith(string access, string method, string token) =>
        site.Call("/json/client/delete", access, ("verifier_type", method), ("verifier_value", token));

    [Fact]
    public async Task A_stolen_access_token_ties_no_sign_in_without_the_password()
    {
        // Ann has a password here, so every attempt below lacks something that she could give.
        var stolen = await site.LoggedIn();

        var bare = await Tie(stolen, ThiefsDevice);
        var guesses = new List<int>();
        for (var attempt = 0; attempt < Tries; attempt++)
            guesses.Add((await Tie(stolen, ThiefsDevice, ("password", "wrong"))).Code);
        var deletion = await DeleteWith(stolen, "googleauth", ThiefsDevice);
        // Passes the lock that the guesses brought on, so that the login with the new password at
        // the end is not refused for it.
        server.Now += LockTime;
        await site.Call("/json/reset-password", null, ("email", Mail));
        Assert.Contains("saved", await SetPassword((await site.Letters())[0], "Abcdefg1"));

        Assert.False(bare.Success);
        // Holds for Tries of five: four wrong passwords are answered 1040 and the fifth 1012.
        Assert.Equal([1040, 1040, 1040, 1040, 1012], guesses);
        Assert.False(deletion.Success);
        Assert.Equal(1020, (await LogInWith("googleauth", ThiefsDevice)).Code);
        // The reset page takes the password as typed, while a login takes it in the form that the
        // client sends, hence AsClientSends.
        Assert.True((await site.LogIn(AsClientSends("Abcdefg1"))).Success);
    }

    [Fact]
    public async Task A_sign_in_is_tied_with_the_password_and_stands_in_for_it()
    {
        var access = await site.LoggedIn();

        var tied = await Tie(access, AnnsDevice, ("password", Hashed));
        await site.Call("/json/reset-password", null, ("email", Mail));
        // The reset letter is read from the outbox page before its link is used; it has to name
        // the sign-ins that a new password leaves tied.
        var letter = await site.Page(server.Server.OutboxUrl);
        Assert.Contains("saved", await SetPassword((await site.Letters())[0], "Abcdefg1"));
        var signedIn = await LogInWith("googleauth", AnnsDevice);

        Assert.True(tied.Success);
        Assert.Contains("still sign in with: googleauth.", letter);
        Assert.True(signedIn.Success);
        // Deletion comes last because it uses up the account. The device's token is given where
        // the password would be, which shows that it stands in for it.
        Assert.True((await DeleteWith(AccessOf(signedIn), "googleauth", AnnsDevice)).Success);
    }

    /// <summary>
    /// An account made by a sign-in ties a second one with a fresh token of the first as its proof: the second stands
    /// in for the password as the first does, and a new password leaves both tied.
    /// </summary>
    [Theory]
    [InlineData("reset")]
    [InlineData("password change")]
    public async Task A_sign_in_tied_with_the_founding_ones_proof_stands_in_for_the_password_and_outlasts_a_new_one(
        string how
    )
    {
        var access = await SignedOnBea();
        Assert.True((await TieSteam(access, LaterDevice, ProvenBy("googleauth", FoundingDevice))).Success);
        // The account has no password yet, so its first one is proven by a sign-in it already
        // holds.
        var credentials = await AddCredentials(access, BeaMail, Hashed, ProvenBy("googleauth", FoundingDevice));
        Assert.True(credentials.Success);
        // A reset letter goes to a confirmed address alone, so without this step the reset case
        // would find no letter to follow.
        await site.Confirm();

        // Stays null in the password change case, which reads no letter, and the check of the
        // letter's text is then skipped.
        string? letter = null;
        if (how == "reset")
        {
            await site.Call("/json/reset-password", null, ("email", BeaMail));
            letter = await site.Page(server.Server.OutboxUrl);
            Assert.Contains("saved", await SetPassword((await site.Letters())[0], "Abcdefg1"));
        }
        else
        {
            var changed = await site.Call(
                "/json/client/password-change",
                access,
                ("password_old", Hashed),
                ("password", OtherHashed),
                ("password_repeat", OtherHashed)
            );
            Assert.True(changed.Success);
        }

        var later = await LogInWith("steamauth", LaterDevice);
        Assert.Equal(["googleauth", "steamauth"], MethodsOf(later));
        if (letter is not null)
            Assert.Contains("still sign in with: googleauth, steamauth.", letter);
        // Deletes with the later sign-in rather than the founding one, which shows that the second
        // carries the same weight.
        Assert.True((await DeleteWith(AccessOf(later), "steamauth", LaterDevice)).Success);
    }

    /// <summary>
    /// An account made by a device's sign-on has no password: whoever stole its access token must not tie a sign-in of
    /// his own, give it an address and password of his own, untie the owner's, or delete it. The owner proves each of
    /// these with a fresh token of the sign-in that she holds.
    /// </summary>
    [Fact]
    public async Task A_stolen_access_token_of_an_account_without_a_password_takes_it_over_in_no_way()
    {
        var stolen = await SignedOnBea();

        // The attempts run in order on one account, and each must fail, or it would change what
        // the next one meets. The second offers as proof the very sign-in that it wants tied,
        // which the account does not hold.
        Reply[] attacks =
        [
            await TieSteam(stolen, ThiefsSteam),
            await TieSteam(stolen, ThiefsSteam, ProvenBy("steamauth", ThiefsSteam)),
            await DeleteWith(stolen, "steamauth", ThiefsSteam),
            await AddCredentials(stolen, ThiefsMail, OtherHashed),
            await site.Call("/json/client/sso/googleauth/remove", stolen),
            await site.Call("/json/client/sso/googleauth/remove", stolen, ("password", OtherHashed)),
        ];
        // Looking two days later also catches a change that an attack had left waiting and that
        // took effect in the meantime.
        server.Now += TimeSpan.FromDays(2);
        var thief = await LogInWith("steamauth", ThiefsSteam);
        var owner = await LogInWith("googleauth", FoundingDevice);
        var outbox = await site.Page(server.Server.OutboxUrl);

        Assert.All(attacks, attack => Assert.False(attack.Success));
        Assert.Equal(1020, thief.Code);
        Assert.Equal(["googleauth"], MethodsOf(owner));
        // An empty address and no pending actions show that the refused credentials left no trace
        // on the account, not even a claim awaiting confirmation.
        Assert.Equal("", owner.Data!["account"]!["email"]!.GetValue<string>());
        Assert.Empty(owner.Data!["actions"]!.AsObject());
        Assert.DoesNotContain(ThiefsMail, outbox);
        var access = AccessOf(owner);
        // The same kinds of call now succeed with the founding token added, so the refusals above
        // were for want of proof and not because the calls cannot work.
        var tied = await TieSteam(access, LaterDevice, ProvenBy("googleauth", FoundingDevice));
        var credentials = await AddCredentials(access, BeaMail, Hashed, ProvenBy("googleauth", FoundingDevice));
        Assert.Equal((true, true), (tied.Success, credentials.Success));
        Assert.True((await DeleteWith(access, "steamauth", LaterDevice)).Success);
    }

    /// <summary>
    /// Whatever proves the owner, the last sign-in of an account is not untied while its password opens nothing: that
    /// would lock her out for good. Once the address is confirmed, the password is a way in of its own.
    /// </summary>
    [Fact]
    public async Task The_last_way_into_an_account_is_never_untied()
    {
        // Walks the account through its ways in: googleauth alone, both, steamauth alone,
        // steamauth with an unconfirmed password, and at last the password alone.
        var access = await SignedOnBea();
        var byDevice = ProvenBy("googleauth", FoundingDevice);

        var onlySignIn = await Untie(access, "googleauth", byDevice);
        Assert.True((await TieSteam(access, LaterDevice, byDevice)).Success);
        var oneOfTwo = await Untie(access, "googleauth", byDevice);
        var lastOfTwo = await Untie(access, "steamauth", ProvenBy("steamauth", LaterDevice));
        // Proven by steamauth because googleauth was untied two steps before and proves nothing
        // any more.
        Assert.True((await AddCredentials(access, BeaMail, Hashed, ProvenBy("steamauth", LaterDevice))).Success);
        // The password is right and still the answer is 1009: until its address is confirmed it
        // opens no login, so steamauth counts as the last way in.
        var whileTheAddressWaits = await Untie(access, "steamauth", ("password", Hashed));
        await site.Confirm();
        var once = await Untie(access, "steamauth", ("password", Hashed));

        Assert.Equal((HttpStatusCode.Conflict, 1009), (onlySignIn.Status, onlySignIn.Code));
        Assert.True(oneOfTwo.Success);
        Assert.Equal((1009, 1009), (lastOfTwo.Code, whileTheAddressWaits.Code));
        Assert.True(once.Success);
        var login = await site.Call("/json/login", null, ("username", BeaMail), ("password", Hashed));
        // The login by address works with no method left, so the account was not locked by the
        // last untying.
        Assert.Empty(MethodsOf(login));
    }

    /// <summary>
    /// The method to untie stands in the path and the proof in the form, so one method can be
    /// untied on the proof of another.
    /// </summary>
    Task<Reply> Untie(string access, string method, params (string, string?)[] proof) =>
        site.Call($"/json/client/sso/{method}/remove", access, proof);

    /// <summary>The password given with an address that waits for its confirmation proves the account already.</summary>
    [Fact]
    public async Task A_password_whose_address_waits_for_its_confirmation_is_replaced_only_by_whoever_knows_it()
    {
        var access = await SignedOnBea();
        Assert.True((await AddCredentials(access, BeaMail, Hashed, ProvenBy("googleauth", FoundingDevice))).Success);

        // Three attempts that do not know the waiting password: with no proof, and twice with the
        // founding device's token, which was enough before a password existed.
        var replaced = await AddCredentials(access, ThiefsMail, OtherHashed);
        var byDevice = await AddCredentials(access, ThiefsMail, OtherHashed, ProvenBy("googleauth", FoundingDevice));
        var tied = await TieSteam(access, ThiefsSteam, ProvenBy("googleauth", FoundingDevice));
        // Carries no verifier fields: the password sent is the one already set, and that is the
        // proof for moving to another address.
        var byOwner = await AddCredentials(access, "bea.new@example.org", Hashed);
        await site.Confirm();

        Assert.Equal((1040, 1040), (replaced.Code, byDevice.Code));
        Assert.False(tied.Success);
        Assert.True(byOwner.Success);
        Assert.Equal(1008, (await site.Call("/json/login", null, ("username", "Bea"), ("password", OtherHashed))).Code);
        var login = await site.Call("/json/login", null, ("username", "bea.new@example.org"), ("password", Hashed));
        Assert.True(login.Success);
        // Lists googleauth alone, so the attempt to tie steamauth left nothing behind.
        Assert.Equal(["googleauth"], MethodsOf(login));
    }

    [Fact]
    public async Task A_sign_in_kept_from_before_they_were_told_apart_signs_in_but_stands_in_for_no_password()
    {
        var access = await site.LoggedIn();
        Assert.True((await Tie(access, AnnsDevice, ("password", Hashed))).Success);
        // The server is stopped before its database is altered, and Pooling=False closes the file
        // with the connection, so that the restart finds it free.
        server.Server.Dispose();
        using (
            var old = new SqliteConnection(
                $"Data Source={Path.Combine(server.Options.DataFolder, "accounts.db")};Pooling=False"
            )
        )
        {
            old.Open();
            using var command = old.CreateCommand();
            // Leaves a book that does not say which sign-ins were tied with proof; the restarted
            // server has to open it and treat AnnsDevice as unproven.
            command.CommandText = "ALTER TABLE methods DROP COLUMN proven";
            command.ExecuteNonQuery();
        }
        server.Restart();

        var signedIn = await LogInWith("googleauth", AnnsDevice);
        var deletion = await DeleteWith(AccessOf(signedIn), "googleauth", AnnsDevice);
        await site.Call("/json/reset-password", null, ("email", Mail));
        Assert.Contains("saved", await SetPassword((await site.Letters())[0], "Abcdefg1"));

        Assert.True(signedIn.Success);
        Assert.False(deletion.Success);
        // The new password has untied the unproven sign-in, whereas one tied with the password
        // outlasts a reset.
        Assert.Equal(1020, (await LogInWith("googleauth", AnnsDevice)).Code);
    }

    [Fact]
    public async Task A_refresh_token_used_twice_ends_the_whole_session_that_it_was_stolen_from()
    {
        await site.SignUp();
        await site.Confirm();
        var login = await site.LogIn();
        var renewed = await Renew(RefreshOf(login));
        // A game opened with the renewed access token, to see that the end of the session reaches
        // play as well as the web calls.
        var thief = await Playing(AccessOf(renewed));

        // The first refresh token was spent by the renewal above. Using it again is what ends the
        // session, whichever of the two holders does so.
        var again = await Renew(RefreshOf(login));

        Assert.Equal(HttpStatusCode.Unauthorized, again.Status);
        Assert.Equal(HttpStatusCode.Unauthorized, (await site.Call("/login-status", AccessOf(renewed))).Status);
        Assert.Equal(HttpStatusCode.Unauthorized, (await Renew(RefreshOf(renewed))).Status);
        Assert.Equal(ErrorCode.SESSION_ENDED, thief.Send(RequestNames.Poll).Refusal);
        // Logging in with the password still works: the session is ended, not the account.
        Assert.True((await site.LogIn()).Success);
    }

    [Fact]
    public async Task The_sign_on_page_opens_once_by_its_own_address_which_opens_nothing_else()
    {
        var start = (await site.Call("/json/sso/googleauth", null)).Data!;
        var (id, page) = (start["id"]!.GetValue<string>(), start["redirect"]!.GetValue<string>());
        // The last segment of the page's address, so ".../abc" gives "abc". It is tried below as
        // the key of the outbox, which must refuse it.
        var capability = page[(page.LastIndexOf('/') + 1)..];

        var form = await site.Page(page);
        var outbox = await Http.GetAsync($"{site.Url}/local/outbox?key={capability}");
        // The address sits in an HTML attribute, where an ampersand is written as an entity, so it
        // is decoded before the form is posted to it.
        var action = WebUtility.HtmlDecode(FormAction().Match(form).Groups[1].Value);
        using var answered = await Http.PostAsync(site.Url + action, SignOnAnswer("ann@google"));
        var check = await site.Call($"/json/sso/googleauth/check/{id}", null);
        // The page was spent when it was first opened, yet the form from that opening could still
        // be answered.
        var again = await site.Page(page);

        Assert.DoesNotContain(server.Server.PagesKey, page);
        Assert.DoesNotContain(id, page);
        Assert.Contains("<b>Google</b>", form);
        Assert.Contains("has ended", again);
        Assert.Equal(HttpStatusCode.Forbidden, outbox.StatusCode);
        Assert.DoesNotContain(server.Server.PagesKey, form);
        Assert.Contains("Allowed", await answered.Content.ReadAsStringAsync());
        Assert.True(check.Success);
    }

    [Fact]
    public async Task A_sign_on_page_left_unopened_for_long_opens_no_more()
    {
        var page = (await site.Call("/json/sso/googleauth", null)).Data!["redirect"]!.GetValue<string>();

        // Nobody has opened the page so far, so it is the time alone that ends it.
        server.Now += PageOverdue;

        Assert.Contains("has ended", await site.Page(page));
    }

    [Fact]
    public async Task Deleting_the_account_ends_the_saved_characters_game_and_its_own_password_opens_it_no_more()
    {
        // This session of the saved character stays open through the deletion, so that its next
        // poll can show that it was ended.
        var cato = SavedCato();
        await site.Confirm();
        var password = AsClientSends(CatoPassword);
        var login = await site.Call("/json/login", null, ("username", "Cato"), ("password", password));

        var deleted = await site.Call(
            "/json/client/delete",
            AccessOf(login),
            ("verifier_type", "credentials"),
            ("verifier_value", password),
            ("verifier_email", CatoMail)
        );

        Assert.True(deleted.Success);
        Assert.Equal(ErrorCode.SESSION_ENDED, cato.Send(RequestNames.Poll).Refusal);
        // Tries the game's own login, with the password as typed, since the character must not
        // outlive the account by that way either.
        Assert.Equal(
            ErrorCode.LOGIN_PASSWORD_INCORRECT,
            server.Stranger().Send(RequestNames.AccountLogin, ("name", "Cato"), ("pass", CatoPassword)).Refusal
        );
    }
}
