namespace GameEngine;

public static partial class Application
{
    /// <summary>The game runs from a build alone; there is no editor.</summary>
    public static bool IsEditor => false;

    /// <summary>Asked before a quit; any listener that answers false refuses it.</summary>
    public static event Func<bool>? WantsToQuit;

    public static event Action? Quitting;

    public static event Action<bool>? FocusChanged;

    /// <summary>Raised with true when the window is minimised, and with false when it comes back.</summary>
    public static event Action<bool>? PauseChanged;

    public static event Action? LowMemory;

    public static IHost Host
    {
        get => field ??= new HeadlessHost();
        set;
    }

    /// <summary>The frame cap; 0 or less leaves the pace to the display.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    public static bool VSync { get; set; } = true;

    /// <summary>While true, the display neither dims nor sleeps.</summary>
    public static bool KeepScreenAwake { get; set; }

    public static bool IsFocused { get; private set; } = true;

    public static bool IsPaused { get; private set; }

    /// <summary>True once a quit has been accepted; the host ends after the frame.</summary>
    public static bool IsQuitting { get; private set; }

    /// <summary>Ends the program, unless a listener of <see cref="WantsToQuit"/> refuses.</summary>
    public static void Quit()
    {
        var isAccepted = true;
        foreach (var listener in Delegate.EnumerateInvocationList(WantsToQuit))
            Log.Guard(() => isAccepted &= listener());
        IsQuitting |= isAccepted;
    }

    /// <summary>Opens a web or mail address in the system's own program. Anything else is refused: it could run a file.</summary>
    /// <returns>Whether the system took the address; a desktop without a browser does not.</returns>
    public static bool OpenUrl(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" or "mailto")
            return Host.OpenUrl(address);
        Log.Error($"Application: '{url}' is not a web or mail address");
        return false;
    }

    public static void SendFocus(bool hasFocus)
    {
        if (IsFocused == hasFocus)
            return;

        IsFocused = hasFocus;
        Log.Guard(() => FocusChanged?.Invoke(hasFocus));
    }

    public static void SendPause(bool isPaused)
    {
        if (IsPaused == isPaused)
            return;

        IsPaused = isPaused;
        Log.Guard(() => PauseChanged?.Invoke(isPaused));
    }

    public static void SendLowMemory() => Log.Guard(LowMemory);

    /// <summary>For the host, after the last frame: tells the game, destroys the scenes and saves the stores.</summary>
    public static void Shutdown()
    {
        foreach (var listener in Delegate.EnumerateInvocationList(Quitting))
            Log.Guard(listener);

        Engine.Reset();
        Preferences.Close();
        ProtectedStorage.Close();
        (WantsToQuit, Quitting, IsQuitting) = (null, null, false);
    }
}
