/*
 * Checks when passive skills fire, for whom, and what they may do in return. A test gives a unit a
 * passive that links a trigger to a skill, plays a turn with Act, and looks at passive events,
 * lost health or statuses. Passives that change stats need only StartTurn, since stats are worked
 * out there. Skills that do no damage are used where an answer must not add hits of its own.
 */
namespace VH.Simulation.Tests;

public class PassiveTests
{
    /// <summary>
    /// Each case gets its own fight because xUnit creates a new object for it; the one test about a
    /// second fight calls Restart itself.
    /// </summary>
    readonly TinyFight fight = new();

    /// <summary>
    /// One hit offers many triggers at once, and a row gives one unit one passive, so a row fails
    /// if its trigger is missed or credited to the wrong unit. The kill row stays silent because
    /// nobody dies.
    /// </summary>
    [Theory]
    [InlineData(Enemy, FIGHT_PASSIVE_DAMAGE, 0, 0, true)]
    [InlineData(Enemy, FIGHT_PASSIVE_DAMAGE, 0, 50, false)]
    [InlineData(Other, FIGHT_PASSIVE_DAMAGE, 0, 0, false)]
    [InlineData(Other, FIGHT_PASSIVE_DAMAGE, 5, 0, true)]
    [InlineData(Hero, FIGHT_PASSIVE_DAMAGE, 3, 0, true)]
    [InlineData(Ally, FIGHT_PASSIVE_ATTACK, 1, 0, true)]
    [InlineData(Ally, FIGHT_PASSIVE_ATTACK, 2, 0, false)]
    [InlineData(Hero, FIGHT_PASSIVE_PRIMARY_ATTACK, 0, 0, false)]
    [InlineData(Hero, FIGHT_PASSIVE_CRIT, 0, 0, true)]
    [InlineData(Other, FIGHT_PASSIVE_GUARD, 0, 0, true)]
    [InlineData(Enemy, FIGHT_PASSIVE_AP_DAMAGE, 0, 0, true)]
    [InlineData(Hero, FIGHT_PASSIVE_HEAL, 0, 0, true)]
    [InlineData(Enemy, FIGHT_PASSIVE_RECEIVE_STATUS, 0, -3, true)]
    [InlineData(Enemy, FIGHT_PASSIVE_RECEIVE_STATUS, 0, -2, false)]
    [InlineData(Hero, FIGHT_PASSIVE_OWN_TURN_START, 0, 0, true)]
    [InlineData(Hero, FIGHT_PASSIVE_OWN_TURN_END, 0, 0, true)]
    [InlineData(Ally, FIGHT_PASSIVE_OWN_TURN_END, 0, 0, false)]
    [InlineData(Hero, FIGHT_PASSIVE_KILL, 4, 0, false)]
    [InlineData(Hero, FIGHT_PASSIVE_START, 4, 0, false)]
    internal void Passives_answer_a_critical_draining_guarded_hit(
        int owner,
        FightPassiveType type,
        int p0,
        int p1,
        bool fires
    )
    {
        // Stats of this kind count 100,000 as 100 %, so the hit is certain to be critical and
        // drains 10 %.
        fight.Set(Hero, STAT_CRITC, 100_000);
        fight.Set(Hero, STAT_LIFESTEAL, 10_000);
        // The hero needs missing health for the drain to restore.
        fight.SetHealth(Hero, 5000);
        fight.Give(Enemy, STATUS_EFFECT_GUARD, 50, source: Other);
        fight.Inflict(fight.NewStatus(STATUS_EFFECT_NEGATIVE));
        fight.Effect(FIGHT_EFFECT_DAMAGE_AP, 10);
        fight.Passive(owner, type, fight.NewSkill(0, DAMAGE_NONE, TARGET_SELF), p0, p1, p2: 3);
        fight.Act();
        // The whole list of passive events is compared, so a passive that fires twice fails as
        // well as one that stays silent.
        Assert.Equal(fires ? [owner] : [], fight.Events(EVENT_SKILL_PASSIVE, 0));
    }

    /// <summary>
    /// Two hits take 2000, and the counter returns 25 % of that, 500. If the counter provoked the
    /// hero's own passive, Primary would strike again and the enemy would lose more than 2000.
    /// </summary>
    [Fact]
    public void A_counter_answers_all_hits_of_a_skill_once_and_provokes_no_counter_itself()
    {
        var counter = fight.NewSkill(0, DAMAGE_NONE, TARGET_SELF);
        fight.Effect(FIGHT_EFFECT_REFLECT_DMG, 25, skill: counter);
        fight.Passive(Enemy, FIGHT_PASSIVE_DAMAGE, counter);
        fight.Passive(Hero, FIGHT_PASSIVE_ATTACK, Primary, p0: 2);
        fight.Effect(FIGHT_EFFECT_REPEAT_ATTACK, 1);
        fight.Act();
        Assert.Equal((2000, 500), (fight.Lost(Enemy), fight.Lost(Hero)));
    }

    /// <summary>
    /// The skill strikes back for 30 % of 1000. The ally attacks twice but loses 300 rather than
    /// 600, because the second attack falls within the cooldown. The harmless buff is the control
    /// for the bound case, where no answer comes.
    /// </summary>
    [Theory]
    [InlineData(STATUS_EFFECT_POSITIVE, 300)]
    [InlineData(STATUS_EFFECT_BOUND, 0)]
    internal void A_passive_waits_for_its_cooldown_and_is_silenced_by_bonds(StatusEffectType status, int damage)
    {
        fight.Give(Enemy, status);
        fight.Passive(
            Enemy,
            FIGHT_PASSIVE_DAMAGE,
            fight.NewSkill(30, target: TARGET_ENEMY_PASSIVE_TRIGGER, cooldown: 2)
        );
        fight.Act(Ally);
        fight.Act(Ally);
        Assert.Equal(damage, fight.Lost(Ally));
    }

    /// <summary>
    /// With relation 0 the passive is about its owner's death and revives it at 25 % of 10,000.
    /// With relation 1 it is about another's, so the dead owner stays at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 2500)]
    [InlineData(1, 0)]
    public void Only_a_passive_about_its_own_death_runs_for_the_dead(int relation, int health)
    {
        var revival = fight.NewSkill(0, DAMAGE_NONE, TARGET_SELF);
        fight.Effect(FIGHT_EFFECT_REVIVE_SELF, 25, skill: revival);
        fight.Passive(Enemy, FIGHT_PASSIVE_KILL, revival, relation);
        // One point of health makes the coming hit deadly.
        fight.SetHealth(Enemy, 1);
        fight.Act();
        Assert.Equal(health, fight.HealthOf(Enemy));
    }

    /// <summary>
    /// The ward is given Primary, which would hurt the hero if cast. The hero's unchanged health
    /// shows that the trigger only blocks the status, which is reported as resisted.
    /// </summary>
    [Fact]
    public void A_ward_refuses_a_debuff_without_casting_its_skill()
    {
        fight.Passive(Enemy, FIGHT_PASSIVE_TRY_ADD_STATUS, Primary, p0: -3, p1: 2);
        var debuff = fight.Inflict(fight.NewStatus(STATUS_EFFECT_STUN));
        fight.Act();
        Assert.Equal((null, 0), (fight.Duration(Enemy, debuff), fight.Lost(Hero)));
        Assert.Contains(EVENT_RESIST, fight.Events());
    }

    /// <summary>Until a passive names a status, the status "of the passive" is the first, in every fight alike.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_status_of_no_passive_yet_is_the_first_one(bool afterWard)
    {
        // Index 0 lies below those that the fight's helpers hand out, so it is defined through the
        // engine, as a buff that can be found on the hero afterwards.
        const int first = 0;
        fight.Engine.status_effect_set(first, (int)STATUS_EFFECT_POSITIVE, 0, 0, 0, 0, 0);
        if (afterWard)
        {
            fight.Passive(Enemy, FIGHT_PASSIVE_TRY_ADD_STATUS, Primary, p0: -3, p1: 2);
            fight.Inflict(fight.NewStatus(STATUS_EFFECT_STUN));
            fight.Act();
            // The ward has just dealt with a stun. If the engine kept that status across the
            // restart, the effect below would add the stun and not the first status.
            fight.Restart();
        }
        fight.Effect(FIGHT_EFFECT_ADD_STATUS, -4, (int)TARGET_SELF, 2);
        fight.Act();
        Assert.NotNull(fight.Duration(Hero, first));
    }

    /// <summary>
    /// Mode 0 sets the stat to 40, mode 1 takes 40 % of 1000 and mode 2 adds 40. Resistance is held
    /// in thousandths of a percent, so adding 40 there gives 40,000.
    /// </summary>
    [Theory]
    [InlineData(STAT_ATK, 0, 40)]
    [InlineData(STAT_ATK, 1, 400)]
    [InlineData(STAT_ATK, 2, 1040)]
    [InlineData(STAT_RES, 2, 40_000)]
    internal void A_stat_passive_sets_scales_or_adds(StatType stat, int mode, int value)
    {
        var boon = fight.NewSkill(0);
        fight.Effect(FIGHT_EFFECT_STAT, (int)stat, mode, 40, skill: boon);
        fight.Passive(Hero, FIGHT_PASSIVE_STAT, boon);
        fight.StartTurn();
        Assert.Equal(value, fight.Stat(Hero, stat));
    }
}
