/*
 * Covers the path of text from language file to label: reading and merging the files, falling back
 * when one is unusable, writing numbers and times the local way, and filling in placeholders, tags
 * and links. Most tests are tables of input and expected output for one function. Those that touch
 * shared state, such as the content path or the current language, either put it back or leave that
 * to the attribute or base class they use.
 */
using System.Globalization;
using static GameEngine.Template;

namespace VH.View.Tests;

public sealed class TextTests : AProvidedTest
{
    [Fact]
    public void A_language_file_is_read_without_regard_to_case_and_merged_by_key()
    {
        // Each string is preceded by its length in bytes, seven bits to a byte with the high bit
        // meaning that more follows. The value of "x" has the length 0x80, 1, which is 0 + 1 * 128
        // = 128, and so tests a length of two bytes. The update spells the key "OK" and must
        // replace the value of "ok".
        var table = Localization.FromBytes("en", [2, .. "ok"u8, 1, .. "a"u8, 1, .. "x"u8, 0x80, 1, .. new byte[128]]);
        table.UpdateLoca([2, .. "OK"u8, 2, .. "é"u8]);

        Assert.Equal(("é", 128), (table.GetTranslation("Ok"), table.GetTranslation("x").Length));
        // A key that is not found comes back in brackets, and null is treated as an empty key
        // instead of throwing.
        Assert.Equal(("[no]", "[]"), (table.GetTranslation("no"), table.GetTranslation(null)));
    }

    /// <summary>
    /// In order: a key without a value, a value that promises 5 bytes and has 1, a length cut off
    /// after its first byte, a length that overflows 32 bits, and a length that runs on past five
    /// bytes. All must surface as InvalidDataException, whatever the reader underneath throws.
    /// </summary>
    [Theory]
    [InlineData("016B")]
    [InlineData("016B0561")]
    [InlineData("016B80")]
    [InlineData("FFFFFFFF7F00")]
    [InlineData("808080808001")]
    public void A_damaged_language_file_is_refused(string hex) =>
        Assert.Throws<InvalidDataException>(() => Localization.FromBytes("en", Convert.FromHexString(hex)));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_game_starts_even_if_its_language_file_is_damaged_or_missing(bool exists)
    {
        var (content, started) = (Application.ContentPath, false);
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            // The damaged file promises a key of 9 bytes and holds only one. In the other case not
            // even the lang folder exists.
            if (exists)
                File.WriteAllBytes(Path.Combine(folder.CreateSubdirectory("lang").FullName, "de"), [9, 1]);
            Application.ContentPath = folder.FullName;
            new RequestLanguageCommand("de", setAsCurrentLanguage: true)
            {
                ResponseAction = () => started = true,
            }.Execute();
            HeadlessHost.Step();
        }
        finally
        {
            // The content path is shared by the whole process, so it is put back even if the
            // command throws, and before the folder it points to is deleted.
            Application.ContentPath = content;
            folder.Delete(recursive: true);
        }

        // The response must still come, for the start waits on it, and the language must be "en"
        // although "de" was asked for.
        Assert.Equal((true, "en"), (started, LocaProvider.CurrentLanguage));
    }

    /// <summary>
    /// Numbers below 10,000, negative ones included, stay whole; others keep at least four digits.
    /// The unit is chosen before rounding, so 999,999 becomes 1000.0K and not 1.000M.
    /// </summary>
    [Theory]
    [InlineData(9_999, "9999")]
    [InlineData(-50_000, "-50000")]
    [InlineData(10_000, "10.00K")]
    [InlineData(999_999, "1000.0K")]
    [InlineData(1_500_000, "1.500M")]
    [InlineData(250_000_000_000, "250.0B")]
    public void Large_numbers_are_abbreviated(long number, string text) => Assert.Equal(text, number.Abbreviate());

    [Fact]
    [Speaks("de")]
    public void Numbers_follow_the_language() =>
        Assert.Equal(
            ["1.234,5", "1.000", "+12,5%"],
            [1234.5.ToNumberString(), 1000.0.ToNumberString(), 1250.ToPercentFactorString(1, 100, signed: true)]
        );

    [Fact]
    public void A_count_in_a_labels_text_is_grouped_anew_after_a_switch_of_language()
    {
        // The culture is set by hand so that the first text does not depend on the machine the
        // test runs on.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        var label = Scene.Current.Add(Box(new TamselText())).GetComponentInChildren<TamselText>()!;
        label.SetIDAndValues("hof_wins", 12_345.ToLocaNumber());
        var english = label.Text;

        Speaks("de");
        // The label keeps its key and its value, not just the finished text, so it can write both
        // anew once it is told to.
        TamselText.UpdateAll(label.Object.Parent);

        Assert.Equal(("12,345 won", "12.345 gewonnen"), (english, label.Text));
    }

    /// <summary>
    /// A duration of a day or more drops its smaller parts: 183,600 seconds are 51 hours, shown as
    /// "2d". A past event shows one unit and never less than a minute, so 59 seconds read "1 min
    /// ago".
    /// </summary>
    [Theory]
    [InlineData(59, "59", "1 min ago")]
    [InlineData(3909, "01:05:09", "1 h ago")]
    [InlineData(183_600, "2d", "2 d ago")]
    public void Spans_of_time_show_their_largest_parts(int seconds, string duration, string past)
    {
        var span = TimeSpan.FromSeconds(seconds);
        Assert.Equal((duration, past), (span.LocalizeDuration(), (Time.UtcNow - span).LocalizePastEvent()));
    }

    /// <summary>
    /// A letter and a number pick an entry counted from 1, so s1c is the chance of the first status
    /// and c1e1p0 the first parameter of the first condition's first effect. A prefix before the
    /// colon picks another skill: "&gt;" the follow-up, ".then" the id with that suffix, or a full
    /// id. A trailing "a" drops the sign, so -40 gives 40%. Entries that do not exist and unknown
    /// names become empty, while a placeholder without its closing bracket stays as written.
    /// </summary>
    [Theory]
    [InlineData("50% for %[d1]", "50% for 120%")]
    [InlineData("%[s1c], %[s1d], %[s1s]%[s2]", "35%, 2 turns, 2 stacks")]
    [InlineData("%[>:d1a] %[>>:d1] %[.then:d1] %[jab_then:d1]", "40% 120% -40% -40%")]
    [InlineData("%[c1c] %[c1p0] %[c1e1p0] %[c1e2p0]%[c2c]%[p1c]", "75% 30% 15% ")]
    [InlineData("%[_today] %[nonsense]%[d1", "Today %[d1")]
    public void Skill_texts_take_their_numbers_from_the_rules(string text, string filled)
    {
        // The rows refer to each other by id: jab to status 7, condition 8 and its follow-up, and
        // condition 8 to effect 9. Changing an id on one side only would empty the placeholders
        // that pass through it.
        var rules = StaticDataIndex.Of(
            new()
            {
                Activeskills =
                [
                    new()
                    {
                        Id = "jab",
                        EngineId = 1,
                        Level = 1,
                        DamagePerc1 = 120,
                        FollowUpId = "jab_then",
                        StatusApplicator = [7],
                        Conditions = [8],
                    },
                    new()
                    {
                        Id = "jab_then",
                        EngineId = 2,
                        Level = 1,
                        DamagePerc1 = -40,
                    },
                ],
                Statusapplicator =
                [
                    new()
                    {
                        Id = 7,
                        Status = "burn",
                        Chance = 35,
                        Duration = 2,
                    },
                ],
                Conditions =
                [
                    new()
                    {
                        Id = 8,
                        Chance = 75,
                        ConditionType = (int)FightConditionType.FIGHT_CONDITION_TARGET_HEALTH,
                        Param0 = 30,
                        Effects = [9],
                    },
                ],
                Effects =
                [
                    new()
                    {
                        Id = 9,
                        EffectType = (int)FightEffectType.FIGHT_EFFECT_DAMAGE_AP,
                        Param0 = -15,
                    },
                ],
            }
        );

        Assert.Equal(filled, SkillLocalizer.ReplacePlaceHolders(rules.SkillsByEngineID[1], rules, text));
    }

    /// <summary>
    /// A link tag is replaced only together with its closing tag; the second one has none and is
    /// left alone.
    /// </summary>
    [Theory]
    [InlineData("<li>a</li>", "•<indent=0.5em>a</indent>\n")]
    [InlineData("<link:faq>A</link> <link:x>B", "<link=\"faq\"><u>A</u></link> <link:x>B")]
    public void Short_tags_become_the_labels_own(string text, string replaced) =>
        Assert.Equal(replaced, RichTextHelper.ReplaceTags(text));

    [Theory]
    [InlineData("url:https://example.org/a", 1)]
    [InlineData("url:file:///etc/passwd", 0)]
    [InlineData("url:", 0)]
    [InlineData("url", 0)]
    [InlineData("id:999", 0)]
    public void A_link_opens_nothing_but_a_web_address(string link, int opened)
    {
        var urls = ((HeadlessHost)Application.Host).OpenedUrls;
        // Counted as a difference, since the host's list may already hold addresses opened
        // earlier.
        var before = urls.Count;
        LinkHandler.HandleLinkClick(link);
        Assert.Equal(opened, urls.Count - before);
    }

    /// <summary>
    /// Case, spaces and the "boss_" prefix do not matter, some names are aliases of a type, and an
    /// empty name falls back to the barmaid.
    /// </summary>
    [Theory]
    [InlineData("boss_ tourist", UnitType.Tourist)]
    [InlineData("Lotte", UnitType.RedhoodNice)]
    [InlineData("", UnitType.Barmaid)]
    public void A_story_line_names_its_speaker_loosely(string name, UnitType speaker) =>
        Assert.Equal(speaker, name.ToSpeaker());
}
