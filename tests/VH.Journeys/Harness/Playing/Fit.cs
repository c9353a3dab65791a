namespace VH.Journeys;

/// <summary>
/// Text that a player cannot read whole although it fits its own box: cut by a clip above it or by the window's
/// edge, covered by a column of the village's menus, or shrunk below the least size of running text.
/// </summary>
static class Fit
{
    /// <summary>On the 1080 canvas, running text may shrink this far and no further.</summary>
    const float LeastRunningText = 28;

    /// <summary>Rounding in the layout and the transforms.</summary>
    const float Tolerance = 1;

    public static string? FlawOf(Label label)
    {
        if (label.TextBounds is not { } bounds)
            return null;
        var text = bounds.Transformed(label.Object.WorldMatrix);
        var scrolls = ScrollingAxes(label.Object);
        var quoted = $"\"{Sight.TextOf(label)}\"";
        if (ClipThatCuts(label.Object, text, scrolls) is { } clip)
            return $"{quoted} is cut by the edge of {clip}, at {label.Object.Path}";
        if (!IsScrolledPartlyAway(label.Object, scrolls) && MenuThatCovers(label.Object, text) is { } menu)
            return $"{quoted} is covered by {menu}, at {label.Object.Path}";
        if (ShrunkSize(label) is { } size and < LeastRunningText - Tolerance)
            return $"{quoted} shrinks to {size:F0}, below {LeastRunningText}, at {label.Object.Path}";
        return null;
    }

    static string? ClipThatCuts(SceneObject target, Rect text, (bool X, bool Y) scrolls)
    {
        var canvas = target.GetComponentInParents<Canvas>();
        foreach (var above in Sight.Ancestry(target.Parent))
        {
            if (above.GetComponent<RectMask>() is { Enabled: true } mask)
            {
                var area = above.Rect.Inset(mask.Padding).Transformed(above.WorldMatrix);
                if (Cuts(area, text, scrolls))
                    return above.Path;
            }
            if (above.GetComponent<Canvas>() is { Enabled: true })
                break;
        }
        return canvas is not null && Cuts(Scene.Current.Root.Rect, text, scrolls) ? "the window" : null;
    }

    /// <summary>A list may cut what it has scrolled half out of sight: only the other direction counts.</summary>
    static bool Cuts(Rect area, Rect text, (bool X, bool Y) scrolls) =>
        (!scrolls.X && (text.Left < area.Left - Tolerance || text.Right > area.Right + Tolerance))
        || (!scrolls.Y && (text.Bottom < area.Bottom - Tolerance || text.Top > area.Top + Tolerance));

    static (bool X, bool Y) ScrollingAxes(SceneObject target)
    {
        var (x, y) = (false, false);
        foreach (var above in Sight.Ancestry(target))
        {
            if (
                above.GetComponent<ScrollView>() is { IsActiveAndEnabled: true } scroll
                && target.IsWithin(scroll.Content)
            )
                (x, y) = (x || scroll.Horizontal, y || scroll.Vertical);
        }
        return (x, y);
    }

    /// <summary>
    /// Whether the thing that the text belongs to, such as a building of the next part of the village, is only partly
    /// on the screen because it was scrolled away: its name may then lie under a menu.
    /// </summary>
    static bool IsScrolledPartlyAway(SceneObject target, (bool X, bool Y) scrolls) =>
        (scrolls.X || scrolls.Y)
        && Sight
            .Ancestry(target)
            .TakeWhile(above => above.GetComponent<ScrollView>() is null)
            .Any(above => Cuts(Scene.Current.Root.Rect, above.WorldRect, scrolls: (!scrolls.X, !scrolls.Y)));

    /// <summary>The menus stand over the village, whose names must stay clear of them.</summary>
    static string? MenuThatCovers(SceneObject target, Rect text)
    {
        if (target.GetComponentInParents<TopUI>() is not null)
            return null;
        var buttons = Sight
            .All<SideMenu>()
            .Cast<Component>()
            .Concat(Sight.All<EventMenu>())
            .SelectMany(menu => menu.GetComponentsInChildren<TamselButton>())
            .Where(button => Sight.IsVisible(button.Object));
        return buttons.FirstOrDefault(button => button.Object.WorldRect.Overlaps(text))?.Object.Path;
    }

    /// <summary>
    /// The size of running text that has shrunk to fit; null for any other text. A card that is drawn smaller for a
    /// while, such as one beside the middle of a carousel, does not count.
    /// </summary>
    static float? ShrunkSize(Label label) =>
        label.Font == Theme.TextFont && label.ShownFontSize < label.FontSize ? label.ShownFontSize : null;
}
