/*
 * Plays one turn of a small prepared fight per case and checks what skill effects and their
 * conditions did to units, statuses, timers and events. A test first sets health, stats, statuses
 * or timers, then hangs an effect on a skill, then calls Act, and reads the outcome from the
 * fight. Effects go to the Secondary skill unless a test names another, which is why some tests
 * add to Secondary's first conditional effect through the engine directly. Expected numbers follow
 * from a plain hit of 1000 and a full health of 10,000.
 */
namespace VH.Simulation.Tests;

public class EffectTests
{
    /// <summary>
    /// xUnit builds a new test object for each case, so rules and damage from one case do not reach
    /// the next.
    /// </summary>
    readonly TinyFight fight = new();

    // The caster has lost 4000 health and has two buffs; the target's defence takes 200 off the attack.
    [Theory]
    [InlineData(FIGHT_EFFECT_EXECUTE, 0, 0, 10_000)]
    [InlineData(FIGHT_EFFECT_DEAL_TRUE_DAMAGE, 0, 0, 1000)]
    [InlineData(FIGHT_EFFECT_FORCE_CRIT, 0, 0, 1600)]
    [InlineData(FIGHT_EFFECT_INCREASE_DAMAGE_BY_HP_LOST, 10, 0, 1200)]
    [InlineData(FIGHT_EFFECT_INCREASE_DAMAGE_BY_STACK, -2, 25, 1200)]
    [InlineData(FIGHT_EFFECT_REPEAT_ATTACK, 2, 0, 2400)]
    [InlineData(FIGHT_EFFECT_REPEAT_ATTACK_STACK, 10, 0, 2400)]
    [InlineData(FIGHT_EFFECT_REPEAT_ATTACK_STACK, 10, 3, 3200)]
    [InlineData(FIGHT_EFFECT_BASE_ATTACK, 0, 0, 1600)]
    [InlineData(FIGHT_EFFECT_SKILL, Ultimate, 0, 1600)]
    [InlineData(FIGHT_EFFECT_CHANGE_MAX_HP_BY_DAMAGE, 50, 0, 800)]
    internal void Effects_add_to_an_attack(FightEffectType type, int p0, int p1, int damage)
    {
        // Two separate buffs are needed by the stack row: 800 × (1 + 2 × 25 %) = 1200.
        fight.Give(Hero, STATUS_EFFECT_POSITIVE);
        fight.Give(Hero, STATUS_EFFECT_POSITIVE);
        // The 4000 lost here feed the row for lost health: 10 % of them is 400, added to the 800
        // of the plain hit.
        fight.SetHealth(Hero, 6000);
        // With this defence a hit does 1000 - 200 = 800. A critical hit or one further attack
        // makes 1600, two repeats make three hits and 2400, while true damage keeps its 1000 and
        // an execution takes the whole 10,000.
        fight.Set(Enemy, STAT_DEF, 400);
        fight.Effect(type, p0, p1);
        fight.Act();
        Assert.Equal(damage, fight.Lost(Enemy));
    }

    /// <summary>
    /// The refused execution leaves the ordinary hit in place, so the boss loses 1000 instead of
    /// 10,000 and the event stream reports the immunity.
    /// </summary>
    [Fact]
    public void A_boss_cannot_be_executed()
    {
        fight.Promote(UnitFlags.Boss);
        fight.Effect(FIGHT_EFFECT_EXECUTE);
        fight.Act();
        Assert.Equal(1000, fight.Lost(Enemy));
        Assert.Contains(EVENT_IMMUNE, fight.Events());
    }

    // The hit has left the target at 90 %, with status 10 at three stacks and its timer at 60 %; its ally is dead.
    [Theory]
    [InlineData(FIGHT_CONDITION_CRIT, 0, 0, 0, false)]
    [InlineData(FIGHT_CONDITION_KILL, 0, 0, 0, false)]
    [InlineData(FIGHT_CONDITION_TARGET_HAS_STATUS, 10, 3, 0, true)]
    [InlineData(FIGHT_CONDITION_TARGET_HAS_STATUS, 10, -3, 0, false)]
    [InlineData(FIGHT_CONDITION_CASTER_HAS_STATUS, -1, 0, 0, true)]
    [InlineData(FIGHT_CONDITION_STATUS_INFLICTED, 10, 0, 0, true)]
    [InlineData(FIGHT_CONDITION_STATUS_INFLICTED, 11, 0, 0, false)]
    [InlineData(FIGHT_CONDITION_TARGET_HEALTH, 90, 0, 0, true)]
    [InlineData(FIGHT_CONDITION_TARGET_HEALTH, 91, 1, 0, false)]
    [InlineData(FIGHT_CONDITION_CASTER_HEALTH, 100, 1, 0, true)]
    [InlineData(FIGHT_CONDITION_DEAD, 0, 1, 0, false)]
    [InlineData(FIGHT_CONDITION_DEAD, 2, 1, 0, true)]
    [InlineData(FIGHT_CONDITION_ELEMENT, 1, -6, 0, false)]
    [InlineData(FIGHT_CONDITION_UNIT_COUNT, 4, 3, 0, true)]
    [InlineData(FIGHT_CONDITION_UNIT_COUNT, 1, 2, 0, false)]
    [InlineData(FIGHT_CONDITION_STATUS_COUNT, -3, 1, 1, true)]
    [InlineData(FIGHT_CONDITION_TARGET_AP, 60, 1, 0, true)]
    [InlineData(FIGHT_CONDITION_CASTER_AP, 1, 1, 0, false)]
    [InlineData(FIGHT_CONDITION_HIT_COUNT, 4, 1, 0, true)]
    [InlineData(FIGHT_CONDITION_TARGET_EVENT, 2, 1, 0, true)]
    [InlineData(FIGHT_CONDITION_CASTER_EVENT, 2, 1, 0, false)]
    internal void Conditions_gate_an_effect(FightConditionType type, int p0, int p1, int p2, bool holds)
    {
        // The hit itself inflicts this status, so the rows about status 10 also show that
        // conditions are tested after the hit has landed.
        fight.Inflict(fight.NewStatus(STATUS_EFFECT_NEGATIVE), duration: 3);
        fight.SetHealth(Other, 0);
        fight.SetTimer(Enemy, 60);
        // A chance of 100 passes without a draw, so the condition alone decides. The extra turn
        // serves as a probe: when the condition holds it writes EVENT_EFFECT, and nothing else in
        // this set-up does.
        fight.Effect(FIGHT_EFFECT_EXTRA_TURN, when: new(type, 100, p0, p1, p2));
        fight.Act();
        Assert.Equal(holds, fight.Events().Contains(EVENT_EFFECT));
    }

    /// <summary>
    /// Both effects share one condition with a chance of 50. The critical hit belongs to the hit
    /// and takes the draw of 3, which passes; the extra turn comes later and takes 74, which fails,
    /// although it was added first.
    /// </summary>
    [Fact]
    public void Each_effect_rolls_its_condition_once_in_its_own_phase()
    {
        fight.Effect(FIGHT_EFFECT_EXTRA_TURN, when: new(FIGHT_CONDITION_NONE, 50, 0, 0, 0));
        // Position 0 is the conditional effect that the line above created, so this call must come
        // after it.
        fight.Engine.skill_add_conditional_effect_effect(Secondary, 0, (int)FIGHT_EFFECT_FORCE_CRIT, 0, 0, 0);
        fight.Act();

        // The draws are 3 and 74, and the hit's own effect comes first.
        Assert.Equal([(int)FIGHT_EFFECT_FORCE_CRIT], fight.Events(EVENT_EFFECT, 0));
        // Two draws mean one roll for each effect; a shared roll would give one, and a roll
        // repeated in another phase would give more.
        Assert.Equal(2, fight.Draws);
    }

    /// <summary>
    /// The effect has to leave its mark before the follow-up's condition is tested. Then Primary
    /// adds its 1000 to the 1000 of Secondary; without the mark the target would lose only 1000.
    /// </summary>
    [Fact]
    public void A_mark_left_by_an_effect_gates_a_follow_up()
    {
        fight.Effect(FIGHT_EFFECT_FLAG, 0, 7, 1005);
        fight.Engine.skill_add_follow_up(Secondary, Primary, 0, (int)FIGHT_CONDITION_TARGET_FLAG, 100, 5, 0, 0);
        fight.Act();
        Assert.Equal(2000, fight.Lost(Enemy));
    }

    /// <summary>
    /// The amounts are percentages of different bases: 30 % of an attack of 1000 heals 300, 30 % of
    /// a maximum of 10,000 heals 3000, and a 15 % shield is 1500. Half of the 1000 inflicted is
    /// 500, of which the ally gets 250. A dead ally is not healed, a living one is not changed by a
    /// revival, and a revival at 0 % still leaves 1 health.
    /// </summary>
    [Theory]
    [InlineData(FIGHT_EFFECT_HEAL, (int)TARGET_ALL_ALLIES, (int)STAT_ATK, 30, 5000, 5300, 0)]
    [InlineData(FIGHT_EFFECT_HEAL, (int)TARGET_LOWEST_HP_ALLY, 100, 30, 4000, 7000, 0)]
    [InlineData(FIGHT_EFFECT_HEAL_BY_INFLICTED_DAMAGE, 50, 4, 0, 5000, 5250, 0)]
    [InlineData(FIGHT_EFFECT_HEAL_BY_INFLICTED_DAMAGE, 50, 3, 0, 0, 0, 0)]
    [InlineData(FIGHT_EFFECT_SHIELD, (int)STAT_HP, 15, 4, 5000, 5000, 1500)]
    [InlineData(FIGHT_EFFECT_REVIVE_ALLIES, 40, 0, 0, 0, 4000, 0)]
    [InlineData(FIGHT_EFFECT_REVIVE_ALLIES, 40, 0, 0, 10, 10, 0)]
    [InlineData(FIGHT_EFFECT_REVIVE_ALLY, 0, 2, 0, 0, 1, 0)]
    [InlineData(FIGHT_EFFECT_REVIVE_ALLY, 40, 101, 0, 0, 0, 0)]
    internal void Effects_help_an_ally(FightEffectType type, int p0, int p1, int p2, int before, int health, int shield)
    {
        // A value of 0 makes the ally dead before the turn, which the revival rows need.
        fight.SetHealth(Ally, before);
        fight.Effect(type, p0, p1, p2);
        fight.Act();
        Assert.Equal((health, shield), (fight.HealthOf(Ally), fight.Engine.unit_get_shield(Ally)));
    }

    // A stolen or copied buff is new to its holder, so the turn's end spares it.
    [Theory]
    [InlineData(FIGHT_EFFECT_DISPEL, -4, 0, 0, null, null)]
    [InlineData(FIGHT_EFFECT_DISPEL, -5, 0, 0, 3, null)]
    [InlineData(FIGHT_EFFECT_DISPEL1, -2, 0, 0, 2, null)]
    [InlineData(FIGHT_EFFECT_STEAL_STATUS, -2, 0, 0, null, 3)]
    [InlineData(FIGHT_EFFECT_COPY_STATUS, -2, 0, 0, 3, 3)]
    [InlineData(FIGHT_EFFECT_STATUS_DURATION, 10, -2, 2, 5, null)]
    [InlineData(FIGHT_EFFECT_STATUS_DURATION, -2, -1, 0, null, null)]
    [InlineData(FIGHT_EFFECT_ADD_STATUS, -2, (int)TARGET_SELF, 4, 3, 4)]
    internal void Effects_move_a_buff_but_no_undispellable_one(
        FightEffectType type,
        int p0,
        int p1,
        int p2,
        int? onTarget,
        int? onCaster
    )
    {
        // This buff must be created before the undispellable one, because the first status made in
        // a test gets index 10 and one row names that index.
        var buff = fight.Give(Enemy, STATUS_EFFECT_POSITIVE);
        // This second buff meets the same effect in each row and must keep its duration of 3. It
        // shows that a code for a whole group of statuses passes over what cannot be dispelled.
        var fixedBuff = fight.Give(Enemy, STATUS_EFFECT_POSITIVE, flags: StatusEffectFlags.Undispellable);
        fight.Effect(type, p0, p1, p2);
        fight.Act();
        // Durations on the target do not run down during the hero's turn, so a changed number
        // comes from the effect: 3 + 2 = 5 when extended, 2 when cut by one, and null when the
        // buff is gone.
        Assert.Equal(
            (onTarget, onCaster, 3),
            (fight.Duration(Enemy, buff), fight.Duration(Hero, buff), fight.Duration(Enemy, fixedBuff))
        );
    }

    /// <summary>
    /// The total proves the order. The hit lands while the debuff halves the hero's attack, for
    /// 500; Ultimate is cast after the debuff has left, for 1000. Casting first would give 500 +
    /// 500.
    /// </summary>
    [Fact]
    public void A_transfer_hands_debuffs_on_and_then_casts_its_skill()
    {
        var debuff = fight.Give(Hero, STATUS_EFFECT_ATK_DOWN, 50);
        fight.Effect(FIGHT_EFFECT_TRANSFER_STATUS, -5, 0, Ultimate);
        fight.Act();
        Assert.Equal(
            (null, 3, 500 + 1000),
            (fight.Duration(Hero, debuff), fight.Duration(Enemy, debuff), fight.Lost(Enemy))
        );
    }

    // A receiver code that names nobody hands the debuff to no one, and still takes it away and casts the skill.
    [Theory]
    [InlineData(0, 3)]
    [InlineData(3, null)]
    public void A_transfer_takes_the_statuses_away_even_from_a_caster_with_nobody_to_receive_them(
        int receivers,
        int? received
    )
    {
        // The debuff must weaken the hit in both rows, so that the full 1000 of Ultimate shows it
        // was taken away even when nobody received it.
        var debuff = fight.Give(Hero, STATUS_EFFECT_ATK_DOWN, 50);
        fight.Effect(FIGHT_EFFECT_TRANSFER_STATUS, -5, receivers, Ultimate);
        fight.Act();
        Assert.Equal(
            (null, received, 500 + 1000),
            (fight.Duration(Hero, debuff), fight.Duration(Enemy, debuff), fight.Lost(Enemy))
        );
    }

    /// <summary>
    /// A chance of 0 keeps the hit from inflicting either status, so the one found on the enemy can
    /// only come from the random effect. The seeded draw picks the second, and it arrives with a
    /// duration of 2.
    /// </summary>
    [Fact]
    public void A_random_status_is_one_of_the_skills_own_whatever_its_chance()
    {
        var first = fight.Inflict(fight.NewStatus(STATUS_EFFECT_NEGATIVE), chance: 0);
        var second = fight.Inflict(fight.NewStatus(STATUS_EFFECT_NEGATIVE), chance: 0);
        fight.Effect(FIGHT_EFFECT_ADD_RANDOM_STATUS, 1, 0, 4);
        fight.Act();
        Assert.Equal((null, 2), (fight.Duration(Enemy, first), fight.Duration(Enemy, second)));
    }

    /// <summary>
    /// Half of a timer of 80 is 40, and the enemy loses it in each row. Shared with the hero, the
    /// ally gets 20; as the only receiver it gets 40; dead, it gets nothing.
    /// </summary>
    [Theory]
    [InlineData(1, Health, 20)]
    [InlineData(0, Health, 40)]
    [InlineData(0, 0, 0)]
    public void Stolen_time_is_shared_among_those_who_can_receive_it(int receivers, int allyHealth, int allyTimer)
    {
        fight.SetHealth(Ally, allyHealth);
        fight.SetTimer(Enemy, 80);
        fight.Effect(FIGHT_EFFECT_STEAL_AP, 50, receivers);
        fight.Act();
        Assert.Equal((40, allyTimer), (fight.Timer(Enemy), fight.Timer(Ally)));
    }

    /// <summary>
    /// Raising by 5 stops at 2, the cooldown of the enemy's own skill in slot 1. The element effect
    /// joins the same conditional effect, so one turn checks both, and water becomes nature.
    /// </summary>
    [Fact]
    public void A_cooldown_rises_no_higher_than_the_skills_own_and_an_element_turns_into_its_counter()
    {
        fight.Engine.unit_set_element(Enemy, (int)ELEMENT_WATER);
        fight.Effect(FIGHT_EFFECT_CHANGE_SKILL_COOLDOWNS, 5);
        fight.Engine.skill_add_conditional_effect_effect(Secondary, 0, (int)FIGHT_EFFECT_ELEMENT, 0, 100, 0);
        fight.Act();
        Assert.Equal(
            (2, (int)ELEMENT_NATURE),
            (fight.Engine.unit_get_cooldown(Enemy, 1), fight.Engine.unit_get_element(Enemy))
        );
    }
}
