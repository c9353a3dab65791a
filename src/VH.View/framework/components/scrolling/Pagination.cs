/*
 * Moves through pages while the scroll view holds just one, which the owner refills through
 * setPage. Setup comes first, for until then the page count is 0 and there is no callback. A
 * released drag goes straight to ChangePage, while a button slides the content out and then
 * arrives there.
 */
namespace VH.View;

/// <summary>Turns the pages of a horizontal scroll view, by dragging or with two buttons. The owner fills the page.</summary>
public sealed class Pagination : Component
{
    Func<int> getPages = () => 0;
    Action<int>? setPage;
    bool cycle;

    public required ScrollView ScrollRect { get; init; }
    public Button? LeftBtn { get; init; }
    public Button? RightBtn { get; init; }
    public IReadOnlyList<Image> PageDots { get; init; } = [];
    public int Page { get; private set; }

    public void Setup(int initialPage, Func<int> getPages, Action<int> setPage, bool cycle)
    {
        (Page, this.getPages, this.setPage, this.cycle) = (initialPage, getPages, setPage, cycle);
        // Without clearing, a second Setup would leave two listeners, and one swipe could turn two
        // pages.
        ScrollRect.OnValueChanged.Clear();
        ScrollRect.OnValueChanged.Add(_ => OnScrollerChanged());
        Wire(LeftBtn, ScrollLeft);
        Wire(RightBtn, ScrollRight);
        SetPage(initialPage);
    }

    /// <summary>Shows a page without making it the current one.</summary>
    public void SetPage(int page)
    {
        var pages = getPages();
        ScrollRect.Horizontal = pages > 1;
        Offer(LeftBtn, pages > 1, cycle || page > 0);
        Offer(RightBtn, pages > 1, cycle || page < pages - 1);
        UpdatePagination(pages);
        setPage?.Invoke(page);
    }

    public void OnScrollerChanged()
    {
        if (Input.WasReleased(PointerButton.Primary))
            ScrollRect.TurnIfPulled(ChangePage);
    }

    public void ChangePage(int direction)
    {
        // At least 1, so that an empty list neither divides by zero nor gives Clamp a maximum
        // below its minimum.
        var pages = Math.Max(1, getPages());
        // Adding the page count keeps the remainder from going negative: from page 0 of 5,
        // direction -1 gives (0 - 1 + 5) % 5 = 4. Without cycling, the same step stays on page 0.
        Page = cycle ? (Page + direction + pages) % pages : Math.Clamp(Page + direction, 0, pages - 1);
        ScrollRect.SlideIn(direction);
        SetPage(Page);
    }

    public void ScrollLeft() => SlideOut(-1, "scroll left");

    public void ScrollRight() => SlideOut(1, "scroll right");

    public void UpdatePagination(int pages) => PaginationDots.Update(PageDots, pages, Page);

    void SlideOut(int direction, string logLine)
    {
        Log.Info(logLine);
        ScrollRect.SlideOut(direction, ChangePage);
    }

    static void Wire(Button? button, Action onClick)
    {
        button?.OnClick.Clear();
        button?.OnClick.Add(onClick);
    }

    static void Offer(Button? button, bool isShown, bool isInteractable)
    {
        button?.SetActive(isShown);
        button?.Interactable = isInteractable;
        (button as TamselButton)?.WaitsFor = "waits_for_page";
    }
}
