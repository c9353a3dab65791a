namespace GameEngine;

/// <summary>Turns what the pointer does into events on scene objects, and keeps the keyboard focus.</summary>
public static class EventSystem
{
    const double DoubleClickSeconds = 0.35;
    const float DoubleClickDistance = 20;

    // A drag starts after the same stretch of finger on every screen: five pixels at 160 dots per inch.
    const float DragDistanceAt160Dpi = 5;
    const float DragReferenceDpi = 160;
    const int MinDragThreshold = 5;

    static readonly List<SceneObject> hovered = [];
    static readonly Gesture?[] gestures = new Gesture?[Enum.GetValues<PointerButton>().Length];
    static Vector2 position;
    static bool isInWindow;
    static (double Time, Vector2 Position, int Count) lastPress;

    /// <summary>While false, the pointer hits nothing.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>The object that has the keyboard focus.</summary>
    public static SceneObject? Selected { get; private set; }

    /// <summary>The topmost object under the pointer.</summary>
    public static SceneObject? Hovered { get; private set; }

    /// <summary>How far, in pixels, the pointer moves while pressed before it drags rather than taps.</summary>
    public static int DragThreshold
    {
        get
        {
            var pixels = Display.Dpi * DragDistanceAt160Dpi / DragReferenceDpi;
            return float.IsFinite(pixels) ? Math.Max(MinDragThreshold, (int)pixels) : MinDragThreshold;
        }
    }

    public static bool IsDragging => gestures[(int)PointerButton.Primary] is { IsDragging: true };

    /// <summary>Who hears what is typed; a host offers text input while there is one.</summary>
    public static IKeyboardHandler? Keyboard => Capture ?? Selected?.GetComponent<IKeyboardHandler>();

    /// <summary>Takes the keyboard from the scene, as a tool drawn above it does while one of its fields is in focus.</summary>
    public static IKeyboardHandler? Capture { get; set; }

    public static void Select(SceneElement? element)
    {
        var (previous, next) = (Selected, element?.Object);
        if (previous == next)
            return;
        Selected = next;
        Send<IFocusHandler>(previous, default, static (handler, _) => handler.OnDeselect(), evenIfHidden: true);
        if (Selected == next)
            Send<IFocusHandler>(next, default, static (handler, _) => handler.OnSelect());
    }

    /// <summary>The nearest object, from this one upward, with an enabled handler of that kind.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? from)
        where T : class
    {
        for (; from is not null; from = from.Parent)
            foreach (var component in from.Components)
                if (component is T && component.IsActiveAndEnabled)
                    return from;
        return null;
    }

    /// <summary>Calls every enabled handler of that kind on the object.</summary>
    public static void Send<T>(
        SceneObject? target,
        PointerEvent pointer,
        Action<T, PointerEvent> call,
        bool evenIfHidden = false
    )
        where T : class
    {
        if (target is null)
            return;
        foreach (var component in target.Components)
            if (component is T handler && (evenIfHidden ? component.Enabled : component.IsActiveAndEnabled))
                Log.Guard((handler, pointer, call), static job => job.call(job.handler, job.pointer));
    }

    internal static void Move(Vector2 to)
    {
        var delta = to - position;
        (position, isInWindow) = (to, true);
        UpdateHover();
        if (gestures[(int)PointerButton.Primary] is { } gesture)
            Drag(gesture, gesture.Press with { Position = to, Delta = delta, Target = Hovered });
    }

    internal static void Leave() => isInWindow = false;

    internal static void Press(PointerButton button)
    {
        UpdateHover();
        if (!Enabled)
            return;
        var pointer = Now() with { Button = button, PressPosition = position, ClickCount = CountPress() };
        var gesture = gestures[(int)button] = new(pointer);
        if (button == PointerButton.Primary)
            Select(FindHandler<IFocusHandler>(Hovered));
        Send<IPressHandler>(gesture.Pressed, pointer, static (handler, e) => handler.OnPointerDown(e));
    }

    internal static void Release(PointerButton button)
    {
        if (gestures[(int)button] is not { } gesture)
            return;
        gestures[(int)button] = null;
        UpdateHover();
        var pointer = gesture.Press with { Position = position, Target = Hovered };
        var isClick = gesture.Clicked == FindHandler<IClickHandler>(Hovered);
        Send<IPressHandler>(gesture.Pressed, pointer, static (handler, e) => handler.OnPointerUp(e));
        if (isClick)
            Send<IClickHandler>(gesture.Clicked, pointer, static (handler, e) => handler.OnPointerClick(e));
        if (gesture.IsDragging)
            Send<IDragHandler>(gesture.Dragged, pointer, static (handler, e) => handler.OnEndDrag(e));
    }

    internal static void Scroll(Vector2 steps)
    {
        UpdateHover();
        var pointer = Now() with { Scroll = steps };
        Send<IWheelHandler>(FindHandler<IWheelHandler>(Hovered), pointer, static (handler, e) => handler.OnWheel(e));
    }

    /// <summary>Things move, appear and go under a resting pointer too.</summary>
    internal static void Refresh()
    {
        if (Selected is { ActiveInHierarchy: false })
            Select(null);
        UpdateHover();
    }

    /// <summary>An object that is destroyed under the pointer is left first, so that it can give the cursor back.</summary>
    internal static void EndHover(SceneObject left)
    {
        if (hovered.Remove(left))
            Send<IHoverHandler>(left, Now(), static (handler, e) => handler.OnPointerExit(e), evenIfHidden: true);
    }

    internal static void Reset()
    {
        hovered.Clear();
        Array.Clear(gestures);
        (Selected, Hovered, Enabled, isInWindow, position, lastPress, Capture) = (
            null,
            null,
            true,
            false,
            default,
            default,
            null
        );
    }

    static PointerEvent Now() => new(position) { Target = Hovered };

    static int CountPress()
    {
        var isRepeat =
            Time.Unscaled - lastPress.Time < DoubleClickSeconds
            && Vector2.Distance(position, lastPress.Position) < DoubleClickDistance;
        lastPress = (Time.Unscaled, position, isRepeat ? lastPress.Count + 1 : 1);
        return lastPress.Count;
    }

    /// <summary>Pointer positions are in world units; the threshold is measured on the screen.</summary>
    static float PixelsBetween(Vector2 from, Vector2 to) => Vector2.Distance(from, to) * Display.PixelsPerUnit;

    static void Drag(Gesture gesture, PointerEvent pointer)
    {
        if (!gesture.IsDragging)
        {
            if (gesture.Dragged is null || PixelsBetween(pointer.Position, pointer.PressPosition) < DragThreshold)
                return;
            gesture.IsDragging = true;
            Send<IDragHandler>(gesture.Dragged, pointer, static (handler, e) => handler.OnBeginDrag(e));

            // Scrolling a list must not click the entry by which it was grabbed.
            if (gesture.Pressed != gesture.Dragged)
            {
                Send<IPressHandler>(gesture.Pressed, pointer, static (handler, e) => handler.OnPointerUp(e));
                gesture.Pressed = gesture.Clicked = null;
            }
        }
        Send<IDragHandler>(gesture.Dragged, pointer, static (handler, e) => handler.OnDrag(e));
    }

    static void UpdateHover()
    {
        Hovered = Enabled && isInWindow ? HitTest.At(position) : null;
        for (var i = hovered.Count - 1; i >= 0; i--)
        {
            if (i < hovered.Count && Hovered?.IsWithin(hovered[i]) != true)
                EndHover(hovered[i]);
        }
        for (var entered = Hovered; entered is not null; entered = entered.Parent)
        {
            if (hovered.Contains(entered))
                continue;
            hovered.Add(entered);
            Send<IHoverHandler>(entered, Now(), static (handler, e) => handler.OnPointerEnter(e));
        }
    }

    /// <summary>One press of one button, and the objects that have a stake in it.</summary>
    sealed class Gesture(PointerEvent press)
    {
        public PointerEvent Press { get; } = press;
        public SceneObject? Pressed { get; set; } = FindHandler<IPressHandler>(press.Target);
        public SceneObject? Clicked { get; set; } = FindHandler<IClickHandler>(press.Target);
        public SceneObject? Dragged { get; } = FindHandler<IDragHandler>(press.Target);
        public bool IsDragging { get; set; }
    }
}
