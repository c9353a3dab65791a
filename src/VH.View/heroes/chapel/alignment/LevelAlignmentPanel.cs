/*
 * Loads one rarity's tab and keeps the board in step with it. SwitchToTab takes the confirmed data
 * from the game model, makes the editable copy, reads the rules and then sets up the places and
 * the slots. Clicks change the copy, after which CheckForChanges redraws the slots and shows the
 * confirm and reset buttons if the copy differs. The rest of the class builds the board, derives
 * slot states, handles the choices and sends requests, sharing the fields below.
 */
namespace VH.View;

/// <summary>
/// The chapel's second tab: for each rarity, the heroes that set a target level and the slots whose heroes are
/// raised to it. It edits a copy of the tab and sends the whole tab when the player confirms.
/// </summary>
public sealed partial class LevelAlignmentPanel : Component
{
    const float SwitchScale = 0.94f;
    const float SwitchAlpha = 0.5f;
    const float SwitchDuration = 0.06f;

    readonly GameModel gameModel = GameModel.Instance;
    StaticUnitAlignmentData staticAlignmentData;
    Rarity currentRarity = Rarity.RARITY_UNCOMMON;
    /// <summary>
    /// The confirmed tab, which edits are judged against. It and the copy are null until
    /// SwitchToTab has run, so methods using them with ! need a loaded tab.
    /// </summary>
    UnitAlignmentRarityData? originalRarityData;
    UnitAlignmentRarityData? currentUnconfirmedRarityData;
    int lastClickedTargetSlotIndex;
    int lastClickedAlignmentSlotIndex;
    int currentMaxNumberOfAlignmentSlots;
    int currentTargetLevel;
    /// <summary>
    /// False while a tab switch is animated, so that a second tap cannot start another.
    /// </summary>
    bool canClickSwitch = true;
    ChapelScreen? chapelScreen;
    int lastCooldownSkipIndex;
    /// <summary>
    /// The place whose wire was last selected as the lowest; -1 until there is one.
    /// </summary>
    int lastActiveTargetSlotIndex = -1;

    StaticDataModel StaticData => gameModel.StaticData;

    public void Setup(ChapelScreen chapel) => chapelScreen = chapel;

    /// <summary>
    /// Each opening starts at the lowest rarity with a fresh copy, so edits left from before are
    /// gone.
    /// </summary>
    protected override void OnEnabled()
    {
        SwitchToTab(UnitAlignmentModel.MinRarity);
        heroSelector.CloseAction = CloseHeroSelectorPanel;
    }

    void SwitchToTab(Rarity rarity)
    {
        if (rarity is < UnitAlignmentModel.MinRarity or > UnitAlignmentModel.MaxRarity)
        {
            Log.Error($"Cannot switch tab to rarity: {rarity}! Error: Out of range.");
            return;
        }

        currentRarity = rarity;
        foreach (var (index, tab) in tabSwitches.Index())
            tab.SetIsActive(index == UnitAlignmentModel.GetIndexFromRarity(rarity));
        // A rarity without stored data starts from an empty tab. Filling it up lets the code below
        // index each place and slot.
        originalRarityData = gameModel.UnitAlignmentModel.GetAlignmentRarityData(rarity) ?? new();
        originalRarityData.FillWithEmpty(rarity);
        // A separate copy, so that edits can be compared with the confirmed tab and thrown away.
        currentUnconfirmedRarityData = new(originalRarityData);
        if (!StaticData.TryGetStaticUnitAlignmentDataFromRarity(rarity, out staticAlignmentData))
        {
            Log.Error("Static alignment data could not be found.");
            return;
        }

        currentMaxNumberOfAlignmentSlots = staticAlignmentData.ListOfRequiredTargetUnitsForUnlock.Length;
        // The slots' previews read the target level, so the targets come first.
        SetupTargetUi();
        SetupAlignmentUi();
        SetIsEditModeActive(false);
    }

    void OnTabSwitchButtonClicked(int index)
    {
        if (!canClickSwitch)
            return;
        // The lock is set inside the action: if the player declines to drop the edits, the action
        // does not run and the tabs stay usable.
        TryDoActionWithCheckingChanges(() =>
        {
            canClickSwitch = false;
            var root = mainUisRootTr;
            Tween
                .Sequence()
                .For(this)
                .Append(root.TweenScale(SwitchScale, SwitchDuration))
                .Join(mainUisRootCanvasGroup.TweenAlpha(SwitchAlpha, SwitchDuration))
                .Append(() => SwitchToTab(UnitAlignmentModel.GetRarityFromIndex(index)))
                .Append(root.TweenScale(1, SwitchDuration))
                .Join(mainUisRootCanvasGroup.TweenAlpha(1, SwitchDuration))
                .Append(() => canClickSwitch = true);
        });
    }

    void RefreshUnconfirmedDataFromOriginal() => currentUnconfirmedRarityData = new(originalRarityData!);

    void SetupTargetUi()
    {
        foreach (var (index, slot) in targetSlots.Index())
        {
            slot.Setup(index, currentRarity);
            // This runs for each tab that is loaded. Removing the handler first keeps it attached
            // once, so one click is not handled twice.
            slot.OnClick -= OnTargetSlotClick;
            slot.OnClick += OnTargetSlotClick;
        }
        ResetTargetSlots();
        // The wires take their state at once here, since a newly loaded tab is not a change made
        // by the player.
        RefreshTargetLevel(forcedInstantFillEffect: true);
    }

    void ResetTargetSlots()
    {
        foreach (var (index, slot) in targetSlots.Index())
        {
            slot.SetCurrentUnit(currentUnconfirmedRarityData!.SlottedUnits[index]);
            slot.SetIsEditMode(false);
        }
    }

    void SetupAlignmentUi()
    {
        foreach (var (index, slot) in alignmentSlots.Index())
        {
            slot.Setup(index, currentRarity);
            slot.OnClick -= OnAlignmentSlotClick;
            slot.OnClick += OnAlignmentSlotClick;
            slot.SetIsEditMode(false);
        }
        UpdateAllAlignmentSlots(updateFromOriginal: true);
        alignmentSlots.ForEach(slot => slot.SetIsEditMode(false));
    }

    void CheckForChanges()
    {
        // Has to come before the comparison, because updating the slots also writes to the copy,
        // for example removing the hero of a slot that has closed.
        UpdateAllAlignmentSlots(updateFromOriginal: false);
        SetIsEditModeActive(IsAnyEditHappened());
    }

    void UpdateAllAlignmentSlots(bool updateFromOriginal)
    {
        for (var index = 0; index < alignmentSlots.Count; index++)
            UpdateAlignmentSlot(index, updateFromOriginal);
        unlockCountText.Text = $"{GetNumOfFilledTargetSlots()}/{targetSlots.Count}";
    }

    void SetIsEditModeActive(bool isActive)
    {
        confirmButton.SetActive(isActive);
        resetButton.SetActive(isActive);
    }

    /// <summary>
    /// Needs equality by content, since the copy is a separate object from the confirmed tab.
    /// </summary>
    bool IsAnyEditHappened() => !Equals(currentUnconfirmedRarityData, originalRarityData);

    /// <summary>
    /// Counts heroes in the edited copy that the player owns; this decides which slots are open.
    /// </summary>
    int GetNumOfTargetedUnits() =>
        currentUnconfirmedRarityData!.SlottedUnits.Take(targetSlots.Count).Count(id => OwnHero(id) is not null);

    int GetNumOfFilledTargetSlots() => targetSlots.Count(slot => slot.CurrentState == LvlAlignTargetSlotState.Filled);

    static int GetNowTime() => (int)UnixTimestampExtensions.Now;

    /// <summary>
    /// Ids of 0 or below stand for no hero and are not looked up, so an empty place and a hero the
    /// player lacks both give null.
    /// </summary>
    static UnitData? OwnHero(int id) => id > 0 ? GameModel.Instance.Players.Own.GetUnit(id) : null;
}
