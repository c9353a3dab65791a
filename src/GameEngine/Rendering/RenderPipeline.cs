namespace GameEngine;

/// <summary>The costly parts of drawing, which the game can switch off for the whole screen.</summary>
public static class RenderPipeline
{
    public static BlurFeature Blur { get; } = new();

    public static IReadOnlyList<RendererFeature> Features { get; } = [Blur];
}

public abstract class RendererFeature
{
    public bool IsActive { get; set; } = true;
}

/// <summary>The settings of every <see cref="BackdropBlur"/>.</summary>
public sealed class BlurFeature : RendererFeature
{
    /// <summary>The backdrop is blurred at this fraction of its size: higher is softer and cheaper.</summary>
    public int Downsample { get; set; } = 4;
}
