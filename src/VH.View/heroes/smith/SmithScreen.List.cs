namespace VH.View;

// The inventory list: which pieces each tab offers, in which order, and what a click on one does.
public sealed partial class SmithScreen
{
    List<EquipmentItem> listed = [];

    public void OnFilterChanged() => SetupList(1);

    public void OnItemSelected()
    {
        if (IsTabChanging)
        {
            equipList.SelectIndexSilently(-1);
            return;
        }
        expandButton.SetActive(ActiveTab == EnhanceTabIndex);
        // The list may still hold a piece as it was before the last enhancement: the inventory has it as it is.
        var piece = equipList.SelectedData is EquipmentItem { ID: var id }
            ? Inventory.Equipment.GetValueOrDefault((uint)id)
            : null;
        switch (ActiveTab)
        {
            case RefineTabIndex:
                OnRefineItemSelected(piece);
                break;
            case EnhanceTabIndex:
                UpdateSelectedEquipment(piece);
                if (SelectedEquipment.Count > 0 && piece is not null)
                    enhanceDialog.Show(this, piece);
                break;
            case DismantleTabIndex:
                UpdateSelectedEquipment(piece);
                ShowDismantleSelection();
                break;
        }
    }

    public void DeSelect(uint equipmentID)
    {
        if (SelectedEquipment.Remove(equipmentID))
            UpdateSelectedEquipment(null);
    }

    /// <summary>Redraws the list from the inventory, keeping the selection and the scroll position.</summary>
    public void RefreshList() => SetupList(equipList.NormalizedPosition);

    void SetupList(float relativePosition)
    {
        var filter = equipFilter.EquipmentFilter;
        listed = [.. Inventory.Equipment.Values.Where(piece => IsListed(piece, filter))];
        SmithRefineUtils.UpdateRefineCandidates(listed);
        listed.Sort(ActiveTab == RefineTabIndex ? SmithRefineUtils.CompareEquipment : (a, b) => a.CompareTo(b));
        // A choice made in the old order must not be read against the new one.
        equipList.SelectIndexSilently(-1);
        equipList.Data = listed;
        equipList.UpdateItemAction = UpdateItem;
        equipList.IsSelected = index =>
            listed.ElementAtOrDefault(index) is { } piece && SelectedEquipment.Contains((uint)piece.ID);
        // The position is a share of the new length: set against the old one, a list with fewer rows would jump.
        equipList.ForceUpdateList(immediate: true);
        equipList.NormalizedPosition = relativePosition;
        equipList.ForceUpdateList();
        emptyText.SetActive(listed.Count == 0);
        if (listed.Count == 0)
            SayWhyNoneIsListed(filter);
    }

    /// <summary>A tab opens on the kind chosen before where that kind has pieces for it, and otherwise on every kind.</summary>
    void OpenOnAKindWithPieces()
    {
        var filter = equipFilter.EquipmentFilter;
        if (filter != EquipmentType.NONE && !HasListed(filter) && HasListed(EquipmentType.NONE))
            equipFilter.EquipmentFilter = EquipmentType.NONE;
    }

    /// <summary>
    /// An empty list names its cause: the kind chosen while other kinds have pieces for the tab, or the rarity that
    /// keeps every piece owned from it.
    /// </summary>
    void SayWhyNoneIsListed(EquipmentType filter)
    {
        if (filter != EquipmentType.NONE && HasListed(EquipmentType.NONE))
            emptyText.SetIDAndValues("smith_kind_empty", KindName(filter));
        else if (Inventory.Equipment.Count == 0)
            emptyText.TextID = "smith_empty";
        else
            emptyText.TextID = ActiveTab switch
            {
                EnhanceTabIndex => "smith_enhance_common",
                RefineTabIndex => "smith_refine_top",
                _ => "smith_empty",
            };
    }

    bool HasListed(EquipmentType filter) => Inventory.Equipment.Values.Any(piece => IsListed(piece, filter));

    /// <summary>Written anew at a change of language.</summary>
    static TextOrigin KindName(EquipmentType kind) => new($"equipment_slot_{kind.ToString().ToLowerInvariant()}", []);

    bool IsListed(EquipmentItem piece, EquipmentType filter)
    {
        if (ActiveTab == RefineTabIndex && piece.Rarity >= piece.MaxRarity && RowOf(piece) is not null)
            return false;
        if (ActiveTab == EnhanceTabIndex && piece.Rarity < Rarity.RARITY_UNCOMMON)
            return false;
        return RowOf(piece) is not { } row || filter == EquipmentType.NONE || row.Type == filter;
    }

    void UpdateItem(int index, TamselListItem entry, object? data)
    {
        ItemListItem.UpdateItem(index, entry, data);
        if (entry is not ItemListItem { Slot: var slot } || data is not EquipmentItem piece)
            return;

        slot.SelectionColor = ActiveTab switch
        {
            RefineTabIndex when piece.ID == firstSelected?.ID => SelectionHighlightColor,
            EnhanceTabIndex => SelectionDefaultColor,
            _ => SelectionDestroyColor,
        };
        if (ActiveTab != RefineTabIndex || IsRefinable(piece))
            return;
        slot.GrayOut();
        entry.Button?.DefaultColor = slot.BackgroundColor;
    }

    bool IsRefinable(EquipmentItem piece) =>
        firstSelected is { } first
            ? SmithRefineUtils.IsRefineIngredientFor(piece, first)
            : SmithRefineUtils.IsRefineCandidate(piece.ID);

    void UpdateSelectedEquipment(EquipmentItem? lastSelection)
    {
        if (lastSelection is { ID: var id } && !SelectedEquipment.Remove((uint)id))
        {
            if (ActiveTab != RefineTabIndex || SelectedEquipment.Count < MaxRefineSelection)
                SelectedEquipment.Add((uint)id);
        }
        firstSelected =
            SelectedEquipment.Count > 0 ? Inventory.Equipment.GetValueOrDefault(SelectedEquipment[0]) : null;
        equipList.UpdateSelectionState();
    }

    static StaticEquipments? RowOf(EquipmentItem piece) =>
        GameModel.Instance.StaticData.TryGetEquipmentData(piece.TypeID, out var row) ? row : null;
}
