/*
 * Checks how the model turns server updates and static rules into progression state: quests,
 * battle passes, boosts, map events, map stages, tutorial rewards, arena ranks and profile frames.
 * A test loads the rules its feature reads with LoadRules, hands over a server message built by
 * Received or Message.Of or sets the state directly, and then asserts on what the feature answers.
 * Model is reached from static helpers as well, so what one step puts in stays for the later steps
 * of the same test. ReceivePass bundles rules and update for the two battle pass tests.
 */
namespace VH.Model.Tests;

public class ProgressionTests : AFeatureTest
{
    [Fact]
    public void The_first_active_quest_is_counted_among_the_quests_that_are_shown()
    {
        // The advert task is left out of the quests that are shown, so it must shift neither the
        // index nor the list checked below.
        var advert = new QuestTaskT { Type = QuestTaskType.WATCH_ADS, TargetValue = 1 };
        // Sets no TargetValue, which makes its bar full, and carries a reward count above the
        // range of a 32-bit integer to prove that the count is not cut on the way.
        var done = new QuestTaskT
        {
            Points = 30,
            IsCollected = true,
            Rewards = Gold(3_000_000_000),
        };
        Model.Quests.AddAllQuestLines(
            Received<QuestUpdate>(
                new QuestUpdateT
                {
                    Quests =
                    [
                        new()
                        {
                            // The open task has index 2 in this list but index 1 once the advert
                            // is gone, and index 1 is what FirstActiveQuestIndex has to give.
                            Category = QuestLineCategory.DAILY,
                            Tasks = [advert, done, new() { TargetValue = 4, Value = 1 }],
                            Rewards = [new() { MedalCount = 30 }],
                        },
                        new() { Category = QuestLineCategory.MAIN, Tasks = [advert, done] },
                    ],
                }
            )
        );

        var daily = Model.Quests.DailyQuestData!;
        Assert.Equal(1, daily.FirstActiveQuestIndex);
        // Two shares for three tasks: the collected one without a target is full, and the open one
        // stands at 1 / 4 = 0.25.
        Assert.Equal([1, 0.25f], daily.Quests.Select(quest => quest.CompletionPercent));
        Assert.Equal(3_000_000_000, daily.Quests[0].Rewards.GetFirstReward().Count);
        // The finished task is already collected and the other is at 1 of 4, so what remains to be
        // fetched is the line's reward at 30 medals, which the 30 points of the finished task
        // reach.
        Assert.True(Model.Quests.ShouldShowQuestBoardCta);
        // The main line holds only the hidden advert and a collected task, and neither counts as
        // active.
        Assert.False(Model.Quests.MainQuestData!.HasActiveQuest);

        // An update without any lines takes the main line away but leaves the daily data as it
        // was.
        Model.Quests.AddAllQuestLines(Received<QuestUpdate>(new QuestUpdateT()));
        Assert.Equal((daily, null), (Model.Quests.DailyQuestData, Model.Quests.MainQuestData));
    }

    [Fact]
    public void A_battle_pass_lane_that_the_server_leaves_out_is_locked()
    {
        // Names lane 1 only, although the rules in ReceivePass give the pass two lanes; tier 10 of
        // lane 1 is already collected.
        ReceivePass(
            new BattlePassLaneT
            {
                LaneId = 1,
                Unlocked = true,
                CollectedRewards = [10],
            }
        );

        var tiers = Model.BattlePasses.GetAllBattlePassesForType("milestone").Single().Tiers;
        // Tiers are grouped by needed progress over both lanes: 10 and 20 occur in each lane and
        // get two slots, 30 occurs in lane 1 alone and gets one.
        Assert.Equal([2, 2, 1], tiers.Select(tier => tier.TierSlots.Count));
        // Progress is 20. Tier 10 is reached, but its lane 1 slot is collected and its lane 2 slot
        // locked; tier 20 is reached with an open slot in lane 1; tier 30 is not reached.
        Assert.Equal([false, true, false], tiers.Select(tier => tier.HasUnclaimedRewards));
        Assert.False(tiers[1].TierSlots[1].IsUnlocked);
        // A progress that equals the needed progress of a tier already counts as reaching it.
        Assert.True(Model.BattlePasses.TryGetMilestoneTierDataForProgress(20, out var reached) && reached == tiers[1]);
    }

    [Fact]
    public void A_battle_pass_with_misaligned_lanes_has_no_tiers()
    {
        // The rules list lane 1 first while the update starts with lane 2, so the two do not line
        // up. The pass itself must still be listed, only without tiers.
        ReceivePass(new BattlePassLaneT { LaneId = 2, Unlocked = true });
        Assert.Empty(Model.BattlePasses.GetAllBattlePassesForType("milestone").Single().Tiers);
    }

    [Fact]
    public void The_running_boost_of_the_highest_priority_wins()
    {
        // The event names its resource by the text "vc"; this row is what leads from that text to
        // ResType.VC.
        LoadRules(new() { Resources = [new() { Id = "vc", Internalid = (int)ResType.VC }] });
        Model.Players.Own.AdventureRank = 9;
        // The boost of 20 ends exactly at Now and is over, and the boost of 30 asks for rank 10
        // while the player has 9. Of the running 5 and 9 the higher priority wins, and the two are
        // not added to 14.
        Model.Events.HandleEvents(
            Message.Of(new EventsT { Events_ = [Boost(5), Boost(9), Boost(20, until: Now), Boost(30, rank: 10)] })
        );

        Assert.Equal(9, Model.Events.GetBoostedResources()[ResType.VC]);

        // Priority and percentage are the same number, so the percentage read back tells which
        // event was chosen.
        static EventT Boost(uint percent, uint until = Now + 1, uint rank = 9) =>
            new()
            {
                Type = EventType.RESOURCE_BOOST,
                Priority = percent,
                ValidFrom = Now,
                ValidTo = until,
                MinRank = rank,
                Parameter =
                [
                    new() { Key = "AffectedResource", Value = "vc" },
                    new() { Key = "bonusPercentage", Value = $"{percent}" },
                ],
            };
    }

    /// <summary>
    /// A target of 0 gives a full bar instead of a division by zero; otherwise the quotient is
    /// clamped, so -1 / 4 becomes 0 and 9 / 4 becomes 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(-1, 4, 0)]
    [InlineData(1, 4, 0.25f)]
    [InlineData(9, 4, 1)]
    public void A_quests_bar_stays_within_bounds_and_is_full_without_a_target(int value, int target, float share) =>
        Assert.Equal(share, new Quest { Value = value, TargetValue = target }.CompletionPercent);

    [Fact]
    public void A_map_event_ends_by_the_clock_of_the_server()
    {
        var update = Received<ActiveMapEventsUpdate>(
            new ActiveMapEventsUpdateT
            {
                Events =
                [
                    new()
                    {
                        // The start lies 50 after Now, yet the event counts as active before the
                        // clock is moved, so the assertions here turn on the end alone.
                        Id = 1,
                        StartTs = Now + 50,
                        EndTs = Now + 100,
                    },
                ],
            }
        );
        Model.MapEvents.LoadEventData(FlatVector.Rows(update.EventsLength, update.Events));
        Assert.True(Model.MapEvents.IsEventActive(1));

        // Moves the model's idea of server time and leaves the test's Clock alone. The new time
        // equals EndTs, which shows that the end itself no longer belongs to the event.
        Model.Server.UpdateTimeDelta(Now + 100);
        Assert.False(Model.MapEvents.IsEventActive(1));
    }

    [Fact]
    public void An_area_opens_into_the_next_once_the_stage_that_leads_there_has_a_star()
    {
        // Asked before this test loads any stages, the question must be answered with false and
        // not with an exception.
        Assert.False(Model.WorldMapModel.IsStageCleared(2));
        // Stage 2 belongs to area 0 but unlocks stage 3 in area 1, which makes it the stage that
        // leads out of the first area.
        LoadRules(
            new()
            {
                Stages = [Stage(1, area: 0, unlocks: 2), Stage(2, area: 0, unlocks: 3), Stage(3, area: 1, unlocks: 4)],
            }
        );
        var coast = Model.WorldMapModel.GetArea(Area.CoralCoast);

        // An entry with 0 stars means that the stage is open but not won, so the way out stays
        // shut.
        coast.UnlockedStages[2] = new MapStage(2, Stars: 0, 0);
        Assert.False(coast.IsStageUnlocked(MapArea.FakeEndStageId));

        coast.UnlockedStages[2] = new MapStage(2, Stars: 1, 0);
        // FakeEndStageId is no stage in the rules; the area answers for it by looking at the stars
        // of the stage that leads onward.
        Assert.True(coast.IsStageUnlocked(MapArea.FakeEndStageId));
        // Stages 1 and 2 give 3 + 3; stage 3 lies in the next area and adds nothing.
        Assert.Equal(6, coast.StarsTotal);
        // Stage 1 has no entry in UnlockedStages, so it is not taken as cleared just because stage
        // 2 is.
        Assert.Equal([2], Model.WorldMapModel.GetAllClearedStages());

        static StaticStageT Stage(int id, int area, int unlocks) =>
            new()
            {
                Id = id,
                Area = area,
                Type = StageType.STAGE,
                Sterne = 3,
                Unlocks = [unlocks],
            };
    }

    /// <summary>A talk stage keeps the star of having opened, which its button does not show and the area does not count.</summary>
    [Fact]
    public void An_area_counts_the_stars_that_its_buttons_show()
    {
        LoadRules(
            new()
            {
                Stages =
                [
                    new()
                    {
                        Id = 4,
                        Area = 1,
                        Type = StageType.STAGE,
                        Sterne = 3,
                    },
                    new()
                    {
                        Id = 5,
                        Area = 1,
                        Type = StageType.DUNGEON,
                        Sterne = 3,
                    },
                    new()
                    {
                        Id = 101,
                        Area = 1,
                        Type = StageType.DIALOG,
                        Sterne = 1,
                    },
                ],
            }
        );
        var area = Model.WorldMapModel.GetArea(Area.Maerwynn);
        foreach (var (id, stars) in new[] { (4, 2), (5, 0), (101, 1) })
            area.UnlockedStages[id] = new MapStage(id, stars, 0);

        Assert.Equal([2, 0, 0], new[] { 4, 5, 101 }.Select(area.GetStarsShown));
        // Collected are 2 + 0 of 3 + 3. With the talk stage included the pair would be 3 of 7.
        Assert.Equal((2, 6), (area.GetStarsCollected(), area.StarsTotal));
        // The stored star remains readable through GetStageStars, so code that needs to know
        // whether the talk was opened must ask here and not GetStarsShown.
        Assert.Equal(1, area.GetStageStars(101));
    }

    [Fact]
    public void A_tutorial_win_reports_its_resources_and_leaves_the_holdings_to_the_server()
    {
        // The second entry sets no Type, and the Single below requires that it does not turn up in
        // the item list.
        List<StaticRewardT> rewards =
        [
            new()
            {
                Type = StaticRewardType.RESOURCE,
                Itemid = (int)ResType.VC,
                Count = 50,
            },
            new() { Itemid = 2, Count = 1 },
        ];
        // Both stages point to the same pool, so the empty result for stage 4 comes from the stage
        // number and not from missing rewards.
        LoadRules(
            new()
            {
                Stages =
                [
                    new() { Id = 1, FirstCompletionEasy = "first" },
                    new() { Id = 4, FirstCompletionEasy = "first" },
                ],
                Rewardpools = [new() { Id = "first", Rewards = rewards }],
            }
        );

        Assert.Equal(50, TutorialDataUtils.TryGetReceivedRewards(1).ToItemList().Single().Count);
        Assert.Empty(TutorialDataUtils.TryGetReceivedRewards(4).ToItemList());
        // Reading the rewards must not book them; adding them here would count them twice once the
        // server sends its own holdings.
        Assert.Equal(0, Model.Inventory.GetResource(ResType.VC));
    }

    /// <summary>
    /// Progress is the whole medal count over the need of the next rank: 150 / 200 = 0.75, not the
    /// 0.5 that counting from rank 1 at 100 would give. Past the last rank there is no next need,
    /// so it is 0 and the bar is full.
    /// </summary>
    [Theory]
    [InlineData(50, 0, 100, 0.5f)]
    [InlineData(150, 1, 200, 0.75f)]
    [InlineData(900, 2, 0, 1)]
    public void Arena_progress_counts_all_medals_against_the_next_rank(uint medals, int rank, int next, float progress)
    {
        LoadRules(
            new() { ArenaRanks = [new() { Rank = 1, MedalsNeeded = 100 }, new() { Rank = 2, MedalsNeeded = 200 }] }
        );
        Model.Arena.CurrentMedals = medals;

        Model.Arena.GetRankProgressData(out var actualRank, out _, out var actualNext, out var actualProgress);

        Assert.Equal((rank, next, progress), (actualRank, actualNext, actualProgress));
    }

    /// <summary>
    /// With 4 grades the next id is held at 1103, even when 1104 is unlocked. 1150 lies outside the
    /// block of 1100, so both answers fall back to the base id. With only the base unlocked, the
    /// next id is the base as well.
    /// </summary>
    [Theory]
    [InlineData(1100, 1100, 1100)]
    [InlineData(1101, 1101, 1102)]
    [InlineData(1104, 1104, 1103)]
    [InlineData(1150, 1100, 1100)]
    public void A_graded_frame_looks_within_its_own_block(int unlocked, int highest, int next)
    {
        Model.PlayerProfile.LoadOptions([], [new(unlocked, ProfileOptionType.FRAME)], []);
        var frame = new AvatarFrameItem(1100);

        Assert.Equal(
            (highest, next),
            (
                Model.PlayerProfile.GetHighestUnlockIdForAvatarFrame(frame),
                Model.PlayerProfile.GetNextUnlockIdForAvatarFrame(frame, 4)
            )
        );
    }

    /// <summary>
    /// Loads a pass with two lanes of different length and then sends progress 20 with the given
    /// lane as the only one. The rules must come first, because the update holds just ids and
    /// progress and takes its tiers from them.
    /// </summary>
    static void ReceivePass(BattlePassLaneT lane)
    {
        LoadRules(
            new()
            {
                BattlePasses =
                [
                    new()
                    {
                        PassId = 1,
                        PassType = "milestone",
                        Lanes = [Lane(1, 10, 20, 30), Lane(2, 10, 20)],
                    },
                ],
            }
        );
        // Pass 9 has no rules and must be dropped without disturbing pass 1, which follows it in
        // the same update.
        Model.BattlePasses.HandleBattlePassUpdate(
            Message.Of(
                new BattlePassUpdateT
                {
                    Passes =
                    [
                        new() { PassId = 9 },
                        new()
                        {
                            PassId = 1,
                            CurrentProgress = 20,
                            Lanes = [lane],
                        },
                    ],
                }
            )
        );

        static StaticBattlePassLaneT Lane(uint id, params uint[] tiers) =>
            new()
            {
                LaneId = id,
                Tiers =
                [
                    .. tiers.Select(needed => new StaticBattlePassLaneTierT
                    {
                        NeededProgress = needed,
                        Rewards = Gold(1),
                    }),
                ],
            };
    }
}
