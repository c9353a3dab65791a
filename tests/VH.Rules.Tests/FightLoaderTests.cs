/*
 * Checks how static rules and unit setups are loaded into the fight engine, mostly by running a
 * short fight and reading the damage. A test changes the tables first, then derives a hero from
 * Unit and passes it to FirstHit or to a FightSimulator made from Rules. The guild hunt tests keep
 * one simulator over two replays, because the second continues from the state that the first left
 * behind. TinyFightRules supplies the base tables, with which a plain hit takes 100 health.
 */
using VH.Simulation;
using static VH.Rules.Tests.TinyFightRules;

namespace VH.Rules.Tests;

public class FightLoaderTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so a test may change its tables without
    /// affecting another.
    /// </summary>
    readonly StaticDataT tables = Tables();

    /// <summary>
    /// Builds an index on each access, so changes to the tables must be made before the simulator
    /// or loader is given its Rules.
    /// </summary>
    IStaticData Rules => StaticDataIndex.Of(tables);

    UnitSetup Unit => UnitSetup.Of(Rules, UnitId, level: 1);

    UnitSetup Sentinel =>
        Unit with
        {
            Flags = UnitFlags.UNIT_FLAGS_SENTINEL,
            Behavior = UnitBehavior.BEHAVIOR_SENTINEL_EQUINOX,
        };

    /// <summary>
    /// The helmet adds 15 to an attack of 100, and the set of Epic and Rare adds the Rare 20
    /// percent: 115 * 1.2 = 138. Without attributes only the set remains, 100 * 1.2 = 120; one
    /// piece makes no set.
    /// </summary>
    [Theory]
    [InlineData(false, true, 115)]
    [InlineData(true, true, 138)]
    [InlineData(true, false, 120)]
    public void Equipment_gives_its_attribute_and_from_two_pieces_the_set_bonus_of_the_weaker(
        bool withRing,
        bool withAttributes,
        int attack
    )
    {
        EquipmentSetup helmet = new(1, Level: 2, Rarity.RARITY_EPIC, []),
            ring = new(2, Level: 1, Rarity.RARITY_RARE, []);
        var unit = Unit with { Equipment = withRing ? [helmet, ring] : [helmet], UsesMainAttributes = withAttributes };
        Assert.Equal(attack, new FightSimulator(Rules).GetStats(unit)[StatType.STAT_ATK]);
    }

    /// <summary>
    /// The helmet at level 1 raises the hit to 110, which the perk lifts to 132 or 165. Common has
    /// no entry in Values, so the perk does nothing.
    /// </summary>
    [Theory]
    [InlineData(Rarity.RARITY_RARE, 110 * 120 / 100)]
    [InlineData(Rarity.RARITY_EPIC, 110 * 150 / 100)]
    [InlineData(Rarity.RARITY_COMMON, 110)]
    public void A_unique_perk_works_with_the_value_for_its_pieces_rarity(Rarity rarity, int damage)
    {
        tables.Equipmentexport[0].UniquePerkTypes = [3];
        tables.EquipmentUniquePerks =
        [
            new()
            {
                Id = 3,
                Type = FightTalentType.FIGHT_TALENT_INC_DMG,
                Values =
                [
                    new() { Rarity = Rarity.RARITY_RARE, Value = 20 },
                    new() { Rarity = Rarity.RARITY_EPIC, Value = 50 },
                ],
            },
        ];
        Assert.Equal(damage, FirstHit(Unit with { Equipment = [new(1, Level: 1, rarity, [])] }));
    }

    [Fact]
    public void Power_counts_equipment_and_each_skill_level_above_the_first()
    {
        var hero = Unit with
        {
            Level = 10,
            Upgrade = 2,
            Rarity = (Rarity)3,
            SkillLevels = [0, 3, 2],
            Equipment = [new(1, Level: 5, (Rarity)2, [])],
        };
        // The points are 24 + 10 + 5 + 4.5 = 43.5 and are cut to 43 before they are weighted: 43 *
        // 8 + 30 = 374. Cutting after the weighting would give 378.
        var (points, weight, equipment) = ((int)(10 * 2.4 + 2 * 5 + 2 * 2.5 + 3 * 1.5), 8, 10 + 2 * 5 + 5 * 2);
        Assert.Equal(points * weight + equipment, new FightSimulator(Rules).GetPower(hero));
    }

    [Fact]
    public void Talent_tiers_take_the_role_that_the_choice_or_the_capstone_names()
    {
        var (role, subRole) = ((UnitRole)1, (UnitRole)2);
        tables.BuffTalents =
        [
            new()
            {
                Role = role,
                Position = 1,
                PerkValues = [new() { Type = PerkType.PERK_ATK, ValueR = 10_000 }],
            },
        ];
        // Each row has its own percentage, so the damage reveals which rows were taken.
        tables.PassiveTalents =
        [
            Bonus(role, false, 1),
            Bonus(role, true, 2),
            Bonus(subRole, false, 100),
            Bonus(subRole, true, 50),
        ];
        var hero = Unit with
        {
            Role = role,
            SubRole = subRole,
            Talents = [TalentOption.LEFT, TalentOption.RIGHT, TalentOption.CAPSTONE],
        };
        // The left choice takes the main role's attack bonus, 100 to 110. The right choice takes
        // the sub role's 100 percent and the capstone the sub role's 50, and they multiply: 110 *
        // 2 * 1.5 = 330, where adding them would give 275.
        Assert.Equal(110 * 2 * 3 / 2, FirstHit(hero));

        static StaticPassiveTalentT Bonus(UnitRole role, bool capstone, int percent) =>
            new()
            {
                Role = role,
                Position = 1,
                Capstone = capstone,
                Type = FightTalentType.FIGHT_TALENT_INC_DMG,
                ValueR = percent,
            };
    }

    /// <summary>
    /// The effect names engine id 3, the first level of "echo", but the owner casts at level 2, so
    /// the row with 30 percent is used. In the second case the leading 0 is skipped yet still takes
    /// up a place, and condition 17 has no effect.
    /// </summary>
    [Theory]
    [InlineData(new[] { 17 }, 100 + 30)]
    [InlineData(new[] { 0, 17 }, 100)]
    public void An_effect_casts_its_skill_at_its_owners_level_unless_a_skipped_condition_displaces_it(
        int[] conditions,
        int damage
    )
    {
        // The hero below has skill level 2, so the primary skill needs a row of that level.
        var primary = Skill(Primary, engineId: 2, level: 2, percent: 100);
        primary.Conditions = [.. conditions];
        tables.Activeskills.AddRange(
            primary,
            Skill("echo", 3, level: 1, percent: 10),
            Skill("echo", 4, level: 2, percent: 30)
        );
        tables.Conditions =
        [
            new()
            {
                Id = 17,
                Chance = 100,
                Effects = [1],
            },
        ];
        tables.Effects =
        [
            new()
            {
                Id = 1,
                EffectType = (int)FightEffectType.FIGHT_EFFECT_SKILL,
                Param0 = 3,
            },
        ];
        Assert.Equal(damage, FirstHit(Unit with { SkillLevels = [2] }));
    }

    [Fact]
    public void Faulty_rows_are_reported_and_older_rules_leave_nothing_behind()
    {
        var engine = new FightEngine();
        // Defines status 9 in the engine directly, as rules loaded earlier would have done.
        // LoadRules has to clear it, after which the unit's status 9 finds no definition and is
        // not applied.
        engine.status_effect_set(9, (int)StatusEffectType.STATUS_EFFECT_STUN, 0, 0, 0, 0, 0);
        (tables.Activeskills[0].FollowUpId, tables.Activeskills[0].StatusApplicator) = ("gone", [4]);
        // Both faulty references must be collected here, so loading goes on after the first
        // instead of stopping.
        List<string> problems = [];
        var loader = new FightLoader(engine, Rules) { OnProblem = problem => problems.Add(problem.Message) };

        loader.LoadRules();
        loader.LoadUnit(0, Unit with { Statuses = [new(9, 255, 1, 0, default)] });

        Assert.Equal(["follow up id gone (lvl 1, active) not found!", "applicator id: 4 not found!"], problems);
        Assert.Equal(0, engine.unit_get_status_count(0));
    }

    [Fact]
    public void A_guild_hunt_replays_phase_after_phase_on_one_stream_of_inputs()
    {
        var simulator = new FightSimulator(Rules);
        var inputs = new byte[40];

        var first = simulator.Replay(Hunt(Unit, sentinelHealth: 300), inputs);
        // The inputs continue where the first phase stopped. At 100 a hit, 300 health takes 3
        // inputs and 500 takes 5, and the sentinel damage is the total over both phases.
        var second = simulator.ReplayNextPhase([Sentinel], 500, inputs.AsSpan(first.Inputs.Length));

        Assert.Equal(
            (true, 3, true, 5, 800),
            (first.IsWin, first.Inputs.Length, second.IsWin, second.Inputs.Length, second.SentinelDamage)
        );
    }

    [Fact]
    public void The_next_team_of_a_guild_hunt_meets_the_sentinel_as_the_fallen_left_it()
    {
        var simulator = new FightSimulator(Rules);
        var inputs = new byte[40];

        // The reduced health makes the hero fall before the sentinel does, so this fight is lost
        // and part of the 700 remains.
        var first = simulator.Replay(Hunt(Unit with { Health = 250 }, sentinelHealth: 700), inputs);
        var second = simulator.ReplayNextTeam([Unit], inputs.AsSpan(first.Inputs.Length));

        // At 100 a hit, 250 health lasts through two blows and ends with the third, so either
        // count is accepted. The sum below is exact: 7 hits for 700 health, whichever team lands
        // them.
        Assert.InRange(first.Inputs.Length, 2, 3);
        Assert.Equal(
            (false, true, 7, 700),
            (first.IsWin, second.IsWin, first.Inputs.Length + second.Inputs.Length, second.SentinelDamage)
        );
    }

    /// <summary>
    /// The sentinel's health is set for the fight as a whole and not on the unit, which is how the
    /// tests choose the number of hits needed.
    /// </summary>
    FightSetup Hunt(UnitSetup hero, long sentinelHealth) =>
        new(
            FightType.GuildHunt,
            1,
            [hero],
            [
                [Sentinel],
            ]
        )
        {
            SentinelHealth = sentinelHealth,
        };

    /// <summary>
    /// Plays a fight with a single input and returns the health that the first enemy lost. Enemies
    /// start at index UnitsPerTeam, behind the places of the own team. The 1000 is the full health
    /// of a plain Unit, so it must change together with the base tables.
    /// </summary>
    int FirstHit(UnitSetup hero)
    {
        var simulator = new FightSimulator(Rules);
        simulator.Replay(
            new(
                FightType.Tower,
                1,
                [hero],
                [
                    [Unit],
                ]
            ),
            [0]
        );
        return 1000 - simulator.Engine.unit_get_health(FightLoader.UnitsPerTeam);
    }
}
