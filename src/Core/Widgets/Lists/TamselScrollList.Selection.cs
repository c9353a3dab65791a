/*
 * The selection is a bare index, kept apart from the pooled items, so it outlasts their rebinding.
 * Setting it refreshes the items at once but only flags the change; the list's OnLateUpdate then
 * calls AnnounceSelection before ScrollToIndexDelayed, so a scroll that a listener asks for can
 * still run in the same frame. ScrollToSelection does not wait for that and moves the view
 * immediately.
 */
namespace Core;

public partial class TamselScrollList
{
    int selectedIndex = NoIndex;
    int scrollToIndex = NoIndex;
    bool hasSelectionChanged;

    /// <summary>Raised once, at the end of a frame in which the selection changed.</summary>
    public Listeners OnItemSelected { get; } = new();

    /// <summary>Says which entries show as selected, in place of <see cref="SelectedIndex"/>.</summary>
    public Func<int, bool>? IsSelected { get; set; }

    public int SelectedIndex
    {
        get => selectedIndex;
        set
        {
            SelectIndexSilently(value);
            hasSelectionChanged = true;
        }
    }

    public object? SelectedData => selectedIndex >= 0 && selectedIndex < ItemCount ? EntryAt(selectedIndex) : null;

    public void SelectIndexSilently(int index)
    {
        selectedIndex = index;
        UpdateSelectionState();
    }

    /// <summary>
    /// Unbound equals NoIndex, so without the first test free items would show as selected whenever
    /// nothing is.
    /// </summary>
    public void UpdateSelectionState() =>
        items.ForEach(item => item.IsSelected = item.Index != TamselListItem.Unbound && ShowsAsSelected(item.Index));

    public void SelectNext(bool clickOnEntry = false) => StepTo(selectedIndex + 1, clickOnEntry);

    /// <summary>
    /// With nothing selected it starts from the end: of 5 entries, index 4. There is no wrapping
    /// past either end.
    /// </summary>
    public void SelectPrevious(bool clickOnEntry = false) =>
        StepTo(selectedIndex < 0 ? ItemCount - 1 : selectedIndex - 1, clickOnEntry);

    public void Deselect(bool silently = false)
    {
        SelectIndexSilently(NoIndex);
        hasSelectionChanged |= !silently;
    }

    /// <summary>
    /// Scrolling comes first because it binds the entry to an item; an entry far out of view has
    /// none to click.
    /// </summary>
    public void ClickSelected()
    {
        ScrollToSelection();
        if (selectedIndex >= 0)
            GetItemInstance(selectedIndex)?.OnClick();
    }

    /// <summary>Scrolls at the end of the frame, or later, once the entry exists.</summary>
    public void ScrollToIndex(int index) => scrollToIndex = index;

    public void ScrollToStart() => ScrollToIndex(0);

    public void ScrollToEnd() => ScrollToIndex(ItemCount - 1);

    /// <summary>The position that puts an entry in the middle of the viewport.</summary>
    public float GetItemNormalizedPosition(int index)
    {
        if (index < ItemsPerLine || ScrollRange <= 0)
            return FromStart(0);
        if (index >= ItemCount - ItemsPerLine)
            return FromStart(1);
        // With a pitch of 100, a view of 300, no padding and 10 entries, entry 5 gives 500 - 100 =
        // 400 of a range of 700, so the view spans 400 to 700 around it.
        return FromStart((Padding.Leading(Axis) + PositionOf(index) + (Pitch - ViewSize) / 2) / ScrollRange);
    }

    /// <summary>Scrolls no further than it takes to show the selected entry whole.</summary>
    public void ScrollToSelection()
    {
        if (!Scrolls)
            return;
        // The range below depends on the content's size, which may still be that of earlier data.
        UpdateListContentSize();
        if (selectedIndex >= 0 && ScrollRange > 0)
        {
            var start = Padding.Leading(Axis) + PositionOf(selectedIndex);
            var scrolled = ScrollRange * FromStart(NormalizedPosition);
            // With a pitch of 100 and a view of 300, entry 5 moves an offset of 0 to 300 and one
            // of 600 to 500, but leaves 400 alone.
            NormalizedPosition = FromStart(Math.Min(start, Math.Max(scrolled, start + Pitch - ViewSize)) / ScrollRange);
        }
        ForceUpdateList(immediate: true);
    }

    bool ShowsAsSelected(int index) => IsSelected?.Invoke(index) ?? index == selectedIndex;

    void StepTo(int index, bool clickOnEntry)
    {
        if (index < 0 || index >= ItemCount)
            return;
        SelectedIndex = index;
        if (clickOnEntry)
            ClickSelected();
        else
            ScrollToSelection();
    }

    void AnnounceSelection()
    {
        if (!hasSelectionChanged)
            return;
        // Cleared before the call, so that a selection made by a listener is announced in the next
        // frame.
        hasSelectionChanged = false;
        OnItemSelected.Invoke();
    }

    void ScrollToIndexDelayed()
    {
        if (!Scrolls || scrollToIndex < 0 || scrollToIndex >= ItemCount)
            return;
        NormalizedPosition = GetItemNormalizedPosition(scrollToIndex);
        scrollToIndex = NoIndex;
    }
}
