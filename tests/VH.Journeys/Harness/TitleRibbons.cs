namespace VH.Journeys;

/// <summary>The title ribbon that hangs below the top bar of a page, and the tabs that must stay clear of it.</summary>
public static class TitleRibbons
{
    extension(Player player)
    {
        /// <summary>
        /// At each window size of the screen tour, every tab of the screen that lies under its title ribbon starts below the ribbon's
        /// tails; a picture is kept of each. The window is left at the size it had.
        /// </summary>
        public async Task SeesTabsBelowTheTitleRibbon(Target screen, string picture)
        {
            var (width, height) = (Display.Width, Display.Height);
            foreach (var (across, down) in Touring.Sizes)
            {
                await player.Resizes(across, down);
                await player.Waits(0.5f);
                await player.Picture($"{picture}-{across}x{down}");
                TabsStartBelowTheTitleRibbon(screen, $"{across} x {down}");
            }
            await player.Resizes(width, height);
        }
    }

    /// <summary>The tails of the title ribbon hang below its band; every tab under the ribbon starts below them.</summary>
    static void TabsStartBelowTheTitleRibbon(Target screen, string size)
    {
        var ribbon = The<Image>(image => image.Sprite == Theme.SpriteOf(Art.Ui.RibbonViolet))
            .In(screen)
            .Visible.Single();
        var (area, painted) = (ribbon.WorldRect, PaintedShare(ribbon.GetComponent<Image>()!.Sprite!.Image));
        var paintedBottom = area.Top - painted * area.Height;
        var under = The<TamselTabBar>()
            .In(screen)
            .Visible.SelectMany(bar => bar.GetComponent<TamselTabBar>()!.Buttons)
            .Where(tab => Sight.IsVisible(tab.Object))
            .Select(tab => tab.Object.WorldRect)
            .Where(tab => tab.Right > area.Left && tab.Left < area.Right)
            .ToList();
        Assert.NotEmpty(under);
        Assert.All(under, tab =>
            Assert.True(tab.Top <= paintedBottom, $"at {size}, a tab's top {tab.Top} is over {paintedBottom}")
        );
    }

    /// <summary>How far down a picture something is painted, as a share of its height from the top.</summary>
    static float PaintedShare(SkiaSharp.SKImage image)
    {
        using var bitmap = SkiaSharp.SKBitmap.FromImage(image);
        var lowest = Enumerable
            .Range(0, bitmap.Height)
            .Last(row => Enumerable.Range(0, bitmap.Width).Any(column => bitmap.GetPixel(column, row).Alpha > 0));
        return (lowest + 1f) / bitmap.Height;
    }
}
