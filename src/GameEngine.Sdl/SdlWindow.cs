using System.Runtime.InteropServices;

namespace GameEngine.Sdl;

/// <summary>The game's window on a desktop, and the loop that runs the engine in it.</summary>
public sealed unsafe partial class SdlWindow : IHost, IDisposable
{
    const SDL_WindowFlags Style =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
    const SDL_WindowFlags Attended = SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS | SDL_WindowFlags.SDL_WINDOW_MOUSE_FOCUS;
    const SDL_WindowFlags OutOfSight = SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED;

    const float ShareOfDesktopHeight = 0.9f;
    const int MinWidth = 270;
    const int MinHeight = 360;
    const float StandardDpi = 96;
    const float StandardRefreshRate = 60;
    const float BackgroundFrameRate = 12;

    /// <summary>Those of the kernel's drivers, of the one vendor's own driver, and of a Windows host's card.</summary>
    static readonly string[] GraphicsDevices = ["/dev/dri", "/dev/nvidiactl", "/dev/dxg"];

    readonly IPresenter presenter;
    readonly SoundDevice sound;
    volatile bool isTerminated;

    /// <summary>Opens the window and makes it the application's host.</summary>
    /// <exception cref="WindowException">There is no display, or it refuses.</exception>
    public SdlWindow(WindowOptions options)
    {
        StartVideo(options.Title);
        presenter = CreatePresenter(options);
        sound = new SoundDevice();
        Log.Info($"Drawing with {presenter.Description}");

        FitToDesktop();
        ReadMetrics();
        Application.Host = this;
    }

    SDL_Window* Window => presenter.Window;

    float RefreshRate => DesktopMode.refresh_rate > 0 ? DesktopMode.refresh_rate : StandardRefreshRate;

    SDL_DisplayMode DesktopMode =>
        SDL_GetDesktopDisplayMode(SDL_GetDisplayForWindow(Window)) is var mode && mode is not null ? *mode : default;

    /// <summary>Runs frames until the game quits or the system ends it, and then shuts the game down.</summary>
    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Terminate);
        using var termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Terminate);
        SDL_ShowWindow(Window);

        var pacer = new FramePacer();
        while (!Application.IsQuitting && !isTerminated)
        {
            PumpEvents();
            Engine.Step(pacer.BeginFrame());
            OfferTextInput();
            HoldScreenSaver();
            if (!Has(OutOfSight))
                presenter.Present();
            if (FrameCap() is { } cap)
                pacer.Wait(cap);
        }
        Application.Shutdown();
    }

    public void Dispose()
    {
        sound.Dispose();
        presenter.Dispose();
        SDL_Quit();
    }

    static void StartVideo(string title)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");

        // Without a display SDL falls back on drivers that show nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new WindowException("There is no display.");
    }

    static IPresenter CreatePresenter(WindowOptions options)
    {
        var gl =
            options.Renderer == RendererChoice.Cpu || (options.Renderer == RendererChoice.Auto && !MayHaveGraphicsCard)
                ? null
                : GlPresenter.TryCreate(options.Title, Style, allowSoftware: options.Renderer == RendererChoice.Gl);
        return gl ?? (IPresenter)new CpuPresenter(options.Title, Style);
    }

    /// <summary>
    /// On Linux a graphics card shows as a device. Without one, GL can only be a software driver, and merely trying it
    /// loads a compiler that holds some 50 MB for the rest of the run after the driver has been turned down.
    /// </summary>
    static bool MayHaveGraphicsCard => !OperatingSystem.IsLinux() || GraphicsDevices.Any(Path.Exists);

    static void HoldScreenSaver()
    {
        if (Application.KeepScreenAwake)
            SDL_DisableScreenSaver();
        else
            SDL_EnableScreenSaver();
    }

    /// <summary>A request from the system, unlike one from the player, cannot be refused.</summary>
    void Terminate(PosixSignalContext signal)
    {
        signal.Cancel = !isTerminated;
        isTerminated = true;
    }

    bool Has(SDL_WindowFlags anyOf) => (SDL_GetWindowFlags(Window) & anyOf) != 0;

    /// <summary>The frames a second to sleep down to; null while the display sets the pace.</summary>
    float? FrameCap()
    {
        if (Has(OutOfSight) || !Has(Attended))
            return BackgroundFrameRate;

        var cap = Application.TargetFrameRate > 0 ? Application.TargetFrameRate : RefreshRate;
        return presenter.IsSynchronised && cap >= MathF.Floor(RefreshRate) ? null : cap;
    }

    void FitToDesktop()
    {
        SDL_Rect desktop;
        SDL_SetWindowMinimumSize(Window, MinWidth, MinHeight);
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop))
            return;

        var size = Display.ReferenceSize * (desktop.h * ShareOfDesktopHeight / Display.ReferenceSize.Y);
        SDL_SetWindowSize(Window, (int)size.X, (int)size.Y);
        SDL_SetWindowPosition(Window, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
    }

    void ReadMetrics()
    {
        int width,
            height;
        Display.Dpi = StandardDpi * SDL_GetWindowDisplayScale(Window);
        if (SDL_GetWindowSizeInPixels(Window, &width, &height) && (width, height) != (Display.Width, Display.Height))
            Display.Resize(width, height);
    }
}
