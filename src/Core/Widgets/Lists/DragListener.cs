namespace Core;

/// <summary>Tells of the start and the end of a drag on its object.</summary>
public sealed class DragListener : Component, IDragHandler
{
    public Listeners OnBeginDrag { get; } = new();
    public Listeners OnEndDrag { get; } = new();

    void IDragHandler.OnBeginDrag(PointerEvent pointer) => OnBeginDrag.Invoke();

    void IDragHandler.OnDrag(PointerEvent pointer) { }

    void IDragHandler.OnEndDrag(PointerEvent pointer) => OnEndDrag.Invoke();
}
