namespace Core;

/// <summary>Catches the pointer in its rectangle and shows nothing.</summary>
public sealed class NonDrawingGraphic : Graphic
{
    protected override void OnDraw(in DrawContext context) { }
}
