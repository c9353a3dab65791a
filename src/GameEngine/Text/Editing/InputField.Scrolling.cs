/*
 * Keeps the visible part of a text field's label in step with the caret, the wheel and an optional
 * scrollbar. Each path computes a wanted offset and hands it to ScrollTo, which limits it to
 * ScrollRange and updates the scrollbar.
 */
namespace GameEngine;

public partial class InputField : IWheelHandler
{
    const float LinesPerWheelStep = 2;

    /// <summary>Follows and moves a multi-line text; its value 0 is the top. Showing and hiding it is left to the owner.</summary>
    public Scrollbar? VerticalScrollbar
    {
        get;
        set
        {
            // The old bar must let go first, or it would go on scrolling this field.
            field?.OnValueChanged.Remove(ScrollToShare);
            field = value;
            value?.OnValueChanged.Add(ScrollToShare);
        }
    }

    public void OnWheel(PointerEvent pointer)
    {
        // A text with nothing to scroll vertically passes the wheel to the nearest handler above,
        // so an enclosing scroll view still moves.
        if (TextLabel is { } label && ScrollRange(label).Y > 0)
            ScrollTo(
                label,
                label.Scroll.GetValueOrDefault() - new Vector2(0, pointer.Scroll.Y * LinesPerWheelStep * label.FontSize)
            );
        else
            EventSystem.Send<IWheelHandler>(
                EventSystem.FindHandler<IWheelHandler>(Object.Parent),
                pointer,
                static (handler, e) => handler.OnWheel(e)
            );
    }

    internal void UpdateScroll(bool revealsCaret)
    {
        if (TextLabel is not { } label)
            return;
        var scroll = label.Scroll.GetValueOrDefault();
        if (!IsFocused)
            scroll.X = 0;
        else if (revealsCaret && !ShowsTags)
        {
            var (caret, view) = (label.GapBefore(CaretGap), label.Object.Rect.ToSkia());
            // Shifts just far enough to bring the caret into view: with the view's right edge at
            // 200, a caret at 210 and 3 wide adds 13.
            scroll.X += MathF.Max(0, caret.Left + CaretWidth - view.Right) + MathF.Min(0, caret.Left - view.Left);
            scroll.Y += MathF.Max(0, caret.Bottom - view.Bottom) + MathF.Min(0, caret.Top - view.Top);
        }
        // Runs even when the offset is unchanged, since a shorter text may have reduced the range.
        ScrollTo(label, scroll);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // ShowText skips scrolling while the field is inactive, so this catches up.
        UpdateScroll(revealsCaret: false);
    }

    Vector2 ScrollRange(Label label)
    {
        if (IsMultiLine)
            return new(0, MathF.Max(0, label.PreferredHeight - label.Object.Height));
        // The difference of two gaps cancels the current scroll, and CaretWidth below leaves room
        // for a caret at the end.
        var textWidth = label.GapBefore(label.CharacterCount).Left - label.GapBefore(0).Left;
        return new(MathF.Max(0, textWidth + CaretWidth - label.Object.Width), 0);
    }

    void ScrollToShare(float share)
    {
        if (TextLabel is { } label)
            ScrollTo(label, ScrollRange(label) * new Vector2(0, share));
    }

    void ScrollTo(Label label, Vector2 scroll)
    {
        var range = ScrollRange(label);
        label.Scroll = scroll = Vector2.Clamp(scroll, Vector2.Zero, range);
        // A label 100 high with a range of 300 gives a size of 0.25, and an offset of 150 a value
        // of 0.5.
        VerticalScrollbar?.Size = range.Y > 0 ? label.Object.Height / (label.Object.Height + range.Y) : 1;
        // Notifying would call ScrollToShare, and so this method, again.
        VerticalScrollbar?.SetValueWithoutNotify(Maths.InverseLerp(0, range.Y, scroll.Y));
    }
}
