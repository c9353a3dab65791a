namespace GameEngine;

/// <summary>Runs the engine with no display, a frame at a time, and draws a window's pixels when asked to.</summary>
public sealed class HeadlessHost : IHost
{
    public const float FrameSeconds = 1 / 60f;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public (int Width, int Height) DisplaySize { get; init; } = (1920, 1080);

    public bool IsFullScreen { get; private set; }

    public int SystemMegabytes { get; init; } = 8192;

    public int GraphicsMegabytes { get; init; }

    public string ClipboardText { get; set; } = "";

    public Sprite? CursorPicture { get; private set; }

    public List<Uri> OpenedUrls { get; } = [];

    /// <summary>False plays a desktop without a browser, which takes no address.</summary>
    public bool HasBrowser { get; set; } = true;

    public List<TimeSpan> Vibrations { get; } = [];

    /// <summary>Waits for the loads and requests in flight and then runs a frame, so that they take no game time.</summary>
    public static void Step(float seconds = FrameSeconds)
    {
        AwaitBackgroundWork();
        Engine.Step(seconds);
    }

    /// <summary>
    /// Blocks until the loads and requests in flight have ended. A <see cref="TimeoutException"/> means that the
    /// machine took longer than the patience in real time, which no frame of the game has seen.
    /// </summary>
    public static void AwaitBackgroundWork()
    {
        if (!BackgroundWork.WaitForAll(Patience))
            throw new TimeoutException($"A load or request did not end within {Patience.TotalSeconds} seconds.");
    }

    /// <summary>Runs frames until that much time has passed.</summary>
    public static void Run(float seconds)
    {
        for (var frames = (int)MathF.Round(seconds / FrameSeconds); frames > 0; frames--)
            Step();
    }

    public static SKImage Capture()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Display.Width, Display.Height));
        Engine.Draw(surface.Canvas);
        return surface.Snapshot();
    }

    /// <summary>Draws the screen into a PNG file.</summary>
    public static void SavePicture(string path)
    {
        using var image = Capture();
        using var pixels = image.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 1));
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png!.AsSpan());
    }

    /// <summary>The surface keeps its size in full screen, so that pictures do not depend on that setting.</summary>
    public void SetResolution((int Width, int Height) pixels, bool fullScreen)
    {
        IsFullScreen = fullScreen;
        if (!fullScreen)
            Display.Resize(pixels.Width, pixels.Height);
    }

    public void SetCursor(Sprite? picture, Vector2 hotspot) => CursorPicture = picture;

    public bool OpenUrl(Uri address)
    {
        if (HasBrowser)
            OpenedUrls.Add(address);
        return HasBrowser;
    }

    public void Vibrate(TimeSpan duration) => Vibrations.Add(duration);
}
