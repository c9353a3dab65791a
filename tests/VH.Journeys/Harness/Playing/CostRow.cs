namespace VH.Journeys;

/// <summary>The amounts of a row of costs, each of them what the player has over the price.</summary>
static class CostRow
{
    /// <summary>On the 1080 canvas, the least size of running text, below which no amount may be set.</summary>
    const float LeastOnCanvas = 28;

    /// <summary>Rounding in the layout and the transforms.</summary>
    const float Tolerance = 1;

    /// <summary>Like cells side by side take one layout and one size, which is at least that of running text.</summary>
    public static void ReadAlike(Target cells) => ReadAlike(Measure(cells));

    /// <summary>
    /// The amounts of cells as they stand now, to be held against those of like cells that show elsewhere, such as on
    /// another tab of the same screen.
    /// </summary>
    public static List<Amount> Measure(Target cells) =>
        [
            .. cells
                .Visible.SelectMany(cell => cell.GetComponentsInChildren<Label>())
                .Where(label => Sight.IsVisible(label.Object) && Sight.TextOf(label).Contains('/'))
                .Select(label => new Amount(Sight.TextOf(label), label.LineCount, SizeOnCanvas(label))),
        ];

    public static void ReadAlike(List<Amount> amounts)
    {
        Assert.NotEmpty(amounts);
        var said = string.Join(
            ", ",
            amounts.Select(amount => $"\"{amount.Text}\" on {amount.Lines} at {amount.Size:F1}")
        );
        Assert.True(amounts.All(amount => amount.Size >= LeastOnCanvas - Tolerance), $"Set too small: {said}");
        Assert.True(amounts.Select(amount => amount.Lines).Distinct().Count() == 1, $"Two layouts: {said}");
        Assert.True(
            amounts.Max(amount => amount.Size) - amounts.Min(amount => amount.Size) < Tolerance,
            $"Two sizes: {said}"
        );
    }

    static float SizeOnCanvas(Label label) =>
        label.ShownFontSize * label.Object.WorldRect.Width / MathF.Max(label.Object.Width, 1);

    public sealed record Amount(string Text, int Lines, float Size);
}
