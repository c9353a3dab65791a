namespace VH.View;

/// <summary>Shows one dot for each page, the current one lit.</summary>
public static class PaginationDots
{
    static readonly Color ActiveColor = Color.Hex(0xF5B83D);
    static readonly Color InactiveColor = Color.Hex(0x6B5A94);

    public static void Update(IReadOnlyList<Image> dots, int pages, int current)
    {
        foreach (var (index, dot) in dots.Index().Where(entry => entry.Item.Exists))
        {
            dot.Color = index == current ? ActiveColor : InactiveColor;
            dot.SetActive(pages > 1 && index < pages);
        }
    }

    public static void HideAll(IReadOnlyList<Image> dots) => Update(dots, pages: 0, current: 0);
}
