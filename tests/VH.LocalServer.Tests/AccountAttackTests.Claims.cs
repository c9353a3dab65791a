using static VH.LocalServer.Tests.AccountSite;

namespace VH.LocalServer.Tests;

/// <summary>
/// What somebody claims first, the player's address or her guest's name, blocks her save no longer than it holds.
/// </summary>
public sealed partial class AccountAttackTests
{
    /// <summary>Longer than a confirmation link works.</summary>
    static readonly TimeSpan PastTheLink = TimeSpan.FromDays(3);

    [Theory]
    [InlineData("sign-up")]
    [InlineData("guest's save")]
    public async Task An_address_claimed_and_never_confirmed_holds_nothing_once_its_link_has_run_out(string how)
    {
        Assert.True((await site.SignUp("Mallory", Mail)).Success);
        server.Now += TimeSpan.FromDays(1);
        var whileTheLinkWorks = await site.SignUp("Ann", Mail);
        server.Now += PastTheLink - TimeSpan.FromDays(1);

        var (name, password) = how == "sign-up" ? ("Ann", Hashed) : ("Cato", AsClientSends(CatoPassword));
        if (how == "sign-up")
            Assert.True((await site.SignUp("Ann", Mail)).Success);
        else
            server
                .Adventurer("Cato")
                .Send(RequestNames.AccountCompleteEmail, ("email", Mail), ("pass", CatoPassword))
                .Accepted();
        var resent = await site.Call("/json/resend-confirmation", null, ("username", "Mallory"));
        await site.Confirm();

        Assert.Equal(2027, whileTheLinkWorks.Code);
        Assert.False(resent.Success);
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
