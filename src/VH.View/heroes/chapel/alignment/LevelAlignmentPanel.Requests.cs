/*
 * Talks to the server for the current tab and brings the answers back into the view. Confirming
 * sends the edited places and slots together, and success reloads the tab from the game model.
 * Skipping a cooldown concerns one slot: the panel's callback sends the request, isSkipPending
 * blocks a second one, and the answer replaces only that slot in the confirmed data and in the
 * copy, so edits elsewhere survive. Reset needs no request, as it copies the confirmed data again.
 */
namespace VH.View;

// Confirming a tab, throwing its edits away, and paying to end a slot's cooldown.
public sealed partial class LevelAlignmentPanel
{
    bool isSkipPending;

    void OnConfirmButtonClick()
    {
        var edited = currentUnconfirmedRarityData!;
        // One tap sends once: the button stays off until the answer.
        var confirming = new ChapelSetAlignmentRequest(
            (int)currentRarity,
            edited.SlottedUnits,
            edited.GetUnitIdsOfAlignedUnits()
        );
        confirmButton.AwaitAnswer(confirming);
        confirming.Send(OnSetAlignmentResponse);
    }

    void OnSetAlignmentResponse(Response response)
    {
        // Switched on before the error check, so that the player can try again after a failure.
        confirmButton.SetInteractable(true);
        if (response.HasError)
        {
            ErrorLocaUtil.Show(response);
            return;
        }
        // A closed panel needs no refresh, since OnEnabled loads a tab afresh.
        if (!IsActiveAndEnabled)
            return;
        SwitchToTab(currentRarity);
        PlayAlignedLight();
    }

    void OnResetButtonClick()
    {
        // The copy must be replaced first, because the steps after it read from it.
        RefreshUnconfirmedDataFromOriginal();
        ResetTargetSlots();
        RefreshTargetLevel(forcedInstantFillEffect: false);
        CheckForChanges();
        // CheckForChanges may mark a slot even though its data is unchanged: if a rest ran out
        // since the tab was loaded, the derived state no longer matches LastConfirmedState. A
        // reset leaves no edits, so the marks are cleared last.
        alignmentSlots.ForEach(slot => slot.SetIsEditMode(false));
    }

    void ShowSkipCooldownPanel(int index)
    {
        // A skip that is on its way is paid once: the panel opens again only with its answer.
        if (isSkipPending)
            return;
        var lockedUntil = originalRarityData!.AlignmentSlots[index].LockedUntil;
        if (lockedUntil <= GetNowTime())
            return;
        skipCooldownPanel.Setup(
            index,
            lockedUntil,
            staticAlignmentData.SkipCooldownCost,
            OnSkipCooldownOkButtonClick,
            OnSkipCooldownCancelButtonClick
        );
    }

    void OnSkipCooldownOkButtonClick(int index)
    {
        lastCooldownSkipIndex = index;
        isSkipPending = true;
        var slotNr = skipCooldownPanel.Index;
        // The edited copy decides: if the player has emptied the slot, or it had no hero, the
        // clearing request is sent; otherwise the slot keeps a hero and only the cooldown is
        // skipped.
        ARequest request =
            currentUnconfirmedRarityData!.AlignmentSlots[index].Unit <= 0
                ? new ChapelSkipCooldownAndClearRequest((int)currentRarity, slotNr)
                : new ChapelSkipCooldownRequest((int)currentRarity, slotNr);
        // Without this, a request that is dropped unanswered would leave the flag set and the skip
        // panel could not open again.
        request.DroppedAction = () => isSkipPending = false;
        skipCooldownPanel.AwaitAnswer(request);
        request.Send(OnSkipCooldownResponse);
    }

    void OnSkipCooldownCancelButtonClick(int index) => skipCooldownPanel.Close();

    void OnSkipCooldownResponse(Response response)
    {
        isSkipPending = false;
        skipCooldownPanel.Close();
        if (response.HasError)
        {
            ErrorLocaUtil.Show(response);
            return;
        }
        if (!IsActiveAndEnabled || gameModel.UnitAlignmentModel.GetAlignmentRarityData(currentRarity) is not { } tab)
            return;

        // The answer's slots are looked up by number: the server need not list them all, nor in order.
        var received = new UnitAlignmentRarityData(tab);
        received.FillWithEmpty(currentRarity);
        var index = lastCooldownSkipIndex;
        var nr = originalRarityData!.AlignmentSlots[index].Nr;
        if (received.AlignmentSlots.Find(slot => slot.Nr == nr) is not { } slot)
            return;
        // Two separate objects are made, because later edits write into the copy's slot and must
        // not reach the confirmed one.
        originalRarityData.AlignmentSlots[index] = new(slot);
        currentUnconfirmedRarityData!.AlignmentSlots[index] = new(slot);
        alignmentSlots[index].SetIsEditMode(false);
        alignmentSlots[index].LastConfirmedState = alignmentSlots[index].CurrentState;
        UpdateAlignmentSlot(index, isForcedOriginalUpdate: true);
        alignmentSlots[index].Object.Pop(0.15f, 0.35f);
    }
}
