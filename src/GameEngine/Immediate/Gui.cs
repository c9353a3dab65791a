namespace GameEngine;

/// <summary>
/// Controls that are laid out anew in every frame by code that says what to show, for tools drawn above the scene.
/// A pass is hit-tested against the rectangles of the pass before, which is what the user saw when they pressed.
/// Rectangles are in gui units from the top left corner; a unit is <see cref="Scale"/> pixels.
/// </summary>
public static partial class Gui
{
    static readonly List<Action> passes = [];
    static readonly GuiFrame frame = new();
    static bool isRegistered;

    /// <summary>Pixels to a gui unit. Set it before the controls that it is for.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>Tints every control drawn after it is set, until it is set again.</summary>
    public static Color Color { get; set; } = Color.White;

    /// <summary>While false, the controls drawn are greyed and answer nothing.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>The text size of toggles, in gui units; none for the size of all other text. Sticky, like the colour.</summary>
    public static float? ToggleFontSize { get; set; }

    /// <summary>The thickness of scroll bars, in gui units.</summary>
    public static float ScrollBarSize { get; set; } = GuiSkin.ScrollBar;

    public static Font? Font { get; set; }

    /// <summary>The screen in gui units.</summary>
    public static Vector2 ScreenSize => new Vector2(Display.Width, Display.Height) / Scale;

    /// <summary>The controls of the last pass, topmost last, for those who test what is on the screen.</summary>
    public static IReadOnlyList<GuiControl> Controls => frame.Shown;

    /// <summary>Whether the last pass drew anything at a pixel; the scene beneath does not hear such a pointer.</summary>
    public static bool Covers(Vector2 pixel) => frame.Covers(pixel);

    /// <summary>Adds code that draws controls in every frame, after input and before the scene updates.</summary>
    public static void Add(Action pass)
    {
        passes.Add(pass);
        if (isRegistered)
            return;
        isRegistered = true;
        Engine.AddSystem(FramePhase.Input, RunPasses);
        Renderer.AddOverlay(frame.Paint);
        Engine.Resetting += Clear;
    }

    /// <summary>Catches every pointer of this pass, whether it meets a control or not.</summary>
    public static void BlockScreen() => frame.BlocksScreen = true;

    static void RunPasses()
    {
        frame.Begin();
        foreach (var pass in passes)
        {
            (Scale, Color, Enabled) = (1, Color.White, true);
            Log.Guard(pass);
            frame.CloseOpenGroups();
        }
        frame.End();
    }

    static void Clear()
    {
        passes.Clear();
        frame.Reset();
        (Scale, Color, Enabled) = (1, Color.White, true);
    }
}

/// <summary>One control as it was shown: its caption, where it was in pixels, and whether it answered.</summary>
public readonly record struct GuiControl(string Caption, SKRect Pixels, bool IsEnabled);
