using System.Net;
using static VH.LocalServer.Tests.AccountSite;

namespace VH.LocalServer.Tests;

/// <summary>
/// An account whose address another account confirmed first is given another by its name and password, and by nothing
/// less; no other account is given one that way.
/// </summary>
public sealed partial class AccountAttackTests
{
    const string OtherMail = "other@example.org";

    /// <summary>
    /// Mallory confirms the address of Ann's sign-up, or of Cato's saved guest, first. A wrong password, or a name that
    /// nobody holds, is answered as by a login, and sends nothing; the address that Mallory took is refused as taken.
    /// With the password, the account claims another, whose letter confirms it as any does, and then logs in by it,
    /// with the saved guest's character; and it is given no third one this way.
    /// </summary>
    [Theory]
    [InlineData("sign-up")]
    [InlineData("guest's save")]
    public async Task An_account_whose_address_was_taken_is_given_another_by_its_password_and_logs_in_by_it(string how)
    {
        var (name, password) = how == "sign-up" ? ("Ann", Hashed) : ("Cato", AsClientSends(CatoPassword));
        if (how == "sign-up")
            await site.SignUp("Ann", Mail);
        else
            server.Adventurer("Cato").Send(RequestNames.AccountCompleteEmail, ("email", Mail), ("pass", CatoPassword));
        await site.SignUp("Mallory", Mail, OtherHashed);
        await site.Confirm();
        var letters = (await site.Letters()).Count;

        var wrong = await ReplaceTaken(name, OtherHashed, NewMail);
        var nobody = await ReplaceTaken("Nobody", password, NewMail);
        var taken = await ReplaceTaken(name, password, Mail);
        var lettersAfterRefusals = (await site.Letters()).Count;
        var given = await ReplaceTaken(name, password, NewMail);
        var waiting = await site.Call("/json/login", null, ("username", name), ("password", password));
        var letter = (await site.Mails())[0];
        await site.Confirm();
        var login = await LogInBy(NewMail, password);
        var characters = await site.Call("/json/client/characters", AccessOf(login));
        var third = await ReplaceTaken(name, password, OtherMail);

        Assert.Equal((HttpStatusCode.Forbidden, 1008), (wrong.Status, wrong.Code));
        Assert.Equal(nobody.Json.ToJsonString(), wrong.Json.ToJsonString());
        Assert.Equal(2027, taken.Code);
        Assert.Equal(letters, lettersAfterRefusals);
        Assert.Equal(name, given.Data!["account"]!["username"]!.GetValue<string>());
        Assert.Equal((1011, "not_active"), (waiting.Code, MessageOf(waiting)));
        Assert.Equal(NewMail, letter.To);
        Assert.Equal(NewMail, login.Data!["account"]!["email"]!.GetValue<string>());
        Assert.Equal(how == "sign-up" ? 0 : 1, characters.Data!["characters"]!.AsArray().Count);
        Assert.Equal(1310, third.Code);
    }

    /// <summary>
    /// An account that waits for its address, or has confirmed one, is given none this way: it logs in, or confirms
    /// first. Its claim stays as it was.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task An_account_whose_address_was_not_taken_is_given_no_other_without_logging_in(bool isConfirmed)
    {
        await site.SignUp("Ann", Mail);
        if (isConfirmed)
            await site.Confirm();
        var letters = await site.Letters();

        var refused = await ReplaceTaken("Ann", Hashed, NewMail);
        var login = await site.LogIn();

        Assert.Equal(1310, refused.Code);
        Assert.Equal(letters, await site.Letters());
        Assert.Equal(isConfirmed ? 0 : 1011, login.Code);
    }

    /// <summary>
    /// "Send again" by a name alone is answered word for word alike for Ann, whose letter waits, Bea, who confirmed her
    /// address, and Cato, whose claim Dag's confirmation took, and sends Ann's letter alone. Only Bea's and Cato's
    /// passwords, or Bea's own token, are told that nothing is left to confirm.
    /// </summary>
    [Fact]
    public async Task Send_again_by_a_name_alone_tells_nothing_of_the_account_and_the_password_or_the_token_tells_all()
    {
        await site.SignUp("Ann", Mail);
        await site.SignUp("Bea", "bea@example.org");
        await site.Confirm();
        var bea = AccessOf(await site.Call("/json/login", null, ("username", "Bea"), ("password", Hashed)));
        await site.SignUp("Cato", OtherMail);
        await site.SignUp("Dag", OtherMail, OtherHashed);
        await site.Page(await site.LinkOf("Dag"));
        var letters = (await site.Mails()).Count;

        var byName = new List<(HttpStatusCode, string)>();
        foreach (var name in new[] { "Ann", "Bea", "Cato" })
            byName.Add(await ResendTo(name)() is var resent ? (resent.Status, resent.Json.ToJsonString()) : default);
        var lettersAfter = (await site.Mails()).Count;
        var proven = new[]
        {
            (await ResendWith("Bea", Hashed)).Code,
            (await ResendWith("Cato", Hashed)).Code,
            (await site.Call("/json/client/credentials/resend", bea, ("again", "1"))).Code,
        };

        Assert.Equal(HttpStatusCode.OK, byName[0].Item1);
        Assert.All(byName, answer => Assert.Equal(byName[0], answer));
        Assert.Equal(letters + 1, lettersAfter);
        Assert.Equal([1310, 1310, 1310], proven);
    }

    /// <summary>Guessing at the password by giving another address counts towards the lock of the login.</summary>
    [Fact]
    public async Task Guesses_at_the_password_of_an_account_whose_address_was_taken_lock_its_login()
    {
        await site.SignUp("Ann", Mail);
        await site.SignUp("Mallory", Mail, OtherHashed);
        await site.Confirm();

        var guesses = new List<int>();
        for (var attempt = 0; attempt < Tries; attempt++)
            guesses.Add((await ReplaceTaken("Ann", AsClientSends($"guess{attempt}"), NewMail)).Code);
        var right = await ReplaceTaken("Ann", Hashed, NewMail);

        Assert.Equal([1008, 1008, 1008, 1008, 1012], guesses);
        Assert.Equal(1012, right.Code);
        Assert.Equal(1012, (await site.LogIn()).Code);
    }

    Task<Reply> ReplaceTaken(string name, string password, string mail) =>
        site.Call(
            "/json/replace-taken-email",
            null,
            ("username", name),
            ("password", password),
            ("email", mail),
            ("email_repeat", mail)
        );
}
