/*
 * Shows the perks of a set, either for a hero who would wear the piece or for the piece by itself.
 * ShowSetPerks gets the present state of the set from ShowSetOfHero or ShowOwnSet, which also draw
 * the rarity bar and the medal. It compares the present count of pieces with the count after the
 * change to set each row's lock. Tapping a row opens a tooltip with the pieces it needs, and one
 * tooltip serves all rows.
 */
namespace VH.View;

// The perks of an equipment set, which unlock with the number of its pieces that a hero wears.
public sealed partial class PerkComponent
{
    const float TooltipDuration = 3;

    StatComponent? tooltipRow;
    Tween? tooltipTimer;

    /// <param name="setState">The state of the set after the change that is being considered.</param>
    /// <param name="equipUnitId">The hero who would wear the piece, or 0.</param>
    public void ShowSetPerks(
        EquipmentItem equipment,
        StaticEquipments data,
        List<PerkDelta> setPerks,
        EquipmentSetState? setState,
        int equipUnitId
    )
    {
        HideTooltip();
        if (!StaticData.EquipmentSets.TryGetValue(data.SetId, out var set))
        {
            Log.Error($"No {nameof(StaticEquipmentSet)} found for ID {data.SetId}");
            return;
        }

        var isForHero = equipUnitId > 0;
        var current = isForHero
            ? ShowSetOfHero(set, data, setState, equipUnitId)
            : ShowOwnSet(equipment, data, setState);
        var worn = current?.GetEquippedSetItemCount() ?? 0;
        var shownCount = setState?.GetEquippedSetItemCount() ?? worn;
        perkName.Text = $"{LocaProvider.Localize($"set_{set.Identifier}")} ({shownCount})";
        perkDescription.ShowIDOrHide($"set_{set.Identifier}_desc");

        var anyUp = false;
        ShowRows([.. setPerks.Zip(set.Perks)], (row, entry) =>
        {
            var (delta, itemsNeeded) = (entry.First, entry.Second.ItemsNeeded);
            // With 1 piece worn and 2 after the change, a perk that needs 2 is still locked but
            // passes true as the second lock argument; one that needs 4 is locked and passes
            // false.
            var locked = worn < itemsNeeded;
            // Gathers over the rows, so the lock state below takes in this row and those shown
            // before it.
            anyUp |= delta.NewValue > delta.Value;
            row.OnClickAction = () => ShowSetUnlockTooltip(row, itemsNeeded);
            row.SetLockState(locked, locked && shownCount >= itemsNeeded, isForHero || !anyUp);
            row.ShowPerkDelta(delta, delta.NewValue != delta.Value);
        });
        UpgradeArrowVisible = !isForHero && anyUp;
    }

    EquipmentSetState? ShowOwnSet(EquipmentItem equipment, StaticEquipments data, EquipmentSetState? next)
    {
        if (equipment.SetState is { } own)
            setRarityBar.SetupEquipped(own.SlotRarities, next?.SlotRarities, blinkIndex: -1);
        else
            setRarityBar.SetupUnequipped(data);
        equipmentTypeIcon.Setup(equipment.SetState, data);
        return equipment.SetState;
    }

    EquipmentSetState ShowSetOfHero(EquipmentSet set, StaticEquipments data, EquipmentSetState? next, int unitId)
    {
        var rarities = EquipmentDataUpdater.GetEquippedRarities(set, unitId);
        var state = EquipmentDataUpdater.GetSetState(rarities);
        setRarityBar.SetupEquipped(rarities, next?.SlotRarities, EquipmentSet.GetRarityIndex(data.Type));
        equipmentTypeIcon.Setup(state, data);
        // Comes after Setup, which would stop the blink. Without a next state the medal blinks in
        // its present rarity.
        equipmentTypeIcon.Blink((next ?? state).Rarity);
        return state;
    }

    void ShowSetUnlockTooltip(StatComponent row, int itemsNeeded)
    {
        // Must be read before HideTooltip clears the row; a second tap on the same row only closes
        // it.
        var closes = tooltipRow == row;
        HideTooltip();
        if (closes)
            return;
        tooltipRow = row;
        tooltipText.SetValues(itemsNeeded);
        tooltip.Position = row.Object.Position;
        tooltip.SetActive(true);
        tooltipTimer = Tween.Delay(TooltipDuration, HideTooltip).For(this);
    }

    void HideTooltip()
    {
        // Otherwise the timer of an earlier row could close the tooltip of a later one.
        tooltipTimer?.Kill();
        tooltipRow = null;
        tooltip.SetActive(false);
    }
}
