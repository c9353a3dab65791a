/*
 * Lays out the popup with its explanation, level badge, xp bar and scrolling list; the level, the
 * fill and the rows come from OnOpen.
 */
namespace VH.View;

public sealed partial class DungeonProficiencyInfoScreen
{
    /// <summary>
    /// The factory makes empty entries; their content comes from the UpdateItemAction that OnOpen
    /// sets.
    /// </summary>
    readonly TamselScrollList list = RecyclingList(() => new DungeonProficiencyListInfoItem(), gap: Space.XS);
    readonly Image fill = BarFill(Art.Ui.FillViolet);
    readonly TamselText levelText = Heading();
    readonly TamselText xpText = Number();

    protected override SceneObject Build() =>
        Popup(
            width: 960,
            Column(
                gap: Space.M,
                Paragraph("dungeon_proficiency_info").Width(800),
                Row(gap: Space.S, Icon(Art.Ui.BadgeHex, 120).Containing(levelText), Bar(fill, xpText).Width(600)),
                Box(list).Size(DungeonProficiencyListInfoItem.Width, 740)
            ),
            Title("dungeon_proficiency"),
            Close
        );
}
