namespace GameEngine;

/// <summary>What the engine needs from the system that it runs on: a window, or nothing at all.</summary>
public interface IHost
{
    /// <summary>The whole display, in pixels.</summary>
    (int Width, int Height) DisplaySize { get; }

    bool IsFullScreen { get; }

    int SystemMegabytes { get; }

    /// <summary>0 when the system does not report it.</summary>
    int GraphicsMegabytes { get; }

    string ClipboardText { get; set; }

    /// <summary>Full screen always takes the display's own resolution.</summary>
    void SetResolution((int Width, int Height) pixels, bool fullScreen);

    /// <param name="picture">Null for the system's arrow.</param>
    /// <param name="hotspot">The pixel that points, from the picture's top left corner.</param>
    void SetCursor(Sprite? picture, Vector2 hotspot);

    /// <returns>Whether the system has a program that took the address.</returns>
    bool OpenUrl(Uri address);

    void Vibrate(TimeSpan duration);
}

/// <summary>The system's clipboard.</summary>
public static class Clipboard
{
    public static string Text
    {
        get => Application.Host.ClipboardText;
        set => Application.Host.ClipboardText = value;
    }
}

/// <summary>The hardware cursor.</summary>
public static class Cursor
{
    /// <inheritdoc cref="IHost.SetCursor"/>
    public static void Set(Sprite? picture, Vector2 hotspot = default) => Application.Host.SetCursor(picture, hotspot);
}
