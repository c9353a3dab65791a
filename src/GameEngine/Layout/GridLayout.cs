/*
 * Puts children into equal cells and reports the length they need. Measure turns the number of
 * members into a length, and Arrange turns each index into a row and a column; both get block
 * lengths from Extent. Unless Columns is set, the column count follows the object's current width,
 * so widths must be settled before heights are measured or arranged.
 */
namespace GameEngine;

/// <summary>Cells of one size, filled row by row.</summary>
public sealed class GridLayout : LayoutGroup
{
    const float Tolerance = 0.01f;

    public Vector2 CellSize
    {
        get;
        set => Change(ref field, value);
    }
    public Vector2 Spacing
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>0 takes as many as the width allows.</summary>
    public int Columns
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Aligns a last row that is not full on its own, instead of keeping it in the columns.</summary>
    public bool AlignsLastRow
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>
    /// A row of n cells has n - 1 gaps, so one gap is added before dividing: room 320, cell 100 and
    /// gap 10 give 330 / 110 = 3. Tolerance keeps rounding from losing the last column.
    /// </summary>
    int ColumnCount =>
        Columns > 0
            ? Columns
            : Math.Max(1, (int)((Room(Axis.Horizontal) + Spacing.X + Tolerance) / (CellSize.X + Spacing.X)));

    public override LayoutSize? Measure(Axis axis)
    {
        var count = Members().Count;
        var size =
            axis == Axis.Vertical ? LayoutSize.Fixed(Extent(axis, RowsFor(count)))
            : Columns > 0 ? LayoutSize.Fixed(Extent(axis, Columns))
            : new(CellSize.X, MathF.Max(CellSize.X, Extent(axis, count)), 1);
        return Padded(axis, size);
    }

    public override void Arrange(Axis axis)
    {
        var (members, columns) = (Members(), ColumnCount);
        var pitch = (CellSize + Spacing).Along(axis);
        for (var i = 0; i < members.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            // With 7 members in 3 columns, the last row holds 7 - 2 * 3 = 1.
            var inRow = AlignsLastRow ? Math.Min(columns, members.Count - row * columns) : columns;
            var (cell, cells) = axis == Axis.Horizontal ? (column, inRow) : (row, RowsFor(members.Count));
            members[i].Place(axis, StartOf(axis, Extent(axis, cells)) + cell * pitch, CellSize.Along(axis));
        }
    }

    int RowsFor(int count) => (count + ColumnCount - 1) / ColumnCount;

    float Extent(Axis axis, int cells) => cells * CellSize.Along(axis) + Math.Max(0, cells - 1) * Spacing.Along(axis);
}
