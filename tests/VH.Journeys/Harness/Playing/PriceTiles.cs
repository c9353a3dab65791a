namespace VH.Journeys;

/// <summary>How a price tile's two lines, what the player has over the price, stand over its icon.</summary>
static class PriceTiles
{
    const float Tolerance = 1;

    /// <summary>
    /// What the player has, the upper line, lies no further over the icon as drawn than one line of an amount lies over
    /// the icon of any other tile.
    /// </summary>
    public static void ReadClearOfTheirIcons(SceneObject screen)
    {
        var tiles = screen.GetComponentsInChildren<ItemSlot>().Where(tile => tile.IsActiveAndEnabled).ToList();
        var priced = 0;
        foreach (var tile in tiles)
        {
            if (
                tile
                    .Object.GetComponentsInChildren<Label>()
                    .FirstOrDefault(label => label.IsActiveAndEnabled && label.PlainText.Contains('/'))
                is not { TextBounds: { } bounds } count
            )
                continue;
            priced++;
            var icon = tile.Object.GetComponentsInChildren<Image>().First(image => image.Sprite == tile.ItemSprite);
            var letters = bounds.Transformed(count.Object.WorldMatrix);
            var line = letters.Height / count.PlainText.Split('\n').Length;
            var over = letters.Top - Drawn(icon).Bottom;
            Assert.True(
                over <= line + Tolerance,
                $"\"{Sight.TextOf(count)}\" lies {over:F0} over its icon, more than its line of {line:F0}"
            );
        }
        Assert.True(priced > 0, "No price tile is shown");
    }

    /// <summary>Where a picture that keeps its proportions is drawn within its rectangle.</summary>
    static Rect Drawn(Image image)
    {
        var (area, size) = (image.Object.WorldRect, image.Sprite!.Size);
        var scale = MathF.Min(area.Width / size.X, area.Height / size.Y);
        var drawn = size * scale;
        return new(area.Center.X - drawn.X / 2, area.Center.Y - drawn.Y / 2, drawn.X, drawn.Y);
    }
}
