using System.Net;
using static VH.LocalServer.Tests.AccountSite;

namespace VH.LocalServer.Tests;

/// <summary>
/// A login by an address leads the password of an account that waits for it to its letter, as a login by the name
/// does, and tells whoever lacks the password nothing of who confirmed the address or waits for it.
/// </summary>
public sealed partial class AccountAttackTests
{
    /// <summary>
    /// Mallory and Ann both wait for the address: each one's password leads to her own account, named so that "Send
    /// again" can ask for its letter, and the letter that it asks for is her own. Once Ann confirms, the address logs her
    /// in, and Mallory's password by it is told that another account took the address, as by Mallory's name.
    /// </summary>
    [Fact]
    public async Task A_login_by_an_address_that_accounts_wait_for_leads_each_password_to_its_own_letter()
    {
        await site.SignUp("Mallory", Mail, OtherHashed);
        await site.SignUp("Ann", Mail);

        var ann = await LogInBy(Mail, Hashed);
        var mallory = await LogInBy(Mail, OtherHashed);
        var resent = await site.Call("/json/resend-confirmation", null, ("username", NameIn(ann)));
        var letter = (await site.Texts())[0];
        await site.Confirm();
        var confirmed = await LogInBy(Mail, Hashed);
        var taken = await LogInBy(Mail, OtherHashed);

        Assert.Equal((HttpStatusCode.Forbidden, 1011, "not_active"), (ann.Status, ann.Code, MessageOf(ann)));
        Assert.Equal(("Ann", "Mallory"), (NameIn(ann), NameIn(mallory)));
        Assert.Equal(1011, mallory.Code);
        Assert.True(resent.Success);
        Assert.Equal((Mail, "Ann, follow this link to confirm your address."), letter);
        Assert.Equal("Ann", confirmed.Data!["account"]!["username"]!.GetValue<string>());
        Assert.Equal((1011, "address_taken", "Mallory"), (taken.Code, MessageOf(taken), NameIn(taken)));
    }

    /// <summary>
    /// Ann's password by her address is answered as by her name, while she waits for it or once Mallory's confirmation
    /// took it, however many accounts made before hers claim it after her: three that change their confirmed address to
    /// hers, as many as a login by the address tries.
    /// </summary>
    [Theory]
    [InlineData("waits", "not_active")]
    [InlineData("taken", "address_taken")]
    public async Task Claims_made_after_hers_leave_her_login_by_the_address_answered_as_by_her_name(
        string how,
        string told
    )
    {
        var olders = new List<string>();
        foreach (var older in new[] { "Old1", "Old2", "Old3" })
        {
            await site.SignUp(older, $"{older.ToLowerInvariant()}@example.org", OtherHashed);
            await site.Confirm();
            olders.Add(AccessOf(await site.Call("/json/login", null, ("username", older), ("password", OtherHashed))));
        }
        await site.SignUp("Ann", Mail);
        foreach (var access in olders)
            Assert.True((await ChangeMailTo(access, Mail)).Success);
        if (how == "taken")
        {
            await site.SignUp("Mallory", Mail, OtherHashed);
            await site.Confirm();
        }

        var byAddress = await LogInBy(Mail, Hashed);
        var byName = await site.LogIn();

        Assert.Equal((1011, told, "Ann"), (byAddress.Code, MessageOf(byAddress), NameIn(byAddress)));
        Assert.Equal(byName.Json.ToJsonString(), byAddress.Json.ToJsonString());
    }

    /// <summary>
    /// Behind three accounts that claimed her address first, Ann's own password by it is not tried: it is answered as a
    /// wrong password by an address that nobody has, by one that accounts wait for, and by one that an account
    /// confirmed, word for word and after as many hashes of the password, each saying that an account that waits for
    /// its address logs in by its name, as hers then does.
    /// </summary>
    [Fact]
    public async Task A_login_by_an_address_that_cannot_reach_her_claim_is_answered_as_any_wrong_one_and_names_the_way_by_name()
    {
        await site.SignUp("Bea", "bea@example.org");
        await site.Confirm();
        foreach (var earlier in new[] { "Early1", "Early2", "Early3" })
            await site.SignUp(earlier, Mail, OtherHashed);
        await site.SignUp("Ann", Mail);

        var answers = new List<(string Answer, int Hashes)>();
        var guess = AsClientSends("guess");
        foreach (
            var (address, password) in new[]
            {
                ("nobody@example.org", guess),
                (Mail, guess),
                ("bea@example.org", guess),
                (Mail, Hashed),
            }
        )
        {
            var hashes = 0;
            server.BeforePasswordHashed = () => Interlocked.Increment(ref hashes);
            var wrong = await LogInBy(address, password);
            answers.Add((wrong.Json.ToJsonString(), hashes));
        }
        var byName = await site.LogIn();

        Assert.Contains(GPAccountErrorCodes.WRONG_LOGIN_BY_ADDRESS, answers[0].Answer);
        Assert.All(answers, answer => Assert.Equal(answers[0], answer));
        Assert.Equal((1011, "Ann"), (byName.Code, NameIn(byName)));
    }

    /// <summary>
    /// A book from before claims were placed keeps them: they are placed in the order in which their accounts were
    /// made, a claim made afterwards comes after them, and Ann's password by the address still reaches her letter.
    /// </summary>
    [Fact]
    public async Task Claims_in_a_book_from_before_their_places_keep_their_order_and_a_later_claim_comes_after()
    {
        await site.SignUp("Ann", Mail);
        server.Restart(whileStopped: () =>
            Stored("ALTER TABLE accounts DROP COLUMN claim_place; ALTER TABLE accounts DROP COLUMN taken_key")
        );
        foreach (var later in new[] { "Late1", "Late2", "Late3" })
            await site.SignUp(later, Mail, OtherHashed);

        var ann = await LogInBy(Mail, Hashed);

        Assert.Equal((1011, "not_active", "Ann"), (ann.Code, MessageOf(ann), NameIn(ann)));
    }

    /// <summary>
    /// Ann waits for the address, and wrong passwords by her name and by the address spend one count of five, however
    /// they are shared: once it is spent, her own password by either is answered as a wrong one for a quarter of an
    /// hour. The address never tells the lock, even past the five; her name tells it only once its own tries reach it,
    /// as it would for a name that claimed nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 1008)]
    [InlineData(2, 1008)]
    [InlineData(4, 1012)]
    [InlineData(5, 1012)]
    public async Task Wrong_passwords_by_her_name_and_by_the_address_that_she_claimed_spend_one_count(
        int byName,
        int herPasswordByName
    )
    {
        await site.SignUp("Ann", Mail);

        for (var attempt = 0; attempt < byName; attempt++)
            await site.LogIn(AsClientSends($"name{attempt}"));
        var byAddress = new List<int>();
        for (var attempt = byName; attempt <= Tries; attempt++)
            byAddress.Add((await LogInBy(Mail, AsClientSends($"address{attempt}"))).Code);
        var rightByAddress = await LogInBy(Mail, Hashed);
        var rightByName = await site.LogIn();
        server.Now += TimeSpan.FromMinutes(15);
        var laterByAddress = await LogInBy(Mail, Hashed);
        var laterByName = await site.LogIn();

        Assert.All(byAddress, code => Assert.Equal(1008, code));
        Assert.Equal(1008, rightByAddress.Code);
        Assert.Equal(herPasswordByName, rightByName.Code);
        Assert.Equal((1011, "Ann"), (laterByAddress.Code, NameIn(laterByAddress)));
        Assert.Equal((1011, "Ann"), (laterByName.Code, NameIn(laterByName)));
    }

    /// <summary>
    /// Ann claimed the address and Bea did not: once guesses by the address have spent Ann's count, her name is
    /// answered word for word as Bea's is, wrong try after wrong try, up to the lock that the name's own tries reach.
    /// </summary>
    [Fact]
    public async Task A_lock_that_guesses_by_an_address_reached_tells_nobody_that_her_name_claimed_it()
    {
        await site.SignUp("Ann", Mail);
        await site.SignUp("Bea", "bea@example.org");

        for (var attempt = 0; attempt < Tries; attempt++)
            await LogInBy(Mail, AsClientSends($"guess{attempt}"));
        var ann = new List<string>();
        var bea = new List<string>();
        for (var attempt = 0; attempt < Tries; attempt++)
        {
            ann.Add(
                (
                    await site.Call("/json/login", null, ("username", "Ann"), ("password", OtherHashed))
                ).Json.ToJsonString()
            );
            bea.Add(
                (
                    await site.Call("/json/login", null, ("username", "Bea"), ("password", OtherHashed))
                ).Json.ToJsonString()
            );
        }

        Assert.Equal(bea, ann);
        Assert.Contains("\"code\":1012", ann[^1]);
    }

    /// <summary>
    /// Whichever door names her account, a count that guesses by the address that she claimed have spent leaves her
    /// right password unchecked, and answered as a wrong one there: a change of her password by her token, and her
    /// login by the address that she confirmed. A character saved to her account plays with its password, and the game
    /// forgets the one that it keeps on a wrong one: its sign-in is answered as the lock that it is, and once that ends
    /// the kept password signs in.
    /// </summary>
    [Theory]
    [InlineData("password change", "1040")]
    [InlineData("confirmed address", "1008")]
    [InlineData("saved character", "account_locked")]
    public async Task A_count_spent_by_the_address_that_she_claimed_holds_at_every_door_of_her_account(
        string door,
        string wrong
    )
    {
        var (claimed, rightPassword) = door == "saved character" ? ByCato() : await ByAnn(door);

        for (var attempt = 0; attempt < Tries; attempt++)
            await LogInBy(claimed, AsClientSends($"guess{attempt}"));
        var spent = await rightPassword();
        server.Now += TimeSpan.FromMinutes(15);
        var later = await rightPassword();

        Assert.Equal((wrong, "right"), (spent, later));
    }

    /// <summary>
    /// Her right password, typed at one of her doors again and again while guesses by the address that she claimed
    /// have spent her count, is answered by the stand-in and counts towards no lock of its own: where the door tells a
    /// lock, after as many tries as any, it is the one that the guesses reached, and the door lets her in as soon as
    /// that one ends.
    /// </summary>
    [Theory]
    [InlineData("name")]
    [InlineData("confirmed address")]
    [InlineData("password change")]
    [InlineData("send again")]
    [InlineData("saved character")]
    public async Task Her_right_password_while_her_count_is_spent_counts_towards_no_lock_of_its_own(string door)
    {
        var (claimed, rightPassword) = door == "saved character" ? ByCato() : await ByAnn(door);

        for (var attempt = 0; attempt < Tries; attempt++)
            await LogInBy(claimed, AsClientSends($"guess{attempt}"));
        var lockEnds = Seconds(server.Now.AddMinutes(15));
        server.Now += TimeSpan.FromMinutes(5);
        var spent = new List<string>();
        for (var attempt = 0; attempt <= Tries; attempt++)
            spent.Add(await rightPassword());
        server.Now += TimeSpan.FromMinutes(10);
        var ended = await rightPassword();

        Assert.DoesNotContain("right", spent);
        Assert.All(spent.Where(answer => answer.StartsWith("1012")), told => Assert.Equal($"1012 {lockEnds}", told));
        Assert.Equal("right", ended);
    }

    /// <summary>Cato's saved character, whose account claims his address, and its login, as it is answered.</summary>
    (string Claimed, Func<Task<string>> RightPassword) ByCato()
    {
        SavedCato();
        return (CatoMail, () =>
            server.Stranger().Send(RequestNames.AccountLogin, ("name", "Cato"), ("pass", CatoPassword))
                is { IsRefused: true } refused
                ? Task.FromResult(RefusalOf(refused))
                : Task.FromResult("right")
        );
    }

    /// <summary>Ann, who confirmed her address and claims another, and the door that her password opens.</summary>
    async Task<(string Claimed, Func<Task<string>> RightPassword)> ByAnn(string door)
    {
        var access = await site.LoggedIn();
        var change = await site.Call(
            "/json/client/email-change",
            access,
            ("email", NewMail),
            ("email_repeat", NewMail),
            ("password", Hashed)
        );
        Assert.True(change.Success);
        return (NewMail, async () => (
                door switch
                {
                    "password change" => await ChangePassword(access),
                    "name" => await site.LogIn(),
                    "send again" => await site.Call(
                        "/json/resend-confirmation",
                        null,
                        ("username", "Ann"),
                        ("password", Hashed)
                    ),
                    _ => await LogInBy(Mail, Hashed),
                }
            )
                is { Success: false } refused
                ? $"{refused.Code} {refused.Json["error"]?["till"]}".Trim()
                : "right");
    }

    /// <summary>
    /// Mallory claims the address after Ann, and her own password by it is checked against Ann's first: each such
    /// login counts in Ann's count, so that changing her own password to each guess in turn gives no guess for free.
    /// </summary>
    [Fact]
    public async Task A_right_password_of_a_later_claim_counts_as_a_wrong_one_in_the_earlier_claims_count()
    {
        await site.SignUp("Ann", Mail);
        await site.SignUp("Mallory", Mail, OtherHashed);

        for (var attempt = 0; attempt < Tries; attempt++)
            Assert.Equal("Mallory", NameIn(await LogInBy(Mail, OtherHashed)));
        var ann = await LogInBy(Mail, Hashed);

        Assert.Equal(1008, ann.Code);
    }

    Task<Reply> ChangeMailTo(string access, string mail) =>
        site.Call(
            "/json/client/email-change",
            access,
            ("email", mail),
            ("email_repeat", mail),
            ("password", OtherHashed)
        );

    Task<Reply> LogInBy(string login, string password) =>
        site.Call("/json/login", null, ("username", login), ("password", password));

    static long Seconds(DateTime time) => new DateTimeOffset(time, TimeSpan.Zero).ToUnixTimeSeconds();

    static string? NameIn(Reply refusal) => refusal.Json["error"]?["username"]?.GetValue<string>();
}
