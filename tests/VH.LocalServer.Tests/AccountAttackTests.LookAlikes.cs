using static VH.LocalServer.Tests.AccountSite;

namespace VH.LocalServer.Tests;

/// <summary>
/// A name that reads as one held is taken, wherever an account is given a name: whoever held it could stand beside the
/// player in a letter that serves both, under a name that reads as hers. Names that a book held before stay.
/// </summary>
public sealed partial class AccountAttackTests
{
    /// <summary>A name held, another asked for, and whether the two read alike.</summary>
    public static TheoryData<string, string, bool> NamesBesideHeld =>
        new()
        {
            { "Cato", "\u0421ato", true }, // a Cyrillic capital Es
            { "Cato", "\uff23ato", true }, // a wide C
            { "Cato", "c\u0430to", true }, // a small c and a Cyrillic small a
            { "Nina", "\u039dina", true }, // a Greek capital Nu
            { "Ilsa", "llsa", true },
            { "llsa", "Ilsa", true },
            { "Oscar", "0scar", true },
            { "Cato", "CATO", true },
            { "Cato", "Cata", false },
            { "Ilsa", "Elsa", false },
            { "Nina", "Nino", false },
        };

    /// <summary>
    /// A name that reads as one held is answered word for word as the held name itself, by the check that the game asks
    /// as the player types, by the sign-up and by the sign-up with a sign-on; a name that merely resembles another is
    /// free.
    /// </summary>
    [Theory]
    [MemberData(nameof(NamesBesideHeld))]
    public async Task A_name_that_reads_as_one_held_is_taken_at_the_check_and_the_sign_ups(
        string held,
        string asked,
        bool isTaken
    )
    {
        Assert.True((await site.SignUp(held, "held@example.org")).Success);

        var checkedHeld = await site.Call("/json/check/username", null, ("username", held));
        var signedUpHeld = await site.SignUp(held, "other@example.org");
        var check = await site.Call("/json/check/username", null, ("username", asked));
        var signUp = await site.SignUp(asked, CatoMail);

        Assert.Equal((1002, "account_exists"), (checkedHeld.Code, MessageOf(checkedHeld)));
        if (isTaken)
        {
            var signedOnHeld = await SignUpWithMethod(held, AnnsDevice);
            var signOn = await SignUpWithMethod(asked, FoundingDevice);
            Assert.Equal((1002, "account_exists"), (signedOnHeld.Code, MessageOf(signedOnHeld)));
            Assert.Equal(
                (checkedHeld.Status, checkedHeld.Json.ToJsonString()),
                (check.Status, check.Json.ToJsonString())
            );
            Assert.Equal(
                (signedUpHeld.Status, signedUpHeld.Json.ToJsonString()),
                (signUp.Status, signUp.Json.ToJsonString())
            );
            Assert.Equal(
                (signedOnHeld.Status, signedOnHeld.Json.ToJsonString()),
                (signOn.Status, signOn.Json.ToJsonString())
            );
        }
        else
            Assert.Equal((true, true), (check.Success, signUp.Success));
    }

    Task<Reply> SignUpWithMethod(string name, string token) =>
        site.Call("/json/signup/sso/googleauth", null, ("username", name), ("token", token));

    /// <summary>A guest whose character's name reads as an account's is saved under a free form of it.</summary>
    [Fact]
    public async Task A_guest_whose_name_reads_as_an_accounts_is_saved_under_a_free_form_of_it()
    {
        Assert.True((await site.SignUp("Cato", "mallory@example.org")).Success);

        var answer = server
            .Adventurer("\u0421ato")
            .Send(RequestNames.AccountCompleteEmail, ("email", CatoMail), ("pass", CatoPassword))
            .Accepted();

        Assert.Equal("\u0421ato 2", answer.Single<AccountSaved>().AccountName);
    }

    /// <summary>
    /// A book from before names were told by their look held two that read alike. Upgraded in place, it keeps both,
    /// each logs in by its own name, a third that reads as them is taken, and a letter that serves both spells each out
    /// letter by letter, the others' names as they are.
    /// </summary>
    [Fact]
    public async Task Names_that_a_former_book_held_alike_log_in_and_a_letter_spells_them_out()
    {
        var access = new List<string>();
        foreach (var (name, mail) in new[] { ("Ilsa", "ilsa@example.org"), ("Ilse", "ilse@example.org") })
        {
            await site.SignUp(name, mail);
            await site.Confirm();
            access.Add(AccessOf(await site.Call("/json/login", null, ("username", name), ("password", Hashed))));
        }
        for (var number = 1; number <= LettersPerHour; number++)
            Assert.True((await site.SignUp($"Bot {number}", CatoMail)).Success);
        foreach (var account in access)
            Assert.NotNull((await ChangeMail(account, CatoMail)).Data![LetterDue]);

        server.Restart(whileStopped: () =>
        {
            server.Now += TimeSpan.FromHours(1);
            StoredIn(
                server.Options.DataFolder,
                """
                UPDATE accounts SET username = 'llsa', name_key = 'LLSA' WHERE username = 'Ilse';
                DROP INDEX accounts_of_name_skeleton;
                ALTER TABLE accounts DROP COLUMN name_skeleton;
                """
            );
        });
        var logins = new List<string>();
        foreach (var name in new[] { "Ilsa", "llsa" })
            logins.Add(
                (await site.Call("/json/login", null, ("username", name), ("password", Hashed))).Data!["account"]![
                    "username"
                ]!.GetValue<string>()
            );
        var third = await site.SignUp("\u0406lsa", "third@example.org"); // a Cyrillic capital I
        var letter = (await site.Texts())[0].Text;

        Assert.Equal(["Ilsa", "llsa"], logins);
        Assert.Equal((1002, "account_exists"), (third.Code, MessageOf(third)));
        Assert.Equal(
            [
                (
                    "Ilsa",
                    "U+0049 LATIN CAPITAL LETTER I, U+006C LATIN SMALL LETTER L, U+0073 LATIN SMALL LETTER S, "
                        + "U+0061 LATIN SMALL LETTER A"
                ),
                (
                    "llsa",
                    "U+006C LATIN SMALL LETTER L, U+006C LATIN SMALL LETTER L, U+0073 LATIN SMALL LETTER S, "
                        + "U+0061 LATIN SMALL LETTER A"
                ),
            ],
            await site.Spellings()
        );
        Assert.Contains("spelt out letter by letter", letter);
    }

    /// <summary>A letter whose names do not look alike spells none out.</summary>
    [Fact]
    public async Task A_letter_of_names_that_do_not_look_alike_spells_none_out()
    {
        for (var number = 1; number <= LettersPerHour; number++)
            Assert.True((await site.SignUp($"Bot {number}", CatoMail)).Success);
        await site.SignUp("Ilsa", CatoMail);
        await site.SignUp("Elsa", CatoMail);

        server.Restart(whileStopped: () => server.Now += TimeSpan.FromHours(1));
        var letter = (await site.Texts())[0].Text;

        Assert.Equal([("Elsa", ""), ("Ilsa", "")], await site.Spellings());
        Assert.DoesNotContain("letter by letter", letter);
    }
}
