/*
 * Checks the parts of the model that deal with buying and claiming: refresh timers, store
 * packages, started payments, package order, video rewards and chests. Time is moved by
 * Clock.Advance and never by waiting, and Model.ResetModel plays the end of a session, which
 * separates state that must vanish from state kept in Preferences. Changes to a model reach its
 * listeners only when HandleDirtyModels runs.
 */
namespace VH.Model.Tests;

public class ShopTests : AFeatureTest
{
    [Fact]
    public void Refresh_timers_run_out_after_their_second_and_die_with_the_session()
    {
        // A timer of 0 means that none is set. Read as a point in time it would be long past and
        // expire at once.
        Model.Inventory.SetRefreshTimer((int)ResType.Key, 0);
        Model.Inventory.SetRefreshTimer((int)ResType.Energy, Now);
        Model.Gacha.SetNextRefreshAt(Now);
        // A timer set to Now still holds within that second and is expired when the full second
        // has gone by.
        Clock.Advance(0.5);
        Assert.False(Model.Inventory.IsAnyRefreshTimerExpired());

        Clock.Advance(0.5);
        Assert.True(Model.Inventory.IsAnyRefreshTimerExpired() && Model.Gacha.IsAnyRefreshTimerExpired());

        Model.ResetModel();
        Assert.False(Model.Inventory.IsAnyRefreshTimerExpired() || Model.Gacha.IsAnyRefreshTimerExpired());
    }

    [Fact]
    public void Store_products_become_packages_when_an_article_with_content_has_their_sku()
    {
        // Both articles share one sku, but "hollow" has no content and is passed over. "pile" is
        // listed in two categories, and the later one, "new", is the one its package gets.
        Model.Payment.Catalog = Received<ShopCatalogue>(
            new ShopCatalogueT
            {
                Articles =
                [
                    new() { Identifier = "hollow", Sku = "gems" },
                    new()
                    {
                        Identifier = "pile",
                        Sku = "gems",
                        Content = Gold(1),
                    },
                ],
                Categories =
                [
                    new() { Identifier = "old", Articles = ["pile"] },
                    new() { Identifier = "new", Articles = ["pile"] },
                ],
            }
        );

        // A null product is skipped, "GEMS" finds "gems" regardless of case, and a sku without an
        // article yields no package.
        Model.Payment.ParseMobilePackages([null, new("a", "GEMS", "4.99", "EUR"), new("b", "unknown", "1", "EUR")]);

        Assert.True(Model.Payment.TryGetPaymentInfos("EUR", out var infos));
        var package = infos.Single().GetPackages().Single();
        Assert.Equal(("pile", 4.99m, "new"), (package.CheckoutID, package.Price, package.Category));
    }

    [Fact]
    public void A_started_purchase_blocks_its_package_for_five_minutes_across_sessions()
    {
        Model.Payment.AddRecentlyInitiatedPayment(2, 10, "pile");
        // The payment must outlive the reset, since a purchase may still be pending when the game
        // is started again.
        Model.ResetModel();
        // The limit is inclusive: after 300 seconds the package is still blocked, after 301 it is
        // free.
        Clock.Advance(300);
        Assert.True(Model.Payment.WasPaymentInitiatedRecently(2, 10, "pile"));
        Assert.False(Model.Payment.WasPaymentInitiatedRecently(2, 11, "pile"));

        Clock.Advance(1);
        Assert.False(Model.Payment.WasPaymentInitiatedRecently(2, 10, "pile"));

        // Leaves cut-off JSON in the stored payments; the reset that reads them has to carry on
        // without throwing.
        Preferences.SetString(Payment.InitiatedPaymentsPrefKey, "[{");
        Assert.Null(Record.Exception(Model.ResetModel));
    }

    [Fact]
    public void Packages_sort_by_size_and_then_by_order()
    {
        List<PaymentPackage> packages =
        [
            Offer(2, PaymentPackageSize.Small),
            Offer(1, PaymentPackageSize.Small),
            Offer(3, PaymentPackageSize.Large),
        ];
        packages.Sort();

        // Large goes before Small, and within Small the lower order goes first, so the ids come
        // out as 3, 1, 2.
        Assert.Equal([3, 1, 2], packages.Select(package => package.SortOrder));
        Assert.Equal((SpecialCost.FREE, 0), (packages[0].SpecialCost, packages[0].LimitBought));

        static PaymentPackage Offer(int id, PaymentPackageSize size) =>
            new(new TraderOffer(id, [], 1, 2, 0, ResType.VC, SpecialCost.NONE, false)) { Size = size };
    }

    [Fact]
    public void Video_confirmations_end_the_wait_and_are_taken_oldest_first()
    {
        var ads = Model.AdMonetization;
        var changes = 0;
        ads.Register(Count);
        ads.LastStartedVideoFeatureId = VideoFeatureId.QUEST;
        ads.SetLastStartedVideoFeatureWaiting(true);

        ads.HandleVideoConfirm(Message.Of(new VideoConfirmT { FeatureId = VideoFeatureId.QUEST, Rewards = Gold(1) }));
        ads.HandleVideoConfirm(Message.Of(new VideoConfirmT { FeatureId = VideoFeatureId.QUEST }));
        // Resetting another feature must leave the two confirmations queued for QUEST untouched.
        ads.ResetVideoConfirm(VideoFeatureId.SHOP_CHEST);
        // Several changes since the registration are gathered into one call of Count, hence the 1
        // below.
        Model.HandleDirtyModels();
        ads.Unregister(Count);

        Assert.Equal((1, false), (changes, ads.IsWaitingForRewards(VideoFeatureId.QUEST)));
        Assert.True(ads.TryHandleRewards(VideoFeatureId.QUEST, out var first) && first.GetRewardCount() == 1);
        // A confirmation without rewards is still handed out once, with a count of 0; only an
        // empty queue gives false.
        Assert.True(ads.TryHandleRewards(VideoFeatureId.QUEST, out var second) && second.GetRewardCount() == 0);
        Assert.False(ads.TryHandleRewards(VideoFeatureId.QUEST, out _));

        void Count() => changes++;
    }

    [Fact]
    public void The_copy_of_a_video_chest_leaves_the_queue()
    {
        foreach (var gold in new[] { 1, 2, 3, 2 })
            Model.Chest.Chests.Enqueue(ChestOf(gold));

        // The argument is a new object, so chests are compared by content. Both chests with 2 go,
        // and the others keep their order.
        Model.Chest.StripDuplicates(ChestOf(2));

        Assert.Equal([1, 3], Model.Chest.Chests.Select(chest => chest.GetResourceCount(ResType.VC)));

        static ChestData ChestOf(long gold) => new([new(ResType.VC, gold)], [], ChestType.AdChest);
    }
}
