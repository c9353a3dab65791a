namespace VH.View;

/// <summary>The overlay's tabs, each panel made the first time it is shown and kept for the run.</summary>
sealed class DebugViewTabs
{
    static readonly Color ToolbarColor = new(1, 0.92156863f, 0.015686275f);

    /// <summary>The tabs of the toolbar and the panels that they show, in order; the console is always there.</summary>
    static readonly (int Tab, string Caption)[] Entries =
    [
        (DebugView.ConsoleTab, "Console"),
        (1, "Static"),
        (2, "Data"),
        (3, "Fight"),
        (4, "Events"),
        (5, "Loca"),
    ];

    DebugViewStaticData? staticData;
    DebugViewData? data;
    DebugViewLoca? loca;
    DebugViewEvents? events;
    DebugViewSettings? settings;

    public int Tab { get; set; }
    public DebugViewConsole? Console { get; private set; }
    public DebugViewFight? Fight { get; private set; }

    public void Draw(bool allowed, bool showToolbar)
    {
        // A tab chosen on a developer world is not left open once the world no longer allows it.
        if (!allowed)
            Tab = DebugView.ConsoleTab;
        if (showToolbar)
            DrawToolbar(allowed);
        Gui.Color = Color.White;
        DrawPanel();
    }

    void DrawToolbar(bool allowed)
    {
        var shown = allowed ? Entries : Entries[..1];
        Gui.Color = ToolbarColor;
        var chosen = Array.FindIndex(shown, entry => entry.Tab == Tab);
        var picked = Gui.Toolbar(chosen, [.. shown.Select(entry => entry.Caption)]);
        if (picked != chosen && picked >= 0)
            Tab = shown[picked].Tab;
    }

    void DrawPanel()
    {
        switch (Tab)
        {
            case DebugView.ConsoleTab:
                (Console ??= new()).Draw();
                break;
            case 1:
                (staticData ??= new()).Draw();
                break;
            case 2:
                (data ??= new()).Draw();
                break;
            case 3:
                (Fight ??= new()).Draw();
                break;
            case 4:
                (events ??= new()).Draw();
                break;
            case 5:
                (loca ??= new()).Draw();
                break;
            case DebugView.SettingsTab:
                (settings ??= new()).Draw();
                break;
        }
    }
}
