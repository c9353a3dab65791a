/*
 * Shows one piece with the price and effect of its next step, and sends that step to the server.
 * Show computes the state and stores the piece and its costs; OnEnhanceClicked reads them and
 * sends either a level or an unlock request. OnAnswer then refreshes the list and calls Show again
 * with the piece from the inventory, so the dialog is ready for the next step. Input is blocked
 * from the click until the answer.
 */
namespace VH.View;

/// <summary>Raises one piece a level at a time, and opens the breakpoints on its way.</summary>
public sealed partial class SmithEnhanceDialog : Component
{
    const float VfxRestartDelay = 0.01f;
    const int DragonRepetitions = 3;

    SmithScreen? smithScreen;
    EquipmentItem? selectedEquipment;
    /// <summary>
    /// Set by Show and read again on the click, so the price that is checked and sent is the one on
    /// display.
    /// </summary>
    Costs costs = new();

    static Inventory Inventory => GameModel.Instance.Inventory;

    public void Show(SmithScreen screen, EquipmentItem item)
    {
        HideVfx();
        (smithScreen, selectedEquipment) = (screen, item);
        // A rarity without an entry allows zero steps, which leaves only a waiting breakpoint to
        // act on.
        var maxSteps = StaticData.SmithMaxLevels.GetValueOrDefault(item.Rarity);
        // The limit counts from the base level: with base 10 and 5 steps, level 14 can still rise
        // and level 15 can't.
        var canLevel = item.Level - item.BaseLevel < maxSteps;
        var needUnlock = NeedsToUnlockBreak(item);
        var canAct = canLevel || needUnlock;

        equipmentSlot.SetEquipment(item);
        if (StaticData.TryGetEquipmentData(item.TypeID, out var row))
            equipmentHeader.Setup(item, row);
        ShowLevelLabel(item, canAct, needUnlock);

        costs = canAct ? GetCosts(item) : new();
        costItems.Populate(costs);
        // The details compare the piece with its next state. A level step previews level + 1; at a
        // breakpoint the level stays and upgrade + 1 is previewed instead.
        var compLvl = canLevel && !needUnlock ? (int)item.Level + 1 : (int)item.Level;
        equipmentDetailList.Setup(item, Rarity.RARITY_NONE, compLvl, needUnlock ? (int)item.Upgrade + 1 : 0);

        var canUpgrade = costs.CanAfford;
        levelPathVisualizer.ShowLevels(item, (int)item.BaseLevel + maxSteps, BreakStepSize, needUnlock, canUpgrade);
        ShowButton(canAct, canUpgrade, needUnlock);
        mainAttributeUpgradeArrow.SetActive(canLevel && !needUnlock);

        SetActive(true);
        equipmentScrollRect.VerticalNormalizedPosition = 1;
        interactionCanvas.Interactable = true;
    }

    public void OnEnhanceClicked()
    {
        if (selectedEquipment is not { } item)
            return;
        if (!costs.CanAfford)
        {
            GetResourceScreen.TryOpen(costs);
            return;
        }

        interactionCanvas.Interactable = false;
        // Copies both values before sending, as the answer arrives later and the field may by then
        // hold another price.
        var (sentCosts, isUnlock) = (costs, NeedsToUnlockBreak(item));
        // Opening a breakpoint sends just the Cinder amount, while a level sends the whole cost.
        if (isUnlock)
            new SmithUpgradeUnlockBreakRequest(item.ID, costs.GetRes(ResType.Cinder)).Send(response =>
                OnAnswer(response, item, sentCosts, isUnlock)
            );
        else
            new SmithUpgradeRequest(item.ID, costs).Send(response => OnAnswer(response, item, sentCosts, isUnlock));
    }

    /// <summary>
    /// Input comes back before any return; otherwise an error would leave the dialog blocked.
    /// </summary>
    void OnAnswer(Response response, EquipmentItem item, Costs sentCosts, bool isUnlock)
    {
        interactionCanvas.Interactable = true;
        if (response.HasError)
        {
            ErrorLocaUtil.Show(response);
            LogFailure(item, sentCosts, response, isUnlock);
            return;
        }
        if (smithScreen is not { } screen || !screen.IsScreenOpen())
            return;

        // Show hides the effects, but ShowVfx starts only after a delay, so they still appear when
        // they are requested before the refresh.
        if (!isUnlock)
            PlayEnhanceVfx(isUnlock: false);
        screen.RefreshList();
        if (Inventory.Equipment.TryGetValue((uint)item.ID, out var enhanced))
            Show(screen, enhanced);
        if (isUnlock)
            PlayEnhanceVfx(isUnlock: true);
    }

    /// <summary>
    /// Hides the effects and turns them on again a moment later, so that a second step in quick
    /// succession restarts them.
    /// </summary>
    void PlayEnhanceVfx(bool isUnlock)
    {
        smithScreen?.PlayDragonAction(DragonRepetitions);
        HideVfx();
        Tween.Delay(VfxRestartDelay, () => ShowVfx(isUnlock)).For(this);
    }

    void HideVfx()
    {
        enhanceVfx.SetActive(false);
        equipmentDetailList.HideVfx();
    }

    void ShowVfx(bool isUnlock)
    {
        enhanceVfx.SetActive(true);
        equipmentSlot.Object.PunchScale(0.2f, 0.5f, vibrato: 4);
        equipmentLevelBg.Object.PunchScale(0.25f, 0.45f, vibrato: 4);
        // A level plays the effect on the main value, an unlock on the standard perks.
        equipmentDetailList.PlayVfx(playMain: !isUnlock, playSpecialPerks: false, playStandardPerks: isUnlock);
    }
}
