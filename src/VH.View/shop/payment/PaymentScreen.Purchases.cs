/*
 * Carries a purchase through the payment screen, from the tapped package to the outcome. A tapped
 * package opens the confirmation dialog, and a started payment stores a title and raises the
 * waiting overlay. Store payments then end in the success or failure handler, which the screen
 * subscribes to the event bus, while trader offers come back through their own response. The
 * handlers share the dialog, the overlay and the stored title.
 */
namespace VH.View;

public sealed partial class PaymentScreen
{
    /// <summary>How long a limited store package's last unit stays held back after its purchase, in real seconds.</summary>
    const double RecentPurchaseBlock = 30;

    public void OnPackageClicked(PaymentPackage package, bool autoBuy)
    {
        // With LimitTotal 3 and LimitBought 2, the next unit is the last (2 + 1 >= 3), so a
        // purchase of this SKU 10 seconds ago blocks it. A LimitTotal of 0 never blocks.
        var isBlocked =
            package is { IsIAP: true, LimitTotal: > 0 }
            && package.LimitBought + 1 >= package.LimitTotal
            && GameModel.Payment.RecentlyBoughtSkus.TryGetValue(package.ProductSKU, out var boughtAt)
            && Time.Real - boughtAt < RecentPurchaseBlock;
        confirmationDialog.Show(this, package, isBlocked);
        // A purchase asked for from outside the shop is pressed only where the player could press it; otherwise the
        // dialog stays open and shows why it cannot be bought.
        if (autoBuy && confirmationDialog.CanConfirm)
            confirmationDialog.OnConfirmClicked();
    }

    public void OnPaymentInitiated(PaymentPackage package)
    {
        lastItemBoughTitle = PaymentScreenDataUtils.GetTitle(package);
        paymentOverlay.SetActive(true);
    }

    public void OnShopItemBuyResponse(Response response, TraderOffer boughtOffer, int amount)
    {
        // An answer that is not taken leaves the dialog and the lists untouched.
        if (!TraderConfirmation.TakeAnswer(response))
            return;
        confirmationDialog.SetActive(false);
        Refresh();
        TraderScreen.ShowPurchase(boughtOffer, amount);
    }

    void OnPaymentSuccess(string? itemName, ShopArticle article)
    {
        confirmationDialog.SetActive(false);
        paymentOverlay.SetActive(false);
        // Falls back from the reported name to the article's title, then to the title stored when
        // the payment began.
        var name =
            !string.IsNullOrEmpty(itemName) ? itemName
            : article.IsSet() ? PaymentScreenDataUtils.GetTitle(article)
            : lastItemBoughTitle;
        if (string.IsNullOrEmpty(name))
        {
            Refresh();
            return;
        }

        DialogScreen.Open(
            LocaProvider.Localize("payment_success_title"),
            LocaProvider.Localize("payment_success_text", name.Highlight()),
            Refresh
        );
        SoundPlayer.LoadAndPlay(Sounds.Buy, SoundType.UI);
    }

    void OnPaymentFailure(bool showErrorDialog, bool cancelledByUser, string? dialogTitle, string? dialogText)
    {
        // Forgets the purchase time, or the failed attempt would hold back the last unit.
        if (GameModel.Payment.LastBoughtPackage is { IsIAP: true, ProductSKU.Length: > 0 } last)
            GameModel.Payment.RecentlyBoughtSkus.Remove(last.ProductSKU);
        // After a cancellation by the player the dialog stays open for another try.
        if (!cancelledByUser)
            confirmationDialog.SetActive(false);
        paymentOverlay.SetActive(false);
        SoundPlayer.LoadAndPlay(Sounds.Deny, SoundType.UI);
        if (showErrorDialog)
            DialogScreen.Open(LocaProvider.Localize(dialogTitle), LocaProvider.Localize(dialogText), Refresh);
    }
}
