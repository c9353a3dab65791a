/*
 * Follows purchases from the tap on a package to the receipt handed to the game server, with a
 * local prompt as the store's dialog. The constructor scripts the shop and starts a session; Order
 * taps a package and returns the open dialog, and the test's answer to it decides what the store
 * reports. Settle lets the receipt go out, while Restart without it plays an interruption. Results
 * are read from the events list and from the ShopFinishOrder calls, which carry the receipts.
 */
using System.Text;
using System.Web;

namespace VH.Controller.Tests;

public sealed class PurchaseTests : AServiceTest
{
    readonly List<string> events = [];
    /// <summary>
    /// The prompt shown last. Order returns it, so a test that keeps two orders open must hold on
    /// to both results.
    /// </summary>
    LocalPrompt? storeDialog;

    public PurchaseTests()
    {
        EventBus.Instance.PaymentSuccess += OnSuccess;
        EventBus.Instance.PaymentFailure += OnFailure;
        LocalPrompt.Presenter = prompt => storeDialog = prompt;
        // Scripted before StartSession, which asks for the catalogue.
        Server.Always(
            RequestNames.ShopGetCatalogue,
            new ShopCatalogueT { Articles = [Article("pile"), Article("sack")] }
        );
        Server.Always(RequestNames.ShopFinishOrder, new FinishOrderT());
        StartSession();

        static ShopArticleT Article(string id) =>
            new()
            {
                Identifier = id,
                Sku = $"sku.{id}",
                Content = new(),
                Price = new() { Amount = "4.99", Currency = "EUR" },
            };
    }

    List<Call> Receipts => Calls.FindAll(call => call.Form["method"] == RequestNames.ShopFinishOrder);
    IEnumerable<string?> PaidOrders => Receipts.Select(call => call.Form["orderId"]);

    public override void Dispose()
    {
        // The event bus is shared, so handlers left behind would go on recording for a test that
        // is over.
        EventBus.Instance.PaymentSuccess -= OnSuccess;
        EventBus.Instance.PaymentFailure -= OnFailure;
        base.Dispose();
    }

    [Fact]
    public void A_purchase_is_credited_once_and_its_receipt_is_never_logged()
    {
        Order("pile").Answer(true);
        Settle();
        // The second session must find nothing left to hand in, so the single receipt below covers
        // both sessions.
        Restart();
        StartSession();

        Assert.Equal(["success pile"], events);
        var signed = HttpUtility.ParseQueryString(Assert.Single(Receipts).Form["signature"]!);
        var receipt = Encoding.UTF8.GetString(Convert.FromBase64String(signed["baseJson"]!));
        // The price is in millionths: "4.99" becomes 4990000. The payload is added inside the
        // receipt's JSON, just before its closing brace.
        Assert.EndsWith("\"sku.pile\", \"developerPayload\":\"player=7_pay_2_6&price=4990000&currency=EUR\"}", receipt);
        AssertNowhereInTheClear(signed["baseJson"]![..40], "developerPayload");
    }

    [Fact]
    public void A_cancelled_purchase_fails_quietly_and_a_double_tap_orders_once()
    {
        // The second tap comes while the first order is running and creates none of its own.
        var dialog = Order("pile", taps: 2);
        dialog.Answer(false);
        Settle();

        Assert.Equal(["cancelled"], events);
        Assert.Single(Calls, call => call.Form["method"] == RequestNames.ShopCreateOrder);
        Assert.Empty(Receipts);
    }

    [Fact]
    public void A_purchase_interrupted_before_the_store_answers_is_credited_to_its_own_order_and_character()
    {
        var first = Order("pile");
        Order("sack");
        // Answers the older dialog while "sack" is the latest order, and restarts before the game
        // can react. The purchase must later find order-pile, not the newest order.
        first.Answer(true);
        Restart();

        // Another character's session must leave the purchase alone, and must leave it stored for
        // its owner.
        StartSession(player: 8);
        Assert.Empty(Receipts);

        StartSession();
        Assert.Equal(["order-pile"], PaidOrders);
    }

    [Fact]
    public void A_refused_receipt_is_offered_again_at_the_next_start()
    {
        Server.Always(RequestNames.ShopFinishOrder, new ErrorT { Code = ErrorCode.PAYMENT_NOT_DELIVERED });
        Order("pile").Answer(true);
        Settle();
        Assert.Equal(["failure"], events);

        Server.Always(RequestNames.ShopFinishOrder, new FinishOrderT());
        Restart();
        StartSession();
        // The same order id twice: once refused, once accepted after the restart.
        Assert.Equal(["order-pile", "order-pile"], PaidOrders);
        // Compares the beginning because the article may be unset after a restart, in which case
        // OnSuccess records no name.
        Assert.StartsWith("success", events[^1]);
    }

    [Fact]
    public void Purchases_that_arrive_during_an_order_are_handed_in_after_it_one_by_one()
    {
        var dialogs = new[] { Order("pile"), Order("sack") };
        // The next order will be refused, so it ends in a failure without a dialog of its own.
        Server.Always(RequestNames.ShopCreateOrder, new ErrorT { Code = ErrorCode.PAYMENT_DISABLED });
        Run(seconds: 3);

        Array.ForEach(dialogs, dialog => dialog.Answer(true));
        // Starts that order right after both dialogs were answered. Both receipts have to wait for
        // its failure and then go out in turn, which gives the order of events below.
        Tap("pile");
        Settle();

        Assert.Equal(["order-pile", "order-sack"], PaidOrders);
        Assert.Equal(["failure", "success pile", "success sack"], events);
    }

    /// <summary>
    /// The first receipt already has a payload and the second is not a JSON object, so neither is
    /// changed. In the Base64 text just the plus sign is escaped, while the signature is escaped in
    /// full.
    /// </summary>
    [Theory]
    [InlineData("{\"developerPayload\":\"x\"}", "eyJkZXZlbG9wZXJQYXlsb2FkIjoieCJ9")]
    [InlineData("~~~?>?a", "fn5%2BPz4/YQ==")]
    public void A_receipt_without_room_for_the_payload_is_only_encoded(string receipt, string expected) =>
        Assert.Equal(
            $"signature=a%2b%2f%3d&baseJson={expected}",
            SignedPurchase.Create(receipt, "a+/=", new("p", "p", "1", "EUR"), "key")
        );

    /// <summary>
    /// Begins a session as the given character. The ids are set after the reset, which would wipe
    /// them, and payment is initialised before the catalogue is requested.
    /// </summary>
    void StartSession(long player = 7)
    {
        Model.ResetModel();
        (Model.Players.Own.ID, Model.Payment.PaymentID) = (player, "pay");
        new InitPaymentAction().Execute();
        Settle();
        new RequestPaymentCatalogAction(null, null).Execute();
        Settle();
    }

    LocalPrompt Order(string article, int taps = 1)
    {
        // Sets separate orders three seconds apart. The taps inside one call follow without a
        // pause, which is what makes taps: 2 a double tap.
        Run(seconds: 3);
        Server.Always(RequestNames.ShopCreateOrder, new OrderCreatedT { Id = $"order-{article}" });
        for (var tap = 0; tap < taps; tap++)
            Tap(article);
        Settle();
        return storeDialog!;
    }

    static void Tap(string article)
    {
        var info = Model.Payment.GetPaymentInfoForCountry("EUR", "EUR");
        Assert.True(info.TryGetPackage(article, out var package));
        new BuyPackageCommand
        {
            PaymentInfo = info,
            Article = package.Article,
            ProductId = article,
        }.Execute();
    }

    /// <summary>
    /// An unset article is recorded as "success " with nothing after the blank.
    /// </summary>
    void OnSuccess(string? name, ShopArticle article) =>
        events.Add($"success {(article.IsSet() ? article.Identifier : "")}");

    /// <summary>
    /// Tells a cancellation by the missing dialog: the player who cancelled is not shown an error.
    /// </summary>
    void OnFailure(bool showDialog, bool isCancelled, string? title, string? text) =>
        events.Add(showDialog ? "failure" : "cancelled");
}
