namespace GameEngine;

/// <summary>A coloured thing that fills its object's rectangle and, unless told otherwise, catches the pointer.</summary>
public abstract class Graphic : Component, IDrawable, IHitArea
{
    public virtual Color Color { get; set; } = Color.White;

    /// <summary>Multiplied into <see cref="Color"/> on display; controls show their state with it.</summary>
    public Color Tint { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Shrinks the area that catches the pointer; negative insets widen it.</summary>
    public Insets RaycastPadding { get; set; }

    public virtual Rect? DrawBounds => Object.Rect;

    protected Color ShownColor => Color * Tint;

    public virtual SceneObject? HitTest(Vector2 localPoint) =>
        RaycastTarget && Object.Rect.Inset(RaycastPadding).Contains(localPoint) ? Object : null;

    void IDrawable.Draw(in DrawContext context) => OnDraw(context);

    protected abstract void OnDraw(in DrawContext context);
}
