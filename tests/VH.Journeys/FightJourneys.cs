namespace VH.Journeys;

public class FightJourneys
{
    const int TwoWaves = 5;
    const int WithNarration = 4;
    const int LockedDungeon = 8;
    const int TalkStage = 101;
    const int BanditCaptain = 11;
    const int Arachne = 20;

    static Fight Fight => GameModel.Instance.Fight;

    [Journey]
    public async Task Two_waves_are_won_by_hand_and_the_server_agrees(Player player)
    {
        await Enters(player, TwoWaves, level: 2, UnitType.Duzuver, UnitType.Robyn);
        await player.GetsTurn();
        await player.Picture("first-turn");

        var other = 1 - Fight.CurrentTargetIndex;
        await player.Tap(Named($"Enemy {other}"));
        var hero = Fight.CurrentFighter;
        await player.UsesSkill(1);
        Assert.Equal(new FightInput(other, 1), Assert.Single(Fight.Input));
        await player.Waits(0.8f);
        await player.Picture("strike");

        while (await player.GetsTurn() && Fight.CurrentFighter != hero)
            await player.UsesSkill(0);
        var recorded = Fight.Input.Count;
        await player.UsesSkill(1);
        await player.Sees(LocaProvider.Localize("cooldown"), picture: "refused");
        Assert.Equal((recorded, FightState.PlayerTurn), (Fight.Input.Count, Fight.State));

        await player.Tap(Named("Hero 0"));
        await player.Sees<FightCharacterTooltip>(picture: "tooltip");
        await player.Tap(Named("Close"));

        await player.FightsByHand();
        await EarnsStar(player, TwoWaves);
    }

    [Journey]
    public async Task Automatic_fights_verify_at_every_speed(Player player)
    {
        int[] stages = [4, 5, 6, 7, 9, 10];
        await player.LaunchesAs(prepare: visit =>
        {
            visit.GrantHeroes(level: 8, Fights.FullTeam);
            visit.OpenStages(stages);
            visit.OpenFullTeam();
        });
        GameModel.Instance.Settings.IsTestDevice = true;
        foreach (var (step, speed) in DataProvider.Balancing.SpeedSettings.Index())
        {
            await player.StartsStage(stages[step]);
            await player.FightsAutomatically(step);
            Assert.Equal(speed.TimeScale, Time.Scale);
            await EarnsStar(player, stages[step]);
            await player.ReturnsToVillage();
        }
    }

    [Journey]
    public async Task A_fallen_team_is_defeated(Player player)
    {
        await Enters(player, Arachne, level: 1, UnitType.Duzuver);
        await player.FightsAutomatically();
        await IsDefeated(player);
        Assert.Equal(0, FightWrapper.Instance.UnitGetHealth(0));
    }

    [Journey]
    public async Task The_turn_limit_is_a_defeat(Player player)
    {
        await Enters(player, BanditCaptain, level: 5, Fights.FullTeam);
        Fight.MaxTurns = 3;
        await player.FightsByHand();
        await player.Sees("Turn limit reached!", picture: "limit");
        Assert.Equal(3, Fight.Input.Count);
        await IsDefeated(player);
    }

    [Journey]
    public async Task Fleeing_in_the_middle_of_an_enemys_attack_ends_the_fight(Player player)
    {
        await Enters(player, BanditCaptain, level: 3, Fights.FullTeam);
        await player.GetsTurn();
        await player.Tap(Named("Auto"));
        await player.ListensUntil(() =>
            Fight.CurrentUnitIndex >= Fight.EnemyStartIndex && FightEventProcessor.Instance.SubCursors.Count > 0
        );
        await player.Picture("enemy-attack");
        await player.Tap(Named("Flee"));
        var recorded = Fight.Input.Count;
        await player.Sees<DialogScreen>(picture: "flee");
        await player.Tap("OK");

        await player.Waits(10);
        Assert.Equal((FightState.FightDefeat, recorded, 1f), (Fight.State, Fight.Input.Count, Time.Scale));
        await player.Sees<AreaMapScreen>(map => map.Properties.ScrollToStage == BanditCaptain);
    }

    [Journey]
    public async Task Lines_are_spoken_before_the_first_wave_and_after_the_last(Player player)
    {
        await Enters(player, WithNarration, level: 5, Fights.FullTeam);
        await player.Sees(LocaProvider.Localize("talk_1_1_1"), picture: "before");
        await player.GetsTurn();
        await player.Tap(Named("Auto"));
        await player.WaitsUntil(() => TalkManager.IsActive, seconds: 120);
        Assert.True(Fights.IsDecided);
        await player.Sees(LocaProvider.Localize("talk_1_1_2"));
        await EarnsStar(player, WithNarration);
    }

    /// <summary>
    /// A talk dims the fight as it opens and takes every tap; its buttons show that they wait, rather than take one tap
    /// and drop the next, and act once it is over.
    /// </summary>
    [Journey]
    public async Task The_fights_buttons_wait_while_a_talk_dims_its_opening_and_act_after_it(Player player)
    {
        await Enters(player, WithNarration, level: 5, Fights.FullTeam);
        await player.Sees(LocaProvider.Localize("talk_1_1_1"), picture: "talk");
        var buttons = new[] { "Flee", "Options", "Auto", "Speed" }.Select(Button).ToList();
        Assert.All(buttons, button => Assert.False(button.IsInteractable()));

        // The tap on Auto is the talk's, as a tap on Speed would be.
        var speed = Fight.SpeedSetting;
        var auto = Sight.PointsOn(Named("Auto").Matches.Single()).First();
        await player.TapAt(auto.X, auto.Y);
        while (TalkManager.IsActive)
            await player.TapAt();
        Assert.Equal((false, speed), (Fight.IsAutoMode, Fight.SpeedSetting));
        Assert.All(buttons, button => Assert.True(button.IsInteractable()));

        await player.Tap(Named("Auto"));
        await player.Tap(Named("Speed"));
        Assert.Equal((true, speed + 1), (Fight.IsAutoMode, Fight.SpeedSetting));
        await player.ListensUntil(() => Fight.Input.Count > 0);
    }

    static TamselButton Button(string name) => Named(name).Matches.Single().GetComponent<TamselButton>()!;

    [Journey]
    public async Task A_talk_holds_the_fight_still_and_a_flight_sends_no_finish(Player player)
    {
        List<string> sent = [];
        player.Game.Outage = method =>
        {
            lock (sent)
                sent.Add(method);
            return null;
        };
        await Enters(player, WithNarration, level: 5, Fights.FullTeam);
        await player.Sees(LocaProvider.Localize("talk_1_1_1"));
        var fe = FightWrapper.Instance;
        var slots = Enumerable.Range(0, Fight.UnitsTotal).ToList();
        var (timers, health, draws) = (
            slots.ConvertAll(fe.UnitGetAtbTimer),
            slots.ConvertAll(fe.UnitGetHealth),
            fe.FightGetRngCount()
        );
        await player.Waits(4);
        Assert.True(TalkManager.IsActive);
        Assert.Equal(timers, slots.ConvertAll(fe.UnitGetAtbTimer));
        Assert.Equal(health, slots.ConvertAll(fe.UnitGetHealth));
        Assert.Equal((draws, 0), (fe.FightGetRngCount(), Fight.Input.Count));

        await player.GetsTurn();
        await player.UsesSkill(0);
        await player.GetsTurn();
        await player.Tap(Named("Flee"));
        await player.Sees<DialogScreen>();
        await player.Tap("OK");
        await player.Sees<AreaMapScreen>(picture: "fled");
        await player.Waits(3);
        lock (sent)
            Assert.DoesNotContain(RequestNames.StageFinish, sent);
        player.Game.Change(visit => Assert.NotNull(visit.Character.StageFight));
    }

    [Journey]
    public async Task A_talk_stage_plays_without_enemies_and_keeps_the_speed(Player player)
    {
        await player.LaunchesAs(prepare: visit => visit.OpenStages(TalkStage));
        Fight.SpeedSetting = 2;
        new DialogStageInitAction(TalkStage).Execute();
        await player.Sees(LocaProvider.Localize(StageDialogueStep.OfStage(TalkStage)[0].LocaId), picture: "talk");
        await player.ListensUntil(() => Fight.State == FightState.FightWin);
        Assert.Equal(2, Fight.SpeedSetting);
        await player.Sees<AreaMapScreen>(map => map.Properties.ScrollToStage == TalkStage);
    }

    [Journey]
    public async Task With_every_enemy_shrouded_the_first_living_one_is_recorded(Player player)
    {
        await Enters(player, TwoWaves, level: 2, UnitType.Duzuver);
        var (fe, statuses) = (FightWrapper.Instance, GameModel.Instance.StaticData.Index.StatusEffects.Values);
        var shroud = statuses.First(status => (int)status.Type == (int)StatusEffectType.STATUS_EFFECT_SHROUD);
        fe.DebugSetHealth(Fight.EnemyStartIndex, 0);
        fe.DebugAddStatuseffect(Fight.EnemyStartIndex + 1, shroud.EngineId, duration: 9);
        Fight.IsAutoMode = true;
        await player.WaitsUntil(() => Fight.Input.Count > 0);
        Assert.Equal(1, Fight.Input[0].Target);
    }

    [Journey]
    public async Task A_start_that_fails_is_reported_and_keeps_the_double_reward_mode(Player player)
    {
        await player.LaunchesAs();
        var model = GameModel.Instance;
        Fight.InitHeroesFromIDList([model.Players.Own.Units[0].ID]);
        model.Dungeon.IsDoubleRewardModeActivated = true;
        (FightType Type, int Id, string? Logged)[] starts =
        [
            (FightType.Dungeon, LockedDungeon, null),
            (FightType.CampaignStage, 999, "Failed to get stage data (999)"),
            (FightType.Tower, 99, "tower 99 floor 1 not found"),
            (FightType.Titan, 0, "No titan defined"),
            (FightType.GuildHunt, 0, "No sentinel defined"),
        ];
        foreach (var (type, id, logged) in starts)
        {
            player.ExpectsError(logged ?? "stage_locked");
            List<Response?> failures = [];
            new StartFightAction(type, DifficultyLevel.Easy, id, failures.Add).Execute();
            await player.WaitsUntil(() => failures.Count > 0);
            Assert.Equal(logged is null, Assert.Single(failures)?.HasError == true);
        }
        Assert.True(model.Dungeon.IsDoubleRewardModeActivated);
    }

    static async Task Enters(Player player, int stage, int level, params UnitType[] team)
    {
        await player.LaunchesAs(prepare: visit =>
        {
            visit.GrantHeroes(level, team);
            visit.OpenStages(stage);
            if (team.Length > TeamSize.First)
                visit.OpenFullTeam();
        });
        await player.StartsStage(stage, team);
    }

    static async Task EarnsStar(Player player, int stage)
    {
        Assert.Equal(FightState.FightWin, Fight.State);
        await player.ListensUntil(() => ScreenManager.Instance.IsAnyScreenOpen);
        Assert.True(player.CanSee(The<FightWinScreen>()) || player.CanSee(The<ChestScreen>()));
        Assert.Equal(1, GameModel.Instance.WorldMapModel.GetStageStars(stage));
    }

    static async Task IsDefeated(Player player)
    {
        await player.Sees<FightDefeatScreen>(picture: "defeat");
        Assert.Equal(FightState.FightDefeat, Fight.State);
        player.Game.Change(visit => Assert.Null(visit.Character.StageFight));
    }
}
