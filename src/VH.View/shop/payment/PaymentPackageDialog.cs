/*
 * Keeps the package on show and leads it from display to purchase. Show stores the package, fills
 * content, timer, slider and buttons in that order, and then makes the dialog visible. A press on
 * either button ends in OnConfirmClicked, which sends store articles one way and in-game offers
 * another. The chosen amount lives in the slider alone, and the cost shown and the purchase both
 * read it through Amount.
 */
namespace VH.View;

/// <summary>Shows what a package holds and buys it: at the store, for a video, or for game currency.</summary>
public sealed partial class PaymentPackageDialog : Component
{
    public const VideoFeatureId FeatureId = VideoFeatureId.SHOP_CHEST;
    /// <summary>
    /// The top of the slider for an offer without a limit of its own.
    /// </summary>
    public const int MaxAmountForUnlimited = 10;
    const int DialogPriceSize = 45;

    PaymentScreen screen = null!;
    PaymentPackage package = null!;

    static GameModel Model => GameModel.Instance;
    static bool IsVideoOn => Model.FeatureFlags.IsActive(FeatureFlagType.VIDEO);
    /// <summary>
    /// Needs both the offer's kind and the feature switch. With the switch off, the dialog treats a
    /// video offer as one with a normal cost.
    /// </summary>
    bool IsVideo => package.SpecialCost == SpecialCost.VIDEO && IsVideoOn;
    /// <summary>
    /// A hidden slider may still hold the value of an earlier package, so it counts as 1.
    /// </summary>
    int Amount => amountSliderGroup.ActiveSelf ? (int)amountSlider.Value : 1;

    /// <summary>
    /// The order matters: the slider must be set before the buttons, because the cost on the button
    /// is multiplied by the chosen amount.
    /// </summary>
    public void Show(PaymentScreen screen, PaymentPackage package, bool isBlocked)
    {
        (this.screen, this.package) = (screen, package);
        titleText.Text = PaymentScreenDataUtils.GetTitle(package);
        subTitle.SetActive(false);
        availabilityBox.SetActive(package.LimitTotal > 0);
        availabilityText.Text = $"{LocaProvider.Localize("limit")} {package.LimitBought}/{package.LimitTotal}";
        SetupContent();
        SetupTimer();
        SetupSlider();
        ListenToAds();
        SetupButtons(isBlocked);
        SetActive(true);
        Object.PopIn(0);
    }

    /// <summary>Whether the dialog's confirm button may be pressed: a purchase that is held back or sold out may not.</summary>
    public bool CanConfirm =>
        (!costButton.Object.ActiveSelf || costButton.Button.Interactable)
        && (!priceButton.Object.ActiveSelf || priceButton.Interactable);

    public void OnConfirmClicked()
    {
        // The method is public and can be called without a press, so it tests the buttons itself.
        // Only a visible button can block, since the hidden one belongs to the other kind of
        // package.
        if (costButton.Object.ActiveSelf && !costButton.Button.Interactable)
        {
            Log.Error("payment confirm: cost button not interactable");
            return;
        }
        if (priceButton.Object.ActiveSelf && !priceButton.Interactable)
        {
            Log.Error("payment confirm: price button not interactable");
            return;
        }

        Log.Info("Buying " + package.ProductSKU);
        if (package.IsIAP)
            BuyAtStore();
        else
            BuyInGame();
    }

    public void OnCloseClicked() => SetActive(false);

    public void AdjustCostByAmount()
    {
        // Without a visible slider there is no amount to show, and a store article has no in-game
        // cost to multiply.
        if (package.IsIAP || !amountSliderGroup.ActiveSelf)
            return;
        purchaseAmountText.Text = $"{Amount}/{(int)amountSlider.MaxValue}";
        costButton.SetCost(package.ShopItem.Cost.Multiply(Amount));
    }

    void SetupTimer()
    {
        TraderCategory? category = null;
        // The trader is asked only about in-game offers. A store article stops at the first test,
        // leaves the category null and hides the timer.
        var isTraded =
            !package.IsIAP && Model.Trader.TryGetShopCategory(package.ShopItem.OfferId, out category) != ShopType.None;
        timerBox.SetActive(isTraded);
        if (isTraded)
            timer.SetCountdown(category!.EndUtcTimestamp);
    }

    void SetupSlider()
    {
        // What is left of the limit: 3 bought of 5 leaves 2, and the slider is shown; 4 bought of
        // 5 leaves 1, and there is nothing to choose.
        var maximum = package.LimitTotal > 0 ? package.LimitTotal - package.LimitBought : MaxAmountForUnlimited;
        var isShown = !package.IsIAP && package.SpecialCost != SpecialCost.FREE && maximum >= 2 && !IsVideo;
        // Set before the amount is read, because Amount looks at whether this group is active.
        amountSliderGroup.SetActive(isShown);
        if (!isShown)
            return;
        amountSlider.MinValue = 1;
        amountSlider.MaxValue = maximum;
        // Sets the value without the slider's callback; the call below updates text and cost once
        // the range is complete.
        amountSlider.SetValueWithoutNotify(1);
        amountSlider.UpdateTicks();
        AdjustCostByAmount();
    }

    void OnSliderButtonPressed(bool isAdd)
    {
        amountSlider.Value += isAdd ? 1 : -1;
        AdjustCostByAmount();
    }

    void SetupButtons(bool isBlocked)
    {
        priceButton.SetActive(package.IsIAP);
        costButton.SetActive(!package.IsIAP);
        costButtonSpinner.SetActive(false);
        if (package.IsIAP)
        {
            priceButton.Text!.Text = PaymentScreenDataUtils.GetPriceString(screen, package, DialogPriceSize);
            // A payment for the same server, player and product that was started a short while ago
            // keeps the button locked, even after the dialog is opened again.
            var wasStarted = Model.Payment.WasPaymentInitiatedRecently(
                Model.Server.ServerID,
                Model.Players.OwnID,
                package.CheckoutID
            );
            // The second argument is the reason given for a locked button, and a payment under way
            // comes before the other reasons.
            priceButton.SetInteractable(
                !isBlocked && package.CanBuy && !wasStarted,
                wasStarted ? "waits_for_purchase" : "waits_for_offer"
            );
            return;
        }

        var isWaiting = IsVideo && Model.AdMonetization.IsWaitingForRewards(FeatureId);
        // Videos and free offers pass no cost, so the button carries only its text.
        costButton.SetCost(
            IsVideo || package.SpecialCost == SpecialCost.FREE ? null : package.ShopItem.Cost.Multiply(Amount)
        );
        costButton.TextID =
            IsVideo ? ""
            : package.SpecialCost == SpecialCost.FREE ? "quest_btn_collect"
            : "shop_btn_buy";
        // Comes after the text ID, which is empty for a video, and leaves the label blank while
        // the spinner turns.
        if (IsVideo)
            costButton.Text = isWaiting ? "" : VipPassUtils.GetWatchButtonText(sup: true, extraSpace: false);
        costButtonSpinner.SetActive(isWaiting);
        // Matters for video offers only: an ad must be ready and no reward may be pending.
        var canWatch = !IsVideo || (IronSourceWrapper.IsVideoAvailable() && !isWaiting);
        // While a reward is pending the button waits for it, but only if the offer could be bought
        // otherwise. A sold-out or blocked offer goes to the plain lock below.
        if (isWaiting && package.CanBuy && !isBlocked)
            costButton.Button.AwaitVideoReward(FeatureId);
        else
            costButton.Button.SetInteractable(
                package.CanBuy && !isBlocked && canWatch,
                package.CanBuy && !isBlocked ? "waits_for_video" : "waits_for_offer"
            );
    }
}
