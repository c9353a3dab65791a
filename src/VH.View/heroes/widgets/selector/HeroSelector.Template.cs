/*
 * Lays out the hero grid above its element filter and connects both to the handlers in the other
 * half of the class.
 */
namespace VH.View;

public sealed partial class HeroSelector
{
    readonly TamselScrollList list;
    readonly UnitFilterPanel filterPanel;

    public HeroSelector(int columns)
    {
        // One gap per column plus a closing one: 4 columns need 4 cards and 5 gaps.
        var listWidth = columns * (CardWidth + Space.S) + Space.S;
        Object.Add(
            Column(
                    gap: Space.S,
                    Box(list = RecyclingList(() => new UnitListItem(), columns)).Size(listWidth, 0).Flexible(),
                    filterPanel = ElementFilter(OnFilterChanged)
                )
                .Stretch()
        );
        // Room for the badges and the selection's glow, which overlap the cards' edges.
        list.Padding = Space.S;
        list.OnItemSelected.AddFromTemplate(OnUnitSelected);
    }
}
