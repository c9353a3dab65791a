namespace VH.Journeys;

public class MilestoneJourneys
{
    const int RankFour = 240;

    static GameModel Model => GameModel.Instance;

    static BattlePassData Pass => Model.BattlePasses.GetAllBattlePassesForType(BattlePassModel.MilestonePassType)[0];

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

        await player.Tap(The<ItemSlot>(slot => slot.ItemSprite is not null && slot.Object.ActiveInHierarchy));
        await player.Sees<RewardScreen>(picture: "free-tier");
        await player.TapAt(0, -800);
        await player.SeesNo<RewardScreen>();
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
