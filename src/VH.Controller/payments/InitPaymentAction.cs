namespace VH.Controller;

/// <summary>Readies payments at the start of a game session, once the character is known.</summary>
public sealed class InitPaymentAction : AGameAction
{
    protected override void DoExecute() => InitMobilePayment();

    static void InitMobilePayment() => new SetUpMobilePaymentAction().Execute();
}

/// <summary>Initialises the store, which then hands every unfinished purchase to a new observer.</summary>
public sealed class SetUpMobilePaymentAction : AGameAction
{
    static IBillingService Store => PlatformServices.Current.Billing;

    protected override void DoExecute()
    {
        Store.StoreInitialized -= OnStoreInitialized;
        Store.StoreInitialized += OnStoreInitialized;
        PaymentTransactionObserver.Instance = new PaymentTransactionObserver();

        try
        {
            Store.InitializeStore();
        }
        catch (Exception failure)
        {
            // A broken store must not keep anyone from playing.
            Log.Exception(failure);
            OnStoreInitialized(new StoreInitializationResult([], new ServiceError(0, failure.Message)));
        }
    }

    static void OnStoreInitialized(StoreInitializationResult result)
    {
        if (result.Error is { } error)
        {
            PaymentLog.Error($"PAYMENT: Store initialization failed with error. Error: {error}");
            return;
        }

        var products = Store.Products;
        Trace("PAYMENT: Store initialized successfully.");
        Trace($"PAYMENT: Total products fetched: {products.Count}");
        Trace("PAYMENT: Available products:");
        foreach (var product in products)
            Trace($"PAYMENT: {product}");

        Trace($"Total invalid products: {result.InvalidProductIds.Count}");
        foreach (var (index, id) in result.InvalidProductIds.Index())
            Trace($"[{index}]: {id}");
    }

    static void Trace(string message) => TamselLog.Log(LogFlags.Payment, message);
}
