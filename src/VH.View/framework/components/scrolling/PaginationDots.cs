/*
 * Matches dots to pages by their place in the list, numbered before destroyed dots are skipped, so
 * a missing dot doesn't shift the others.
 */
namespace VH.View;

/// <summary>Shows one dot for each page, the current one lit.</summary>
public static class PaginationDots
{
    public static void Update(IReadOnlyList<Image> dots, int pages, int current)
    {
        foreach (var (index, dot) in dots.Index().Where(entry => entry.Item.Exists))
        {
            dot.Color = index == current ? ColorProvider.PaginationActive : ColorProvider.PaginationInactive;
            dot.SetActive(pages > 1 && index < pages);
        }
    }

    /// <summary>
    /// A page count of 0 fails the visibility test for every dot.
    /// </summary>
    public static void HideAll(IReadOnlyList<Image> dots) => Update(dots, pages: 0, current: 0);
}
