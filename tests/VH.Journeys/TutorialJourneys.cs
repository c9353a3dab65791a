namespace VH.Journeys;

public class TutorialJourneys
{
    const int FirstField = 4;
    const float EquipBestLeeway = 12;
    const float SpotlightLeeway = 1.2f;
    const string PointingHand = "Pointing hand";

    /// <summary>The gold of the first session's first two victories.</summary>
    const long FirstTwoWinsGold = 800;

    /// <summary>The points of a text's box that are tried against the ring, as shares of its width and height.</summary>
    static readonly Vector2[] RingSamples =
    [
        .. from across in (float[])[0, 0.25f, 0.5f, 0.75f, 1]
        from along in (float[])[0, 0.25f, 0.5f, 0.75f, 1]
        select new Vector2(across, along),
    ];

    static GameModel Model => GameModel.Instance;

    static int StoredSteps => Model.Tutorial.HighestStageFinished + Model.Tutorial.GetLastHubTutorialStep();

    /// <summary>The step to the world map is set on the device before its button is pressed.</summary>
    static bool IsAheadOfServer =>
        Model.Tutorial.GetLastHubTutorialStep() == (int)HubTutorialSteps.AdventureHub
        && !ScreenManager.Instance.IsAnyScreenOpen;

    static bool IsFree =>
        Model.Tutorial.IsHubTutorialFinished()
        && Model.Settings.GetServerSetting(ServerSetting.AreaIntroduction) >= (int)Area.Maerwynn
        && !TalkManager.IsActive;

    [Journey]
    public Task The_whole_road_with_Duzuver(Player player) =>
        WalksTheRoad(player, UnitType.Duzuver, takesPictures: true);

    [Journey]
    public Task The_whole_road_with_Monika(Player player) => WalksTheRoad(player, UnitType.Monika);

    [Journey]
    public Task The_whole_road_with_Robyn_on_a_phone(Player player) =>
        WalksTheRoad(player, UnitType.Robyn, parameters: "-profile=phone");

    [Journey]
    public async Task The_lesson_on_status_effects_has_one_to_show_even_for_a_hasty_player(Player player)
    {
        await LaunchesAtTheCave(player);
        await player.WaitsUntil(() => TutorialManager.IsActive);
        await player.TapsRoom(TutorialDungeonDataUtils.GotoRoomID);
        await player.Sees(TutorialDataUtils.GetGrumboLoca(25));

        Assert.True(Model.StaticData.TryGetStatusEffect(StatusEffectType.STATUS_EFFECT_DEF_UP, out var defence));
        Assert.True(FightWrapper.Instance.UnitHasStatusEffect(Fight.EnemyStartIndex, defence.EngineId));
    }

    /// <summary>
    /// The cave's victory brings the heading of what it won in with the first of its cards: in no frame of its show
    /// does the heading stand over an empty shelf, and at its end every card is in sight under it.
    /// </summary>
    [Journey]
    public async Task The_caves_victory_shows_its_loot_heading_only_with_its_cards(Player player)
    {
        await LaunchesAtTheCave(player);
        var (framesShown, framesEmpty) = (0, 0);
        var runFrame = player.RunFrame;
        player.RunFrame = () =>
        {
            runFrame();
            if (LootShelf() is not var (heading, cards) || !Sight.IsVisible(heading))
                return;
            framesShown++;
            if (!cards.Any(Sight.IsVisible))
                framesEmpty++;
        };
        await new Pupil(player, UnitType.Monika).FollowsUntil(() => IsVictoryOf(TutorialModel.DungeonID));
        await player.WaitsUntil(() => LootShelf() is var (heading, _) && Sight.IsVisible(heading));
        await player.Waits(LootComing);
        await player.Picture("loot-comes");
        await player.Waits(VictoryShowLasts);
        player.RunFrame = runFrame;
        await player.Picture("cave-victory");

        Assert.True(framesShown > 0, "The heading of what was won never showed.");
        Assert.Equal(0, framesEmpty);
        Assert.All(LootShelf()!.Value.Cards, card => Assert.True(Sight.IsVisible(card)));
    }

    const float VictoryShowLasts = 8;

    /// <summary>Time for the heading and the first two cards to grow.</summary>
    const float LootComing = 0.35f;

    /// <summary>The heading of what a victory won and the cards of the shelf under it, while it is open.</summary>
    static (SceneObject Heading, List<SceneObject> Cards)? LootShelf()
    {
        if (
            ScreenManager.Instance.GetScreen(ScreenType.FightWin) is not { } victory
            || Says("dungeon_won").In(victory).Matches.FirstOrDefault()?.Parent is not { Parent: { } column } headline
        )
            return null;
        var shelf = column.Children[column.Children.ToList().IndexOf(headline) + 1];
        return (headline, [.. shelf.GetComponentsInChildren<ItemSlot>().Select(slot => slot.Object)]);
    }

    /// <summary>The cave keeps its wounds on the device: the fountain heals what the first fight took, and shows it.</summary>
    [Journey]
    public async Task The_caves_fountain_heals_the_wounds_of_its_first_fight_on_the_bars(Player player)
    {
        const int fountain = 6;
        var fe = FightWrapper.Instance;
        int[] EngineHealth() => [.. Model.Fight.Heroes.Select(hero => fe.UnitGetHealth(hero.Index))];
        float[] Bars() =>
            [
                .. FightSceneUI
                    .Instance.HeroesBar.StatusBars.Take(Model.Fight.Heroes.Count)
                    .Select(bar => bar.HealthPercent),
            ];
        float[] Shares(int[] health) =>
            [.. Model.Fight.Heroes.Zip(health, (hero, points) => points < 0 ? 1 : (float)points / hero.MaxHealth)];

        await LaunchesAtTheCave(player);
        await new Pupil(player, UnitType.Monika).FollowsUntil(() =>
            ScreenManager.Instance.CurrentScreen is DungeonInteractionScreen && Model.Dungeon.Room == fountain
        );
        var wounded = EngineHealth();
        Assert.Contains(Model.Fight.Heroes, hero =>
            fe.UnitGetHealth(hero.Index) is >= 0 and var left && left < hero.MaxHealth
        );
        Assert.Equal(wounded, Model.Fight.Heroes.Select(hero => hero.Health));

        while (TalkManager.IsActive)
            await player.TapAt(0, 500);
        await player.Tap("Share");
        await player.WaitsUntil(() => ScreenManager.Instance.CurrentScreen is DungeonMapScreen);
        await player.Waits(1);
        await player.Picture("healed");
        var healed = EngineHealth();
        Assert.Equal(
            Model.Fight.Heroes.Zip(wounded, (hero, left) =>
                Math.Min(left + (int)Math.Ceiling(hero.MaxHealth * 0.2), hero.MaxHealth)
            ),
            healed
        );
        Assert.Equal<float>(Shares(healed), Bars(), new ShareComparer());
        Assert.Equal(healed, Model.Fight.Heroes.Select(hero => hero.Health));

        await new Pupil(player, UnitType.Monika).FollowsUntil(() =>
            Model.Fight is { State: FightState.PlayerTurn, Enemies.Count: > 0 }
            && Model.Dungeon.Room == TutorialDungeonDataUtils.BossRoomID
        );
        await player.Picture("boss");
        Assert.Equal(healed, EngineHealth());
    }

    sealed class ShareComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 0.005f;

        public int GetHashCode(float share) => 0;
    }

    [Journey]
    public async Task Grumbos_raised_attack_fells_the_first_wave_and_is_his_own_again_in_the_second(Player player)
    {
        const int mascot = TutorialModel.FakeUnitIndex;
        var fe = FightWrapper.Instance;
        Dictionary<int, SortedSet<int>> attacks = [];
        int? felledBy = null;
        Engine.AddSystem(FramePhase.EndOfFrame, () =>
        {
            if (!FightScene.IsRunning || Model.Fight.StageServerID != TutorialModel.Stage2ID)
                return;
            var wave = Model.Fight.Wave;
            attacks.TryAdd(wave, []);
            attacks[wave].Add(fe.UnitGetStat(mascot, (int)StatType.STAT_ATK));
            if (
                wave == 0
                && felledBy is null
                && Model.Fight.Enemies.TrueForAll(enemy => fe.UnitGetHealth(enemy.Index) <= 0)
            )
                felledBy = fe.UnitGetCurrent();
        });
        player.Game.CreateGuest("Ada", starter: null);
        player.Game.Change(visit =>
        {
            visit.Character.Settings[ServerSetting.TutorialState] = $"{TutorialModel.Stage1ID}";
            visit.Character.Settings[ServerSetting.TutorialHero] = $"{(int)UnitType.Monika}";
        });
        await player.Launches();

        await new Pupil(player, UnitType.Monika).FollowsUntil(() =>
            Model.Fight.Wave == 1
            && (Fights.IsDecided || (Model.Fight.State == FightState.PlayerTurn && fe.UnitGetCurrent() == mascot))
        );
        await player.Picture("second-wave");

        Assert.Equal(mascot, felledBy);
        var own = Assert.Single(attacks[1]);
        Assert.Equal([own, attacks[0].Max], attacks[0]);
        Assert.True(attacks[0].Max > own);
    }

    [Journey]
    public async Task Quitting_at_each_stored_step_resumes_there(Player player)
    {
        await Begins(player);
        await QuitsAfter(player, step: 0);
    }

    [Journey]
    public async Task A_lost_fight_is_fought_again(Player player)
    {
        await Begins(player);
        var pupil = new Pupil(player, UnitType.Robyn);
        foreach (var stage in (int[])[TutorialModel.Stage1ID, TutorialModel.Stage2ID, TutorialModel.DungeonID])
        {
            await pupil.FollowsUntil(() =>
                Model.Fight is { State: FightState.PlayerTurn, Enemies.Count: > 0 }
                && Model.Fight.StageServerID == stage
            );
            Model.Fight.MaxTurns = 1;
            await pupil.FollowsUntil(() => player.CanTap("Try again"));
            await player.Picture("defeat");
            await pupil.FollowsUntil(() => Model.Fight is { State: FightState.PlayerTurn, MaxTurns: > 1 });
            Assert.Equal(stage, Model.Fight.StageServerID);
        }
        await pupil.FollowsUntil(() => IsFree);
    }

    [Journey]
    public async Task A_stalled_request_cancelled_in_the_tutorial_leaves_a_screen_to_go_on_from(Player player)
    {
        await Begins(player);
        var pupil = new Pupil(player, UnitType.Robyn);
        await pupil.FollowsUntil(() => StoredSteps > 0 && !IsAheadOfServer);
        var stored = StoredSteps;

        player.Game.IsStalled = true;
        new GuildGetOverviewRequest().Send(_ => { });
        await player.Sees("Cancel", picture: "stalled");
        await player.Tap("Cancel");
        player.Game.IsStalled = false;

        await player.Sees<StartScreen>(picture: "cancelled");
        await player.Tap("Play as guest");
        await player.IsLoggedIn();
        await pupil.FollowsUntil(() => StoredSteps > stored);
    }

    const int CaveFight = TutorialDungeonDataUtils.GotoRoomID;
    const int KeyRoom = 3;

    /// <summary>The rooms of the cave that the party has done once it holds the key, by their ids.</summary>
    static readonly int[] UpToTheKey = [KeyRoom, TutorialDungeonDataUtils.BossDoorsRoomID, 6, CaveFight];

    /// <summary>
    /// The party in the cave: the room where it stood when the map showed last, the rooms that it had done by then, in
    /// the order of their ids, and the keys that it carried.
    /// </summary>
    sealed record Cave(int Stands, int[] Done, int Keys);

    /// <summary>
    /// Where the game is killed, the last stage of the first session that was won by then, and the party in the cave
    /// by then (none before its first fight is won).
    /// </summary>
    static readonly (string Place, Func<bool> IsReached, int Won, Cave? Cave)[] Kills =
    [
        (
            "second-card",
            () => Screen is PreFightScreen { Properties.StageServerID: TutorialModel.Stage2ID },
            TutorialModel.Stage1ID,
            null
        ),
        ("second-victory", () => IsVictoryOf(TutorialModel.Stage2ID), TutorialModel.Stage2ID, null),
        ("cave-entrance", () => Screen is DungeonMapScreen && CaveRoomsDone.Length == 0, TutorialModel.Stage2ID, null),
        (
            "cave-first-fight",
            () => Screen is DungeonMapScreen && Model.Dungeon is { Room: CaveFight, CurrentRoom.IsCompleted: true },
            TutorialModel.Stage2ID,
            new(CaveFight, [CaveFight], Keys: 0)
        ),
        (
            "cave-key",
            () => Screen is DungeonMapScreen && Model.Dungeon is { Room: KeyRoom, CurrentRoom.IsCompleted: true },
            TutorialModel.Stage2ID,
            new(KeyRoom, UpToTheKey, Keys: 1)
        ),
        (
            "cave-boss-fight",
            () =>
                Model.Fight is { State: FightState.PlayerTurn, Enemies.Count: > 0 }
                && Model.Dungeon.Room == TutorialDungeonDataUtils.BossRoomID,
            TutorialModel.Stage2ID,
            new(KeyRoom, UpToTheKey, Keys: 1)
        ),
        (
            "cave-victory",
            () => IsVictoryOf(TutorialModel.DungeonID),
            TutorialModel.DungeonID,
            new(KeyRoom, UpToTheKey, Keys: 1)
        ),
    ];

    /// <summary>The rooms of the cave that the party has done, but for its entrance, by their ids.</summary>
    static int[] CaveRoomsDone =>
        [
            .. Enumerable
                .Range(1, DungeonLayer.RoomsTotal)
                .Where(id =>
                    Model.Dungeon.Map.Layer.GetRoom(id)
                        is { IsCompleted: true, Type: not DungeonRoomType.ROOM_TYPE_START }
                ),
        ];

    /// <summary>The room of the cave where the server keeps the party; 0 for none.</summary>
    static int StoredStand => Model.Settings.GetServerSettingList(ServerSetting.TutorialDungeonRoom)[0];

    static int KeysCarried => Model.Dungeon.GetItemCount(DungeonItemType.KEY_A);

    /// <summary>The party has done the rooms and carries the keys.</summary>
    static void Holds(Cave cave, string place)
    {
        Assert.Equal(cave.Done, CaveRoomsDone);
        Assert.True(cave.Keys == KeysCarried, $"The party carries {KeysCarried} keys after {place}");
    }

    static AScreen? Screen => ScreenManager.Instance.CurrentScreen;

    static bool IsVictoryOf(int stage) =>
        Screen is FightWinScreen { Properties.StageServerID: var won } && won == stage;

    [Journey]
    public async Task A_game_killed_after_a_won_fight_resumes_after_that_fight(Player player)
    {
        for (var kill = 0; kill < Kills.Length; kill++)
            await player.KillsWhere(kill, PlaysUntilKilled);
        await player.Launches();
        await ResumesAfter(player, kill: Kills.Length - 1);
    }

    /// <summary>
    /// The holdings of the first victory come back with the game, and the map's bar counts them with the second's, as
    /// the first session shows them: the energy less the second stage's price, which the device takes as its card shows
    /// it and the server never charges, and no key before the lesson hands over the cave's.
    /// </summary>
    [Journey]
    public async Task A_game_killed_after_the_first_fight_counts_what_the_server_holds_on_the_map(Player player)
    {
        await player.KillsWhere(0, PlaysUntilKilled);
        await player.Launches();
        await ResumesAfter(player, kill: 0);
        await new Pupil(player, UnitType.Monika).FollowsUntil(() =>
            Screen is AreaMapScreen && Model.Tutorial.HighestStageFinished == TutorialModel.Stage2ID
        );

        var held = new Dictionary<ResType, long>();
        player.Game.Change(visit =>
        {
            foreach (var type in Enum.GetValues<ResType>())
                held[type] = visit.Wallet[type];
        });
        Assert.Equal(FirstTwoWinsGold, held[ResType.VC]);
        await player.Sees(Named($"{ResType.VC}").In(The<TopBar>()), picture: "map-after-a-kill");
        held[ResType.Energy] -= SecondStagePrice;
        held[ResType.Key] = 0;
        foreach (var type in held.Keys.Where(type => player.CanSee(Named($"{type}").In(The<TopBar>()))))
            Assert.Equal([held[type].Abbreviate()], player.Reads(Named($"{type}").In(The<TopBar>())));
    }

    const long SecondStagePrice = 1;

    static async Task PlaysUntilKilled(Player player, int kill)
    {
        if (kill == 0)
            await Begins(player);
        else
        {
            await player.Launches();
            await ResumesAfter(player, kill - 1);
        }
        var (place, isReached, won, cave) = Kills[kill];
        await new Pupil(player, UnitType.Monika).FollowsUntil(isReached);
        await player.Picture($"killed-at-{place}");
        Assert.Equal(won, Model.Tutorial.HighestStageFinished);
        Assert.Equal(cave?.Stands ?? 0, StoredStand);
        if (cave is not null && won < TutorialModel.DungeonID)
            Holds(cave, place);
        player.AwaitsKill();
    }

    /// <summary>
    /// The first session goes on after the fight won last, at the screen that explains what comes next: after a stage
    /// of the beach on its map with the hand at the next stage, before any fight or room is entered; in the cave, with
    /// the party in the room where it stood on the map last, holding what it held, and no fight of a room done fought
    /// again.
    /// </summary>
    static async Task ResumesAfter(Player player, int kill)
    {
        var (place, _, won, cave) = Kills[kill];
        List<(int Stage, int Room)> fought = [];
        Engine.AddSystem(FramePhase.EndOfFrame, () =>
        {
            var fight = (Model.Fight.StageServerID, Model.Dungeon.Room);
            if (FightScene.IsRunning && Model.Fight.Enemies.Count > 0 && !fought.Contains(fight))
                fought.Add(fight);
        });
        var isOnTheBeachsMap = won < TutorialModel.DungeonID && cave is null;
        Func<bool> isResumed = won switch
        {
            _ when isOnTheBeachsMap => () => PointsAt(player, Travels.Stage(won + 1)),
            TutorialModel.Stage2ID => () => Screen is DungeonMapScreen,
            _ => () => Screen is AdventureRankLevelUpScreen,
        };
        await new Pupil(player, UnitType.Monika).FollowsUntil(() => isResumed() || IsInFightScene);
        await player.Waits(1);
        await player.Picture($"resumed-after-{place}");
        if (isOnTheBeachsMap)
        {
            Assert.False(IsInFightScene, $"After {place} the game comes back inside stage {Model.Fight.StageServerID}");
            Assert.IsType<AreaMapScreen>(Screen);
            Assert.True(PointsAt(player, Travels.Stage(won + 1)), $"The hand points not at stage {won + 1}");
        }
        Assert.All(fought, fight =>
            Assert.True(
                fight.Stage > won && cave?.Done.Contains(fight.Room) != true,
                $"The fight of stage {fight.Stage} in room {fight.Room} is fought again after {place}"
            )
        );
        if (cave is not null && won < TutorialModel.DungeonID)
        {
            Assert.True(
                Model.Dungeon is { CurrentRoom.IsCompleted: true } && Model.Dungeon.Room == cave.Stands,
                $"The party stands in room {Model.Dungeon.Room} rather than in room {cave.Stands} after {place}"
            );
            Holds(cave, place);
        }
        Assert.False(player.CanSee(The<TutorialIntroSequence>()));
    }

    static bool IsInFightScene => SceneManager.CurrentType == SceneType.Fight;

    /// <summary>
    /// Quit on the beach's map while the hand points at the next stage, after the first victory and after the second,
    /// the game comes back on that map with the hand where it was, and the first session plays through from there.
    /// </summary>
    [Journey]
    public async Task Quitting_on_the_map_while_its_hand_points_comes_back_to_that_hand(Player player)
    {
        await Begins(player);
        await QuitsWhileTheHandPointsAt(player, TutorialModel.Stage2ID);
    }

    /// <summary>The stage that the hand pointed at when the game was quit, and the keys that the map showed then.</summary>
    public sealed record QuitOnTheMap(int Stage, List<string> Keys);

    static async Task QuitsWhileTheHandPointsAt(Player player, int stage)
    {
        await new Pupil(player, UnitType.Monika).FollowsUntil(() =>
            Screen is AreaMapScreen && PointsAt(player, Travels.Stage(stage))
        );
        await player.Waits(1);
        await player.Picture($"quit-at-stage-{stage}");
        await player.Restarts(new QuitOnTheMap(stage, player.Reads(Keys)), async (player, quit) =>
        {
            await player.IsLoggedIn();
            var pupil = new Pupil(player, UnitType.Monika);
            await pupil.FollowsUntil(() => PointsAt(player, Travels.Stage(quit.Stage)) || IsInFightScene);
            await player.Waits(1);
            await player.Picture($"back-at-stage-{quit.Stage}");
            Assert.False(IsInFightScene, $"The game comes back inside stage {Model.Fight.StageServerID}");
            Assert.IsType<AreaMapScreen>(Screen);
            Assert.True(MapArea.IsStageUnlocked(quit.Stage), $"Stage {quit.Stage} shows as not reached yet");
            Assert.Equal(quit.Keys, player.Reads(Keys));
            if (quit.Stage < TutorialModel.DungeonID)
                await QuitsWhileTheHandPointsAt(player, quit.Stage + 1);
            else
                await pupil.FollowsUntil(() => IsFree);
        });
    }

    static Target Keys => Named($"{ResType.Key}").In(The<TopBar>());

    static MapArea MapArea => Model.WorldMapModel.GetArea(Area.CoralCoast);

    /// <summary>Plays on until one more step has been stored, quits, and comes back.</summary>
    static async Task QuitsAfter(Player player, int step)
    {
        await new Pupil(player, UnitType.Monika).FollowsUntil(() => StoredSteps > step && !IsAheadOfServer);
        await player.Restarts(StoredSteps, async (player, stored) =>
        {
            await player.IsLoggedIn();
            Assert.InRange(StoredSteps, stored, stored + 1);
            await player.Waits(3);
            await player.Picture($"resumed-{stored}");
            if (Model.Tutorial.IsHubTutorialFinished())
                await player.WaitsUntil(() => player.CanTap("Adventure"));
            else
                await QuitsAfter(player, stored);
        });
    }

    [Journey]
    public async Task The_lessons_show_what_they_speak_of_and_point_at_what_they_mean(Player player)
    {
        await Begins(player);
        var pupil = new Pupil(player, UnitType.Duzuver);

        await pupil.FollowsUntil(() => player.CanSee("Cooldowns"));
        await player.WaitsUntil(() => player.Reads(The<HelpScreen>()).Contains("2"));
        await player.Picture("cooldowns");

        // On the beach the skills stand in a row: the hand comes from above, off the skill beside the one it means.
        var skill = FightSceneUI.BottomPanel.HeroesSkillBar.GetSkillButton(T00_Fight1TutorialAction.SkillButtonIndex);
        await pupil.FollowsUntil(() => PointsAt(player, skill.Button));
        await player.Waits(1);
        await player.Picture("skill");
        PointsOnlyAt(skill.Button);

        // Each power is lit as a button would be: round it, a little larger than itself.
        Vector2? litBefore = null;
        foreach (var side in (string[])["enemy", "team"])
        {
            await pupil.FollowsUntil(() =>
                Lights(The<TeamPowerIndicator>()) is { } lit && lit.WorldRect.Center != litBefore
            );
            await player.Waits(0.5f);
            await player.Picture($"{side}-power");
            var power = Lights(The<TeamPowerIndicator>())!.WorldRect;
            var light = Named("Hole").Visible.Single().WorldRect;
            litBefore = power.Center;
            Assert.True(
                light.Contains(power.Min) && light.Contains(power.Max) && light.Size.X < power.Size.X * SpotlightLeeway,
                $"The light at {light} does not fit the power at {power}"
            );
        }

        var changeTeam = Says("change_team");
        await pupil.FollowsUntil(() => PointsAt(player, changeTeam));
        await player.Waits(1);
        await player.Picture("change-team");
        var team = changeTeam.Visible.Single().GetComponentInParents<TamselButton>()!.Object.WorldRect;
        var hand = Named(PointingHand).Visible.Single().GetComponentInChildren<Image>()!.Object.WorldRect;
        Assert.True(
            hand.Left >= team.Right && hand.Center.Y > team.Bottom && hand.Center.Y < team.Top,
            $"The hand at {hand} does not point across at Change team at {team}"
        );
        PointsOnlyAt(changeTeam);

        // On both team screens a button stands right above Fight: the hand must lie on none but the one it means.
        var fight = Says("fight").In(The<PreFightScreen>());
        foreach (var stage in (int[])[TutorialModel.Stage2ID, TutorialModel.DungeonID])
        {
            await pupil.FollowsUntil(() =>
                ScreenManager.Instance.CurrentScreen is PreFightScreen { Properties.StageServerID: var shown }
                && shown == stage
                && PointsAt(player, fight)
            );
            await player.Waits(1);
            await player.Picture($"fight-{stage}");
            PointsOnlyAt(fight);
        }

        // In the tavern the first hero's card has the second beside it, and the tabs lie under Level up: the hand
        // comes from a side where no other card or button is.
        var firstHero = The<UnitListItem>().In(The<TavernScreen>()).Nth(0);
        var levelUp = Says("level_up").In(The<TavernScreen>());
        foreach (var (meant, picture) in new[] { (firstHero, "first-hero"), (levelUp, "level-up") })
        {
            await pupil.FollowsUntil(() => PointsAt(player, meant));
            await player.Waits(1);
            await player.Picture(picture);
            PointsOnlyAt(meant);
        }

        var equipBest = Says("equip_best");
        await pupil.FollowsUntil(() => PointsAt(player, equipBest));
        await player.Waits(1);
        await player.Picture("equip-best");
        PointsOnlyAt(equipBest);
        var (hole, button) = (Named("Hole").Visible.Single().WorldRect, equipBest.Visible.Single().WorldRect);
        Assert.True(
            Vector2.Distance(hole.Center, button.Center) < EquipBestLeeway,
            $"The highlight at {hole.Center} is beside the button at {button.Center}"
        );

        // Adventure stands at the foot of the village under its buildings, with no side free for the hand: it rests
        // on the button itself, clear of the name in a short and in the longer languages.
        var adventure = Named("Adventure").In(The<HubSceneUI>());
        await pupil.FollowsUntil(() => PointsAt(player, adventure));
        foreach (var language in (string[])["en", "de", "hu"])
        {
            LocaProvider.RequestLanguageAction!(language);
            await player.WaitsUntil(() => LocaProvider.CurrentLanguage == language);
            await player.Waits(1);
            await player.Picture($"adventure-{language}");
            PointsOnlyAt(adventure);
            var (light, finger) = (
                Named("Hole").Visible.Single().WorldRect,
                Named(PointingHand).Visible.Single().Position.XY()
            );
            Assert.True(light.Contains(finger), $"The finger at {finger} rests beside Adventure at {light}");
        }
    }

    /// <summary>
    /// Wherever a lesson of the first session or of the area's introduction points, its golden ring runs through no
    /// text: what it lights is read whole inside it. On the beach the skill's name stands under its tile, and stays
    /// whole in the light in the longer languages too.
    /// </summary>
    [Journey]
    public async Task A_lessons_ring_runs_through_no_text(Player player)
    {
        await Begins(player);
        var pupil = new Pupil(player, UnitType.Duzuver);
        List<string> cuts = [];
        Rect? before = null;
        var runFrame = player.RunFrame;
        player.RunFrame = () =>
        {
            runFrame();
            // A hole that still opens, closes or follows a moving target is looked at once it holds still.
            var hole = Named("Hole").Visible.SingleOrDefault()?.WorldRect;
            if (hole == before && RingCut() is { } cut && !cuts.Contains(cut))
                cuts.Add(cut);
            before = hole;
        };

        var skill = FightSceneUI.BottomPanel.HeroesSkillBar.GetSkillButton(T00_Fight1TutorialAction.SkillButtonIndex);
        await pupil.FollowsUntil(() => PointsAt(player, skill.Button));
        foreach (var language in (string[])["en", "fr", "it", "hu"])
        {
            LocaProvider.RequestLanguageAction!(language);
            await player.WaitsUntil(() => LocaProvider.CurrentLanguage == language);
            await player.Waits(1);
            await player.Picture($"the-boot-{language}");
        }
        LocaProvider.RequestLanguageAction!("en");
        await player.WaitsUntil(() => LocaProvider.CurrentLanguage == "en");

        await pupil.FollowsUntil(() => IsFree);
        Assert.True(cuts.Count == 0, string.Join("\n", cuts));
    }

    /// <summary>A text that the lesson's ring runs through: one neither whole inside its hole nor clear of its rim.</summary>
    static string? RingCut()
    {
        if (
            Named("Hole").Visible.SingleOrDefault() is not { } hole
            || Named("Ring").Visible.SingleOrDefault() is not { } ring
        )
            return null;
        var corner = TutorialManager.Focus.Object.GetComponentInChildren<InverseMask>()!.CornerRadius;
        var (inside, rim) = (hole.WorldRect, ring.WorldRect);
        foreach (var label in Sight.Labels)
        {
            if (
                label.Object.GetComponentInParents<Canvas>() is not { SortOrder: < UILayers.Tutorial }
                || label.TextBounds is not { } bounds
            )
                continue;
            var box = bounds.Transformed(label.Object.WorldMatrix);
            var isWhole = ((Vector2[])[box.Min, box.Max, new(box.Left, box.Top), new(box.Right, box.Bottom)]).All(
                point => Within(inside, corner, point)
            );
            var touchesRim = RingSamples.Any(share => Within(rim, corner, box.PointAt(share)));
            if (!isWhole && touchesRim)
                return $"'{Sight.TextOf(label)}' at {box.Min}-{box.Max} runs under the ring at {rim.Min}-{rim.Max}";
        }
        return null;
    }

    /// <summary>Whether a point lies in a rectangle with round corners, an ellipse where the corners are endless.</summary>
    static bool Within(Rect shape, float corner, Vector2 point)
    {
        var half = shape.Size / 2;
        var away = Vector2.Abs(point - shape.Center);
        if (float.IsInfinity(corner))
            return (away / half).LengthSquared() <= 1;
        var radius = MathF.Min(corner, MathF.Min(half.X, half.Y));
        var beyond = Vector2.Max(away - (half - new Vector2(radius)), Vector2.Zero);
        return away.X <= half.X && away.Y <= half.Y && beyond.Length() <= radius;
    }

    /// <summary>
    /// The hand lies whole in the window, over no button of its screen but the one that it points at, and over no text
    /// beneath the shade.
    /// </summary>
    static void PointsOnlyAt(Target target)
    {
        var pointed = target.Visible.Single();
        var meant = (
            pointed.GetComponentInParents<TamselButton>() ?? pointed.GetComponentInChildren<TamselButton>()
        )!.Object;
        Target screen =
            meant.GetComponentInParents<AScreen>() as SceneElement
            ?? (SceneElement?)meant.GetComponentInParents<HubSceneUI>()
            ?? FightSceneUI.BottomPanel;
        var picture = Named(PointingHand).Visible.Single().GetComponentInChildren<Image>()!.Object.WorldRect;
        // The picture's corners, round the finger and the cuff, are empty.
        var margin = picture.Size / 8;
        var hand = picture.Inset(new(margin.X, margin.Y));
        var covered = The<TamselButton>()
            .In(screen)
            .Visible.Where(button =>
                !button.IsWithin(meant) && !meant.IsWithin(button) && button.WorldRect.Overlaps(hand)
            )
            .Select(button => button.Path)
            .ToList();
        Assert.True(covered.Count == 0, $"The hand at {hand} lies on {string.Join(", ", covered)}");
        var read = Sight
            .Labels.Where(label =>
                label.Object.GetComponentInParents<Canvas>() is { SortOrder: < UILayers.Tutorial }
                && label.TextBounds is { } bounds
                && bounds.Transformed(label.Object.WorldMatrix).Overlaps(hand)
            )
            .Select(label => $"'{Sight.TextOf(label)}'")
            .ToList();
        Assert.True(read.Count == 0, $"The hand at {hand} lies on {string.Join(", ", read)}");
        var window = Scene.Current.Root.Rect;
        Assert.True(
            window.Contains(picture.Min) && window.Contains(picture.Max),
            $"The hand at {picture} leaves the window"
        );
    }

    /// <summary>What the hole of the shade lies round, once it has opened.</summary>
    static SceneObject? Lights(Target target) =>
        Named("Hole").Visible.SingleOrDefault() is { } hole
            ? target.Visible.FirstOrDefault(shown =>
                hole.WorldRect.Contains(shown.WorldRect.Center) && hole.WorldRect.Size.X >= shown.WorldRect.Size.X
            )
            : null;

    /// <summary>The hole of the shade lies round the target, and the hand shows.</summary>
    static bool PointsAt(Player player, Target target) =>
        player.CanSee(Named(PointingHand))
        && Named("Hole").Visible.SingleOrDefault() is { } hole
        && target.Visible.Any(shown => hole.WorldRect.Contains(shown.WorldRect.Center));

    /// <summary>
    /// The first session's fights pay no event drops and the campaign's do. Once it is over, the card of 1-1 and of 1-2
    /// names the running anniversary's cake with its chance, and their first wins bring nothing that the card did not
    /// name, and each certain reward in the amount that it promised.
    /// </summary>
    [Journey]
    public async Task After_the_first_session_a_card_names_the_event_drops_that_its_first_win_may_bring(Player player)
    {
        var cake = SpriteProvider.GetResourceIcon(ResType.AnniversaryCakeSlice);
        await Begins(player);
        var pupil = new Pupil(player, UnitType.Monika);
        await pupil.FollowsUntil(() => IsFree);
        foreach (var (stage, code) in new[] { (FirstField, "1-1"), (FirstField + 1, "1-2") })
        {
            await player.Tap(Travels.Stage(stage));
            var card = await player.Sees<PreFightScreen>();
            if (stage == FirstField)
            {
                await player.Tap("Change team");
                await player.Tap<UnitListItem>();
                await player.Tap("Done");
            }
            await player.Waits(1);
            await player.Picture($"{code}-card");
            var named = Victories.Named(card);
            Assert.True(named.TryGetValue(cake, out var cell), $"The card of {code} does not name the cake");
            Assert.Equal(["2", "60%", "Event"], cell);
            await player.ScrollTo(The<DropEventRewardComponent>());
            await player.Picture($"{code}-card-event");
            var (promised, before) = (Victories.Promised(card), Victories.Holdings());

            await player.Tap("Fight");
            await pupil.FollowsUntil(() => player.CanSee(The<FightWinScreen>()) || player.CanSee(The<ChestScreen>()));
            await player.SeesTheVictoryKeep(promised, before, $"{code}-victory");
            var victory = ScreenManager.Instance.GetScreen<FightWinScreen>(ScreenType.FightWin)!.Properties;
            Assert.All(Victories.Given(victory), given => Assert.Contains(given, named.Keys));
            if (stage == FirstField)
                await pupil.FollowsUntil(() =>
                    ScreenManager.Instance.CurrentScreenType == ScreenType.AreaMap && !TalkManager.IsActive
                );
        }
    }

    /// <summary>
    /// Starts a guest with Monika whose first session has won the beach's stages, and follows the map's hand into the
    /// cave.
    /// </summary>
    static async Task LaunchesAtTheCave(Player player)
    {
        player.Game.CreateGuest("Ada", starter: null);
        player.Game.Change(visit =>
        {
            visit.Character.Settings[ServerSetting.TutorialState] = $"{TutorialModel.Stage2ID}";
            visit.Character.Settings[ServerSetting.TutorialHero] = $"{(int)UnitType.Monika}";
        });
        await player.Launches();
        await new Pupil(player, UnitType.Monika).FollowsUntil(() => Screen is DungeonMapScreen);
    }

    static async Task Begins(Player player, params string[] parameters)
    {
        await player.Launches(parameters);
        await player.Tap("Play as guest");
        await player.Fill(The<TamselInputField>(), "Mirabel");
        await player.Waits(1);
        await player.Tap("Create");
        await player.Sees<TutorialIntroSequence>();
    }

    static async Task WalksTheRoad(
        Player player,
        UnitType starter,
        bool takesPictures = false,
        params string[] parameters
    )
    {
        await Begins(player, parameters);
        var pupil = new Pupil(player, starter) { TakesPictures = takesPictures };
        await pupil.FollowsUntil(() => IsFree);

        var heroes = Model.Players.Own.Units;
        Assert.Equal(2, heroes.Count);
        Assert.Contains(heroes, hero => hero.Type == starter);
        Assert.Contains(heroes, hero => hero.Level > HubSceneUI.TutorialUnitLevel);

        await player.Tap(Travels.Stage(FirstField));
        await player.Tap("Change team");
        Assert.Equal(starter, Assert.Single(Model.Fight.Heroes).Unit.Type);
        await player.Tap<UnitListItem>();
        await player.Tap("Fight");
        await pupil.FollowsUntil(() => Model.WorldMapModel.IsStageCleared(FirstField));
    }
}
