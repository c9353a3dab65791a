namespace GameEngine;

// An event goes to the nearest object, from the one that was hit upward, that has a handler for it.

/// <summary>Unlike the other events, entering and leaving reach every ancestor of the object under the pointer.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointer);
    void OnPointerExit(PointerEvent pointer);
}

/// <summary>The release goes to whoever took the press, wherever the pointer is by then.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>A press and a release over the same object, with no drag of another object between them.</summary>
public interface IClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

public interface IDragHandler
{
    void OnBeginDrag(PointerEvent pointer);
    void OnDrag(PointerEvent pointer);
    void OnEndDrag(PointerEvent pointer);
}

public interface IWheelHandler
{
    void OnWheel(PointerEvent pointer);
}

/// <summary>Takes the keyboard focus when pressed, and loses it to a press elsewhere.</summary>
public interface IFocusHandler
{
    void OnSelect();
    void OnDeselect();
}

/// <summary>Hears the keyboard while its object is <see cref="EventSystem.Selected"/>.</summary>
public interface IKeyboardHandler
{
    /// <summary>Also called for the repeats of a held key.</summary>
    void OnKey(Key key);
    void OnText(string text);

    /// <summary>The text that an input method is still composing; empty when it has finished.</summary>
    void OnComposition(string text);
}

/// <summary>A component that the pointer can hit. Points are in its object's space, y up.</summary>
public interface IHitArea
{
    /// <summary>The object that is hit: usually the own one, but a camera answers with something that it shows.</summary>
    SceneObject? HitTest(Vector2 localPoint);
}

/// <summary>A component that keeps the pointer from its object and all below it.</summary>
public interface IHitFilter
{
    bool LetsHit(Vector2 localPoint);
}
