namespace GameEngine;

/// <summary>Cuts off what leaves its object's rectangle, for the eye and for the pointer.</summary>
public sealed class RectMask : Component, IDrawScope, IHitFilter
{
    readonly RoundedClip rounded = new();

    public Insets Padding { get; set; }
    public float CornerRadius { get; set; }

    Rect Area => Object.Rect.Inset(Padding);

    SKRect? IDrawScope.Begin(in DrawContext context)
    {
        context.Canvas.Save();
        rounded.Apply(context.Canvas, Area.ToSkia(), CornerRadius, SKClipOperation.Intersect);
        return Area.ToSkia();
    }

    bool IHitFilter.LetsHit(Vector2 localPoint) => Area.Contains(localPoint);
}

/// <summary>Shows its subtree only where a sprite is opaque. It costs a layer: prefer <see cref="RectMask"/>.</summary>
public sealed class SpriteMask : Component, IDrawScope, IHitFilter
{
    readonly SpritePainter painter;

    public SpriteMask() => painter = new(this);

    public Sprite? Sprite { get; set; }

    SKRect? IDrawScope.Begin(in DrawContext context)
    {
        context.Canvas.SaveLayer(context.Bounds, null);
        context.Canvas.ClipRect(context.Bounds);
        return context.Bounds;
    }

    void IDrawScope.End(in DrawContext context)
    {
        var eraser = context with { Alpha = 1, ColorFilter = null, BlendMode = SKBlendMode.DstIn };
        if (Sprite is { } sprite)
            painter.Draw(
                eraser,
                sprite,
                context.Bounds,
                Color.White,
                sprite.HasBorder ? ImageMode.Sliced : ImageMode.Simple
            );
        context.Canvas.Restore();
    }

    bool IHitFilter.LetsHit(Vector2 localPoint) => Object.Rect.Contains(localPoint);
}

/// <summary>Cuts a hole of another object's rectangle into its subtree, as a tutorial does into its dark veil.</summary>
public sealed class InverseMask : Component, IDrawScope, IHitFilter
{
    readonly RoundedClip rounded = new();

    /// <summary>There is no hole while this is missing or hidden.</summary>
    public SceneObject? Hole { get; set; }

    /// <summary>Infinity makes the hole an ellipse.</summary>
    public float CornerRadius { get; set; }
    public bool ClickThrough { get; set; } = true;

    Rect? HoleArea =>
        Hole is { ActiveInHierarchy: true } && Matrix3x2.Invert(Object.WorldMatrix, out var toLocal)
            ? Hole.Rect.Transformed(Hole.WorldMatrix * toLocal)
            : null;

    SKRect? IDrawScope.Begin(in DrawContext context)
    {
        context.Canvas.Save();
        if (HoleArea is { } hole)
            rounded.Apply(context.Canvas, hole.ToSkia(), CornerRadius, SKClipOperation.Difference);
        return null;
    }

    bool IHitFilter.LetsHit(Vector2 localPoint) => !(ClickThrough && HoleArea?.Contains(localPoint) == true);
}

/// <summary>Clips by a rectangle with round corners, reusing one native shape.</summary>
sealed class RoundedClip
{
    SKRoundRect? shape;

    public void Apply(SKCanvas canvas, SKRect area, float radius, SKClipOperation operation)
    {
        if (radius <= 0)
        {
            canvas.ClipRect(area, operation);
            return;
        }
        shape ??= new();
        if (float.IsInfinity(radius))
            shape.SetOval(area);
        else
            shape.SetRect(area, radius, radius);
        canvas.ClipRoundRect(shape, operation, antialias: true);
    }
}
