/*
 * Shows a list of titles and reports the index of the one clicked. OnOpen takes the titles and
 * callback from Properties, reuses or adds entries and registers those in use by title; typing
 * then filters the registered entries through OnSearchValueChange. A click reaches OnItemClicked,
 * which calls back and closes the screen.
 */
namespace VH.View;

/// <summary>A searchable list of titles; the chosen entry's index goes back to whoever opened it.</summary>
public sealed partial class ItemSelectorScreen : AScreen<ItemSelectorScreenProps>
{
    readonly List<SelectorItem> items = [];
    readonly Dictionary<string, SelectorItem> searchDictionary = [];
    Action<int>? itemClickCallback;

    public override ScreenType Type => ScreenType.ItemSelector;

    public override bool IsTransparent => true;

    public IReadOnlyList<SelectorItem> Items => items;

    public TamselInputField SearchField => searchInputField;

    /// <summary>Entries are kept between openings, and more are added when more titles come.</summary>
    public override void OnOpen()
    {
        var titles = Properties.Titles;
        itemClickCallback = Properties.ItemClickCallback;
        searchDictionary.Clear();
        searchInputField.Text = "";
        while (items.Count < titles.Count)
        {
            var entry = SelectorItem.Create(EntryWidth);
            itemsParentTr.Add(entry.Object);
            items.Add(entry);
        }
        foreach (var (index, entry) in items.Index())
        {
            // After an opening with 5 titles, one with 3 hides entries 3 and 4 and leaves them for
            // later.
            var shown = index < titles.Count;
            entry.Object.SetActive(shown);
            if (!shown)
                continue;
            entry.Init(index, titles[index], OnItemClicked, Properties.Icons?.ElementAtOrDefault(index));
            searchDictionary[titles[index]] = entry;
        }
    }

    /// <summary>
    /// The index is the position in Titles, whatever the search hides. The callback runs before the
    /// screen closes.
    /// </summary>
    public void OnItemClicked(int itemIndex)
    {
        itemClickCallback?.Invoke(itemIndex);
        Close();
    }

    public void OnCloseClicked() => Close();

    public void OnSearchValueChange(string searchValue)
    {
        var search = searchValue.ToLowerInvariant();
        // Goes through the registered entries, not items, so leftovers from a longer list stay
        // hidden when the search is emptied.
        foreach (var entry in searchDictionary.Values)
            entry.Object.SetActive(search.Length == 0 || entry.Title.ToLowerInvariant().Contains(search));
    }
}
