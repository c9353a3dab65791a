namespace GameEngine;

/// <summary>An effect that paints over the graphic of its object, within that graphic's outline.</summary>
public abstract class GraphicOverlay : Component
{
    internal virtual bool IsShowing => Enabled;

    /// <summary>The canvas is a layer that holds only the graphic.</summary>
    internal abstract void PaintOver(in DrawContext context);
}
