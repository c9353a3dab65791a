/*
 * Carries SDL's events into the engine, and the engine's wish for text input back to SDL. Run
 * calls PumpEvents before each engine step, so that the step sees the input that has arrived, and
 * OfferTextInput after it, so that the system follows the selection the step has left. Every event
 * passes through all three handlers, and each ignores the types it does not list.
 */
using static SDL.SDL_EventType;

namespace GameEngine.Sdl;

public sealed unsafe partial class SdlWindow
{
    /// <summary>
    /// With wasCaptured, the state last passed on to SDL, kept so that OfferTextInput acts only on
    /// a change.
    /// </summary>
    SceneObject? typingTarget;
    bool wasCaptured;

    /// <summary>Pixels to one of the window's own units, in which SDL gives positions and sizes.</summary>
    float PixelDensity => SDL_GetWindowPixelDensity(Window);

    void PumpEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            HandlePointer(e);
            HandleKeyboard(e);
            HandleWindow(e.Type);
        }
    }

    void HandlePointer(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                // SDL gives window units and the engine takes pixels: at a density of 2, (100, 50)
                // becomes (200, 100).
                Input.SendPointerMove(new Vector2(e.motion.x, e.motion.y) * PixelDensity);
                break;
            // A button that ToButton does not know gives null, fails the pattern and is dropped.
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when ToButton(e.button.Button) is { } button:
                // The position goes first, so that the press or release counts where it happened,
                // even if no motion event led there.
                Input.SendPointerMove(new Vector2(e.button.x, e.button.y) * PixelDensity);
                Input.SendPointerButton(button, e.button.down);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Input.SendWheel(new(e.wheel.x, e.wheel.y));
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                Input.SendPointerLeave();
                break;
            case SDL_EVENT_FINGER_DOWN:
                Input.TouchCount++;
                break;
            case SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                // Held at zero, so that a finger lifted without a counted touch cannot make the
                // count negative.
                Input.TouchCount = Math.Max(Input.TouchCount - 1, 0);
                break;
        }
    }

    static void HandleKeyboard(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when KeyMap.ToKey((uint)e.key.key) is var key and not Key.None:
                Input.SendKey(key, e.key.down);
                break;
            case SDL_EVENT_TEXT_INPUT:
                Input.SendText(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                Input.SendComposition(e.edit.GetText() ?? "");
                break;
        }
    }

    void HandleWindow(SDL_EventType type)
    {
        switch (type)
        {
            case SDL_EVENT_QUIT:
                Application.Quit();
                break;
            // A change of scale can alter the Dpi while the pixel size stays the same; ReadMetrics
            // sets the first each time and resizes the display only if the second differs.
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                ReadMetrics();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                Application.SendFocus(type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                // Only minimizing pauses; being restored or maximized both resume.
                Application.SendPause(type == SDL_EVENT_WINDOW_MINIMIZED);
                break;
            case SDL_EVENT_LOW_MEMORY:
                Application.SendLowMemory();
                break;
        }
    }

    static PointerButton? ToButton(SDLButton button) =>
        button switch
        {
            SDLButton.SDL_BUTTON_LEFT => PointerButton.Primary,
            SDLButton.SDL_BUTTON_RIGHT => PointerButton.Secondary,
            SDLButton.SDL_BUTTON_MIDDLE => PointerButton.Middle,
            _ => null,
        };

    /// <summary>Turns the system's text input on while something listens, with its candidates shown beside that.</summary>
    void OfferTextInput()
    {
        var target = EventSystem.Keyboard is null ? null : EventSystem.Selected;
        var isCaptured = EventSystem.Capture is not null;
        if (target == typingTarget && isCaptured == wasCaptured)
            return;

        (typingTarget, wasCaptured) = (target, isCaptured);
        // Input is stopped on every change and started again only for a capture or a target, so
        // that nothing carries over from the previous one. A capture takes precedence and gets no
        // text area.
        SDL_StopTextInput(Window);
        if (isCaptured)
            SDL_StartTextInput(Window);
        if (target is null || isCaptured)
            return;

        // World to pixels, then pixels to the window units SDL expects: at a density of 2, pixel
        // 300 becomes unit 150.
        var box = target.WorldRect.Transformed(Display.WorldToPixels * Matrix3x2.CreateScale(1 / PixelDensity));
        var area = new SDL_Rect
        {
            x = (int)box.X,
            y = (int)box.Y,
            w = (int)box.Width,
            h = (int)box.Height,
        };
        SDL_SetTextInputArea(Window, &area, 0);
        SDL_StartTextInput(Window);
    }
}
