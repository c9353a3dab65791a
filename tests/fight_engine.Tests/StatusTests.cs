/*
 * The tests check what status effects do to stats, health, turns and skills, and how they are
 * applied, merged, counted down and pushed out. Most put a status on a unit directly with Give, or
 * attach it to a skill with Inflict and let Act apply it. Stats are read only after
 * fight_start_proceed has rebuilt them, either through StartTurn or by an explicit call. Expected
 * values follow from TinyFight's 10,000 health and 1000 attack.
 */
namespace VH.Simulation.Tests;

public class StatusTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no status carries over from
    /// one case to the next.
    /// </summary>
    readonly TinyFight fight = new();

    [Theory]
    [InlineData(STATUS_EFFECT_ATK_UP, STAT_ATK, 1100)]
    [InlineData(STATUS_EFFECT_ATK_UP_STACK, STAT_ATK, 1300)]
    [InlineData(STATUS_EFFECT_AGI_DOWN, STAT_AGI, 90)]
    [InlineData(STATUS_EFFECT_RES_DOWN, STAT_RES, -10_000)]
    [InlineData(STATUS_EFFECT_FURY, STAT_CRITC, 30_000)]
    [InlineData(STATUS_EFFECT_HELLFIRE, STAT_AGI, 120)]
    [InlineData(STATUS_EFFECT_FERALSPIRIT, STAT_ATK, 1600)]
    [InlineData(STATUS_EFFECT_MERCY, STAT_CRITC, 60_000)]
    [InlineData(STATUS_EFFECT_DMG_CRIT_UP_STACK, STAT_CRITD, 260_000)]
    internal void Statuses_of_three_stacks_change_stats(StatusEffectType type, StatType stat, int value)
    {
        // The default duration of 3 doubles as the stack count. ATK_UP ignores it (1000 + 10% =
        // 1100), while ATK_UP_STACK multiplies by it (3 x 10% = 1300). FERALSPIRIT and MERCY take
        // the second parameter: 3 x 20 gives 60%, or 60,000 in the thousandths used for chances.
        fight.Give(Hero, type, 10, 20);
        fight.StartTurn();
        Assert.Equal(value, fight.Stat(Hero, stat));
    }

    // The turn's closing rebuild passes over units whose statuses did not change; these change what it reads in ways
    // that no rebuild follows at once.
    [Fact]
    public void Stacks_lost_as_the_holders_turn_ends_lower_its_stats_when_the_turn_closes()
    {
        fight.Give(Hero, STATUS_EFFECT_ATK_UP_STACK, 10, duration: 3);
        fight.Act();
        // The turn's end has cut three stacks to two, but the stat follows only with this rebuild:
        // 1000 + 2 x 10% = 1200.
        fight.Engine.fight_start_proceed();
        Assert.Equal(1200, fight.Stat(Hero, STAT_ATK));
    }

    // A unit with stat talents is rebuilt at every turn's end; its statuses and its talents change apart.
    [Fact]
    public void A_unit_with_a_stat_talent_follows_both_its_statuses_and_its_talent_from_one_rebuild_to_the_next()
    {
        // The talent adds 10% attack while the hero has at least 100% health. It multiplies the
        // status bonus instead of adding to it: 1300 x 1.1 = 1430, not 1400.
        fight.Talent(
            Hero,
            FIGHT_TALENT_INC_STAT,
            10,
            p0: (int)STAT_ATK,
            p1: (int)StatTalentBasis.HealthAtLeast,
            p2: 100
        );
        fight.Give(Hero, STATUS_EFFECT_ATK_UP_STACK, 10, duration: 3);
        fight.Give(Hero, STATUS_EFFECT_AGI_UP, 10);
        fight.Engine.fight_start_proceed();
        Assert.Equal(1430, fight.Stat(Hero, STAT_ATK));

        // The enemy hits the hero, whose health falls below 100%, so the talent drops out. The
        // stacks stay at three, because only the holder's own turn counts them down.
        fight.Act(Enemy);
        fight.Engine.fight_start_proceed();
        Assert.Equal((1300, 110), (fight.Stat(Hero, STAT_ATK), fight.Stat(Hero, STAT_AGI)));

        // Now the hero's own turn ends and a stack goes, giving 1200. AGI_UP also loses a turn but
        // does not stack, so agility stays at 110.
        fight.Act();
        fight.Engine.fight_start_proceed();
        Assert.Equal((1200, 110), (fight.Stat(Hero, STAT_ATK), fight.Stat(Hero, STAT_AGI)));
    }

    [Fact]
    public void A_cap_set_during_the_fight_holds_from_the_next_rebuild_on()
    {
        fight.Give(Hero, STATUS_EFFECT_RES_UP, 50);
        fight.StartTurn();
        // Resistance already stands at 50,000 when the cap arrives; the next rebuild cuts it to
        // 20,000.
        fight.Engine.lib_init_stat_cap((int)STAT_RES, 20_000);
        fight.Engine.fight_start_proceed();
        Assert.Equal(20_000, fight.Stat(Hero, STAT_RES));
    }

    [Theory]
    [InlineData(STATUS_EFFECT_HP_UP_STACK, 10_000, 13_000)]
    [InlineData(STATUS_EFFECT_STYX, 7000, 7000)]
    [InlineData(STATUS_EFFECT_POISON, 9000, 10_000)]
    [InlineData(STATUS_EFFECT_BLEED, 9900, 10_000)]
    internal void Statuses_change_health_by_the_start_of_the_turn(StatusEffectType type, int health, int maximum)
    {
        // Three stacks of 10% raise the maximum to 13,000 without healing, whereas STYX lowers
        // both to 7000. Poison takes 10% of 10,000 once, whatever its duration; bleed takes 100,
        // which is 10% of an attack of 1000.
        fight.Give(Hero, type, 10, source: Enemy);
        fight.StartTurn();
        Assert.Equal((health, maximum), (fight.HealthOf(Hero), fight.Engine.unit_get_max_health(Hero)));
    }

    [Theory]
    [InlineData(STATUS_EFFECT_ATK_UP, STATUS_EFFECT_CURSED, 100, EVENT_CURSED)]
    [InlineData(STATUS_EFFECT_ATK_DOWN, STATUS_EFFECT_IMMUNITY, 100, EVENT_IMMUNE)]
    [InlineData(STATUS_EFFECT_ATK_DOWN, STATUS_EFFECT_RES_UP, 100, EVENT_RESIST)]
    [InlineData(STATUS_EFFECT_ATK_DOWN, STATUS_EFFECT_POSITIVE, 2, EVENT_MISS)]
    [InlineData(STATUS_EFFECT_ATK_DOWN, STATUS_EFFECT_POSITIVE, 3, EVENT_STATUS_ADD)]
    [InlineData(STATUS_EFFECT_ATK_DOWN, STATUS_EFFECT_IMMUNITY, 100, EVENT_STATUS_ADD, StatusEffectFlags.Penetrating)]
    internal void An_application_reports_how_it_went(
        StatusEffectType applied,
        StatusEffectType carried,
        int chance,
        FightEventType outcome,
        StatusEffectFlags flags = default
    )
    {
        fight.Give(Enemy, carried, 100);
        // The flags go to the applied status, not the carried one, which is how the penetrating
        // debuff gets past immunity. The chances 2 and 3 lie on either side of the roll that seed
        // 1 yields, so a change in the order of random draws can upset these two rows.
        var status = fight.Inflict(fight.NewStatus(applied, flags: flags), chance: chance);
        fight.Act();
        Assert.Contains(outcome, fight.Events());
        Assert.Equal(outcome == EVENT_STATUS_ADD, fight.Duration(Enemy, status) is not null);
    }

    [Theory]
    [InlineData(StatusEffectFlags.None, 0, 4, 2, 4)]
    [InlineData(StatusEffectFlags.Durable, 0, 4, 2, 6)]
    [InlineData(StatusEffectFlags.Durable, 5, 4, 2, 5)]
    [InlineData(StatusEffectFlags.Durable, 0, 50, 60, 99)]
    [InlineData(StatusEffectFlags.Durable, 0, 255, 60, 255)]
    public void A_second_application_merges(StatusEffectFlags flags, int limit, int first, int second, int duration)
    {
        // The same status is attached to the skill twice, so a single Act applies it twice.
        // Without Durable the duration stays at 4; with it, 4 + 2 = 6, cut to a limit of 5 if one
        // is set. With no limit, 50 + 60 stops at 99, and 255 stays as it is.
        var status = fight.NewStatus(STATUS_EFFECT_NEGATIVE, flags: flags, limit: limit);
        fight.Inflict(status, first);
        fight.Inflict(status, second);
        fight.Act();
        Assert.Equal((1, duration), (fight.Engine.unit_get_status_count(Enemy), fight.Duration(Enemy, status)));
    }

    [Fact]
    public void A_ninth_status_pushes_the_oldest_out()
    {
        // Each Give defines a new table index, so nothing merges and the ninth status has to
        // displace one.
        var statuses = Enumerable.Range(0, 9).Select(_ => fight.Give(Hero, STATUS_EFFECT_POSITIVE)).ToList();
        Assert.Equal((null, 3), (fight.Duration(Hero, statuses[0]), fight.Duration(Hero, statuses[1])));
    }

    [Theory]
    [InlineData(2, StatusEffectFlags.None, 1)]
    [InlineData(1, StatusEffectFlags.None, null)]
    [InlineData(0, StatusEffectFlags.None, null)]
    [InlineData(255, StatusEffectFlags.None, 255)]
    [InlineData(1, StatusEffectFlags.Durable, 1)]
    public void The_end_of_the_holders_turn_counts_a_status_down(int duration, StatusEffectFlags flags, int? left)
    {
        // A duration of 1 or 0 removes the status, while 255 and Durable statuses are not counted
        // down.
        var status = fight.Give(Hero, STATUS_EFFECT_POSITIVE, duration: duration, flags: flags);
        fight.Act();
        Assert.Equal(left, fight.Duration(Hero, status));
    }

    [Fact]
    public void A_status_from_the_holders_own_turn_outlasts_that_turn()
    {
        // The secondary skill now deals no damage, so the whole 1500 lost comes from the primary
        // attack in the second turn, boosted by 50%. Only the end of that second turn removes the
        // status.
        fight.Define(Secondary, 0, DAMAGE_NONE, TARGET_SELF);
        var status = fight.Inflict(fight.NewStatus(STATUS_EFFECT_ATK_UP, 50), duration: 1);
        fight.Act();
        fight.Act(slot: 0);
        Assert.Equal((1500, null), (fight.Lost(Enemy), fight.Duration(Hero, status)));
    }

    [Theory]
    [InlineData((int)STAT_ATK, 1500)]
    [InlineData(100 + (int)STAT_ATK, 500)]
    public void A_time_bomb_goes_off_even_in_a_turn_lost_to_a_stun(int statCode, int damage)
    {
        // The raised attack tells the two codes apart: plain STAT_ATK takes half of the source's
        // 3000, and 100 more takes half of the holder's 1000.
        fight.Set(Enemy, STAT_ATK, 3000);
        fight.Give(Hero, STATUS_EFFECT_TIMEBOMB, statCode, 50, duration: 1, source: Enemy);
        fight.Give(Hero, STATUS_EFFECT_STUN, duration: 1);
        fight.StartTurn();
        Assert.Equal(
            (1, damage, 0),
            (fight.Engine.fight_get_stun(), fight.Lost(Hero), fight.Engine.unit_get_status_count(Hero))
        );
    }

    [Fact]
    public void A_coating_on_the_primary_skill_can_set_off_a_waiting_charge()
    {
        var poison = fight.NewStatus(STATUS_EFFECT_POISON);
        fight.Give(Hero, STATUS_EFFECT_APPLY_CHANCE_PRIMARY, 100, poison, 4);
        // The charge waits for the poison that the coating applies with a 100% chance. The primary
        // hit deals 1000 and the charge adds 70% of 1000 attack, after which it is gone; the
        // poison keeps its 4 turns.
        var charge = fight.Give(Enemy, STATUS_EFFECT_STATUS_TO_DMG, poison, (int)STAT_ATK, 70, source: Ally);
        fight.Act(slot: 0);
        Assert.Equal(
            (1700, 4, null),
            (fight.Lost(Enemy), fight.Duration(Enemy, poison), fight.Duration(Enemy, charge))
        );
    }

    [Fact]
    public void A_hero_whose_mark_ends_the_wave_keeps_the_turn()
    {
        // With the first enemy dead, Other is the last one standing. The mark's skill deals 1000%
        // of 1000 attack, exactly its full health, so the wave ends before the hero has acted. One
        // above ATB_FULL keeps the hero first in line.
        fight.SetHealth(Enemy, 0);
        fight.Give(Other, STATUS_EFFECT_MJOLLNIR, fight.NewSkill(1000), source: Hero);
        fight.StartTurn();
        Assert.Equal((0, FightEngine.ATB_FULL + 1), (fight.HealthOf(Other), fight.Engine.unit_get_atb_timer(Hero)));
    }
}
