/*
 * Keeps the hero panel's slots in step with the model and handles its two buttons that equip the
 * best pieces or take all off. Each button sends a request and waits; the answer comes through the
 * tavern's OnAnswer and redraws the hero. Equipping also compares the slots with their state
 * before the request, to let the changed ones sparkle.
 */
namespace VH.View;

public sealed partial class TavernHeroPanel
{
    public TamselButton EquipBestButton => equipBestButton;

    public void UpdateEquipment()
    {
        if (tavern.Hero is { } hero)
            SetEquipment(hero);
    }

    public void ShowEquipVfx(EquipmentType slotType)
    {
        // An empty slot or a piece without rarity gets no effect.
        if (tavern.Hero?.GetWorn(slotType) is { Rarity: not Rarity.RARITY_NONE } item)
            Array.Find(equipment, slot => slot.Type == slotType)?.ShowEquipVfx(item.Rarity);
    }

    public void OnUnequipClicked()
    {
        var unequipping = new EquipmentUnequipAllRequest(heroID);
        unequipButton.AwaitAnswer(unequipping);
        // The redraw also sets this button anew, by whether a piece is still worn.
        unequipping.Send(tavern.OnAnswer(_ => Redraw()));
    }

    public void OnEquipBestClicked()
    {
        if (tavern.Hero is not { ID: var id } hero)
            return;

        // Taken before sending, since the answer is compared with it; an empty slot gives null.
        var before = Array.ConvertAll(equipment, slot => hero.GetWorn(slot.Type)?.ID);
        var equipping = new EquipmentEquipAllRequest(id);
        equipBestButton.AwaitAnswer(equipping);
        equipping.Send(
            tavern.OnAnswer(_ =>
            {
                // Unlike the other button, this one is not set by the redraw.
                equipBestButton.SetInteractable(true);
                Redraw();
                // With pieces 7 and none before, 7 and 12 after, only the second slot sparkles.
                // Nothing does if the player has moved on to another hero.
                foreach (var (slot, old) in equipment.Zip(before))
                    if (id == heroID && tavern.Hero?.GetWorn(slot.Type)?.ID != old)
                        ShowEquipVfx(slot.Type);
            })
        );
    }

    /// <summary>A player who has gone back to the list meanwhile stays there.</summary>
    void Redraw() => tavern.UpdateHero(show: IsActiveAndEnabled, animated: false);

    void OnEquipmentSlotClicked(int index) => tavern.OpenEquipment(heroID, index);

    void SetEquipment(UnitData data)
    {
        foreach (var slot in equipment)
            slot.Show(data);
        // Comes after the loop, because Show is what updates ShowsItem.
        unequipButton.SetInteractable(equipment.Any(slot => slot.ShowsItem), "waits_for_worn");
    }

    void DestroyAllActiveEquipVfxInstantly()
    {
        foreach (var slot in equipment)
            slot.HideEquipVfx();
    }
}
