namespace VH.View;

/// <summary>The panel that buys one or more units of a trader's offer.</summary>
public sealed partial class TraderConfirmation : Component
{
    TraderOffer offer;
    Costs itemCost = new();
    Action<Response, int>? onBuyResponse;

    /// <summary>
    /// Shared by the trader and the payment shop, so that a second tap cannot buy and pay twice: one purchase is on its
    /// way at a time, until its answer has come or it was dropped or given up.
    /// </summary>
    static readonly PendingRequest buying = new();

    public static bool CanBuy => !buying.IsPending;

    int Amount => amountSliderGroup.ActiveSelf ? (int)amountSlider.Value : 1;

    /// <summary>Sends a purchase and holds back every other until it has ended.</summary>
    public static void SendBuy(int offerId, Costs unitCost, int amount, Action<Response> onResponse)
    {
        var cost = unitCost.Items[0];
        buying.Send(new ShopItemBuyRequest(offerId, (int)cost.ResourceType, amount * cost.Count, amount), onResponse);
    }

    /// <summary>Sounds the answer to a purchase, showing a refusal. True when the purchase went through.</summary>
    public static bool TakeAnswer(Response response)
    {
        if (response.HasError)
        {
            SoundPlayer.LoadAndPlay(Sounds.Deny);
            ErrorLocaUtil.Show(response);
            return false;
        }
        SoundPlayer.LoadAndPlay(Sounds.Buy);
        return true;
    }

    public void Show(TraderOffer offer, Action<Response, int> onBuyResponse)
    {
        (this.offer, this.onBuyResponse) = (offer, onBuyResponse);
        var item = offer.FirstItem;
        itemSlot.SetItem(item);
        var isChest = item?.IsChest() ?? false;
        ownedAmountText.SetActive(!isChest);
        infoButton.SetActive(isChest);
        if (!isChest && item is not null)
            ownedAmountText.Text = LocaProvider.Localize(
                "shop_owned_amount",
                GameModel.Instance.Inventory.GetResource(item.ResourceType).Abbreviate()
            );

        SetupSlider();
        itemName.Text = item.GetName();
        itemDescriptionText.Text = item.GetDescription();
        itemAmount.Text = $"x{Math.Max(1, item?.Count ?? 1).Abbreviate()}";
        itemCost = offer.Cost;
        AdjustCostByAmount();
        buyButton.Button.SetInteractable(!offer.IsLocked && offer.IsAvailable, "waits_for_offer");
        SetActive(true);
        Object.PopIn(0);
    }

    /// <summary>Bound to the slider itself as well, so that the price shown is always the price paid.</summary>
    public void AdjustCostByAmount()
    {
        purchaseAmountText.Text = $"{Amount}/{(int)amountSlider.MaxValue}";
        buyButton.SetCost(itemCost.Multiply(Amount));
    }

    void SetupSlider()
    {
        var isShown = offer is { RemainingStock: >= 2, IsLocked: false, IsAvailable: true };
        amountSliderGroup.SetActive(isShown);
        if (!isShown)
            return;
        amountSlider.MinValue = 1;
        amountSlider.MaxValue = offer.RemainingStock;
        amountSlider.SetValueWithoutNotify(1);
        amountSlider.UpdateTicks();
    }

    void OnSliderButtonPressed(bool isAdd)
    {
        amountSlider.Value += isAdd ? 1 : -1;
        AdjustCostByAmount();
    }

    void OnBuyClicked()
    {
        if (!CanBuy)
        {
            SoundPlayer.LoadAndPlay(Sounds.Deny);
            return;
        }

        var (amount, costs) = (Amount, itemCost.Multiply(Amount));
        if (!costs.CanAfford)
        {
            SoundPlayer.LoadAndPlay(Sounds.Deny);
            ScreenType.GetResource.Open(new GetResourceScreenProps(costs, ""));
            return;
        }

        Log.Info($"Buying {amount} x {offer.OfferId}");
        SendBuy(offer.OfferId, itemCost, amount, response => onBuyResponse?.Invoke(response, amount));
    }

    void OnInfoClicked()
    {
        if (offer.FirstItem is { } item)
            TooltipScreen.OpenForItem(item, isOwnedByPlayer: false);
    }

    void OnCloseClicked() => SetActive(false);
}
