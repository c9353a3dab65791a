/*
 * Puts each unit through automatic fights and replays their recorded inputs on a second simulator,
 * then checks separately that the rules load without a reported problem. Faults are collected over
 * all units, so that one run names them together.
 */
namespace VH.Content.Tests;

public class SampleFightTests
{
    const int MaxTurns = 60;

    [Theory]
    [InlineData(1, 1)]
    [InlineData(30, 3)]
    [InlineData(60, 5)]
    public void Every_unit_gets_through_automatic_fights_on_either_side_that_replay_alike(int level, int skillLevel)
    {
        var (player, referee) = (new FightSimulator(SampleWorld.Baked), new FightSimulator(SampleWorld.Baked));
        // A fixed seed makes teams, talents and fight seeds the same on each run. One more draw
        // anywhere shifts those after it.
        var random = new Random(level);
        UnitSetup[] heroes = [.. SampleWorld.Heroes.Select(Trained)];
        List<(object Row, string Problem)> faults = [];

        foreach (var row in SampleWorld.Tables.Units)
        {
            // The unit leads four random heroes, first as the player's team and then as the enemy,
            // where the same five come in two waves. GetItems may pick a hero more than once.
            var (own, other) = ((UnitSetup[])[Trained(row), .. random.GetItems(heroes, 4)], random.GetItems(heroes, 5));
            Play(row, new(FightType.CampaignStage, random.Next(), own, [other]) { MaxTurns = MaxTurns });
            Play(row, new(FightType.CampaignStage, random.Next(), other, [own, own]) { MaxTurns = MaxTurns });
        }
        SampleWorld.AssertNone(faults);

        UnitSetup Trained(StaticUnitT row) =>
            UnitSetup.Of(SampleWorld.Baked, row.EngineId, level) with
            {
                SkillLevels = [skillLevel, skillLevel, skillLevel],
                Talents = random.GetItems([TalentOption.LEFT, TalentOption.RIGHT], skillLevel + 1),
            };

        void Play(StaticUnitT row, FightSetup fight)
        {
            var played = player.PlayAutomatically(fight);
            var replayed = referee.Replay(fight, played.Inputs);
            if (!played.IsFinished)
                faults.Add((row, $"a fight with seed {fight.Seed} ends in {played.Result}"));
            else if (
                (replayed.Result, referee.Engine.fight_get_rng_count())
                != (played.Result, player.Engine.fight_get_rng_count())
            )
                faults.Add((row, $"a fight with seed {fight.Seed} replays differently"));
        }
    }

    [Fact]
    public void The_rules_load_without_a_problem()
    {
        List<StaticDataProblem> problems = [];
        new FightLoader(new(), SampleWorld.Baked) { OnProblem = problems.Add }.LoadRules();
        Assert.Empty(problems);
    }
}
