/*
 * Drives a horizontal scroll view of five pages that settles on one page after a drag. The
 * constructor shows it in a window one page wide; tests then pull, release and step frames until
 * the glide is over, and compare the index and the normalized position.
 */
namespace Core.Tests;

public class ScrollSnapTests : SceneTest
{
    const float Page = 800;

    readonly CustomScrollSnap snap = new()
    {
        SnapPoints = [.. Enumerable.Range(0, 5).Select(page => Page * (page + 0.5f))],
    };

    public ScrollSnapTests() => Show(Box(Scroll(Box().Width(5 * Page), Axis.Horizontal).With(snap)).Size(Page));

    /// <summary>
    /// A pull of 60 is too short to turn the page, and one of 600 still turns a single page.
    /// </summary>
    [Theory]
    [InlineData(2, -60, 2)]
    [InlineData(2, -200, 3)]
    [InlineData(2, 200, 1)]
    [InlineData(2, -600, 3)]
    [InlineData(4, -600, 4)]
    public void A_drag_turns_a_page_if_it_is_long_enough_and_there_is_one(int from, float drag, int to)
    {
        snap.InstantlyScrollToIndex(from);
        Step();
        // Starting half the distance to the other side keeps the whole drag within the window.
        Pull(new(-drag / 2, 0), new(drag, 0));
        Hold(false);
        Step(180);

        Assert.Equal(to, snap.SnapIndex);
        Assert.Equal(to / 4f, snap.NormalizedScrollPos, tolerance: 0.001);
    }

    [Fact]
    public void A_long_frame_lands_on_the_page_and_not_beyond()
    {
        snap.SnapIndex = 1;
        // One frame of 0.3 seconds must not carry the glide past its target.
        Engine.Step(0.3f);
        Assert.Equal(0.25f, snap.NormalizedScrollPos, tolerance: 0.001);
    }

    [Fact]
    public void Pages_that_were_hidden_in_the_middle_of_a_drag_glide_back()
    {
        snap.InstantlyScrollToIndex(2);
        Pull(Vector2.Zero, new(-200, 0));
        snap.SetActive(false);
        // The release comes while the pages are hidden, so they have to recover without seeing the
        // drag end.
        Hold(false);
        snap.SetActive(true);
        Step(180);
        Assert.Equal(0.5f, snap.NormalizedScrollPos, tolerance: 0.001);
    }
}
