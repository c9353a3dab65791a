/*
 * Tints a graphic either by painting a gradient shader over its layer in PaintOver, or through the
 * small bitmap that Ramp renders with the same shader. Both get the shader from ShaderFor. Shader
 * and bitmap are each kept until the settings they were made from change.
 */
namespace GameEngine;

/// <summary>Multiplies its object's graphic by a gradient, from top to bottom or from left to right.</summary>
public sealed class GradientEffect : GraphicOverlay
{
    const int RampSize = 128;

    (Color, Color, Axis) rampSettings;
    SKImage? ramp;
    (SKRect, Color, Color, Axis) shaderSettings;
    SKShader? shader;

    public Color From { get; set; } = Color.White;
    public Color To { get; set; } = Color.White;
    public Axis Direction { get; set; } = Axis.Vertical;

    internal override void PaintOver(in DrawContext context)
    {
        var paint = context.Paint(Color.White);
        paint.Shader = ShaderFor(context.Bounds);
        // Multiplies alpha as well as colour, so transparent parts of the layer stay transparent.
        paint.BlendMode = SKBlendMode.Modulate;
        context.Canvas.DrawPaint(paint);
    }

    /// <summary>The gradient as a small bitmap: on the CPU, stretching that is far cheaper than shading every pixel.</summary>
    internal SKImage Ramp()
    {
        if (ramp is not null && rampSettings == (From, To, Direction))
            return ramp;
        ramp?.Dispose();
        rampSettings = (From, To, Direction);
        var size = new SKImageInfo(RampSize, RampSize);
        using var surface = SKSurface.Create(size);
        using var paint = new SKPaint { Shader = ShaderFor(size.Rect) };
        surface.Canvas.DrawPaint(paint);
        return ramp = surface.Snapshot();
    }

    /// <summary>
    /// The effect owns the shader and disposes it once another area, colour or direction is asked
    /// for, so callers should use it at once. Only one is kept: Ramp's 128 by 128 square replaces
    /// the one for the graphic's bounds.
    /// </summary>
    internal SKShader ShaderFor(SKRect area)
    {
        if (shader is not null && shaderSettings == (area, From, To, Direction))
            return shader;
        shader?.Dispose();
        shaderSettings = (area, From, To, Direction);
        var end = Direction == Axis.Vertical ? new SKPoint(area.Left, area.Bottom) : new(area.Right, area.Top);
        return shader = SKShader.CreateLinearGradient(
            area.Location,
            end,
            [From.ToSkia(), To.ToSkia()],
            SKShaderTileMode.Clamp
        );
    }
}
