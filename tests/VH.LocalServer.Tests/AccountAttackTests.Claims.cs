using System.Net;
using static VH.LocalServer.Tests.AccountSite;

namespace VH.LocalServer.Tests;

/// <summary>
/// What somebody claims first, the player's address or her guest's name, does not block her save.
/// </summary>
public sealed partial class AccountAttackTests
{
    [Theory]
    [InlineData("sign-up")]
    [InlineData("guest's save")]
    public async Task An_address_claimed_and_never_confirmed_holds_nothing_and_whoever_confirms_it_first_takes_it(
        string how
    )
    {
        Assert.True((await site.SignUp("Mallory", Mail)).Success);
        server.Now += TimeSpan.FromDays(1);
        // Each new letter would keep a waiting address for two more days.
        Assert.True((await site.Call("/json/resend-confirmation", null, ("username", "Mallory"))).Success);
        var mallorysLink = (await site.Letters())[0];

        var (name, password) = how == "sign-up" ? ("Ann", Hashed) : ("Cato", AsClientSends(CatoPassword));
        if (how == "sign-up")
            Assert.True((await site.SignUp("Ann", Mail)).Success);
        else
            server
                .Adventurer("Cato")
                .Send(RequestNames.AccountCompleteEmail, ("email", Mail), ("pass", CatoPassword))
                .Accepted();
        await site.Confirm();
        var mallorysPage = await site.Page(mallorysLink);
        server.Now += TimeSpan.FromHours(1);
        var resent = await ResendWith("Mallory", Hashed);

        Assert.Contains("used or has expired", mallorysPage);
        Assert.Equal(1310, resent.Code);
        var login = await site.Call("/json/login", null, ("username", Mail), ("password", password));
        Assert.Equal(name, login.Data!["account"]!["username"]!.GetValue<string>());
    }

    /// <summary>
    /// Mallory confirms Ann's address first. Ann's login, at every start, says that her address was taken, with the
    /// refusal's own code and no more; whoever lacks her password learns nothing of it, and is answered as for a name
    /// that nobody holds. While her claim still waited, her login said only that.
    /// </summary>
    [Fact]
    public async Task A_login_whose_address_another_account_confirmed_first_says_so_to_the_password_alone()
    {
        await site.SignUp("Ann", Mail);
        server.Now += TimeSpan.FromMinutes(1);
        await site.SignUp("Mallory", Mail);
        var waiting = await site.LogIn();
        await site.Confirm();
        server.Restart();

        var taken = await site.LogIn();
        var guessed = await site.LogIn(AsClientSends("guessed"));
        var nobody = await site.Call("/json/login", null, ("username", "Nobody"), ("password", Hashed));

        Assert.Equal((1011, "not_active"), (waiting.Code, MessageOf(waiting)));
        Assert.Equal((HttpStatusCode.Forbidden, 1011, "address_taken"), (taken.Status, taken.Code, MessageOf(taken)));
        Assert.Null(taken.Data);
        Assert.DoesNotContain("Mallory", taken.Json.ToJsonString());
        Assert.Equal(
            (nobody.Status, nobody.Code, MessageOf(nobody)),
            (guessed.Status, guessed.Code, MessageOf(guessed))
        );
    }

    /// <summary>
    /// A login refused while its letter waits for the mailbox's next turn is told by when it goes, as the claim was, and
    /// only with the password: a guess is answered as for a name that nobody holds.
    /// </summary>
    [Fact]
    public async Task A_login_whose_letter_waits_is_told_by_when_it_goes_and_a_guess_is_not()
    {
        for (var number = 1; number <= LettersPerHour; number++)
            await site.SignUp($"Mallory {number}", Mail);
        var claim = await site.SignUp("Ann", Mail);
        server.Now += TimeSpan.FromSeconds(20);

        var login = await site.LogIn();
        var guessed = await site.LogIn(AsClientSends("guessed"));

        Assert.Equal((1011, "not_active"), (login.Code, MessageOf(login)));
        Assert.Equal(claim.Data!["letter_due"]!.GetValue<long>(), login.Json["error"]?["letter_due"]?.GetValue<long>());
        Assert.Null(guessed.Json["error"]?["letter_due"]);
    }

    static string? MessageOf(Reply reply) => reply.Json["error"]?["message"]?.GetValue<string>();

    [Fact]
    public async Task A_guest_whose_name_accounts_took_first_is_saved_under_a_free_form_of_it_that_the_answer_names()
    {
        Assert.True((await site.SignUp("Cato", "mallory@example.org")).Success);
        Assert.True((await site.SignUp("Cato 2", "mallory.too@example.org")).Success);

        var answer = server
            .Adventurer("Cato")
            .Send(RequestNames.AccountCompleteEmail, ("email", CatoMail), ("pass", CatoPassword))
            .Accepted();
        await site.Confirm();
        var login = await site.Call(
            "/json/login",
            null,
            ("username", "Cato 3"),
            ("password", AsClientSends(CatoPassword))
        );
        var characters = await site.Call("/json/client/characters", AccessOf(login));

        Assert.Equal("Cato 3", answer.Single<AccountSaved>().AccountName);
        Assert.Equal(CatoMail, login.Data!["account"]!["email"]!.GetValue<string>());
        Assert.Equal("Cato", characters.Data!["characters"]![0]!["name"]!.GetValue<string>());
    }
}
