/*
 * Tests the bridge between the client's Model.Fight and the fight engine behind
 * FightWrapper.Instance. Most tests stage fighters in the model, run FightEngineInitAction to load
 * them into the engine, act, and then compare values from either side. Model and wrapper are
 * reached statically, so staging has to come before the init action and engine calls after it. In
 * the engine, unit 0 is the first hero and unit 5 the first enemy.
 */
using VH.Rules.Tests;
using VH.Simulation;

namespace VH.Controller.Tests;

public class FightBridgeTests : AModelTest
{
    readonly StaticDataT tables = TinyFightRules.Tables();

    public FightBridgeTests() => LoadRules(tables);

    static FightWrapper FE => FightWrapper.Instance;

    static Fight Fight => Model.Fight;

    [Fact]
    public void A_campaign_fight_loads_as_the_server_loads_it()
    {
        Stage(FightType.CampaignStage);
        // This second wave follows the one that Stage adds. Its enemy has an explicit
        // InitialMaxHealth, which the last assertion expects to find as MaxHealth, next to the
        // 1000 of the plain enemy.
        Fight.Waves.Add(new() { Enemies = [new(Fighter(5)) { Health = 1, InitialMaxHealth = 4321 }] });
        new FightEngineInitAction(clearInput: true, fullHealth: true, log: true).Execute();

        // A second engine is loaded directly through FightLoader, with the same level 1 unit as
        // the hero and as the enemy of both waves, to serve as the yardstick.
        var server = new FightEngine();
        var loader = new FightLoader(server, Model.StaticData);
        var unit = UnitSetup.Of(Model.StaticData, TinyFightRules.UnitId, level: 1);
        loader.LoadRules();
        loader.LoadFight(
            new(
                FightType.CampaignStage,
                Seed: 0,
                [unit],
                [
                    [unit],
                    [unit],
                ]
            )
        );

        Assert.Equal((1, FightState.Wait, 2), (Fight.Seed, Fight.State, FE.FightGetWaveCount()));
        // The model ends up with seed 1 while the direct load was given 0, yet both engines must
        // agree on the random number and on the first unit's timer.
        Assert.Equal(
            (server.fight_get_rng_number(), server.unit_get_atb_timer(0)),
            (FE.FightGetRngNumber(), FE.UnitGetAtbTimer(0))
        );
        Assert.Equal([1000, 4321], Fight.Waves.Select(wave => wave.Enemies[0].MaxHealth));
    }

    [Fact]
    public void A_hero_behind_a_gap_in_the_team_keeps_its_wounds_and_statuses()
    {
        Stage(FightType.Dungeon);
        // The only hero has index 2, but the engine is asked about unit 0 below: loading closes
        // the gap, and the wounds and statuses must move along with the hero. With fullHealth
        // false the 300 health is kept.
        Fight.Heroes[0] = new(Fighter(2)) { Health = 300, StatusEffects = [new(1, default, 2, 255, 0, default)] };
        new FightEngineInitAction(clearInput: true, fullHealth: false, log: false).Execute();
        Assert.Equal((300, true), (FE.UnitGetHealth(0), FE.UnitHasStatusEffect(0, 1)));
    }

    [Theory]
    [InlineData(FightType.ArenaElimination, 120)]
    [InlineData(FightType.Tower, 100)]
    public void Only_an_arena_defender_wears_equipment_and_only_its_perks_count(FightType type, int attack)
    {
        Stage(type);
        var opponent = new ArenaOpponentT { Id = 4, Units = [new() { EquipmentSlot2 = 9 }] };
        Model.Arena.Opponents = [RootTable.Of(opponent, ArenaOpponent.Pack)];
        Fight.StageServerID = 4;
        // The opponent wears item 9 alone. Its perk of 20,000 lifts the attack from 100 to 120 in
        // the arena; were helmet 8 counted as well, the result would differ. In the tower the same
        // data must leave 100.
        Fight.CustomEquipment.AddRange(Helmet(id: 8, perk: 50_000), Helmet(id: 9, perk: 20_000));

        new FightEngineInitAction(clearInput: true, fullHealth: true, log: false).Execute();
        Assert.Equal(attack, FE.UnitGetStat(5, (int)StatType.STAT_ATK));

        static EquipmentItem Helmet(uint id, ulong perk)
        {
            EquipmentPerkSlotT slot = new()
            {
                Perk = new() { Type = 50, Value = perk },
            };
            return new(
                RootTable.Of(
                    new EquipmentDataT
                    {
                        Id = id,
                        Type = 1,
                        Level = 1,
                        PerkSlots = [slot],
                    },
                    EquipmentData.Pack
                )
            );
        }
    }

    [Fact]
    public void A_test_device_files_a_skills_events_under_the_turn_that_began_before()
    {
        Model.Settings.IsTestDevice = true;
        Stage(FightType.Tower);
        new FightEngineInitAction(clearInput: true, fullHealth: true, log: false).Execute();
        FightDebugLogger.StartRecordFight(0);
        // A full timer makes unit 0 ready, so the next FightProceed hands it the turn.
        FE.DebugSetAtb(0, GameConstants.AtbTurnDuration);
        FE.FightProceed();

        // Turn start and skill are recorded in two separate calls. The skill's damage must still
        // join the turn opened by the first call, which is why a single turn is expected.
        Record(FE.FightTurnStart);
        Record(() => FE.FightExecuteSkillPlayer(0, 0));

        var turn = Assert.Single(FightLog.GetLogEntry(FightLog.Count - 1).Turns);
        Assert.Equal((0, FightEventType.EVENT_TURN_START), (turn.FighterIndex, turn.Events[0].EventType));
        Assert.Contains(turn.Events, entry => entry.EventType == FightEventType.EVENT_DAMAGE);

        static void Record(Action step)
        {
            // Emptying the engine's event list first leaves only this step's events for
            // RecordEvents, so nothing is recorded twice.
            FE.EventResetCount();
            step();
            FightDebugLogger.RecordEvents(Fight, FE);
        }
    }

    [Fact]
    public void The_last_team_closes_ranks_without_the_heroes_that_are_gone()
    {
        Model.Players.Own.Units.AddRange(new UnitData { ID = 7 }, new UnitData { ID = 8 });
        // Of these ids only 8 and 7 belong to own units. They take indices 0 and 1 in the staged
        // order, not in the order of the unit list.
        Fight.LastStagedHeroes.AddRange(0, 8, 99, 7);
        new FightInitStagedHeroesAction().Execute();
        Assert.Equal([(0, 8), (1, 7)], Fight.Heroes.Select(hero => (hero.Index, hero.Unit.ID)));

        // This removes unit 8, so unit 7 moves up from index 1 to 0.
        Model.Players.Own.Units.RemoveAt(1);
        Fight.Input.Add(new(0, 0));
        new FightPrepareOwnHeroesAction(save: false).Execute();
        Assert.Equal([(0, 7)], Fight.Heroes.Select(hero => (hero.Index, hero.Unit.ID)));
        // The prepared inputs are dropped, while the staged list keeps its four entries, including
        // the ids that match no unit.
        Assert.Equal((0, 4), (Fight.Input.Count, Fight.LastStagedHeroes.Count));
    }

    [Fact]
    public void A_new_sentinel_phase_keeps_the_heroes_and_their_inputs()
    {
        Stage(FightType.GuildHunt);
        new FightEngineInitAction(clearInput: true, fullHealth: true, log: false).Execute();
        Fight.Input.Add(new(0, 0));
        FE.DebugSetHealth(0, 400);
        FE.DebugSetHealth(5, 0);

        // Although clearInput and fullHealth are both true below, this mode keeps the hero's 400
        // health and the input. Only the enemy, dead before, comes back with 1000.
        Model.GuildHunts.InitMode = GuildHuntInitMode.NewSentinelPhase;
        new FightEngineInitAction(clearInput: true, fullHealth: true, log: false).Execute();
        Assert.Equal((1, 400, 1000), (Fight.Input.Count, FE.UnitGetHealth(0), FE.UnitGetHealth(5)));
    }

    [Fact]
    public void The_timeline_makes_a_hundred_steps_a_second_until_a_unit_is_ready()
    {
        Stage(FightType.Tower);
        new FightEngineInitAction(clearInput: true, fullHealth: true, log: false).Execute();
        var manager = new FightAtbManager();

        // A step takes 0.01 s. Two frames of 0.004 s stay below it and the third reaches 0.012 s,
        // which makes one step and leaves 0.002 s.
        Assert.Equal((false, false, true), (Frame(0.004f), Frame(0.004f), Frame(0.004f)));
        // The frame adds 0.035 s to what was left, enough for three more steps, hence a count of
        // 4. The tuple is evaluated from left to right, so the count is read after the frame.
        Assert.Equal((true, 4), (Frame(0.035f), FE.FightGetProceedCount()));
        FE.DebugSetAtb(5, GameConstants.AtbTurnDuration);
        Assert.Equal((false, FightState.EnemyTurn, 5), (Frame(0.035f), Fight.State, Fight.CurrentUnitIndex));

        bool Frame(float seconds)
        {
            // The clock has to move first, because TryProceed works from the time that has passed.
            HeadlessHost.Step(seconds);
            return manager.TryProceed();
        }
    }

    [Fact]
    public void A_repeated_status_does_not_hide_the_ones_after_it()
    {
        // The constructor has already loaded these tables, so the changes count only after the
        // second LoadRules. The applicators 1, 1, 2 must come out as 1, 2: the repeat is skipped
        // without ending the list.
        tables.Statusapplicator = [new() { Id = 1, Status = "a" }, new() { Id = 2, Status = "b" }];
        (tables.Activeskills[0].StatusApplicator, tables.Activeskills[0].FollowUpId) = (
            [1, 1, 2],
            TinyFightRules.Primary
        );
        LoadRules(tables);
        Assert.Equal(
            [1, 2],
            Model.StaticData.SkillsByEngineID[1].GetInflictableStatusEffects(1).Select(status => status.Index)
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_protocol_is_written_or_its_failure_logged(bool isBlocked)
    {
        Stage(FightType.Tower);
        new FightEngineInitAction(clearInput: true, fullHealth: true, log: false).Execute();
        // A plain file at the folder's path prevents the folder from being created, which forces
        // the write to fail.
        if (isBlocked)
            File.WriteAllText(FightDebugLogger.Folder, "a file where the folder should be");

        Fight.WriteLogs = true;
        FightDebugLogger.LogWave(0);
        FightDebugLogger.Write("fight.log");

        var path = Path.Combine(FightDebugLogger.Folder, "fight.log");
        Assert.Equal(isBlocked, Logged.Exists(entry => entry.Message.Contains("could not write")));
        Assert.Equal(
            !isBlocked,
            File.Exists(path) && File.ReadAllText(path).Contains("\tSkill: Index: 1, DamagePercentage: 100,")
        );
        // The buffer is emptied after a failed write too.
        Assert.Empty(FightDebugLogger.Logs);
    }

    [Theory]
    [InlineData(1, 0, 1, 19ul)]
    [InlineData(10, 2, 3, 312ul)]
    public void An_unrated_hero_gets_an_estimated_power(int level, int upgrade, int rarity, ulong power) =>
        Assert.Equal(
            power,
            PowerCalculator.CalculateTutorial(
                new()
                {
                    Level = level,
                    Upgrade = upgrade,
                    Rarity = (Rarity)rarity,
                }
            )
        );

    /// <summary>
    /// The index is the fighter's place in the fight; the unit is the same level 1 enemy for heroes
    /// and opponents alike.
    /// </summary>
    static Fighter Fighter(int index) => new(index, UnitData.CreateEnemy(TinyFightRules.UnitId, level: 1)!);

    /// <summary>
    /// Adds to the fight's lists without clearing them, so a test calls it once and before the init
    /// action. One hero at index 0 and one wave with an enemy at index 5 result.
    /// </summary>
    static void Stage(FightType type)
    {
        Fight.Type = type;
        Fight.Heroes.Add(Fighter(0));
        Fight.Waves.Add(new() { Enemies = [Fighter(5)] });
    }
}
