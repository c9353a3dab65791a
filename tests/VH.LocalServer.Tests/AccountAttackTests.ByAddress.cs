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
    /// in, and Mallory's password by it is a guess.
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
        var guessed = await LogInBy(Mail, OtherHashed);

        Assert.Equal((HttpStatusCode.Forbidden, 1011, "not_active"), (ann.Status, ann.Code, MessageOf(ann)));
        Assert.Equal(("Ann", "Mallory"), (NameIn(ann), NameIn(mallory)));
        Assert.Equal(1011, mallory.Code);
        Assert.True(resent.Success);
        Assert.Equal((Mail, "Ann, follow this link to confirm your address."), letter);
        Assert.Equal("Ann", confirmed.Data!["account"]!["username"]!.GetValue<string>());
        Assert.Equal(1008, guessed.Code);
    }

    /// <summary>
    /// A wrong password by an address that nobody has, by one that an account waits for, and by one that an account
    /// confirmed, is answered word for word alike, after as many hashes of the password.
    /// </summary>
    [Fact]
    public async Task A_wrong_password_by_an_address_is_answered_alike_and_as_slowly_whoever_holds_or_waits_for_it()
    {
        await site.SignUp("Bea", "bea@example.org");
        await site.Confirm();
        await site.SignUp("Ann", Mail);

        var answers = new List<(string Answer, int Hashes)>();
        foreach (var address in new[] { "nobody@example.org", Mail, "bea@example.org" })
        {
            var hashes = 0;
            server.BeforePasswordHashed = () => Interlocked.Increment(ref hashes);
            var wrong = await LogInBy(address, OtherHashed);
            answers.Add((wrong.Json.ToJsonString(), hashes));
        }

        Assert.Contains("wrong_credentials", answers[0].Answer);
        Assert.All(answers, answer => Assert.Equal(answers[0], answer));
    }

    /// <summary>
    /// Guesses by an address that an account waits for are never answered as locked, as for an address that nobody
    /// has, and lock her name no more than any other: once they are as many as lock a name, her own password by the
    /// address is answered as a guess for a quarter of an hour, while by her name it leads to her letter at once.
    /// </summary>
    [Fact]
    public async Task Guesses_by_an_address_that_an_account_waits_for_lock_it_silently_and_leave_her_name_alone()
    {
        await site.SignUp("Ann", Mail);

        var guesses = new List<int>();
        for (var attempt = 0; attempt <= Tries; attempt++)
            guesses.Add((await LogInBy(Mail, AsClientSends($"guess{attempt}"))).Code);
        var byAddress = await LogInBy(Mail, Hashed);
        var byName = await site.LogIn();
        server.Now += TimeSpan.FromMinutes(15);
        var later = await LogInBy(Mail, Hashed);

        Assert.Equal(Enumerable.Repeat(1008, Tries + 1), guesses);
        Assert.Equal(1008, byAddress.Code);
        Assert.Equal((1011, "Ann"), (byName.Code, NameIn(byName)));
        Assert.Equal((1011, "Ann"), (later.Code, NameIn(later)));
    }

    Task<Reply> LogInBy(string login, string password) =>
        site.Call("/json/login", null, ("username", login), ("password", password));

    static string? NameIn(Reply refusal) => refusal.Json["error"]?["username"]?.GetValue<string>();
}
