/*
 * Opens something with an account, such as a second session, a game, a push socket or a reset
 * link, then ends the session or changes the password or address, and tries the opened thing
 * again. Account calls show the end as 401, game requests as SESSION_ENDED, and reset pages by
 * their text. Several tests also check what has to survive, since a server that simply ended
 * everything would otherwise pass. Links and tokens are taken before the change, because
 * afterwards they could not be had or would no longer be the newest.
 */
using System.Net;
using System.Net.WebSockets;
using static VH.LocalServer.Tests.AccountSite;

namespace VH.LocalServer.Tests;

/// <summary>How the end of a session, a new password and a reset end what was opened with the old ones.</summary>
public sealed partial class AccountAttackTests
{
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
        // The session that made the change goes on. Only the other one is thrown out.
        Assert.Equal(HttpStatusCode.OK, (await site.Call("/login-status", changer)).Status);
        Assert.Equal(HttpStatusCode.Unauthorized, (await site.Call("/login-status", AccessOf(stolen))).Status);
        // The refresh token is tried as well, because a session that could still renew itself
        // would soon have a working access token again.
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

        // The game is already running when the session ends, so the poll below shows what happens
        // to an open game and not to a new login.
        await End(end, login);

        var poll = player.Send(RequestNames.Poll);
        // A renewal and a change made in this same session must leave the game running, so the
        // refusal is expected in only three of the five cases.
        Assert.Equal(endsGame, poll.IsRefused);
        if (endsGame)
            Assert.Equal(ErrorCode.SESSION_ENDED, poll.Refusal);
    }

    /// <summary>
    /// Public and static, as xUnit requires of a member from which a theory takes its rows.
    /// </summary>
    public static TheoryData<string> PasswordCalls => ["password-change", "email-change", "delete", "sso-remove"];

    [Fact]
    public async Task A_reset_makes_the_other_reset_links_void()
    {
        await site.LoggedIn();
        await site.Call("/json/reset-password", null, ("email", Mail));
        await site.Call("/json/reset-password", null, ("email", "nobody@example.org"));
        server.Now += TimeSpan.FromMinutes(1);
        await site.Call("/json/reset-password", null, ("email", Mail));
        // Newest first: index 0 is the second reset, index 1 the first reset and index 2 the
        // confirmation.
        var letters = await site.Letters();

        var used = await SetPassword(letters[0], "Abcdefg1");
        // Another password that is good enough, so that only the link can be the reason for the
        // refusal.
        var older = await SetPassword(letters[1], "Hijklmn2");

        // The confirmation and the two resets: the letter to nobody was taken back.
        Assert.Equal(3, letters.Count);
        Assert.Contains("saved", used);
        Assert.Contains("used or has expired", older);
    }

    [Theory]
    [InlineData("password change")]
    [InlineData("new address")]
    public async Task A_password_change_or_a_new_address_makes_the_reset_links_void(string change)
    {
        var access = await site.LoggedIn();
        await site.Call("/json/reset-password", null, ("email", Mail));
        // Read before the change, because the letter that confirms a new address would otherwise
        // stand at index 0.
        var reset = (await site.Letters())[0];

        if (change == "password change")
            Assert.True((await ChangePassword(access)).Success);
        else
        {
            var asked = await site.Call(
                "/json/client/email-change",
                access,
                ("email", NewMail),
                ("email_repeat", NewMail),
                ("password", Hashed)
            );
            Assert.True(asked.Success);
            // Asking does not yet change the address. It takes confirming the letter to bring the
            // new one into force.
            await site.Confirm();
        }

        Assert.Contains("used or has expired", await SetPassword(reset, "Abcdefg1"));
    }

    /// <summary>
    /// A reset letter leads to the game's port, which another program may hold while the game is closed, and so hear
    /// the link that the player follows. Once the game runs again, that link is void: its page says so and asks for
    /// another, and its form changes nothing, neither the password, nor a session, nor a sign-in that was tied without
    /// the password.
    /// </summary>
    [Fact]
    public async Task A_reset_link_overheard_while_the_game_was_closed_is_void_once_it_runs_again()
    {
        var access = await site.LoggedIn();
        Assert.True((await Tie(access, AnnsDevice, ("password", Hashed))).Success);
        await site.Call("/json/reset-password", null, ("email", Mail));
        // The server that starts again takes another port.
        var overheard = new Uri((await site.Letters())[0]).AbsolutePath;
        // Marks the stored sign-in methods as tied without the password, which makes them the kind
        // that a reset could remove. The data is edited between stop and start, while no server is
        // running on it.
        server.Restart(whileStopped: () => StoredIn(server.Options.DataFolder, "UPDATE methods SET proven = 0"));

        var page = await site.Page(overheard);
        var answer = await SetPassword(site.Url + overheard, "Abcdefg1");

        Assert.All([page, answer], said =>
        {
            Assert.Equal("Password not changed", HeadingOf(said));
            Assert.Contains("This link is no longer good.", said);
            Assert.Contains("Ask the game for a new one", said);
        });
        // From here on, what the overheard form must not have touched: the session opened before
        // the restart, the tied sign-in and the old password.
        Assert.Equal(HttpStatusCode.OK, (await site.Call("/login-status", access)).Status);
        Assert.True((await LogInWith("googleauth", AnnsDevice)).Success);
        Assert.True((await site.LogIn()).Success);
        Assert.False((await site.LogIn(AsClientSends("Abcdefg1"))).Success);
    }

    [Fact]
    public async Task A_session_that_ends_hangs_up_its_push_socket_and_its_token_opens_no_other()
    {
        var access = await site.LoggedIn();
        var player = await Playing(access);
        var token = player.Send(RequestNames.AccountStartSession).Single<SocketConnectionUpdate>().SessionToken;
        // Connected before the logout, so that there is an open socket to hang up.
        using var listening = await Listen(token);

        Assert.True((await site.Call("/json/client/logout", access)).Success);

        using var patience = new CancellationTokenSource(GenerousWait);
        // The very next message must be the close. The time limit turns a socket that stays open
        // into a failure instead of an endless wait.
        var hangUp = await listening.ReceiveAsync(new byte[64], patience.Token);
        Assert.Equal(WebSocketMessageType.Close, hangUp.MessageType);
        // The same token opened a socket a moment ago, so the failed connection is due to the
        // logout.
        await Assert.ThrowsAsync<WebSocketException>(() => Listen(token));
    }

    [Theory]
    [InlineData("password change")]
    [InlineData("reset")]
    public async Task A_new_password_ends_the_saved_characters_game_and_its_old_password_opens_it_no_more(string how)
    {
        var cato = SavedCato();
        await site.Confirm();

        if (how == "reset")
        {
            await site.Call("/json/reset-password", null, ("email", CatoMail));
            // The saved password is checked here, because the assertions below mean nothing if the
            // reset did not happen.
            Assert.Contains("saved", await SetPassword((await site.Letters())[0], "Abcdefg1"));
        }
        else
        {
            await ChangeCatosPassword();
        }

        Assert.Equal(ErrorCode.SESSION_ENDED, cato.Send(RequestNames.Poll).Refusal);
        // A fresh client is refused for its password and not for an ended session, so the
        // character is still there and only its password has changed.
        Assert.Equal(
            ErrorCode.LOGIN_PASSWORD_INCORRECT,
            server.Stranger().Send(RequestNames.AccountLogin, ("name", "Cato"), ("pass", CatoPassword)).Refusal
        );
    }
}
