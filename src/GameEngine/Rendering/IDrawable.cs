namespace GameEngine;

/// <summary>A component that draws, before its object's children do.</summary>
public interface IDrawable
{
    /// <summary>What the drawing covers in the object's space (y up), for culling; null is never culled.</summary>
    Rect? DrawBounds { get; }

    void Draw(in DrawContext context);
}
