/*
 * Snapshots the surface as drawn so far, shrinks it, blurs it and stretches it back, then paints
 * the result within the object's bounds. Draw keeps the finished picture and calls Renew only when
 * there is none or it has reached 0.15 unscaled seconds. Nothing is drawn while the blur is
 * inactive or the canvas has no surface.
 */
namespace GameEngine;

/// <summary>Blurs what has been drawn behind its rectangle. The blurred picture is renewed only a few times a second.</summary>
public sealed class BackdropBlur : Component, IDrawable
{
    const double RenewalSeconds = 0.15;
    /// <summary>
    /// Counts in pixels of the shrunken picture, so at a downsample of 4 it spreads about 8 pixels
    /// on the surface.
    /// </summary>
    const float Sigma = 2;

    static readonly SKSamplingOptions linear = new(SKFilterMode.Linear);
    static readonly SKPaint blur = new()
    {
        ImageFilter = SKImageFilter.CreateBlur(Sigma, Sigma, SKShaderTileMode.Clamp),
    };

    SKImage? blurred;
    double renewedAt;

    Rect? IDrawable.DrawBounds => Object.Rect;

    void IDrawable.Draw(in DrawContext context)
    {
        var canvas = context.Canvas;
        if (!RenderPipeline.Blur.IsActive || canvas.Surface is not { } surface)
            return;
        if (blurred is null || Time.Unscaled - renewedAt >= RenewalSeconds)
            Renew(surface);

        canvas.Save();
        canvas.ClipRect(context.Bounds);
        // The clip, set in the object's space, survives the reset; the picture spans the whole
        // surface, so it lines up only when drawn in surface pixels from 0, 0.
        canvas.ResetMatrix();
        canvas.DrawImage(blurred, 0, 0, SKSamplingOptions.Default, context.Paint(Color.White));
        canvas.Restore();
    }

    protected override void OnDisabled()
    {
        blurred?.Dispose();
        blurred = null;
    }

    void Renew(SKSurface surface)
    {
        using var backdrop = surface.Snapshot();
        var factor = Math.Max(1, RenderPipeline.Blur.Downsample);
        // The added 1 keeps both sides above zero: 1080 rows at a factor of 4 become 271.
        var (width, height) = (backdrop.Width / factor + 1, backdrop.Height / factor + 1);
        using var small = Resample(surface, backdrop, width, height);
        using var soft = Resample(surface, small, width, height, blur);
        blurred?.Dispose();
        blurred = Resample(surface, soft, backdrop.Width, backdrop.Height);
        renewedAt = Time.Unscaled;
    }

    // Stays on the graphics card when the backdrop is there.
    static SKImage Resample(SKSurface like, SKImage source, int width, int height, SKPaint? paint = null)
    {
        var info = new SKImageInfo(width, height);
        using var target = like.Context is { } gpu
            ? SKSurface.Create(gpu, budgeted: true, info)
            : SKSurface.Create(info);
        target.Canvas.DrawImage(source, SKRect.Create(width, height), linear, paint);
        return target.Snapshot();
    }
}
