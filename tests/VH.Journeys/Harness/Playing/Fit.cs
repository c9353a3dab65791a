namespace VH.Journeys;

/// <summary>
/// Text that a player cannot read whole although it fits its own box: cut by a clip above it or by the window's
/// edge, covered by a column of the village's menus, shrunk below the least size of running text, or set far smaller
/// than the like texts beside it.
/// </summary>
static class Fit
{
    /// <summary>On the 1080 canvas, running text may shrink this far and no further.</summary>
    const float LeastRunningText = 28;

    /// <summary>A caption shrunk below this share of the size of its neighbours' is set smaller in a way a reader notices.</summary>
    const float FarSmaller = 0.9f;

    /// <summary>How far above a label its tile may lie: a tab's caption, a cell's amount, a building's name.</summary>
    const int TileDepth = 4;

    /// <summary>Rounding in the layout and the transforms.</summary>
    const float Tolerance = 1;

    public static string? FlawOf(Label label)
    {
        if (label.TextBounds is not { } bounds)
            return null;
        if (CutOf(label) is { } cut)
            return cut;
        var text = bounds.Transformed(label.Object.WorldMatrix);
        var scrolls = ScrollingAxes(label.Object);
        var quoted = $"\"{Sight.TextOf(label)}\"";
        if (!IsScrolledPartlyAway(label.Object, scrolls) && MenuThatCovers(label.Object, text) is { } menu)
            return $"{quoted} is covered by {menu}, at {label.Object.Path}";
        if (IsShrunkInRibbon(label))
            return $"{quoted} shrinks to {label.ShownFontSize:F0} in its ribbon, which keeps one size of "
                + $"{label.FontSize:F0}, at {label.Object.Path}";
        if (ShrunkSize(label) is { } size and < LeastRunningText - Tolerance)
            return $"{quoted} shrinks to {size:F0}, below {LeastRunningText}, at {label.Object.Path}";
        if (LargestNeighbour(label) is { } largest && label.ShownFontSize < largest * FarSmaller - Tolerance)
            return $"{quoted} is set at {label.ShownFontSize:F0}, far smaller than the {largest:F0} of the like texts "
                + $"beside it, at {label.Object.Path}";
        return null;
    }

    /// <summary>Text that a clip above it or the window's edge cuts; null for text that is drawn whole.</summary>
    public static string? CutOf(Label label)
    {
        if (label.TextBounds is not { } bounds)
            return null;
        var text = bounds.Transformed(label.Object.WorldMatrix);
        return ClipThatCuts(label.Object, text, ScrollingAxes(label.Object)) is { } clip
            ? $"\"{Sight.TextOf(label)}\" is cut by the edge of {clip}, at {label.Object.Path}"
            : null;
    }

    /// <summary>
    /// The largest shown size among the labels that stand where this one does in the tiles beside its own: the
    /// other tabs of its bar, the other cells of its row, the other buildings of its village. Null for a label
    /// that is not in such a row.
    /// </summary>
    static float? LargestNeighbour(Label label)
    {
        var route = new List<int>();
        var tile = label.Object;
        for (var depth = 0; depth < TileDepth && tile.Parent is { } row; depth++)
        {
            route.Insert(0, IndexIn(row, tile));
            tile = row;
            if (tile.Parent is not { } parent)
                return null;
            var sizes = parent
                .Children.Where(other =>
                    other != tile && Sight.IsVisible(other) && other.Children.Count == tile.Children.Count
                )
                .Select(other => Follow(other, route)?.GetComponent<Label>())
                .OfType<Label>()
                .Where(other => IsLike(other, label))
                .Select(other => other.ShownFontSize)
                .ToList();
            if (sizes.Count > 0)
                return sizes.Max();
        }
        return null;
    }

    static int IndexIn(SceneObject parent, SceneObject child)
    {
        for (var i = 0; i < parent.Children.Count; i++)
            if (parent.Children[i] == child)
                return i;
        return -1;
    }

    static SceneObject? Follow(SceneObject start, List<int> route)
    {
        foreach (var step in route)
        {
            if (step >= start.Children.Count)
                return null;
            start = start.Children[step];
        }
        return start;
    }

    static bool IsLike(Label other, Label label) =>
        other.GetType() == label.GetType()
        && other.Font == label.Font
        && other.FontSize == label.FontSize
        && Sight.IsVisible(other.Object)
        && Sight.TextOf(other) != "";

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
    /// A ribbon sets every title at one size, on a page, a panel, a window or an award: what does not fit belongs in
    /// the text below it, in a shorter title, or in a ribbon as wide as the look gives its kind of title. A name that a
    /// player typed, such as a guild's, may take any letters up to its length and so shrinks to fit.
    /// </summary>
    static bool IsShrunkInRibbon(Label label) =>
        label.ShownFontSize < label.FontSize - Tolerance
        && !IsTypedByPlayer(label)
        && label.Object.Parent?.GetComponent<Image>() is { Sprite: { } ribbon }
        && RibbonArts.Any(art => ribbon == Theme.SpriteOf(art));

    /// <summary>Text that a player typed is set as it stands, without markup, and ends in an ellipsis where it runs out.</summary>
    static bool IsTypedByPlayer(Label label) => !label.RichText && label.Ellipsis;

    static readonly AssetReference[] RibbonArts = [Art.Ui.RibbonRed, Art.Ui.RibbonViolet];

    /// <summary>
    /// The size of running text that has shrunk to fit; null for any other text. A card that is drawn smaller for a
    /// while, such as one beside the middle of a carousel, does not count.
    /// </summary>
    static float? ShrunkSize(Label label) =>
        label.Font == Theme.TextFont && label.ShownFontSize < label.FontSize ? label.ShownFontSize : null;
}
