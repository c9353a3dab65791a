namespace VH.Journeys;

/// <summary>Shelves that stand side by side on one line of a result screen, such as what was still to win and what was found.</summary>
static class ShelfLine
{
    /// <summary>On the 1080 canvas, the least size of running text.</summary>
    const float LeastOnCanvas = 28;

    /// <summary>Rounding in the layout and the transforms.</summary>
    const float Tolerance = 1;

    /// <summary>
    /// Every cell of every shelf on the line is of one size and wholly in sight, none of them scrolled away, and every
    /// heading over them is set at least at the size of running text.
    /// </summary>
    public static void ReadsAsOne(Target line)
    {
        var cells = The<ItemSlot>().In(line).Visible.ToList();
        Assert.NotEmpty(cells);
        var sizes = cells.Select(cell => cell.WorldRect.Width).ToList();
        Assert.True(
            sizes.Max() - sizes.Min() < Tolerance,
            $"Cells of {sizes.Min():F0} and of {sizes.Max():F0} share the line"
        );
        var shelves = The<ScrollView>().In(line).Visible.Select(shelf => shelf.WorldRect).ToList();
        Assert.All(cells, cell =>
            Assert.True(
                shelves.Any(shelf => Holds(shelf, cell.WorldRect)),
                $"{cell.GetComponent<ItemSlot>()!.ItemSprite} lies out of sight on its shelf"
            )
        );
        CountsReadWhole(line);
        var headings = line
            .Visible.SelectMany(part => part.GetComponentsInChildren<Label>())
            .Where(label => Sight.IsVisible(label.Object) && label.GetComponentInParents<ItemSlot>() is null)
            .ToList();
        Assert.NotEmpty(headings);
        Assert.All(headings, heading =>
            Assert.True(
                SizeOnCanvas(heading) >= LeastOnCanvas - Tolerance,
                $"\"{Sight.TextOf(heading)}\" is set at {SizeOnCanvas(heading):F1}"
            )
        );
    }

    /// <summary>The amounts of the cells within are set at least at the size of running text, however small the cells.</summary>
    public static void CountsReadWhole(Target within)
    {
        var counts = The<ItemSlot>()
            .In(within)
            .Visible.SelectMany(cell => cell.GetComponentsInChildren<Label>())
            .Where(label => Sight.IsVisible(label.Object))
            .ToList();
        Assert.NotEmpty(counts);
        Assert.All(counts, count =>
            Assert.True(
                SizeOnCanvas(count) >= LeastOnCanvas - Tolerance,
                $"\"{Sight.TextOf(count)}\" in a cell of {count.GetComponentInParents<ItemSlot>()!.Object.WorldRect.Width:F0} "
                    + $"is set at {SizeOnCanvas(count):F1}"
            )
        );
    }

    /// <summary>
    /// A dungeon run's defeat reads whole: its shelves as one line, and the panel, the words that what was found is
    /// kept and the revival within the panel, above "Give up".
    /// </summary>
    public static void DefeatOfARunReadsWhole()
    {
        ReadsAsOne(Named("Shelves"));
        StandWithin(
            Named("Panel"),
            below: The<TamselButton>().Beside(Says("give_up")),
            Named("Panel"),
            Says("defeat_dungeon_found_kept"),
            The<TamselButton>().Beside(Says("defeat_revive"))
        );
    }

    /// <summary>Each part lies within the panel and wholly above the buttons under it.</summary>
    public static void StandWithin(Target panel, Target below, params Target[] parts)
    {
        var frame = panel.Visible.Single().WorldRect;
        var floor = below.Visible.Max(button => button.WorldRect.Top);
        foreach (var part in parts)
        foreach (var shown in part.Visible)
        {
            var rect = shown.WorldRect;
            Assert.True(
                rect.Bottom >= frame.Bottom - Tolerance && rect.Top <= frame.Top + Tolerance,
                $"{part} runs out of the panel"
            );
            Assert.True(rect.Bottom >= floor - Tolerance, $"{part} reaches down to the buttons under the panel");
        }
    }

    static bool Holds(Rect outer, Rect inner) =>
        inner.Left >= outer.Left - Tolerance
        && inner.Right <= outer.Right + Tolerance
        && inner.Bottom >= outer.Bottom - Tolerance
        && inner.Top <= outer.Top + Tolerance;

    static float SizeOnCanvas(Label label) =>
        label.ShownFontSize * label.Object.WorldRect.Width / MathF.Max(label.Object.Width, 1);
}
