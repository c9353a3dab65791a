/*
 * Creates an SDL window with a GL context and lets Skia draw the engine's frames into the window's
 * own frame buffer. TryCreate runs the constructor, then turns the result down if there is no
 * context, if the driver is an unwanted software one or if Skia does not start, and disposes
 * whatever was built. Each Present applies a changed VSync setting, rewraps the frame buffer if
 * the display size has changed, draws, flushes and swaps. The Skia objects depend on the GL
 * context, which in turn belongs to the window.
 */
using System.Runtime.InteropServices;

namespace GameEngine.Sdl;

/// <summary>Draws through GL, straight into the window's frame buffer.</summary>
sealed unsafe class GlPresenter : IPresenter
{
    const uint GlRenderer = 0x1F01;
    const uint GlRgba8 = 0x8058;
    const int ColorBits = 8;
    const int StencilBits = 8;
    const long TextureCacheBytes = 512 << 20;

    /// <summary>
    /// Parts of driver names, matched anywhere in the reported name and without regard to case.
    /// </summary>
    static readonly string[] SoftwareDrivers =
    [
        "llvmpipe",
        "softpipe",
        "swrast",
        "SwiftShader",
        "Software",
        "Basic Render",
        "GDI Generic",
    ];

    readonly SDL_GLContextState* context;
    GRContext? skia;
    SKSurface? surface;
    (int Width, int Height) surfaceSize;
    /// <summary>
    /// Null until the first Present, so that the swap interval is set at least once.
    /// </summary>
    bool? wantedVSync;

    GlPresenter(string title, SDL_WindowFlags flags)
    {
        // SDL reads these attributes when it creates the window and the context, so they must be
        // set before both.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, ColorBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, ColorBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, ColorBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        if (OperatingSystem.IsMacOS())
            AskForCoreProfile();

        Window = SDL_CreateWindow(title, Display.Width, Display.Height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        context = Window is null ? null : SDL_GL_CreateContext(Window);
        Description = context is null ? "" : ReadDriverName();
    }

    public SDL_Window* Window { get; }

    public string Description { get; }

    public bool IsSynchronised { get; private set; }

    bool IsSoftware => SoftwareDrivers.Any(name => Description.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Null when the system has no GL worth using.</summary>
    public static GlPresenter? TryCreate(string title, SDL_WindowFlags flags, bool allowSoftware)
    {
        var presenter = new GlPresenter(title, flags);
        // The context is tested first, because the driver name is empty without one and would pass
        // as hardware.
        if (presenter.context is not null && (allowSoftware || !presenter.IsSoftware) && presenter.StartSkia())
            return presenter;

        presenter.Dispose();
        return null;
    }

    public void Present()
    {
        // IsSynchronised turns true only if VSync is wanted and the driver accepts it; FrameCap
        // otherwise paces the frames by sleeping. A refusal is not retried until the setting
        // changes.
        if (wantedVSync != Application.VSync)
            IsSynchronised = SDL_GL_SetSwapInterval(Application.VSync ? 1 : 0) && Application.VSync;
        wantedVSync = Application.VSync;

        if (surface is null || surfaceSize != (Display.Width, Display.Height))
            surface = WrapFrameBuffer();

        Engine.Draw(surface.Canvas);
        skia!.Flush();
        SDL_GL_SwapWindow(Window);
    }

    public void Dispose()
    {
        // Skia frees its GL objects through the context, so the surface and Skia go before it, and
        // the window last.
        surface?.Dispose();
        skia?.Dispose();
        if (context is not null)
            SDL_GL_DestroyContext(context);
        if (Window is not null)
            SDL_DestroyWindow(Window);
    }

    static void AskForCoreProfile()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
    }

    static string ReadDriverName()
    {
        // The driver can only be asked while a context is current, which creating one ensures.
        var getString = (delegate* unmanaged<uint, nint>)FindFunction("glGetString");
        return Marshal.PtrToStringUTF8(getString(GlRenderer)) ?? "";
    }

    // X11 answers every name, also those of EGL, and Skia would then call into nothing.
    static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    bool StartSkia()
    {
        using var functions = GRGlInterface.Create(FindFunction);
        skia = functions is null ? null : GRContext.CreateGl(functions);
        skia?.SetResourceCacheLimit(TextureCacheBytes);
        return skia is not null;
    }

    SKSurface WrapFrameBuffer()
    {
        surface?.Dispose();
        surfaceSize = (Display.Width, Display.Height);
        // Frame buffer 0 is the window's own. GL counts its rows from the bottom, hence the
        // BottomLeft origin below, without which the picture would be upside down.
        using var target = new GRBackendRenderTarget(
            Display.Width,
            Display.Height,
            0,
            StencilBits,
            new GRGlFramebufferInfo(0, GlRgba8)
        );
        return SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
            ?? throw new WindowException($"{Description} cannot draw into it.");
    }
}
