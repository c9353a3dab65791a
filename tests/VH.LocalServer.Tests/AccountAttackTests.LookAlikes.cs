using Microsoft.Data.Sqlite;
using static VH.LocalServer.Tests.AccountSite;

namespace VH.LocalServer.Tests;

/// <summary>
/// A name that reads as one held is taken, wherever an account is given a name: whoever held it could stand beside the
/// player in a letter that serves both, under a name that reads as hers. Names that a book held before stay.
/// </summary>
public sealed partial class AccountAttackTests
{
    /// <summary>A name held, another asked for, and whether the second is free, taken, or no name at all.</summary>
    public static TheoryData<string, string, string> NamesBesideHeld =>
        new()
        {
            { "Coco", "\u0421\u043e\u0441\u043e", Taken }, // wholly Cyrillic
            { "Ilsa", "llsa", Taken },
            { "llsa", "Ilsa", Taken },
            { "Ilsa", "IIsa", Taken },
            { "Oscar", "0scar", Taken },
            { "Cato", "CATO", Taken },
            { "Cato", "Cata", Free },
            { "Ilsa", "Elsa", Free },
            { "Nina", "Nino", Free },
            { "Mira", "\u041c\u0438\u0440\u0430", Free }, // Cyrillic, and read otherwise
            { "Cato", "\u0421ato", Invalid }, // a Cyrillic capital Es among Latin letters
            { "Cato", "c\u0430to", Invalid }, // a Cyrillic small a
            { "Nina", "\u039dina", Invalid }, // a Greek capital Nu
            { "Cato", "\uff23ato", Invalid }, // a wide C
            { "Cato", "\u03f9ato", Invalid }, // a Greek capital lunate sigma, drawn as a C
            { "cato", "\u03f2ato", Invalid }, // a Greek small lunate sigma, drawn as a c
            { "Alfa", "Al\u017fa", Invalid }, // a long s, drawn as an f
            { "Bo Lee", "Bo\u3164Lee", Invalid }, // a Hangul filler, drawn as a blank
            { "Bo Lee", "Bo\u115fLee", Invalid },
            { "Bo Lee", "Bo\u1160Lee", Invalid },
            { "Bo Lee", "Bo\uffa0Lee", Invalid },
        };

    const string Taken = "taken";
    const string Free = "free";
    const string Invalid = "invalid";

    /// <summary>
    /// A name that reads as one held is answered word for word as the held name itself, by the check that the game asks
    /// as the player types, by the sign-up and by the sign-up with a sign-on; a name that merely resembles another is
    /// free, and one of letters that a name may not hold, or of mixed scripts, is no name at any of them.
    /// </summary>
    [Theory]
    [MemberData(nameof(NamesBesideHeld))]
    public async Task A_name_that_reads_as_one_held_is_taken_at_the_check_and_the_sign_ups(
        string held,
        string asked,
        string verdict
    )
    {
        Assert.True((await site.SignUp(held, "held@example.org")).Success);

        var checkedHeld = await site.Call("/json/check/username", null, ("username", held));
        var signedUpHeld = await site.SignUp(held, "other@example.org");
        var check = await site.Call("/json/check/username", null, ("username", asked));
        var signUp = await site.SignUp(asked, CatoMail);
        // A free name is taken by the sign-up just made.
        var signOn = verdict == Free ? null : await SignUpWithMethod(asked, FoundingDevice);

        Assert.Equal((1002, "account_exists"), (checkedHeld.Code, MessageOf(checkedHeld)));
        switch (verdict)
        {
            case Taken:
                var signedOnHeld = await SignUpWithMethod(held, AnnsDevice);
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
                    (signOn!.Status, signOn.Json.ToJsonString())
                );
                break;
            case Free:
                Assert.Equal((true, true), (check.Success, signUp.Success));
                break;
            default:
                Assert.All([check, signUp, signOn!], refused =>
                    Assert.Equal((2009, "name_invalid"), (refused.Code, MessageOf(refused)))
                );
                break;
        }
    }

    Task<Reply> SignUpWithMethod(string name, string token) =>
        site.Call("/json/signup/sso/googleauth", null, ("username", name), ("token", token));

    /// <summary>A guest whose character's name reads as an account's is saved under a free form of it.</summary>
    [Fact]
    public async Task A_guest_whose_name_reads_as_an_accounts_is_saved_under_a_free_form_of_it()
    {
        Assert.True((await site.SignUp("Coco", "mallory@example.org")).Success);

        var answer = server
            .Adventurer("\u0421\u043e\u0441\u043e")
            .Send(RequestNames.AccountCompleteEmail, ("email", CatoMail), ("pass", CatoPassword))
            .Accepted();

        Assert.Equal("\u0421\u043e\u0441\u043e 2", answer.Single<AccountSaved>().AccountName);
    }

    /// <summary>
    /// A guest's save gives its account the character's name as an account's rule has it: the apostrophe, which joins
    /// a character's words and no account's, is read as a hyphen, and the name logs in as any other. An account that a
    /// former version named with the apostrophe keeps that name and logs in by it.
    /// </summary>
    [Fact]
    public async Task A_guest_gives_its_account_a_name_that_the_accounts_rule_allows()
    {
        var saved = server
            .Adventurer("O'Brien")
            .Send(RequestNames.AccountCompleteEmail, ("email", CatoMail), ("pass", CatoPassword))
            .Single<AccountSaved>();
        await site.Confirm();
        var login = await site.Call(
            "/json/login",
            null,
            ("username", "O-Brien"),
            ("password", AsClientSends(CatoPassword))
        );
        server.Restart(whileStopped: () =>
            StoredIn(
                server.Options.DataFolder,
                "UPDATE accounts SET username = $1, name_key = $2; DROP TABLE name_forms;",
                "O'Brien",
                "O'BRIEN"
            )
        );
        var formerLogin = await site.Call(
            "/json/login",
            null,
            ("username", "O'Brien"),
            ("password", AsClientSends(CatoPassword))
        );

        Assert.Equal("O-Brien", saved.AccountName);
        Assert.Null(NameRule.Account.BreachOf(saved.AccountName!));
        Assert.Equal("O-Brien", login.Data!["account"]!["username"]!.GetValue<string>());
        Assert.Equal("O'Brien", formerLogin.Data!["account"]!["username"]!.GetValue<string>());
    }

    /// <summary>A name that a book held before, and a name asked for now that reads as it by one of its forms.</summary>
    public static TheoryData<string, string> NamesHeldBefore =>
        new()
        {
            { "\u03f9ato", "Cato" }, // drawn as a C, and a capital sigma in its compatibility form
            { "\u03f2ato", "cato" },
            { "Al\u017fa", "Alfa" }, // drawn as an f, and an s in its compatibility form
            { "Al\u017fa", "Alsa" },
            { "Bo\u3164Lee", "BoLee" }, // the filler is folded away
        };

    /// <summary>
    /// A name that a former book held, and that could not be chosen now, logs in as before; every door where a name is
    /// chosen or given takes a name that reads as it by any of its forms, as drawn or as it becomes: the check, the
    /// sign-up, the sign-up with a sign-on, and a guest's save, which takes the next free form.
    /// </summary>
    [Theory]
    [MemberData(nameof(NamesHeldBefore))]
    public async Task A_name_that_reads_as_one_held_before_by_any_of_its_forms_is_taken_at_every_door(
        string held,
        string asked
    )
    {
        await site.SignUp("Placeholder", "held@example.org");
        await site.Confirm();
        server.Restart(whileStopped: () =>
            StoredIn(
                server.Options.DataFolder,
                "UPDATE accounts SET username = $1, name_key = $2; DROP TABLE name_forms;",
                held,
                held.Normalize().ToUpperInvariant()
            )
        );

        var login = await site.Call("/json/login", null, ("username", held), ("password", Hashed));
        var check = await site.Call("/json/check/username", null, ("username", asked));
        var signUp = await site.SignUp(asked, CatoMail);
        var signOn = await SignUpWithMethod(asked, FoundingDevice);
        var saved = server
            .Adventurer(asked)
            .Send(RequestNames.AccountCompleteEmail, ("email", NewMail), ("pass", CatoPassword))
            .Single<AccountSaved>();

        Assert.Equal(held, login.Data!["account"]!["username"]!.GetValue<string>());
        Assert.All([check, signUp, signOn], taken =>
            Assert.Equal((1002, "account_exists"), (taken.Code, MessageOf(taken)))
        );
        Assert.Equal($"{asked} 2", saved.AccountName);
    }

    /// <summary>
    /// A book from before names were told by their look held two pairs that read alike, one pair only as the one is
    /// drawn. Upgraded in place, it keeps them all, each logs in by its own name, a name that reads as them is taken,
    /// and a letter that serves them all spells each out letter by letter.
    /// </summary>
    [Fact]
    public async Task Names_that_a_former_book_held_alike_log_in_and_a_letter_spells_them_out()
    {
        var access = new List<string>();
        (string Name, string Mail)[] accounts =
        [
            ("Ilsa", "ilsa@example.org"),
            ("Ilse", "ilse@example.org"),
            ("Alfa", "alfa@example.org"),
            ("Alfo", "alfo@example.org"),
        ];
        foreach (var (name, mail) in accounts)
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
                UPDATE accounts SET username = $1, name_key = $2 WHERE username = 'Alfo';
                DROP TABLE name_forms;
                """,
                "Al\u017fa",
                "Al\u017fa".ToUpperInvariant()
            );
        });
        var logins = new List<string>();
        foreach (var name in new[] { "Ilsa", "llsa", "Alfa", "Al\u017fa" })
            logins.Add(
                (await site.Call("/json/login", null, ("username", name), ("password", Hashed))).Data!["account"]![
                    "username"
                ]!.GetValue<string>()
            );
        var third = await site.SignUp("IIsa", "third@example.org");
        var letter = (await site.Texts())[0].Text;

        Assert.Equal(["Ilsa", "llsa", "Alfa", "Al\u017fa"], logins);
        Assert.Equal((1002, "account_exists"), (third.Code, MessageOf(third)));
        Assert.Equal(
            [
                (
                    "Alfa",
                    "U+0041 LATIN CAPITAL LETTER A, U+006C LATIN SMALL LETTER L, U+0066 LATIN SMALL LETTER F, "
                        + "U+0061 LATIN SMALL LETTER A"
                ),
                (
                    "Al\u017fa",
                    "U+0041 LATIN CAPITAL LETTER A, U+006C LATIN SMALL LETTER L, U+017F LATIN SMALL LETTER LONG S, "
                        + "U+0061 LATIN SMALL LETTER A"
                ),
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

    /// <summary>A character's or a guild's name held, another asked for, and whether the second is free, taken, or none.</summary>
    public static TheoryData<string, string, string> OtherNamesBesideHeld =>
        new()
        {
            { "Coco", "\u0421\u043e\u0441\u043e", Taken },
            { "Ilsa", "llsa", Taken },
            { "Stone Oak", "St0ne Oak", Taken },
            { "Cato", "CATO", Taken },
            { "Cato", "Cata", Free },
            { "Mira", "\u041c\u0438\u0440\u0430", Free },
            { "Cato", "\u0421ato", Invalid },
            { "Cato", "\uff23ato", Invalid },
            { "Cato", "\u03f9ato", Invalid },
            { "Alfa", "Al\u017fa", Invalid },
            { "Bo Lee", "Bo\u3164Lee", Invalid },
        };

    /// <summary>
    /// A character's name that reads as another's is taken at the check as the player types and at the creation, and
    /// one that a name may not hold is invalid at both, as an account's is.
    /// </summary>
    [Theory]
    [MemberData(nameof(OtherNamesBesideHeld))]
    public void A_characters_name_is_judged_by_the_accounts_rule(string held, string asked, string verdict)
    {
        server.Guest(held);

        var check = server.Stranger().Send(RequestNames.AccountCheckName, ("name", asked));
        var create = server
            .Stranger()
            .Send(
                RequestNames.AccountRequestCreate,
                ("name", asked),
                ("password", Caller.Password),
                ("avatar", 1),
                ("language", "en")
            );

        Assert.Equal(
            verdict switch
            {
                Taken => ("taken", "name_taken"),
                Free => ("free", ""),
                _ => ("NAME_INVALID", "NAME_INVALID"),
            },
            (
                check.IsRefused ? ReasonOf(check)
                : check.Single<AccountCheckName>().NameExists ? "taken"
                : "free",
                create.IsRefused ? ReasonOf(create) : ""
            )
        );
    }

    /// <summary>A guild's name is judged by the same rule, with the marks that a guild's name may hold besides.</summary>
    [Theory]
    [MemberData(nameof(OtherNamesBesideHeld))]
    [InlineData("Oak", "<b>Oak</b> & Ash", Free)]
    [InlineData("Oak", "Oak \u2605", Invalid)] // a star beyond ASCII
    [InlineData("Oak", "Oak\u2800Ash", Invalid)] // a blank Braille pattern, drawn as a blank
    public void A_guilds_name_is_judged_by_the_accounts_rule(string held, string asked, string verdict)
    {
        Assert.False(Founder("Ada").FoundsGuild(held).IsRefused);

        var founded = Founder("Bea").FoundsGuild(asked);

        Assert.Equal(
            verdict switch
            {
                Taken => "guild_name_taken",
                Free => "",
                _ => "guild_name_invalid",
            },
            founded.IsRefused ? ReasonOf(founded) : ""
        );
    }

    /// <summary>
    /// A character named before its letters were judged signs in by its name as before, but gives no account a name
    /// that could not be chosen now, and is told which letter of it breaks the rule.
    /// </summary>
    [Fact]
    public void A_character_named_with_a_filler_before_signs_in_and_is_saved_under_no_account()
    {
        server.Adventurer("BoXLee");
        server.Restart(whileStopped: () =>
        {
            using var database = new SqliteConnection(
                $"Data Source={Path.Combine(server.Options.DataFolder, "characters.db")};Pooling=False"
            );
            database.Open();
            Execute(
                database,
                """
                UPDATE characters SET name_key = $1, state = replace(state, '"Name":"BoXLee"', $2);
                DROP TABLE name_forms;
                """,
                "BO\u3164LEE",
                "\"Name\":\"Bo\u3164Lee\""
            );
        });

        var login = server
            .Stranger()
            .Send(RequestNames.AccountLogin, ("name", "Bo\u3164Lee"), ("pass", Caller.Password));
        var player = new Caller(server, World.Ordinary) { Name = "Bo\u3164Lee", Bearer = login.Single<Login>().Jwt };
        var save = player.Send(RequestNames.AccountCompleteEmail, ("email", CatoMail), ("pass", CatoPassword));
        var beside = server.Stranger().Send(RequestNames.AccountCheckName, ("name", "BoLee"));

        Assert.Equal("Bo\u3164Lee", player.Character.Name);
        Assert.Equal("name_invalid", ReasonOf(save));
        Assert.Equal("character letter \u3164", Said(ErrorOf(save).NameBreach!.Value));
        Assert.True(beside.Single<AccountCheckName>().NameExists);
    }

    static string ReasonOf(Answer answer) => Assert.IsType<Error>(Assert.Single(answer.Tables)).Message;

    /// <summary>A player of a rank that has the guilds open, with the coins to found one.</summary>
    Caller Founder(string name)
    {
        var founder = server.Adventurer(name);
        founder.Change(visit =>
        {
            visit.Wallet.Add(ResType.VC, 10_000);
            visit.Wallet.Add(ResType.AXP, 200_000);
        });
        return founder;
    }
}
