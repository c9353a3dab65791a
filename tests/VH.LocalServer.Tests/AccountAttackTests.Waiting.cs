using static VH.LocalServer.Tests.AccountSite;

namespace VH.LocalServer.Tests;

/// <summary>
/// A claim whose letter waits for its mailbox keeps its place, whatever other accounts ask, and its letter goes by
/// itself; its answer tells nothing of when another account claimed the mailbox.
/// </summary>
public sealed partial class AccountAttackTests
{
    const string ConfirmText = "follow this link to confirm your address.";

    /// <summary>
    /// Five accounts claim the player's address, a minute apart, and so fill its hour; then they ask for their letters
    /// again every minute for three hours. Her claim, made after theirs, waits behind their five letters alone: it goes
    /// by itself, by the time that its answer names, before any of theirs that they asked for again.
    /// </summary>
    [Theory]
    [MemberData(nameof(Claims))]
    public async Task A_claim_that_waits_keeps_its_place_and_its_letter_goes_by_itself_by_the_time_it_was_told(
        string how
    )
    {
        var access = how == "address change" ? await site.LoggedIn() : "";
        var name = how == "address change" ? "Ann" : "Cato";
        string[] others = [.. Enumerable.Range(1, LettersPerHour).Select(number => $"Mallory {number}")];
        foreach (var other in others)
        {
            Assert.True((await site.SignUp(other, CatoMail)).Success);
            server.Now += TimeSpan.FromMinutes(1);
        }

        var claimed = UnixNow;
        var (due, _, _) = await Claim(how, access);
        long? wentAt = null;
        var lettersBefore = 0;
        for (var minute = 0; minute < 3 * 60; minute++)
        {
            foreach (var other in others)
                Assert.True((await ResendTo(other)()).Success);
            server.Now += TimeSpan.FromMinutes(1);
            var letters = await site.Texts();
            if (wentAt is null && letters.Any(letter => letter == (CatoMail, $"{name}, {ConfirmText}")))
                (wentAt, lettersBefore) = (UnixNow, letters.Count(letter => letter.To == CatoMail) - 1);
        }

        Assert.InRange(due, claimed, claimed + 3600);
        Assert.NotNull(wentAt);
        Assert.InRange(wentAt.Value, claimed, due);
        Assert.Equal(LettersPerHour, lettersBefore);
    }

    /// <summary>
    /// A letter that waited while the server was stopped goes as the server starts again, and the rest wait their turn
    /// as before.
    /// </summary>
    [Fact]
    public async Task A_letter_that_waited_while_the_server_was_stopped_goes_as_it_starts_again()
    {
        Assert.True((await site.SignUp("Mallory", CatoMail)).Success);
        var waiting = await site.SignUp("Cato", CatoMail);
        var behind = await site.SignUp("Dag", CatoMail);
        Assert.NotNull(waiting.Data![LetterDue]);
        Assert.NotNull(behind.Data![LetterDue]);

        server.Restart(whileStopped: () => server.Now += TimeSpan.FromMinutes(10));
        var atStart = await site.Texts();
        server.Now += TimeSpan.FromMinutes(1);
        var aMinuteLater = await site.Texts();

        Assert.Contains((CatoMail, $"Cato, {ConfirmText}"), atStart);
        Assert.DoesNotContain((CatoMail, $"Dag, {ConfirmText}"), atStart);
        Assert.Contains((CatoMail, $"Dag, {ConfirmText}"), aMinuteLater);
    }

    /// <summary>
    /// Whenever in its few minutes another account claimed the address, the player is told the same time, which is
    /// later than her letter goes: the answer does not give away the second of the other claim.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(17)]
    [InlineData(139)]
    [InlineData(238)]
    public async Task A_claims_answer_tells_nothing_of_when_another_account_claimed_the_mailbox(int second)
    {
        var start = UnixNow;
        server.Now += TimeSpan.FromSeconds(second);
        Assert.True((await site.SignUp("Mallory", CatoMail)).Success);
        server.Now += TimeSpan.FromSeconds(1);

        var signUp = await site.SignUp("Cato", CatoMail);
        var saved = server
            .Adventurer("Cid")
            .Send(RequestNames.AccountCompleteEmail, ("email", CatoMail), ("pass", CatoPassword))
            .Accepted()
            .Single<AccountSaved>();

        Assert.Equal(start + 300, signUp.Data![LetterDue]!.GetValue<long>());
        // The save waits behind the sign-up, and is told a time of the same few minutes, or of the next ones.
        Assert.Equal(second + 120 <= 300 ? start + 300 : start + 600, saved.LetterDue);
    }
}
