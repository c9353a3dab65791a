namespace Core;

public partial class TamselScrollList
{
    void UpdateContent()
    {
        if (renderedStartIndex != Dirty && Maths.Approximately(NormalizedPosition, renderedScrollPercent))
            return;
        UpdateListContentSize();
        UpdateList();
        UpdateHandle();
    }

    void UpdateListContentSize()
    {
        if (!Scrolls)
            return;
        var extent = GetListSize?.Invoke() ?? Pitch * MathF.Ceiling((float)ItemCount / ItemsPerLine);
        var length = Math.Max(0, extent - Spacing.Along(Axis) + Padding.Along(Axis));
        var hasShrunk = length < Content.Size.Along(Axis) && !Maths.Approximately(length, Content.Size.Along(Axis));
        Content.SetSize(Axis, length);

        // Left where it was, a shortened list would be blank until it had sprung back from far beyond its end.
        if (hasShrunk && !IsDragging)
            NormalizedPosition = Maths.Clamp01(NormalizedPosition);
    }

    void UpdateList()
    {
        renderedScrollPercent = NormalizedPosition;
        var start = Scrolls ? CalculateIndex() : 0;
        var moved = Math.Abs(start - renderedStartIndex);
        if (moved < UpdateDelta)
            return;

        var visible = PrepareItemInstances();
        if (!Scrolls || moved > visible / 2 || !UpdateListPartial(start - UpdateDelta, visible + ExtraItems))
            UpdateListFull(Scrolls ? start - UpdateDelta : 0);
        renderedStartIndex = start;
    }

    /// <summary>The first entry in view; negative while the margin before the entries shows.</summary>
    int CalculateIndex()
    {
        var scrolled = ScrollRange * FromStart(renderedScrollPercent);
        if (GetPos is null || ItemCount == 0)
            return ItemsPerLine * (int)(MathF.Floor(scrolled / Pitch) - MathF.Ceiling(Padding.Leading(Axis) / Pitch));

        // The positions start below the leading padding, as the items are placed.
        var intoEntries = scrolled - Padding.Leading(Axis);
        var beyond = 0;
        while (beyond < ItemCount && GetPos(beyond) < intoEntries)
            beyond++;
        return beyond - 1;
    }

    /// <summary>Gives how many entries can be in view at once.</summary>
    int PrepareItemInstances()
    {
        var visible = Scrolls ? ItemsPerLine * ((int)MathF.Ceiling(ViewSize / Pitch) + 1) : ItemCount;
        var needed = Scrolls ? Math.Min(ItemCount, visible) + ExtraItems : visible;
        while (items.Count < needed && SpawnItem() is not null) { }
        return visible;
    }

    /// <summary>Binds only the entries that have come into the window. False when no item is free for one.</summary>
    bool UpdateListPartial(int first, int count)
    {
        for (var index = Math.Max(first, 0); index < Math.Min(first + count, ItemCount); index++)
        {
            if (GetItemInstance(index) is not null)
                continue;
            if (GetItemOutsideRange(first, first + count - 1) is not { } free)
                return false;
            UpdateItem(free, index);
        }
        return true;
    }

    TamselListItem? GetItemOutsideRange(int first, int last) =>
        items.Find(item => item.Index == TamselListItem.Unbound || item.Index < first || item.Index > last);

    /// <summary>The instances that fall before the first entry stay free, so that the margin above it shows no rows.</summary>
    void UpdateListFull(int first)
    {
        for (var offset = 0; offset < items.Count; offset++)
            UpdateItem(items[offset], first + offset);
    }

    void UpdateItem(TamselListItem item, int index)
    {
        var exists = index >= 0 && index < ItemCount;
        var entry = exists ? EntryAt(index) : null;
        if (!exists || (entry is null && !RenderNullEntries))
        {
            item.Index = TamselListItem.Unbound;
            item.SetActive(false);
            return;
        }

        // Shown first, so that whatever the screen starts on the item finds it alive.
        item.SetActive(true);
        UpdateItemAction?.Invoke(index, item, entry);
        item.Index = index;
        item.IsSelected = ShowsAsSelected(index);

        var (along, lane) = (PositionOf(index), index % ItemsPerLine);
        var corner = Horizontal ? new Vector2(along, lane * ItemSize.Y) : new Vector2(lane * ItemSize.X, along);
        var (pivot, size) = (item.Object.Pivot, item.Object.Size);
        item.Object.AnchoredPosition = new(
            Padding.Left + corner.X + pivot.X * size.X,
            -Padding.Top - corner.Y - (1 - pivot.Y) * size.Y
        );
    }

    TamselListItem? SpawnItem()
    {
        if (Template?.Invoke() is not { } item)
            return null;
        item.ParentList = this;
        item.SetActive(false);
        item.Object.SetAnchors(Anchors.TopLeft, Anchors.TopLeft);
        items.Add(Content.Add(item));
        if (AddItemsAsFirstSibling)
            item.Object.SetAsFirstSibling();
        return item;
    }

    void UpdateHandle()
    {
        if (
            HideScrollbarHandle
            && (Horizontal ? HorizontalScrollbar : VerticalScrollbar)
                is { Visibility: ScrollbarVisibility.Permanent } bar
        )
            bar.Handle?.SetActive(ScrollRange > 0);
    }
}
