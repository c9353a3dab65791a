namespace VH.LocalServer.Tests;

/// <summary>
/// A name refused says what in it breaks the rule of its kind, at every door where it is chosen: the letter as it was
/// typed, and for letters of scripts that do not go together, its script and the script that it stands among.
/// </summary>
public sealed partial class AccountAttackTests
{
    const string Account = "account";
    const string Character = "character";
    const string Guild = "guild";
    const string ScriptKey = "script_";

    /// <summary>The kind of name, the name asked for, and what the refusal names: fault, letter, script, and among.</summary>
    public static TheoryData<string, string, string> Breaches =>
        new()
        {
            { Account, "Racer \u0410lpha", "scripts \u0410 Cyrillic Latin" }, // one Cyrillic capital A
            { Character, "Racer \u0410lpha", "scripts \u0410 Cyrillic Latin" },
            { Guild, "Racer \u0410lpha", "scripts \u0410 Cyrillic Latin" },
            { Account, "\u0410lpha", "scripts \u0410 Cyrillic Latin" }, // the odd letter first
            { Account, "\u0421\u0435\u0440\u0433e\u0439", "scripts e Latin Cyrillic" }, // a Latin e among Cyrillic
            { Character, "Ada \u039d", "scripts \u039d Greek Latin" },
            { Guild, "\u041c\u0438\u0440 \u03a9", "scripts \u03a9 Greek Cyrillic" }, // neither is Latin
            { Account, "Dov \u05e9\u05dc\u05d5\u05dd", "letter \u05e9" }, // Hebrew, written from right to left
            { Guild, "\u0930\u092e\u0928", "letter \u0930" }, // Devanagari, whose letters join
            { Character, "Ada \u4e00\U00020000", "letter \U00020000" }, // an ideograph that no face of the game draws
            { Account, "Bo\u3164Lee", "letter \u3164" }, // a Hangul filler, drawn as a blank
            { Character, "Al\u017fa", "letter \u017f" }, // a long s
            { Guild, "\uff23ato", "letter \uff23" }, // a wide C
            { Character, "Bo.Lee", "mark ." }, // a dot joins an account's words, not a character's
            { Account, "Bo!Lee", "mark !" },
            { Guild, "Oak \u2605", "mark \u2605" },
            { Account, "Bo__Lee", "joins" },
            { Character, "Bo Lee ", "joins" },
            { Guild, "!?!", "no_letter" },
            { Character, "Bo", "length" },
        };

    [Theory]
    [MemberData(nameof(Breaches))]
    public async Task A_refused_name_says_what_in_it_breaks_the_rule_of_its_kind(string kind, string name, string named)
    {
        Assert.Equal($"{kind} {named}", await BreachAt(kind, name));
        if (kind == Character)
        {
            var created = server
                .Stranger()
                .Send(
                    RequestNames.AccountRequestCreate,
                    ("name", name),
                    ("password", Caller.Password),
                    ("avatar", 1),
                    ("language", "en")
                );
            Assert.Equal($"{kind} {named}", Said(ErrorOf(created).NameBreach!.Value));
        }
        if (kind == Account)
        {
            var signedUp = await site.SignUp(name, CatoMail);
            Assert.Equal($"{kind} {named}", Said(signedUp.Json["error"]![NameBreaches.Key]));
        }
    }

    /// <summary>A name that keeps its rule is refused for nothing, however many scripts a language writes it in.</summary>
    [Theory]
    [InlineData(Account, "Ken \u5c71\u7530\u3055\u3093")] // Latin, Han and Hiragana
    [InlineData(Character, "\u041c\u0438\u0440\u0430")]
    [InlineData(Character, "\u0391\u03bb\u03ad\u03be\u03b7\u03c2")] // Greek
    [InlineData(Character, "\u0531\u0580\u0561\u0574")] // Armenian
    [InlineData(Guild, "\u10dc\u10d8\u10dc\u10dd")] // Georgian
    [InlineData(Account, "\uae40\ubbfc\uc900")] // Hangul
    [InlineData(Character, "\u3055\u304f\u3089")] // Hiragana
    [InlineData(Character, "\u12a0\u1260\u1260")] // Ethiopic
    [InlineData(Guild, "<b>Oak</b> & Ash")]
    public async Task A_name_that_keeps_its_rule_is_not_refused(string kind, string name) =>
        Assert.Equal("", await BreachAt(kind, name));

    /// <summary>
    /// Every script that a refusal may name, that of a letter that a name may hold, is named in every language of the
    /// game, so that no refusal shows Unicode's English name of a script; and a language names no other, which nothing
    /// would read.
    /// </summary>
    [Fact]
    public void The_scripts_named_in_every_language_are_those_that_a_refusal_may_name()
    {
        var icu = LookAlikes.Icu;
        var scripts = Enumerable
            .Range(0, 0x110000)
            .Where(codePoint => codePoint is < 0xD800 or > 0xDFFF && NameLetters.MayHold(codePoint))
            .SelectMany(codePoint => NameLetters.NamedScripts(icu.MainScriptOf(codePoint), icu.ScriptsOf(codePoint)))
            .ToHashSet();
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Vellhold.slnx")))
            root = root.Parent!;

        Assert.Contains("Cyrillic", scripts);
        foreach (var language in Directory.GetDirectories(Path.Combine(root.FullName, "content", "lang")))
        {
            var named = File.ReadAllLines(Path.Combine(language, "name-refusals.yaml"))
                .Select(line => line.Split(':')[0])
                .Where(key => key.StartsWith(ScriptKey, StringComparison.Ordinal))
                .Order();
            Assert.Equal(scripts.Select(script => ScriptKey + script.ToLowerInvariant()).Order(), named);
        }
    }

    /// <summary>What the door of the kind says of the name as it is checked: the breach, or nothing.</summary>
    async Task<string> BreachAt(string kind, string name)
    {
        switch (kind)
        {
            case Account:
                var check = await site.Call("/json/check/username", null, ("username", name));
                return check.Success ? "" : Said(check.Json["error"]![NameBreaches.Key]);
            case Character:
                var asked = server.Stranger().Send(RequestNames.AccountCheckName, ("name", name));
                return asked.IsRefused ? Said(ErrorOf(asked).NameBreach!.Value) : "";
            default:
                var founded = Founder("Ada").FoundsGuild(name);
                return founded.IsRefused ? Said(ErrorOf(founded).NameBreach!.Value) : "";
        }
    }

    static Error ErrorOf(Answer answer) => Assert.IsType<Error>(Assert.Single(answer.Tables));

    static string Said(NameBreach breach) => Said(breach.UnPack());

    static string Said(System.Text.Json.Nodes.JsonNode? json) => Said(NameBreaches.FromJson(json)!);

    /// <summary>The kind and the fault in lower case, then the letter and the scripts as the refusal names them.</summary>
    static string Said(NameBreachT breach) =>
        string.Join(
            " ",
            new[]
            {
                breach.Kind.ToString().ToLowerInvariant(),
                breach.Fault.ToString().ToLowerInvariant(),
                breach.Letter,
                breach.Script,
                breach.Among,
            }.Where(part => part is { Length: > 0 })
        );
}
