using VH.Simulation;
using static VH.Content.Tests.SampleWorld;

namespace VH.Content.Tests;

/// <summary>The sample world's rules at work in the fight engine.</summary>
public sealed class SampleFightTests
{
    const int TopLevel = 60;
    const int FirstEnemySlot = FightLoader.UnitsPerTeam;

    static readonly UnitType[] FirstTeam =
    [
        UnitType.Duzuver,
        UnitType.Robyn,
        UnitType.Monika,
        UnitType.WhiteMage,
        UnitType.Imp,
    ];

    readonly FightSimulator simulator = new(Baked);

    [Fact]
    public void Every_unit_gets_through_fights_on_either_side_and_they_replay()
    {
        var cast = Tables.Units.Select(Veteran).ToArray();
        var random = new Random(Seed: 7);
        UnitSetup[] Around(UnitSetup unit) => [unit, .. random.GetItems(cast, FightLoader.UnitsPerTeam - 1)];

        Assert.All(cast, unit =>
        {
            for (var seed = 1; seed <= 5; seed++)
            {
                var fight = new FightSetup(FightType.CampaignStage, seed, Around(unit), [Around(unit)])
                {
                    MaxTurns = 120,
                };
                var played = simulator.PlayAutomatically(fight);

                Assert.True(played.IsFinished, $"{unit.Type}, seed {seed}: {played.Result}");
                Assert.Equal(played.Result, simulator.Replay(fight, played.Inputs).Result);
            }
        });
    }

    [Theory]
    [InlineData(UnitType.TutorialGrumbo, UnitType.Seagull)]
    [InlineData(UnitType.Duzuver, UnitType.SeagullDark)]
    [InlineData(UnitType.Monika, UnitType.SeagullDark)]
    [InlineData(UnitType.Robyn, UnitType.SeagullDark)]
    public void A_tutorial_enemy_outlasts_the_first_blow_which_the_next_lesson_waits_for(UnitType hero, UnitType enemy)
    {
        var alwaysCritical = Unit(hero, level: 1) with
        {
            Perks = [new(PerkType.PERK_CRITC, 100_000)],
            AtbTimer = FightEngine.ATB_FULL,
        };
        for (var slot = 0; slot < 3; slot++)
        {
            for (var seed = 1; seed <= 20; seed++)
            {
                byte[] oneBlow = [(byte)(8 * slot)];
                simulator.Replay(
                    new(
                        FightType.Tower,
                        seed,
                        [alwaysCritical],
                        [
                            [Unit(enemy, level: 1)],
                        ]
                    ),
                    oneBlow
                );

                Assert.Equal(1, simulator.Engine.fight_verify_get_input_pos());
                Assert.True(simulator.Engine.unit_get_health(FirstEnemySlot) > 0, $"Slot {slot}, seed {seed}");
            }
        }
    }

    [Fact]
    public void A_plain_team_can_win_every_stage_once_it_is_a_little_ahead() =>
        AssertNone(
            from stage in Tables.Stages
            where stage.Type != StageType.DIALOG && Wins(stage, stage.EasyLevel + 3) < 8
            select ((object)stage, "This stage is too hard on Easy.")
        );

    [Theory]
    [InlineData(11, 1)]
    [InlineData(20, 12)]
    [InlineData(29, 20)]
    public void An_areas_boss_stops_a_team_that_has_not_grown_there(int boss, int level) =>
        Assert.InRange(Wins(Tables.Stages.Single(stage => stage.Id == boss), level), 0, 2);

    [Fact]
    public void Health_stays_clear_of_where_the_engines_arithmetic_wraps() =>
        AssertNone(
            from unit in Tables.Units
            where simulator.GetStats(UnitSetup.Of(Baked, unit.EngineId, TopLevel))[StatType.STAT_HP] >= 90_000
            select ((object)unit, $"{unit.Id} has too much health at level {TopLevel}.")
        );

    /// <summary>Out of ten automatic fights on Easy, without equipment.</summary>
    int Wins(StaticStageT stage, int heroLevel)
    {
        UnitSetup[] heroes = [.. FirstTeam.Select(type => Unit(type, heroLevel))];
        UnitSetup[][] waves =
        [
            .. from id in new[] { stage.Encounter1, stage.Encounter2, stage.Encounter3 }
            join wave in Tables.Encounters on id equals wave.Id
            select wave.FixedEncounters.Select(enemy => UnitSetup.Of(Baked, enemy, stage.EasyLevel)).ToArray(),
        ];
        return Enumerable
            .Range(1, 10)
            .Count(seed =>
                simulator
                    .PlayAutomatically(
                        new(FightType.CampaignStage, seed, heroes, waves)
                        {
                            MaxTurns = stage.MaxTurns,
                            DmgMultEnemy = stage.EnemyDamageMod,
                        }
                    )
                    .IsWin
            );
    }

    static UnitSetup Unit(UnitType type, int level) => UnitSetup.Of(Baked, (int)type, level);

    static UnitSetup Veteran(StaticUnitT unit, int index)
    {
        var side = index % 2 == 0 ? TalentOption.LEFT : TalentOption.RIGHT;
        return UnitSetup.Of(Baked, unit.EngineId, level: 30) with
        {
            SkillLevels = [5, 5, 5],
            Talents = [side, side, TalentOption.CAPSTONE, side, side, TalentOption.CAPSTONE],
            Flags = unit.Flags & UnitFlags.UNIT_FLAGS_BOSS,
        };
    }
}
