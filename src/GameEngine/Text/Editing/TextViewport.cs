namespace GameEngine;

/// <summary>Sits on the label of an input field: clips it, with the selection behind the letters and the caret before.</summary>
sealed class TextViewport(InputField input) : Component, IDrawScope
{
    /// <summary>Room for letters that lean out of their place.</summary>
    const float Overhang = 4;

    public SKRect? Begin(in DrawContext context)
    {
        var region = SKRect.Inflate(context.Bounds, Overhang, Overhang);
        context.Canvas.Save();
        context.Canvas.ClipRect(region);
        input.DrawSelection(context);
        return region;
    }

    public void End(in DrawContext context)
    {
        input.DrawCaret(context);
        context.Canvas.Restore();
    }

    protected override void OnRectChanged() => input.UpdateScroll(revealsCaret: true);
}
