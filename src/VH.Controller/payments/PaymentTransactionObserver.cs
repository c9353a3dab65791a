/*
 * Takes a purchase from the store's event to the server's answer and back to the store.
 * OnTransactionsChanged moves the stored PendingPurchase from its order key to the transaction id,
 * HandlePurchased decides whether it can go out now, SendFinishRequest posts the receipt, and
 * OnFinishAnswer closes the transaction if the server agrees. Purchases that arrive while an order
 * request is running wait in transactionsToHandle, and each answer to a finish request goes on
 * with them. The order must be saved under its order key before the store reports the purchase,
 * and an observer hears nothing until it is assigned to Instance.
 */
namespace VH.Controller;

/// <summary>
/// Has the game server credit what the store has sold. A store transaction is finished only once the server
/// has accepted it; until then the store offers it again at every start.
/// </summary>
public sealed class PaymentTransactionObserver
{
    readonly IBillingService store = PlatformServices.Current.Billing;
    /// <summary>
    /// Keyed by transaction id, so a purchase that is offered again while it waits replaces its
    /// entry and keeps its place.
    /// </summary>
    readonly OrderedDictionary<string, BillingTransaction> transactionsToHandle = [];

    public PaymentTransactionObserver() => PaymentLog.Info("PAYMENT FIX: New PaymentTransactionObserver");

    /// <summary>The one observer that listens to the store.</summary>
    public static PaymentTransactionObserver? Instance
    {
        get;
        set
        {
            // The old observer is detached first, so assigning the same one twice still leaves a
            // single subscription. Null ends the listening.
            field?.store.TransactionsChanged -= field.OnTransactionsChanged;
            field = value;
            field?.store.TransactionsChanged += field.OnTransactionsChanged;
        }
    }

    public bool IsIOSPurchasingState { get; set; }

    static GameModel Model => GameModel.Instance;
    static bool IsServerBusy =>
        RequestManager.IsRequestInProgress(RequestNames.ShopCreateOrder)
        || RequestManager.IsRequestInProgress(RequestNames.ShopFinishOrder);

    internal static void ReportFailure(bool cancelledByUser = false) =>
        EventBus.Instance.OnPaymentFailure(
            !cancelledByUser,
            cancelledByUser,
            "error_purchase_failed_title",
            "error_purchase_failed_text"
        );

    /// <summary>Goes on with the purchases that arrived while the server was busy with another, one request at a time.</summary>
    internal void HandleHeldTransactions()
    {
        PaymentLog.Info($"PAYMENT FIX: Pending Transaction Count: {transactionsToHandle.Count}");
        while (transactionsToHandle.Count > 0 && !IsServerBusy)
        {
            // The entry leaves the queue before it is handled. A request that goes out makes the
            // server busy and ends the loop: with A of another player, then B and C, A is passed
            // over, B is sent and C waits for B's answer.
            var next = transactionsToHandle.GetAt(0).Value;
            transactionsToHandle.RemoveAt(0);
            HandlePurchased(next);
        }
    }

    void OnTransactionsChanged(IReadOnlyList<BillingTransaction> transactions)
    {
        PaymentLog.Info($"PAYMENT FIX: Transaction count {transactions.Count}");
        foreach (var transaction in transactions)
        {
            PaymentLog.Info($"PAYMENT FIX: Transactions State is: {transaction.State}");
            IsIOSPurchasingState = DeviceInfo.IsIOS && transaction.State == BillingTransactionState.Purchasing;
            switch (transaction.State)
            {
                // TryRecord does its work as part of the match. If it finds no order, no case
                // applies and the transaction stays unfinished.
                case BillingTransactionState.Purchased when TryRecord(transaction):
                    HandlePurchased(transaction);
                    break;
                // Tied to its order already now, so that a later Purchased report finds the record
                // under the transaction id.
                case BillingTransactionState.Deferred:
                    TryRecord(transaction);
                    break;
                case BillingTransactionState.Failed:
                    HandleFailed(transaction);
                    break;
            }
        }
    }

    /// <summary>Ties the transaction to the order that was made for its product, unless it has one already.</summary>
    bool TryRecord(BillingTransaction transaction)
    {
        if (PendingPurchase.Load(transaction.Id) is not null)
            return true;

        var orderKey = GetOrderKey(transaction);
        if (PendingPurchase.Load(orderKey) is not { } order)
        {
            PaymentLog.Error(
                $"PAYMENT FIX: No order for transaction {transaction.Id} of product {transaction.ProductId}"
            );
            return false;
        }

        // Saved under the new key before the old one is deleted, so an interruption between the
        // two leaves two records rather than none.
        order.Save(transaction.Id);
        PendingPurchase.Delete(orderKey);
        return true;
    }

    /// <summary>
    /// Only the last branch asks the server. A purchase of another player, payment id or world
    /// stays unfinished and keeps its record, so it can go through when the store offers it again
    /// to its owner.
    /// </summary>
    void HandlePurchased(BillingTransaction transaction)
    {
        if (IsServerBusy)
        {
            PaymentLog.Info("Add a pending transaction to handle later");
            transactionsToHandle[transaction.Id] = transaction;
        }
        else if (PendingPurchase.Load(transaction.Id) is not { } purchase)
            PaymentLog.Info($"PAYMENT FIX: Transaction {transaction.Id} does not exist");
        else if (!purchase.BelongsTo(Model))
            PaymentLog.Info($"PAYMENT FIX: Transaction {transaction.Id} waits for player {purchase.PlayerID}");
        else if (purchase.CheckoutID.Length == 0)
        {
            PaymentLog.Info("PAYMENT FIX: Checkout ID is empty");
            Finish(transaction);
        }
        else
            SendFinishRequest(transaction, purchase);
    }

    void SendFinishRequest(BillingTransaction transaction, PendingPurchase purchase)
    {
        var product = FindProduct(transaction);
        // Without a product or a receipt there is nothing to send. The failure is reported, but
        // the transaction stays unfinished and its record is kept.
        if (product is null || transaction.PurchaseData is not { } receipt)
        {
            var reason = product is null
                ? "product is null"
                : $"purchase with product ID '{transaction.ProductId}' not found";
            PaymentLog.Error($"Google Purchase: Can't send webrequest, {reason}");
            ReportFailure();
            return;
        }

        PaymentLog.Info($"PAYMENT: Sending a receipt of {receipt.Length} characters");
        new ShopFinishOrderRequest
        {
            OrderId = purchase.OrderID,
            PlatformId = PaymentPlatformID.Android,
            ArticleId = purchase.ArticleID,
            Signature = SignedPurchase.Create(
                receipt,
                transaction.Signature,
                product,
                UserIdHelper.GetPaymentUserKey()
            ),
            IsBackgroundRequest = true,
            ResponseAction = response => OnFinishAnswer(response, transaction, product),
        }.Execute();
        Model.Payment.RecentlyBoughtSkus[purchase.CheckoutID] = Time.Real;
    }

    void OnFinishAnswer(Response response, BillingTransaction transaction, BillingProduct product)
    {
        // A refusal leaves the transaction and its record in place for the store's next offer.
        // ErrorHandled keeps ARequest.OnResponse from passing the same refusal to ErrorHandler.
        if (response.HasError)
        {
            ReportFailure();
            response.ErrorHandled = true;
            if (response.TryGetFirstError(out var error))
                PaymentLog.Error($"Purchase: Failed, code {error.Code}, msg '{error.Message}'");
            // The next purchase can go out at once, because OnResponse took this request out of
            // RequestManager before the callback.
            HandleHeldTransactions();
            return;
        }

        TrackingEvents.Purchase(product);
        Finish(transaction);
        HandleHeldTransactions();

        Model.Payment.TryGetMatchingArticle(product, out var article);
        EventBus.Instance.OnPaymentSuccess("", article);
        PollingSystem.Poll(true);
        PollingSystem.LastPayment = Time.Real;
    }

    void HandleFailed(BillingTransaction transaction)
    {
        // A purchase that the player called off is a choice, not a fault.
        var cancelledByUser = transaction.Error?.Description == BillingTransaction.UserCanceled;
        if (cancelledByUser)
            PaymentLog.Info($"PAYMENT: purchase cancelled by the player {transaction.Error}");
        else
            PaymentLog.Error($"PAYMENT: Transactions Error {transaction.Error}");
        Finish(transaction);
        ReportFailure(cancelledByUser);
    }

    /// <summary>
    /// The store comes first. Were the record deleted first and the app then stopped, the store
    /// would offer the transaction again with no record to match it.
    /// </summary>
    void Finish(BillingTransaction transaction)
    {
        store.FinishTransaction(transaction);
        PendingPurchase.Delete(transaction.Id);
    }

    /// <summary>
    /// Must give the key under which the order was saved. If the store does not list the product,
    /// the transaction's own product id is used, so "Gems.A" gives "order_gems.a".
    /// </summary>
    string GetOrderKey(BillingTransaction transaction) =>
        PendingPurchase.OrderKey(FindProduct(transaction)?.PlatformId ?? transaction.ProductId);

    BillingProduct? FindProduct(BillingTransaction transaction) =>
        store.Products.FirstOrDefault(product => product.Id == transaction.ProductId);
}
