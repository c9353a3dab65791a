namespace GameEngine.Sdl;

/// <summary>
/// Draws on the CPU, straight into the window's own pixels where their layout is the drawing library's, and otherwise
/// into memory of its own that is then copied to the window.
/// </summary>
sealed unsafe class CpuPresenter : IPresenter
{
    SDL_Surface* pixels;
    SKSurface? surface;

    // The window's pixels that the surface draws into, when it draws into them directly. A surface of a new size may
    // come at the same address as the one before.
    (nint Pixels, int Width, int Height, int Pitch) window;

    public CpuPresenter(string title, SDL_WindowFlags flags)
    {
        // These systems take pixels directly; left to itself, SDL would send them through a software GL driver.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");

        Window = SDL_CreateWindow(title, Display.Width, Display.Height, flags);
        if (Window is null)
            throw new WindowException(SDL_GetError() ?? "");
    }

    public SDL_Window* Window { get; }

    public string Description => "the CPU";

    public bool IsSynchronised => false;

    public void Present()
    {
        // The window's pixels are new after each change of its size.
        var target = SDL_GetWindowSurface(Window);
        if (target is not null && CanDrawInto(target))
        {
            if (surface is null || window != (target->pixels, target->w, target->h, target->pitch))
                surface = Wrap(target);
            Engine.Draw(surface!.Canvas);
            SDL_UpdateWindowSurface(Window);
            return;
        }

        if (surface is null || pixels is null || pixels->w != Display.Width || pixels->h != Display.Height)
            surface = CreateSurface();
        Engine.Draw(surface.Canvas);
        if (target is not null && SDL_BlitSurface(pixels, null, target, null))
            SDL_UpdateWindowSurface(Window);
    }

    public void Dispose()
    {
        FreeSurface();
        SDL_DestroyWindow(Window);
    }

    /// <summary>Whether the window's pixels have the display's size and a layout that the drawing library writes.</summary>
    static bool CanDrawInto(SDL_Surface* target) =>
        target->w == Display.Width
        && target->h == Display.Height
        && target->format == FormatOf(new SKImageInfo(target->w, target->h).ColorType);

    static SDL_PixelFormat FormatOf(SKColorType colorType) =>
        colorType == SKColorType.Bgra8888
            ? SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888
            : SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888;

    SKSurface Wrap(SDL_Surface* target)
    {
        FreeSurface();
        window = (target->pixels, target->w, target->h, target->pitch);
        var info = new SKImageInfo(target->w, target->h);
        return SKSurface.Create(info, target->pixels, target->pitch)
            ?? throw new WindowException("The window's pixels cannot be drawn into.");
    }

    SKSurface CreateSurface()
    {
        FreeSurface();
        var info = new SKImageInfo(Display.Width, Display.Height);
        pixels = SDL_CreateSurface(info.Width, info.Height, FormatOf(info.ColorType));
        return pixels is null
            ? throw new WindowException(SDL_GetError() ?? "")
            : SKSurface.Create(info, pixels->pixels, pixels->pitch);
    }

    void FreeSurface()
    {
        surface?.Dispose();
        SDL_DestroySurface(pixels);
        surface = null;
        pixels = null;
        window = default;
    }
}
