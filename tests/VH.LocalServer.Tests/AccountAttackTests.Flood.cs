/*
 * Runs repeated logins, account creations, sign-ins and letter requests against a test server and
 * checks what it refuses, keeps and forgets. Most tests use the shared server and site; those that
 * need a small guard or an older database start a server of their own and pass their own site to
 * the calls. Answers are told apart by code: 1008 for a failed login, 1012 for a lock, 4000 for
 * too many accounts, 1108 for a token no longer kept. Time limits are crossed by stepping the
 * server's Now, so requests between two steps share a minute. Where an answer cannot show what is
 * stored, the rows of the database are counted.
 */
using Microsoft.Data.Sqlite;
using static VH.LocalServer.Tests.AccountSite;

namespace VH.LocalServer.Tests;

/// <summary>Floods that would make the server forget a lock, tell who has an account, or fill the disk.</summary>
public sealed partial class AccountAttackTests
{
    /// <summary>More accounts than anybody makes in a minute by hand.</summary>
    const int AccountsPerMinute = 30;

    /// <summary>Letters of one kind that an account is sent in an hour, at most one a minute.</summary>
    const int LettersPerHour = 5;

    /// <summary>The letters that the outbox keeps of each account.</summary>
    const int LettersKept = 10;

    /// <summary>
    /// Ann's lock must outlast failed logins by more names than the guard has places for. Her right
    /// password is the probe: it would be accepted as soon as the lock was forgotten.
    /// </summary>
    [Fact]
    public async Task Failed_logins_of_sign_on_accounts_without_a_password_cannot_push_a_lock_out_of_the_guard()
    {
        // Eight places against twenty names: if each failed login took a place by pushing out an
        // older entry, Ann's lock would be gone well before the loop ends.
        using var small = new TestServer(adjust: options => options with { GuardedNames = 8 });
        var flooded = new AccountSite(small);
        await flooded.SignUp();
        await flooded.Confirm();
        await LockAnn(flooded);

        // Ann and these twenty make 21 accounts, within the 30 of a minute, so the limit on new
        // accounts does not cut the flood short.
        for (var number = 0; number < 20; number++)
        {
            var name = $"Flood{number}";
            await flooded.Call(
                "/json/signup/sso/googleauth",
                null,
                ("username", name),
                ("token", $"local-googleauth-made-up-device-{number:D4}")
            );
            // These accounts were made by a sign-on token and have no password, so whatever is
            // sent here fails.
            await flooded.Call("/json/login", null, ("username", name), ("password", "x"));
        }

        Assert.Equal(1012, (await flooded.LogIn()).Code);
    }

    /// <summary>
    /// Ann's lock and one wrong try each for Bea, Cid and Dag fill the four places, so Eve comes as
    /// a fifth name. She must still be locked at her fifth guess, without costing Ann her lock or
    /// Bea her count.
    /// </summary>
    [Fact]
    public async Task A_full_guard_forgets_no_lock_and_no_count_and_holds_the_guesses_of_newcomers_back()
    {
        using var small = new TestServer(adjust: options => options with { GuardedNames = 4 });
        var full = new AccountSite(small);
        string[] others = ["Bea", "Cid", "Dag", "Eve"];
        await full.SignUp();
        await full.Confirm();
        foreach (var name in others)
            await full.SignUp(name, $"{name.ToLowerInvariant()}@example.org");
        await LockAnn(full);
        foreach (var name in others[..3])
            await full.Call("/json/login", null, ("username", name), ("password", "wrong"));

        var guesses = new List<int>();
        for (var attempt = 0; attempt < Tries; attempt++)
            guesses.Add((await full.Call("/json/login", null, ("username", "Eve"), ("password", "wrong"))).Code);
        // The right password shows that Eve is really locked: a guard that had merely run out of
        // room would let her in here.
        var eve = await full.Call("/json/login", null, ("username", "Eve"), ("password", Hashed));
        var ann = await full.LogIn();
        var bea = new List<int>();
        // Starts at 1 because Bea's first wrong try was spent while the guard was filled. Four
        // more make five, so the last of them is told the lock; had her count been forgotten, all
        // four would answer 1008.
        for (var attempt = 1; attempt < Tries; attempt++)
            bea.Add((await full.Call("/json/login", null, ("username", "Bea"), ("password", "wrong"))).Code);

        Assert.Equal([1008, 1008, 1008, 1008, 1012], guesses);
        Assert.Equal((1012, 1012), (eve.Code, ann.Code));
        Assert.Equal([1008, 1008, 1008, 1012], bea);
    }

    /// <summary>
    /// An attacker with accounts of his own fills the guard with wrong passwords and guesses at one more: that locks
    /// nobody but his own accounts, and the player's first guesses are counted as her own.
    /// </summary>
    [Fact]
    public async Task Guesses_at_the_attackers_own_accounts_in_a_full_guard_lock_no_other_account_out()
    {
        using var small = new TestServer(adjust: options => options with { GuardedNames = 4 });
        var full = new AccountSite(small);
        string[] own = ["Bea", "Cid", "Dag", "Eve", "Fay"];
        await full.SignUp();
        await full.Confirm();
        foreach (var name in own)
            await full.SignUp(name, $"{name.ToLowerInvariant()}@example.org");
        // One wrong try each for the first four names fills the guard and leaves Fay, the fifth,
        // outside it, as Ann is too.
        foreach (var name in own[..4])
            await full.Call("/json/login", null, ("username", name), ("password", "wrong"));
        for (var attempt = 0; attempt < Tries; attempt++)
            await full.Call("/json/login", null, ("username", "Fay"), ("password", "wrong"));

        // Neither Ann nor Fay has a place in the guard. If names without one shared a single
        // count, Fay's five tries would have spent it and Ann's right password would be refused.
        var ann = await full.LogIn();
        // Ann's guesses must start from nothing: four answers of 1008 and the lock at the fifth.
        // An earlier 1012 would mean that some of Fay's tries were counted as hers.
        var guesses = new List<int>();
        for (var attempt = 0; attempt < Tries; attempt++)
            guesses.Add((await full.LogIn("wrong")).Code);

        Assert.True(ann.Success);
        Assert.Equal([1008, 1008, 1008, 1008, 1012], guesses);
        Assert.Equal(1012, (await full.LogIn()).Code);
    }

    /// <summary>
    /// Numbers 0 to 29 fill the minute, and the next account is refused whether it is made by a
    /// sign-on token or by a sign-up with an address, since both draw on one count. A minute later
    /// there is room again.
    /// </summary>
    [Fact]
    public async Task Making_accounts_is_limited_per_minute()
    {
        var made = new List<bool>();
        for (var number = 0; number < AccountsPerMinute; number++)
            made.Add((await MadeUpSignOn(number)).Success);
        var oneTooMany = await MadeUpSignOn(AccountsPerMinute);
        var byMail = await site.SignUp();
        server.Now += TimeSpan.FromMinutes(1);
        var nextMinute = await MadeUpSignOn(AccountsPerMinute + 1);

        Assert.All(made, Assert.True);
        Assert.Equal((4000, 4000), (oneTooMany.Code, byMail.Code));
        Assert.True(nextMinute.Success);
    }

    /// <summary>A guest saved from the game makes an account too, which a program can do by the thousand.</summary>
    [Fact]
    public async Task A_guest_save_makes_an_account_only_within_the_limit_and_counts_towards_it()
    {
        // One fewer than the limit, so that Cato's save is the thirtieth account. The sign-on
        // after it is refused only if that save was counted.
        for (var number = 0; number < AccountsPerMinute - 1; number++)
            Assert.True((await MadeUpSignOn(number)).Success);
        SavedCato();
        var oneTooMany = await MadeUpSignOn(AccountsPerMinute);
        var dag = server.Adventurer("Dag");
        var refused = dag.Send(RequestNames.AccountCompleteEmail, ("email", "dag@example.org"), ("pass", CatoPassword));
        // Asked before the clock moves: a refused save must leave no account behind that holds the
        // guest's name.
        var isDagFree = (await site.Call("/json/check/username", null, ("username", "Dag"))).Success;
        server.Now += TimeSpan.FromMinutes(1);

        Assert.Equal(4000, oneTooMany.Code);
        Assert.Equal(("too_many_accounts", true), (RefusalOf(refused), isDagFree));
        // The same guest repeats the same save once the minute is over, so the refusal cost her
        // neither her game nor her name.
        dag.Send(RequestNames.AccountCompleteEmail, ("email", "dag@example.org"), ("pass", CatoPassword)).Accepted();
    }

    /// <summary>
    /// Sign-ins with made-up identities by the thousand keep no more tokens than sign-ins are kept, and a collected
    /// token lasts the minutes that the game needs it for, not the day that an access token lasts.
    /// </summary>
    [Fact]
    public async Task Sign_on_tokens_made_by_the_thousand_are_kept_as_few_as_sign_ins_and_for_minutes()
    {
        // Collected before the flood starts, so that it is surely the oldest. The SignInsHeld
        // sign-ins that follow are enough to push it out, whatever order the parallel ones finish
        // in.
        var oldest = await CollectedToken("first@google");
        await Parallel.ForEachAsync(
            Enumerable.Range(0, SignInsHeld),
            new ParallelOptions { MaxDegreeOfParallelism = 8 },
            async (number, _) => await CollectedToken($"made-up-{number}@google")
        );
        var newest = await CollectedToken("ann@google");

        var pushedOut = await LogInWith("googleauth", oldest);
        var signedUp = await site.Call("/json/signup/sso/googleauth", null, ("username", "Ann"), ("token", newest));
        server.Now += TimeSpan.FromMinutes(5);
        // The token already made Ann's account and still logs in five minutes later, so using it
        // does not end it. At twenty minutes it is refused by age alone, as no sign-in came after
        // it to push it out.
        var whileNeeded = await LogInWith("googleauth", newest);
        server.Now += TimeSpan.FromMinutes(15);
        var later = await LogInWith("googleauth", newest);

        Assert.Equal(1108, pushedOut.Code);
        Assert.True(signedUp.Success);
        Assert.True(whileNeeded.Success);
        Assert.Equal(1108, later.Code);
    }

    /// <summary>
    /// Goes through a whole sign-in and returns its token. The sign-in must be answered before it
    /// is checked: until then the check says only that it is pending and holds no token to read.
    /// </summary>
    async Task<string> CollectedToken(string identity)
    {
        var signOn = await StartSignOn();
        await AnswerSignOn(signOn, identity);
        return (await site.Call($"/json/sso/googleauth/check/{signOn.Id}", null)).Data!["id_token"]!.GetValue<string>();
    }

    /// <summary>
    /// The number makes both the name and the token: 7 gives Maker7 and a token ending in 0007.
    /// Pass a number not used before in the test, or the call asks for a name that may be taken.
    /// </summary>
    Task<Reply> MadeUpSignOn(int number) =>
        site.Call(
            "/json/signup/sso/googleauth",
            null,
            ("username", $"Maker{number}"),
            ("token", $"local-googleauth-made-up-device-{number:D4}")
        );

    /// <summary>
    /// Each case is turned into a login name by the switch in the test below. "no password" has no
    /// arm of its own and falls to the default, Bea, so a case added here without an arm would
    /// silently test her again.
    /// </summary>
    public static TheoryData<string> LoginsThatFail =>
        ["wrong password", "unknown name", "unknown address", "no password"];

    /// <summary>
    /// Each by a name costs the same hash, so that no answer comes sooner for a name that nobody holds; each by an
    /// address costs as many as a login by any address, whoever holds it or waits for it.
    /// </summary>
    [Theory]
    [MemberData(nameof(LoginsThatFail))]
    public async Task Every_failed_login_hashes_the_password_as_often_as_any_other_by_a_name_or_an_address(string login)
    {
        await site.LoggedIn();
        await site.Call(
            "/json/signup/sso/googleauth",
            null,
            ("username", "Bea"),
            ("token", "local-googleauth-bea-device-0001")
        );
        // Counting starts after the accounts are made, so that the hashes of the setup are left
        // out. Interlocked keeps the count right whichever thread the hook runs on.
        var hashes = 0;
        server.BeforePasswordHashed = () => Interlocked.Increment(ref hashes);
        var name = login switch
        {
            "wrong password" => "Ann",
            "unknown name" => "Nobody",
            "unknown address" => "nobody@example.org",
            _ => "Bea",
        };

        var answer = await site.Call("/json/login", null, ("username", name), ("password", Hashed + "x"));

        // Nobody holds the unknown address, yet its login must cost the full AddressTries hashes;
        // a smaller number would let the time of an answer tell which addresses are in use.
        Assert.Equal((1008, login == "unknown address" ? AddressTries : 1), (answer.Code, hashes));
    }

    /// <summary>
    /// Fifty requests of each kind over ten minutes. A limit by the minute alone would let ten
    /// letters of a kind through, so five shows that the hourly limit holds as well.
    /// </summary>
    [Fact]
    public async Task Resets_and_resends_write_a_letter_an_account_a_minute_and_a_few_an_hour_and_answer_alike()
    {
        await site.LoggedIn();
        await site.SignUp("Bea", "bea@example.org");
        var answers = new HashSet<string>();
        // Keeps the whole answer as text in a set, so one entry at the end means that a known
        // address, an unknown one and a waiting name were answered word for word alike.
        async Task Ask(string path, params (string, string?)[] fields) =>
            answers.Add((await site.Call(path, null, fields)).Json.ToJsonString());

        for (var minute = 0; minute < 2 * LettersPerHour; minute++)
        {
            for (var request = 0; request < 5; request++)
            {
                await Ask("/json/reset-password", ("email", Mail));
                await Ask("/json/reset-password", ("email", "nobody@example.org"));
                await Ask("/json/resend-confirmation", ("username", "Bea"));
            }
            server.Now += TimeSpan.FromMinutes(1);
        }
        var letters = await site.Letters();

        Assert.Single(answers);
        // Ann's resets; her confirmation, and Bea's confirmation of the sign-up with the resends that follow it.
        Assert.Equal(LettersPerHour, letters.Count(link => link.Contains("/local/reset/")));
        Assert.Equal(1 + LettersPerHour, letters.Count(link => link.Contains("/local/confirm/")));
    }

    /// <summary>
    /// The sign-up's confirmation and twelve changes of address write thirteen letters, of which
    /// ten stay: those to new2 up to new11. The sign-up's letter, the only one to Ann's first
    /// address, is among the three dropped.
    /// </summary>
    [Fact]
    public async Task The_outbox_keeps_an_accounts_newest_letters()
    {
        var access = await site.LoggedIn();

        for (var change = 0; change < LettersKept + 2; change++)
        {
            var mail = $"new{change}@example.org";
            var changed = await site.Call(
                "/json/client/email-change",
                access,
                ("email", mail),
                ("email_repeat", mail),
                ("password", Hashed)
            );
            Assert.True(changed.Success);
        }
        var outbox = await site.Page(server.Server.OutboxUrl);

        Assert.Equal(LettersKept, Links(outbox).Count);
        Assert.Contains($"new{LettersKept + 1}@example.org", outbox);
        Assert.DoesNotContain(Mail, outbox);
    }

    /// <summary>
    /// An account of one's own may change its address again and again: each change voids the links sent to the address
    /// before it, so that they pile up nowhere, and a link confirms only the address that it was sent to.
    /// </summary>
    [Fact]
    public async Task A_new_address_voids_the_confirmation_links_sent_to_the_ones_before()
    {
        var access = await site.LoggedIn();
        string[] addresses = ["first@example.org", "second@example.org", "third@example.org"];
        foreach (var mail in addresses)
        {
            var changed = await site.Call(
                "/json/client/email-change",
                access,
                ("email", mail),
                ("email_repeat", mail),
                ("password", Hashed)
            );
            Assert.True(changed.Success);
        }
        var letters = await site.Letters();

        // Letters come newest first: index 0 is the third address, 1 the second and 2 the first.
        var toFirst = await site.Page(letters[addresses.Length - 1]);
        // Counted before the third link is opened, because confirming uses that link up. The one
        // left is the third's, so the links of the earlier addresses are gone from the database
        // and not merely refused.
        var links = Kept().Links;
        var toThird = await site.Page(letters[0]);

        Assert.Contains("used or has expired", toFirst);
        Assert.Equal(1, links);
        Assert.Contains("confirmed", toThird);
        var status = (await site.Call("/json/client/status", access)).Data!["account"]!;
        Assert.Equal("third@example.org", status["email"]!.GetValue<string>());
    }

    /// <summary>
    /// Rows are counted in the database, since an expired token is refused whether or not it was
    /// purged. 31 days is longer than the longest life among them, the 30 days of a refresh token.
    /// </summary>
    [Fact]
    public async Task Expired_tokens_links_and_letters_are_purged_at_start_and_now_and_then()
    {
        await site.LoggedIn();
        await site.Call("/json/reset-password", null, ("email", Mail));
        server.Now += TimeSpan.FromDays(31);
        server.Restart();
        // Read before any request is made, so only the start itself can have emptied the tables.
        var atStart = Kept();

        await site.LogIn();
        await site.Call("/json/reset-password", null, ("email", Mail));
        server.Now += TimeSpan.FromDays(31);
        // A plain request about a name, which touches no token, link or letter, is enough to set
        // off the purge while the server keeps running.
        await site.Call("/json/check/username", null, ("username", "Somebody"));
        var later = Kept();

        Assert.Equal((0, 0, 0), atStart);
        Assert.Equal((0, 0, 0), later);
    }

    /// <summary>
    /// The database is given an outbox table without any column for the account before the server
    /// first opens it. Sign-up, resends and confirmation must then work as on a new one.
    /// </summary>
    [Fact]
    public async Task An_outbox_kept_before_its_letters_named_their_account_takes_letters_and_limits_them()
    {
        var folder = Directory.CreateTempSubdirectory("vellhold-outbox").FullName;
        // Closed before the server starts on the same folder; without pooling, disposing the
        // connection really lets go of the file.
        using (var old = new SqliteConnection($"Data Source={Path.Combine(folder, "accounts.db")};Pooling=False"))
        {
            old.Open();
            using var command = old.CreateCommand();
            command.CommandText =
                "CREATE TABLE outbox (id INTEGER PRIMARY KEY AUTOINCREMENT, letter BLOB NOT NULL, sent INTEGER NOT NULL)";
            command.ExecuteNonQuery();
        }
        using var upgraded = new TestServer(folder);
        var on = new AccountSite(upgraded);

        await on.SignUp();
        for (var resend = 0; resend < LettersPerHour; resend++)
            await on.Call("/json/resend-confirmation", null, ("username", "Ann"));

        // The sign-up and five resends ask for six letters and five are written, so letters are
        // counted by account in the upgraded table too.
        Assert.Equal(LettersPerHour, (await on.Letters()).Count);
        await on.Confirm();
    }

    /// <summary>
    /// An outbox written before a letter could serve several accounts: its letters are still the accounts' own, count
    /// towards their resets, and give way to their newer letters.
    /// </summary>
    [Fact]
    public async Task An_outbox_kept_before_letters_served_several_accounts_keeps_counting_and_keeping_its_letters()
    {
        var access = await site.LoggedIn();
        for (var minute = 0; minute < LettersPerHour; minute++)
        {
            await site.Call("/json/reset-password", null, ("email", Mail));
            server.Now += TimeSpan.FromMinutes(1);
        }
        // Dropped while the server is stopped, so that its next start finds the letters without
        // the table that ties them to accounts.
        server.Restart(whileStopped: () => Stored("DROP TABLE outbox_accounts"));

        await site.Call("/json/reset-password", null, ("email", Mail));
        // The sixth reset within the hour must write nothing, which holds only if the five older
        // letters still count as Ann's. Counted now, because the changes of address below push
        // these letters out.
        var resets = (await site.Letters()).Count(link => link.Contains("/local/reset/"));
        for (var change = 0; change < LettersKept; change++)
            Assert.True((await ChangeMail(access, $"new{change}@example.org")).Success);
        var kept = await site.Letters();

        Assert.Equal(LettersPerHour, resets);
        // One confirmation, five resets and ten changes make sixteen letters. Had the older six
        // lost their account, they would stay beside the ten new ones.
        Assert.Equal(LettersKept, kept.Count);
        Assert.DoesNotContain(kept, link => link.Contains("/local/reset/"));
    }

    /// <summary>
    /// Needs Ann's account to exist and be confirmed on the given site. The last login uses her
    /// right password, so a test goes on only once the lock is known to be in force.
    /// </summary>
    async Task LockAnn(AccountSite on)
    {
        for (var attempt = 0; attempt < Tries; attempt++)
            await on.LogIn("wrong");
        Assert.Equal(1012, (await on.LogIn()).Code);
    }

    /// <summary>How many tokens, links and letters the accounts' database holds.</summary>
    (long Tokens, long Links, long Letters) Kept()
    {
        // Opens the file beside the running server. Without pooling no handle outlives the call,
        // so a later restart finds the file released.
        using var database = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = Path.Combine(server.Options.DataFolder, "accounts.db"),
                Pooling = false,
            }.ToString()
        );
        database.Open();
        long Count(string table)
        {
            using var command = database.CreateCommand();
            // A table's name cannot be an SQL parameter, so it is written into the text; pass only
            // fixed names. COUNT gives one row even for an empty table, so the result is never
            // null.
            command.CommandText = $"SELECT COUNT(*) FROM {table}";
            return (long)command.ExecuteScalar()!;
        }
        return (Count("tokens"), Count("links"), Count("outbox"));
    }
}
