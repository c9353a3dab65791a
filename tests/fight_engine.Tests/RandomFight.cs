/*
 * Builds a random but repeatable fight from a seed and describes an engine's state as text, for
 * tests that compare whole fights. Load fills the given engine with rules first and units second,
 * because units refer to skills and statuses by index, and leaves it in its first wave. All
 * choices come from one Random in a fixed order, so adding, removing or moving a single draw
 * changes the fights of the seeds and with them any recorded result. Snapshot only reads the
 * engine and can be taken at any time after loading.
 */
namespace VH.Simulation.Tests;

/// <summary>Rules of every kind with parameters of every sort, sensible or not, and two teams that use them.</summary>
sealed class RandomFight(FightEngine engine, int seed)
{
    /// <summary>
    /// Tests that play these fights compare the turn with this same limit, so it must stay the one
    /// given to fight_init.
    /// </summary>
    public const int TurnLimit = 25;
    const int Statuses = 20;
    /// <summary>
    /// Active skills take indexes 0 to 23 and passive ones 24 to 29; the draws below rely on the
    /// two ranges being adjacent.
    /// </summary>
    const int ActiveSkills = 24;
    const int PassiveSkills = 6;

    /// <summary>
    /// Values at or beyond the edge of what a parameter may mean, including both ends of int, to
    /// reach overflow and unknown codes.
    /// </summary>
    static readonly int[] Extremes = [100, 101, 102, 103, 255, 1000, 1003, 2002, 6000, int.MaxValue, int.MinValue];

    readonly Random random = new(seed);

    /// <summary>
    /// The engine may have run other fights before; loading must leave nothing of them behind,
    /// since replays are compared on used engines.
    /// </summary>
    public static FightEngine Load(FightEngine engine, int seed)
    {
        var fight = new RandomFight(engine, seed);
        fight.LoadRules();
        fight.LoadUnits();
        return engine;
    }

    /// <summary>Everything that a host can see of a fight's state.</summary>
    public static string Snapshot(FightEngine engine) =>
        $"turn {engine.fight_get_turn()}, wave {engine.fight_get_wave()}, draws {engine.fight_get_rng_count()}, "
        + $"sentinel {engine.fight_get_sentinel_dmg_inflicted_total()}\n"
        + string.Join('\n', Enumerable.Range(0, 10).Select(unit => Snapshot(engine, unit)));

    /// <summary>
    /// Statuses are listed in the engine's own order, so two states with the same statuses in
    /// another order count as different.
    /// </summary>
    static string Snapshot(FightEngine engine, int unit)
    {
        var cooldowns = Enumerable.Range(0, 3).Select(slot => engine.unit_get_cooldown(unit, slot));
        var statuses = Enumerable
            .Range(0, engine.unit_get_status_count(unit))
            .Select(at =>
                (
                    engine.unit_get_status_index(unit, at),
                    engine.unit_get_status_duration(unit, at),
                    engine.unit_get_status_value(unit, at)
                )
            );
        return $"{engine.unit_get_health(unit)}/{engine.unit_get_max_health(unit)} {engine.unit_get_atb_timer(unit)} "
            + $"{engine.debug_describe_stats(unit)} {string.Join(',', cooldowns)} {string.Concat(statuses)}";
    }

    /// <summary>
    /// Picks evenly among the declared values, so a new enum member shifts what later seeds get
    /// even if no code here changes.
    /// </summary>
    int Any<T>()
        where T : struct, Enum => Convert.ToInt32(random.GetItems(Enum.GetValues<T>(), 1)[0]);

    /// <summary>
    /// The upper bound of Next is exclusive; adding one makes max itself possible, so Upto(1) is a
    /// coin toss.
    /// </summary>
    int Upto(int max) => random.Next(max + 1);

    /// <summary>
    /// Half of the chances are certain, so that enough effects happen; the rest spread over 0 to
    /// 100. The second number is drawn only in the latter case.
    /// </summary>
    int Chance() => Upto(1) == 0 ? 100 : Upto(100);

    /// <summary>
    /// Of twenty equal outcomes, seven give 0 to 2 and five give -6 to 6, the small codes that
    /// rules mostly use. Three give a status index, where 20 is one past the last; two a
    /// percentage, two a target and one an extreme.
    /// </summary>
    int Parameter() =>
        Upto(19) switch
        {
            < 7 => Upto(2),
            < 12 => random.Next(-6, 7),
            < 15 => Upto(Statuses),
            < 17 => Upto(100),
            < 19 => Any<TargetType>(),
            _ => Extremes[random.Next(Extremes.Length)],
        };

    /// <summary>
    /// Runs the action for 0 up to count - 1 in rising order, and not at all for 0.
    /// </summary>
    void Times(int count, Action<int> action) => Enumerable.Range(0, count).ToList().ForEach(action);

    void LoadRules()
    {
        engine.lib_init();
        engine.lib_reset_statuses_and_caps();
        engine.lib_init_crit(30, 150);
        engine.lib_init_acc_res(10, 25);
        engine.lib_init_unit_base_factors(100_000, 100_000, 100_000, 100_000);
        engine.lib_init_stat_cap(Any<StatType>(), Upto(100_000));
        // Defines 17 to 20 statuses while skills pick among 20, so some rules name a status that
        // was not set. Index 3 is reliably a shield.
        Times(Statuses - Upto(3), index =>
            engine.status_effect_set(
                index,
                index == 3 ? (int)STATUS_EFFECT_SHIELD : Any<StatusEffectType>(),
                Upto(5),
                Upto(7) * 2,
                Upto(40),
                Parameter(),
                Parameter()
            )
        );
        Times(ActiveSkills, LoadSkill);
        // Each passive skill gets one to six triggers, and what they cast is drawn from the active
        // skills only.
        Times(PassiveSkills, index =>
            Times(1 + Upto(5), _ =>
                engine.skill_add_passive(
                    ActiveSkills + index,
                    Any<FightPassiveType>(),
                    Chance(),
                    Parameter(),
                    Parameter(),
                    Parameter(),
                    random.Next(ActiveSkills)
                )
            )
        );
    }

    void LoadSkill(int index)
    {
        // Half of the skills are ordinary attacks on targets 1 to 3, which keeps fights moving
        // towards an end; the others may combine any damage type with any target.
        var (type, target) = Upto(1) == 0 ? ((int)DAMAGE_NORMAL, 1 + Upto(2)) : (Any<DamageType>(), Any<TargetType>());
        engine.skill_set_active(
            index,
            random.Next(-20, 150),
            (int)STAT_ATK,
            Upto(5),
            Upto(6),
            Upto(10),
            type,
            target,
            Upto(3)
        );
        // The product makes the last value 0 in about half of the cases, yet both numbers are
        // drawn each time.
        Times(Upto(3), _ =>
            engine.skill_add_status_effect(index, random.Next(Statuses), Chance(), Upto(4), Upto(1) * Upto(500))
        );
        // The position passed on is the index of the conditional effect just added, so that call
        // must come before its effects. It may end up with no effects at all.
        Times(Upto(3), position =>
        {
            engine.skill_add_conditional_effect(
                index,
                Upto(1) * Any<FightConditionType>(),
                Chance(),
                Parameter(),
                Parameter(),
                Parameter()
            );
            Times(Upto(3), _ =>
                engine.skill_add_conditional_effect_effect(
                    index,
                    position,
                    Any<FightEffectType>(),
                    Parameter(),
                    Parameter(),
                    Parameter()
                )
            );
        });
        // One skill in five gets a follow-up, and the skill it names may be itself.
        if (Upto(4) == 0)
            engine.skill_add_follow_up(
                index,
                random.Next(ActiveSkills),
                0,
                Upto(1) * Any<FightConditionType>(),
                Chance(),
                Parameter(),
                Parameter(),
                Parameter()
            );
    }

    void LoadUnits()
    {
        // The fight must exist before units are added. Its own seed is drawn here and is never 0.
        engine.fight_init(random.Next(1, int.MaxValue), TurnLimit, Upto(200), Upto(200));
        Times(1 + Upto(4), LoadUnit);
        // One to three waves of one to five enemies; the wave has to be chosen before its units
        // are loaded into the enemy places.
        Times(1 + Upto(2), wave =>
        {
            engine.fight_init_set_wave(wave);
            Times(1 + Upto(4), position => LoadUnit(Enemy + position));
        });
        // The opening steps run only after all waves are loaded, so callers receive a fight that
        // has already begun.
        engine.fight_start_wave(0);
        engine.fight_init_start_boost();
        engine.fight_start_proceed();
        engine.fight_init_sentinel_dmg(20_000);
    }

    void LoadUnit(int index)
    {
        // One whole point in the engine's scale. The largest health, 8000 points, gives
        // 800,000,000 and still fits an int.
        const int Point = 100_000;
        // Only the first enemy place can hold a sentinel, one time in eight. For other units the
        // second test is skipped and draws nothing.
        var isSentinel = index == Enemy && Upto(7) == 0;
        var health = (index < Enemy ? 4000 : 1000) + Upto(4000);
        engine.unit_set(
            index,
            1,
            1 + Upto(5),
            1,
            0,
            health * Point,
            (500 + Upto(500)) * Point,
            Upto(600) * Point,
            (80 + Upto(50)) * Point,
            -1,
            isSentinel ? 3 : Upto(1)
        );
        engine.unit_set_behavior(index, isSentinel ? 1 + Upto(2) : 0);
        engine.unit_add_skill(index, random.Next(ActiveSkills));
        // The first skill is an active one, so a unit has something to cast. The other two come
        // from indexes 12 to 29, of which a third are passive.
        Times(2, _ => engine.unit_add_skill(index, random.Next(ActiveSkills / 2, ActiveSkills + PassiveSkills)));
        Times(Upto(5), position => engine.unit_set_skill_pattern(index, position, Upto(2)));
        Times(Upto(8), _ =>
            engine.unit_add_talent(
                index,
                Any<FightTalentType>(),
                Parameter(),
                Parameter(),
                Parameter(),
                Upto(3),
                Chance()
            )
        );
        Times(Upto(4), _ => engine.unit_add_perk(index, Any<PerkType>(), (ulong)Upto(40_000)));
        Times(Upto(2), _ =>
            engine.unit_add_status_effect(index, Upto(1) == 0 ? 255 : Upto(9), random.Next(Statuses), Upto(4), 0, 0)
        );
        // Closes the unit after its skills, talents, perks and statuses have been added.
        engine.unit_finish_setup(index);
    }
}
