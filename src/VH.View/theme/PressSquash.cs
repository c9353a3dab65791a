/*
 * Scales its object on press and puts the saved scale back on release or disabling; a non-null
 * restScale marks a press in progress.
 */
namespace VH.View;

/// <summary>Shrinks its object a little while the button on it is held down.</summary>
public sealed class PressSquash : Component, IPressHandler
{
    const float Pressed = 0.94f;

    Vector3? restScale;

    public void OnPointerDown(PointerEvent pointer)
    {
        // A second press would otherwise save the shrunken scale as the resting one, and a running
        // tween a passing one.
        if (restScale is not null || GetComponent<Selectable>()?.IsInteractable() != true || Tween.IsTweening(Object))
            return;
        restScale = Object.LocalScale;
        Object.LocalScale *= Pressed;
    }

    public void OnPointerUp(PointerEvent pointer) => Release();

    protected override void OnDisabled() => Release();

    void Release()
    {
        Object.LocalScale = restScale ?? Object.LocalScale;
        restScale = null;
    }
}
