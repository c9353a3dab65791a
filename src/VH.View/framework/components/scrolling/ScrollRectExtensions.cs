/*
 * Runs scrolls as tweens tied to the view, so that killing the view's tweens stops the one before.
 * Scrolling to an index goes through SmoothScroll in normalized positions, while scrolling to a
 * child item measures lengths in the content after waiting for the end of the frame.
 */
namespace VH.View;

/// <summary>Scrolls a view smoothly. A new scroll replaces one that is under way.</summary>
public static class ScrollRectExtensions
{
    public static void SmoothScroll(
        this ScrollView scrollRect,
        float targetNormalizedPosition,
        float duration,
        Ease ease = Ease.OutQuad
    )
    {
        scrollRect.KillTweens();
        // A view that scrolls both ways is moved horizontally.
        var axis = scrollRect.Horizontal ? Axis.Horizontal : Axis.Vertical;
        if (scrollRect.GetNormalizedPosition(axis) != targetNormalizedPosition)
            Tween
                .To(
                    () => scrollRect.GetNormalizedPosition(axis),
                    position => scrollRect.SetNormalizedPosition(axis, position),
                    targetNormalizedPosition,
                    duration
                )
                .Ease(ease)
                .For(scrollRect);
    }

    /// <summary>Brings an item's lower edge into view, after this frame's layout.</summary>
    public static void ScrollVerticallyToChildItem(
        this ScrollView scrollRect,
        SceneElement? targetChildItem,
        float extraOffset,
        float duration,
        Ease ease = Ease.OutQuad
    )
    {
        scrollRect.StartCoroutine(ScrollAtEndOfFrame());

        IEnumerator<Wait> ScrollAtEndOfFrame()
        {
            yield return Wait.EndOfFrame;
            // Killed here and not before the wait, since another scroll may have started
            // meanwhile.
            scrollRect.KillTweens();
            var (content, viewHeight) = (scrollRect.Content, scrollRect.Viewport.Height);
            if (!targetChildItem.IsAlive() || viewHeight >= content.Height)
                yield break;

            var item = targetChildItem.Object;
            // How far the item's lower edge lies below the view when the content is at its top: an
            // edge 900 down in a view 600 high gives 300. The item's local position is used as is,
            // so it must be a direct child of the content.
            var hidden = content.Rect.Top - (item.LocalPosition.Y + item.Rect.Bottom) - viewHeight;
            var offset = hidden <= 0 ? 0 : MathF.Min(hidden + extraOffset, content.Height - viewHeight);
            content.TweenAnchoredY(offset, duration).Ease(ease).For(scrollRect);
        }
    }
}

public static class TamselScrollListExtensions
{
    public static void SmoothScrollToIndex(
        this TamselScrollList list,
        int targetIndex,
        float duration,
        Ease ease = Ease.OutQuad
    ) => list.SmoothScroll(list.GetItemNormalizedPosition(targetIndex), duration, ease);
}
