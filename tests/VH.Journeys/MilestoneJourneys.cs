/*
 * Plays the milestone pass through the game's screens and checks the model behind them. The AXP
 * put in the wallet on arrival decides the adventure rank, and the rank decides which tiers of the
 * pass count as reached. Taps and sightings go through the player, while Pass and Model read the
 * running game directly. What a tap changes is therefore mostly waited for in the model before the
 * journey goes on. The journeys cover the free and the bought lane, the way from a fight to the
 * pass, a jump over several ranks, and the last rank.
 */
namespace VH.Journeys;

public class MilestoneJourneys
{
    /// <summary>
    /// An amount of experience, not a rank: a player at 239 is still below rank four, and 240
    /// reaches it.
    /// </summary>
    const int RankFour = 240;

    static GameModel Model => GameModel.Instance;

    /// <summary>
    /// Looked up anew at each read, so a condition that is polled sees the pass as it is at that
    /// moment. The index needs at least one pass of this type to exist.
    /// </summary>
    static BattlePassData Pass => Model.BattlePasses.GetAllBattlePassesForType(BattlePassModel.MilestonePassType)[0];

    /// <summary>
    /// Slot 0 of a tier is the free lane and slot 1 the bought one. One free reward is taken by
    /// hand first, so that the purchase and Collect all still have something left to pay.
    /// </summary>
    [Journey]
    public async Task At_rank_four_the_free_lane_pays_and_the_bought_lane_waits_for_its_pass(Player player)
    {
        await player.ArrivesInVillage(visit => visit.Wallet.Add(ResType.AXP, RankFour));
        ShopJourneys.SavesAccount();
        await player.Tap(Named("Milestones"));
        await player.Sees<MilestoneRewardScreen>();
        await player.Waits(1);
        await player.Picture("pass");
        Assert.True(player.CanSee(Named("Unlock premium")));
        // Collecting is the thing to do next; the pass is another choice, in another colour than a second call to act.
        Assert.Equal(1, ShopJourneys.GreenButtons);
        Assert.Equal(
            Theme.SpriteOf(ToneArt.Of(Tone.Other).Wide),
            Named("Unlock premium").Visible.Single().GetComponent<Image>()!.Sprite
        );

        // Slots without a sprite or on a hidden object are passed over, so the tap lands on a slot
        // that shows an item.
        await player.Tap(The<ItemSlot>(slot => slot.ItemSprite is not null && slot.Object.ActiveInHierarchy));
        await player.Sees<RewardScreen>(picture: "free-tier");
        await player.TapAt(0, -800);
        await player.SeesNo<RewardScreen>();
        // Exactly one free slot may be taken here: a tap on a single item must not collect the
        // other tiers reached.
        await player.WaitsUntil(() => Pass.Tiers.Count(tier => tier.TierSlots[0].IsCollected) == 1);
        Assert.DoesNotContain(Pass.Tiers, tier => tier.TierSlots[1].IsCollected);

        await player.Tap(Named("Unlock premium"));
        await player.Sees<MilestoneRewardPackagePreviewPanel>(picture: "preview");
        await player.Resizes(1920, 1080);
        await player.Picture("preview-wide");
        await player.Resizes(540, 960);
        // The store takes no purchase in the first seconds after the start.
        await player.Waits(3);
        await player.Tap(Named("Buy pass"));
        await player.Tap("Buy for Free");
        await player.Sees("Thank You!", picture: "bought");
        await player.Tap("OK");
        // The thanks on the screen do not prove that the model has unlocked the pass, so this is
        // waited for before the screen is left and opened again.
        await player.WaitsUntil(() => !Pass.IsLocked);
        await player.Tap(Named("Back"));
        await player.Tap(Named("Milestones"));
        await player.Sees<MilestoneRewardScreen>();
        await player.Waits(1);
        Assert.False(player.CanSee(Named("Unlock premium")));

        await player.Tap(Named("Collect all"));
        await player.Sees<RewardScreen>(picture: "all");
        await player.TapAt(0, -800);
        await player.WaitsUntil(() => !Pass.IsLocked && !Pass.HasUnclaimedRewards);
        await player.Picture("after");
    }

    /// <summary>A won stage's new rank shows its free reward as reached, and says where it is collected.</summary>
    [Journey]
    public async Task A_rank_reached_in_a_fight_says_where_its_reward_waits_and_leads_there(Player player)
    {
        const int firstStage = 4;
        await player.ArrivesInVillage(visit =>
        {
            visit.GrantHeroes(level: 10);
            visit.OpenStages(firstStage);
            // Takes off what the wallet already holds to land one point short. With 40 in it, 240
            // - 40 - 1 adds 199 and makes 239, so the experience of one won stage crosses into
            // rank four.
            visit.Wallet.Add(ResType.AXP, RankFour - visit.Wallet[ResType.AXP] - 1);
        });
        await player.StartsStage(firstStage);
        await player.FightsAutomatically();
        await player.ListensUntil(() => player.CanSee(The<FightWinScreen>()));
        await player.Waits(8);
        await player.Tap("Continue");
        await player.Sees<AdventureRankLevelUpScreen>();
        await player.Sees("Continue");
        await player.Waits(0.5f);
        await player.Sees(LocaProvider.Localize("rank_up_milestone_collect"), picture: "1-rank-four");
        // A tier's needed progress is the rank that opens it. Single also fails if no tier, or
        // more than one, asks for rank 4.
        var free = Pass.Tiers.Single(tier => tier.NeededProgress == 4).TierSlots[0];
        Assert.True(free is { IsReached: true, IsCollected: false });

        await player.Tap(Named("Collect in Milestones"));
        await player.Sees<MilestoneRewardScreen>();
        await player.Waits(1);
        await player.Picture("2-waiting");
        // Read before the tap, because the check at the end compares against it and asks only for
        // a gain, not for an exact amount.
        var before = Model.Inventory.GetResource(free.Rewards[0].ResourceType);
        // The row is found by a text that is exactly "4", so a row that only contains the digit,
        // such as "14", does not match.
        var row = The<MilestoneRewardListItem>(item =>
            item.Object.GetComponentsInChildren<TamselText>().Any(text => text.Text == "4")
        )
            .Visible.Single();
        await player.Tap(row.GetComponentsInChildren<ItemSlot>().First(slot => slot.ItemSprite is not null));
        await player.Sees<RewardScreen>();
        // The length comes from the card itself, so a change of it there holds for this tap too.
        await player.Waits(RewardScreen.SeenBeforeTaps);
        await player.TapAt(0, -800);
        await player.SeesNo<RewardScreen>();
        // Finds the tier again instead of asking the slot held above, so the wait does not depend
        // on the model keeping the same object.
        await player.WaitsUntil(() => Pass.Tiers.Single(tier => tier.NeededProgress == 4).TierSlots[0].IsCollected);
        Assert.True(Model.Inventory.GetResource(free.Rewards[0].ResourceType) > before);

        // Back from the pass goes on from the rank, as its Continue would.
        await player.Tap(Named("Back"));
        await player.SeesNo<MilestoneRewardScreen>();
        await player.SeesNo<AdventureRankLevelUpScreen>();
        await player.WaitsUntil(() => SceneManager.CurrentType == SceneType.Hub);
    }

    /// <summary>The cheats jump several ranks at once, as the developer world's players do.</summary>
    [Journey]
    public async Task A_jump_of_ranks_names_all_it_opens_and_collect_all_shows_all_it_paid(Player player)
    {
        const int jumpedTo = 9;
        await player.ArrivesInVillage(visit => visit.Wallet.Add(ResType.AXP, RankFour));
        ShopJourneys.SavesAccount();
        await player.HoldsKey(DebugView.HoldKey, seconds: 2.2f);
        await player.TapsControl("Cheats");
        var cheats = await player.Sees<CheatScreen>();
        var row = cheats.Rows["Set Adventure Rank"];
        await player.Fill(row.Parameters[0].ValueField, $"{jumpedTo}");
        await player.Tap(row.SendButton);
        await player.Sees<AdventureRankLevelUpScreen>();
        await player.Sees("Continue");
        await player.Waits(1);
        await player.Picture("1-ranks");
        // The second argument is a count, not an end: from 5, 9 - 4 = 5 ranks give 5, 6, 7, 8 and
        // 9. The start is the rank after the one that the arrival grants, so it must move together
        // with RankFour.
        var opened = Enumerable
            .Range(5, jumpedTo - 4)
            .SelectMany(rank => Model.StaticData.GetAllUnlocksForAdventureRank(rank))
            .ToList();
        // The check below would pass on an empty list, and one unlock alone would not show that
        // several are named.
        Assert.True(opened.Count > 1);
        Assert.All(opened, feature => Assert.True(player.CanSee(feature.Localize()), $"{feature} is not named"));
        await player.Tap("Continue");
        await player.Tap(Named("Close").In(cheats));
        await player.SeesNo<CheatScreen>();

        await player.Tap(Named("Milestones"));
        await player.Sees<MilestoneRewardScreen>();
        await player.Waits(1);
        // Holds the balance of every resource type before the payment, so a gain in a type that
        // the card leaves out is noticed as well.
        var before = Enum.GetValues<ResType>().ToDictionary(type => type, Model.Inventory.GetResource);
        await player.Tap(Named("Collect all"));
        var card = await player.Sees<RewardScreen>();
        await player.WaitsUntil(() => !Pass.HasUnclaimedRewards);
        await player.Waits(1);
        await player.Picture("2-collected");
        // Adds up entries of one type, as the inventory does: 100 and 50 of a resource count as
        // 150. Rewards that are not resources are left out, since the balances cannot show them.
        var shown = card
            .Properties.Rewards.OfType<ResourceItem>()
            .GroupBy(item => item.ResourceType)
            .ToDictionary(alike => alike.Key, alike => alike.Sum(item => item.Count));
        var paid = before
            .Select(entry => (Type: entry.Key, Gain: Model.Inventory.GetResource(entry.Key) - entry.Value))
            .Where(entry => entry.Gain > 0)
            .ToDictionary(entry => entry.Type, entry => entry.Gain);
        // Both sides are sorted by type, because a dictionary promises no order and the comparison
        // goes pair by pair.
        Assert.Equal(paid.OrderBy(entry => entry.Key), shown.OrderBy(entry => entry.Key));
    }

    [Journey]
    public async Task Collect_all_at_the_last_rank_shows_every_line_of_rewards_where_the_window_has_room(Player player)
    {
        await player.ArrivesInVillage(visit =>
        {
            // The table counts from 0, so its last row is at length - 1. Only the difference to
            // the wallet is added, which brings the total exactly to that row's experience.
            var last = visit.Data.Adventurerank(visit.Data.AdventurerankLength - 1)!.Value.RequiredXp;
            visit.Wallet.Add(ResType.AXP, last - visit.Wallet[ResType.AXP]);
        });
        await player.Resizes(1080, 1920);
        await player.Tap(Named("Milestones"));
        await player.Sees<MilestoneRewardScreen>();
        await player.Waits(1);
        await player.Tap(Named("Collect all"));
        var card = await player.Sees<RewardScreen>();
        await player.Waits(1);
        await player.Picture("collected");

        // Four lines have room in a window of 9 by 16, and show whole, with nothing to scroll.
        var scroll = card.Object.GetComponentInChildren<ScrollView>()!;
        var cells = scroll.Content.Children.Where(cell => cell.ActiveSelf).ToList();
        // With four cells to a line, 13 is the fewest that begin a fourth line (3 x 4 + 1) and 16
        // fill it. Outside this range the journey would not test four lines.
        Assert.InRange(cells.Count, 13, 16);
        Assert.False(scroll.Enabled);
        var view = scroll.Viewport.WorldRect;
        // Heights grow upwards, and one unit of rounding is allowed: with the view's bottom at
        // 100, a cell that ends at 99.5 passes and one at 98 fails.
        Assert.All(cells, cell =>
            Assert.True(
                cell.WorldRect is var rect && rect.Bottom >= view.Bottom - 1 && rect.Top <= view.Top + 1,
                $"a cell at {cell.WorldRect} is cut off by the card's view at {view}"
            )
        );
    }

    [Journey]
    public async Task At_the_last_rank_the_count_is_all_the_experience_and_none_towards_a_rank_not_there(Player player)
    {
        // What the rank cheat gives for the last rank: exactly the experience that reaches it.
        await player.ArrivesInVillage(visit =>
        {
            var last = visit.Data.Adventurerank(visit.Data.AdventurerankLength - 1)!.Value.RequiredXp;
            visit.Wallet.Add(ResType.AXP, last - visit.Wallet[ResType.AXP]);
        });
        var own = Model.Players.Own;
        // Ranks count from 1, so the last one equals the length of the table: 50 rows would make
        // it rank 50. With no rank after it, the experience for the next is 0.
        Assert.Equal((Model.StaticData.Data.AdventurerankLength, 0), (own.AdventureRank, own.AdventureRankXpNext));
        var all = Model.Inventory.GetResource(ResType.AXP).Abbreviate();

        await player.Tap(Named("Milestones"));
        await player.Sees<MilestoneRewardScreen>();
        // The count beside the rank is experience, and is named so: read as a rank it would say "12.27K".
        await player.Sees("Adventure XP");
        Assert.DoesNotContain("Adventure rank", player.Reads(The<MilestoneRewardScreen>()));
        await player.Waits(1);
        await player.Picture("last-rank");
        Assert.Contains(all, player.Reads(The<MilestoneRewardScreen>()));
        Assert.DoesNotContain(player.Reads(), text => text.Contains("/-"));
    }
}
