/*
 * Checks when a smithed piece has to stop at a breakpoint and what its next step costs.
 * NeedsToUnlockBreak works on plain numbers, while GetCosts also reads the Smith and SmithUpgrade
 * tables held in the shared index. A step costs either the breakpoint's entry or dust plus the row
 * for its level, never both.
 */
namespace VH.Rules.Tests;

public class SmithFormulaTests
{
    const Rarity Uncommon = Rarity.RARITY_UNCOMMON;
    const int Cinder = (int)ResType.Cinder;
    const int Gold = (int)ResType.VC;

    static readonly IStaticData Rules = StaticDataIndex.Of(
        new StaticDataT
        {
            Smith =
            [
                new()
                {
                    LevelsPerBreakpoint = 10,
                    UpgradeCostBase = 5,
                    UpgradeCostIncrement = 2,
                    UpgradeBreakCosts = [new() { ResourceId = Cinder, Value = 7 }],
                },
            ],
            SmithUpgrade =
            [
                new()
                {
                    Rarity = Uncommon,
                    Level = 11,
                    Costs = [new() { ResourceId = Gold, Value = 300 }],
                },
            ],
        }
    );

    /// <summary>
    /// Level 21 from base 1 has gained 20 levels, two stretches of 10, and with one paid it stops.
    /// Level 15 has gained 14, which is no whole stretch, so it goes on even with nothing paid.
    /// </summary>
    [Theory]
    [InlineData(1u, 1u, 5u, false)]
    [InlineData(11u, 1u, 0u, true)]
    [InlineData(11u, 1u, 1u, false)]
    [InlineData(21u, 1u, 1u, true)]
    [InlineData(15u, 1u, 0u, false)]
    public void A_piece_stops_where_it_has_gained_a_whole_stretch_it_has_not_paid_for(
        uint level,
        uint baseLevel,
        uint upgrade,
        bool stops
    ) => Assert.Equal(stops, SmithFormulas.NeedsToUnlockBreak(level, baseLevel, upgrade, 10));

    /// <summary>
    /// An integer remainder by 0 would throw, so a stretch length of 0 has to give false.
    /// </summary>
    [Fact]
    public void Without_breakpoints_nothing_ever_stops() =>
        Assert.False(SmithFormulas.NeedsToUnlockBreak(11, 1, 0, levelsPerBreakpoint: 0));

    [Fact]
    public void A_breakpoint_costs_its_entry_and_the_next_step_dust_on_the_absolute_level_plus_its_row()
    {
        Assert.Equal([(ResType.Cinder, 7L)], SmithFormulas.GetCosts(Rules, Uncommon, 11, 1, 0));
        Assert.Equal(
            [(ResType.WeaponDust, 5L + 2 * 12), (ResType.VC, 300L)],
            SmithFormulas.GetCosts(Rules, Uncommon, 11, 1, 1)
        );
    }

    /// <summary>
    /// The second breakpoint is due but the list has one entry, so the result is empty and no dust
    /// is charged either.
    /// </summary>
    [Fact]
    public void A_breakpoint_beyond_the_list_is_free() =>
        Assert.Empty(SmithFormulas.GetCosts(Rules, Uncommon, 21, 1, 1));
}
