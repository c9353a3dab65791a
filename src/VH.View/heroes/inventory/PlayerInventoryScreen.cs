/*
 * Fills the bag from the game model, one tab at a time. OnOpen rebuilds the static group list
 * before it selects the resources tab, because LoadInventory reads that list. A tab switch and a
 * filter change both end in LoadInventory, which looks at tabBar.Tab and refills that page alone.
 * A tap on a piece of equipment goes through ShowEquipmentInfo to a tooltip.
 */
namespace VH.View;

/// <summary>Everything the player owns besides heroes: the resources in their groups, and the equipment.</summary>
public sealed partial class PlayerInventoryScreen : AScreen<PlayerInventoryScreenProps>
{
    public const int ResourceTabIndex = 0;
    public const int EquipTabIndex = 1;

    /// <summary>The groups of the resources tab, rebuilt at every opening so that a drop event shows while it runs.</summary>
    static readonly List<(string TitleKey, List<ResType> Resources)> CategorizedResources = [];

    public override ScreenType Type => ScreenType.PlayerInventory;
    public override bool IsTransparent => true;
    public override TopUIMode TopUIMode => TopUIMode.Hidden;

    public override void OnOpen()
    {
        // The list is static and outlives the screen; without this, a second opening would show
        // the groups twice.
        CategorizedResources.Clear();
        if (GameModel.Events.TryGetActiveEventOfType(EventType.DROP, out _))
            CategorizedResources.Add(("event_birthday_drop", Anniversary));
        CategorizedResources.AddRange([
            ("currency", CurrencyRes),
            ("gacha", GachaRes),
            ("access", AccessRes),
            ("chapel", ChapelRes),
            ("smith", SmithRes),
            ("skills", SkillRes),
            ("help_elementsandtargets_title_1", ElementRes),
        ]);
        ClearGroups();
        tabBar.SetTabInstantly(ResourceTabIndex);
        closeButton.SetClickAction(Close);
    }

    public override void OnClose() => UnloadScreenAsset();

    public void OnTabSwitched(int tab)
    {
        TopBar.Instance.Setup(TopUIMode);
        equipFilter.SetActive(tab == EquipTabIndex);
        LoadInventory(1);
    }

    public void OnFilterChanged() => LoadInventory(1);

    public void LoadInventory(float relativePosition)
    {
        switch (tabBar.Tab)
        {
            case EquipTabIndex:
                var filter = equipFilter.EquipmentFilter;
                // A piece passes when its type matches the filter, when the filter is NONE, or
                // when the static data has no row for its TypeID, so an unknown piece shows under
                // every filter.
                List<EquipmentItem> pieces =
                [
                    .. GameModel.Inventory.Equipment.Values.Where(piece =>
                        !GameModel.StaticData.TryGetEquipmentData(piece.TypeID, out var row)
                        || filter == EquipmentType.NONE
                        || row.Type == filter
                    ),
                ];
                pieces.Sort((a, b) => a.CompareTo(b));
                equipList.Data = pieces;
                equipList.UpdateItemAction = ItemListItem.UpdateItem;
                equipList.NormalizedPosition = relativePosition;
                equipList.ForceUpdateList();
                emptyText.SetActive(pieces.Count == 0);
                break;
            case ResourceTabIndex:
                // The groups are made anew on each load; the old ones would otherwise stay beside
                // them.
                ClearGroups();
                foreach (var (titleKey, resources) in CategorizedResources)
                    resList.Add(new InventoryResGroup()).Setup(resources, titleKey);
                resList.PopIn(0);
                break;
        }
    }

    void ClearGroups()
    {
        // ToList copies the children first, since destroying one may change the collection being
        // walked.
        foreach (var group in resList.Children.ToList())
            group.Destroy();
    }

    public void ShowEquipmentInfo()
    {
        if (equipList.SelectedData is EquipmentItem piece)
        {
            TooltipScreen.OpenForItem(piece, true, null);
            // Index -1 clears the selection. It is done silently, or this method could be called
            // again with nothing selected and log the error below.
            equipList.SelectIndexSilently(-1);
            return;
        }
        Log.Error("Selected item is not an equipment item.");
    }
}
