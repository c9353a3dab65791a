/*
 * Tests a virtual scroll list, which shows many rows through a few item instances that it binds
 * again as it scrolls. Load fills the list with the numbers from 0 up, so the entry a row shows
 * equals its index, and the bind callback logs each index. RowsInView and AssertFilled then read
 * what is visible in the window. Layout follows on later frames, so tests step the engine after a
 * change before they look.
 */
namespace Core.Tests;

public class ScrollListTests : SceneTest
{
    const float RowHeight = 100;

    readonly List<int> bound = [];
    readonly TamselScrollList list = new()
    {
        Horizontal = false,
        Vertical = true,
        Template = () => new Line(),
    };
    readonly SceneObject window;

    public ScrollListTests()
    {
        list.Mount(Box());
        // Runs whenever an instance is given a row. Storing the entry in Shown lets a test see
        // stale content, which the item's own index would not reveal.
        list.UpdateItemAction = (index, item, entry) =>
        {
            bound.Add(index);
            ((Line)item).Shown = (int)entry!;
        };
        // The window is 800 high, so eight rows of 100 fit.
        window = Show(Box(list.Stretch()).Size(600, 800));
    }

    [Fact]
    public void Ten_thousand_rows_scroll_to_their_end_and_survive_a_resize_with_few_items()
    {
        Load(10_000);
        MoveTo(0, 0);
        for (var turn = 0; turn < 30; turn++)
        {
            Input.SendWheel(new(0, -1));
            Step(20);
            AssertFilled();
        }
        // Each notch of the wheel moves by one row, so 30 notches leave row 30 on top.
        Assert.Equal(30, RowsInView()[0]);

        // Far more notches than there are rows: the list must stop at its end with rows 9992 to
        // 9999 in view.
        Input.SendWheel(new(0, -20_000));
        Step(120);
        Assert.Equal(Enumerable.Range(9992, 8), RowsInView());
        // Eight rows can touch nine lines when scrolled partway, and two spare lines on each side
        // make 13, however many rows there are.
        Assert.Equal(13, list.Items.Count);

        // The window changes its height while the list stands at its end, so instances must be
        // added and the last row must stay in view.
        window.Stretch();
        Display.Resize(540, 1200);
        Step(120);
        AssertFilled();
        Assert.Equal(9999, RowsInView()[^1]);
        Assert.InRange(list.Items.Count, 24, 29);
    }

    [Fact]
    public void Scrolling_binds_only_the_rows_that_come_near()
    {
        Load(100);
        ScrollTo(20);
        bound.Clear();
        // With row 20 on top, rows 18 to 30 are bound. One row further the spare rows still cover
        // the view, so nothing is bound; at row 22 the two that fell behind return as 31 and 32.
        ScrollTo(21);
        Assert.Empty(bound);
        ScrollTo(22);
        Assert.Equal([31, 32], bound);

        void ScrollTo(int row)
        {
            // Position 1 is the top and 0 the end, and 100 - 8 = 92 rows can be scrolled. The half
            // row keeps the view clear of a row's edge, where rounding could tip it either way.
            list.NormalizedPosition = 1 - (row + 0.5f) / 92;
            Step();
        }
    }

    /// <summary>The instances meant for the rows above the top margin stay free rather than take rows further down.</summary>
    [Fact]
    public void A_full_rebind_under_a_top_margin_leaves_the_rows_above_the_top_unbound()
    {
        (list.ItemsPerLine, list.Padding) = (3, new(0, RowHeight / 2, 0, 0));

        Load(100);

        // In view from -3, one line of margin and two lines of lead beforehand: 39 instances from -9 on.
        Assert.Equal(39, list.Items.Count);
        // The indices run from -9 to 29; the nine negative ones have no row and stay inactive,
        // which leaves 0 to 29.
        Assert.Equal(
            Enumerable.Range(0, 30),
            list.Items.Where(item => item.Object.ActiveSelf).Select(item => item.Index)
        );
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(8)]
    public void A_list_that_shrinks_until_it_fits_shows_what_is_left_from_the_top(int count)
    {
        Load(100);
        // Starting from the far end makes the old position invalid once the list is short, so it
        // has to return to the top.
        list.ScrollToEnd();
        Step();
        Load(count);
        Assert.Equal(Enumerable.Range(0, count), RowsInView());

        // Must also do no harm with no rows at all, and a list that fits must not move for it.
        list.ScrollToIndex(count / 2);
        list.SelectNext();
        Step();
        Assert.Equal(1, list.NormalizedPosition);
    }

    [Fact]
    public void The_last_of_uneven_rows_stays_bound_while_its_long_tail_scrolls_by()
    {
        (list.GetPos, list.GetListSize) = (index => index * RowHeight, () => 5000);
        // Row 9 starts at 900 and the list is 5000 long, so at the end no row begins within the
        // view, yet row 9 still fills it.
        Load(10);
        list.NormalizedPosition = 0;
        Step();
        Assert.NotNull(list.GetItemInstance(9));
    }

    [Fact]
    public void Uneven_rows_below_a_tall_leading_padding_fill_the_view_wherever_it_is_scrolled()
    {
        // The padding is as high as the window, so a list that left it out when choosing rows
        // would be a whole view off.
        list.Padding = new(0, 8 * RowHeight, 0, 0);
        (list.GetPos, list.GetListSize) = (index => index * RowHeight, () => 100 * RowHeight);
        Load(100);
        foreach (var position in new[] { 0.9f, 0.5f, 0.1f })
        {
            list.NormalizedPosition = position;
            Step(2);
            AssertFilled();
        }
    }

    [Fact]
    public void A_scroll_request_waits_for_its_row_and_centres_it()
    {
        Load(10);
        // Row 50 does not exist yet: the list stays at the top, keeps the request and carries it
        // out once enough rows are loaded.
        list.ScrollToIndex(50);
        Step();
        Assert.Equal(0, RowsInView()[0]);

        Load(100);
        Assert.Equal(0, list.GetItemInstance(50)!.Object.WorldRect.Center.Y, tolerance: 0.5);
    }

    [Fact]
    public void A_selection_is_announced_once_a_frame_and_stepping_keeps_it_in_view()
    {
        Load(100);
        List<object?> announced = [];
        list.OnItemSelected.Add(() => announced.Add(list.SelectedData));

        Click(list.GetItemInstance(7)!);
        // Two steps within one frame pass over row 8, so only 7 and 9 are announced. Row 9 ends up
        // at the lower edge, with row 2 on top.
        list.SelectNext();
        list.SelectNext();
        Step();
        Assert.Equal(Enumerable.Range(2, 8), RowsInView());
        Assert.Equal(9, list.Items.Single(item => item.IsSelected).Index);

        // A silent deselection must not add a null to the announcements.
        list.Deselect(silently: true);
        Step();
        Assert.Equal([7, 9], announced);
    }

    void Load(int count)
    {
        list.Data = [.. Enumerable.Range(0, count).Cast<object>()];
        Step(2);
    }

    /// <summary>What the rows whose middle is in view show, from the top.</summary>
    List<int> RowsInView() =>
        [
            .. list
                .Items.Where(item => item.Object.ActiveSelf && window.WorldRect.Contains(item.Object.WorldRect.Center))
                .OrderByDescending(item => item.Object.Position.Y)
                .Select(item => ((Line)item).Shown),
        ];

    /// <summary>
    /// Expects an unbroken run from the topmost row, as many as fit the window, so a gap, a
    /// repeated row or stale content fails.
    /// </summary>
    void AssertFilled() =>
        Assert.Equal(Enumerable.Range(RowsInView()[0], (int)(window.Height / RowHeight)), RowsInView());

    sealed class Line : TamselListItem
    {
        public Line() =>
            (Button, SelectedOverlay) = (Object.Size(600, RowHeight).As(new TamselButton()), Object.Add(Box()));

        public int Shown { get; set; }
    }
}
