namespace VH.View;

/// <summary>
/// Shelves that stand side by side on one line of a result screen, such as what a lost run still had to win and what it
/// found. They share one size of cell and each is as wide as its cells, so that the line reads as one. A crowded
/// line shrinks all of its cells alike, and breaks all of its shelves alike onto a second row where that keeps them
/// larger.
/// </summary>
static class ShelfLine
{
    /// <summary>Between two cells of a shelf, along its rows and between them; a crowded line closes up.</summary>
    const float CellGap = Space.S;
    const float CrowdedGap = Space.XS;

    /// <summary>Keeps the first and the last cell off the shelf's ends.</summary>
    const float Inset = Space.XS;

    /// <summary>On either side of a heading, the least room of its rule and of the gap between the two.</summary>
    const float RuleRoom = Space.M + Space.S;

    /// <summary>A heading, the part that holds it with the shelf under it, and the cells on the shelf.</summary>
    public readonly record struct Section(
        SceneObject Part,
        SceneObject Headline,
        TamselText Heading,
        SceneObject Shelf,
        SceneObject Cells
    )
    {
        /// <summary>A shelf is at least as wide as its heading set at the least size of text, with its rules.</summary>
        public float Least => Heading.PreferredWidth * TextSize.Small / Heading.FontSize + 2 * RuleRoom;

        public int Count => Math.Max(1, Cells.Children.Count(cell => cell.ActiveSelf));
    }

    /// <summary>Cells of one size on centred rows, the first of them a hidden template, whose amounts share one size.</summary>
    public static SceneObject Cells(out List<ItemSlot> cells, float size) => Cells(size, (cells = [Cell(size)])[0]);

    public static SceneObject Cells(float size, params ReadOnlySpan<SceneElement?> cells) =>
        Grid(columns: 1, new(size), gap: CellGap, cells)
            .Configure(grid => grid.GetComponent<GridLayout>()!.AlignsLastRow = true);

    static ItemSlot Cell(float size) => ItemCell(size).SharingAmountSize().Hidden();

    /// <summary>
    /// Lays the shown sections out side by side across <paramref name="width"/>, with <paramref name="between"/> between
    /// them, in cells of at most <paramref name="largest"/>. A second row is taken where its cells, of at most
    /// <paramref name="twoRowCell"/>, come out larger than those of one; 0 keeps the line to one row.
    /// </summary>
    /// <param name="height">Of a shelf of one row of the largest cells.</param>
    public static void Lay(
        float width,
        float between,
        float largest,
        float height,
        float twoRowCell,
        params Section[] sections
    )
    {
        var shown = sections.Where(section => section.Part.ActiveSelf).ToList();
        if (shown.Count == 0)
            return;
        var counts = shown.Select(section => section.Count).ToArray();
        var least = shown.Select(section => section.Least).ToArray();
        var room = width - between * (shown.Count - 1);
        var (cell, columns, rows, gap) = Fit(room, largest, counts, least, rows: 1);
        if (twoRowCell > 0 && Fit(room, twoRowCell, counts, least, rows: 2) is var higher && higher.Cell > cell)
            (cell, columns, rows, gap) = higher;
        var widths = columns
            .Select((across, index) => MathF.Max(Span(across, cell, gap) + 2 * Inset, least[index]))
            .ToList();
        // What the cells leave of the line goes to every shelf alike, so that the shelves together fill it.
        var spare = MathF.Max(0, (room - widths.Sum()) / shown.Count);
        foreach (var (index, section) in shown.Index())
        {
            var across = widths[index] + spare;
            // A shelf that its heading keeps wider puts as many of its cells on a row as that room holds.
            var fitting = (int)((across - 2 * Inset + gap) / (cell + gap));
            var grid = section.Cells.GetComponent<GridLayout>()!;
            grid.Columns = Math.Clamp(fitting, columns[index], counts[index]);
            (grid.CellSize, grid.Spacing) = (new(cell), new(gap));
            section.Headline.Width(across);
            section.Shelf.Size(across, MathF.Max(height, Span(rows, cell, gap) + height - largest));
            section.Cells.MinWidth(across);
        }
    }

    /// <summary>
    /// The largest cell of at most <paramref name="largest"/> with which the shelves fill <paramref name="room"/> on
    /// so many rows, the columns of each and the gap between their cells: a line whose cells cannot all be of the
    /// largest size closes up.
    /// </summary>
    static (float Cell, int[] Columns, int Rows, float Gap) Fit(
        float room,
        float largest,
        int[] counts,
        float[] least,
        int rows
    )
    {
        var columns = counts.Select(count => (count + rows - 1) / rows).ToArray();
        var cell = Fit(room, largest, columns, least, CellGap);
        return cell < largest
            ? (Fit(room, largest, columns, least, CrowdedGap), columns, rows, CrowdedGap)
            : (cell, columns, rows, CellGap);
    }

    /// <summary>A shelf whose heading needs more room than its cells takes that room, and the others share the rest.</summary>
    static float Fit(float room, float largest, int[] columns, float[] least, float gap)
    {
        var held = new bool[columns.Length];
        var cell = largest;
        for (var pass = 0; pass <= columns.Length; pass++)
        {
            var free = Enumerable.Range(0, columns.Length).Where(index => !held[index]).ToList();
            if (free.Count == 0)
                break;
            var left = room - held.Select((isHeld, index) => isHeld ? least[index] : 0).Sum();
            var cells = left - free.Sum(index => Span(columns[index], 0, gap) + 2 * Inset);
            cell = MathF.Min(largest, MathF.Floor(cells / free.Sum(index => columns[index])));
            var narrow = free.Where(index => Span(columns[index], cell, gap) + 2 * Inset < least[index]).ToList();
            if (narrow.Count == 0)
                return cell;
            narrow.ForEach(index => held[index] = true);
        }
        // Every heading needs more room than its cells: each shelf is as wide as its heading and a share of what the
        // headings leave, and the cells take the size that the tightest of them allows.
        var share = MathF.Max(0, (room - least.Sum()) / columns.Length);
        return Enumerable
            .Range(0, columns.Length)
            .Min(index =>
                MathF.Min(
                    largest,
                    MathF.Floor((least[index] + share - 2 * Inset - Span(columns[index], 0, gap)) / columns[index])
                )
            );
    }

    /// <summary>The length of a number of cells in a row, with the gaps between them.</summary>
    static float Span(int cells, float cell, float gap) => cells * cell + Math.Max(0, cells - 1) * gap;
}
