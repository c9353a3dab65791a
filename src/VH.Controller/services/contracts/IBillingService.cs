namespace VH.Controller;

/// <summary>The store that takes the player's money.</summary>
public interface IBillingService
{
    event Action<StoreInitializationResult>? StoreInitialized;
    event Action<IReadOnlyList<BillingTransaction>>? TransactionsChanged;

    /// <summary>Empty until the store is initialised.</summary>
    IReadOnlyList<BillingProduct> Products { get; }

    /// <summary>Fetches the products, and reports every unfinished transaction again.</summary>
    void InitializeStore();

    void BuyProduct(BillingProduct product);

    /// <summary>Tells the store that the goods were delivered, or that a failure was seen.</summary>
    void FinishTransaction(BillingTransaction transaction);
}

public sealed record StoreInitializationResult(IReadOnlyList<string> InvalidProductIds, ServiceError? Error = null);

public enum BillingTransactionState
{
    Purchasing,
    Purchased,
    Failed,
    Restored,
    Deferred,
    Refunded,
}

/// <summary>One purchase at the store.</summary>
public sealed record BillingTransaction(string Id, string ProductId, BillingTransactionState State)
{
    /// <summary>The description of the error when the player backed out.</summary>
    public const string UserCanceled = "USER_CANCELED";

    public ServiceError? Error { get; init; }

    /// <summary>The store's receipt, as JSON. Never logged.</summary>
    public string? PurchaseData { get; init; }
    public string Signature { get; init; } = "";

    public override string ToString() => $"{Id} ({State})";
}
