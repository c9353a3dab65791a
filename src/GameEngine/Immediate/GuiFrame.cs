/*
 * Holds the state that lets controls redrawn in each pass act as if they lasted. Begin reads the
 * pointer and decides on press, drag and release against the rectangles of the previous pass; the
 * controls then ask for their keys and clicks and add their own rectangles to the drawing lists.
 * End moves those into the shown lists, which serve the next Begin and the questions asked between
 * passes. Begin, the controls and End must run in that order.
 */
namespace GameEngine;

/// <summary>What one pass drew and what the pass before showed, with the pointer's story in between.</summary>
sealed class GuiFrame
{
    const float DragThreshold = 8;

    readonly List<GuiControl> shown = [];
    readonly List<GuiControl> drawing = [];
    readonly List<(string Key, SKRect Pixels)> shownControls = [];
    readonly List<(string Key, SKRect Pixels)> drawingControls = [];
    readonly List<(string Key, SKRect Pixels)> shownScrolls = [];
    readonly List<(string Key, SKRect Pixels)> drawingScrolls = [];
    readonly List<SKRect> shownCover = [];
    readonly List<SKRect> drawingCover = [];
    readonly Dictionary<string, int> occurrences = [];

    public GuiPainter Painter { get; } = new();
    public GuiLayout Layout { get; } = new();
    public GuiFields Fields { get; } = new();
    /// <summary>
    /// Content sizes in gui units by scroll key, written when a view closes and read when it opens
    /// in the next pass.
    /// </summary>
    public Dictionary<string, Vector2> ScrollContent { get; } = [];
    public IReadOnlyList<GuiControl> Shown => shown;
    public bool BlocksScreen { get; set; }
    bool blockedScreen;

    /// <summary>The control that the held pointer went down on, and whether that press still may click.</summary>
    public string? PressedKey { get; private set; }
    public string? DraggedScroll { get; private set; }
    public Vector2 Pointer { get; private set; }
    public Vector2 DragDelta { get; private set; }
    public bool IsReleased { get; private set; }
    bool isDragging;
    Vector2 pressPixel;

    public bool Covers(Vector2 pixel) => blockedScreen || shownCover.Exists(rect => rect.Contains(pixel.X, pixel.Y));

    public void Begin()
    {
        occurrences.Clear();
        Painter.Clear();
        Layout.Reset();
        BlocksScreen = false;
        var pixel = Display.ToPixels(Input.PointerPosition);
        // This must come before Pointer is overwritten, as it needs the previous place.
        DragDelta = pixel - Pointer;
        Pointer = pixel;
        var isHolding = PressedKey is not null || DraggedScroll is not null;
        if (Input.WasPressed(PointerButton.Primary))
            Press(pixel);
        else if (Input.IsHeld(PointerButton.Primary) && isHolding)
            Hold(pixel);
        // After the press, so that a quick click, down and up within one frame, is released in the frame it was made.
        IsReleased = Input.WasReleased(PointerButton.Primary) && (PressedKey is not null || DraggedScroll is not null);
        // On release the last movement still counts if a drag was under way; otherwise the delta
        // is dropped.
        if (!Input.IsHeld(PointerButton.Primary))
            DragDelta = isDragging ? DragDelta : default;
    }

    /// <summary>A control's key: its caption and how many controls of that caption came before it in the pass.</summary>
    public string KeyOf(string caption)
    {
        // Two controls captioned "OK" become "OK#1" and "OK#2". The number follows drawing order,
        // so one more "OK" drawn earlier in the pass shifts the keys of those after it.
        occurrences[caption] = occurrences.GetValueOrDefault(caption) + 1;
        return $"{caption}#{occurrences[caption]}";
    }

    /// <summary>True once, when the pointer that went down on this control comes up on it.</summary>
    public bool TakeClick(string key)
    {
        if (!IsReleased || PressedKey != key)
            return false;
        // The press is used up even when the pointer came up elsewhere: sliding off a button
        // before letting go gives false and ends the press.
        var wasOver = shownControls.Exists(shown => shown.Key == key && shown.Pixels.Contains(Pointer.X, Pointer.Y));
        PressedKey = null;
        return wasOver;
    }

    public bool IsPressed(string key) => PressedKey == key && !IsReleased;

    public bool IsHovered(SKRect pixels) => pixels.Contains(Pointer.X, Pointer.Y);

    public void AddControl(string key, string caption, SKRect pixels, bool enabled, bool clips)
    {
        // Only the part inside the current clip is kept, so a button scrolled out of view cannot
        // be pressed or cover the scene.
        var visible = clips ? SKRect.Intersect(pixels, Painter.Clip) : pixels;
        if (visible.IsEmpty)
            return;
        drawing.Add(new(caption, visible, enabled));
        // A disabled control still covers the scene, but being absent from this list it cannot
        // take a press.
        if (enabled)
            drawingControls.Add((key, visible));
        drawingCover.Add(visible);
    }

    public void AddScroll(string key, SKRect pixels)
    {
        drawingScrolls.Add((key, pixels));
    }

    public void CloseOpenGroups() => Layout.CloseAll();

    public void End()
    {
        // The press is cleared only here, after all controls had their chance to take the click;
        // this also ends a press whose control was not drawn again.
        if (IsReleased)
            (PressedKey, DraggedScroll, isDragging) = (null, null, false);
        Swap(shown, drawing);
        Swap(shownControls, drawingControls);
        Swap(shownScrolls, drawingScrolls);
        Swap(shownCover, drawingCover);
        blockedScreen = BlocksScreen;
        Fields.Sweep();
        Painter.Finish();
    }

    public void Paint(SKCanvas canvas) => Painter.Paint(canvas);

    public void Reset()
    {
        // The lists are cleared in two loops because their elements differ in type.
        foreach (var list in new[] { shown, drawing })
            list.Clear();
        foreach (var list in new[] { shownControls, drawingControls, shownScrolls, drawingScrolls })
            list.Clear();
        shownCover.Clear();
        drawingCover.Clear();
        ScrollContent.Clear();
        Fields.Reset();
        (PressedKey, DraggedScroll, isDragging, blockedScreen) = (null, null, false, false);
        Painter.Clear();
        Painter.Finish();
    }

    void Press(Vector2 pixel)
    {
        pressPixel = pixel;
        isDragging = false;
        // The last match is the one drawn on top. With no match the default tuple comes back,
        // whose key is null, so nothing is pressed.
        PressedKey = shownControls.FindLast(shown => shown.Pixels.Contains(pixel.X, pixel.Y)).Key;
        // An outer view is added before those inside it, so the innermost one under the pointer is
        // dragged. A button in a list sets both keys, and Hold settles which of them wins.
        DraggedScroll = shownScrolls.FindLast(shown => shown.Pixels.Contains(pixel.X, pixel.Y)).Key;
        // Any press drops the focus, even one on the focused field, which regains it when the
        // click is taken on release.
        Fields.Unfocus();
    }

    // Scrolling a list must not click the entry by which it was grabbed.
    void Hold(Vector2 pixel)
    {
        // At 8 pixels or less the list stays still and the press may yet click; beyond that the
        // drag starts and the press is given up.
        if (!isDragging && DraggedScroll is not null && Vector2.Distance(pixel, pressPixel) > DragThreshold)
            (isDragging, PressedKey) = (true, null);
        if (!isDragging)
            DragDelta = default;
    }

    static void Swap<T>(List<T> shown, List<T> drawing)
    {
        // The contents are copied and the list objects stay the same, so a reference to Shown
        // follows each new pass.
        shown.Clear();
        shown.AddRange(drawing);
        drawing.Clear();
    }
}
