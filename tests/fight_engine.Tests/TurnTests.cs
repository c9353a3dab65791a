/*
 * Checks how a fight runs from one turn to the next: timers fill step by step until a unit is
 * ready, a skill is accepted or refused, targets are chosen, follow-ups run, and a side stands or
 * falls. Each test sets up a small fight through TinyFight, drives it through its helpers or the
 * engine's own calls, then compares state, events or the number of random draws with exact values.
 * Those values depend on the fixture's defaults, such as four equal units and a skill that deals
 * 1000 damage, so changing a default moves many results at once.
 */
namespace VH.Simulation.Tests;

public class TurnTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no state carries over
    /// between rows. Tests that need another team size, or two fights side by side, create their
    /// own.
    /// </summary>
    readonly TinyFight fight = new();

    FightEngine Engine => fight.Engine;

    // A step adds 0.25 % of the bar, plus 0.25 % times the unit's agility over the average.
    [Theory]
    [InlineData(100, STATUS_EFFECT_NEGATIVE, Hero, 200)]
    [InlineData(300, STATUS_EFFECT_NEGATIVE, Hero, 134)]
    [InlineData(100, STATUS_EFFECT_SLEEP, Ally, 187)]
    internal void Agility_against_the_average_decides_who_is_ready_when(
        int agility,
        StatusEffectType status,
        int first,
        long steps
    )
    {
        // With 300 agility against three units of 100 the average is 150, so a step adds 0.25 % ×
        // (1 + 2) = 0.75 % and the bar is full at step 134. The sleep row's 187 steps match an
        // average of 87.5: 0.25 % × (1 + 100 / 87.5) is about 0.536 % a step.
        fight.Set(Hero, STAT_AGI, agility);
        fight.Give(Hero, status);
        Engine.fight_start_proceed();
        while (Engine.fight_proceed() == 0) { }
        Assert.Equal((first, steps), (Engine.unit_get_current(), Engine.fight_get_proceed_count()));
    }

    [Fact]
    public void A_change_of_agility_counts_from_the_very_next_step()
    {
        Engine.fight_start_proceed();
        Engine.fight_proceed();
        fight.Set(Hero, STAT_AGI, 300);
        Engine.fight_proceed();
        // The first step adds 0.5 % of the bar and the second 0.75 %, so the average must be
        // worked out again after the change, while the progress already made stays as it was.
        Assert.Equal(10_000_000_000ul + 15_000_000_000, Engine.unit_get_atb_timer(Hero));
    }

    [Fact]
    public void An_extra_turn_goes_before_a_full_timer_and_is_not_counted()
    {
        fight.Effect(FIGHT_EFFECT_EXTRA_TURN);
        fight.Act(Ally);
        fight.SetTimer(Hero, 100);
        // The ally's own act was turn 1. The hero's timer is full by now, yet the ally comes up
        // again and the count remains 1.
        Engine.fight_start_proceed();
        Engine.fight_proceed();
        Engine.fight_turn_start();
        Assert.Equal((Ally, 1), (Engine.unit_get_current(), Engine.fight_get_turn()));
    }

    // From 134 steps to the hero's turn: the limit cuts the steps short, before, at or after that turn.
    [Theory]
    [InlineData(300, 1, 0L)]
    [InlineData(300, 5, 0L)]
    [InlineData(300, 134, 0L)]
    [InlineData(300, 133, 0L)]
    [InlineData(100, long.MaxValue, 3L)]
    public void Proceeding_to_the_ready_unit_at_once_matches_stepping(int agility, long limit, long delay)
    {
        // Twin fights get the same setup and the same early steps, so a difference can only come
        // from the way they proceed. The row with a delay makes the jump start from partly filled
        // timers.
        var (stepped, jumped) = (new TinyFight(), new TinyFight());
        foreach (var one in new[] { stepped, jumped })
        {
            one.Set(Hero, STAT_AGI, agility);
            one.Engine.fight_start_proceed();
            for (var step = 0; step < delay; step++)
                one.Engine.fight_proceed();
        }
        int result;
        // The body runs before the test, so at least one step is taken even with a limit of 1. The
        // limit is held against the fight's total count, not against the steps of this loop.
        do result = stepped.Engine.fight_proceed();
        while (result == 0 && stepped.Engine.fight_get_proceed_count() < limit);

        Assert.Equal(
            Outcome(stepped.Engine, result),
            Outcome(jumped.Engine, jumped.Engine.fight_proceed_to_ready(limit))
        );
    }

    /// <summary>
    /// The current unit is read only when a unit is ready; otherwise -1 stands in, so a cut-off run
    /// is compared on its count and timers alone.
    /// </summary>
    static (int, long, int, ulong, ulong) Outcome(FightEngine engine, int result) =>
        (
            result,
            engine.fight_get_proceed_count(),
            result == 1 ? engine.unit_get_current() : -1,
            engine.unit_get_atb_timer(Hero),
            engine.unit_get_atb_timer(Enemy)
        );

    [Theory]
    [InlineData(STATUS_EFFECT_NEGATIVE, 1)]
    [InlineData(STATUS_EFFECT_FREEZE, 2)]
    internal void Cooldowns_count_down_unless_frozen(StatusEffectType status, int left)
    {
        fight.Give(Hero, status);
        fight.Act();
        // Both rows make the same calls, so the one turn of difference in the cooldown left comes
        // from the freeze alone.
        fight.StartTurn();
        fight.StartTurn();
        Assert.Equal(left, Engine.unit_get_cooldown(Hero, 1));
    }

    [Theory]
    [InlineData(STATUS_EFFECT_STUN, 0, SKILL_RESULT_STUNNED)]
    [InlineData(STATUS_EFFECT_MUTE, 1, SKILL_RESULT_MUTE)]
    [InlineData(STATUS_EFFECT_TAUNT, 1, SKILL_RESULT_TAUNTED)]
    [InlineData(STATUS_EFFECT_CONFUSED, 1, SKILL_RESULT_COOLDOWN)]
    [InlineData(STATUS_EFFECT_CONFUSED, 2, SKILL_RESULT_INVALID_SKILL)]
    internal void A_refusal_draws_nothing_and_writes_no_event(StatusEffectType status, int slot, SkillExecResult result)
    {
        fight.Give(Hero, status, source: Other);
        // The cooldown would refuse slot 1 by itself, so the mute and taunt rows also show that
        // those statuses are reported ahead of it.
        Engine.debug_set_cooldown(Hero, 1, 5);
        fight.StartTurn();
        // Clears what the turn start wrote, so that the count covers the refused call only.
        Engine.event_reset_count();
        Assert.Equal(
            ((int)result, 0, 0),
            (Engine.fight_execute_skill_player(0, slot), fight.Draws, Engine.event_get_count())
        );
    }

    [Fact]
    public void A_taunt_overrules_the_aim_and_confusion()
    {
        fight.Give(Hero, STATUS_EFFECT_TAUNT, source: Other);
        fight.Give(Hero, STATUS_EFFECT_CONFUSED);
        fight.Act(slot: 0);
        // Other takes the damage because it is the source of the taunt, and zero draws show that
        // confusion never got to pick a random target.
        Assert.Equal((1000, 0), (fight.Lost(Other), fight.Draws));
    }

    [Fact]
    public void A_pattern_falls_back_on_the_other_skill_and_then_the_primary()
    {
        Engine.unit_add_skill(Hero, Ultimate);
        Engine.unit_set_skill_pattern(Hero, 0, 2);
        // Slot -1 leaves the choice to the pattern. Slot 2 goes first, slot 1 covers its cooldown,
        // slot 0 covers both, and slot 2 returns on the fifth act. Each call changes the fight, so
        // the list is built exactly once, in order.
        Assert.Equal([2, 1, 0, 0, 2], Enumerable.Range(0, 5).Select(_ => fight.Act(slot: -1)).ToList());
    }

    [Fact]
    public void The_best_target_is_the_best_match_then_the_weakest_and_never_shrouded()
    {
        fight.SetHealth(Other, 10);
        // Results are positions in the enemy row, not unit numbers: 1 is Other, 0 is Enemy, and -1
        // means nobody can be targeted.
        Assert.Equal(1, Engine.targeting_get_best_target(Hero));
        Engine.unit_set_element(Hero, (int)ELEMENT_FIRE);
        Engine.unit_set_element(Enemy, (int)ELEMENT_NATURE);
        Assert.Equal(0, Engine.targeting_get_best_target(Hero));
        fight.Give(Enemy, STATUS_EFFECT_SHROUD);
        fight.Give(Other, STATUS_EFFECT_SHROUD);
        Assert.Equal(-1, Engine.targeting_get_best_target(Hero));
    }

    // The caster stands in the middle and aims at the fourth enemy. Units 1 and 6 are hurt, unit 4 is dead.
    [Theory]
    [InlineData(TARGET_ALL_ENEMIES, new[] { 5, 6, 7, 8, 9 }, 4)]
    [InlineData(TARGET_RANDOM_ENEMY, new[] { 5 + 1_211_877_502 % 5 }, 1)]
    [InlineData(TARGET_LOWEST_HP_ENEMY, new[] { 6 }, 0)]
    [InlineData(TARGET_ADJACENT_ENEMIES_4, new[] { 5, 6, 7, 9 }, 0)]
    [InlineData(TARGET_LAST_HIT_ENEMIES, new int[0], 0)]
    [InlineData(TARGET_ALL_ALLIES_SELF_EXCLUDED, new[] { 0, 1, 3 }, 2)]
    [InlineData(TARGET_LOWEST_HP_ALLY, new[] { 1 }, 0)]
    [InlineData(TARGET_ADJACENT_ALLIES_1, new[] { 1 }, 1)]
    [InlineData(TARGET_ADJACENT_ALLIES_4, new[] { 0, 1, 3 }, 0)]
    [InlineData(TARGET_ALL_ENEMIES_CONDITION, new[] { 6 }, 0)]
    [InlineData(TARGET_ALLY_CONDITION, new[] { 1 }, 0)]
    internal void Target_types_reach_their_units_with_so_many_draws(TargetType type, int[] targets, int draws)
    {
        var crowd = new TinyFight(heroes: 5, enemies: 5);
        crowd.Define(Secondary, target: type);
        crowd.Effect(FIGHT_EFFECT_NONE, when: new(FIGHT_CONDITION_TARGET_HEALTH, 100, 50, 0, 0));
        crowd.SetHealth(1, 5000);
        crowd.SetHealth(6, 5000);
        crowd.SetHealth(4, 0);
        // Enemies are units 5 to 9, so position 3 is unit 8, which the adjacent-enemies row leaves
        // out. In the random row the remainder is 2, giving unit 7.
        crowd.Act(unit: 2, position: 3);
        // Sorted because only the set of units matters here. The draws are checked separately:
        // reaching all five enemies takes four, the three living allies two.
        Assert.Equal(targets, crowd.Events(EVENT_HIT_START, 1).Order());
        Assert.Equal(draws, crowd.Draws);
    }

    [Fact]
    public void A_follow_up_nests_inside_its_skill_and_knows_whom_that_hit()
    {
        Engine.skill_add_follow_up(
            Secondary,
            fight.NewSkill(50, target: TARGET_RANDOM_ENEMY_UNHIT),
            0,
            0,
            100,
            0,
            0,
            0
        );
        fight.Act();
        // Both skills write the same run of events. The follow-up's run comes before the first
        // skill's end, which gives two ends in a row.
        FightEventType[] hits = [EVENT_SKILL_EXECUTE, EVENT_HIT_START, EVENT_DAMAGE, EVENT_HIT_END, EVENT_HIT_END];
        Assert.Equal(
            [EVENT_TURN_START, .. hits, EVENT_SKILL_FOLLOW_UP, .. hits, EVENT_SKILL_END, EVENT_SKILL_END],
            fight.Events()
        );
        // The first skill hit Enemy, so Other is the only unit left for the follow-up, whose
        // random target is therefore certain.
        Assert.Equal((1000, 500), (fight.Lost(Enemy), fight.Lost(Other)));
    }

    [Theory]
    [InlineData(1, 64)]
    [InlineData(2, 1 + 10_000)]
    public void Skills_that_follow_themselves_are_cut_off(int followUps, int executions)
    {
        fight.Promote(UnitFlags.Sentinel);
        for (var added = 0; added < followUps; added++)
            Engine.skill_add_follow_up(Secondary, Secondary, 0, 0, 100, 0, 0, 0);
        fight.Act();
        // Each execution deals 1000, so the damage total counts them. One follow-up forms a single
        // chain that stops at 64; two branch at every level and run into a total of 10,000 beyond
        // the first execution.
        Assert.Equal(1000L * executions, Engine.fight_get_sentinel_dmg_inflicted());
    }

    // A side stands while one of its units has health, however that unit fell or came back.
    [Theory]
    [InlineData(false, false, FightTeamHealth.PlayerAlive)]
    [InlineData(true, false, FightTeamHealth.AllAlive)]
    [InlineData(false, true, FightTeamHealth.AllAlive)]
    public void A_side_falls_with_its_last_unit_and_stands_again_when_one_comes_back(
        bool enemyRevives,
        bool restarted,
        FightTeamHealth health
    )
    {
        var duel = new TinyFight(heroes: 1, enemies: 1);
        var revival = duel.NewSkill(0, DAMAGE_NONE, TARGET_SELF);
        duel.Effect(FIGHT_EFFECT_REVIVE_SELF, 25, skill: revival);
        if (enemyRevives)
            duel.Passive(Enemy, FIGHT_PASSIVE_KILL, revival);
        // One point of health makes sure the single act kills, which is also what sets off the
        // revival passive in the second row.
        duel.SetHealth(Enemy, 1);
        duel.Act();
        if (restarted)
            duel.Restart();
        Assert.Equal((int)health, duel.Engine.fight_get_team_health());
        // Starting to proceed must report the same outcome as the direct query, so a fight that is
        // already decided is noticed there too.
        Assert.Equal((int)health, duel.Engine.fight_start_proceed());
    }

    [Fact]
    public void A_side_without_health_has_fallen_though_its_units_are_there()
    {
        var duel = new TinyFight(heroes: 1, enemies: 1);
        // Health is set directly, with no skill or kill involved, so the answer has to follow from
        // health itself, in both directions.
        duel.SetHealth(Hero, 0);
        Assert.Equal((int)FightTeamHealth.EnemyAlive, duel.Engine.fight_get_team_health());
        duel.SetHealth(Hero, 1);
        Assert.Equal((int)FightTeamHealth.AllAlive, duel.Engine.fight_get_team_health());
    }
}
