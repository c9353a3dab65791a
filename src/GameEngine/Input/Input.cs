namespace GameEngine;

/// <summary>
/// The pointer and the keyboard. A host feeds events through the Send methods at any time on the main thread;
/// they take effect, in order, at the start of the next frame.
/// </summary>
public static class Input
{
    static readonly Queue<Action> pending = [];
    static readonly Switches<Key> keys = new();
    static readonly Switches<PointerButton> buttons = new();

    /// <summary>In world units.</summary>
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>The wheel steps of this frame.</summary>
    public static Vector2 Wheel { get; private set; }

    /// <summary>The fingers on a touch screen; the host sets it.</summary>
    public static int TouchCount { get; set; }

    public static bool Shift => IsHeld(Key.LeftShift) || IsHeld(Key.RightShift);
    public static bool Alt => IsHeld(Key.LeftAlt) || IsHeld(Key.RightAlt);

    /// <summary>The shortcut modifier: a control or command key.</summary>
    public static bool Control =>
        IsHeld(Key.LeftControl) || IsHeld(Key.RightControl) || IsHeld(Key.LeftCommand) || IsHeld(Key.RightCommand);

    public static bool AnyPressed => keys.Pressed.Count > 0 || buttons.Pressed.Count > 0;

    public static bool AnyHeld => keys.Held.Count > 0 || buttons.Held.Count > 0;

    public static bool IsHeld(Key key) => keys.Held.Contains(key);

    /// <summary>True for the one frame in which it happened.</summary>
    public static bool WasPressed(Key key) => keys.Pressed.Contains(key);

    /// <inheritdoc cref="WasPressed(Key)"/>
    public static bool WasReleased(Key key) => keys.Released.Contains(key);

    public static bool IsHeld(PointerButton button) => buttons.Held.Contains(button);

    public static bool WasPressed(PointerButton button) => buttons.Pressed.Contains(button);

    public static bool WasReleased(PointerButton button) => buttons.Released.Contains(button);

    /// <param name="pixel">From the top left corner of the drawing surface.</param>
    public static void SendPointerMove(Vector2 pixel) =>
        pending.Enqueue(() =>
        {
            PointerPosition = Display.ToWorld(pixel);
            EventSystem.Move(PointerPosition);
        });

    /// <summary>The pointer has left the window.</summary>
    public static void SendPointerLeave() => pending.Enqueue(EventSystem.Leave);

    public static void SendPointerButton(PointerButton button, bool isDown) =>
        pending.Enqueue(() =>
        {
            if (!buttons.Set(button, isDown))
                return;
            if (isDown)
                EventSystem.Press(button);
            else
                EventSystem.Release(button);
        });

    public static void SendWheel(Vector2 steps) =>
        pending.Enqueue(() =>
        {
            Wheel += steps;
            EventSystem.Scroll(steps);
        });

    /// <summary>A repeat of a held key is sent as another press.</summary>
    public static void SendKey(Key key, bool isDown) =>
        pending.Enqueue(() =>
        {
            keys.Set(key, isDown);
            if (isDown)
                EventSystem.Keyboard?.OnKey(key);
        });

    public static void SendText(string text) => pending.Enqueue(() => EventSystem.Keyboard?.OnText(text));

    public static void SendComposition(string text) => pending.Enqueue(() => EventSystem.Keyboard?.OnComposition(text));

    internal static void BeginFrame()
    {
        keys.BeginFrame();
        buttons.BeginFrame();
        Wheel = default;
        while (pending.TryDequeue(out var deliver))
            Log.Guard(deliver);
        EventSystem.Refresh();
    }

    internal static void Reset()
    {
        pending.Clear();
        keys.Held.Clear();
        buttons.Held.Clear();
        (PointerPosition, TouchCount) = (default, 0);
        EventSystem.Reset();
        BeginFrame();
    }

    sealed class Switches<T>
    {
        public HashSet<T> Held { get; } = [];
        public HashSet<T> Pressed { get; } = [];
        public HashSet<T> Released { get; } = [];

        /// <summary>False when the switch already was that way.</summary>
        public bool Set(T which, bool isDown)
        {
            var changed = isDown ? Held.Add(which) : Held.Remove(which);
            if (changed)
                (isDown ? Pressed : Released).Add(which);
            return changed;
        }

        public void BeginFrame()
        {
            Pressed.Clear();
            Released.Clear();
        }
    }
}
