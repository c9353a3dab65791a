namespace GameEngine.Sdl;

/// <summary>Draws into memory and copies the pixels to the window.</summary>
sealed unsafe class CpuPresenter : IPresenter
{
    SDL_Surface* pixels;
    SKSurface? surface;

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
        if (surface is null || pixels->w != Display.Width || pixels->h != Display.Height)
            surface = CreateSurface();

        Engine.Draw(surface.Canvas);
        var target = SDL_GetWindowSurface(Window);
        if (target is not null && SDL_BlitSurface(pixels, null, target, null))
            SDL_UpdateWindowSurface(Window);
    }

    public void Dispose()
    {
        FreeSurface();
        SDL_DestroyWindow(Window);
    }

    SKSurface CreateSurface()
    {
        FreeSurface();
        var info = new SKImageInfo(Display.Width, Display.Height);
        var format =
            info.ColorType == SKColorType.Bgra8888
                ? SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888
                : SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888;
        pixels = SDL_CreateSurface(info.Width, info.Height, format);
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
    }
}
