namespace VH.View;

/// <summary>Shows what the selected pieces yield, asks once more, and breaks them down a batch at a time.</summary>
public sealed partial class SmithDismantleDialog : Component
{
    const int DragonRepetitions = 3;

    SmithScreen? smithScreen;
    List<IItem> inputItems = [];
    List<IItem> resultItems = [];

    static Inventory Inventory => GameModel.Instance.Inventory;

    public void Show(SmithScreen screen, CostButton costButton)
    {
        smithScreen = screen;
        SetActive(true);
        inputItems = GetInputEquipment(screen);
        investItemSlots.Populate(inputItems, showTooltip: true, tooltipIsOwnedByPlayer: true, animate: false);
        resultItems = GetResultItems(inputItems);
        resultItemSlots.Populate(resultItems, showTooltip: true, animate: false);
        amountHint.SetIDAndValues("smith_dismantle_amount", inputItems.Count.ToLocaNumber());
        ShowConfirmation(false);
        interactionCanvasGroup.Interactable = true;
        costButton.HideCost();
    }

    /// <summary>The selected pieces that the inventory still holds, in the order they were picked.</summary>
    public static List<IItem> GetInputEquipment(SmithScreen screen) =>
        [.. screen.SelectedEquipment.Select(id => Inventory.Equipment.GetValueOrDefault(id)).OfType<EquipmentItem>()];

    public void ShowConfirmation(bool isConfirm)
    {
        amountHint.SetActive(!isConfirm);
        Object.Stretch(isConfirm ? SmithScreen.ConfirmArea : SmithScreen.DialogArea);
        foreach (var part in confirmationParts)
            part.SetActive(isConfirm);
        interactionCanvasGroup.Interactable = true;
        if (!isConfirm)
            return;
        resultItemSlots.ForEach(slot => slot.Object.PopIn(0));
        investItemSlots
            .Where(slot => slot.Object.ActiveSelf)
            .Index()
            .ToList()
            .ForEach(entry => entry.Item.Object.PopIn(entry.Index * CardExtensions.Stagger));
        SoundPlayer.LoadAndPlay(Sounds.ForgeFlare);
    }

    public void OnConfirmClicked()
    {
        if (inputItems.OfType<EquipmentItem>().Any(piece => piece.OwnerID > 0))
            SmithUtils.ShowDestroyEquippedWarning("smith_dismantle", StartDismantle);
        else
            StartDismantle();
    }

    public void OnCloseClicked() => smithScreen?.OnCancelClicked();

    void StartDismantle()
    {
        interactionCanvasGroup.Interactable = false;
        new SmithMultiDismantleAction(inputItems, MultiDismantleResultCallback).Execute();
    }

    /// <summary>
    /// Whatever the server confirmed is gone, even when a later batch failed: those pieces leave the inventory and
    /// their yield is shown, after the error.
    /// </summary>
    void MultiDismantleResultCallback(SmithMultiDismantleResult result)
    {
        interactionCanvasGroup.Interactable = true;
        if (
            result.Status != SmithMultiDismantleResultStatus.FullySucceeded
            && result.LastRequestResponse is { } response
        )
            ErrorLocaUtil.Show(response);

        if (Settle(result) is { Count: > 0 } rewards)
            ScreenType.Reward.Open(new RewardScreenProps(rewards, ScreenType.None, OnRewardClosed));
        smithScreen?.ResetState(keepPosition: true);
    }

    /// <summary>Takes the confirmed pieces out of the inventory, and says what they yielded.</summary>
    public static List<IItem> Settle(SmithMultiDismantleResult result)
    {
        foreach (var piece in result.DismantledItems.OfType<EquipmentItem>())
            Inventory.Equipment.Remove((uint)piece.ID);
        return GetResultItems(result.DismantledItems);
    }

    void OnRewardClosed()
    {
        if (smithScreen.IsScreenOpen())
            smithScreen.PlayDragonAction(DragonRepetitions);
    }
}
