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
        // A mailbox is sent one confirmation a minute, whoever claims it.
        server.Now += TimeSpan.FromMinutes(1);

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
        var resent = await site.Call("/json/resend-confirmation", null, ("username", "Mallory"));

        Assert.Contains("used or has expired", mallorysPage);
        Assert.Equal(1310, resent.Code);
        var login = await site.Call("/json/login", null, ("username", Mail), ("password", password));
        Assert.Equal(name, login.Data!["account"]!["username"]!.GetValue<string>());
    }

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
