using static VH.LocalServer.Tests.AccountSite;

namespace VH.LocalServer.Tests;

/// <summary>
/// A claim whose letter waits for its mailbox waits for the mailbox's next turn alone, whatever other accounts claim or
/// ask, and its letter goes by itself; its answer tells nothing of other accounts' claims.
/// </summary>
public sealed partial class AccountAttackTests
{
    const string ConfirmText = "follow this link to confirm your address.";

    static readonly TimeSpan AskingAgainEvery = TimeSpan.FromMinutes(10);

    /// <summary>How a player claims the address, and how many hours after the other accounts.</summary>
    public static TheoryData<string, int> ClaimsAndHours =>
        new()
        {
            { "sign-up", 0 },
            { "guest's save", 0 },
            { "address change", 0 },
            { "sign-up", 3 },
        };

    /// <summary>
    /// As many accounts as may be made in a minute claim the player's address first, and ask for their letters again
    /// every ten minutes. Her claim, made a minute after theirs or hours later, waits for the mailbox's next turn alone:
    /// its letter goes by the time that her answer names, at most an hour on, with a link for every claim that waits,
    /// each naming its account. Her link confirms her account alone, and ends the other claims.
    /// </summary>
    [Theory]
    [MemberData(nameof(ClaimsAndHours))]
    public async Task No_line_of_other_accounts_claims_holds_the_players_letter_back(string how, int hoursLater)
    {
        var access = how == "address change" ? await site.LoggedIn() : "";
        var name = how == "address change" ? "Ann" : "Cato";
        // On to the next five minutes, so that the mailbox's turn is a time that an answer names as it is.
        server.Now += TimeSpan.FromMinutes(5);
        var start = UnixNow;
        string[] others = [.. Enumerable.Range(1, AccountsPerMinute).Select(number => $"Mallory {number}")];
        foreach (var other in others)
            Assert.True((await site.SignUp(other, CatoMail)).Success);

        await AskAgainUntil(others, start + hoursLater * 3600 + 60);
        var claimed = UnixNow;
        var (due, _, password) = await Claim(how, access);
        await AskAgainUntil(others, due);
        var letters = (await site.Outbox()).Where(letter => letter.To == CatoMail).ToList();
        var hers = letters.FindIndex(letter => letter.Links.Any(link => link.Account == name));
        var links = letters[hers].Links;
        var othersLink = links.First(link => link.Account != name).Link;
        Assert.Contains("The address is confirmed", await site.Page(links.Single(link => link.Account == name).Link));
        var othersPage = await site.Page(othersLink);
        var login = await site.Call("/json/login", null, ("username", CatoMail), ("password", password));

        Assert.InRange(due, claimed, claimed + 3600 + 300);
        Assert.Equal([.. others.Append(name).Order()], links.Select(link => link.Account).Order());
        // The letters of the others' first claims spent the hour before hers.
        if (hoursLater == 0)
            Assert.Equal(LettersPerHour, letters.Count - hers - 1);
        Assert.Contains("used or has expired", othersPage);
        Assert.Equal(name, login.Data!["account"]!["username"]!.GetValue<string>());
    }

    /// <summary>
    /// A letter that carries the links of several accounts is kept as long as one of them keeps it among its newest:
    /// an account that is sent letter after letter afterwards lets go of its own, never of the player's link.
    /// </summary>
    [Fact]
    public async Task A_letter_for_several_accounts_stays_while_one_of_them_keeps_it()
    {
        await site.SignUp("Mallory", "mallory@example.org");
        await site.Confirm();
        var mallory = AccessOf(await site.Call("/json/login", null, ("username", "Mallory"), ("password", Hashed)));
        for (var number = 1; number <= LettersPerHour; number++)
            Assert.True((await site.SignUp($"Bot {number}", CatoMail)).Success);
        await site.SignUp("Cato", CatoMail);
        Assert.True((await ChangeMail(mallory, CatoMail)).Success);
        server.Now += TimeSpan.FromHours(1);
        var shared = (await site.Outbox())[0].Links.Select(link => link.Account);

        for (var change = 0; change <= LettersKept; change++)
            Assert.True((await ChangeMail(mallory, $"mallory{change}@example.org")).Success);
        var catosLink = await site.LinkOf("Cato");

        Assert.Equal(["Cato", "Mallory"], shared);
        Assert.Contains("The address is confirmed", await site.Page(catosLink));
    }

    /// <summary>
    /// Letters that waited while the server was stopped go as the server starts again: one for the mailbox, which names
    /// the account of each claim's link, and says to leave alone those that are not one's own.
    /// </summary>
    [Fact]
    public async Task Letters_that_waited_while_the_server_was_stopped_go_as_it_starts_again()
    {
        for (var number = 1; number <= LettersPerHour; number++)
            Assert.True((await site.SignUp($"Mallory {number}", CatoMail)).Success);
        Assert.NotNull((await site.SignUp("Cato", CatoMail)).Data![LetterDue]);
        Assert.NotNull((await site.SignUp("Dag", CatoMail)).Data![LetterDue]);

        server.Restart(whileStopped: () => server.Now += TimeSpan.FromHours(1));
        var atStart = await site.Outbox();
        var text = (await site.Texts())[0].Text;

        Assert.Equal(LettersPerHour + 1, atStart.Count);
        Assert.Equal(["Cato", "Dag"], atStart[0].Links.Select(link => link.Account));
        Assert.Contains("Leave alone every link whose account is not yours", text);
    }

    /// <summary>
    /// Bea's mailbox was spent half an hour before Cato's, but her claim begins to wait after his: her letter goes at her
    /// mailbox's turn all the same, and his at his.
    /// </summary>
    [Fact]
    public async Task A_claim_that_waits_for_a_nearer_turn_than_the_claims_before_it_has_its_letter_at_that_turn()
    {
        var start = server.Now;
        await SpendHour(BeaMail);
        server.Now += TimeSpan.FromMinutes(30);
        await SpendHour(CatoMail);
        Assert.NotNull((await site.SignUp("Cato", CatoMail)).Data![LetterDue]);
        Assert.NotNull((await site.SignUp("Bea", BeaMail)).Data![LetterDue]);

        server.Now = start + TimeSpan.FromHours(1);
        var atBeasTurn = Claimants(await site.Outbox());
        server.Now += TimeSpan.FromMinutes(30);
        var atCatosTurn = Claimants(await site.Outbox());

        Assert.Equal(["Bea"], atBeasTurn);
        Assert.Equal(["Bea", "Cato"], atCatosTurn);
    }

    async Task SpendHour(string mail)
    {
        for (var number = 1; number <= LettersPerHour; number++)
            Assert.True((await site.SignUp($"Mallory {mail[..3]} {number}", mail)).Success);
    }

    static List<string> Claimants(List<(string To, List<(string Account, string Link)> Links)> outbox) =>
        [
            .. outbox
                .SelectMany(letter => letter.Links)
                .Select(link => link.Account)
                .Where(name => !name.StartsWith("Mallory"))
                .Order(),
        ];

    /// <summary>
    /// Claims made in the same second as other accounts' claims are answered as one of a free address is, while the
    /// mailbox's hour has letters left. Once they are spent, every claim made at that moment is told the mailbox's next
    /// turn, rounded up, however many claims wait.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(17, 1)]
    [InlineData(238, 20)]
    public async Task A_claims_answer_tells_nothing_of_other_accounts_claims(int second, int waiting)
    {
        var start = UnixNow;
        server.Now += TimeSpan.FromSeconds(second);
        var first = new List<Reply>();
        for (var number = 1; number <= LettersPerHour; number++)
            first.Add(await site.SignUp($"Mallory {number}", CatoMail));
        for (var number = 1; number <= waiting; number++)
            Assert.True((await site.SignUp($"Waiter {number}", CatoMail)).Success);
        server.Now += TimeSpan.FromSeconds(10);

        var signUp = await site.SignUp("Cato", CatoMail);
        var saved = server
            .Adventurer("Cid")
            .Send(RequestNames.AccountCompleteEmail, ("email", CatoMail), ("pass", CatoPassword))
            .Accepted()
            .Single<AccountSaved>();

        var nextTurn = second == 0 ? start + 3600 : start + 3900;
        Assert.All(first, claim => Assert.Equal(["account"], claim.Data!.Select(field => field.Key)));
        Assert.Equal(nextTurn, signUp.Data![LetterDue]!.GetValue<long>());
        Assert.Equal(nextTurn, saved.LetterDue);
    }

    /// <summary>The computer's clock ran ahead when the letters went, and is put right.</summary>
    public static TheoryData<string, int, bool> ClocksAhead =>
        new()
        {
            { "confirmations", 1, false },
            { "confirmations", 3650, false },
            { "confirmations", 1, true },
            { "resets", 1, false },
            { "resets", 3650, true },
        };

    /// <summary>
    /// Letters sent while the computer's clock ran days or years ahead count as sent when the clock is put right, while
    /// the server runs or while it is stopped. The player asks then: her letter goes by itself within the hour, and so
    /// does a reset that she asks for again.
    /// </summary>
    [Theory]
    [MemberData(nameof(ClocksAhead))]
    public async Task A_clock_put_right_shuts_no_mailbox_and_holds_no_reset_back(
        string letters,
        int daysAhead,
        bool whileStopped
    )
    {
        if (letters == "resets")
            await site.LoggedIn();
        var rightTime = server.Now;
        server.SetClock(rightTime.AddDays(daysAhead));
        for (var number = 1; number <= LettersPerHour; number++)
        {
            if (letters == "resets")
                await site.Call("/json/reset-password", null, ("email", Mail));
            else
                Assert.Null((await site.SignUp($"Mallory {number}", CatoMail)).Data![LetterDue]);
            server.Now += TimeSpan.FromMinutes(1);
        }
        if (whileStopped)
            server.Restart(whileStopped: () => server.SetClock(rightTime));
        else
            server.SetClock(rightTime);

        var asked = UnixNow;
        var claim =
            letters == "resets"
                ? await site.Call("/json/reset-password", null, ("email", Mail))
                : await site.SignUp("Cato", CatoMail);
        server.Now += TimeSpan.FromHours(1);
        if (letters == "resets")
            await site.Call("/json/reset-password", null, ("email", Mail));
        var texts = await site.Texts();

        if (letters == "confirmations")
            Assert.InRange(claim.Data![LetterDue]!.GetValue<long>(), asked, asked + 3600);
        var expected = letters == "resets" ? ("Ann", "choose a new password") : ("Cato", ConfirmText);
        Assert.Contains(texts, letter =>
            letter.Text.StartsWith(expected.Item1) && letter.Text.Contains(expected.Item2)
        );
        Assert.Equal(LettersPerHour + 1, texts.Count(letter => letter.Text.Contains(expected.Item2)));
    }

    /// <summary>The other accounts ask for their letters again and again, until the time.</summary>
    async Task AskAgainUntil(string[] others, long time)
    {
        while (true)
        {
            foreach (var other in others)
                Assert.True((await ResendTo(other)()).Success);
            if (UnixNow >= time)
                return;
            server.Now = DateTime.UnixEpoch.AddSeconds(Math.Min(UnixNow + (long)AskingAgainEvery.TotalSeconds, time));
        }
    }

    Task<Reply> ChangeMail(string access, string mail) =>
        site.Call("/json/client/email-change", access, ("email", mail), ("email_repeat", mail), ("password", Hashed));
}
