/*
 * Checks the helpers behind the developer overlay: its scaling, the console, the cheat list with
 * the values it sends, the language and text browsers, and the equipment filter. Nearly all of
 * them are static functions that are given their input and compared with a fixed answer. The
 * console is the exception, as it collects messages in static state that its test clears before
 * and after use. A typed cheat value passes through two steps, FormatValue for the text and
 * ToRequest for the method and field names, and each has tests of its own.
 */
using VH.View;

namespace VH.View.Tests;

public sealed class DeveloperToolTests
{
    /// <summary>
    /// Rank n takes its experience from index n - 1, so rank 5 gives 1500. With six rows, ranks 0
    /// and 7 have no entry and nothing is sent for them.
    /// </summary>
    static readonly int[] RankExperience = [0, 100, 300, 700, 1500, 3100];

    /// <summary>
    /// The phone rows fit width / 1024 held between 0.75 and 4: 800 gives 0.78125, 600 would give
    /// 0.59 and is raised, 5120 would give 5 and is cut. On a desktop the same 5120 gives just 2.
    /// </summary>
    [Theory]
    [InlineData(2560, 1440, false, 2.5f)]
    [InlineData(800, 480, false, 0.78125f)]
    [InlineData(600, 400, false, 0.75f)]
    [InlineData(5120, 2880, false, 4f)]
    [InlineData(1920, 1080, true, 1f)]
    [InlineData(5120, 2880, true, 2f)]
    public void The_overlay_scales_to_the_screen_within_its_bounds(int width, int height, bool desktop, float factor) =>
        Assert.Equal(factor, DebugViewScaler.Factor(width, height, desktop), 5);

    /// <summary>
    /// A third of the dpi, held between 20 and 60, reproduces these rows: 480 is cut to 60, 90
    /// gives 30 and 30 is raised to 20.
    /// </summary>
    [Theory]
    [InlineData(480, 60)]
    [InlineData(90, 30)]
    [InlineData(30, 20)]
    public void Scroll_bars_grow_with_the_screen_density_on_phones(float dpi, int thickness) =>
        Assert.Equal(thickness, DebugViewScaler.ScrollBarSize(dpi, isDesktop: false));

    [Fact]
    public void The_console_keeps_the_newest_messages_and_copies_them_with_the_hours_of_the_day()
    {
        DebugViewConsole.Clear();
        // One message more than the console holds, so message 1 is dropped and message 2 becomes
        // the oldest.
        for (var i = 1; i <= 301; i++)
            DebugViewConsole.HandleLog($"message {i}", "", LogLevel.Info);
        Assert.Equal(300, DebugViewConsole.Messages.Count);
        Assert.Equal("message 2", DebugViewConsole.Messages.First().LogString);
        // 300 messages of one line split into 301 pieces, so the copied text has one line break
        // more than the 299 that would separate them.
        Assert.Equal(301, DebugViewConsole.CopyText(withTrace: false).Split('\n').Length);

        // The hh part of a TimeSpan format gives the hours within the day, so 25 hours read as 01
        // and the full day is dropped.
        Assert.Equal("01:00:00.000", TimeSpan.FromHours(25).ToString(@"hh\:mm\:ss\.fff"));
        Assert.Equal(new Color(1, 0, 0), DebugViewConsole.ColorOf(LogLevel.Error));
        DebugViewConsole.Clear();
    }

    /// <summary>
    /// A unit's name becomes its lower-case id with the prefix unit_. A resource may be typed as a
    /// number, which is kept, or as a name, which is looked up; an unknown name is sent as 0.
    /// </summary>
    [Theory]
    [InlineData("SetAdventureRank", "rank", "5", "1500")]
    [InlineData("SetAdventureRank", "rank", "0", null)]
    [InlineData("SetAdventureRank", "rank", "7", null)]
    [InlineData("CheatSetHero", "type", "Slime", "unit_slime")]
    [InlineData("CheatAddHeroTokens", "Type", "Monika", "unit_monika")]
    [InlineData("CheatSetResource", "type", "7", "7")]
    [InlineData("CheatSetResource", "type", "axp", "3")]
    [InlineData("CheatSetResource", "type", "nothing", "0")]
    [InlineData("CheatStagesUntil", "id", "12", "12")]
    public void Typed_values_become_what_the_server_reads(string method, string name, string raw, string? sent) =>
        Assert.Equal(sent, CheatValues.FormatValue(method, name, raw, RankExperience));

    /// <summary>
    /// A day has 86,400 seconds, so 30000 days make 2,592,000,000, more than a 32-bit int can hold.
    /// Text that is no number counts as 0 days.
    /// </summary>
    [Theory]
    [InlineData("2", "172800")]
    [InlineData("30000", "2592000000")]
    [InlineData("soon", "0")]
    public void Days_of_the_daily_login_are_sent_as_seconds_without_overflow(string days, string seconds)
    {
        // The request changes its method and its field name too: the server is sent a time, not
        // days.
        var (method, fields) = CheatValues.ToRequest(CheatValues.AdvanceDailyLogin, [new("days", days)]);
        Assert.Equal((CheatValues.MoveLastActionTimestamp, "time", seconds), (method, fields[0].Key, fields[0].Value));
    }

    [Fact]
    public void The_adventure_rank_is_sent_as_the_experience_of_its_row()
    {
        // The value is already experience here, since FormatValue has turned the rank into it.
        // ToRequest passes the amount on and adds the resource type 3.
        var (method, fields) = CheatValues.ToRequest(CheatValues.SetAdventureRank, [new("rank", "1500")]);
        Assert.Equal(CheatValues.SetResource, method);
        Assert.Equal([new("amount", "1500"), new("type", "3")], fields);
    }

    [Fact]
    public void The_cheat_list_keeps_the_first_of_two_names_and_puts_the_known_ones_first()
    {
        // Has the same name as one of the server's cheats but brings a parameter, which lets the
        // test tell which of the two was kept.
        var local = new Cheat(CheatValues.SetAdventureRank, [new("rank", "int")]);
        var server = new[]
        {
            new Cheat("CheatZap", []),
            new Cheat("CheatSetAdventureRank", []),
            new Cheat("CheatZap", []),
        };
        var list = CheatCatalogue.Build(
            [new Cheat("ResetSeenVillageDialogues", [], _ => { }), new Cheat("RunTutorial", [], _ => { }), local],
            server
        );
        Assert.Equal(
            ["Set Adventure Rank", "RunTutorial", "ResetSeenVillageDialogues", "Zap"],
            list.Select(cheat => cheat.Name)
        );
        // Equal names would not show which entry survived. The local one has to win, or the rank
        // field would be lost with it.
        Assert.Same(local, list[0]);
    }

    /// <summary>
    /// Ten rows in 1000 make lines of 100, of which four fit into 400, so the first page turn lands
    /// at 401. From there 801 would pass the last position, 1000 - 400 = 600, and is held to it;
    /// from 600 the list returns to 1. Without a content height or rows there is nothing to divide,
    /// and the answer is null.
    /// </summary>
    [Theory]
    [InlineData(1000, 400, 10, 0, 401f)]
    [InlineData(1000, 400, 10, 401, 600f)]
    [InlineData(1000, 400, 10, 600, 1f)]
    [InlineData(0, 0, 10, 0, null)]
    [InlineData(0, 400, 0, 0, null)]
    public void The_cheat_list_turns_a_page_of_whole_lines_and_waits_for_a_height(
        float content,
        float viewport,
        int rows,
        float y,
        float? top
    ) => Assert.Equal(top, CheatScreen.NextPageTop(content, viewport, rows, y));

    /// <summary>
    /// Hungarian is the last language and wraps round to English, and a code that is not in the
    /// list starts there too.
    /// </summary>
    [Theory]
    [InlineData("hu", "en")]
    [InlineData("en", "de")]
    [InlineData("xx", "en")]
    public void The_language_button_cycles_through_the_languages(string current, string next) =>
        Assert.Equal(next, DebugViewSettings.NextLanguage(current));

    /// <summary>
    /// A meaning that already contains the value replaces it, so 25 is not shown twice. An empty
    /// meaning leaves the value by itself.
    /// </summary>
    [Theory]
    [InlineData("25", "25%", "25%")]
    [InlineData("3", "", "3")]
    [InlineData("3", "3", "3")]
    [InlineData("7", "Burn", "7(Burn)")]
    public void A_skill_parameter_shows_its_value_with_what_it_means(string value, string meaning, string shown) =>
        Assert.Equal(shown, DebugSkillDisplay.JoinLoca(value, meaning));

    [Fact]
    public void Skill_texts_step_through_the_units_in_name_order_and_stop_at_both_ends()
    {
        // Distinct removes the repeats that enum members with the same number would cause, and the
        // ordinal order does not depend on the machine's culture.
        string[] names =
        [
            .. Enum.GetValues<UnitType>()
                .Where(type => type != UnitType.None)
                .Select(type => type.ToString())
                .Distinct()
                .Order(StringComparer.Ordinal),
        ];
        // None is not in the list and counts as standing on the first name: a step forward gives
        // the second, a step back stays on the first.
        Assert.Equal(names[1], DebugViewLoca.CycleUnit(UnitType.None, +1).ToString());
        Assert.Equal(names[0], DebugViewLoca.CycleUnit(UnitType.None, -1).ToString());
        var last = Enum.Parse<UnitType>(names[^1]);
        Assert.Equal(last, DebugViewLoca.CycleUnit(last, +1));
        Assert.Equal("Titan_", DebugViewLoca.UnitPrefix(UnitType.TitanFire));
        Assert.Equal("Monika_", DebugViewLoca.UnitPrefix(UnitType.Monika));
    }

    [Theory]
    [InlineData(StaticDataShowEquipmentRarity.AllRarities, Rarity.RARITY_DIVINE, true)]
    [InlineData(StaticDataShowEquipmentRarity.Heroic, Rarity.RARITY_HEROIC, true)]
    [InlineData(StaticDataShowEquipmentRarity.Heroic, Rarity.RARITY_MYTHIC, false)]
    [InlineData(StaticDataShowEquipmentRarity.Mythic, Rarity.RARITY_MYTHIC, true)]
    [InlineData(StaticDataShowEquipmentRarity.Rare, Rarity.RARITY_EPIC, false)]
    public void An_equipment_rarity_filter_goes_by_the_rarity_of_its_name(
        StaticDataShowEquipmentRarity option,
        Rarity rarity,
        bool listed
    ) => Assert.Equal(listed, option.Selects(rarity));

    [Fact]
    public void The_key_list_is_filtered_by_key_or_text_and_stops_at_its_limit()
    {
        // The empty filter matches 150 pairs and is cut to 100. EVEN ignores case and finds every
        // second pair, 75. key_1 finds key_1 itself, key_10 to key_19 and key_100 to key_149,
        // which is 1 + 10 + 50 = 61.
        var pairs = Enumerable.Range(0, 150).Select(i => KeyValuePair.Create($"key_{i}", i % 2 == 0 ? "Even" : "odd"));
        Assert.Equal((100, true), Count(DebugViewLoca.Filter(pairs, "", byKey: true)));
        Assert.Equal((75, false), Count(DebugViewLoca.Filter(pairs, "EVEN", byKey: false)));
        Assert.Equal((61, false), Count(DebugViewLoca.Filter(pairs, "key_1", byKey: true)));

        static (int, bool) Count((List<KeyValuePair<string, string>> Shown, bool IsCut) result) =>
            (result.Shown.Count, result.IsCut);
    }
}
