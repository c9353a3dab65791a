/*
 * Plays campaign stages through the interface and compares what the screens say with what the
 * model holds. Most journeys prepare an account in the callback of ArrivesInVillage, travel to the
 * map, open a stage's card, fight and read the victory. Amounts are noted before the fight, since
 * the checks afterwards rest on the difference. WinsTheFirstStagesAsTheirCardsPromise carries the
 * reward check for players with and without the pass, and Earnings takes the snapshot for the
 * first journey. Stages are known by server number: 4 is the first of the area and 11 its boss.
 */
using static VH.Journeys.Travels;

namespace VH.Journeys;

/// <summary>The campaign as a player meets it, by taps alone: from the village through a fight and back to the map.</summary>
public class CampaignJourneys
{
    const int FirstStage = 4;
    const int Boss = 11;
    /// <summary>
    /// One day in seconds, 86,400, added to the visit's clock to give the moment at which the pass
    /// ends.
    /// </summary>
    const long VipPassLasts = 24 * 3600;

    static GameModel Model => GameModel.Instance;

    [Journey]
    public async Task A_stage_is_won_by_hand_and_the_next_unlocks(Player player)
    {
        await player.ArrivesInVillage(visit => visit.GrantHeroes(level: 2, UnitType.Robyn));
        // Taken before the fight, because the amounts are compared pairwise with a second snapshot
        // after the victory.
        var before = Earnings();
        await player.TravelsTo(Area.Maerwynn);
        await player.Tap(Stage(FirstStage));
        await player.Sees<PreFightScreen>(picture: "1-stage");
        await player.Tap("Change team");
        await player.Sees<UnitListItem>(picture: "1-team");
        await player.Tap<UnitListItem>();
        // Duzuver was in the team already, so one tap in the picker adds Robyn behind him; the
        // order is part of the check.
        Assert.Equal([UnitType.Duzuver, UnitType.Robyn], Model.Fight.Heroes.Select(hero => hero.Unit.Type));
        await player.Tap(LocaProvider.Localize("fight"));

        await player.GetsTurn();
        await player.Picture("2-fight");
        await player.FightsByHand();
        await player.ListensUntil(() => player.CanSee(The<FightWinScreen>()));
        await player.Sees("Continue");
        await player.Waits(5);
        await player.Picture("3-victory");
        // The first win gives one star, which is why the card opened again at the end offers
        // Medium.
        Assert.Equal(1, Model.WorldMapModel.GetStageStars(FirstStage));
        // Repeating leads to the same fight, and says beforehand what it costs.
        Assert.True(Model.StaticData.TryGetStage(FirstStage, out var stage));
        Assert.Contains(stage.Cost.ToNumberString(), player.Reads(The<CostButton>().In(The<FightWinScreen>())));
        // Gold, adventure experience and each hero's experience must all have grown; a single
        // amount that stayed the same fails.
        Assert.All(before.Zip(Earnings()), amount => Assert.True(amount.Second > amount.First));

        await player.LeavesResults();
        var next = await player.Sees<AreaStageButton>(button => button.ServerID == FirstStage + 1);
        // The map first shows stage 5 still locked and unlocks it before the player's eyes.
        // Checking this before the wait proves that the change happens on the map, together with
        // its sound.
        Assert.False(next.IsStageUnlocked);
        await player.WaitsUntil(() => next.IsCurrent && player.Heard.Contains(Sounds.LocationPopup.Key));
        await player.Waits(0.2f);
        await player.Picture("4-unlocked");

        await player.Tap(Stage(FirstStage));
        var again = await player.Sees<PreFightScreen>();
        Assert.Equal(DifficultyLevel.Medium, again.Properties.Difficulty.Difficulty);
    }

    /// <summary>With every place of the team taken, a tapped hero goes nowhere, and the picker says how to free one.</summary>
    [Journey]
    public async Task A_full_team_refuses_a_further_hero_and_says_how_to_free_a_place(Player player)
    {
        await player.ArrivesInVillage(visit =>
        {
            visit.GrantHeroes(
                level: 2,
                UnitType.Robyn,
                UnitType.Monika,
                UnitType.WhiteMage,
                UnitType.Assassin,
                UnitType.Berserker
            );
            visit.OpenFullTeam();
        });
        await player.TravelsTo(Area.Maerwynn);
        await player.Tap(Stage(FirstStage));
        await player.Sees<PreFightScreen>();
        await player.Tap("Change team");
        // Each tap has to add a hero for this to end. The five granted heroes and Duzuver make
        // six, so that one is left over to be refused.
        while (Model.Fight.Heroes.Count < TeamSize.Full)
            await player.Tap<UnitListItem>();
        var team = Model.Fight.Heroes.Select(hero => hero.Unit.Type).ToList();
        // A team that has just become full says nothing yet; the hint belongs to the tap that
        // finds no place.
        Assert.False(player.CanSee(Says("team_full")));

        await player.Tap<UnitListItem>();
        await player.Sees(Says("team_full"), picture: "team-full");
        Assert.Equal(team, Model.Fight.Heroes.Select(hero => hero.Unit.Type));
        // Tapping a taken slot empties it, and the next hero tapped fills the gap. The team is
        // then full again but no longer the same, which shows that the hint's advice works.
        await player.Tap(Named("Slot2"));
        await player.Tap<UnitListItem>();
        Assert.Equal(TeamSize.Full, Model.Fight.Heroes.Count);
        Assert.NotEqual(team, Model.Fight.Heroes.Select(hero => hero.Unit.Type));
    }

    /// <summary>The first session's fights are the client's own: the second costs what its button says, and the server
    /// charges nothing for it.</summary>
    [Journey]
    public async Task The_second_tutorial_fight_takes_the_energy_that_its_button_names(Player player)
    {
        await player.Launches();
        await player.Tap("Play as guest");
        await player.Fill(The<TamselInputField>(), "Ada");
        await player.Tap("Create");
        var pupil = new Pupil(player, UnitType.Monika);
        // Follows the tutorial through its first fight up to the card of the second, where the
        // energy is read before anything is taken for it.
        await pupil.FollowsUntil(() => player.CanSee(The<PreFightScreen>()));
        Assert.Equal(TutorialModel.Stage2ID, (await player.Sees<PreFightScreen>()).Properties.StageServerID);
        var before = Model.Inventory.GetResource(ResType.Energy);
        Assert.True(Model.StaticData.TryGetStage(TutorialModel.Stage2ID, out var stage));
        Assert.Equal(ResType.Energy, Model.StaticData.GetResourceType(stage.CostType));

        // The wait begins with the card of the second fight open, so a finished first stage and
        // the right stage number are not enough. The card must be gone, the map open in the hub
        // and the loading overlay away before the energy is read again.
        await pupil.FollowsUntil(() =>
            Model.Tutorial.HighestStageFinished >= TutorialModel.Stage1ID
            && Model.Fight.StageServerID == TutorialModel.Stage2ID
            && SceneManager.CurrentType == SceneType.Hub
            && ScreenManager.Instance.IsScreenTypeOpen(ScreenType.AreaMap)
            && !ScreenManager.Instance.IsScreenTypeOpen(ScreenType.PreFight)
            && !LoadingOverlay.IsShown
        );
        await player.Waits(1);
        await player.Picture("map-after-second-fight");
        var after = Model.Inventory.GetResource(ResType.Energy);
        // Energy may come back meanwhile, one point at a time.
        Assert.InRange(after, before - stage.Cost, before);
    }

    /// <summary>Heroes a step short of the level cap of their upgrade, who reach it with this win.</summary>
    [JourneyInEveryLanguage]
    public async Task A_hero_who_levels_up_says_so_and_one_who_reaches_the_cap_shows_a_full_bar(Player player)
    {
        const int cap = 10;
        await player.ArrivesInVillage(visit =>
        {
            visit.GrantHeroes(level: cap - 1, UnitType.Robyn);
            // Every hero gets one point less than level 10 starts at, the one the account began
            // with as well as Robyn. Any experience from the win therefore lifts both to the cap.
            foreach (var hero in visit.Character.Heroes)
                hero.Xp = visit.GetLevelStartXP(cap) - 1;
        });
        await player.StartsStage(FirstStage);
        await player.FightsAutomatically();
        await player.ListensUntil(() => player.CanSee(The<FightWinScreen>()));
        await player.Waits(8);
        await player.Picture("levelled-up");

        var cards = The<UnitPortraitXP>().In(The<FightWinScreen>()).Visible.ToList();
        Assert.Equal(2, cards.Count);
        Assert.All(cards, card => Assert.True(player.CanSee(Says("hero_level_up").In(card))));
        // The bar is found by its fill picture. Single fails on a card with none or with two, so a
        // changed sprite shows up here rather than passing unnoticed.
        var bars = cards.Select(card =>
            card.GetComponentsInChildren<Image>().Single(image => image.Sprite == Theme.SpriteOf(Art.Ui.FillThinGreen))
        );
        // A fill of 1 is a full bar: at the cap there is no next level to measure progress
        // towards.
        Assert.All(bars, bar => Assert.Equal(1, bar.FillAmount));
        await player.ReadsEveryTextWhole();
    }

    /// <summary>A first win pays its yield and drops adventure experience besides: the rank says the same as the tile.</summary>
    [Journey]
    public async Task The_victory_counts_all_the_adventure_experience_it_brings_alike(Player player)
    {
        await player.ArrivesInVillage(visit => visit.GrantHeroes(level: 10));
        var before = Model.Inventory.GetResource(ResType.AXP);
        await player.StartsStage(FirstStage);
        await player.FightsAutomatically();
        await player.ListensUntil(() => player.CanSee(The<FightWinScreen>()));
        await player.Waits(8);
        await player.Picture("victory");

        // Worked out from the holdings and not from the screen, so it counts yield and drops
        // together. With a yield of 10 and drops of 5 it is 15, and the rank bar must read +15.
        var gained = Model.Inventory.GetResource(ResType.AXP) - before;
        var yield = Model.StaticData.TryGetStage(FirstStage, out var stage) ? stage.Axpyield : 0;
        // Without drops the total would equal the yield, and the checks below could not tell a
        // screen that shows only the yield from one that shows everything.
        Assert.True(gained > yield, "the stage drops adventure experience beside its yield");
        Assert.Contains($"+{gained}", player.Reads(The<AdventureRankBar>()));
        // Adventure experience leads the rewards.
        Assert.Contains(gained.Abbreviate(), player.Reads(The<ItemSlot>().In(The<FightWinScreen>()).Nth(0)));
    }

    /// <summary>
    /// A first win brings its gift and the drops of every win besides. The victory shows each of the card's certain
    /// rewards, the gift's piece of equipment among them, in the amount that the card promised, all of them in sight
    /// and each resource as much as the holdings gained.
    /// </summary>
    [Journey]
    public Task A_victory_shows_every_reward_that_the_stage_s_card_promised(Player player) =>
        WinsTheFirstStagesAsTheirCardsPromise(player, isVip: false);

    /// <summary>
    /// The pass raises the sure gold and essence on the card as on the victory, which says a bonus is included, on a
    /// won difficulty as on a first win.
    /// </summary>
    [Journey]
    public async Task A_vip_s_victory_gives_the_bonus_that_the_card_promised(Player player)
    {
        await WinsTheFirstStagesAsTheirCardsPromise(player, isVip: true);

        await player.TravelsTo(Area.Maerwynn);
        await player.Tap(Stage(FirstStage));
        var card = await player.Sees<PreFightScreen>();
        // After a win the card opens on the next difficulty, so one step easier leads back to the
        // one already won.
        await player.Tap(Named("Easier"));
        await player.Waits(1);
        await player.Picture("1-1-won-card");
        // Both are read while the card is still open: the fight closes it, and the win changes the
        // holdings.
        var (promised, before) = (Victories.Promised(card), Victories.Holdings());
        // Gold has to be among the promised rewards, or the pass would have no sure gold to raise
        // in this check.
        Assert.True(promised.ContainsKey(SpriteProvider.GetResourceIcon(ResType.VC)));
        await player.Tap(LocaProvider.Localize("fight"));
        await player.FightsAutomatically();
        await player.SeesTheVictoryKeep(promised, before, "1-1-won-victory");
        Assert.True(player.CanSee(Says("bonus_included")));
    }

    /// <summary>
    /// A won difficulty brings no gift, and its card heads the drops that every win pays as certain, in English and in
    /// German alike; its victory pays each of them in the amount that the card read.
    /// </summary>
    [Journey]
    public async Task A_won_stage_s_card_promises_what_every_win_pays_and_the_victory_pays_it(Player player)
    {
        await player.ArrivesInVillage(visit =>
        {
            visit.GrantHeroes(level: 10);
            visit.WinStages(1, FirstStage);
        });
        await player.TravelsTo(Area.Maerwynn);
        PreFightScreen? card = null;
        // German comes first and its card is closed so that the stage can be tapped again. The
        // English card stays open, and the fight below starts from it.
        foreach (var language in new[] { "de", "en" })
        {
            LocaProvider.RequestLanguageAction!(language);
            // The language is only requested above; opening the card before the change has arrived
            // could show it in the former language.
            await player.WaitsUntil(() => LocaProvider.CurrentLanguage == language);
            await player.Tap(Stage(FirstStage));
            card = await player.Sees<PreFightScreen>();
            await player.Tap(Named("Easier"));
            await player.Waits(1);
            await player.Picture($"won-card-{language}");
            await player.ReadsEveryTextWhole();
            Assert.True(player.CanSee(LocaProvider.Localize("reward_guaranteed")));
            if (language == "de")
            {
                await player.Tap(Named("Close"));
                await player.SeesNo<PreFightScreen>();
            }
        }

        // Read from the English card, the last one opened. The loop has set it in each round, so
        // it is not null here.
        var (promised, before) = (Victories.Promised(card!), Victories.Holdings());
        Assert.All((ResType[])[ResType.VC, ResType.EXP, ResType.AXP, ResType.Essence], type =>
            Assert.Contains(SpriteProvider.GetResourceIcon(type), promised.Keys)
        );
        await player.Tap(LocaProvider.Localize("fight"));
        await player.FightsAutomatically();
        await player.SeesTheVictoryKeep(promised, before, "won-victory");
        // The hero's experience line is built from the amount on the card, so card, holdings and
        // portrait all have to agree.
        var gain = LocaProvider.Localize("hero_xp_gain", promised[SpriteProvider.GetResourceIcon(ResType.EXP)]);
        Assert.Contains(gain, player.Reads(The<UnitPortraitXP>().In(The<FightWinScreen>())));
    }

    /// <summary>
    /// Wins stages 4 and 5, shown to players as 1-1 and 1-2, and holds each victory against its own
    /// card. The account has level 10 heroes for both cases; only the pass differs, so the note
    /// about a bonus must appear exactly when the player is a VIP.
    /// </summary>
    static async Task WinsTheFirstStagesAsTheirCardsPromise(Player player, bool isVip)
    {
        await player.ArrivesInVillage(visit =>
        {
            visit.GrantHeroes(level: 10);
            // An end of 0 lies before the visit's present time, which leaves the player without a
            // pass.
            visit.Character.Shop.VipUntil = isVip ? visit.Now + VipPassLasts : 0;
        });
        await player.TravelsTo(Area.Maerwynn);
        foreach (var (stage, code) in new[] { (FirstStage, "1-1"), (FirstStage + 1, "1-2") })
        {
            await player.Tap(Stage(stage));
            var card = await player.Sees<PreFightScreen>();
            await player.Waits(1);
            await player.Picture($"{code}-card");
            var promised = Victories.Promised(card);
            Assert.Contains(SpriteProvider.GetResourceIcon(ResType.AXP), promised.Keys);
            // Noted anew for each stage, as the first victory has already changed the holdings.
            var before = Victories.Holdings();

            await player.Tap(LocaProvider.Localize("fight"));
            await player.FightsAutomatically();
            await player.SeesTheVictoryKeep(promised, before, $"{code}-victory");
            Assert.Equal(isVip, player.CanSee(Says("bonus_included")));
            // Leads back to the map, where the next round taps its stage.
            await player.LeavesResults();
        }
    }

    [Journey]
    public async Task A_win_that_brings_a_new_rank_celebrates_it_after_the_victory(Player player)
    {
        await player.ArrivesInVillage(visit =>
        {
            visit.GrantHeroes(level: 10);
            var thirdRank = visit.Data.Adventurerank(2)!.Value;
            // Leaves the account one point short of the rank. If it needs 500 and the wallet holds
            // 20, 479 are added, making 499, and the first point from the win brings the rank.
            visit.Wallet.Add(ResType.AXP, thirdRank.RequiredXp - visit.Wallet[ResType.AXP] - 1);
        });
        await player.StartsStage(FirstStage);
        await player.FightsAutomatically();
        await player.ListensUntil(() => player.CanSee(The<FightWinScreen>()));
        await player.Waits(8);
        // The order matters: Continue on the victory opens the celebration, and a second Continue
        // there leads out to the hub.
        await player.Tap("Continue");
        await player.Sees<AdventureRankLevelUpScreen>();
        await player.Tap("Continue");
        await player.WaitsUntil(() => SceneManager.CurrentType == SceneType.Hub);
    }

    [Journey]
    public async Task Beating_the_boss_leads_on_to_the_next_area(Player player)
    {
        await player.ArrivesInVillage(visit =>
        {
            visit.GrantHeroes(level: 30, UnitType.Robyn, UnitType.Monika);
            // A rank that opens a building would lead to the village instead.
            visit.Wallet.Add(ResType.AXP, 5000);
            visit.KnowsAreas(Area.Maerwynn);
            // Range takes a start and a count: from 4, seven stages, so 4 to 10 are won and the
            // boss, 11, is the next to fight.
            visit.WinStages(1, Enumerable.Range(FirstStage, Boss - FirstStage));
        });
        await player.TravelsTo(Area.Maerwynn);
        await player.Tap(Stage(Boss));
        await player.Tap(LocaProvider.Localize("fight"));
        await player.FightsAutomatically();
        // A boss's chest comes before the victory, so the journey waits for it first and then taps
        // on until the victory opens.
        await player.ListensUntil(() => player.CanSee(The<ChestScreen>()));
        await player.Sees<ChestScreen>(picture: "chest");
        await player.TapsOnTo(ScreenType.FightWin);
        await player.Waits(8);
        await player.Picture("victory");
        await player.LeavesResults();

        await player.ReachesMap(Area.Blackwood);
        // The boss's number plus one, 12, must be the current stage on the map of the new area.
        await player.Sees<AreaStageButton>(
            button => button is { ServerID: Boss + 1, IsCurrent: true },
            picture: "blackwood"
        );
    }

    [Journey]
    public async Task Only_a_won_difficulty_can_be_skipped_and_it_pays_without_a_fight(Player player)
    {
        await player.ArrivesInVillage(visit =>
        {
            visit.KnowsAreas(Area.Maerwynn);
            visit.WinStages(1, [FirstStage]);
            // Exactly the price of one skip, so that the balance of 0 afterwards proves that it
            // was charged once and in full.
            visit.Wallet.Add(ResType.GoldenHourglass, StagePreFightPanel.SkipCosts);
        });
        await player.TravelsTo(Area.Maerwynn);
        // With only stage 4 won, 5 is the next to play and 6 is still out of reach.
        await player.Tap(Stage(FirstStage + 2));
        await player.Sees("Not reached yet", picture: "locked");
        await player.Tap(Named("Close"));

        await player.Tap(Stage(FirstStage));
        var skip = await player.Sees<TamselButton>(button => button.Text?.Text == "Skip");
        // The card opens on a difficulty not yet won, where skipping is barred. The same button is
        // tapped below, after the step to the easier one.
        Assert.False(skip.Interactable);
        await player.Tap(Named("Easier"));
        var gold = Model.Inventory.GetResource(ResType.VC);
        await player.Tap(skip);
        await player.Sees<FightWinScreen>();
        Assert.Equal(0, Model.Inventory.GetResource(ResType.GoldenHourglass));
        Assert.True(Model.Inventory.GetResource(ResType.VC) > gold);
        await player.Tap("Repeat");
        await player.Sees<PreFightScreen>();
        // A skip never leaves the hub, and neither does Repeat: it opens the card again without
        // loading a fight.
        Assert.Equal(SceneType.Hub, SceneManager.CurrentType);
    }

    [Journey]
    public async Task A_lost_stage_can_be_tried_again_or_given_up(Player player)
    {
        await player.ArrivesInVillage(visit =>
        {
            visit.KnowsAreas(Area.Maerwynn);
            // All stages before the boss are won so that it can be entered, but no strong heroes
            // are granted as in the journey that beats it. The fight is meant to be lost.
            visit.WinStages(1, Enumerable.Range(FirstStage, Boss - FirstStage));
        });
        await player.TravelsTo(Area.Maerwynn);
        await player.Tap(Stage(Boss));
        await Loses(then: "Try again");
        // Trying again opens the card of the same stage, from which the second defeat starts.
        await player.Sees<PreFightScreen>(screen => screen.Properties.StageServerID == Boss);
        await Loses(then: "Give up");
        await player.ReachesMap(Area.Maerwynn);
        Assert.Equal(0, Model.WorldMapModel.GetStageStars(Boss));

        // Needs an open stage card. It waits until the fight runs before turning to automatic
        // play, then taps the button of the given text on the defeat.
        async Task Loses(string then)
        {
            await player.Tap(LocaProvider.Localize("fight"));
            await player.WaitsUntil(() => FightScene.IsRunning);
            await player.FightsAutomatically();
            await player.Tap(then);
        }
    }

    [Journey]
    public async Task An_open_stage_screen_that_is_handed_another_stage_shows_that_one(Player player)
    {
        await player.ArrivesInVillage();
        // The screen is opened for stage 4 and then, without being closed, for the boss. The text
        // of the second can only appear if the open screen takes up its new properties.
        foreach (var (stage, text) in new[] { (FirstStage, "Change team"), (Boss, "Not reached yet") })
        {
            var place = Model.StaticData.GetAreaType(stage);
            ScreenType.PreFight.Open(
                new PreFightScreenProps(FightType.CampaignStage, DifficultyLevel.Easy, place, stage)
            );
            await player.Sees(text);
        }
    }

    /// <summary>
    /// A first stage's card lists more rewards than its row holds: every cell that the row's edge cuts has an arrow at
    /// that edge, which pages on until the last cell stands whole, and back until the first does.
    /// </summary>
    [JourneyInEveryLanguage]
    public async Task A_stage_cards_rewards_end_whole_or_show_that_the_row_goes_on(Player player)
    {
        await player.ArrivesInVillage();
        var place = Model.StaticData.GetAreaType(FirstStage);
        ScreenType.PreFight.Open(
            new PreFightScreenProps(FightType.CampaignStage, DifficultyLevel.Easy, place, FirstStage)
        );
        var row = (await player.Sees<PreFightScreen>()).GetComponentInChildren<PreFightRewardSpawner>()!;
        foreach (var (width, height) in Touring.Sizes)
        {
            await player.Resizes(width, height);
            await player.Waits(1);
            await player.Picture($"rewards-{width}x{height}");
            // Pages to the end first and then back, so each window size leaves the row at its
            // start. Where all rewards fit there is no arrow, the inner loop does not run, and
            // only the check after it counts.
            foreach (var (arrow, end) in ((string, string)[])[("LaterRewards", "last"), ("EarlierRewards", "first")])
            {
                for (var pages = 0; player.CanSee(Named(arrow)); pages++)
                {
                    RewardRows.CutOnlyWhereAnArrowShows(row);
                    // Ten pages are taken as the limit, so an arrow that never goes away fails the
                    // journey instead of hanging it.
                    Assert.True(pages < 10, $"The arrow {arrow} pages on for ever");
                    await player.Tap(Named(arrow));
                    await player.Waits(0.5f);
                }
                RewardRows.CutOnlyWhereAnArrowShows(row);
                await player.Picture($"rewards-{end}-{width}x{height}");
            }
        }
    }

    [Journey]
    public async Task A_guest_who_heeds_the_reminder_to_save_is_not_left_in_the_fight_scene(Player player)
    {
        await player.ArrivesInVillage(visit => visit.OpenStages(FirstStage));
        await player.StartsStage(FirstStage);
        // Raised directly during the fight with no actions of its own, so the way back to the hub
        // has to come from how the reminder itself handles OK.
        new GPAccountShowSaveReminder(okAction: null, closeAction: null).Execute();
        await player.Tap("OK");
        await player.WaitsUntil(() => SceneManager.CurrentType == SceneType.Hub);
    }

    /// <summary>
    /// Gold, adventure experience, then the experience of each hero owned. Two snapshots are
    /// compared by position, so the heroes must be the same and in the same order both times.
    /// </summary>
    static long[] Earnings() =>
        [
            Model.Inventory.GetResource(ResType.VC),
            Model.Inventory.GetResource(ResType.AXP),
            .. Model.Players.Own.Units.Select(hero => hero.XP),
        ];
}
