/*
 * Checks the arithmetic under the fight engine: the random generator, the shared divisor,
 * percentage scaling, stat growth, the order of perks and caps, and power ratings. Most tests call
 * one helper or a bare engine with fixed inputs and compare exact integers, so a change in
 * rounding or in the order of operations shows up. The divisor is compared with ordinary division
 * over generated values instead, and perks need a prepared fight whose turn has started.
 */
using CsCheck;

namespace VH.Simulation.Tests;

public class NumberTests
{
    [Fact]
    public void The_generator_keeps_its_sequence_and_draws_only_for_what_is_uncertain()
    {
        var rng = new FightRandom();
        rng.rng_seed(1);
        // A range of one value, a chance of 100 % and one of 0 are certain, so they must not use
        // up a draw; otherwise the sequence below would start later.
        Assert.Equal((5, true, false), (rng.rng_range(5, 5), rng.percent_roll(100), rng.permille_roll(0)));
        Assert.Equal([3, 74, 73, 66, 60], Enumerable.Range(0, 5).Select(_ => rng.rng_range(1, 100)).ToList());
        // A reversed range gives its first bound but still draws. The tuple is evaluated from left
        // to right, so the count includes that draw: 5 + 1 = 6.
        Assert.Equal((10, 6), (rng.rng_range(10, 3), rng.count));
    }

    [Fact]
    public void Dividing_many_numbers_by_one_gives_what_a_division_gives()
    {
        // Uniform 64-bit values hardly ever hit these ends, so one draw in four comes from this
        // list. Zero stays possible as a value but is filtered out as a divisor.
        ulong[] edges = [0, 1, 2, 3, ulong.MaxValue - 1, ulong.MaxValue];
        var edge = Gen.Int[0, edges.Length - 1].Select(at => edges[at]);
        Gen.Select(
                Gen.Frequency((3, Gen.ULong), (1, edge)),
                Gen.Frequency((3, Gen.ULong[1, ulong.MaxValue]), (1, edge.Where(divisor => divisor != 0)))
            )
            .Sample((value, divisor) => new SharedDivisor(divisor).divide(value) == value / divisor);
    }

    // 10,000,000 × 50 × 10^12 leaves 1,937,910,009,842,106,368 modulo 2^64.
    [Theory]
    [InlineData(999, 50, 499)]
    [InlineData(999, -5, 0)]
    [InlineData(10_000_000, 100, 10_000_000)]
    [InlineData(10_000_000, 50, 19_379)]
    public void Percentages_truncate_and_wrap(int value, int percent, int scaled) =>
        Assert.Equal(scaled, Arithmetic.percent_scale(value, percent));

    /// <summary>
    /// Upgrades multiply only the growth by level. At level 1 there is none, so three upgrades
    /// leave 150; at level 11 it is 165, which two upgrades triple to 495.
    /// </summary>
    [Theory]
    [InlineData(STAT_ATK, 1, 3, 150)]
    [InlineData(STAT_ATK, 11, 0, 150 + 165)]
    [InlineData(STAT_ATK, 11, 2, 150 + 3 * 165)]
    [InlineData(STAT_ACC, 11, 2, 0)]
    internal void Stats_grow_with_level_and_upgrade(StatType stat, int level, int upgrade, int value)
    {
        var engine = new FightEngine();
        // Only the second factor is set in these three calls. It serves attack, so accuracy comes
        // out as 0.
        engine.lib_init_unit_base_factors(0, 10_000_000, 0, 0);
        engine.lib_init_unit_scaling_factors(0, 1_000_000, 0, 0);
        engine.lib_init_unit_upgrade_factors(0, 10_000, 0, 0);
        Assert.Equal(value, engine.stats_calculate((int)stat, 150_000, level, upgrade));
    }

    [Fact]
    public void Flat_perks_come_before_percentages_and_caps_last()
    {
        var fight = new TinyFight(
            prepare: (engine, unit) =>
            {
                // The percentage is added before the flat perk on purpose, so the order of calls
                // cannot explain the result: (1000 + 20,000) × 1.1 = 23,100, where the other order
                // would give 21,100.
                engine.unit_add_perk(unit, (int)PERK_ATK, 10_000);
                engine.unit_add_perk(unit, (int)PERK_ATKFLAT, 20_000 * 100_000);
                engine.unit_add_perk(unit, (int)PERK_LIFESTEAL, 70_000);
            }
        );
        // The cap is set after the units but before the turn starts, and it still cuts 70,000 to
        // 50,000.
        fight.Engine.lib_init_stat_cap((int)STAT_LIFESTEAL, 50_000);
        fight.StartTurn();
        Assert.Equal((23_100, 50_000), (fight.Stat(Hero, STAT_ATK), fight.Stat(Hero, STAT_LIFESTEAL)));
    }

    [Fact]
    public void Power_rates_heroes_and_encounters()
    {
        var engine = new FightEngine();
        var calculation = engine.power_start_unit(level: 10, upgrade: 2, rarity: 3, skillsUpgraded: 3);
        engine.power_add_equipment(calculation, itemRarity: 2, itemLevel: 5);
        // Only one calculation was started, so 7 names none and gives -1.
        Assert.Equal((374, -1), (engine.power_get_unit(calculation), engine.power_get_unit(7)));
        Assert.Equal((600, 0), (engine.power_get_waves(1000, 0, 2000), engine.power_get_waves(-5, 0, 0)));
    }
}
