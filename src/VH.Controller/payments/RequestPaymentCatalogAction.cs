/*
 * Stores the catalogue and its time of arrival first, then builds the packages after a short
 * delay; an answer that is refused or holds no catalogue goes to onRequestFailed instead.
 */
namespace VH.Controller;

/// <summary>Fetches the catalogue and joins it with the store's products into packages.</summary>
public sealed class RequestPaymentCatalogAction(
    Action? onRequestCompleted,
    Action<string>? onRequestFailed,
    bool background = false
) : AGameAction
{
    const float RebuildDelay = 0.01f;

    protected override void DoExecute() =>
        new ShopGetCatalogueRequest(PaymentPlatformID.Android, OnCatalogReceived, onRequestFailed)
        {
            IsBackgroundRequest = background,
        }.Execute();

    void OnCatalogReceived(ShopCatalogue catalog)
    {
        GameModel.Payment.Catalog = catalog;
        GameModel.Payment.CatalogReceivedTimestamp = UnixTimestamp.UtcSecondsDouble;
        Tween.Delay(RebuildDelay, RebuildPackages);
    }

    /// <summary>
    /// Reads the store's products as they stand after the delay. The caller is told once the
    /// packages are parsed, but before the model is marked dirty.
    /// </summary>
    void RebuildPackages()
    {
        GameModel.Payment.ParseMobilePackages(PlatformServices.Current.Billing.Products);
        onRequestCompleted?.Invoke();
        GameModel.Payment.SetDirty();
    }
}
