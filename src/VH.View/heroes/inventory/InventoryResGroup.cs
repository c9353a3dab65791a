/*
 * Shows resources as a grid of item slots under a title between two dividers. Setup writes the
 * title, then walks the list and fills the slot at each index, asking AddSlot for a new one when
 * the slots run out. Slots stay in itemSlots between calls, so a later Setup reuses them.
 */
namespace VH.View;

/// <summary>One titled group of resources, each with the player's amount; a tap tells where to get more.</summary>
public sealed class InventoryResGroup : Component
{
    const int Columns = 5;

    readonly TamselText titleText = Heading().Golden();
    readonly SceneObject titleBox;
    readonly SceneObject grid = CardGrid(Columns);
    readonly List<ItemSlot> itemSlots = [];

    public InventoryResGroup()
    {
        titleBox = Row(gap: Space.S, Divider().Width(120), titleText.MaxWidth(620), Divider().Width(120)).Height(72);
        Column(gap: Space.S, titleBox, grid).FillAcross().With(this);
    }

    public void Setup(List<ResType> resources, string groupLocaId)
    {
        titleText.TextID = groupLocaId;
        titleBox.SetActive(groupLocaId != "");
        for (var index = 0; index < resources.Count; index++)
        {
            // Declared inside the loop, so that each tap action keeps its own type.
            var type = resources[index];
            var slot = index < itemSlots.Count ? itemSlots[index] : AddSlot();
            slot.SetActive(true);
            slot.SetItem(new ResourceItem(type, GameModel.Instance.Inventory.GetResource(type)));
            slot.OnClickAction = () => OpenGetResourcesScreen(type);
            slot.DisplayTweenOffset(index);
        }
        // Slots left over from a longer list are hidden, not destroyed: after 7 resources, a call
        // with 5 hides slots 5 and 6.
        itemSlots.Skip(resources.Count).ToList().ForEach(slot => slot.SetActive(false));
    }

    public static void OpenGetResourcesScreen(ResType resType) => TopBar.OpenGetResourcesScreen((int)resType);

    ItemSlot AddSlot()
    {
        var slot = grid.Add(ItemCell());
        itemSlots.Add(slot);
        return slot;
    }
}
