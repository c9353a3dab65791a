/*
 * Checks text lookup by key, placeholders, plural forms, number formats, the redrawing of labels
 * and the mapping of system languages. The constructor fills the static provider with an English
 * table, a tag hook and a recorder for requested languages, and Dispose undoes this. A typical
 * test adds a second table, switches CurrentLanguage and then calls UpdateAll, which rewrites the
 * labels below the given object.
 */
using System.Globalization;

namespace Core.Tests;

public class LocaProviderTests : CoreTest
{
    readonly List<string> requested = [];
    /// <summary>
    /// Field initialisers run before the constructors, so this keeps the hook that was set before
    /// the test replaced it.
    /// </summary>
    readonly Func<StringFast, string>? hook = LocaProvider.RichTagReplacementFunc;

    public LocaProviderTests()
    {
        Scene.Current.Add(new LocaProvider());
        LocaProvider.RequestLanguageAction = requested.Add;
        LocaProvider.RichTagReplacementFunc = buffer => buffer.Replace("{gem}", "<sprite>").ToString();
        LocaProvider.CurrentLanguage = "en";
        LocaProvider.AddLocalization(
            new Table("en")
            {
                ["level"] = "Level %1 of %2",
                ["ten"] = "%10, %1",
                ["one"] = "%1 gem",
                ["many"] = "%1 gems",
            }
        );
    }

    public override void Dispose()
    {
        (LocaProvider.CurrentLanguage, LocaProvider.RichTagReplacementFunc) = ("", hook);
        LocaProvider.RequestLanguageAction = null;
        base.Dispose();
    }

    [Fact]
    public void Values_fill_their_placeholders_and_pass_the_tag_hook()
    {
        // The tag arrives as a value and still becomes a sprite, so the hook runs after the
        // placeholders are filled.
        Assert.Equal("Level 3 of <sprite>", LocaProvider.Localize("level", "3", "{gem}"));
        // "%10" must be read as the tenth value; taking "%1" first would give "a0".
        Assert.Equal("j, a", LocaProvider.Localize("ten", "a b c d e f g h i j".Split(' ')));
    }

    [Fact]
    public void A_change_of_language_redraws_labels_with_their_values_and_leaves_plain_texts()
    {
        TamselText[] labels = [new(), new TamselText().Hidden(), new()];
        var page = Scene.Current.Add(Box(labels));
        Array.ForEach(labels, label => label.SetIDAndValues("level", 3, 10));
        // New values keep the key, so this label is translated with 4 instead of 3, even though it
        // is hidden.
        labels[1].SetValues(4, 10);
        // Setting the text directly cuts the label off from its key, so the change of language
        // leaves it alone.
        labels[2].Text = "Ada";

        LocaProvider.AddLocalization(new Table("de") { ["level"] = "Stufe %1 von %2" });
        LocaProvider.CurrentLanguage = "de";
        TamselText.UpdateAll(page);

        Assert.Equal(["Stufe 3 von 10", "Stufe 4 von 10", "Ada"], labels.Select(label => label.Text));
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("fr-FR")]
    public void A_number_among_a_labels_values_is_written_anew_in_each_language_whatever_the_computer_speaks(
        string computer
    )
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(computer);
        var label = Scene.Current.Add(Box(new TamselText())).GetComponentInChildren<TamselText>()!;
        // The values go in as numbers, not as text, so the label can write 2.5 as "2,5" once the
        // language is German. The computer's own culture must not show: under fr-FR the English
        // text still has a point.
        label.SetIDAndValues("level", 2.5, 1.25m);
        var english = label.Text;

        LocaProvider.AddLocalization(new Table("de") { ["level"] = "Stufe %1 von %2" });
        LocaProvider.CurrentLanguage = "de";
        TamselText.UpdateAll(label.Object.Parent);

        Assert.Equal(("Level 2.5 of 1.25", "Stufe 2,5 von 1,25"), (english, label.Text));
    }

    /// <summary>A text handed on as final, such as a dialog's, keeps how it was made and is made again in a label.</summary>
    [Fact]
    public void A_text_just_looked_up_is_translated_again_by_its_key_and_values_and_a_text_put_together_is_not()
    {
        var gems = LocaProvider.Localize("one", "2");
        // A looked-up text serves as a value here. Its own origin is kept inside the outer one, so
        // German gives "2 Juwel" within "Stufe 3 von 2 Juwel".
        var level = LocaProvider.Localize("level", "3", gems);
        var plain = LocaProvider.OriginOf(LocaProvider.Localize("many"));
        var joined = LocaProvider.OriginOf(level + "!");
        // The copy has the same characters but is another string object, and no origin is found
        // for it: origins belong to the instance, not to the content.
        var copy = LocaProvider.OriginOf(new string(level));
        var label = Scene.Current.Add(Box(new TamselText())).GetComponentInChildren<TamselText>()!;
        label.SetText(level, LocaProvider.OriginOf(level));
        // Long forgotten by the provider, the origin lives on in the label.
        for (var other = 0; other < 100; other++)
            LocaProvider.Localize("ten", "x");

        LocaProvider.AddLocalization(
            new Table("de")
            {
                ["level"] = "Stufe %1 von %2",
                ["one"] = "%1 Juwel",
                ["many"] = "%1 Juwelen",
            }
        );
        LocaProvider.CurrentLanguage = "de";
        TamselText.UpdateAll(label.Object.Parent);

        Assert.Equal(("Stufe 3 von 2 Juwel", "%1 Juwelen", null, null), (label.Text, plain?.ToString(), joined, copy));
        // The hundred lookups have pushed this origin out of the provider, so the label was
        // translated from the one it was given.
        Assert.Null(LocaProvider.OriginOf(level));
    }

    /// <summary>
    /// The language decides both form and number format: zero is plural in English but singular in
    /// French, and 1234 gets a point in German. No table is added for fr, de or ar, so the words
    /// stay English.
    /// </summary>
    [Theory]
    [InlineData("en", -1, "-1 gem")]
    [InlineData("en", 0, "0 gems")]
    [InlineData("fr", 0, "0 gem")]
    [InlineData("fr", 2, "2 gems")]
    [InlineData("de", 1234, "1.234 gems")]
    [InlineData("ar", 1234, "1,234 gems")]
    public void Plurals_choose_their_key_and_write_numbers_in_the_culture(string language, int count, string text)
    {
        Assert.True(LocaProvider.HasLoca("one"));
        LocaProvider.CurrentLanguage = language;

        Assert.Equal(text, LocaProvider.LocalizePlural("one", "many", count));
    }

    /// <summary>
    /// The form for a few has its own key, the plural key with ".few" added. Polish takes it for 4
    /// and 24 but not for 13 or 112, and Czech for 3 but not for 22. Hungarian has the same word
    /// for each count.
    /// </summary>
    [Theory]
    [InlineData("cs", new[] { 1, 3, 5, 12, 22 }, "1 tah|3 tahy|5 tahů|12 tahů|22 tahů")]
    [InlineData("pl", new[] { 1, 4, 5, 13, 24, 112 }, "1 tura|4 tury|5 tur|13 tur|24 tury|112 tur")]
    [InlineData("hu", new[] { 1, 2, 5 }, "1 kör|2 kör|5 kör")]
    public void A_language_with_more_forms_takes_each_from_its_own_key(string language, int[] counts, string texts)
    {
        Dictionary<string, Table> tables = new()
        {
            ["cs"] = new("cs")
            {
                ["one"] = "%1 tah",
                ["many"] = "%1 tahů",
                ["many.few"] = "%1 tahy",
            },
            ["pl"] = new("pl")
            {
                ["one"] = "%1 tura",
                ["many"] = "%1 tur",
                ["many.few"] = "%1 tury",
            },
            ["hu"] = new("hu") { ["one"] = "%1 kör", ["many"] = "%1 kör" },
        };
        LocaProvider.AddLocalization(tables[language]);
        LocaProvider.CurrentLanguage = language;

        Assert.Equal(
            texts,
            string.Join("|", counts.Select(count => LocaProvider.LocalizePlural("one", "many", count)))
        );
    }

    [Fact]
    public void A_missing_language_is_requested_once_and_the_old_texts_stay_until_it_arrives()
    {
        LocaProvider.Localize("one");
        LocaProvider.CurrentLanguage = "fr";
        // No French table exists yet, so both lookups still answer in English.
        Assert.Equal(["%1 gem", "%1 gems"], [LocaProvider.Localize("one"), LocaProvider.Localize("many")]);

        LocaProvider.AddLocalization(new Table("fr") { ["one"] = "%1 gemme" });
        Assert.Equal("%1 gemme", LocaProvider.Localize("one"));

        LocaProvider.CurrentLanguage = "";
        Assert.Equal("[one]", LocaProvider.Localize("one"));
        // Two lookups without a table led to one request. "en" is absent although the constructor
        // selects it before adding its table, so selecting a language does not by itself request
        // it.
        Assert.Equal(["fr"], requested);
    }

    /// <summary>
    /// Belarusian maps to Russian. Catalan ends at the fallback because "es" is in the excluded
    /// set, and Thai because it has no code here.
    /// </summary>
    [Theory, UsesCulture]
    [InlineData("de-AT", "de")]
    [InlineData("be-BY", "ru")]
    [InlineData("ca-ES", "fallback")]
    [InlineData("th-TH", "fallback")]
    public void The_system_language_maps_to_a_code_unless_that_is_excluded(string system, string code)
    {
        CultureInfo.CurrentUICulture = new(system);
        var detected = LanguageDetection.GetLanguageFromSystemLanguage(new HashSet<string> { "es" }, "fallback");

        Assert.Equal(code, detected);
    }

    sealed class Table(string language) : Dictionary<string, string>, ILocalization
    {
        public string Language => language;

        /// <summary>
        /// Throws for a key that the table lacks, so HasTranslation has to be asked first.
        /// </summary>
        public string GetTranslation(string? textID) => this[textID!];

        public bool HasTranslation(string? textID) => ContainsKey(textID!);

        public void UpdateLoca(byte[] loca) { }
    }
}
