/*
 * Opens the shop at once if the catalogue held in GameModel is fresh, and otherwise requests it
 * and opens the shop on success. A failure repeats the request until the shared retry count is
 * used up, after which it ends in an error dialog.
 */
namespace VH.View;

/// <summary>Opens the payment shop in the hub, fetching its catalogue first unless that is fresh.</summary>
public sealed class OpenPaymentAction(PaymentScreenProps? props = null) : AUIAction
{
    public const int UpdateRateInSeconds = 10;

    /// <summary>For the whole run: once they are used up, every failure is shown.</summary>
    public const int MaxRetries = 2;

    /// <summary>
    /// Shared by all instances and not reset by a success.
    /// </summary>
    static int retries;

    /// <summary>
    /// Age alone is not enough: both shop categories must also exist and not have expired. A
    /// catalogue received 9 seconds ago can pass, one of 10 seconds cannot.
    /// </summary>
    bool IsCatalogueFresh =>
        GameModel.Payment is { ForceCatalogUpdate: false, HasPackages: true } payment
        && payment.Catalog.IsSet()
        && UnixTimestamp.UtcSecondsDouble - payment.CatalogReceivedTimestamp < UpdateRateInSeconds
        && IsOnOffer(ShopType.FreeChest)
        && IsOnOffer(ShopType.PaymentResources);

    protected override void DoExecute()
    {
        if (IsCatalogueFresh)
        {
            OpenShop();
            return;
        }

        GameModel.Payment.ForceCatalogUpdate = false;
        RequestCatalogue();
    }

    bool IsOnOffer(ShopType type) =>
        GameModel.Trader.Get(type) is { } category && !category.EndUtcTimestamp.IsExpired();

    void RequestCatalogue() => new RequestPaymentCatalogAction(OpenShop, OnFailure).Execute();

    void OpenShop() =>
        new OpenSceneAndScreenAction<PaymentScreenProps>(
            SceneType.Hub,
            ScreenType.Payment,
            props ?? new(PaymentScreenTab.Offers),
            new(closeAllOtherScreens: true)
        ).Execute();

    void OnFailure(string error)
    {
        TamselLog.Log(LogFlags.Payment, $"Payment init: {error}");
        if (retries >= MaxRetries)
        {
            DialogScreen.Open(
                LocaProvider.Localize("error"),
                LocaProvider.Localize("error_payment_init") + DialogScreen.SmallPrint(error)
            );
            return;
        }

        // The count rises inside this log text, so removing the line would lift the limit. The
        // first two failures retry; the third shows the dialog.
        TamselLog.Log(LogFlags.Payment, $"Payment init: Retry {++retries}...");
        RequestCatalogue();
    }
}
