namespace GameEngine;

/// <summary>A control that is clicked. Every click reaches <see cref="OnPointerClick"/>, so a locked one can answer it.</summary>
public class Button : Selectable, IClickHandler
{
    public Listeners OnClick { get; } = new();

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (Accepts(pointer))
            OnClick.Invoke();
    }
}
