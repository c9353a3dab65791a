/*
 * Toggles and draws the developer overlay. OnUpdate times the hold that switches it, and DrawPass,
 * registered with Gui, draws the frame and buttons and leaves the rest to the tabs. SetOn switches
 * the overlay and its click blocker together, while the corner button can change the blocker
 * alone. Whether cheats are allowed is asked on each pass and handed on to the tabs.
 */
using SkiaSharp;

namespace VH.View;

/// <summary>
/// The developer overlay over the whole game: a console always, and the browsers, settings and cheats on a developer
/// world or a test device. Four fingers held for two seconds open and close it; on a desktop, a held key does.
/// </summary>
public sealed class DebugView : SingletonBehaviour<DebugView>
{
    public const int BtnW = 30;
    public const int BtnH = 30;
    public const Key HoldKey = Key.Backquote;
    public const int ConsoleTab = 0;
    public const int SettingsTab = 100;

    const float HoldSeconds = 2;
    /// <summary>
    /// The timer restarts here after a toggle, so a hold that goes on needs 102 seconds to reach 2
    /// again; letting go resets it to 0.
    /// </summary>
    const float SpentHold = -100;
    const int FingersToOpen = 4;
    const string Title = "     Debug";
    const string TestTitle = " (Test ON)";

    static readonly Color CheatsColor = new(0, 1, 0.906f);
    static readonly Color BlockerOffColor = new(1, 0.92156863f, 0.015686275f);

    readonly DebugViewTabs tabs = new();
    bool isOn;
    bool clickBlock;
    float touchDuration;

    public static bool IsOn => IsInitialized && instance.isOn;

    public static DebugView? Instance => IsInitialized ? instance : null;

    public static DebugViewConsole? Console => Instance?.tabs.Console;

    public static DebugViewFight? Fight => Instance?.tabs.Fight;

    public static DebugView Create() => Scene.Persistent.Add(new DebugView());

    public int Tab => tabs.Tab;

    public void SetOn(bool on) => (isOn, clickBlock) = (on, on);

    /// <summary>Opens the cheat screen, or turns its page when it is open already.</summary>
    public static void CheckCheatQuickShortcut()
    {
        var screens = ScreenManager.Instance;
        // A press while the screen is still loading is ignored, so that it is not asked for twice.
        if (screens.IsScreenTypeLoading(ScreenType.Cheat))
            return;
        if (screens.GetScreen<CheatScreen>(ScreenType.Cheat) is { } open)
            open.ShowNextPage();
        else
            OpenCheats();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // A second instance must not install the hooks again, or the overlay's drawing would be
        // registered twice.
        if (instance != this)
            return;
        DebugViewFightHud.Install();
        Gui.Add(DrawPass);
    }

    protected override void OnUpdate()
    {
        // The count must match exactly: a fifth finger ends the hold and resets the timer.
        var held = Input.TouchCount == FingersToOpen || (DeviceInfo.IsStandalone && Input.IsHeld(HoldKey));
        if (!held)
        {
            touchDuration = 0;
            return;
        }
        // Unscaled time keeps the gesture at two seconds even when the game's time is slowed or
        // stopped.
        touchDuration += Time.UnscaledDelta;
        if (touchDuration < HoldSeconds)
            return;
        SetOn(!isOn);

        // Keeping the fingers down must not toggle again.
        touchDuration = SpentHold;
    }

    void DrawPass()
    {
        // DrawOverlay draws as a side effect, so it comes last in the condition and runs only when
        // the overlay is on.
        if (!isOn || instance != this || DebugEnumPicker.DrawOverlay())
            return;
        var allowed = GameModel.Instance.AllowCheats;
        DebugViewScaler.Setup(true);
        if (clickBlock)
            Gui.BlockScreen();
        var (w, h, t) = (DebugViewScaler.Scale.X, DebugViewScaler.Scale.Y, DebugViewScaler.TopOffset);
        Gui.Box(DebugViewScaler.GetRect(-5, 10), GameModel.Instance.Settings.IsTestDevice ? Title + TestTitle : Title);
        // A click on either button ends the pass here; a change to the settings tab shows on the
        // next one.
        if (allowed && DrawCheatButtons(t))
            return;
        DrawCornerButtons(w, t);
        // The tabs get what is left under the button row, with 5 free on each side: a width of 400
        // leaves 390.
        Gui.BeginArea(SKRect.Create(5, t + BtnH, w - 10, h - t - BtnH));
        tabs.Draw(allowed, clickBlock);
        Gui.EndArea();
    }

    bool DrawCheatButtons(float t)
    {
        Gui.Color = CheatsColor;
        if (Gui.Button(SKRect.Create(5, t, 100, BtnH), "Cheats"))
        {
            OpenCheats();
            SetOn(false);
            return true;
        }
        Gui.Color = new(1, 1, 0);
        var settings = Gui.Button(SKRect.Create(110, t, 100, BtnH), "Settings");
        Gui.Color = Color.White;
        if (settings)
            tabs.Tab = SettingsTab;
        return settings;
    }

    void DrawCornerButtons(float w, float t)
    {
        Gui.Color = clickBlock ? Color.White : BlockerOffColor;
        if (Gui.Button(SKRect.Create(w - 70, t, BtnW, BtnH), " -"))
            clickBlock = !clickBlock;
        Gui.Color = Color.Red;
        if (Gui.Button(SKRect.Create(w - 35, t, BtnW, BtnH), " x"))
            SetOn(false);
        // Gui.Color stays in force for whatever is drawn next, so it goes back to white before the
        // tabs are drawn.
        Gui.Color = Color.White;
    }

    static void OpenCheats() => new OpenScreenAction<CheatScreenProps>(ScreenType.Cheat, new()).Execute();
}
