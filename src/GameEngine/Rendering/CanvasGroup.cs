/*
 * Acts in three ways: alpha multiplies into the draw context, hit tests read the raycast flag, and
 * the controls in the subtree are refreshed when interactability changes.
 */
namespace GameEngine;

/// <summary>Fades, locks or lets the pointer through everything on and below its object.</summary>
public sealed class CanvasGroup : Component, IDrawModifier, IHitFilter
{
    public float Alpha
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;

    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Owner?.GetComponentsInChildren<Selectable>().ForEach(control => control.RefreshState());
        }
    } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>
    /// Nested groups multiply: 0.5 within 0.5 draws at 0.25.
    /// </summary>
    DrawContext IDrawModifier.Modify(in DrawContext context) => context with { Alpha = context.Alpha * Alpha };

    bool IHitFilter.LetsHit(Vector2 localPoint) => BlocksRaycasts;
}
