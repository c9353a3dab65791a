/*
 * Drives the running game through a Player and checks how its reward, chest, rank-up,
 * missing-price, announcement and rating screens behave. Each journey launches the game first,
 * then shapes the shared GameModel singleton, opens a screen with props of its own, and taps,
 * waits and looks its way through. Where a screen reports its end through a callback, the callback
 * writes to a captured local that the asserts read afterwards. What a screen should find in the
 * model has to be there before the step that shows it.
 */
namespace VH.Journeys;

public class RewardJourneys
{
    const uint SetHelmet = 6011;
    const uint UniqueWeapon = 7001;
    const int SetChest = 1101;

    static GameModel Model => GameModel.Instance;

    [Journey]
    public async Task Rewards_explain_themselves_and_lead_through_every_chest(Player player)
    {
        await player.LaunchesAs(prepare: visit => visit.Wallet.Add(ResType.VC, 5000));
        // Queue order matters: the epic chest with the legendary piece goes in first, so the
        // suspense and legendary pictures below come from it, and the rare one follows.
        Model.Chest.Chests.Enqueue(
            new([new(ResType.VC, 1200)], [Piece(UniqueWeapon, Rarity.RARITY_LEGENDARY)], ChestType.EpicChest)
        );
        Model.Chest.Chests.Enqueue(new([new(ResType.VC, 300)], [], ChestType.RareChest));
        List<IItem> rewards =
        [
            new ChestItem(SetChest, 1),
            Piece(SetHelmet, Rarity.RARITY_EPIC),
            Piece(UniqueWeapon, Rarity.RARITY_LEGENDARY),
            new ResourceItem(ResType.VC, 24_000),
            new ResourceItem(ResType.GachaDraw, 2),
            new SubscriptionItem(1, 30),
            new AvatarItem(3),
            new AvatarFrameItem(2),
            new ProfileBackgroundItem(1),
        ];
        // A counter rather than a flag, so that a callback that runs twice fails the final check
        // for exactly 1.
        var closings = 0;
        ScreenType.Reward.Open(new RewardScreenProps(rewards, onClose: () => closings++));
        var screen = await player.Sees<RewardScreen>(picture: "rewards");

        // Index() pairs each name with its position, so "chest" is slot 0 and "gold" slot 3. The
        // names must stay in the order of the first four rewards above, or the pictures carry the
        // wrong labels.
        foreach (var (index, name) in new[] { "chest", "set", "unique", "gold" }.Index())
        {
            await player.Tap(screen.GetComponentsInChildren<ItemSlot>().ElementAt(index));
            var tooltip = await player.Sees<TooltipScreen>(picture: $"tooltip-{name}");
            await player.Tap(Named("Close").In(tooltip));
            await player.SeesNo<TooltipScreen>();
        }

        // With chests queued, leaving the rewards leads to the chest screen and not yet to
        // onClose.
        await player.TapAt(0, -800);
        await player.Sees<ChestScreen>();
        // The fixed waits catch the animation at chosen moments: closed after 0.3 seconds, opening
        // 0.8 seconds later. A change to the animation's timing shifts what these pictures show.
        await player.Waits(0.3f);
        await player.Picture("closed");
        await player.Waits(0.8f);
        await player.Picture("opening");
        // The 300 is the gold of the rare chest that is still queued, so the expected text is the
        // model's balance without it.
        await player.Sees($"{Model.Inventory.GetResource(ResType.VC) - 300}", picture: "first-card");
        await player.Waits(1);
        await player.TapAt();
        await player.Waits(1.6f);
        await player.Picture("suspense");
        await player.Waits(1.2f);
        await player.Picture("legendary");
        await player.TapAt();
        await player.Waits(1);
        await player.Picture("content");
        Assert.Equal(0, closings);

        // An impatient player gets through the rest by tapping.
        for (var taps = 0; taps < 12 && closings == 0; taps++)
            await player.TapAt(0, -800);
        // The loop above also ends after 12 taps, in which case closings is still 0 and this
        // fails.
        Assert.Equal(1, closings);
        Assert.Empty(Model.Chest.Chests);
        await player.SeesNo<RewardScreen>();
    }

    [Journey]
    public async Task Declining_the_only_chest_on_offer_closes_the_screen(Player player)
    {
        await player.LaunchesAs();
        // Null means that the callback has not run, while an empty list means that it ran with no
        // chest opened. The last assert relies on the difference.
        List<ChestData>? opened = null;
        ScreenType.Chest.Open(
            new ChestScreenProps(false, chests => opened = chests) { VideoAdFeature = VideoFeatureId.SHOP_CHEST }
        );
        await player.Sees("A bonus chest!", picture: "offer");
        Assert.False(player.CanSee("Tap to continue"));
        // This tap must leave the offer standing, since the next step needs its button.
        await player.TapAt();
        await player.Tap("No, thanks");
        await player.SeesNo<ChestScreen>();
        Assert.Equal([], opened);
    }

    [Journey]
    public async Task A_watched_video_opens_its_chest_once_although_the_server_queues_it_too(Player player)
    {
        await player.LaunchesAs();
        List<ChestData>? opened = null;
        ScreenType.Chest.Open(
            new ChestScreenProps(false, chests => opened = chests) { VideoAdFeature = VideoFeatureId.SHOP_CHEST }
        );
        await player.Sees("A bonus chest!");

        // The same 700 gold arrives twice, first as a queued rare chest and then as the rewards of
        // the video's confirmation.
        Model.Chest.Chests.Enqueue(new([new(ResType.VC, 700)], [], ChestType.RareChest));
        RewardlistT gold = new() { Resources = [new() { ResourceId = (int)ResType.VC, Value = 700 }] };
        Model.AdMonetization.HandleVideoConfirm(
            Message.Of(new VideoConfirmT { FeatureId = VideoFeatureId.SHOP_CHEST, Rewards = gold })
        );
        await player.Sees("700", picture: "card");
        for (var taps = 0; taps < 8 && opened is null; taps++)
            await player.TapAt(0, -800);

        // Only the ad chest may be reported; the queued rare one would make two. If 8 taps were
        // not enough, opened is still null and the assert fails.
        Assert.Equal(ChestType.AdChest, Assert.Single(opened!).Type);
    }

    [Journey]
    public async Task Many_rewards_scroll_and_new_duplicates_get_a_card(Player player)
    {
        await player.LaunchesAs();
        var hero = new UnitItem(
            RootTable.Of(
                new StaticRewardT { Type = StaticRewardType.UNIT, Itemid = (int)UnitType.Robyn },
                StaticReward.Pack
            )
        );
        // With 5 duplicates here and 2 in the DuplicateDict below, the card reads 5 - 2 = "+3".
        hero.Unit.Duplicates = 5;
        // Range takes a start and a count, so the amounts run from 101 to 123. Each is unique and
        // can be found by its text, and 123, the last, starts out of sight.
        List<IItem> rewards = [hero, .. Enumerable.Range(101, 23).Select(count => new ResourceItem(ResType.VC, count))];
        ScreenType.Reward.Open(new RewardScreenProps(rewards) { DuplicateDict = new() { [UnitType.Robyn] = 2 } });

        await player.Sees("+3", picture: "many");
        Assert.False(player.CanSee("123"));
        await player.Drag("114", 0, 500);
        await player.Sees("123", picture: "scrolled");
        await player.TapAt(0, -800);
        await player.SeesNo<RewardScreen>();
    }

    [Journey]
    public async Task A_new_rank_is_celebrated_and_reminds_a_guest_to_save(Player player)
    {
        await player.LaunchesAs();
        Model.Players.Own.AdventureRank = 6;
        // The flag is loaded before the passes, and both before the screen opens, which then has
        // to show "Milestone rewards".
        Model.FeatureFlags.LoadFeatureFlags(
            Message.Of(new ActiveFeatureFlagsT { Featureflags = [FeatureFlagType.BATTLE_PASS] })
        );
        Model.BattlePasses.LoadAllBattlePasses();
        var continued = false;
        ScreenType.AdventureRankLevelUp.Open(new AdventureRankLevelUpScreenProps(() => continued = true));
        await player.Sees("Continue", picture: "rank-up");
        Assert.True(player.CanSee("Chapel") && player.CanSee("Milestone rewards"));
        await player.Tap("Continue");
        await player.Sees(Containing("as a guest"));
        // The guest's reminder holds the continuation back; declining it with "Cancel" is what
        // lets it run.
        Assert.False(continued);
        await player.Tap("Cancel");
        Assert.True(continued);
    }

    [Journey]
    public async Task A_price_out_of_reach_shows_what_is_missing_and_where_to_find_it(Player player)
    {
        await player.LaunchesAs(prepare: visit =>
        {
            visit.Character.Settings[ServerSetting.AreaIntroduction] = "1";
            // Covers stages 4 to 7, as the second argument is a count.
            foreach (var stage in Enumerable.Range(4, 4))
                visit.Character.Stages[stage] = new(Stars: 1, Proficiency: 0);
        });
        // A price of 0 lacks nothing, so TryOpen returns false.
        Assert.False(GetResourceScreen.TryOpen(new Costs(ResType.VC, 0)));

        var price = new Costs(ResType.VC, 90_000);
        price.AddRes(ResType.Energy, 500);
        // Costs nothing and so gets no tile: the popup shows two slots, for VC and Energy.
        price.AddRes(ResType.RC, 0);
        Assert.True(GetResourceScreen.TryOpen(price));
        var popup = await player.Sees<GetResourceScreen>(picture: "missing");
        Assert.Equal(2, popup.GetComponentsInChildren<ItemSlot>().Count());
        Assert.Empty(popup.GetComponentsInChildren<TopBarResourceTimer>());
        await player.Sees(Containing("1-4"));
        await player.Tap(Reading("Go").Beside(Containing("1-3")));
        await player.Sees<PreFightScreen>(picture: "stage");
        Assert.True(popup.IsClosed);

        ScreenType.GetResource.Open(new GetResourceScreenProps(Model.Players.Own.Units[0], 3));
        await player.Sees("0/3", picture: "tokens");
        await player.Tap("Go");
        await player.Sees<GachaScreen>();
    }

    /// <summary>What the player has stands over the price on each missing tile, and clear of the picture above it.</summary>
    [JourneyInEveryLanguage]
    public async Task A_missing_price_reads_clear_of_its_picture(Player player)
    {
        await player.LaunchesAs();
        var price = new Costs(ResType.VC, 90_000);
        price.AddRes(ResType.GoldenHourglass, 60);
        Assert.True(GetResourceScreen.TryOpen(price));
        var card = await player.Sees<GetResourceScreen>();
        // The popup is opened once and stays up through all sizes; the wait lets each new layout
        // settle before it is measured.
        foreach (var (width, height) in Touring.Sizes)
        {
            await player.Resizes(width, height);
            await player.Waits(1);
            await player.Picture($"missing-{width}x{height}");
            PriceTiles.ReadClearOfTheirIcons(card.Object);
        }
    }

    [Journey]
    public async Task The_announcement_and_the_rating_prompt_leave_by_themselves(Player player)
    {
        await player.LaunchesAs();
        ScreenType.AnnouncementFloat.Open(new AnnouncementFloatScreenProps());
        var toast = await player.Sees<AnnouncementFloatScreen>(picture: "announcement");
        // Nothing is tapped here, so the toast has to close on its own.
        await player.WaitsUntil(() => toast.IsClosed);

        var followedUp = false;
        ScreenType.RateGame.Open(new RateGameScreenProps(() => followedUp = true));
        await player.Tap(Named("Star 3"));
        await player.Sees("Rate", picture: "rating");
        await player.Tap("Rate");
        await player.WaitsUntil(() => followedUp);
        // Three stars run the callback but leave no rating key in the preferences.
        Assert.False(Preferences.HasKey(VH.Controller.AppRatingController.PrefKey));
    }

    /// <summary>
    /// Pieces share id 0 and the same levels; only type and rarity tell them apart.
    /// </summary>
    static EquipmentItem Piece(uint type, Rarity rarity) => new(0, type, baseLevel: 5, level: 8, upgrade: 0, rarity);
}
