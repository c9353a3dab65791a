/*
 * Moves a slanted white band over the graphic's layer. OnUpdate turns the elapsed unscaled time
 * into Location while playing, and PaintOver places the band from it. At a Location of 0 or 1 the
 * effect reports that it is not showing.
 */
namespace GameEngine;

/// <summary>A band of light that sweeps across its object's graphic.</summary>
public sealed class ShineEffect : GraphicOverlay
{
    const float Slant = 25;

    /// <summary>
    /// One unit wide and centred on 0, so that PaintOver can size it by scaling the canvas.
    /// </summary>
    static readonly SKShader band = SKShader.CreateLinearGradient(
        new(-0.5f, 0),
        new(0.5f, 0),
        [SKColors.White.WithAlpha(0), SKColors.White, SKColors.White.WithAlpha(0)],
        SKShaderTileMode.Clamp
    );

    float elapsed;

    /// <summary>From 0, before the left edge, to 1, beyond the right one.</summary>
    public float Location { get; set; }

    /// <summary>The band's breadth as a share of the way.</summary>
    public float Width { get; set; } = 0.35f;
    public float Brightness { get; set; } = 0.65f;

    /// <summary>False leaves <see cref="Location"/> to the owner.</summary>
    public bool IsPlaying { get; set; } = true;
    public bool Loop { get; set; } = true;
    public float Duration { get; set; } = 1;
    public float LoopDelay { get; set; } = 1.5f;

    internal override bool IsShowing => Enabled && Location is > 0 and < 1;

    public void Play() => (IsPlaying, elapsed, Location) = (true, 0, 0);

    public void Stop() => (IsPlaying, Location) = (false, 0);

    protected override void OnUpdate()
    {
        if (!IsPlaying)
            return;
        elapsed += Time.UnscaledDelta;
        // With the defaults time wraps at 2.5 seconds: the band crosses in the first, then
        // Location is held at 1, hidden, for 1.5.
        if (Loop)
            elapsed %= Duration + LoopDelay;
        else if (elapsed >= Duration)
            IsPlaying = false;
        Location = Maths.Clamp01(elapsed / Duration);
    }

    internal override void PaintOver(in DrawContext context)
    {
        var area = context.Bounds;
        // The slant needs extra travel: a 100 by 100 area gives about 147.
        var way = area.Width + area.Height * MathF.Tan(float.DegreesToRadians(Slant));
        var paint = context.Paint(Color.White.WithAlpha(Brightness));
        paint.Shader = band;
        // Keeps the layer's own alpha, so the light falls only on the graphic.
        paint.BlendMode = SKBlendMode.SrcATop;
        context.Canvas.Save();
        context.Canvas.Translate(area.MidX + (Location - 0.5f) * way * (1 + Width), area.MidY);
        context.Canvas.RotateDegrees(Slant);
        context.Canvas.Scale(way * Width, 1);
        context.Canvas.DrawPaint(paint);
        context.Canvas.Restore();
    }
}
