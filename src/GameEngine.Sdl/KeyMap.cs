/*
 * Translates SDL key codes to the engine's keys for HandleKeyboard, which drops whatever comes out
 * as Key.None.
 */
namespace GameEngine.Sdl;

/// <summary>The engine's names for SDL's keys. They follow the keyboard's layout, as shortcuts should.</summary>
static class KeyMap
{
    /// <summary>
    /// The three ranges are mapped by offset: SDLK_C lies 2 above SDLK_A and so becomes Key.A + 2.
    /// This needs the letters, the digits and F1 to F12 to be consecutive in Key, in the same order
    /// as in SDL; reordering them there would silently mix up keys. Codes without an arm, such as
    /// F13, give Key.None.
    /// </summary>
    public static Key ToKey(uint code) =>
        code switch
        {
            >= SDLK_A and <= SDLK_Z => Key.A + (int)(code - SDLK_A),
            >= SDLK_0 and <= SDLK_9 => Key.Digit0 + (int)(code - SDLK_0),
            >= SDLK_F1 and <= SDLK_F12 => Key.F1 + (int)(code - SDLK_F1),
            SDLK_ESCAPE or SDLK_AC_BACK => Key.Escape,
            SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
            SDLK_TAB => Key.Tab,
            SDLK_SPACE => Key.Space,
            SDLK_BACKSPACE => Key.Backspace,
            SDLK_DELETE => Key.Delete,
            SDLK_INSERT => Key.Insert,
            SDLK_LEFT => Key.Left,
            SDLK_RIGHT => Key.Right,
            SDLK_UP => Key.Up,
            SDLK_DOWN => Key.Down,
            SDLK_HOME => Key.Home,
            SDLK_END => Key.End,
            SDLK_PAGEUP => Key.PageUp,
            SDLK_PAGEDOWN => Key.PageDown,
            SDLK_LSHIFT => Key.LeftShift,
            SDLK_RSHIFT => Key.RightShift,
            SDLK_LCTRL => Key.LeftControl,
            SDLK_RCTRL => Key.RightControl,
            SDLK_LALT => Key.LeftAlt,
            SDLK_RALT => Key.RightAlt,
            SDLK_LGUI => Key.LeftCommand,
            SDLK_RGUI => Key.RightCommand,
            SDLK_PLUS or SDLK_EQUALS or SDLK_KP_PLUS => Key.Plus,
            SDLK_MINUS or SDLK_KP_MINUS => Key.Minus,
            SDLK_GRAVE => Key.Backquote,
            _ => Key.None,
        };
}
