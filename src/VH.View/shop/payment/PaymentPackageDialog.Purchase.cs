namespace VH.View;

public sealed partial class PaymentPackageDialog
{
    const string FreeChestPlacement = "Free_Chest_Boost";
    const string EnergyPlacement = "Ad_Energy_Boost";
    const string KeyPlacement = "Ad_Key";

    void BuyAtStore()
    {
        SetButtonsInteractable(false);
        screen.OnPaymentInitiated(package);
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
        if (IsVideo)
        {
            BuyWithVideo();
            return;
        }

        var (amount, unitCost) = (Amount, package.ShopItem.Cost);
        if (!TraderConfirmation.CanBuy || GetResourceScreen.TryOpen(unitCost.Multiply(amount)))
            return;

        SetButtonsInteractable(false);
        var offer = package.ShopItem;
        TraderConfirmation.SendBuy(offer.OfferId, unitCost, amount, response =>
        {
            if (screen.IsScreenOpen())
                screen.OnShopItemBuyResponse(response, offer, amount);
        });
    }

    void BuyWithVideo()
    {
        SetButtonsInteractable(false);
        var first = package.ShopItem.FirstItem;
        var placement = first switch
        {
            { Type: ItemType.Chest } => FreeChestPlacement,
            { ResourceType: ResType.Energy } => EnergyPlacement,
            { ResourceType: ResType.Key } => KeyPlacement,
            _ => null,
        };
        if (placement is null)
        {
            Log.Error($"No placement defined for offer with ID {package.ShopItem.OfferId}, type {first?.Type}");
            return;
        }
        new StartShowAdAction(FeatureId, package.ShopItem.OfferId, placement, () => SetActive(false)).Execute();
    }

    void SetButtonsInteractable(bool interactable)
    {
        priceButton.SetInteractable(interactable, "waits_for_answer");
        costButton.Button.SetInteractable(interactable, "waits_for_answer");
    }

    void ListenToAds()
    {
        IronSourceWrapper.AdChangedEvent -= OnAdChanged;
        GameModel.Instance.AdMonetization.Unregister(OnAdModelChanged);
        if (package.SpecialCost != SpecialCost.VIDEO)
            return;
        IronSourceWrapper.AdChangedEvent += OnAdChanged;
        GameModel.Instance.AdMonetization.Register(OnAdModelChanged);
        GameModel.Instance.AdMonetization.ResetVideoConfirm(FeatureId);
    }

    void OnAdChanged(AdState state) => SetupButtons(isBlocked: false);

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

    protected override void OnDisabled()
    {
        IronSourceWrapper.AdChangedEvent -= OnAdChanged;
        GameModel.Instance.AdMonetization.Unregister(OnAdModelChanged);
    }
}
