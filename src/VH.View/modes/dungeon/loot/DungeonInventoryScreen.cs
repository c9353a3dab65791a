/*
 * Fills two lists of item slots each time the screen opens: the items held in the current dungeon,
 * and the loot found there. OnOpen shows a section only if its list has entries, and the empty
 * text only if both lists are empty. Both lists go through ShowSlots, with a callback that decides
 * how a slot shows its item.
 */
namespace VH.View;

public sealed class DungeonInventoryScreenProps : IScreenProps;

/// <summary>What the party carries, and what it has looted in this run.</summary>
public sealed partial class DungeonInventoryScreen : AScreen<DungeonInventoryScreenProps>
{
    public override ScreenType Type => ScreenType.DungeonInventory;

    public override bool IsTransparent => true;

    public override void OnOpen()
    {
        var dungeon = GameModel.Dungeon;
        var loot = dungeon.GetFoundItems();
        emptyTextObject.SetActive(dungeon.Items.Count == 0 && loot.Count == 0);
        dungeonItemContainer.SetActive(dungeon.Items.Count > 0);
        lootItemContainer.SetActive(loot.Count > 0);

        ShowSlots(dungeonItemList, dungeon.Items, (slot, item) => slot.SetDungeonItem(item.Type, (int)item.Count));
        ShowSlots(lootItemList, loot, (slot, item) =>
        {
            slot.SetItem(item);
            slot.OnClickAction = () => TooltipScreen.OpenForItem(item, isOwnedByPlayer: false);
        });
    }

    static void ShowSlots<T>(SceneObject list, List<T> items, Action<ItemSlot, T> show)
    {
        // Slots from an earlier opening are dropped first, or the new ones would be added behind
        // them.
        list.DestroyAllChildren();
        foreach (var (position, item) in items.Index())
        {
            var slot = list.Add(ItemCell());
            show(slot, item);
            slot.DisplayTweenOffset(position);
        }
    }
}
