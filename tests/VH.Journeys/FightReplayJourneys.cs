/*
 * Plays campaign stages in the running client and replays each of them on a FightSimulator from
 * the setup the server handed out and the input bytes the client recorded. The journeys differ in
 * who chooses the skills: automatic play, a random choice, or a few turns by hand first. All of
 * them go through Launches and then PlaysAndCompares, which starts the stage, plays it, compares
 * both engines and returns to the village so that the next stage can start. The poison journey
 * also watches the engine at the end of every frame.
 */
namespace VH.Journeys;

/// <summary>The client's turn flow and the server's replay must take the engine through exactly the same steps.</summary>
public class FightReplayJourneys
{
    const int HeroLevel = 13;
    /// <summary>
    /// What the engine must name as current unit when nobody has the turn.
    /// </summary>
    const int Nobody = -1;
    /// <summary>
    /// Ten stages in up to five rounds make at most 50 fights in search of a death by poison.
    /// </summary>
    const int MostRounds = 5;
    const int HandTurns = 4;

    /// <summary>From well below the heroes' level to well above it.</summary>
    static readonly int[] Stages = [9, 11, 12, 14, 15, 18, 19, 20, 22, 24];

    static Fight Fight => GameModel.Instance.Fight;

    static FightWrapper FE => FightWrapper.Instance;

    [Journey]
    public Task Random_teams_on_automatic_end_as_the_replay_does(Player player) =>
        PlaysEveryHero(player, new(1), () => player.FightsAutomatically());

    [Journey]
    public Task Random_teams_with_random_skills_and_targets_end_as_the_replay_does(Player player)
    {
        // One generator supplies the order of heroes, the stages and the choices within the
        // fights, so an added or dropped draw shifts everything after it.
        var dice = new Random(2);
        return PlaysEveryHero(player, dice, () => ChoosesAtRandom(player, dice));
    }

    [Journey]
    public async Task A_stage_played_by_hand_and_then_on_automatic_replays_with_every_input(Player player)
    {
        await Launches(player);
        var team = GameModel.Instance.Players.Own.Units.Take(Fight.UnitsPerTeam).Select(hero => hero.Type).ToArray();
        // Stages[3] is 14, one above the heroes' level of 13.
        await PlaysAndCompares(player, Stages[3], team, async () =>
        {
            // The count is checked before the turn is awaited, so no fifth turn is waited for. If
            // the fight ends early, GetsTurn gives false and the count of inputs below fails.
            for (var turn = 0; turn < HandTurns && await player.GetsTurn(); turn++)
                await player.UsesSkill(0);
            Assert.Equal(HandTurns, Fight.Input.Count);
            await player.FightsAutomatically();
            // Turns taken on automatic must be recorded as inputs as well, or the replay would run
            // out after the fourth.
            Assert.True(Fight.Input.Count > HandTurns);
        });
    }

    [Journey]
    public async Task A_death_by_poison_at_the_start_of_a_turn_ends_as_the_replay_does(Player player)
    {
        UnitType[] poisoners = [UnitType.Medusa, UnitType.Witch, UnitType.Imp, UnitType.Duzuver, UnitType.Redhood];
        List<int> actingAfterDeath = [];
        // Added before the first fight and asked at every frame's end, so one death may be noted
        // several times; the final check therefore compares distinct values.
        Engine.AddSystem(FramePhase.EndOfFrame, () =>
        {
            if (HasDiedAtTurnStart())
                actingAfterDeath.Add(FE.UnitGetCurrent());
        });
        await Launches(player);
        // Whom a poison fells is up to the dice, so the team goes round the stages until it happens.
        var rounds = Enumerable.Repeat(Stages.Reverse(), MostRounds).SelectMany(round => round);
        // TakeWhile looks at the list before each new fight, so play stops after the first fight
        // with such a death. The rounds go from stage 24 down to 9. If no death ever comes, the
        // list stays empty and the check below fails.
        foreach (var stage in rounds.TakeWhile(_ => actingAfterDeath.Count == 0))
            await PlaysAndCompares(player, stage, poisoners, () => player.FightsAutomatically());

        // A turn that is left open changes the outcome only now and then, so the engine is asked directly.
        Assert.Equal([Nobody], actingAfterDeath.Distinct());
    }

    /// <summary>
    /// Catches the frames in which the unit at turn has no health left but both teams still stand.
    /// A death that wipes out a team ends the fight and is left out.
    /// </summary>
    static bool HasDiedAtTurnStart() =>
        Fight.State == FightState.Check
        && FE.UnitGetHealth(Fight.CurrentUnitIndex) <= 0
        && FE.FightGetTeamHealth() == (int)Simulation.FightTeamHealth.AllAlive;

    static async Task PlaysEveryHero(Player player, Random dice, Func<Task> play)
    {
        await Launches(player);
        var heroes = GameModel.Instance.Players.Own.Units.Select(hero => hero.Type).ToArray();
        dice.Shuffle(heroes);
        // Each hero fights once; the last team is smaller if the heroes do not divide evenly.
        foreach (var team in heroes.Chunk(Fight.UnitsPerTeam))
            await PlaysAndCompares(player, Stages[dice.Next(Stages.Length)], team, play);
    }

    static Task Launches(Player player) =>
        player.LaunchesAs(prepare: visit =>
        {
            visit.GrantHeroes(HeroLevel, visit.GetHeroes().Select(unit => unit.Type));
            visit.OpenStages(Stages);
        });

    static async Task ChoosesAtRandom(Player player, Random dice)
    {
        // The inner assignment sets the model's speed to 2 and hands the same number on as the
        // index of the time scale.
        TimeScale.Set(DataProvider.Balancing.SpeedSettings[Fight.SpeedSetting = 2].TimeScale);
        while (await player.GetsTurn())
        {
            var living = Fight.Enemies.FindAll(enemy => FE.UnitGetHealth(enemy.Index) > 0);
            // The action counts targets from the first enemy, not over all fighters: if enemies
            // began at index 5, fighter 7 would be target 2.
            new FightSelectTargetAction(
                living[dice.Next(living.Count)].Index - Fight.EnemyStartIndex,
                isManual: true
            ).Execute();
            FightSceneUI.BottomPanel.OnSkillClicked(dice.Next(UnitData.SkillSlots));
        }
    }

    static async Task PlaysAndCompares(Player player, int stage, UnitType[] team, Func<Task> play)
    {
        await player.StartsStage(stage, team);
        var rules = GameModel.Instance.StaticData;
        OpenFight? handedOut = null;
        // Takes the setup from the server's character while the started stage is still open there,
        // before play brings it to an end.
        player.Game.Change(visit => handedOut = visit.Character.StageFight);
        await play();

        var server = new FightSimulator(rules);
        var replay = server.Replay(handedOut!.ToSetup(rules, FightType.CampaignStage), Fight.GetInputBytes());
        var slots = Enumerable.Range(0, Fight.UnitsTotal).ToList();
        Assert.True(replay.IsFinished);
        Assert.Equal(replay.IsWin, Fight.State == FightState.FightWin);
        // The replay returns the inputs it used, so equality shows that it stopped at the same
        // turn as the client.
        Assert.Equal(replay.Inputs, Fight.GetInputBytes());
        // An extra roll in one engine shows here even when it changed neither health nor timers.
        Assert.Equal(server.Engine.fight_get_rng_count(), FE.FightGetRngCount());
        Assert.Equal(slots.ConvertAll(server.Engine.unit_get_health), slots.ConvertAll(FE.UnitGetHealth));
        Assert.Equal(slots.ConvertAll(server.Engine.unit_get_atb_timer), slots.ConvertAll(FE.UnitGetAtbTimer));
        Log.Info($"Stage {stage} with {string.Join(", ", team)}: {replay.Result} after {Fight.Input.Count} inputs");

        // The end screen must be up before the player can go home, and the next stage starts from
        // the village.
        await player.ListensUntil(() => ScreenManager.Instance.IsAnyScreenOpen);
        await player.ReturnsToVillage();
    }
}
