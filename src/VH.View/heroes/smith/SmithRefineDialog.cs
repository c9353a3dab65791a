/*
 * Lets the player choose two ingredients for a piece and preview the result before refining it.
 * Show wires the clicks, builds the preview and fills the slots; UpdateCostItems repaints the
 * ingredient places from the screen's selection. The selection is owned by the screen and read by
 * position: entry 0 is the piece, entries 1 and 2 are its ingredients. OnRefineClicked warns about
 * equipped ingredients and then leads to StartRefine.
 */
namespace VH.View;

/// <summary>Melts two pieces into a third of their type and rarity, which comes out one rarity higher.</summary>
public sealed partial class SmithRefineDialog : Component
{
    public const int MaxPerkSlots = 4;
    const int DragonRepetitions = 3;

    SmithScreen? smithScreen;
    EquipmentItem? selectedEquipment;
    EquipmentItem? refinedEq;
    List<PerkDelta> perkDeltas = [];

    static GameModel Model => GameModel.Instance;
    /// <summary>
    /// Empty until Show has set the screen, so the methods that read it need no null check.
    /// </summary>
    List<uint> Selection => smithScreen?.SelectedEquipment ?? [];

    public void Show(SmithScreen screen, EquipmentItem equipment)
    {
        (smithScreen, selectedEquipment) = (screen, equipment);
        baseItem.OnClickAction = screen.OnCancelClicked;
        for (var place = 0; place < costItem.Length; place++)
        {
            // The lambdas need their own copy: they would otherwise share the loop variable, which
            // is 2 once the loop ends, and a click on either place would find no ingredient.
            var ingredient = place;
            costItem[place].OnClickAction = () => OnCostItemClicked(ingredient);
            costPlaces[place].SetClickAction(() => OnCostItemClicked(ingredient));
        }
        cancelBtn.SetClickAction(screen.OnCancelClicked);
        confirmBtn.SetClickAction(OnRefineClicked);

        refinedEq = GetRefinedItemPreview(equipment);
        equipmentToRefine.SetEquipment(refinedEq);
        var hasRow = Model.StaticData.TryGetEquipmentData(equipment.TypeID, out var row);
        if (hasRow)
            equipmentHeader.Setup(equipment, row);
        equipmentDetailList.Setup(equipment, refinedEq.Rarity, (int)refinedEq.Level, (int)refinedEq.Upgrade);
        // The preview has no perks yet, so when the list shows no standard perks, it is told to
        // show random ones in their place.
        if (!equipmentDetailList.StandardPerks.Object.ActiveSelf)
            equipmentDetailList.ShowRandomStandardPerks(0, showUpgradeArrow: true);

        // A set or unique piece uses one slot beyond its perks. With three perks it fills all four
        // and the hint about a new perk stays hidden, while an ordinary piece with three still has
        // room for one.
        var slots = equipment.Perks.Count + (hasRow && (row.IsEquipmentSet() || row.IsUnique()) ? 1 : 0);
        newPerkInfo.SetActive(slots < MaxPerkSlots);
        baseItem.SetEquipment(equipment);
        UpdateCostItems();
        rewardLayer.SetActive(false);
        SetActive(true);
        interactionCanvas.Interactable = true;
    }

    /// <summary>The refined piece as it will be: one rarity higher, with the perks still to be rolled.</summary>
    public static EquipmentItem GetRefinedItemPreview(EquipmentItem equipment) =>
        new(
            equipment.ID,
            equipment.TypeID,
            equipment.BaseLevel,
            equipment.Level,
            equipment.Upgrade,
            equipment.Rarity + 1
        );

    /// <summary>
    /// Goes through the places in order: a chosen ingredient hides the outline, an open place shows
    /// the wanted type. Call it after each change to the selection, or slots and confirm button
    /// show the old one.
    /// </summary>
    public void UpdateCostItems()
    {
        for (var place = 0; place < costItem.Length; place++)
        {
            var slot = costItem[place];
            slot.IsSelected = false;
            if (place + 1 < Selection.Count)
            {
                var isOwned = Model.Inventory.Equipment.TryGetValue(Selection[place + 1], out var piece);
                if (isOwned)
                    slot.SetEquipment(piece!);
                slot.SetActive(isOwned);
                costExpectedTypeImage[place].SetActive(false);
                continue;
            }
            slot.SetActive(false);
            costExpectedTypeImage[place].SetActive(true);
            costExpectedTypeImage[place].Sprite = ExpectedIcon();
        }
        // The count includes the piece itself, so the button opens at three selected, the same
        // condition StartRefine checks again.
        confirmBtn.SetInteractable(Selection.Count > SmithRefineUtils.IngredientsRequired, "waits_for_ingredients");
    }

    /// <summary>
    /// Skips the first entry, because the refined piece survives; just the ingredients are
    /// destroyed, and one with an owner calls for the warning.
    /// </summary>
    public void OnRefineClicked()
    {
        var isWorn = Selection.Skip(1).Any(id => Model.Inventory.Equipment.GetValueOrDefault(id) is { OwnerID: >= 1 });
        if (isWorn)
            SmithUtils.ShowDestroyEquippedWarning("smith_refine", StartRefine);
        else
            StartRefine();
    }

    public void OnRewardContinueClicked()
    {
        rewardLayer.SetActive(false);
        smithScreen?.OnCancelClicked();
    }

    /// <summary>
    /// An open place has no entry to deselect and ignores the click. After a deselection all places
    /// are painted again, since they follow positions in the selection.
    /// </summary>
    void OnCostItemClicked(int ingredient)
    {
        if (ingredient + 1 >= Selection.Count)
            return;
        smithScreen?.DeSelect(Selection[ingredient + 1]);
        UpdateCostItems();
        smithScreen?.RefreshList();
    }

    /// <summary>
    /// Falls back to the empty sprite when nothing is selected or when the type has no row or icon.
    /// The "is var icon" test always holds and merely names the result, so that found can be
    /// checked after it.
    /// </summary>
    Sprite? ExpectedIcon() =>
        Selection.Count > 0
        && selectedEquipment is not null
        && Model.StaticData.TryGetEquipmentData(selectedEquipment.TypeID, out var row)
        && SpriteProvider.GetEquipmentIcon(row.Identifier, out var found) is var icon
        && found
            ? icon
            : SpriteOf(Art.Ui.Empty);
}
