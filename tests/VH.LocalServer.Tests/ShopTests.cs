/*
 * Buys from the traders, pays store orders with receipts and watches reward videos, checking after
 * each step what the character gained or lost. A store purchase takes three steps: Order opens an
 * order and returns its id, Receipt builds what the store would hand over, and Finish sends both
 * to the server. A video needs a start, then a skip, and its reward comes with the next poll.
 * Restocking and new offers are reached by moving Server.Now to the end time that an earlier
 * answer named.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace VH.LocalServer.Tests;

public sealed class ShopTests : AServerTest
{
    const int EnergyForGold = 101;
    const int VideoChest = 502;

    [Fact]
    public void A_trader_sells_at_its_price_from_its_stock_until_it_restocks()
    {
        Ada.Change(visit =>
        {
            visit.Wallet.Add(ResType.VC, 100_000);
            visit.Wallet.Add(ResType.RC, 30);
        });
        // Taken after the grant and before the purchase, so that the differences below are the
        // price and the goods alone.
        var (gold, energy) = (Ada.Character.Resources[ResType.VC], Ada.Character.Resources[ResType.Energy]);

        var shop = Buy(EnergyForGold, amount: 3, cost: 3 * 2_000).Single<ShopUpdate>().UnPack();
        var offer = shop.Shops.Single(listed => listed.Id == (int)ShopType.GoldShop).Items[0];
        // Of a limit of five, three are bought and two are left.
        Assert.Equal((5, 2), (offer.PurchaseLimit, offer.AvailableCount));
        Assert.Equal(gold - 6_000, Ada.Character.Resources[ResType.VC]);
        Assert.Equal(energy + 3 * 30, Ada.Character.Resources[ResType.Energy]);

        // Two are still in stock, but the cost offered is that of one piece. The cost must be the
        // total for the amount, here 4,000.
        Ada.IsRefused(() => Buy(EnergyForGold, amount: 2, cost: 2_000));
        // Here the cost is right and the stock is not: three are asked for and two are left.
        Ada.IsRefused(() => Buy(EnergyForGold, amount: 3, cost: 3 * 2_000));
        // The chest that a video can open also has a price in crystals. Asking for it at 0 is
        // refused, and 30 buys it.
        Ada.IsRefused(() => Buy(VideoChest, amount: 1, cost: 0));
        Buy(VideoChest, amount: 1, cost: 30).Accepted();

        // Moves the clock to the exact second at which the stock ends. The trader must have
        // restocked by then and must name a later end.
        Server.Now = DateTime.UnixEpoch.AddSeconds(shop.Shops[0].EndTs);
        var restocked = Ada.Send(RequestNames.ItemShopFetchAll).Single<ShopUpdate>().UnPack().Shops[0];
        Assert.Equal(5, restocked.Items[0].AvailableCount);
        Assert.True(restocked.EndTs > shop.Shops[0].EndTs);
    }

    [Fact]
    public void The_warmaster_sells_the_arena_s_stock_for_arena_tokens()
    {
        Ada.Change(visit => visit.Wallet.Add(ResType.ArenaToken, 500));
        var arena = Ada.Send(RequestNames.ItemShopFetchAll)
            .Single<ShopUpdate>()
            .UnPack()
            .Shops.Single(listed => listed.Id == (int)ShopType.ArenaShop);
        // Offer and price are read from the listing, so the test holds whatever the arena's stock
        // is.
        var offer = arena.Items[0];
        Assert.All(arena.Items, item => Assert.Equal((int)ResType.ArenaToken, item.PriceResource!.ResourceId));

        Ada.Send(
                RequestNames.ItemShopBuy,
                ("offer_id", offer.OfferId),
                ("costs_resource_id", (int)ResType.ArenaToken),
                ("costs_value", 2 * offer.PriceResource!.Value),
                ("amount", 2)
            )
            .Accepted();
        Assert.Equal(500 - 2 * offer.PriceResource.Value, Ada.Character.Resources[ResType.ArenaToken]);
    }

    [Fact]
    public void The_guild_s_trader_sells_its_stock_for_guild_tokens_to_members_alone()
    {
        // Gold and experience are for founding the guild further down, and the tokens are for the
        // purchase. All are granted before the first attempt, so that it can fail only for want of
        // a guild.
        Ada.Change(visit =>
        {
            visit.Wallet.Add(ResType.VC, 10_000);
            visit.Wallet.Add(ResType.AXP, 200_000);
            visit.Wallet.Add(ResType.GuildToken, 1_000);
        });
        var guild = Ada.Send(RequestNames.ItemShopFetchAll)
            .Single<ShopUpdate>()
            .UnPack()
            .Shops.Single(listed => listed.Id == (int)ShopType.GuildShop);
        Assert.NotEmpty(guild.Items);
        Assert.All(guild.Items, item => Assert.Equal((int)ResType.GuildToken, item.PriceResource!.ResourceId));
        var offer = guild.Items[0];
        (string, object)[] buy =
        [
            ("offer_id", offer.OfferId),
            ("costs_resource_id", (int)ResType.GuildToken),
            ("costs_value", offer.PriceResource!.Value),
            ("amount", 1),
        ];

        Ada.IsRefused(() => Ada.Send(RequestNames.ItemShopBuy, buy));
        Ada.Send(
                RequestNames.GuildCreate,
                [
                    ("name", "Oak"),
                    ("rules", ""),
                    ("language", "en"),
                    ("invite_type", (int)GuildInviteType.OPEN),
                    ("tags[0]", 1),
                    .. Enumerable.Range(0, 6).Select(index => ($"coat_of_arms[{index}]", (object)(index + 1))),
                ]
            )
            .Accepted();
        Ada.Send(RequestNames.ItemShopBuy, buy).Accepted();
        Assert.Equal(1_000 - offer.PriceResource.Value, Ada.Character.Resources[ResType.GuildToken]);
    }

    [Fact]
    public void An_order_is_paid_once_however_often_its_receipt_comes()
    {
        var order = Order("vippass");
        var crystals = Ada.Character.Resources.GetValueOrDefault(ResType.RC);

        var receipt = Receipt("vippass");

        // The first finish pays. The second, with the same order and receipt, is still answered
        // with a FinishOrder, so a client that lost the first answer can close its purchase, but
        // it adds nothing: 300 crystals and one article in all.
        var first = Finish(order, "vippass", receipt);
        Assert.True(first.Tables.OfType<SubscriptionsUpdate>().Single().ActiveSubscriptions(0)!.Value.ActiveUntil > 0);
        Finish(order, "vippass", receipt).Single<FinishOrder>();

        Assert.Equal(crystals + 300, Ada.Character.Resources[ResType.RC]);
        Assert.Equal(1, Ada.Character.Shop.Articles["vippass"]);
    }

    [Fact]
    public void A_receipt_must_be_the_store_s_own_and_name_what_was_ordered()
    {
        var order = Order("rc500");
        // One more character in front of the digest is enough to make it differ from that of the
        // receipt's text.
        var forged = Receipt("rc500").Replace("signature=", "signature=x", StringComparison.Ordinal);

        Ada.IsRefused(() => Finish(order, "rc500", forged));
        // A genuine receipt for another product does not pay the ordered one.
        Ada.IsRefused(() => Finish(order, "rc500", Receipt("rc2500")));
        // Article and receipt agree with each other here, but the order was opened for rc500.
        Ada.IsRefused(() => Finish(order, "rc2500", Receipt("rc2500")));
        Ada.IsRefused(() => Finish("order-of-someone-else", "rc500", Receipt("rc500")));
    }

    [Fact]
    public void A_receipt_pays_one_order_whoever_hands_it_in_again()
    {
        var bea = Server.Adventurer("Bea");
        // The receipt carries a transaction id of its own and no shop order id, so nothing in its
        // text ties it to one order. That it pays only once depends on the server remembering it
        // across orders and characters.
        var receipt = Receipt("rc500");
        Finish(Order("rc500"), "rc500", receipt).Accepted();
        var crystals = Ada.Character.Resources[ResType.RC];

        var second = Order("rc500");
        Assert.Equal(ErrorCode.PAYMENT_ORDER_MISMATCH, Ada.IsRefused(() => Finish(second, "rc500", receipt)));
        // Bea opens an order of her own, so the refusal is due to the used receipt and not to an
        // order that is not hers.
        var theirs = bea.Send(RequestNames.ShopCreateOrder, ("articleId", "rc500")).Single<OrderCreated>().Id!;
        bea.IsRefused(() => Finish(bea, theirs, "rc500", receipt));

        Assert.Equal(crystals, Ada.Character.Resources[ResType.RC]);
        // The refused attempt leaves the order open: a fresh receipt completes it and pays the 500
        // crystals.
        Finish(second, "rc500", Receipt("rc500")).Accepted();
        Assert.Equal(crystals + 500, Ada.Character.Resources[ResType.RC]);
    }

    [Fact]
    public void A_limited_article_is_ordered_no_more_than_its_limit_and_the_pass_opens_its_lane()
    {
        Finish(Order("starter_offer"), "starter_offer", Receipt("starter_offer")).Accepted();
        // One paid purchase reaches the limit, and from then on even opening an order is refused.
        Ada.IsRefused(() => Ada.Send(RequestNames.ShopCreateOrder, ("articleId", "starter_offer")));

        var pass = Finish(Order("milestone1"), "milestone1", Receipt("milestone1")).Single<BattlePassUpdate>();
        Assert.True(Ada.Character.PremiumPass);
        // Lane 1 is the bought one. Its new state must come with the answer to the purchase,
        // without another request.
        Assert.True(pass.Passes(0)!.Value.Lanes(1)!.Value.Unlocked);
    }

    [Fact]
    public void Of_two_orders_for_a_limited_article_made_before_either_was_paid_only_the_first_paid_pays()
    {
        // Both orders can be opened because neither is paid yet. The limit therefore has to be
        // checked again when an order is finished, not only when it is made.
        var (first, second) = (Order("starter_offer"), Order("starter_offer"));
        Finish(first, "starter_offer", Receipt("starter_offer")).Accepted();
        var crystals = Ada.Character.Resources.GetValueOrDefault(ResType.RC);

        var soldOut = ErrorCode.PAYMENT_ARTICLE_NOT_AVAILABLE_FOR_PLAYER;
        // Each attempt brings a fresh receipt, so the refusals come from the limit and not from a
        // receipt used before.
        Assert.Equal(soldOut, Finish(second, "starter_offer", Receipt("starter_offer")).Refusal);
        Assert.Equal(soldOut, Ada.IsRefused(() => Finish(second, "starter_offer", Receipt("starter_offer"))));

        Assert.Equal(crystals, Ada.Character.Resources.GetValueOrDefault(ResType.RC));
        Assert.Equal(1, Ada.Character.Shop.Articles["starter_offer"]);
        // The refused order is kept and marked as sold out, still unpaid. The name after new is
        // the record of an order, not the method of this class that opens one.
        Assert.Equal(new Order("starter_offer", Paid: false, SoldOut: true), Ada.Character.Shop.Orders[second]);
    }

    [Fact]
    public void A_video_is_rewarded_once_by_the_next_poll_and_only_when_it_was_announced()
    {
        // A skip pays only for a video that was started before, so it is refused when it comes
        // first.
        Ada.IsRefused(() => Video(RequestNames.VideoSkip, VideoFeatureId.SHOP_CHEST, VideoChest));
        // An offer that is sold for gold has no video to start.
        Ada.IsRefused(() => Video(RequestNames.VideoStart, VideoFeatureId.SHOP_CHEST, EnergyForGold));

        Video(RequestNames.VideoStart, VideoFeatureId.SHOP_CHEST, VideoChest).Accepted();
        // A started video gives nothing yet: a poll between start and skip must not confirm it.
        Assert.Empty(Ada.Send(RequestNames.Poll).Accepted().Tables.OfType<VideoConfirm>());
        Video(RequestNames.VideoSkip, VideoFeatureId.SHOP_CHEST, VideoChest).Accepted();

        var confirm = Ada.Send(RequestNames.Poll).Accepted().Tables.OfType<VideoConfirm>().Single();
        Assert.Equal(VideoFeatureId.SHOP_CHEST, confirm.FeatureId);
        Assert.Equal(1, confirm.Rewards!.Value.ChestsLength);
        // The confirmation is handed out by one poll and is gone at the next, so the chest cannot
        // come twice.
        Assert.Empty(Ada.Send(RequestNames.Poll).Accepted().Tables.OfType<VideoConfirm>());
    }

    [Fact]
    public void The_village_offer_can_be_watched_once_in_its_window()
    {
        var offers = Ada.Send(RequestNames.Poll).Single<CityOffers>().UnPack();
        var offer = Assert.Single(offers.ActiveOffers);
        Assert.Equal(offers.NextUpdateAt, offer.ValidUntil);

        Video(RequestNames.VideoStart, VideoFeatureId.CITY_OFFER, (int)offer.Id).Accepted();
        Video(RequestNames.VideoSkip, VideoFeatureId.CITY_OFFER, (int)offer.Id).Accepted();
        // The watched offer vanishes from the list and cannot be started again, though its window
        // is still open.
        Assert.Empty(Ada.Send(RequestNames.Poll).Single<CityOffers>().UnPack().ActiveOffers);
        Ada.IsRefused(() => Video(RequestNames.VideoStart, VideoFeatureId.CITY_OFFER, (int)offer.Id));

        // At the second in which the old offer ends, the next one must already be there, so there
        // is no gap between two windows.
        Server.Now = DateTime.UnixEpoch.AddSeconds(offers.NextUpdateAt);
        Assert.Single(Ada.Send(RequestNames.Poll).Single<CityOffers>().UnPack().ActiveOffers);
    }

    /// <summary>
    /// The currency follows from the offer: crystals for the video chest and gold for the rest. The
    /// cost is the total for the whole amount and is sent as given, so that a test can name a wrong
    /// one.
    /// </summary>
    Answer Buy(int offer, int amount, long cost) =>
        Ada.Send(
            RequestNames.ItemShopBuy,
            ("offer_id", offer),
            ("costs_resource_id", offer == VideoChest ? (int)ResType.RC : (int)ResType.VC),
            ("costs_value", cost),
            ("amount", amount)
        );

    Answer Video(string method, VideoFeatureId feature, int id) =>
        Ada.Send(method, ("featureId", (int)feature), ("id", id));

    string Order(string article) =>
        Ada.Send(RequestNames.ShopCreateOrder, ("articleId", article)).Single<OrderCreated>().Id!;

    Answer Finish(string order, string article, string receipt) => Finish(Ada, order, article, receipt);

    /// <summary>
    /// Takes the caller as a parameter so that someone other than Ada can hand in a receipt; the
    /// shorter form above fills in Ada.
    /// </summary>
    static Answer Finish(Caller caller, string order, string article, string receipt) =>
        caller.Send(RequestNames.ShopFinishOrder, ("orderId", order), ("articleId", article), ("signature", receipt));

    /// <summary>What the local store hands over for a transaction of its own, with the buyer that the client adds to it.</summary>
    static string Receipt(string product)
    {
        // A new transaction id on each call makes two receipts for one product count as two
        // payments. A test that wants a repeat has to keep the string.
        var receipt = $"{{\"orderId\":\"local.{Guid.NewGuid():N}\",\"productId\":\"{product}\"}}";
        // The digest covers the text as the store wrote it, before the buyer is added below.
        // Hashing the enriched text would give a receipt that is refused.
        var digest = Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(receipt)));
        // Cuts off the closing brace, appends one field and closes again, so {"a":1} would become
        // {"a":1, "developerPayload":"..."}. The bytes in front stay as they were, which lets the
        // digested text be recovered.
        var enriched = $"{receipt[..^1]}, \"developerPayload\":\"player=1&price=4990000&currency=EUR\"}}";
        // A plus sign in a form-encoded value reads as a space, which would spoil the Base64 text,
        // so it is escaped here.
        var baseJson = Convert.ToBase64String(Encoding.UTF8.GetBytes(enriched)).Replace("+", "%2B");
        return $"signature={WebUtility.UrlEncode(digest)}&baseJson={baseJson}";
    }
}
