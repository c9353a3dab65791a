namespace GameEngine;

/// <summary>A coloured thing that fills its object's rectangle and, unless told otherwise, catches the pointer.</summary>
public abstract class Graphic : Component, IDrawable, IHitArea
{
    // Room in an effect's layer for outlines that reach beyond the rectangle.
    const float OverlayMargin = 12;

    public virtual Color Color { get; set; } = Color.White;

    /// <summary>Multiplied into <see cref="Color"/> on display; controls show their state with it.</summary>
    public Color Tint { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public Material Material { get; set; }

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Shrinks the area that catches the pointer; negative insets widen it.</summary>
    public Insets RaycastPadding { get; set; }

    public virtual Rect? DrawBounds => Object.Rect;

    protected Color ShownColor => Color * Tint;

    public virtual SceneObject? HitTest(Vector2 localPoint) =>
        RaycastTarget && Object.Rect.Inset(RaycastPadding).Contains(localPoint) ? Object : null;

    void IDrawable.Draw(in DrawContext context)
    {
        if (ShownColor.A <= 0)
            return;
        var own = Material.ApplyTo(context);
        if (GetComponent<Shadow>() is { Enabled: true } shadow)
            DrawShadow(shadow, own);
        if (HasOverlay())
            DrawWithOverlays(own);
        else
            OnDraw(own);
    }

    protected abstract void OnDraw(in DrawContext context);

    /// <summary>False for an overlay that <see cref="OnDraw"/> takes care of, which saves a layer.</summary>
    private protected virtual bool NeedsLayerFor(GraphicOverlay overlay) => overlay.IsShowing;

    void DrawShadow(Shadow shadow, in DrawContext context)
    {
        var shifted = shadow.Cast(context);
        context.Canvas.SetMatrix(shifted.Matrix.ToSkia());
        OnDraw(shifted);
        context.Canvas.SetMatrix(context.Matrix.ToSkia());
    }

    bool HasOverlay()
    {
        foreach (var component in Object.Components)
            if (component is GraphicOverlay overlay && NeedsLayerFor(overlay))
                return true;
        return false;
    }

    void DrawWithOverlays(in DrawContext context)
    {
        var area = SKRect.Inflate(DrawBounds?.ToSkia() ?? context.Bounds, OverlayMargin, OverlayMargin);
        context.Canvas.SaveLayer(area, context.Paint(Color.White));
        var plain = context with { Alpha = 1, ColorFilter = null, BlendMode = SKBlendMode.SrcOver };
        OnDraw(plain);
        context.Canvas.SetMatrix(context.Matrix.ToSkia());
        foreach (var component in Object.Components)
            if (component is GraphicOverlay overlay && NeedsLayerFor(overlay))
                overlay.PaintOver(plain);
        context.Canvas.Restore();
    }
}
