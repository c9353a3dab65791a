namespace VH.View;

/// <summary>A button that shows one price beside its caption, and remembers it for the request.</summary>
public sealed partial class CostButton : Component
{
    ResType resType;
    long amount;

    public TamselButton Button => button;

    /// <summary>Replaces the look into the inventory, for prices that are not paid from it.</summary>
    public Func<ResType, long, bool>? CanAffordOverride { get; set; }

    public Costs Costs => resType != ResType.None && amount != 0 ? new(resType, amount) : new();

    public bool CanAfford =>
        CanAffordOverride?.Invoke(resType, amount) ?? GameModel.Instance.Inventory.GetResource(resType) >= amount;

    public string Text
    {
        get => caption.Text;
        set => caption.Text = value;
    }

    public string TextID
    {
        get => caption.TextID;
        set => caption.TextID = value;
    }

    public void SetCost(ResType type, long count)
    {
        (resType, amount) = (type, count);
        ShowPrice(SpriteProvider.GetResourceIcon(type), count.ToNumberString());
    }

    public void SetCost(string? type, int count) => SetCost(GameModel.Instance.StaticData.GetResourceType(type), count);

    public void SetCost(Costs? costs)
    {
        if (costs is not { Items: [var first, ..] })
        {
            HideCost();
            return;
        }
        if (costs.Count > 1)
            Log.Warning($"CostButton.SetCost: Expecting 0-1 costs, received {costs.Count}");
        SetCost(first.ResourceType, first.Count);
    }

    /// <summary>Shows something else in place of the resource's icon, for a price that is not a resource.</summary>
    public CostButton WithCurrency(SceneElement currency)
    {
        costIcon.SetActive(false);
        priceWell.Add(currency).Object.SetAsFirstSibling();
        return this;
    }

    public void HideCost()
    {
        (resType, amount) = (ResType.None, 0);
        priceWell.SetActive(false);
    }

    public void SetFree(bool showCheckMark)
    {
        HideCost();
        if (showCheckMark)
            ShowPrice(SpriteProvider.CheckMark, null);
    }

    /// <param name="waitsFor">The key of the text that a tap on the greyed button shows.</param>
    public void SetInteractable(bool interactable, string waitsFor)
    {
        button.SetInteractable(interactable, waitsFor);
        ShowPriceAs(interactable);
    }

    public void SetInteractable(bool interactable)
    {
        button.SetInteractable(interactable);
        ShowPriceAs(interactable);
    }

    /// <inheritdoc cref="TamselButton.AwaitAnswer"/>
    public void AwaitAnswer(Func<bool> isOnItsWay, string? afterwards = null)
    {
        button.AwaitAnswer(isOnItsWay, afterwards);
        ShowPriceAs(interactable: false);
    }

    /// <inheritdoc cref="TamselButton.ComesBack"/>
    public bool ComesBack()
    {
        if (!button.ComesBack())
            return false;
        ShowPriceAs(button.Interactable);
        return true;
    }

    void ShowPriceAs(bool interactable) =>
        costText.Outline = (interactable ? FontProvider.ButtonDefaultStyle : FontProvider.ButtonDisabledStyle)
            ?? costText.Outline;

    void ShowPrice(Sprite? icon, string? price)
    {
        (costIcon.Sprite, costText.Text) = (icon, price);
        costText.SetActive(price is not null);
        priceWell.SetActive(true);
    }
}
