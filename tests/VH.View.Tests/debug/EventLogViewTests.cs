/*
 * Checks how the debug event log puts fight events into words, bars and colours, and which entries
 * it lists. The first tests call static functions on plain numbers. The last one uses a view
 * object, whose Sorting and Restriction are set before ShownEntries and IsShown are asked, since
 * both answer from the current setting.
 */
using VH.Simulation;
using VH.View;

namespace VH.View.Tests;

public sealed class EventLogViewTests : AProvidedTest
{
    /// <summary>
    /// The number is a sum of bits with one word for each: 3 is 1 + 2 and gives two words, 36 is 4
    /// + 32 and gives two others.
    /// </summary>
    [Theory]
    [InlineData(0, "none (0)")]
    [InlineData(3, "crit miss (3)")]
    [InlineData(36, "ignDef inv (36)")]
    public void Damage_flags_read_as_words(int flags, string text) =>
        Assert.Equal(text, DebugEventCaptions.DamageFlags(flags));

    /// <summary>
    /// One bar stands for each full tenth, so 0.35 draws three and 1.05 draws ten. A delay of zero
    /// or less shows nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, "")]
    [InlineData(-1f, "")]
    [InlineData(0.35f, "0.35 |||")]
    [InlineData(1.05f, "1.05 ||||||||||")]
    public void A_delay_shows_its_seconds_and_a_bar_of_tenths(float seconds, string text) =>
        Assert.Equal(text, DebugViewEvents.ToDelayString(seconds));

    [Fact]
    public void Captions_name_the_parameters_and_sub_cursors_beyond_the_palette_share_its_colours()
    {
        // The table is indexed by event type, and a type without captions has null in its place,
        // so a reader has to check before indexing further.
        var table = DebugEventCaptions.InitCaptions();
        Assert.Equal(9, table[(int)FightEventType.EVENT_DAMAGE]!.Length);
        Assert.Null(table[(int)FightEventType.EVENT_TALENT]);
        Assert.Equal("Attacker", table[(int)FightEventType.EVENT_MISS]![0].Caption);
        // The palette has 16 colours, so cursor 16 wraps to colour 0 while 15 still has its own.
        Assert.Equal(DebugViewEvents.SubColors[0], DebugViewEvents.SubColor(16));
        Assert.Equal(DebugViewEvents.SubColors[15], DebugViewEvents.SubColor(15));
    }

    [Theory]
    [InlineData(0, 100, 0)]
    [InlineData(100, 100, 100)]
    [InlineData(130, 100, 100)]
    [InlineData(51, 100, 51)]
    public void Health_is_a_clamped_percentage_coloured_from_red_to_green(int health, int max, int percent)
    {
        Assert.Equal(percent, DebugViewEvents.HealthPercent(health, max));
        Assert.Equal(
            percent == 0 ? Color.Red
                : percent == 100 ? Color.Green
                : new(0.65f, 1, 0),
            DebugViewEvents.HealthColor(percent)
        );
    }

    [Fact]
    public void The_log_draws_the_first_entries_oldest_first_or_the_newest_newest_first()
    {
        // At most 21 entries are drawn. Of 25, the chronological order shows 0 to 20 and the
        // recent order 24 down to 4.
        var view = new DebugViewEvents { Sorting = DebugViewEvents.SortingMethod.Chronological };
        Assert.Equal(Enumerable.Range(0, 21), view.ShownEntries(25));
        view.Sorting = DebugViewEvents.SortingMethod.Recently;
        Assert.Equal(Enumerable.Range(4, 21).Reverse(), view.ShownEntries(25));
        Assert.Equal([2, 1, 0], view.ShownEntries(3));

        // The number after the name places the unit: 1 falls on the heroes' side and 6 on the
        // enemies'.
        TurnLogEntry hero = new("Duzuver", 1, 1, []);
        TurnLogEntry enemy = new("Slime", 6, 1, []);
        view.Restriction = DebugViewEvents.ShowRestriction.Enemies;
        Assert.Equal((false, true), (view.IsShown(hero), view.IsShown(enemy)));
        view.Restriction = DebugViewEvents.ShowRestriction.Heroes;
        Assert.Equal((true, false), (view.IsShown(hero), view.IsShown(enemy)));
    }
}
