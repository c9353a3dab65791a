namespace GameEngine;

/// <summary>Multiplies its object's graphic by a gradient, from top to bottom or from left to right.</summary>
public sealed class GradientEffect : GraphicOverlay
{
    (SKRect, Color, Color, Axis) shaderSettings;
    SKShader? shader;

    public Color From { get; set; } = Color.White;
    public Color To { get; set; } = Color.White;
    public Axis Direction { get; set; } = Axis.Vertical;

    internal override void PaintOver(in DrawContext context)
    {
        var paint = context.Paint(Color.White);
        paint.Shader = ShaderFor(context.Bounds);
        paint.BlendMode = SKBlendMode.Modulate;
        context.Canvas.DrawPaint(paint);
    }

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
