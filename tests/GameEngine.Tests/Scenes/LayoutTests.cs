/*
 * Checks the sizes and places that the layout gives to anchored objects, rows, columns, stacks and
 * grids. Show leaves a tree laid out, and later changes take effect with Step or RebuildLayout.
 * World rectangles are left, bottom, width and height, measured from the centre of the screen with
 * y pointing up. Wrapping stands in for text, whose height depends on the width it was given.
 */
using static GameEngine.Template;

namespace GameEngine.Tests;

public sealed class LayoutTests : SceneTest
{
    [Fact]
    public void Anchored_and_stretched_objects_follow_the_window()
    {
        var corner = Show(Box().Size(100, 50).Anchor(Anchors.TopRight, -10, -20));
        var bar = Show(Box().Anchor(Anchors.Bottom).Height(80).StretchX(30, 50));

        // The square window measures 1920 units each way, so its edges lie at 960. The corner box
        // ends 10 and 20 short of them, and the bar is 1920 - 30 - 50 = 1840 wide.
        Display.Resize(960, 960);

        Assert.Equal(new Rect(850, 890, 100, 50), corner.WorldRect);
        Assert.Equal(new Rect(-930, -960, 1840, 80), bar.WorldRect);
    }

    [Fact]
    public void A_column_hugs_its_visible_children()
    {
        SceneObject first,
            second;
        var column = Show(
            Column(gap: 10, first = Box().Size(100, 40), second = Box().Size(60, 50), Box().Size(500).Floating())
                .Padding(20)
        );
        // Height is 40 + 10 + 50 plus twice the padding, width the widest child plus padding. The
        // floating box counts for neither. Without the first child its gap goes too, leaving 50 +
        // 40 = 90.
        Assert.Equal(new(140, 140), column.Size);
        Assert.Equal(new Rect(-30, -50, 60, 50), second.WorldRect);

        first.SetActive(false);
        Step();

        Assert.Equal(new(100, 90), column.Size);
    }

    /// <summary>
    /// The preferred widths add up to 500. At 800 the spare 300 is shared 2 to 1, so the weighted
    /// child gets 100 + 200. At 350 the flexible two share the 50 left over, and at 250 they are
    /// gone and the text shrinks to 150. The fixed box keeps its 100.
    /// </summary>
    [Theory]
    [InlineData(800, 200, 300)]
    [InlineData(500, 200, 100)]
    [InlineData(350, 200, 25)]
    [InlineData(250, 150, 0)]
    public void Flexible_children_take_spare_room_by_weight_and_give_way_first(float room, float rigid, float flexible)
    {
        SceneElement text,
            weighted;
        Show(
            Row(
                    Box().Width(100),
                    text = new Wrapping(200),
                    weighted = new Wrapping(100).Flexible(2),
                    new Wrapping(100).Flexible()
                )
                .Width(room)
        );

        Assert.Equal((rigid, flexible), (text.Object.Width, weighted.Object.Width));
    }

    [Fact]
    public void Heights_follow_from_widths_through_nested_groups_even_while_hidden()
    {
        var popup = Show(Column(Stack(Row(Box().Size(100, 10), new Wrapping(880))).Padding(50)).Width(500).Hidden());

        popup.RebuildLayout();
        // Of 500 units, padding takes 100 and the box 100, so 880 wraps at 300 into three lines.
        // At 1100 it has 900 and fits on one.
        Assert.Equal(100 + 3 * Wrapping.LineHeight, popup.Height);

        popup.Width(1100).SetActive(true);
        Step();
        Assert.Equal(100 + Wrapping.LineHeight, popup.Height);
    }

    [Fact]
    public void A_grid_takes_as_many_columns_as_fit()
    {
        var cells = Repeat(7, _ => Box());
        var grid = Show(Grid(columns: 0, new(100, 50), gap: 10, cells).Width(320));

        // Three columns need 3 * 100 + 2 * 10 = 320, an exact fit. Seven cells make three rows,
        // and the fifth cell is the middle one.
        Assert.Equal(170, grid.Height);
        Assert.Equal(new Rect(-50, -25, 100, 50), cells[4].WorldRect);
    }

    [Fact]
    public void A_moved_child_stays_through_an_unrelated_change_and_returns_on_a_rebuild()
    {
        SceneObject moved,
            other;
        var column = Show(Column(moved = Box().Size(100), other = Box().Size(50)));
        var place = moved.AnchoredPosition;
        moved.AnchoredPosition += new Vector2(30, 0);

        other.Width = 60;
        Step();
        // The wider sibling leaves this child's own slot as it was, so the offset set by hand is
        // kept.
        Assert.Equal(place.X + 30, moved.AnchoredPosition.X);

        column.RebuildLayout();
        Assert.Equal(place, moved.AnchoredPosition);
    }

    /// <summary>Content that gets higher as it gets narrower, as text does.</summary>
    sealed class Wrapping(float length) : Component, ILayoutElement
    {
        public const float LineHeight = 20;

        /// <summary>
        /// The height reads the current width, so widths must be settled before heights are
        /// measured. The lower bound of 1 avoids a division by zero while the object has no width
        /// yet.
        /// </summary>
        public LayoutSize? Measure(Axis axis) =>
            axis == Axis.Horizontal
                ? new(0, length)
                : LayoutSize.Fixed(MathF.Ceiling(length / MathF.Max(Object.Width, 1)) * LineHeight);
    }
}
