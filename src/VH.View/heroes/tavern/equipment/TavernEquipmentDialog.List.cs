/*
 * Fills the dialog's inventory list and colours its entries. Open calls SetupList once hero,
 * slotType and current are set, since filter, order and colours depend on them. A tap comes in
 * through OnItemSelected, which passes the piece to ShowSelected and has the entries drawn again.
 */
namespace VH.View;

public sealed partial class TavernEquipmentDialog
{
    List<EquipmentItem> candidates = [];

    /// <summary>The sets of which the hero wears a piece in another slot.</summary>
    HashSet<uint> wornSets = [];

    /// <summary>Lists all pieces for the slot, worn or not: those that the hero can use first, and the best of them on top.</summary>
    public void SetupList()
    {
        // The worn piece is left out because a swap would take it off. Set 0 means no set; if it
        // stayed in, pieces without a set would match each other.
        wornSets =
        [
            .. Model
                .Inventory.GetUnitEquipment(hero)
                .Where(worn => worn.ID != current?.ID)
                .Select(SetOf)
                .Where(set => set != 0),
        ];
        // True sorts before false, so a fitting piece of level 3 stands above an unfit one of
        // level 20, whatever their rarity. A piece without static data has no slot type and drops
        // out.
        candidates =
        [
            .. Model
                .Inventory.Equipment.Values.Where(item => RowOf(item)?.Type == slotType)
                .OrderByDescending(FitsClass)
                .ThenByDescending(item => item.Rarity)
                .ThenByDescending(item => item.Level),
        ];
        // Marks each entry that has a colour, so several can be marked at once.
        list.IsSelected = index =>
            candidates.ElementAtOrDefault(index) is { } item && SelectionColorOf(item) is not null;
        list.UpdateItemAction = DrawEntry;
        list.Data = candidates;
        list.ScrollToStart();
        list.ForceUpdateList();
        emptyText.SetActive(candidates.Count == 0);
    }

    public void OnItemSelected()
    {
        if (list.SelectedData is EquipmentItem item)
            ShowSelected(item);
        // Needed after each tap, as the former pick loses its colour too.
        list.ForceUpdateList();
    }

    static uint SetOf(EquipmentItem item) => RowOf(item)?.SetId ?? 0;

    bool IsMatchingSet(EquipmentItem item) => wornSets.Contains(SetOf(item));

    /// <summary>
    /// The first match wins: a picked piece of a matching set is shown as picked.
    /// </summary>
    Color? SelectionColorOf(EquipmentItem item) =>
        item.ID == selected?.ID ? SelectionNewColor
        : item.ID == current?.ID ? SelectionEquippedColor
        : IsMatchingSet(item) ? SelectionMatchingSetColor
        : null;

    void DrawEntry(int index, TamselListItem entry, object? data)
    {
        ItemListItem.UpdateItem(index, entry, data);
        if (entry is not ItemListItem { Slot: var slot } || data is not EquipmentItem item)
            return;

        slot.EquipmentTypeIcon.IsMatchingSet = IsMatchingSet(item);
        slot.SelectionColor = SelectionColorOf(item) ?? SelectionNewColor;
        if (FitsClass(item))
            return;
        // An unfit piece can still be picked and read about; ShowSelected disables the equip
        // button for it.
        slot.GrayOut();
        entry.Button?.DefaultColor = slot.BackgroundColor;
    }
}
