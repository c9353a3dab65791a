/*
 * Drives a running local server as an outside program or a foreign web page would, and checks what
 * such a caller gets from the pages under /local, the links in letters, the files in the data
 * folder and the account and game calls. The tests share `site`, which sends the calls and reads
 * the letters, and `server`, which holds the clock, the options and the restart. A page test
 * starts something with a call, takes the link from a letter or from the call's `redirect`, opens
 * or posts to it, and then asks the server again what changed. Helpers such as ResetLink and
 * SignOnAnswered bring a page to one outcome. Their order matters, because opening a page can
 * itself use up a link or a sign-in.
 */
using System.Net;
using static VH.LocalServer.Tests.AccountSite;

namespace VH.LocalServer.Tests;

/// <summary>What other programs and other sites can reach: the local pages, the links, the files and the calls.</summary>
public sealed partial class AccountAttackTests
{
    [Fact]
    public async Task Links_and_the_sign_on_page_name_the_servers_own_address_whatever_host_the_caller_claims()
    {
        await site.LoggedIn();
        (string, string)[] elsewhere = [.. site.AsGame, ("Host", "127.0.0.1:6666")];

        await site.Send("/json/reset-password", null, elsewhere, ("email", Mail));
        var signOn = await site.Send("/json/sso/googleauth", null, elsewhere);

        // Letters come newest first, so index 0 is the reset letter and not the older confirmation
        // from the sign-up.
        Assert.StartsWith($"{site.Url}/local/reset/", (await site.Letters())[0]);
        Assert.StartsWith($"{site.Url}/local/sign-on/", signOn.Data!["redirect"]!.GetValue<string>());
    }

    /// <summary>
    /// The form for a new password needs no key, so any page in the player's browser may post guesses to it: a link
    /// that does not hold is refused before the password is hashed. The player's own link still sets one password
    /// once, also when it is sent several at once.
    /// </summary>
    [Fact]
    public async Task A_guessed_reset_link_costs_no_password_hash_and_the_true_one_sets_one_password()
    {
        await site.LoggedIn();
        await site.Call("/json/reset-password", null, ("email", Mail));
        var link = (await site.Letters())[0];
        var hashes = 0;
        // Hooked in only after the account is logged in, so hashes made by signing up and logging
        // in are not counted. The requests below run at the same time, hence the interlocked
        // increment.
        server.BeforePasswordHashed = () => Interlocked.Increment(ref hashes);
        string[] passwords = ["Abcdefg1", "Abcdefg2", "Abcdefg3", "Abcdefg4"];

        // The guesses carry a password that is good enough to be saved, so a refusal can come only
        // from the link and not from a weak password.
        var guesses = await Task.WhenAll(
            Enumerable.Range(0, 20).Select(guess => SetPassword($"{site.Url}/local/reset/guess-{guess}", passwords[0]))
        );
        // The hook keeps counting during the next step, so the count for the guesses alone has to
        // be copied before the true link is used.
        var guessedHashes = hashes;
        var answers = await Task.WhenAll(passwords.Select(password => SetPassword(link, password)));

        Assert.All(guesses, answer => Assert.Contains("has been used or has expired", answer));
        Assert.Equal(0, guessedHashes);
        // The winner needs one hash. The other three may be refused before or after theirs,
        // depending on how the four requests overlap, so any count from 1 to 4 is right.
        Assert.InRange(hashes, 1, passwords.Length);
        // Task.WhenAll keeps the order of its tasks, so a password's index is also the index of
        // its answer. This works because the four passwords differ. Assert.Single fails on no
        // winner as well as on two, and returns the one it found.
        var saved = Assert.Single(passwords, password =>
            answers[Array.IndexOf(passwords, password)].Contains("is saved")
        );
        // Logging in shows which password the server really holds: if the third was reported as
        // saved, the third must open the account and the other three must not.
        foreach (var password in passwords)
            Assert.Equal(password == saved, (await site.LogIn(AsClientSends(password))).Success);
    }

    /// <summary>The sign-on page opens only at the address that the game was given, and answers only its own form.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("?key=guess")]
    public async Task The_outbox_opens_only_with_the_games_key_and_the_sign_on_page_only_at_its_address(string key)
    {
        // Signed up but left unconfirmed, so that a confirmation link is waiting that the refused
        // outbox page could give away.
        await site.SignUp();
        var id = (await site.Call("/json/sso/googleauth", null)).Data!["id"]!.GetValue<string>();
        // The id is the true one and only the key is missing or wrong, which shows that knowing
        // the id is not enough to open the page.
        var guessed = $"{site.Url}/local/sign-on/{id}{key}";

        var outbox = await Http.GetAsync($"{site.Url}/local/outbox{key}");
        var form = await Http.GetStringAsync(guessed);
        var answer = await Http.PostAsync(guessed, SignOnAnswer("ann@google"));
        var check = await site.Call($"/json/sso/googleauth/check/{id}", null);

        Assert.Equal(HttpStatusCode.Forbidden, outbox.StatusCode);
        Assert.DoesNotContain("/local/confirm/", await outbox.Content.ReadAsStringAsync());
        Assert.Contains("has ended", form);
        Assert.Contains("has ended", await answer.Content.ReadAsStringAsync());
        Assert.False(check.Success);
    }

    /// <summary>
    /// A page answers before it has been sent the body that its caller announced, unless it takes a form and its link
    /// or answer holds, and then one no longer than its own: the caller could send the rest as slowly as the server
    /// allows. A form within its size, sent to a link or an answer that holds nothing, is not waited for either.
    /// </summary>
    [Theory]
    [InlineData("POST /local/outbox", 100_000, HttpStatusCode.Forbidden)]
    [InlineData("GET /local/outbox?key=guess", 100_000, HttpStatusCode.Forbidden)]
    [InlineData("GET /local/confirm/guess", 100_000, HttpStatusCode.OK)]
    [InlineData("POST /local/nowhere", 100_000, HttpStatusCode.OK)]
    [InlineData("POST /local/reset/guess", 500, HttpStatusCode.OK)]
    [InlineData("POST /local/sign-on/guess", 500, HttpStatusCode.OK)]
    [InlineData("POST /local/reset/link", 2_000, HttpStatusCode.RequestEntityTooLarge)]
    public async Task A_page_reads_no_body_before_its_route_and_secret_and_no_longer_form_than_its_own(
        string route,
        int announced,
        HttpStatusCode status
    )
    {
        // One page is served before the deadline starts, so that whatever a first request costs is
        // not counted against it.
        await site.Page("/local/nowhere");
        // Only the last case needs a link that holds: to be refused for its length, a form must
        // first get past the check of its link. The placeholder path is exchanged for the path of
        // a real link, and the method in front of it stays.
        if (route.EndsWith("/link"))
            route = route.Replace("/local/reset/link", new Uri(await ResetLink()).AbsolutePath);
        // A raw socket is used because HttpClient would send a body that matches its
        // Content-Length. Here the head announces, say, 500 bytes and not one of them follows.
        using var caller = new System.Net.Sockets.TcpClient();
        await caller.ConnectAsync(IPAddress.Loopback, server.Server.Port);
        var stream = caller.GetStream();
        var head =
            $"{route} HTTP/1.1\r\nHost: 127.0.0.1:{server.Server.Port}\r\n"
            + $"Content-Type: application/x-www-form-urlencoded\r\nContent-Length: {announced}\r\n\r\n";
        await stream.WriteAsync(System.Text.Encoding.ASCII.GetBytes(head));

        // The server times a body that arrives too slowly out after a few seconds; the answer must come before.
        using var deadline = new CancellationTokenSource(SoonerThanASlowBodyTimesOut);
        // Only the status line is awaited. If the server waits for the body, the token cancels the
        // read and the test fails with that exception instead of reaching the assertion.
        var answer = await new StreamReader(stream).ReadLineAsync(deadline.Token);

        // Keeps the first two words, so "HTTP/1.1 403 Forbidden" is compared as "HTTP/1.1 403" and
        // the reason phrase does not matter.
        Assert.Equal($"HTTP/1.1 {(int)status}", string.Join(' ', answer!.Split(' ')[..2]));
    }

    /// <summary>
    /// Takes an account from sign-up to a reset letter and returns its link. Single throws when
    /// there are two reset letters, so this suits only a server on which no other reset was asked
    /// for.
    /// </summary>
    async Task<string> ResetLink()
    {
        Assert.True((await site.SignUp()).Success);
        await site.Confirm();
        await site.Call("/json/reset-password", null, ("email", Mail));
        return (await site.Letters()).Single(link => link.Contains("/local/reset/"));
    }

    /// <summary>A player who sees only the heading, such as one whose claim another account took, is told the truth.</summary>
    [Theory]
    [InlineData("confirmation", "Address confirmed")]
    [InlineData("confirmation used", "Address not confirmed")]
    [InlineData("confirmation of a claim that another account took", "Address not confirmed")]
    [InlineData("new password", "Password changed")]
    [InlineData("weak password", "Password not changed")]
    [InlineData("reset used", "Password not changed")]
    [InlineData("sign-on allowed", "Sign-in allowed")]
    [InlineData("sign-on denied", "Sign-in denied")]
    [InlineData("sign-on opened a second time", "Sign-in ended")]
    public async Task Every_page_says_its_outcome_in_its_heading(string outcome, string heading)
    {
        // The last arm takes the three sign-on outcomes and any other name, so a new outcome needs
        // an arm of its own above it, or it is played as a sign-on.
        var page = outcome switch
        {
            "confirmation" or "confirmation used" => await Confirmation(isUsedBefore: outcome.EndsWith("used")),
            "confirmation of a claim that another account took" => await ClaimTaken(),
            "new password" or "weak password" => await SetPassword(
                await ResetLink(),
                outcome == "weak password" ? "abc" : "Abcdefg1"
            ),
            "reset used" => await ResetUsed(),
            _ => await SignOnAnswered(outcome),
        };

        Assert.Equal(heading, HeadingOf(page));
    }

    /// <summary>
    /// Opening the link is what confirms the address, without any form, so one earlier visit is
    /// enough to make the second one report failure.
    /// </summary>
    async Task<string> Confirmation(bool isUsedBefore)
    {
        await site.SignUp();
        var link = (await site.Letters())[0];
        if (isUsedBefore)
            await site.Page(link);
        return await site.Page(link);
    }

    /// <summary>
    /// Two accounts claim the same address and the later one confirms it first. The first link has
    /// to be read before the second sign-up, because Mallory's letter then takes index 0.
    /// </summary>
    async Task<string> ClaimTaken()
    {
        await site.SignUp();
        var link = (await site.Letters())[0];
        server.Now += TimeSpan.FromMinutes(1);
        await site.SignUp("Mallory", Mail);
        await site.Confirm();
        return await site.Page(link);
    }

    /// <summary>
    /// The first post changes the password and uses up the link. Opening the link afterwards must
    /// say "Password not changed", as the heading speaks of this visit and not of the earlier one.
    /// </summary>
    async Task<string> ResetUsed()
    {
        var link = await ResetLink();
        await SetPassword(link, "Abcdefg1");
        return await site.Page(link);
    }

    async Task<string> SignOnAnswered(string outcome)
    {
        var signOn = await StartSignOn();
        // This is the one opening that a sign-in allows, so the form's address must be taken from
        // it. The attribute is HTML text and has to be decoded before it can serve as an address.
        var action = WebUtility.HtmlDecode(FormAction().Match(await SignOnPage(signOn)).Groups[1].Value);
        // Opening the page again is the whole step here: nothing is posted, and the second page
        // itself reports the end.
        if (outcome == "sign-on opened a second time")
            return await SignOnPage(signOn);
        var answer = outcome == "sign-on allowed" ? "allow" : "deny";
        using var answered = await Http.PostAsync(
            new Uri(new Uri(signOn.Page), action),
            new FormUrlEncodedContent([new("identity", "ann@google"), new("answer", answer)])
        );
        return await answered.Content.ReadAsStringAsync();
    }

    [Fact]
    public async Task A_sign_on_form_too_long_for_its_page_allows_and_denies_nobody()
    {
        var signOn = await StartSignOn();
        var page = await SignOnPage(signOn);
        var action = new Uri(new Uri(signOn.Page), WebUtility.HtmlDecode(FormAction().Match(page).Groups[1].Value));

        // The long form goes first and to the same sign-in. The short one can then succeed only if
        // the long one neither answered the sign-in nor used it up.
        using var tooLong = await Http.PostAsync(action, SignOnAnswer(new string('x', 1000)));
        using var answered = await Http.PostAsync(action, SignOnAnswer("ann@google"));

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, tooLong.StatusCode);
        Assert.Contains("Allowed", await answered.Content.ReadAsStringAsync());
        Assert.True((await site.Call($"/json/sso/googleauth/check/{signOn.Id}", null)).Success);
    }

    /// <summary>
    /// The third case is a service without a name of its own: it is shown as it was sent, but
    /// HTML-encoded, so its &lt;b&gt; cannot act as a tag in the page.
    /// </summary>
    [Theory]
    [InlineData("googleauth", "Google")]
    [InlineData("steamauth", "Steam")]
    [InlineData("other<b>", "other&lt;b&gt;")]
    public async Task The_sign_on_page_names_the_service_as_the_games_button_does(string method, string named)
    {
        // Encoded for the path, "other<b>" travels as "other%3Cb%3E" and reaches the server as one
        // segment.
        var start = (await site.Call($"/json/sso/{WebUtility.UrlEncode(method)}", null)).Data!;

        var page = await site.Page(start["redirect"]!.GetValue<string>());

        Assert.Contains($"sign you in with <b>{named}</b>", page);
    }

    [Fact]
    public async Task The_player_signs_on_at_the_page_that_the_game_opens()
    {
        var start = (await site.Call("/json/sso/googleauth", null)).Data!;
        var page = start["redirect"]!.GetValue<string>();

        var form = await site.Page(page);
        var action = WebUtility.HtmlDecode(FormAction().Match(form).Groups[1].Value);
        // The action is appended to the site's address as plain text, so it has to be a path that
        // begins with a slash.
        await (await Http.PostAsync(site.Url + action, SignOnAnswer("ann@google"))).Content.ReadAsStringAsync();
        var check = await site.Call($"/json/sso/googleauth/check/{start["id"]!.GetValue<string>()}", null);

        Assert.True(check.Success);
        Assert.Equal("ann@google", check.Data!["identity"]!.GetValue<string>());
        // The whole file is compared: it holds the outbox address and one line break of the
        // platform, and nothing else.
        Assert.Equal(
            server.Server.OutboxUrl + Environment.NewLine,
            File.ReadAllText(Path.Combine(server.Options.DataFolder, GameServer.OutboxAddressFile))
        );
    }

    /// <summary>
    /// Whoever reads the page's address may open it before the player. Her own opening then ends the sign-in, whether
    /// the other one has answered yet or not, and the game learns that it has ended instead of being handed his
    /// identity; until then the game is told that it waits.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_sign_on_page_opened_a_second_time_ends_its_sign_in(bool isAnsweredFirst)
    {
        var signOn = await StartSignOn();
        var check = $"/json/sso/googleauth/check/{signOn.Id}";
        // This first opening plays the stranger's part. The player's own opening comes later and
        // is the second.
        var action = WebUtility.HtmlDecode(FormAction().Match(await SignOnPage(signOn)).Groups[1].Value);
        var form = new Uri(new Uri(signOn.Page), action);
        // Asked before anyone has answered, this shows that a check on an open sign-in only
        // reports that it waits and does not end it.
        var waiting = await site.Call(check, null);
        // In this case the stranger's identity has already been accepted when the player opens the
        // page. The status is checked so that a failed post cannot pass for an answer.
        if (isAnsweredFirst)
            (await Http.PostAsync(form, SignOnAnswer("eve@google"))).EnsureSuccessStatusCode();

        var players = await SignOnPage(signOn);
        // The stranger posts after the player's opening in both cases, so a form that he loaded
        // earlier must have become worthless too.
        var late = await (await Http.PostAsync(form, SignOnAnswer("eve@google"))).Content.ReadAsStringAsync();
        var ended = await site.Call(check, null);

        Assert.Equal(GPAccountErrorCodes.SSO_LOGIN_PENDING, waiting.Code);
        Assert.Contains("has ended", players);
        Assert.Contains("has ended", late);
        Assert.Equal(GPAccountErrorCodes.SSO_LOGIN_ENDED, ended.Code);
        // An ended sign-in may come with no data at all or with data that lacks the token, and
        // both satisfy this.
        Assert.Null(ended.Data?["id_token"]);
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
        // Loosens the key to 0644 and the folder to 0705, so that the restart has something to put
        // right. The address file is left as it was.
        File.SetUnixFileMode(key, Owner | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        File.SetUnixFileMode(
            folder,
            Owner | UnixFileMode.UserExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute
        );

        server.Restart();

        var tightened = (File.GetUnixFileMode(folder), File.GetUnixFileMode(key), File.GetUnixFileMode(address));
        // The folder is 0700, since its owner needs the execute bit to enter it, and both files
        // are 0600. Comparing the second reading with the first shows that a start also repairs
        // modes that were changed in between.
        Assert.Equal((Owner | UnixFileMode.UserExecute, Owner, Owner), fresh);
        Assert.Equal(fresh, tightened);
    }

    /// <summary>
    /// The first two cases lack the game's header, and the last two have it but name a foreign
    /// origin. Browsers send the text "null" as origin for pages without one of their own, such as
    /// sandboxed frames.
    /// </summary>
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
        // The page sends the key too, as if it had it, to show that the game's header and the origin are checked as well.
        (string, string)[] headers =
        [
            server.Key,
            .. hasGameHeader ? FromGame : [],
            .. origin is null ? Array.Empty<(string, string)>() : [("Origin", origin)],
        ];

        var answers = new List<HttpStatusCode>();
        for (var attempt = 0; attempt < Tries; attempt++)
            answers.Add((await site.Send("/json/login", null, headers, ("username", "Ann"), ("password", "x"))).Status);

        Assert.All(answers, status => Assert.Equal(HttpStatusCode.Forbidden, status));
        // The right password still works after all the wrong ones, so the refused calls were not
        // counted as failed attempts.
        Assert.True((await site.LogIn()).Success);
    }

    [Fact]
    public async Task Game_requests_from_a_page_of_another_site_are_refused_and_lock_no_character()
    {
        SavedCato();

        var answers = new List<HttpStatusCode>();
        for (var attempt = 0; attempt < Tries; attempt++)
        {
            // Built anew in each round, because HttpClient refuses to send the same request
            // message twice.
            using var post = new HttpRequestMessage(HttpMethod.Post, $"{site.Url}/req.php")
            {
                Content = new FormUrlEncodedContent([
                    new("method", RequestNames.AccountLogin),
                    new("name", "Cato"),
                    new("pass", "guess"),
                ]),
            };
            post.Headers.Add("Origin", "http://evil.example");
            using var answer = await Http.SendAsync(server.AsGame(post));
            answers.Add(answer.StatusCode);
        }

        Assert.All(answers, status => Assert.Equal(HttpStatusCode.Forbidden, status));
        // A different client with the true password gets in, which it could not if the refused
        // guesses had locked the character.
        server.Stranger().Send(RequestNames.AccountLogin, ("name", "Cato"), ("pass", CatoPassword)).Accepted();
    }

    [Fact]
    public async Task The_sign_on_stand_in_forgets_old_sign_ins_and_tokens_and_keeps_a_bounded_number()
    {
        var allowed = await StartSignOn();
        await AnswerSignOn(allowed, "ann@google");
        var token = (await site.Call($"/json/sso/googleauth/check/{allowed.Id}", null)).Data![
            "id_token"
        ]!.GetValue<string>();
        var signedUp = await site.Call("/json/signup/sso/googleauth", null, ("username", "Ann"), ("token", token));
        // Started before the crowd below and never opened, so it is the oldest open sign-in when
        // the limit is reached. `leftOpen` comes after the crowd and must survive it.
        var pushedOut = await StartSignOn();
        await Parallel.ForEachAsync(
            Enumerable.Range(0, SignInsHeld),
            new ParallelOptions { MaxDegreeOfParallelism = 8 },
            async (_, _) => await StartSignOn()
        );
        var leftOpen = await StartSignOn();
        // Both pages are read before the clock moves, so the end of the older one comes from the
        // number of sign-ins and not from their age.
        var (oldest, newest) = (await SignOnPage(pushedOut), await SignOnPage(leftOpen));

        server.Now += TimeSpan.FromDays(1);

        // Shows that the token was good when it was first used. Without this, the refusal in the
        // last line could come from a token that never worked.
        Assert.True(signedUp.Success);
        Assert.Contains("has ended", oldest);
        Assert.DoesNotContain("has ended", newest);
        Assert.Contains("has ended", await SignOnPage(leftOpen));
        Assert.Equal(1108, (await site.Call("/json/login/sso/googleauth", null, ("token", token))).Code);
    }
}
