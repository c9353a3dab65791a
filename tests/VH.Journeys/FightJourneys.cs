/*
 * Plays whole fights through a simulated player, by hand, automatically or by fleeing, and checks
 * the screens, the recorded input and what the server keeps. Most journeys prepare heroes and
 * stages through Enters, wait for a turn or a talk, act by taps and end in EarnsStar, IsDefeated
 * or the area map. The fight, its settings and the talk state belong to the running game and
 * outlive a single fight, so journeys with several fights in one launch must leave one before
 * starting the next and reset what it changed. Fight.Input is the main witness: it grows when a
 * hero's move is accepted, not when a tap is refused.
 */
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

        // Picks the enemy that is not targeted, which works for two enemies in slots 0 and 1: a
        // target of 0 gives 1, and 1 gives 0.
        var other = 1 - Fight.CurrentTargetIndex;
        await player.Tap(Named($"Enemy {other}"));
        var hero = Fight.CurrentFighter;
        await player.UsesSkill(1);
        // The recorded target counts from the first enemy, not from the first unit of the fight,
        // and shows that the tap moved the aim.
        Assert.Equal(new FightInput(other, 1), Assert.Single(Fight.Input));
        await player.Waits(0.8f);
        await player.Picture("strike");

        // The other hero passes its turns with skill 0 until the first one is up again. The loop
        // also ends when no further turn comes.
        while (await player.GetsTurn() && Fight.CurrentFighter != hero)
            await player.UsesSkill(0);
        // Skill 1 is still cooling down, so using it must only show the notice: the input does not
        // grow and it stays the player's turn.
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
        // The position in this list is the speed step, so there must be at least as many stages as
        // speed settings. A stage of its own for each speed lets the star be checked afresh.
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
            // The launch is shared by all the fights, so each must be left before the next stage
            // can be started.
            await player.ReturnsToVillage();
        }
    }

    [Journey]
    public async Task A_fallen_team_is_defeated(Player player)
    {
        await Enters(player, Arachne, level: 1, UnitType.Duzuver);
        await player.FightsAutomatically();
        await IsDefeated(player);
        // Health is read from the fight engine, which shows that the defeat came from the fallen
        // hero and not from something else.
        Assert.Equal(0, FightWrapper.Instance.UnitGetHealth(0));
    }

    [Journey]
    public async Task The_turn_limit_is_a_defeat(Player player)
    {
        await Enters(player, BanditCaptain, level: 5, Fights.FullTeam);
        // The limit is lowered once the fight has started. Exactly three recorded inputs mean that
        // it struck neither too early nor too late.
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
        // Flight must hit a running attack, so this waits until an enemy is the current unit and
        // the event processor has sub-cursors at work.
        await player.ListensUntil(() =>
            Fight.CurrentUnitIndex >= Fight.EnemyStartIndex && FightEventProcessor.Instance.SubCursors.Count > 0
        );
        await player.Picture("enemy-attack");
        await player.Tap(Named("Flee"));
        // Auto is still on. Taking the count before the dialog is confirmed shows whether it makes
        // a move afterwards: ten seconds later the count must be unchanged and the time scale back
        // at 1.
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
        // Automatic play has to finish the whole fight before the closing line, hence the long
        // limit. The fight must be decided by the time the line is spoken.
        await player.WaitsUntil(() => TalkManager.IsActive, seconds: 120);
        Assert.True(Fights.IsDecided);
        await player.Sees(LocaProvider.Localize("talk_1_1_2"));
        await EarnsStar(player, WithNarration);
    }

    /// <summary>
    /// A line heard in a fight that was then fled is heard once: with the skip of seen dialogue on, the next start of
    /// the stage goes straight to its first turn, and with it off the line is spoken again.
    /// </summary>
    [Journey]
    public async Task A_line_heard_in_a_fled_fight_is_skipped_while_seen_dialogue_is_skipped(Player player)
    {
        await player.LaunchesAs(prepare: visit =>
        {
            visit.GrantHeroes(level: 5, Fights.FullTeam);
            visit.OpenStages(WithNarration);
            visit.OpenFullTeam();
            visit.KnowsAreas();
        });
        GameModel.Instance.Settings.SkipSeenDialogue = true;
        await player.StartsStage(WithNarration, Fights.FullTeam);
        await player.Sees(LocaProvider.Localize("talk_1_1_1"), picture: "heard");
        await player.GetsTurn();
        await player.Tap(Named("Flee"));
        await player.Tap("OK");
        await player.Sees<AreaMapScreen>();

        await player.StartsStage(WithNarration, Fights.FullTeam);
        // Waiting for either outcome lets a talk that wrongly returns fail at the next check
        // instead of running into the time limit.
        await player.WaitsUntil(() => TalkManager.IsActive || Fight.State == FightState.PlayerTurn);
        Assert.False(TalkManager.IsActive);
        await player.Picture("skipped");
        // The heard line is looked up in the server's record of the character, so it is known to
        // be stored beyond the running fight.
        player.Game.Change(visit =>
            Assert.Equal("talk_1_1_1", visit.Character.Settings[ServerSetting.SeenStageDialogues])
        );
        await player.Tap(Named("Flee"));
        await player.Tap("OK");
        await player.Sees<AreaMapScreen>();

        GameModel.Instance.Settings.SkipSeenDialogue = false;
        await player.StartsStage(WithNarration, Fights.FullTeam);
        await player.Sees(LocaProvider.Localize("talk_1_1_1"));
    }

    /// <summary>
    /// A talk dims the fight at its first turn and takes the taps meant for flight and the settings, which show that
    /// they wait; Auto and Speed, which only set how the fight goes on, take theirs, and the hero acts by itself once
    /// the talk is over.
    /// </summary>
    [Journey]
    public async Task Under_a_talk_flight_and_the_settings_wait_while_Auto_and_Speed_take_their_taps(Player player)
    {
        await Enters(player, WithNarration, level: 5, Fights.FullTeam);
        await player.Sees(LocaProvider.Localize("talk_1_1_1"), picture: "talk");
        Assert.All(new[] { "Flee", "Options" }.Select(Button), button => Assert.False(button.IsInteractable()));
        Assert.All(new[] { "Auto", "Speed" }.Select(Button), button => Assert.True(button.IsInteractable()));

        // A tap on Speed moves the setting up by one step, so the expected value is relative to
        // the one found here.
        var speed = Fight.SpeedSetting;
        await player.Tap(Named("Auto"));
        await player.Tap(Named("Speed"));
        Assert.Equal((true, speed + 1, true), (Fight.IsAutoMode, Fight.SpeedSetting, TalkManager.IsActive));
        await player.Picture("auto-under-talk");

        // What lies under the talk's dim beside those two is the talk's.
        var flee = Sight.PointsOn(Named("Flee").Matches.Single()).First();
        // The tap goes to a bare point on the screen, so whatever lies on top there receives it.
        // No flee dialog may open.
        await player.TapAt(flee.X, flee.Y);
        Assert.False(player.CanSee(The<DialogScreen>()));
        // Each tap moves the talk on until it is over; only then must the two buttons answer
        // again.
        while (TalkManager.IsActive)
            await player.TapAt();
        Assert.All(new[] { "Flee", "Options" }.Select(Button), button => Assert.True(button.IsInteractable()));
        // The journey never uses a skill itself, so an input can only come from the automatic play
        // switched on under the talk.
        await player.WaitsUntil(() => Fight.Input.Count > 0);
    }

    /// <summary>
    /// A tap on Auto is taken at every frame of a fight's opening: the walk-in, the first turn as it comes and the
    /// talk that it brings, up to the hero waiting for a skill. Each frame is tapped in a fight of its own, with the
    /// press and the lift in that one frame, and the talk read away a second after it shows.
    /// </summary>
    [Journey]
    public async Task A_tap_on_Auto_at_any_frame_of_the_opening_is_taken_and_the_hero_acts(Player player)
    {
        const int ReadingFrames = 60;
        const float LongestOpening = 20;
        await player.LaunchesAs(prepare: visit =>
        {
            visit.GrantHeroes(level: 5, Fights.FullTeam);
            visit.OpenStages(WithNarration);
            visit.OpenFullTeam();
        });
        // Every fight of the stage brings its talk again only while seen lines are not skipped.
        GameModel.Instance.Settings.SkipSeenDialogue = false;
        // The same heroes are used in each round, so the rounds differ only in the frame that is
        // tapped.
        var ids = GameModel.Instance.Players.Own.Units.Take(TeamSize.First).Select(hero => hero.ID).ToList();
        var talkFrames = 0;
        var hasTalked = false;
        // Advances the opening by one step and keeps track of the talk. The counter falls back to
        // zero when no talk is active, so a later talk gets its full reading time; past that time,
        // every step is a tap that moves the talk on.
        async Task Frame()
        {
            talkFrames = TalkManager.IsActive ? talkFrames + 1 : 0;
            hasTalked |= TalkManager.IsActive;
            if (talkFrames > ReadingFrames)
                await player.TapAt();
            else
                await player.Waits(HeadlessHost.FrameSeconds);
        }

        bool waitedForSkill;
        var frame = 0;
        // Round 0 taps at once, round 1 one step later, and so on, until a round finds the hero
        // already waiting for a skill. Auto is switched off at the start of each round, so that
        // finding it on at the end is owed to this round's tap.
        do
        {
            (Fight.IsAutoMode, talkFrames, hasTalked) = (false, 0, false);
            Fight.InitHeroesFromIDList(ids);
            new StartFightAction(FightType.CampaignStage, DifficultyLevel.Easy, WithNarration, null).Execute();
            await player.WaitsUntil(() =>
                FightScene.IsRunning && FightOptionsPanel.IsInitialized && !LoadingOverlay.IsShown
            );
            for (var passed = 0; passed < frame; passed++)
                await Frame();
            // This has to be noted before the tap, which changes the very state it describes.
            waitedForSkill = Fight is { State: FightState.PlayerTurn, Input.Count: 0 } && !TalkManager.IsActive;

            var auto = Display.ToPixels(Sight.PointsOn(Named("Auto").Matches.Single()).First());
            // Press and lift are sent without an await between them, so no frame can pass in
            // between.
            Input.SendPointerMove(auto);
            Input.SendPointerButton(PointerButton.Primary, isDown: true);
            Input.SendPointerButton(PointerButton.Primary, isDown: false);
            // Unscaled time keeps the limit independent of the fight's speed. When it runs out,
            // the loop ends and the check below fails, instead of the journey hanging.
            var deadline = Time.Unscaled + LongestOpening;
            do await Frame();
            while ((Fight.Input.Count == 0 || TalkManager.IsActive) && Time.Unscaled < deadline);

            // The frame stands on both sides only to appear in the failure message and tell which
            // round went wrong.
            Assert.Equal((frame, true, true, true), (frame, Fight.IsAutoMode, Fight.Input.Count > 0, hasTalked));
            await player.ReturnsToVillage();
            frame++;
        } while (!waitedForSkill);
    }

    /// <summary>
    /// Fails unless exactly one object bears the name, so a button that is missing or doubled shows
    /// up here.
    /// </summary>
    static TamselButton Button(string name) => Named(name).Matches.Single().GetComponent<TamselButton>()!;

    [Journey]
    public async Task A_talk_holds_the_fight_still_and_a_flight_sends_no_finish(Player player)
    {
        List<string> sent = [];
        // The hook is used as a listener: it notes the name of the request and returns null, and
        // the journey relies on the requests still being answered. The lock is there because calls
        // may come from another thread than the one reading the list.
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
        // The number of random draws is compared along with timers and health, since it would
        // betray a step of the fight that left both unchanged.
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
        // Leaves time for a late request before the list is checked.
        await player.Waits(3);
        lock (sent)
            Assert.DoesNotContain(RequestNames.StageFinish, sent);
        // After a flight the server still holds the stage's fight, whereas IsDefeated expects it
        // to be gone.
        player.Game.Change(visit => Assert.NotNull(visit.Character.StageFight));
    }

    [Journey]
    public async Task A_talk_stage_plays_without_enemies_and_keeps_the_speed(Player player)
    {
        await player.LaunchesAs(prepare: visit => visit.OpenStages(TalkStage));
        // The speed is set before the talk stage starts, so that a change made by the start or by
        // the win would show at the end.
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
        // The two sides are different types, so they are compared by their numeric values.
        var shroud = statuses.First(status => (int)status.Type == (int)StatusEffectType.STATUS_EFFECT_SHROUD);
        // With the first enemy dead and the second shrouded, no living enemy is left in the open.
        // The recorded target must then be 1, the first one alive, and not the dead one in slot 0.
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
        // Switched on before the failing starts and checked after the last of them, so a start
        // that uses up the mode without a fight is noticed.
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
            // The error has to be announced before the start that causes it. A null message marks
            // the locked dungeon, whose failure comes as a response with an error; the other
            // starts log their text and report no such response.
            player.ExpectsError(logged ?? "stage_locked");
            List<Response?> failures = [];
            new StartFightAction(type, DifficultyLevel.Easy, id, failures.Add).Execute();
            await player.WaitsUntil(() => failures.Count > 0);
            // Also checks that the failure was reported exactly once. A null response counts as
            // one without an error.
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
            // A team larger than the first team size needs the full team opened before the launch,
            // or it could not be fielded.
            if (team.Length > TeamSize.First)
                visit.OpenFullTeam();
        });
        await player.StartsStage(stage, team);
    }

    /// <summary>
    /// Expects the fight to be won already. A win may lead to the win screen or straight to a
    /// chest, so either is accepted, and the stage must then hold one star.
    /// </summary>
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
        // The server must have closed the fight as well, not just the screen.
        player.Game.Change(visit => Assert.Null(visit.Character.StageFight));
    }
}
