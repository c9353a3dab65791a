/*
 * Lays out the dungeon inventory popup as an empty notice and two shelves, one for dungeon items
 * and one for loot, each with its own grid of slots.
 */
namespace VH.View;

public sealed partial class DungeonInventoryScreen
{
    readonly TamselText emptyTextObject = Paragraph("dungeon_inventory_empty").Height(240);
    readonly SceneObject dungeonItemContainer = Shelf("dungeon_items");
    readonly SceneObject dungeonItemList = Slots();
    readonly SceneObject lootItemContainer = Shelf("dungeon_loot");
    readonly SceneObject lootItemList = Slots();

    protected override SceneObject Build() =>
        Popup(
            width: 900,
            Column(
                    gap: Space.L,
                    emptyTextObject,
                    dungeonItemContainer.Containing(Well(dungeonItemList)),
                    lootItemContainer.Containing(Well(lootItemList))
                )
                .FillAcross(),
            Title("dungeon_inventory"),
            Close
        );

    /// <summary>
    /// Holds only the heading at first; Build adds the well with the matching grid, so shelf and
    /// grid stay separate fields.
    /// </summary>
    static SceneObject Shelf(string key) => Column(gap: Space.S, Section(Heading(key))).FillAcross();

    static SceneObject Slots() => Grid(columns: 4, new(CardWidth), gap: Space.S);
}
