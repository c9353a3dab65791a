namespace GameEngine.Sdl;

public sealed unsafe partial class SdlWindow
{
    readonly Dictionary<(Sprite Picture, Vector2 Hotspot), nint> cursors = [];

    public (int Width, int Height) DisplaySize =>
        ((int)(DesktopMode.w * DesktopMode.pixel_density), (int)(DesktopMode.h * DesktopMode.pixel_density));

    /// <summary>
    /// What the window is, not what was asked of it: a window manager may refuse full screen, or grant it later, and
    /// the player can leave it by the manager's own means.
    /// </summary>
    public bool IsFullScreen => Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);

    public int SystemMegabytes => SDL_GetSystemRAM();

    public int GraphicsMegabytes => 0;

    public string ClipboardText
    {
        get => SDL_GetClipboardText() ?? "";
        set => Check(SDL_SetClipboardText(value), "copy to the clipboard");
    }

    public void SetResolution((int Width, int Height) pixels, bool fullScreen)
    {
        // The switch may be granted only after the call; the wait lets the settings read the outcome at once.
        if (Check(SDL_SetWindowFullscreen(Window, fullScreen), "switch full screen"))
            SDL_SyncWindow(Window);
        if (!fullScreen)
            SDL_SetWindowSize(Window, (int)(pixels.Width / PixelDensity), (int)(pixels.Height / PixelDensity));
    }

    public void SetCursor(Sprite? picture, Vector2 hotspot)
    {
        nint cursor = 0;
        if (picture is not null && !cursors.TryGetValue((picture, hotspot), out cursor))
            cursor = cursors[(picture, hotspot)] = (nint)CreateCursor(picture.Image, hotspot);

        SDL_SetCursor(cursor == 0 ? SDL_GetDefaultCursor() : (SDL_Cursor*)cursor);
    }

    public bool OpenUrl(Uri address) => Check(SDL_OpenURL(address.AbsoluteUri), "open the browser");

    /// <summary>A desktop has no vibrator.</summary>
    public void Vibrate(TimeSpan duration) { }

    /// <summary>
    /// The system's own message box, for a program that could not open its window: it holds the program until it is
    /// closed, and stands alone in the middle of the screen.
    /// </summary>
    public static void ShowMessage(string title, string message) =>
        Check(
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, null),
            "show a message"
        );

    static SDL_Cursor* CreateCursor(SKImage image, Vector2 hotspot)
    {
        using var bitmap = new SKBitmap(image.Width, image.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        image.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);
        var surface = SDL_CreateSurfaceFrom(
            bitmap.Width,
            bitmap.Height,
            SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888,
            bitmap.GetPixels(),
            bitmap.RowBytes
        );
        var cursor = SDL_CreateColorCursor(surface, (int)hotspot.X, (int)hotspot.Y);
        SDL_DestroySurface(surface);
        return cursor;
    }

    static bool Check(bool succeeded, string what)
    {
        if (!succeeded)
            Log.Warning($"Could not {what}: {SDL_GetError()}");
        return succeeded;
    }
}
