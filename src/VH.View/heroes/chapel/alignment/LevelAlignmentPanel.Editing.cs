/*
 * Handles the clicks that change the edited copy of the tab. A click on a place or slot stores its
 * index and opens the shared hero selector with a matching callback; the callback writes the
 * chosen hero into the copy at that index and calls CheckForChanges, which redraws the slots.
 * Leaving the tab or the screen passes through TryDoActionWithCheckingChanges. The chapel's tab
 * bar is hidden while the selector or the info panel is open, so each way out has to show it
 * again.
 */
namespace VH.View;

// Choosing heroes for the places and slots, and asking before edits are thrown away.
public sealed partial class LevelAlignmentPanel
{
    /// <summary>
    /// Goes by the edit flags of the places and slots, not by comparing the data. The action runs
    /// at once without edits, otherwise only as the dialog's confirm action.
    /// </summary>
    public void TryDoActionWithCheckingChanges(Action action)
    {
        if (targetSlots.Exists(slot => slot.IsEditMode) || alignmentSlots.Exists(slot => slot.IsEditMode))
            ShowResetChangesDialog(action);
        else
            action();
    }

    /// <summary>
    /// Closes one layer per press: the selector first, then the info panel, and only then the
    /// screen, with the check for edits.
    /// </summary>
    public void HandleBackButtonClick()
    {
        if (heroSelectorPanel.ActiveSelf)
            CloseHeroSelectorPanel();
        else if (infoPanel.Object.ActiveSelf)
            CloseInfoPanel();
        else
            TryDoActionWithCheckingChanges(() => chapelScreen?.Close());
    }

    void ShowResetChangesDialog(Action action) =>
        DialogScreen.Open(
            new(
                LocaProvider.Localize("profile_unsaved_changes_title"),
                LocaProvider.Localize("profile_unsaved_changes_body"),
                action
            )
            {
                OkText = DialogScreen.DefaultOkText,
                CancelText = DialogScreen.DefaultCancelText,
                IsRed = true,
            }
        );

    /// <param name="preselectedHero">The hero of the clicked place; -1 selects the entry for no hero.</param>
    void SetupHeroSelector(int preselectedHero, Action<int> selectAction)
    {
        var edited = currentUnconfirmedRarityData!;
        // Heroes already used as a target or in a slot are both excluded, so that one hero cannot
        // take two positions.
        List<int> excluded = [.. edited.SlottedUnits, .. edited.GetUnitIdsOfAlignedUnits()];
        chapelScreen?.MainTabBar.SetActive(false);
        heroSelector.SetupListForLevelAlignment(currentRarity, excluded);
        heroSelector.SelectId(OwnHero(preselectedHero) is null ? HeroSelector.NoHero : preselectedHero);
        heroSelectorPanel.SetActive(true);
        heroSelectorPanel.PopIn(0);
        heroSelector.ShowHeroAction = selectAction;
    }

    void CloseHeroSelectorPanel()
    {
        heroSelectorPanel.SetActive(false);
        chapelScreen?.MainTabBar.SetActive(true);
    }

    void OnTargetSlotClick(int index)
    {
        lastClickedTargetSlotIndex = index;
        SetupHeroSelector(currentUnconfirmedRarityData!.SlottedUnits[index], OnSelectorTargetUnitSelect);
    }

    /// <summary>
    /// The order matters: the hero goes into the copy first, the target level is worked out from
    /// the copy, and CheckForChanges then derives the slots from both.
    /// </summary>
    void OnSelectorTargetUnitSelect(int id)
    {
        var index = lastClickedTargetSlotIndex;
        chapelScreen?.MainTabBar.SetActive(true);
        targetSlots[index].SetCurrentUnit(id);
        currentUnconfirmedRarityData!.SetSlottedUnit(index, id);
        // Compared with the confirmed hero, so picking that one again clears the mark: with 12
        // confirmed, choosing 15 sets it and choosing 12 removes it.
        targetSlots[index].SetIsEditMode(id != originalRarityData!.SlottedUnits[index]);
        RefreshTargetLevel(forcedInstantFillEffect: false);
        heroSelectorPanel.SetActive(false);
        CheckForChanges();
    }

    void OnAlignmentSlotClick(int index)
    {
        // Only a confirmed cooldown can be skipped. One that merely previews an edit lives in the
        // copy, so such a slot still opens the selector.
        if (GetNowTime() < originalRarityData!.AlignmentSlots[index].LockedUntil)
        {
            ShowSkipCooldownPanel(index);
            return;
        }
        // Relies on the order of LvlAlignSlotState: states ranked below Empty do not accept a
        // hero.
        if (alignmentSlots[index].CurrentState < LvlAlignSlotState.Empty)
            return;

        lastClickedAlignmentSlotIndex = index;
        SetupHeroSelector(currentUnconfirmedRarityData!.AlignmentSlots[index].Unit, OnSelectorAlignmentUnitSelect);
    }

    void OnSelectorAlignmentUnitSelect(int id)
    {
        chapelScreen?.MainTabBar.SetActive(true);
        // No edit mark is set here, because UpdateAlignmentSlot derives it for the slot during
        // CheckForChanges.
        currentUnconfirmedRarityData!.SetAlignedUnit(lastClickedAlignmentSlotIndex, id);
        heroSelectorPanel.SetActive(false);
        CheckForChanges();
    }

    void ShowInfoPanel()
    {
        infoPanel.Show(staticAlignmentData);
        infoPanel.Object.PopIn(0);
        chapelScreen?.MainTabBar.SetActive(false);
    }

    void CloseInfoPanel()
    {
        infoPanel.SetActive(false);
        chapelScreen?.MainTabBar.SetActive(true);
    }
}
