/*
 * The tests check talents: lasting traits of a unit that alter its attacks, heals, statuses and
 * shields or answer events such as a critical hit, a kill or the start of a fight. Each test adds
 * talents to a TinyFight, plays a turn or two with Act or StartTurn, and compares health, timers,
 * durations and shields with values worked out by hand. Chances are mostly 100, so that outcomes
 * do not hang on the random seed.
 */
namespace VH.Simulation.Tests;

public class TalentTests
{
    /// <summary>
    /// This must equal the first index TinyFight hands out for a new status, because the taunt
    /// given in the first test gets that index and one row refers to it.
    /// </summary>
    const int FirstStatus = 10;

    readonly TinyFight fight = new();

    // Two of the hero's three allies are dead, and the target carries one debuff.
    [Theory]
    [InlineData(Hero, FIGHT_TALENT_INC_STAT, (int)STAT_ATK, 2, 100, 1200)]
    [InlineData(Hero, FIGHT_TALENT_INC_STAT, (int)STAT_ATK, 3, 100, 1000)]
    [InlineData(Hero, FIGHT_TALENT_ALLY_INC_STAT, (int)STAT_ATK, 0, 0, 1400)]
    [InlineData(Hero, FIGHT_TALENT_ENEMY_INC_STAT, (int)STAT_ATK, 1, 0, 1600)]
    [InlineData(Other, FIGHT_TALENT_INC_STAT_WHEN_ALLY_HAS_STATUS, 100, (int)STATUS_EFFECT_TAUNT, 0, 1000)]
    [InlineData(Enemy, FIGHT_TALENT_INC_STAT_WHEN_ALLY_HAS_STATUS, 100, (int)STATUS_EFFECT_TAUNT, 0, 800)]
    [InlineData(Enemy, FIGHT_TALENT_INC_STAT_TAUNT_GUARD_ALLY, 100, 0, 0, 800)]
    [InlineData(Hero, FIGHT_TALENT_INC_DMG, 0, 0, 0, 1200)]
    [InlineData(Hero, FIGHT_TALENT_INC_DMG, 1, 0, 0, 1000)]
    [InlineData(Hero, FIGHT_TALENT_INC_DMG, 2, 0, 0, 1400)]
    [InlineData(Hero, FIGHT_TALENT_INC_DMG, 5, FirstStatus, 0, 1200)]
    [InlineData(Hero, FIGHT_TALENT_INC_SPLASH_DMG, 0, 0, 0, 1000)]
    [InlineData(Hero, FIGHT_TALENT_BOOST_DMG_BY_DEBUFFS, 0, 0, 0, 1200)]
    [InlineData(Hero, FIGHT_TALENT_COOLDOWN_BOOST_PRIMARY, 0, 0, 0, 1200)]
    [InlineData(Hero, FIGHT_TALENT_EXTRA_TRUE_DMG, 0, 0, 0, 1200)]
    [InlineData(Ally, FIGHT_TALENT_INC_ALLY_DMG, 0, 0, 0, 1200)]
    [InlineData(Enemy, FIGHT_TALENT_DEFLECT_DMG, 0, 0, 0, 800)]
    [InlineData(Enemy, FIGHT_TALENT_REDUCE_DMG_BEFORE_TURN, 1, 0, 0, 800)]
    [InlineData(Enemy, FIGHT_TALENT_REDUCE_CRIT_DMG, 0, 0, 0, 1000)]
    [InlineData(Hero, FIGHT_TALENT_START_HEAL, 0, 0, 0, 1000)]
    internal void Talents_of_twenty_percent_change_a_primary_attack(
        int owner,
        FightTalentType type,
        int p0,
        int p1,
        int p2,
        int damage
    )
    {
        // The larger crowd gives the counting talents something to count. Two dead allies give
        // ALLY_INC_STAT 2 x 20% = 1400, while five living enemies are held to three by maxStack,
        // so ENEMY_INC_STAT gives 1600.
        var crowd = new TinyFight(heroes: 4, enemies: 5);
        crowd.SetHealth(2, 0);
        crowd.SetHealth(3, 0);
        crowd.Give(Enemy, STATUS_EFFECT_TAUNT);
        // The secondary skill is put on cooldown for COOLDOWN_BOOST_PRIMARY, which adds 20% for
        // it. Act clears a cooldown only when it uses slot 1, so this one is still there when the
        // primary is used.
        crowd.Engine.debug_set_cooldown(Hero, 1, 3);
        crowd.Talent(owner, type, 20, p0, p1, p2, maxStack: 3);
        crowd.Act(slot: 0);
        Assert.Equal(damage, crowd.Lost(Enemy));
    }

    [Fact]
    public void Critical_talents_add_chance_and_damage_and_feed_the_talents_that_wait_for_a_critical_hit()
    {
        var buff = fight.Give(Enemy, STATUS_EFFECT_POSITIVE);
        fight.SetHealth(Ally, 1000);
        fight.SetTimer(Enemy, 50);
        // The first talent makes the critical hit certain and the second raises its damage from
        // 200% to 250%, so the hit deals 2500. Without the first, the crit chance is 0 and none of
        // the talents below would act.
        fight.Talent(Hero, FIGHT_TALENT_INC_DMG, 100, p2: 1);
        fight.Talent(Hero, FIGHT_TALENT_INC_DMG, 50, p2: 2);
        fight.Talent(Hero, FIGHT_TALENT_CRIT_DISPEL_BUFF, 100);
        // The dispelled buff triggers a further 250 damage, 10% of the 2500 hit; the heal on the
        // ally is the same amount. CRIT_EFFECT takes 40% of the enemy's timer of 50, that is 20,
        // and leaves 30.
        fight.Talent(Hero, FIGHT_TALENT_DISPEL_ATK_DMG, 10);
        fight.Talent(Hero, FIGHT_TALENT_CRIT_EFFECT, 100, 1, 40);
        fight.Talent(Hero, FIGHT_TALENT_CRIT_HEAL, 10, (int)TARGET_LOWEST_HP_ALLY, 1000);
        fight.Act();
        Assert.Equal(
            (2500 + 250, null, 30, 1250),
            (fight.Lost(Enemy), fight.Duration(Enemy, buff), fight.Timer(Enemy), fight.HealthOf(Ally))
        );
    }

    [Fact]
    public void Primary_talents_splash_debuff_and_steal_time()
    {
        var debuff = fight.NewStatus(STATUS_EFFECT_NEGATIVE);
        fight.SetTimer(Enemy, 50);
        fight.Talent(Hero, FIGHT_TALENT_PRIMARY_ADJACENT_DMG, 30, 1000, 1);
        fight.Talent(Hero, FIGHT_TALENT_PRIMARY_DEBUFF, 100, debuff, 2);
        fight.Talent(Hero, FIGHT_TALENT_PRIMARY_AP_STEAL, 40, 100);
        // The secondary skill goes first, to show that primary talents stay silent for it.
        fight.Act();
        Assert.Empty(fight.Events(EVENT_TALENT, 1));
        // The primary attack splashes 30% of 1000 onto the neighbour. It takes 40% of the enemy's
        // timer of 50, and the hero, whose own timer was spent on the turn, receives all 20.
        fight.Act(slot: 0);
        Assert.Equal(
            (300, 2, 30, 20),
            (fight.Lost(Other), fight.Duration(Enemy, debuff), fight.Timer(Enemy), fight.Timer(Hero))
        );
    }

    [Theory]
    [InlineData(0, 2000)]
    [InlineData(1, 1100)]
    [InlineData(9, 1000)]
    public void An_ultimate_talent_adds_a_share_of_the_targets_health(int form, int damage)
    {
        // The ultimate becomes the unit's third skill, hence slot 2 below. On top of its 1000
        // damage, form 0 adds 10% of the full 10,000 health. Form 1 adds only 100, matching 10% of
        // the 1000 just lost, and form 9 adds nothing.
        fight.Engine.unit_add_skill(Hero, Ultimate);
        fight.Talent(Hero, FIGHT_TALENT_ULTIMATE_EFFECT, 100, form, 10);
        fight.Act(slot: 2);
        Assert.Equal(damage, fight.Lost(Enemy));
    }

    [Theory]
    [InlineData(Hero, FIGHT_TALENT_PRIMARY_IGNORE_SHIELD, 100, 400, 1000)]
    [InlineData(Enemy, FIGHT_TALENT_BOOST_SHIELD, 50, 0, 400)]
    internal void Talents_pierce_or_harden_a_shield(int owner, FightTalentType type, int value, int shield, int damage)
    {
        // When pierced, the shield keeps its 400 and the health takes the full 1000. When hardened
        // by 50%, the 400 absorb 600, so 400 damage gets through and the shield is used up.
        fight.Give(Enemy, STATUS_EFFECT_SHIELD, value: 400);
        fight.Talent(owner, type, value);
        fight.Act(slot: 0);
        Assert.Equal((shield, damage), (fight.Engine.unit_get_shield(Enemy), fight.Lost(Enemy)));
    }

    [Theory]
    [InlineData(Hero, FIGHT_TALENT_BOOST_STATUS_DURATION, 1, 3, 900)]
    [InlineData(Hero, FIGHT_TALENT_BOOST_STATUS_DURATION, 0, 2, 900)]
    [InlineData(Hero, FIGHT_TALENT_INC_STEAL_TRANSFER_DURATION, 0, 2, 900)]
    [InlineData(Hero, FIGHT_TALENT_BOOST_ATTRIBUTE_EFFECTS, -2, 2, 0)]
    [InlineData(Enemy, FIGHT_TALENT_DISPEL_FIRST, 0, null, 1000)]
    internal void Talents_act_on_a_debuff_as_it_is_applied(
        int owner,
        FightTalentType type,
        int p0,
        int? duration,
        int attack
    )
    {
        var debuff = fight.Inflict(fight.NewStatus(STATUS_EFFECT_ATK_DOWN, 10));
        fight.Talent(owner, type, 100, p0);
        fight.Act();
        // Attack shows the debuff only after this rebuild: 10% off leaves 900. The boosted debuff
        // brings it down to 0 and not below, and a dispelled one leaves 1000.
        fight.Engine.fight_start_proceed();
        Assert.Equal((duration, attack), (fight.Duration(Enemy, debuff), fight.Stat(Enemy, STAT_ATK)));
    }

    [Fact]
    public void Poison_can_get_past_resistance_and_grow_by_an_allys_talent()
    {
        // Full resistance would stop the poison; the talent gives it a 50% chance to get through,
        // which the seeded roll meets. That is the only chance here between 0 and 100, and the
        // draw count of 1 shows it was rolled once.
        fight.Set(Enemy, STAT_RES, 100_000);
        fight.Inflict(fight.NewStatus(STATUS_EFFECT_POISON, 5));
        fight.Talent(Hero, FIGHT_TALENT_EFFECTS_IGNORE_RES, 50);
        fight.Talent(Ally, FIGHT_TALENT_INC_DOT, 2);
        fight.Act();
        // Poison bites as its holder's turn starts. The ally's talent adds 2 points to the 5%, so
        // it takes 7% of 10,000.
        fight.StartTurn(Enemy);
        Assert.Equal((1000 + 700, 1), (fight.Lost(Enemy), fight.Draws));
    }

    [Fact]
    public void Heal_talents_multiply_and_turn_the_excess_into_a_shield()
    {
        fight.Define(Secondary, 100, DAMAGE_HEAL, TARGET_LOWEST_HP_ALLY);
        fight.SetHealth(Ally, 9000);
        // The two boosts multiply: 1000 x 1.5 x 1.2 = 1800. The ally lacks 1000, and the remaining
        // 800 become its shield; adding the boosts would leave only 700.
        fight.Talent(Hero, FIGHT_TALENT_BOOST_HEAL_CHANCE, 100, 50);
        fight.Talent(Ally, FIGHT_TALENT_EXTRA_HEAL, 20);
        fight.Talent(Ally, FIGHT_TALENT_OVERHEAL_TO_SHIELD, 10);
        fight.Act();
        Assert.Equal((Health, 800), (fight.HealthOf(Ally), fight.Engine.unit_get_shield(Ally)));
    }

    [Fact]
    public void Start_talents_give_everyone_their_status_and_a_hero_a_shield_that_equinox_halves()
    {
        var buff = fight.NewStatus(STATUS_EFFECT_POSITIVE);
        // Promote sets the enemy up anew and restarts the wave, so it comes before the talents.
        // They still take effect by the time StartTurn returns. The hero's shield would be 10% of
        // 10,000, and the sentinel's behavior halves it to 500.
        fight.Promote(UnitFlags.Sentinel, BEHAVIOR_SENTINEL_EQUINOX);
        fight.Talent(Other, FIGHT_TALENT_START_EFFECT, 100, buff, 2);
        fight.Talent(Hero, FIGHT_TALENT_START_SHIELD, 10);
        fight.StartTurn();
        Assert.Equal((2, 500), (fight.Duration(Other, buff), fight.Engine.unit_get_shield(Hero)));
    }

    [Fact]
    public void A_kill_sets_off_the_talents_of_both_sides()
    {
        var legacy = fight.NewStatus(STATUS_EFFECT_POSITIVE);
        fight.SetHealth(Enemy, 1);
        // Low health leaves room for every heal: 1000 + 50 (5% of the damage) + 1000 (10% for the
        // kill) + 2000 (20%) = 4050. The 50 comes from the full 1000 damage, although the enemy
        // had just 1 health left.
        fight.SetHealth(Hero, 1000);
        fight.Talent(Enemy, FIGHT_TALENT_BUFF_ALLIES_ON_DEATH, 100, legacy, 2);
        fight.Talent(Hero, FIGHT_TALENT_HEAL_BY_DMG, 5);
        fight.Talent(Hero, FIGHT_TALENT_KILL_EFFECT, 100, 0, 10);
        fight.Talent(Hero, FIGHT_TALENT_HEAL, 20);
        fight.Talent(Hero, FIGHT_TALENT_EXTRA_TURN, 100);
        fight.Act();
        Assert.Equal(
            (2, 4050, FightEngine.ATB_FULL + 1),
            (fight.Duration(Other, legacy), fight.HealthOf(Hero), fight.Engine.unit_get_atb_timer(Hero))
        );
    }

    [Fact]
    public void Even_a_stunned_unit_dispels_and_takes_revenge_on_its_attacker()
    {
        // The stun would cost the enemy its own turn, yet its reactions to the ally's attack still
        // happen: it strikes back for 1000 and removes the ally's buff.
        fight.Give(Enemy, STATUS_EFFECT_STUN);
        var buff = fight.Give(Ally, STATUS_EFFECT_POSITIVE);
        fight.Talent(Enemy, FIGHT_TALENT_REVENGE, 100);
        fight.Talent(Enemy, FIGHT_TALENT_DISPEL_ON_DMG, 100);
        fight.Act(Ally);
        Assert.Equal((1000, null), (fight.Lost(Ally), fight.Duration(Ally, buff)));
    }
}
