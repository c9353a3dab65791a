namespace GameEngine;

/// <summary>A sprite, or without one a plain area of colour.</summary>
public class Image : Graphic, ILayoutElement
{
    readonly SpritePainter painter;
    FillClip? fillClip;

    public Image() => painter = new(this);

    public Sprite? Sprite
    {
        get;
        set
        {
            var resizes = field?.Size != value?.Size;
            field = value;
            if (resizes && Owner is { } owner && float.IsNaN(owner.OwnSize.X + owner.OwnSize.Y))
                MarkLayoutDirty();
        }
    }

    /// <summary>Shown instead of <see cref="Sprite"/> while it is set.</summary>
    public Sprite? OverrideSprite { get; set; }
    public ImageMode Mode { get; set; } = ImageMode.Sliced;

    /// <summary>Fits a sprite that is neither sliced nor tiled into the rectangle without distorting it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Scales the border of a sliced sprite and the tiles of a tiled one.</summary>
    public float BorderScale { get; set; } = 1;

    /// <summary>False shows nothing while there is no sprite, as for a picture that is still loading.</summary>
    public bool DrawsWithoutSprite { get; set; } = true;

    /// <summary>Rounds the plain area that is drawn without a sprite.</summary>
    public float CornerRadius { get; set; }
    public FillDirection FillDirection { get; set; }

    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
    } = 1;

    Sprite? ShownSprite => OverrideSprite ?? Sprite;

    // A destroyed image may still be reachable, as from a singleton of a scene that has gone, and must not keep its
    // picture in memory for it.
    protected override void OnDestroyed() => (Sprite, OverrideSprite) = (null, null);

    public virtual LayoutSize? Measure(Axis axis)
    {
        if (Sprite is not { } sprite || Object.IsStretched(axis))
            return null;
        if (ModeFor(sprite) != ImageMode.Simple)
            return new(0, sprite.Size.Along(axis));

        // With one side set, the other keeps the picture's proportions.
        var other = axis == Axis.Horizontal ? Axis.Vertical : Axis.Horizontal;
        var scale = Object.OwnSize.Along(other) / sprite.Size.Along(other);
        return LayoutSize.Fixed(sprite.Size.Along(axis) * (float.IsNaN(scale) ? 1 : scale));
    }

    protected override void OnDraw(in DrawContext context)
    {
        if (FillAmount <= 0)
            return;
        var area = AreaWithin(context.Bounds);
        var isPartial = FillAmount < 1;
        if (isPartial)
        {
            context.Canvas.Save();
            (fillClip ??= new()).Apply(context.Canvas, area, FillDirection, FillAmount);
        }

        if (ShownSprite is { } sprite)
            painter.Draw(context, sprite, area, ShownColor, ModeFor(sprite), BorderScale);
        else if (DrawsWithoutSprite)
            DrawPlain(context, area);

        if (isPartial)
            context.Canvas.Restore();
    }

    private protected override bool NeedsLayerFor(GraphicOverlay overlay) =>
        overlay.IsShowing && !(overlay is GradientEffect && ShownSprite is null);

    ImageMode ModeFor(Sprite sprite) => Mode == ImageMode.Sliced && !sprite.HasBorder ? ImageMode.Simple : Mode;

    SKRect AreaWithin(SKRect bounds)
    {
        if (!PreserveAspect || ShownSprite is not { } sprite || ModeFor(sprite) != ImageMode.Simple)
            return bounds;
        var size = sprite.Size * MathF.Min(bounds.Width / sprite.Size.X, bounds.Height / sprite.Size.Y);
        return SKRect.Create(bounds.MidX - size.X / 2, bounds.MidY - size.Y / 2, size.X, size.Y);
    }

    void DrawPlain(in DrawContext context, SKRect area)
    {
        var hasSoftEdges = CornerRadius > 0 || !context.IsUpright;
        var gradient = GetComponent<GradientEffect>() is { IsShowing: true } effect ? effect : null;
        if (gradient is not null && !hasSoftEdges)
        {
            BitmapPainter.Draw(context, gradient.Ramp(), area, ShownColor);
            return;
        }

        var paint = context.Paint(ShownColor);
        paint.IsAntialias = hasSoftEdges;
        if (gradient is not null)
        {
            paint.Shader = gradient.ShaderFor(area);
            paint.ColorFilter = ColorFilters.Tinted(ShownColor, context.ColorFilter);
        }
        var radius = MathF.Min(CornerRadius, MathF.Min(area.Width, area.Height) / 2);
        context.Canvas.DrawRoundRect(area, radius, radius, paint);
    }
}
