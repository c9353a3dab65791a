/*
 * Checks what skills, statuses and stats do to health, shields and turn timers, through the small
 * fight that the class holds. A test first arranges elements, stats, statuses or a promoted enemy,
 * then lets a turn be played and compares the outcome with exact numbers. The expectations build
 * on a plain hit of 1,000 and a full health of 10,000. Percentage stats are given in thousandths,
 * so 30,000 means 30%, while skills and statuses take whole percents.
 */
namespace VH.Simulation.Tests;

public class DamageTests
{
    /// <summary>
    /// xUnit creates the class anew for each case, so no case sees the statuses or the lost health
    /// of another.
    /// </summary>
    readonly TinyFight fight = new();

    // The first draw of seed 1 is a 3 out of 100, so a hit at a disadvantage glances.
    [Theory]
    [InlineData(ELEMENT_FIRE, ELEMENT_NATURE, 2000)]
    [InlineData(ELEMENT_FIRE, ELEMENT_FIRE, 1000)]
    [InlineData(ELEMENT_FIRE, ELEMENT_WATER, 375)]
    [InlineData(ELEMENT_WATER, ELEMENT_FIRE, 2000)]
    [InlineData(ELEMENT_LIGHT, ELEMENT_SHADOW, 2000)]
    [InlineData(ELEMENT_SHADOW, ELEMENT_SHADOW, 375)]
    internal void Elements_scale_damage(Element attacker, Element target, int damage)
    {
        fight.Engine.unit_set_element(Hero, (int)attacker);
        fight.Engine.unit_set_element(Enemy, (int)target);
        // Full critical resistance keeps critical hits out, so the 2,000 comes from the element
        // alone. The 375 is 1,000 halved for the element and cut by a quarter for the glancing
        // hit.
        fight.Set(Enemy, STAT_CRITRES, 100_000);
        fight.Act();
        Assert.Equal(damage, fight.Lost(Enemy));
    }

    /// <summary>
    /// Half of the defence is taken off the attack: (1,000 - 400 / 2) × 150% = 1,200. With 2,400
    /// the result would fall below zero and stops at 0, while true damage ignores the defence and
    /// stays at 1,500.
    /// </summary>
    [Theory]
    [InlineData(DAMAGE_NORMAL, 400, 1200)]
    [InlineData(DAMAGE_NORMAL, 2400, 0)]
    [InlineData(DAMAGE_TRUE, 2400, 1500)]
    internal void Defence_comes_off_before_the_percentage(DamageType type, int defence, int damage)
    {
        fight.Define(Secondary, 150, type);
        fight.Set(Enemy, STAT_DEF, defence);
        fight.Act();
        Assert.Equal(damage, fight.Lost(Enemy));
    }

    /// <summary>
    /// In the first case 30% - 10% leaves a bonus of 20%, hence 1,200. In the second the water
    /// bonus does not count for a fire hero, and a reduction of 150% stops at 0 instead of healing.
    /// In the third the boss's own reduction changes nothing, as the attacker is no boss.
    /// </summary>
    [Theory]
    [InlineData(STAT_FIREDMG, 30_000, STAT_FIREDMGRED, 10_000, 1200)]
    [InlineData(STAT_WATERDMG, 30_000, STAT_FIREDMGRED, 150_000, 0)]
    [InlineData(STAT_BOSSDMG, 25_000, STAT_BOSSDMGRED, 50_000, 1250)]
    [InlineData(STAT_CRITC, 100_000, STAT_NONE, 0, 2000)]
    [InlineData(STAT_CRITC, 100_000, STAT_CRITRES, 100_000, 1000)]
    [InlineData(STAT_CRITC, 100_000, STAT_CRITDMGRED, 30_000, 1300)]
    [InlineData(STAT_AOEDMGRED, 20_000, STAT_AOEDMGRED, 90_000, 800)]
    internal void Stats_scale_an_area_attack_on_a_boss(
        StatType own,
        int ownValue,
        StatType theirs,
        int theirValue,
        int damage
    )
    {
        fight.Promote(UnitFlags.Boss);
        fight.Define(Secondary, target: TARGET_ALL_ENEMIES);
        fight.Engine.unit_set_element(Hero, (int)ELEMENT_FIRE);
        fight.Set(Hero, own, ownValue);
        fight.Set(Enemy, theirs, theirValue);
        fight.Act();
        Assert.Equal(damage, fight.Lost(Enemy));
    }

    [Fact]
    public void Two_components_add_up_and_vary_together()
    {
        fight.Engine.skill_set_active(
            Secondary,
            100,
            (int)STAT_ATK,
            10,
            (int)STAT_HP,
            10,
            (int)DAMAGE_NORMAL,
            (int)TARGET_ENEMY,
            0
        );
        fight.Act();
        // The remainder lies between 0 and 20, so the factor runs from 90 to 110 percent. Here it
        // is 10, which gives 100 percent and 2,000 damage. The factor is applied once to the sum
        // of both components.
        Assert.Equal(2000 * (100 + 1_211_877_502 % 21 - 10) / 100, fight.Lost(Enemy));
    }

    /// <summary>
    /// The stacking kinds multiply their strength by three: 3 × 10% gives 1,300, and 3 × 40% is
    /// more than the whole hit and stops at 0. MARKED and DMG_RES_UP count their strength once,
    /// hence 1,250 and 600.
    /// </summary>
    [Theory]
    [InlineData(Hero, STATUS_EFFECT_DMG_UP_STACK, 10, 1300)]
    [InlineData(Hero, STATUS_EFFECT_FERRYMAN, 20, 1600)]
    [InlineData(Hero, STATUS_EFFECT_BLIND, 100, 750)]
    [InlineData(Enemy, STATUS_EFFECT_MARKED, 25, 1250)]
    [InlineData(Enemy, STATUS_EFFECT_DMG_RES_UP, 40, 600)]
    [InlineData(Enemy, STATUS_EFFECT_DMG_RES_UP_STACK, 40, 0)]
    [InlineData(Enemy, STATUS_EFFECT_INVINCIBILITY, 0, 0)]
    [InlineData(Enemy, STATUS_EFFECT_PETRIFIED, 0, 2000)]
    [InlineData(Enemy, STATUS_EFFECT_BURN, 5, 1500)]
    [InlineData(Enemy, STATUS_EFFECT_SHROUD, 0, 0)]
    internal void Statuses_of_three_stacks_change_a_hit(int holder, StatusEffectType type, int strength, int damage)
    {
        fight.Give(holder, type, strength);
        fight.Act();
        Assert.Equal(damage, fight.Lost(Enemy));
    }

    /// <summary>
    /// A shield of 400 leaves 600 of the hit, of which the guardian takes 30%, or 180, and the
    /// target 420. A shield that outlasts the hit leaves the guardian nothing to share.
    /// </summary>
    [Theory]
    [InlineData(1500, 500, 0, 0)]
    [InlineData(400, 0, 420, 180)]
    public void A_shield_absorbs_first_and_a_guardian_shares_the_rest(
        int shield,
        int left,
        int toTarget,
        int toGuardian
    )
    {
        fight.Give(Enemy, STATUS_EFFECT_SHIELD, value: shield);
        fight.Give(Enemy, STATUS_EFFECT_GUARD, 30, source: Other);
        fight.Act();
        Assert.Equal(
            (left, toTarget, toGuardian),
            (fight.Engine.unit_get_shield(Enemy), fight.Lost(Enemy), fight.Lost(Other))
        );
    }

    [Fact]
    public void Sustain_leaves_one_health_and_says_so()
    {
        fight.SetHealth(Enemy, 10);
        fight.Give(Enemy, STATUS_EFFECT_SUSTAIN);
        fight.Act();
        Assert.Equal(1, fight.HealthOf(Enemy));
        // Exactly one damage event is expected, with Sustain as its only flag.
        Assert.Equal([(int)DamageFlags.Sustain], fight.Events(EVENT_DAMAGE, 4));
    }

    [Fact]
    public void A_hit_feeds_absorption_lifesteal_and_soulmates()
    {
        fight.SetHealth(Hero, 5000);
        fight.SetHealth(Ally, 5000);
        fight.Give(Hero, STATUS_EFFECT_ABSORB, 20);
        fight.Set(Hero, STAT_LIFESTEAL, 5000);
        fight.Give(Ally, STATUS_EFFECT_SOULMATE, 30, source: Hero);
        fight.Act();
        // The hero gains 20% of the hit by absorption and 5% by lifesteal, 200 + 50. The ally's
        // 300 is 30% of the hit itself, not of what the hero gained.
        Assert.Equal((5250, 5300), (fight.HealthOf(Hero), fight.HealthOf(Ally)));
    }

    /// <summary>
    /// The first case is the plain heal of 500 for comparison. CURSED_FLAME turns half of it into
    /// damage, and a heal by percent restores 5,000 of the full health whether blessed or not.
    /// </summary>
    [Theory]
    [InlineData(DAMAGE_HEAL, STATUS_EFFECT_POSITIVE, 500)]
    [InlineData(DAMAGE_HEAL, STATUS_EFFECT_BLESSED, 900)]
    [InlineData(DAMAGE_HEAL, STATUS_EFFECT_SICK, 0)]
    [InlineData(DAMAGE_HEAL, STATUS_EFFECT_CURSED_FLAME, -250)]
    [InlineData(DAMAGE_HEAL_PERCENT, STATUS_EFFECT_BLESSED, 5000)]
    internal void Statuses_change_a_heal(DamageType type, StatusEffectType status, int gain)
    {
        fight.Define(Secondary, 50, type, TARGET_SELF);
        // Starting at 2,000 leaves room for the largest gain, so full health cuts none of them
        // short.
        fight.SetHealth(Hero, 2000);
        fight.Give(Hero, status, 50);
        fight.Act();
        Assert.Equal(2000 + gain, fight.HealthOf(Hero));
    }

    /// <summary>
    /// A drain of 30 takes the timer from 80 to 50, and a reduction of 50% makes that 15 and so 65.
    /// The timer stays between 0 and 100. The last case would end at 95 if the reduction weakened a
    /// fill too, so 100 shows that it does not.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 50)]
    [InlineData(30, 50_000, 65)]
    [InlineData(100, 0, 0)]
    [InlineData(-30, 50_000, 100)]
    public void A_hit_on_the_timer_drains_or_fills_it(int percent, int reduction, int timer)
    {
        fight.Define(Secondary, percent, DAMAGE_AP);
        fight.Set(Enemy, STAT_APDMGRED, reduction);
        fight.SetTimer(Enemy, 80);
        fight.Act();
        Assert.Equal(timer, fight.Timer(Enemy));
    }

    [Fact]
    public void A_death_releases_anubis_and_ends_the_dead_units_taunts()
    {
        fight.SetHealth(Enemy, 1);
        fight.Give(Enemy, STATUS_EFFECT_ANUBIS, 60, source: Ally);
        var taunt = fight.Give(Ally, STATUS_EFFECT_TAUNT, source: Enemy);
        fight.Act();
        Assert.Equal(600, fight.Lost(Other));
        // No duration means that the taunt is gone, although its holder is still alive.
        Assert.Null(fight.Duration(Ally, taunt));
    }

    [Fact]
    public void A_life_after_death_lasts_one_turn()
    {
        fight.SetHealth(Enemy, 1);
        fight.Give(Enemy, STATUS_EFFECT_LIFEAFTERDEATH, 30, 20);
        fight.Act();
        // The revived unit gets 30% of its full health and a shield of 20% of it.
        Assert.Equal((3000, 2000), (fight.HealthOf(Enemy), fight.Engine.unit_get_shield(Enemy)));
        fight.Act(Enemy);
        // It still strikes once for 1,000 in its own turn and dies when that turn is over.
        Assert.Equal((0, 1000), (fight.HealthOf(Enemy), fight.Lost(Hero)));
    }

    [Fact]
    public void A_sentinel_counts_damage_and_falls_with_its_escort_when_the_phase_is_full()
    {
        fight.Promote(UnitFlags.Boss | UnitFlags.Sentinel, BEHAVIOR_SENTINEL_EQUINOX);
        fight.Engine.fight_init_sentinel_dmg(1500);
        fight.Act();
        // The sentinel loses no health; the hit goes into the counter instead.
        Assert.Equal((0, 1000), (fight.Lost(Enemy), fight.Engine.fight_get_sentinel_dmg_inflicted()));
        // The second hit brings the count to 2,000, past the 1,500 of the phase, and only the
        // player's team is left standing.
        fight.Act();
        Assert.Equal((int)FightTeamHealth.PlayerAlive, fight.Engine.fight_get_team_health());
    }

    [Fact]
    public void The_star_breaker_is_only_softened_by_debuffs_and_throws_drains_back()
    {
        fight.Promote(UnitFlags.Boss, BEHAVIOR_SENTINEL_STAR_BREAKER);
        fight.Give(Enemy, STATUS_EFFECT_MARKED, 50);
        fight.Effect(FIGHT_EFFECT_DAMAGE_AP, 30);
        fight.SetTimer(Enemy, 50);
        fight.StartTurn();
        // The hero's timer is set between the start of the turn and the skill, which is why Act is
        // not used here. The drain of 30 then lowers it from 50 to 20, while the boss keeps its
        // 50.
        fight.SetTimer(Hero, 50);
        fight.Engine.fight_execute_skill_player(0, 1);
        Assert.Equal((650, 50, 20), (fight.Lost(Enemy), fight.Timer(Enemy), fight.Timer(Hero)));
    }

    /// <summary>
    /// Fire against water would otherwise still do 375, as Elements_scale_damage shows; here it
    /// does nothing.
    /// </summary>
    [Theory]
    [InlineData(ELEMENT_FIRE, 0)]
    [InlineData(ELEMENT_LIGHT, 500)]
    internal void The_weaver_shrugs_off_its_weak_element_and_halves_light(Element attacker, int damage)
    {
        fight.Promote(UnitFlags.Boss, BEHAVIOR_SENTINEL_ELEMENTAL_WEAVER);
        fight.Engine.unit_set_element(Enemy, (int)ELEMENT_WATER);
        fight.Engine.unit_set_element(Hero, (int)attacker);
        fight.Act();
        Assert.Equal(damage, fight.Lost(Enemy));
    }
}
