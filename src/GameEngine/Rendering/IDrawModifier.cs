namespace GameEngine;

/// <summary>A component that changes the opacity or the colour effects of all that is drawn on and below its object.</summary>
public interface IDrawModifier
{
    DrawContext Modify(in DrawContext context);
}

/// <summary>A component that brackets the drawing of its object and the children, to clip it or to paint over it.</summary>
public interface IDrawScope
{
    /// <summary>Must save the canvas exactly once. Returns the region, in drawing space, outside which nothing shows.</summary>
    SKRect? Begin(in DrawContext context);

    /// <summary>Must restore the canvas.</summary>
    void End(in DrawContext context) => context.Canvas.Restore();
}
