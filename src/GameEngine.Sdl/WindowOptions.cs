namespace GameEngine.Sdl;

/// <summary>What draws the frames.</summary>
public enum RendererChoice
{
    /// <summary>GL on real graphics hardware and the CPU otherwise, which beats a software GL driver.</summary>
    Auto,
    Cpu,
    Gl,
}

public sealed record WindowOptions(string Title, RendererChoice Renderer = RendererChoice.Auto);

/// <summary>The system cannot give the game a window.</summary>
public sealed class WindowException(string message) : Exception(message);
