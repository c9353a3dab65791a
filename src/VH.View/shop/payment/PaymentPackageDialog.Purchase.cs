/*
 * Carries out a confirmed purchase in one of three ways: through the store, with game currency, or
 * by watching a video. Each way first holds both confirm buttons, so that a second tap cannot
 * start another purchase. For video offers the dialog also listens to ad changes from the moment
 * it is shown until it is disabled, and these refresh the buttons or hand out the reward.
 */
namespace VH.View;

public sealed partial class PaymentPackageDialog
{
    const string FreeChestPlacement = "Free_Chest_Boost";
    const string EnergyPlacement = "Ad_Energy_Boost";
    const string KeyPlacement = "Ad_Key";

    void BuyAtStore()
    {
        HoldButtons(button => button.SetInteractable(false, "waits_for_purchase"));
        screen.OnPaymentInitiated(package);
        // The dialog closes before the command runs, so what follows at the store is not shown
        // here.
        SetActive(false);
        new BuyPackageCommand
        {
            PaymentInfo = screen.CurrentPaymentMethod,
            Article = package.Article,
            ItemName = PaymentScreenDataUtils.GetTitle(package),
            ProductId = package.CheckoutID,
        }.Execute();
    }

    void BuyInGame()
    {
        // IsVideo is also false while the video feature is switched off, and the offer is then
        // bought for its normal cost.
        if (IsVideo)
        {
            BuyWithVideo();
            return;
        }

        var (amount, unitCost) = (Amount, package.ShopItem.Cost);
        // The check is made on the whole price, unit cost times amount. When the resource screen
        // opens for it, nothing is sent.
        if (!TraderConfirmation.CanBuy || GetResourceScreen.TryOpen(unitCost.Multiply(amount)))
            return;

        HoldButtons(static button => button.AwaitAnswer(static () => !TraderConfirmation.CanBuy));
        // Kept in a local because the answer comes later, when the dialog may already show another
        // package.
        var offer = package.ShopItem;
        TraderConfirmation.SendBuy(offer.OfferId, unitCost, amount, response =>
        {
            // The answer may arrive after the shop was closed, and it is then not passed on.
            if (screen.IsScreenOpen())
                screen.OnShopItemBuyResponse(response, offer, amount);
        });
    }

    void BuyWithVideo()
    {
        HoldButtons(button => button.AwaitVideoReward(FeatureId));
        var first = package.ShopItem.FirstItem;
        // The chest case stands first, so a chest is matched by its type before its resource type
        // is looked at.
        var placement = first switch
        {
            { Type: ItemType.Chest } => FreeChestPlacement,
            { ResourceType: ResType.Energy } => EnergyPlacement,
            { ResourceType: ResType.Key } => KeyPlacement,
            _ => null,
        };
        // Without a placement no ad can be asked for, so the offer is logged and no ad is started.
        if (placement is null)
        {
            Log.Error($"No placement defined for offer with ID {package.ShopItem.OfferId}, type {first?.Type}");
            return;
        }
        new StartShowAdAction(FeatureId, package.ShopItem.OfferId, placement, () => SetActive(false)).Execute();
    }

    /// <summary>One tap buys once: both buttons hold still while the purchase is under way, and say for what.</summary>
    void HoldButtons(Action<TamselButton> hold)
    {
        hold(priceButton);
        hold(costButton.Button);
    }

    void ListenToAds()
    {
        // Removes the handlers first, because Show can run again on the same dialog and would
        // otherwise add them twice. It also stops listening when the new package is not a video
        // offer.
        IronSourceWrapper.AdChangedEvent -= OnAdChanged;
        GameModel.Instance.AdMonetization.Unregister(OnAdModelChanged);
        if (package.SpecialCost != SpecialCost.VIDEO)
            return;
        IronSourceWrapper.AdChangedEvent += OnAdChanged;
        GameModel.Instance.AdMonetization.Register(OnAdModelChanged);
        GameModel.Instance.AdMonetization.ResetVideoConfirm(FeatureId);
    }

    void OnAdChanged(AdState state) => SetupButtons(isBlocked: false);

    /// <summary>
    /// Runs the reward action on each change of the ad model. The waiting flag is only logged;
    /// closing the dialog and refreshing the shop are left to the action's callback.
    /// </summary>
    void OnAdModelChanged()
    {
        var isWaiting = GameModel.Instance.AdMonetization.IsWaitingForRewards(FeatureId);
        TamselLog.Log(LogFlags.Ads, $"PaymentPackageDialog: Ad model changed, waiting = {isWaiting}");
        new ShowAdViewRewardsAction(FeatureId, () =>
        {
            if (screen.IsScreenOpen())
                screen.Refresh();
            SetActive(false);
        }).Execute();
    }

    /// <summary>
    /// The ad event is static and would otherwise keep calling a closed dialog, and keep it in
    /// memory.
    /// </summary>
    protected override void OnDisabled()
    {
        IronSourceWrapper.AdChangedEvent -= OnAdChanged;
        GameModel.Instance.AdMonetization.Unregister(OnAdModelChanged);
    }
}
