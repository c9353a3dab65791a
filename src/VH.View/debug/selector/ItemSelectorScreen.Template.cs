/*
 * Lays out the item selector: a popup with the search field above a scrolling column, which starts
 * empty and is filled by OnOpen.
 */
namespace VH.View;

public sealed partial class ItemSelectorScreen
{
    const float PopupWidth = 900;
    const float ListHeight = 1200;
    const float EntryWidth = PopupWidth - 2 * Space.XL - 2 * Space.L;

    readonly SceneObject itemsParentTr = Column(gap: Space.XS);
    readonly TamselInputField searchInputField;

    /// <summary>
    /// Made in the constructor because a field initialiser cannot refer to the instance method
    /// OnSearchValueChange.
    /// </summary>
    public ItemSelectorScreen() =>
        searchInputField = TextField("cheat_search", onChanged: OnSearchValueChange).Width(EntryWidth);

    protected override SceneObject Build() =>
        Popup(
            width: PopupWidth,
            Column(gap: Space.M, searchInputField, Box(Scroll(itemsParentTr)).Size(EntryWidth, ListHeight))
                .FillAcross(),
            Title("item_selector_title"),
            OnCloseClicked
        );
}
