/*
 * Works out what the board shows. RefreshTargetLevel takes the lowest level among the chosen
 * target heroes and lights the wires; UpdateAlignmentSlot then derives one slot's state, cooldown
 * end and level preview, and Show passes them to the slot's view. The level has to be refreshed
 * first, since the slots read currentTargetLevel. Deriving a state is not a pure read: it also
 * writes the hero and cooldown end of the edited copy, which is later compared with the confirmed
 * data and sent on confirm.
 */
namespace VH.View;

// How each slot's state follows from the confirmed tab, the edited copy, the rules and the clock.
public sealed partial class LevelAlignmentPanel
{
    /// <summary>
    /// The target level is the lowest level among the owned heroes in the places: levels 40, 25 and
    /// 30 give 25, and the wire of place 1 is selected. With no owned hero the level is 0 and the
    /// wire to the slots goes dark.
    /// </summary>
    void RefreshTargetLevel(bool forcedInstantFillEffect)
    {
        var lowest = (Slot: -1, Level: int.MaxValue);
        foreach (var (index, id) in currentUnconfirmedRarityData!.SlottedUnits.Index())
        {
            // A hero that is not the player's counts as absent, wire and all; on equal levels the earlier place wins.
            var hero = OwnHero(id);
            var wire = connectionWires.ElementAtOrDefault(index);
            wire?.SetStatus(hero is null ? LevelAlignmentUiStatus.Deactivated : LevelAlignmentUiStatus.Activated, true);
            if (hero is not null && hero.Level < lowest.Level)
                lowest = (index, hero.Level);
        }

        if (lowest.Slot < 0)
        {
            currentTargetLevel = 0;
            targetLevelConnectionWire.SetStatus(LevelAlignmentUiStatus.Deactivated, true);
        }
        else
        {
            // The fill is animated only when another place becomes the lowest; otherwise each edit
            // would replay it for the same wire.
            var isInstant = lowest.Slot == lastActiveTargetSlotIndex || forcedInstantFillEffect;
            lastActiveTargetSlotIndex = lowest.Slot;
            targetLevelConnectionWire.SetStatus(LevelAlignmentUiStatus.Activated, true);
            currentTargetLevel = lowest.Level;
            connectionWires[lowest.Slot]
                .SetStatus(LevelAlignmentUiStatus.Selected, isInstant, () =>
                    targetLevelConnectionWire.SetStatus(LevelAlignmentUiStatus.Selected, isInstant)
                );
        }
        SetTargetLevelText(currentTargetLevel);
    }

    void SetTargetLevelText(int level)
    {
        targetLevelUi.SetLevel(level);
        targetLevelUi.Object.Pop(0.12f, 0.3f);
    }

    /// <summary>
    /// When forced, the slot is drawn from the confirmed data and that look becomes the new
    /// reference; otherwise the edited copy is previewed against it. Slots beyond the number in the
    /// rules are hidden and left alone.
    /// </summary>
    void UpdateAlignmentSlot(int index, bool isForcedOriginalUpdate)
    {
        var slot = alignmentSlots[index];
        slot.SetActive(index < currentMaxNumberOfAlignmentSlots);
        if (index >= currentMaxNumberOfAlignmentSlots)
            return;

        var orig = originalRarityData!.AlignmentSlots[index];
        var cur = currentUnconfirmedRarityData!.AlignmentSlots[index];
        var now = GetNowTime();
        var required = staticAlignmentData.ListOfRequiredTargetUnitsForUnlock[index];
        var cooldown = staticAlignmentData.CooldownUntil;
        // Counts the edited places, so removing a target hero can close a slot before anything is
        // confirmed.
        var lockedByCount = GetNumOfTargetedUnits() < required;
        var shownHero = isForcedOriginalUpdate ? orig.Unit : cur.Unit;
        var oldLevel = OwnHero(shownHero)?.Level ?? 0;
        // A hero is never lowered: level 10 with target 25 previews 25, while level 30 with target
        // 25 stays at 30.
        var newLevel = Math.Max(oldLevel, currentTargetLevel);
        var remaining = orig.LockedUntil - now;
        var isRunning = remaining > 0;
        var wasFilled = orig.Unit > 0;

        // The edit is judged on the copy as this slot leaves it: a rest that an earlier pick would have started is gone
        // again once the slot is given back what it had, and a slot closed by too few targets has lost its hero.
        var (state, isFixed, end) = Derive();
        // States without a cooldown return 0. The copy then keeps the confirmed value, even one
        // already past, so that an untouched slot does not differ from the confirmed one.
        cur.LockedUntil = end >= 1 ? end : orig.LockedUntil;
        // Has to follow Derive, which may change the copy. The state is compared as well as the
        // data, because the clock or the number of targets can change the state alone.
        var confirmedLook = isForcedOriginalUpdate || (orig.Equals(cur) && slot.LastConfirmedState == state);
        if (isForcedOriginalUpdate)
            slot.LastConfirmedState = state;
        Show(slot, state, required, confirmedLook, isFixed, end, shownHero, oldLevel, newLevel);
        slot.SetIsEditMode(!confirmedLook);

        (LvlAlignSlotState, bool, int) Derive()
        {
            var running = (Fixed: false, End: orig.LockedUntil);
            // For a slot being emptied or closed: a running cooldown keeps its end, otherwise a
            // full one is previewed from now. At time 1000 with a cooldown of 300, a rest until
            // 1200 stays at 1200, and an idle slot gets 1300 with Fixed set.
            var starting = (Fixed: !isRunning, End: isRunning ? orig.LockedUntil : now + cooldown);
            // The forced branch reads the hero and cooldown from the confirmed slot alone and
            // leaves the copy's hero as it is.
            if (isForcedOriginalUpdate)
                return lockedByCount
                        ? (
                            isRunning
                                ? (LvlAlignSlotState.LockedWithCooldown, false, orig.LockedUntil)
                                : (LvlAlignSlotState.Locked, false, 0)
                        )
                    : !wasFilled
                        ? (
                            isRunning
                                ? (LvlAlignSlotState.EmptyWithCooldown, false, orig.LockedUntil)
                                : (LvlAlignSlotState.Empty, false, 0)
                        )
                    : isRunning ? (LvlAlignSlotState.FilledWithCooldown, false, orig.LockedUntil)
                    : (LvlAlignSlotState.Filled, false, 0);
            if (lockedByCount)
            {
                // The hero is removed from the copy itself, so it stays removed if the slot opens
                // again during the same edit.
                cur.Unit = UnitAlignmentRarityData.NoUnit;
                return wasFilled || isRunning
                    ? (LvlAlignSlotState.LockedWithCooldown, starting.Fixed, starting.End)
                    : (LvlAlignSlotState.Locked, false, 0);
            }
            // A slot that was empty and idle stays plain Empty; one that held a hero or is resting
            // shows a cooldown.
            if (cur.Unit <= 0)
                return wasFilled || isRunning
                    ? (LvlAlignSlotState.EmptyWithCooldown, starting.Fixed, starting.End)
                    : (LvlAlignSlotState.Empty, false, 0);
            // Putting in a different hero previews a full cooldown from now, also in a slot that
            // was empty before.
            if (cur.Unit != orig.Unit)
                return (LvlAlignSlotState.FilledWithCooldown, true, now + cooldown);
            cur.LockedUntil = orig.LockedUntil;
            return isRunning
                ? (LvlAlignSlotState.FilledWithCooldown, running.Fixed, running.End)
                : (LvlAlignSlotState.Filled, false, 0);
        }
    }

    static void Show(
        LevelAlignmentSlot slot,
        LvlAlignSlotState state,
        int required,
        bool confirmedLook,
        bool isFixed,
        int end,
        int hero,
        int oldLevel,
        int newLevel
    )
    {
        // As newLevel is the larger of the hero's level and the target, this holds exactly when
        // the target would not raise the hero.
        var hasWarning = oldLevel >= newLevel;
        // A hero that the player no longer owns shows as an empty place.
        if (OwnHero(hero) is null)
            state = state switch
            {
                LvlAlignSlotState.Filled => LvlAlignSlotState.Empty,
                LvlAlignSlotState.FilledWithCooldown => LvlAlignSlotState.EmptyWithCooldown,
                _ => state,
            };
        switch (state)
        {
            case LvlAlignSlotState.Locked:
                slot.SetLocked(required);
                break;
            case LvlAlignSlotState.LockedWithCooldown:
                slot.SetLockedWithCooldown(required, confirmedLook, isFixed, end);
                break;
            case LvlAlignSlotState.Empty:
                slot.SetEmpty();
                break;
            case LvlAlignSlotState.EmptyWithCooldown:
                slot.SetEmptyWithCooldown(confirmedLook, isFixed, end);
                break;
            case LvlAlignSlotState.Filled:
                slot.SetFilled(hero, hasWarning, oldLevel, newLevel);
                break;
            case LvlAlignSlotState.FilledWithCooldown:
                slot.SetFilledWithCooldown(hero, hasWarning, oldLevel, newLevel, confirmedLook, isFixed, end);
                break;
        }
    }
}
