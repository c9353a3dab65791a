/*
 * Looks up the article's package, asks the game server for an order and, only once that has an id,
 * starts the store's purchase. OnAnswer continues when the response arrives, and RememberOrder
 * keeps the order in the payment model and as a saved PendingPurchase.
 */
namespace VH.Controller;

/// <summary>Creates the order on the game server, then lets the store take the payment.</summary>
public sealed class BuyPackageAndroidCommand : ABuyPackageCommand
{
    protected override void DoExecute()
    {
        var identifier = Article.Identifier ?? "";
        // A package without a store product counts as not found too, so no order is created for
        // something that cannot be paid for.
        if (
            PaymentInfo is null
            || !PaymentInfo.TryGetPackage(identifier, out var package)
            || package.BillingProduct is not { } product
        )
        {
            Log.Error($"{nameof(BuyPackageAndroidCommand)}: article '{identifier}' not found");
            return;
        }

        Log.Info(
            $"{nameof(BuyPackageAndroidCommand)}: trying to buy product '{package.ProductSKU}', article '{identifier}'"
        );
        new ShopCreateOrderRequest
        {
            PlatformId = PaymentPlatformID.Android,
            ArticleId = identifier,
            Currency = PaymentInfo.CurrencyCode,
            Description = ItemName,
            ProviderId = (int)PaymentInfo.ProviderID,
            ResponseAction = response => OnAnswer(response, package, product),
        }.Execute();
    }

    void OnAnswer(Response response, PaymentPackage package, BillingProduct product)
    {
        // An answer without an error but with an empty order id is treated as a failure.
        if (
            response.TryGetFlatBufferWithoutError(MessageType.CreatedOrder, out OrderCreated order)
            && order.Id is { Length: > 0 } orderId
        )
        {
            // Must come before BuyProduct, so that the order is already on record when the store
            // reports on the payment.
            RememberOrder(orderId, package);
            PlatformServices.Current.Billing.BuyProduct(product);
        }
        else
        {
            PaymentTransactionObserver.ReportFailure();
            if (response.TryGetFirstError(out var error))
                Log.Error($"Payment Error: {error.Code} - {error.Message}");
        }

        // Runs after success and failure alike, so held transactions do not depend on how this
        // order went.
        PaymentTransactionObserver.Instance?.HandleHeldTransactions();
    }

    void RememberOrder(string orderId, PaymentPackage package)
    {
        Log.Info($"Order created for SKU '{package.ProductSKU}', Article: '{package.CheckoutID}', ID: '{orderId}'");
        var payment = GameModel.Payment;
        payment.LastServerOrderID = orderId;
        payment.LastBoughtPackage = package;
        // Saved under a key made from the SKU, together with the player and server that the order
        // belongs to.
        new PendingPurchase(
            GameModel.Players.OwnID,
            payment.PaymentID ?? "",
            GameModel.Server.ServerID,
            package.ProductSKU,
            package.CheckoutID,
            orderId
        ).Save(PendingPurchase.OrderKey(package.ProductSKU));
    }
}
