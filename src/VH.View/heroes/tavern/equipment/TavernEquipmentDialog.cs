/*
 * Lets the player fill, swap or empty one equipment slot of a hero. Open stores hero, slot and
 * worn piece, and the other methods work from these fields. A tap in the list leads to
 * ShowSelected, which sets the second box, the equip button, the comparison and the layout.
 * Equipping and unequipping both end in SetSlot, whose answer makes the tavern redraw the hero and
 * thereby close this dialog.
 */
namespace VH.View;

/// <summary>Compares the piece in one of a hero's slots with one picked from the inventory, and puts either on or off.</summary>
public sealed partial class TavernEquipmentDialog : Component
{
    /// <summary>
    /// Sent in place of a piece's ID to empty the slot.
    /// </summary>
    const int NoEquipment = -1;

    readonly TavernScreen tavern;
    UnitData hero = new();
    EquipmentType slotType;
    EquipmentItem? current;
    EquipmentItem? selected;

    static GameModel Model => GameModel.Instance;

    public void Open(int equipHeroId, EquipmentType equipSlotType)
    {
        if (Model.Players.Own.GetUnit(equipHeroId) is not { } wearer)
            return;

        (hero, slotType) = (wearer, equipSlotType);
        SetActive(true);
        // The popup may still be open from the last time.
        detailsPanel.SetActive(false);
        // The enum's name becomes part of the key, as in equipment_slot_WEAPON.
        titleText.TextID = $"equipment_slot_{slotType}";
        // Set before ShowSelected and SetupList, which both compare pieces with it.
        current = hero.GetWorn(slotType);
        equippedBox.Show(current);
        ShowSelected(null);
        SetupList();
    }

    public void OnEquipClicked()
    {
        if (selected is not { } item)
            return;

        // A piece with an owner above 0 who is not this hero would be taken from someone, so the
        // player is asked first.
        if (item.OwnerID > 0 && item.OwnerID != hero.ID)
            ConfirmChangeOfOwner(item);
        else
            SetSlot(item.ID);
    }

    public void OnUnequipClicked() => SetSlot(NoEquipment);

    /// <summary>
    /// Showing the hero again hides whatever lies over him, this dialog included.
    /// </summary>
    public void OnCloseClicked() => tavern.ShowHero(tavern.HeroID);

    public void OnDetailsClicked() => detailsPanel.SetActive(true);

    static StaticEquipments? RowOf(EquipmentItem item) =>
        Model.StaticData.TryGetEquipmentData(item.TypeID, out var row) ? row : null;

    /// <summary>
    /// A piece fits if its row demands no class, or the hero's own. Without a row nothing is
    /// demanded, so it fits as well.
    /// </summary>
    bool FitsClass(EquipmentItem item) =>
        RowOf(item) is not { Class: not DamageClass.NONE and var demanded } || demanded == hero.DamageClass;

    void OnSmithClicked() =>
        new OpenSceneAndScreenAction<SmithScreenProps>(
            SceneType.Hub,
            ScreenType.Smith,
            new(current, InitialTab: 1)
        ).Execute();

    void ShowSelected(EquipmentItem? item)
    {
        // Picking the worn piece counts as picking nothing. With piece 7 worn, a tap on 7 gives
        // null and a tap on 9 gives 9; with an empty slot any piece stays picked.
        selected = item?.ID == current?.ID ? null : item;
        selectedBox.Show(selected, PreviewSet(selected), hero.ID, fitsClass: selected is null || FitsClass(selected));
        if (selected is not null)
        {
            equipButton.TextID = current is null ? "equip" : "swap";
            // Stays off for a piece that the hero already wears or that demands another class.
            equipButton.SetInteractable(!hero.IsEquipped(selected.ID) && FitsClass(selected), "waits_for_fit");
        }
        if (selected is not null && current is not null)
            detailsPanel.Compare(hero, current, selected);
        UpdateLayout();
    }

    /// <summary>The state in which the piece's set would be if the hero put it on.</summary>
    EquipmentSetState? PreviewSet(EquipmentItem? item)
    {
        if (
            item is null
            || RowOf(item) is not { } row
            || !Model.StaticData.EquipmentSets.TryGetValue(row.SetId, out var set)
        )
            return null;

        var rarities = EquipmentDataUpdater.GetEquippedRarities(set, hero.ID);
        // Puts the piece's rarity in this slot's place and leaves the others as worn. A negative
        // index means that the slot has no place in a set, and the rarities stay as they are.
        if (EquipmentSet.GetRarityIndex(slotType) is var place and >= 0)
            rarities[place] = item.Rarity;
        return EquipmentDataUpdater.GetSetState(rarities);
    }

    void UpdateLayout()
    {
        var isDual = current is not null && selected is not null;
        var describes = current is not null || selected is not null;
        equipmentDescriptionContainer.SetActive(describes);
        // The title has to leave the description row when that is hidden, or it would vanish with
        // it.
        titleContainer.SetParent(describes ? equipmentDescriptionContainer : equipmentInventoryContainer);
        detailsButton.SetActive(isDual);
        smithButton.SetActive(current is { Perks.Count: > 0 });
        equippedBox.SetDualView(isDual);
        selectedBox.SetDualView(isDual);
    }

    void ConfirmChangeOfOwner(EquipmentItem item)
    {
        var question = LocaProvider.Localize(
            "equip_change_owner",
            item.GetName().Highlight(),
            NameOf(item.OwnerID),
            NameOf(hero.ID)
        );
        var equip = LocaProvider.Localize("equip");
        DialogScreen.Open(equip, question, equip, () => SetSlot(item.ID), DialogScreen.DefaultCancelText);

        static string NameOf(int heroId) => (Model.Players.Own.GetUnit(heroId)?.GetName() ?? "?").Highlight();
    }

    void SetSlot(int equipmentId)
    {
        // Keeps the player from sending a second change before the first is answered.
        interactionCanvasGroup.Interactable = false;
        new EquipmentSetSlotRequest(hero.ID, (int)slotType, equipmentId).Send(
            tavern.OnAnswer(response =>
            {
                interactionCanvasGroup.Interactable = true;
                // Comes before the effect, which needs the hero panel in view.
                tavern.UpdateHero(show: true, animated: true);
                // After unequipping, the slot is empty and ShowEquipVfx does nothing.
                if (!response.HasError)
                    tavern.ShowEquipVfx(slotType);
            })
        );
    }
}
