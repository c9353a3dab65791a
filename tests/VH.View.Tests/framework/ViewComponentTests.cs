/*
 * Checks paging and scrolling in a scroll view, along with the sums behind colours, springs and
 * hero filters. The constructor mounts a content object in a view of 400 by 400 units on a canvas;
 * the paging and scrolling tests size that content or attach a Pagination, then step the engine
 * until the motion is done. The other tests call their helper directly and compare the result with
 * known values or with a slow reference calculation.
 */
namespace VH.View.Tests;

public sealed class ViewComponentTests
{
    readonly ScrollView view = new();
    readonly SceneObject content = new();

    public ViewComponentTests()
    {
        Engine.Reset();
        view.Mount(content);
        Scene.Current.Root.Add(new Canvas()).Object.Add(view).Object.Size = new(400, 400);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void Paging_left_from_the_first_page_wraps_only_in_a_cycle(bool cycle, int page)
    {
        // Starting from -1, which is no page, the check also proves that the callback has run.
        var (left, shown) = (new Button(), -1);
        var pagination = new Pagination { ScrollRect = view, LeftBtn = left };
        pagination.Setup(0, () => 3, index => shown = index, cycle);
        Assert.Equal(cycle, left.Interactable);
        pagination.ScrollLeft();
        Engine.Step(0.2f);
        Assert.Equal((page, page), (pagination.Page, shown));
    }

    [Theory]
    [InlineData(40, 0)]
    [InlineData(-150, 1)]
    public void Letting_go_of_a_long_drag_turns_one_page(float way, int page)
    {
        // The pointer moves to its end in eleven steps, so the view sees a drag and not a jump.
        // Forty units to the right are too few to turn the page; since the pages form a cycle, a
        // turn that way would have led to page 2 and not stayed at 0.
        var pagination = new Pagination { ScrollRect = view };
        (view.Vertical, content.Size) = (false, new(400, 400));
        pagination.Setup(0, () => 3, _ => { }, cycle: true);
        Engine.Step(0.02f);
        for (var step = 0; step <= 10; step++)
        {
            Input.SendPointerMove(Display.ToPixels(new(way * step / 10, 0)));
            Input.SendPointerButton(PointerButton.Primary, isDown: true);
            Engine.Step(0.02f);
        }
        Input.SendPointerButton(PointerButton.Primary, isDown: false);
        Engine.Step(0.02f);
        Engine.Step(0.02f);
        Assert.Equal(page, pagination.Page);
    }

    /// <summary>
    /// The middle case fits 500 less half the view (200) and less the extra offset of 50, which
    /// makes 250. The same sum gives -150 and 650 for the others, and these are held to the scroll
    /// range of 0 to 600, the content's 1000 less the view's 400.
    /// </summary>
    [Theory]
    [InlineData(100, 0)]
    [InlineData(500, 250)]
    [InlineData(900, 600)]
    public void Scrolling_to_an_item_stops_at_the_ends_of_the_content(float depth, float offset)
    {
        content.Height = 1000;
        var item = content.Add(new SceneObject { Pivot = Anchors.Top, Size = new(100, 100) });
        item.SetAnchors(Anchors.Top, Anchors.Top);
        item.AnchoredPosition = new(0, -depth);
        view.ScrollVerticallyToChildItem(item, extraOffset: 50, duration: 0.1f);
        Engine.Step(0.2f);
        Engine.Step(0.2f);
        Assert.Equal(offset, content.AnchoredPosition.Y);
    }

    /// <summary>
    /// Hue is added, saturation and value are multiplied. Red at hue 0 less 0.25 wraps to 0.75, a
    /// violet; the value of CC is 0.8, and three times that is cut to 1, hence FF0000. The result
    /// ends in FF although the source colour is built with 0.5f.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1, 1, "00CCCC")]
    [InlineData(-0.25f, 1, 1, "6600CC")]
    [InlineData(0, 0.5f, 1, "CC6666")]
    [InlineData(0, 1, 3, "FF0000")]
    public void Hue_wraps_and_value_clamps(float hue, float saturation, float value, string hex) =>
        Assert.Equal(hex + "FF", Color.Hex(0xCC0000, 0.5f).ChangeHSV(hue, saturation, value).ToHexWithAlpha());

    /// <summary>
    /// The cases cover a spring that swings, one at critical damping and one beyond it. A damping
    /// of -1 has to act like 0, as the reference's Math.Max does.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0.3f)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_spring_agrees_with_many_small_steps(float damping)
    {
        var (position, velocity, x, v) = (5f, 1f, 5.0, 1.0);
        SpringUtils.CalcDampedSpringMotionParams(out var motion, 0.5f, 4, damping);
        SpringUtils.UpdateDampedSpringMotion(ref position, ref velocity, 2, motion);
        // 50,000 steps of 1e-5 s make the same 0.5 s that the spring covers in one update. With a
        // frequency of 4, the pull is 4² = 16 and the drag 2 · 4 = 8 times the damping. Velocity
        // is updated before position, which keeps the undamped case from gaining energy.
        for (var step = 0; step < 50_000; step++)
        {
            v -= (16 * (x - 2) + 8 * Math.Max(0, damping) * v) * 1e-5;
            x += v * 1e-5;
        }
        Assert.Equal(x, position, 0.01);
        Assert.Equal(v, velocity, 0.01);
    }

    [Fact]
    public void Filtering_by_element_keeps_heroes_that_have_none()
    {
        List<UnitData> units =
        [
            new() { Element = Element.ELEMENT_FIRE },
            new() { Element = Element.ELEMENT_WATER },
            new(),
        ];
        // FilterByElement changes the list in place, so the second call sees what the first one
        // left. ELEMENT_NONE as the filter removes nothing.
        units.FilterByElement(Element.ELEMENT_NONE);
        Assert.Equal(3, units.Count);
        units.FilterByElement(Element.ELEMENT_WATER);
        Assert.Equal([Element.ELEMENT_WATER, Element.ELEMENT_NONE], units.Select(unit => unit.Element));
    }
}
