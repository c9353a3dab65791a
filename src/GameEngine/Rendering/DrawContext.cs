namespace GameEngine;

/// <summary>
/// What a component draws with. The canvas is set to the object's drawing space: canvas units from the pivot, with
/// y pointing down as Skia has it. A drawing may leave the canvas's matrix changed, but not its clip.
/// </summary>
public readonly record struct DrawContext(SKCanvas Canvas)
{
    const float Tolerance = 1e-4f;
    static readonly SKPaint sharedPaint = new();

    /// <summary>From drawing space to the surface's pixels.</summary>
    public Matrix3x2 Matrix { get; init; } = Matrix3x2.Identity;

    /// <summary>The object's rectangle in drawing space.</summary>
    public SKRect Bounds { get; init; }

    /// <summary>The opacity handed down by canvas groups.</summary>
    public float Alpha { get; init; } = 1;

    /// <summary>The colour effect handed down the tree, such as grey.</summary>
    public SKColorFilter? ColorFilter { get; init; }
    public SKBlendMode BlendMode { get; init; } = SKBlendMode.SrcOver;

    /// <summary>Pixels to a unit along the object's own axes.</summary>
    public Vector2 PixelScale => new(float.Hypot(Matrix.M11, Matrix.M12), float.Hypot(Matrix.M21, Matrix.M22));

    /// <summary>Neither turned nor mirrored, so a bitmap of the right size can be copied to whole pixels.</summary>
    public bool IsUpright =>
        Matrix is { M11: > 0, M22: > 0 } && MathF.Abs(Matrix.M12) < Tolerance && MathF.Abs(Matrix.M21) < Tolerance;

    /// <summary>The one shared paint, reset to this colour under the inherited alpha and effects.</summary>
    public SKPaint Paint(Color color)
    {
        sharedPaint.Reset();
        sharedPaint.IsAntialias = true;
        sharedPaint.Color = color.WithAlpha(color.A * Alpha).ToSkia();
        sharedPaint.ColorFilter = ColorFilter;
        sharedPaint.BlendMode = BlendMode;
        return sharedPaint;
    }

    /// <summary>The one shared paint, set up to draw a bitmap multiplied by the tint.</summary>
    public SKPaint BitmapPaint(Color tint)
    {
        var paint = Paint(Color.White.WithAlpha(tint.A));
        paint.IsAntialias = !IsUpright;
        paint.ColorFilter = ColorFilters.Tinted(tint, ColorFilter);
        return paint;
    }
}
