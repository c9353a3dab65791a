/*
 * Draws the settings tab and applies changes as soon as they are clicked. The constructor copies
 * the current values into fields through LoadValues; a click on the SSO toggle or a log toggle
 * changes the field, and SaveValues writes the copies back and raises OnSettingsChanged. The FPS
 * and version toggles bypass this and read and set the overlays directly. Switching SSO while
 * logged in also starts a logout, and its toggle stays locked until that ends.
 */
namespace VH.View;

/// <summary>The overlay's settings: the language, the small overlays, the account server and the log's categories.</summary>
public sealed class DebugViewSettings
{
    const int DesktopToggleSize = 10;
    const int MobileToggleSize = 20;

    static readonly (string Caption, LogFlags Flags)[] LogCategories =
    [
        ("-All Warnings-", LogFlags.LogWarnings),
        ("-All Errors-", LogFlags.LogErrors),
        ("Asset Loading", LogFlags.Assets),
        ("Requests", LogFlags.Requests),
        ("Payment", LogFlags.Payment),
        ("Fight", LogFlags.Fight),
        ("Tracking", LogFlags.Tracking),
        ("Ads", LogFlags.Ads),
    ];

    Vector2 scroll;
    bool testSso;
    bool testPaymentSteam;
    LogFlags logFlags;
    bool loggingOut;

    public DebugViewSettings() => LoadValues();

    public LogFlags LogFlags => logFlags;

    public void LoadValues()
    {
        testSso = SsoManager.DebugUseTestSso;
        logFlags = TamselLog.LogFlags;
        // Read from the command line for display only; SaveValues does not write it.
        testPaymentSteam = AppParameters.HasParam("testpayment");
    }

    public void SaveValues()
    {
        SsoManager.DebugUseTestSso = testSso;
        TamselLog.LogFlags = logFlags;
        EventBus.Instance.OnSettingsChanged();
    }

    public void Draw()
    {
        // The font size belongs to the whole Gui, so it is put back at the end.
        var toggleSize = Gui.ToggleFontSize;
        Gui.ToggleFontSize = DeviceInfo.IsStandalone ? DesktopToggleSize : MobileToggleSize;
        Gui.BeginScrollView(scroll);
        if (Gui.Button("lang: " + LocaProvider.CurrentLanguage))
            LocaProvider.RequestLanguageAction?.Invoke(NextLanguage(LocaProvider.CurrentLanguage));
        if (DeviceInfo.IsStandalone)
            Gui.Label($"Steam test payment {(testPaymentSteam ? "-ON-" : "-OFF-")} (use -testpayment cmdl)");
        OverlayToggle("FPS Overlay", FpsCounter.Instance, ShowFps);
        OverlayToggle("Version Overlay", VersionDisplay.Instance, ShowVersion);
        DrawSsoToggle();
        Gui.Label("----- Logging");
        foreach (var (caption, flags) in LogCategories)
            LogToggle(caption, flags);
        scroll = Gui.EndScrollView();
        Gui.ToggleFontSize = toggleSize;
    }

    public static string NextLanguage(string current)
    {
        var languages = Config.Languages;
        // An unknown language gives -1 and so the first entry; with 3 languages, index 2 wraps to
        // 0. The list must not be empty, or the remainder divides by zero.
        var index = Array.IndexOf(languages, current);
        return languages[(index + 1) % languages.Length];
    }

    public void LogToggle(string caption, LogFlags flags)
    {
        // Ticked only when all bits of the category are set. With flags 6 and logFlags 2 it shows
        // as off, and a click sets both bits; unticking clears both, also for any category that
        // shares them.
        var on = (logFlags & flags) == flags;
        if (Gui.Toggle(on, " " + caption) == on)
            return;
        logFlags = on ? logFlags & ~flags : logFlags | flags;
        SaveValues();
    }

    void DrawSsoToggle()
    {
        if (loggingOut)
        {
            Gui.Enabled = false;
            Gui.Toggle(testSso, " Test SSO - logging out...");
            Gui.Enabled = true;
            return;
        }
        if (Gui.Toggle(testSso, " Test SSO") == testSso)
            return;
        testSso = !testSso;
        ToggleSso();
    }

    void ToggleSso()
    {
        if (SsoManager.CurrentGPAccount.IsLoggedIn)
        {
            // Set before Execute, so that a callback that runs at once can still clear it. Both
            // callbacks do, or the toggle would stay locked.
            loggingOut = true;
            new GPAccountLogoutAction(
                () => loggingOut = false,
                () => loggingOut = false,
                performLogout: true
            ).Execute();
        }
        SaveValues();
    }

    /// <summary>Shows or hides the frames-per-second counter; nothing when the game has none.</summary>
    public static void ShowFps(bool show) => FpsCounter.Instance?.Object.SetActive(show);

    /// <summary>Shows or hides the version display; nothing when the game has none.</summary>
    public static void ShowVersion(bool show) => VersionDisplay.Instance?.Object.SetActive(show);

    static void OverlayToggle(string caption, Component? overlay, Action<bool> show)
    {
        // Read from the overlay on each draw, so changes made elsewhere show; with no overlay it
        // is off.
        var shown = overlay is { Object.ActiveSelf: true };
        if (Gui.Toggle(shown, " " + caption) != shown)
            show(!shown);
    }
}
