/*
 * Lays out the cheat popup: a search field above a scrolling grid of cards, which UpdateCheatList
 * fills on opening.
 */
namespace VH.View;

public sealed partial class CheatScreen
{
    const float PopupWidth = 1000;
    const float ListHeight = 1300;
    /// <summary>
    /// Two cards and the gap between them, 880 plus Space.S; change it together with the grid's
    /// column count.
    /// </summary>
    const float ListWidth = 2 * CheatListItem.Width + Space.S;

    readonly SceneObject cheatList = Grid(columns: 2, new(CheatListItem.Width, CheatListItem.Height), gap: Space.S);
    readonly ScrollView scroll;
    readonly TamselInputField searchInputField;

    public CheatScreen()
    {
        scroll = Scroll(cheatList);
        searchInputField = TextField("cheat_search", onChanged: OnSearchValueChange).Width(PopupWidth - 160);
    }

    protected override SceneObject Build() =>
        Popup(
            width: PopupWidth,
            Column(gap: Space.M, searchInputField, Box(scroll).Size(ListWidth, ListHeight)).FillAcross(),
            Title("cheats_title"),
            Close
        );
}
