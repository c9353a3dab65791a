using Microsoft.Data.Sqlite;
using static VH.LocalServer.Tests.AccountSite;

namespace VH.LocalServer.Tests;

/// <summary>
/// Addresses that only look like the player's: two are one only when they are one mailbox, and a mailbox is sent no
/// more letters for being claimed by many accounts.
/// </summary>
public sealed partial class AccountAttackTests
{
    const string LetterDue = "letter_due";

    /// <summary>An address as an account holds it, another spelling, and whether the two are one mailbox.</summary>
    public static TheoryData<string, string, bool> Spellings =>
        new()
        {
            { "sim@example.org", "SIM@Example.ORG", true },
            { "\u00e9lise@example.org", "e\u0301lise@example.org", true },
            { "sim@example.org", "ſim@example.org", false },
            { "σοφος@example.org", "σοφοσ@example.org", false },
            { "μαρία@example.org", "\u00b5αρία@example.org", false },
            { "élise@example.org", "Élise@example.org", false },
            { "cato@bücher.example", "cato@BÜCHER.example", true },
            { "cato@bücher.example", "cato@xn--bcher-kva.example", true },
            { "cato@bücher.example", "cato@ｂücher.example", true },
            { "cato@bücher.example", "\"cato\"@bücher.example", true },
            { "cato@bücher.example", "\"c\\ato\"@bücher.example", true },
            { "ca.to@example.org", "\"ca.to\"@example.org", true },
            { "ca..to@example.org", "\"ca..to\"@example.org", false },
            { "élise@example.org", "\"Élise\"@example.org", false },
            { "sim@example.org", "sim@ſexample.org", false },
        };

    [Theory]
    [MemberData(nameof(Spellings))]
    public async Task A_reset_goes_to_the_confirmed_address_alone_and_only_when_asked_for_under_its_mailbox(
        string confirmed,
        string asked,
        bool isSameMailbox
    )
    {
        await site.SignUp("Ann", confirmed);
        await site.Confirm();

        await site.Call("/json/reset-password", null, ("email", asked));
        var login = await site.Call("/json/login", null, ("username", asked), ("password", Hashed));

        var resets = (await site.Mails()).Where(letter => letter.Link.Contains("/local/reset/"));
        Assert.Equal(isSameMailbox ? [confirmed] : [], resets.Select(letter => letter.To));
        Assert.Equal(isSameMailbox, login.Success);
    }

    [Theory]
    [MemberData(nameof(Spellings))]
    public async Task Confirming_an_address_ends_the_claims_of_its_own_mailbox_alone(
        string claimed,
        string other,
        bool isSameMailbox
    )
    {
        await site.SignUp("Ann", claimed);
        var annsLink = (await site.Letters())[0];
        server.Now += TimeSpan.FromMinutes(1);
        await site.SignUp("Mallory", other);
        await site.Confirm();

        var annsPage = await site.Page(annsLink);
        var login = await site.Call("/json/login", null, ("username", claimed), ("password", Hashed));

        Assert.Contains(isSameMailbox ? "used or has expired" : "The address is confirmed", annsPage);
        Assert.Equal(isSameMailbox ? "Mallory" : "Ann", login.Data!["account"]!["username"]!.GetValue<string>());
    }

    [Theory]
    [MemberData(nameof(Spellings))]
    public async Task A_confirmed_address_takes_its_own_mailbox_alone(
        string confirmed,
        string claimed,
        bool isSameMailbox
    )
    {
        await site.SignUp("Mallory", confirmed);
        await site.Confirm();
        server.Now += TimeSpan.FromMinutes(1);

        var claim = await site.SignUp("Ann", claimed);

        Assert.Equal(isSameMailbox ? 2027 : 0, claim.Code);
    }

    /// <summary>
    /// A book kept before addresses were keyed by their mailbox: its accounts are found by their addresses as before,
    /// and a look-alike that the former keys made one with them is theirs no more.
    /// </summary>
    [Fact]
    public async Task Addresses_stored_under_the_former_keys_are_keyed_by_their_mailbox_and_nothing_is_lost()
    {
        await site.SignUp("Ann", "sim@example.org");
        await site.Confirm();
        await site.SignUp("Bea", "bea@example.org");
        // The server that starts again takes another port.
        var beasLink = new Uri((await site.Letters())[0]).AbsolutePath;
        server.Restart(whileStopped: KeyAddressesAsBefore);
        server.Now += TimeSpan.FromMinutes(1);

        var ann = await site.Call("/json/login", null, ("username", "SIM@example.org"), ("password", Hashed));
        var lookAlike = await site.SignUp("Cid", "ſim@example.org");
        await site.SignUp("Dag", "BEA@example.org");
        await site.Confirm();
        var beasPage = await site.Page(beasLink);

        Assert.Equal("Ann", ann.Data!["account"]!["username"]!.GetValue<string>());
        Assert.True(lookAlike.Success);
        Assert.Contains("used or has expired", beasPage);
    }

    /// <summary>
    /// The former keys told apart two spellings of one mailbox, and so two accounts may have confirmed it: the server
    /// still starts, the first account keeps the address to log in with, and the other keeps it as its own.
    /// </summary>
    [Fact]
    public async Task Two_accounts_that_confirmed_one_mailbox_under_the_former_keys_both_keep_their_address()
    {
        await site.SignUp("Ann", "sim@example.org");
        await site.Confirm();
        server.Now += TimeSpan.FromMinutes(1);
        await site.SignUp("Bea", "bea@example.org");
        await site.Confirm();
        server.Restart(whileStopped: () =>
            Stored(
                """
                UPDATE accounts SET mail = (SELECT mail FROM accounts WHERE username = 'Ann') WHERE username = 'Bea';
                PRAGMA user_version = 1;
                """
            )
        );

        var byAddress = await site.Call("/json/login", null, ("username", "sim@example.org"), ("password", Hashed));
        var bea = await site.Call("/json/login", null, ("username", "Bea"), ("password", Hashed));

        Assert.Equal("Ann", byAddress.Data!["account"]!["username"]!.GetValue<string>());
        Assert.Equal("sim@example.org", bea.Data!["account"]!["email"]!.GetValue<string>());
    }

    /// <summary>
    /// Once the mailbox's letters of the hour are spent, every claim waits for the mailbox's next turn, an hour after its
    /// first letter however many claims wait, and none is sent sooner for being asked for again and again.
    /// </summary>
    [Fact]
    public async Task A_mailbox_is_sent_as_many_confirmations_as_one_account_however_many_accounts_claim_it()
    {
        var start = UnixNow;
        string[] spellings = [Mail, Mail.ToUpperInvariant(), "Ann@Example.org"];
        var dues = new List<long?>();

        for (var minute = 0; minute < 2 * LettersPerHour; minute++)
        {
            foreach (var spelling in spellings)
                dues.Add((await site.SignUp($"Bot {dues.Count}", spelling)).Data![LetterDue]?.GetValue<long>());
            server.Now += TimeSpan.FromMinutes(1);
        }
        var letters = await site.Mails();

        Assert.Equal(LettersPerHour, letters.Count);
        Assert.All(dues.Take(LettersPerHour), Assert.Null);
        Assert.All(dues.Skip(LettersPerHour), due => Assert.Equal(start + 3600, due));
    }

    /// <summary>
    /// A mailbox is one however its domain is spelled, and so are its local part with and without quotes that it does
    /// not need: all of its spellings together are sent as many confirmations as one, and then wait together.
    /// </summary>
    [Fact]
    public async Task Every_spelling_of_a_mailbox_and_its_domain_counts_towards_the_mailboxs_letters()
    {
        string[] spellings =
        [
            "cato@bücher.example",
            "cato@BÜCHER.example",
            "cato@Bücher.Example",
            "cato@xn--bcher-kva.example",
            "cato@XN--BCHER-KVA.EXAMPLE",
            "cato@ｂücher.example",
            "cato@ＢÜＣＨＥＲ.example",
            "cato@bu\u0308cher.example",
            "cato@bücher.ｅｘａｍｐｌｅ",
            "\"cato\"@bücher.example",
            "\"c\\ato\"@xn--bcher-kva.example",
            "CATO@BÜCHER.EXAMPLE",
        ];
        var claims = new List<Reply>();

        foreach (var spelling in spellings)
            claims.Add(await site.SignUp($"Bot {claims.Count}", spelling));
        var letters = await site.Mails();

        Assert.All(claims, claim => Assert.True(claim.Success));
        Assert.Equal(LettersPerHour, letters.Count);
        Assert.Equal(LettersPerHour, claims.Count(claim => claim.Data![LetterDue] is null));
    }

    /// <summary>
    /// A domain that has no form under the IDNA mapping is no mailbox, and is told to be no address; nor is one whose
    /// form ends in a dot, which a wide or ideographic full stop at its end becomes, as a domain of mail never does.
    /// </summary>
    [Theory]
    [InlineData("cato@xn--zz.example")]
    [InlineData("cato@-bücher.example")]
    [InlineData("cato@bü\u200dcher.example")]
    [InlineData("cato@bücher.example\u3002")]
    [InlineData("cato@bücher.example\uff0e")]
    [InlineData("cato@bücher.example\uff61")]
    public async Task An_address_whose_domain_has_no_ascii_form_is_refused_as_no_address(string mail)
    {
        var claim = await site.SignUp("Cato", mail);

        Assert.Equal(1043, claim.Code);
        Assert.Empty(await site.Mails());
    }

    public static TheoryData<string> Claims => ["sign-up", "guest's save", "address change"];

    /// <summary>
    /// The claim is kept without its letter, and the answer says by when the server sends it by itself. The account's
    /// own resend says so again; one asked for by name answers as if it went, since anyone who knows the name may ask.
    /// Neither sends a second letter, nor moves the one that waits.
    /// </summary>
    [Theory]
    [MemberData(nameof(Claims))]
    public async Task A_claim_past_the_mailboxs_letters_is_kept_says_by_when_its_letter_goes_and_it_goes_by_itself(
        string how
    )
    {
        var bea = how == "address change" ? await site.LoggedIn() : "";
        var sent = UnixNow;
        for (var number = 1; number <= LettersPerHour; number++)
            Assert.True((await site.SignUp($"Mallory {number}", CatoMail)).Success);
        server.Now += TimeSpan.FromSeconds(20);

        var (due, resend, password) = await Claim(how, bea);
        server.Now += TimeSpan.FromSeconds(20);
        var tooSoon = await resend();
        var early = (await site.Mails()).Count(letter => letter.To == CatoMail);
        server.Now = DateTime.UnixEpoch.AddSeconds(due);
        var inTime = (await site.Mails()).Count(letter => letter.To == CatoMail);
        await site.Confirm();
        var login = await site.Call("/json/login", null, ("username", CatoMail), ("password", password));

        Assert.Equal(sent + 3600, due);
        Assert.Equal((LettersPerHour, LettersPerHour + 1), (early, inTime));
        Assert.True(tooSoon.Success);
        Assert.Equal(how == "address change" ? due : null, tooSoon.Data?[LetterDue]?.GetValue<long>());
        Assert.Equal(how == "address change" ? "Ann" : "Cato", login.Data!["account"]!["username"]!.GetValue<string>());
    }

    async Task<(long Due, Func<Task<Reply>> Resend, string Password)> Claim(string how, string access)
    {
        switch (how)
        {
            case "sign-up":
                var signUp = await site.SignUp("Cato", CatoMail);
                return (signUp.Data![LetterDue]!.GetValue<long>(), ResendTo("Cato"), Hashed);
            case "guest's save":
                var saved = server
                    .Adventurer("Cato")
                    .Send(RequestNames.AccountCompleteEmail, ("email", CatoMail), ("pass", CatoPassword))
                    .Accepted()
                    .Single<AccountSaved>();
                return (saved.LetterDue, ResendTo("Cato"), AsClientSends(CatoPassword));
            default:
                var changed = await site.Call(
                    "/json/client/email-change",
                    access,
                    ("email", CatoMail),
                    ("email_repeat", CatoMail),
                    ("password", Hashed)
                );
                return (
                    changed.Data![LetterDue]!.GetValue<long>(),
                    () => site.Call("/json/client/email-change/resend", access, ("again", "1")),
                    Hashed
                );
        }
    }

    /// <summary>
    /// With the password, by the name or the address, "Send again" is told as on the account tab whether its letter
    /// went, and, once the mailbox's letters of the hour are spent, by when it goes, sending nothing; a wrong password is
    /// answered as a wrong login is, and sends nothing. By the name alone, it is answered as if it went.
    /// </summary>
    [Theory]
    [InlineData("Cato")]
    [InlineData(CatoMail)]
    public async Task A_resend_with_the_password_says_whether_its_letter_went_or_by_when_it_goes(string login)
    {
        // An hour after the first letter, rounded up to the next five minutes, as every claim's answer is.
        var due = (UnixNow + 3600 + 299) / 300 * 300;
        await site.SignUp("Cato", CatoMail);
        for (var number = 2; number < LettersPerHour; number++)
            Assert.True((await ResendTo("Cato")()).Success);
        var before = (await site.Mails()).Count;

        var sent = await ResendWith(login, Hashed);
        var afterSent = (await site.Mails()).Count;
        var waits = await ResendWith(login, Hashed);
        var wrong = await ResendWith(login, OtherHashed);
        var byName = await ResendTo("Cato")();

        Assert.Equal((true, null), (sent.Success, sent.Data?[LetterDue]));
        Assert.Equal(before + 1, afterSent);
        Assert.Equal(due, waits.Data?[LetterDue]?.GetValue<long>());
        Assert.Equal(1008, wrong.Code);
        Assert.Equal((true, null), (byName.Success, byName.Data?[LetterDue]));
        Assert.Equal(afterSent, (await site.Mails()).Count);
    }

    Task<Reply> ResendWith(string login, string password) =>
        site.Call("/json/resend-confirmation", null, ("username", login), ("password", password));

    Func<Task<Reply>> ResendTo(string name) => () => site.Call("/json/resend-confirmation", null, ("username", name));

    long UnixNow => new DateTimeOffset(server.Now).ToUnixTimeSeconds();

    /// <summary>Keys every address as the book did before, by the text in upper case, and marks the book as that old.</summary>
    void KeyAddressesAsBefore()
    {
        var key = File.ReadAllBytes(Path.Combine(server.Options.DataFolder, "accounts.key"));
        byte[] FormerKey(string mail) =>
            System.Security.Cryptography.HMACSHA256.HashData(
                key,
                System.Text.Encoding.UTF8.GetBytes(mail.ToUpperInvariant())
            );
        Stored(
            """
            UPDATE accounts SET mail_key = $1 WHERE username = 'Ann';
            UPDATE accounts SET new_mail_key = $2 WHERE username = 'Bea';
            PRAGMA user_version = 1;
            """,
            FormerKey("sim@example.org"),
            FormerKey("bea@example.org")
        );
    }

    /// <summary>Changes the accounts' database as the server left it.</summary>
    void Stored(string sql, params object[] values)
    {
        var path = Path.Combine(server.Options.DataFolder, "accounts.db");
        using var database = new SqliteConnection($"Data Source={path};Pooling=False");
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = sql;
        foreach (var (index, value) in values.Index())
            command.Parameters.AddWithValue($"${index + 1}", value);
        command.ExecuteNonQuery();
    }
}
