/*
 * Places, draws and moves the caret and selection of a text field. The editor counts places in
 * UTF-16 units while the label counts gaps between whole characters, so GapOf and PlaceOf convert
 * between the two. A pointer position becomes a gap, then a place, and ends in MoveCaret, which
 * updates the editor before ShowText redraws and scrolls.
 */
namespace GameEngine;

public partial class InputField : IDragHandler
{
    const int ClicksToSelectAll = 2;

    double blinkStart;

    public float CaretWidth { get; set; } = 3;

    /// <summary>Blinks a second; at 0 the caret stands still. Only a focused field has one.</summary>
    public float CaretBlinkRate { get; set; } = 0.85f;

    /// <summary>None takes the text's colour.</summary>
    public Color? CaretColor { get; set; }
    public Color SelectionColor { get; set; } = Color.Hex(0x3F9BE2, 0.6f);

    /// <summary>The caret's index in <see cref="Text"/>. Setting it ends the selection.</summary>
    public int CaretPosition
    {
        get => editor.Caret;
        set => MoveCaret(value, selects: false);
    }

    /// <summary>
    /// Composed text is shown at the caret but is not yet in Text, so the visible caret stands
    /// after it: place 2 in "abc" with two composed characters gives gap 4.
    /// </summary>
    int CaretGap => GapOf(editor.Caret) + CountRunes(composition);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (!Accepts(pointer))
            return;
        if (pointer.ClickCount >= ClicksToSelectAll)
            editor.SelectAll();
        else
            MoveCaretTo(pointer, Input.Shift);
    }

    public void OnBeginDrag(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer) => MoveCaretTo(pointer, selects: true);

    public void OnEndDrag(PointerEvent pointer) { }

    internal void DrawSelection(in DrawContext context)
    {
        if (!IsFocused || ShowsTags || TextLabel is not { } label)
            return;
        var (start, end) = (GapOf(editor.SelectionStart), GapOf(editor.SelectionEnd));
        if (composition.Length > 0)
            (start, end) = (GapOf(editor.Caret), CaretGap);
        for (var line = 0; line < label.LineCount; line++)
        {
            if (label.RangeOnLine(line, start, end) is not { } box)
                continue;
            // Composed text gets an underline as thick as the caret instead of a filled box.
            if (composition.Length > 0)
                box.Top = box.Bottom - CaretWidth;
            context.Canvas.DrawRect(box, context.Paint(SelectionColor));
        }
    }

    internal void DrawCaret(in DrawContext context)
    {
        // Lit for the first half of each cycle: at 0.85 blinks a second, about 0.59 s of 1.18 s. A
        // rate of 0 holds the phase at 0, which is lit.
        var isLit = (Time.Unscaled - blinkStart) * CaretBlinkRate % 1 < 0.5;
        if (!CanEdit || !isLit || editor.HasSelection || TextLabel is not { } label)
            return;
        var caret = label.GapBefore(CaretGap);
        caret.Right += CaretWidth;
        context.Canvas.DrawRoundRect(caret, CaretWidth / 2, CaretWidth / 2, context.Paint(CaretColor ?? label.Color));
    }

    void RestartBlinking() => blinkStart = Time.Unscaled;

    void MoveCaret(int place, bool selects)
    {
        editor.MoveTo(place, selects);
        RestartBlinking();
        ShowText(revealsCaret: true);
    }

    void MoveCaretTo(PointerEvent pointer, bool selects)
    {
        if (!IsFocused || ShowsTags || TextLabel is not { } label)
            return;
        // The scene's y points up and the label's lines run down, hence the changed sign.
        var point = label.Object.InverseTransformPoint(pointer.Position);
        MoveCaret(PlaceOf(label.GapNear(point with { Y = -point.Y })), selects);
    }

    int? PlaceFromCaret(float toTheRight, int linesDown)
    {
        if (ShowsTags || TextLabel is not { } label)
            return null;
        var caret = label.GapBefore(CaretGap);
        return PlaceOf(label.GapNear(new(caret.Left + toTheRight, caret.MidY + linesDown * caret.Height)));
    }

    int GapOf(int place) => CountRunes(Text.AsSpan(0, place));

    /// <summary>
    /// Undoes GapOf: with a surrogate pair between "a" and "b", place 3 is gap 2, and gap 2 sums 1
    /// + 2 units back to 3.
    /// </summary>
    int PlaceOf(int gap) => Text.EnumerateRunes().Take(gap).Sum(rune => rune.Utf16SequenceLength);
}
