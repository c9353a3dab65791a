/*
 * Keeps hover and press flags from pointer events and derives the state from them, the focus and
 * interactability whenever it is asked. Changes go through RefreshState, which hands the state to
 * DoStateTransition to tint the graphic or swap its sprite. Derived controls ask Accepts before
 * they act on a pointer, since events also arrive while the control is disabled for input.
 */
namespace GameEngine;

/// <summary>The base of controls. It catches the pointer in its whole rectangle, also while it is not interactable.</summary>
public abstract class Selectable : Component, IHitArea, IHoverHandler, IPressHandler, IFocusHandler
{
    bool isHovered;
    bool isPressed;

    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            // Focus is given up only if this control holds it, as Select(null) would otherwise
            // take it from another.
            if (!value && HasFocus)
                EventSystem.Select(null);
            RefreshState();
        }
    } = true;

    /// <summary>The graphic that shows the state; the one on the same object when left out.</summary>
    public Graphic? TargetGraphic
    {
        // Found on first use and then kept. A failed search is not remembered, so a graphic added
        // later is still found.
        get => field ??= Owner?.GetComponent<Graphic>();
        set;
    }

    public Image? Image => TargetGraphic as Image;
    public Transition Transition { get; set; } = Transition.ColorTint;
    public ColorBlock Colors { get; set; } = ColorBlock.Default;
    public SpriteSet Sprites { get; set; }

    public bool HasFocus => Owner is not null && EventSystem.Selected == Owner;

    /// <summary>
    /// The first match wins: a pressed control that is also hovered shows Pressed, and a focused
    /// one under the pointer shows Highlighted.
    /// </summary>
    public SelectionState State =>
        !IsInteractable() ? SelectionState.Disabled
        : isPressed ? SelectionState.Pressed
        : isHovered ? SelectionState.Highlighted
        : HasFocus ? SelectionState.Selected
        : SelectionState.Normal;

    /// <summary>Also false within a canvas group that is not interactable.</summary>
    public bool IsInteractable()
    {
        // Starts at the owner itself and climbs to the root; one enabled group that is not
        // interactable is enough to block the control, whatever groups lie between.
        for (var above = Owner; above is not null; above = above.Parent)
            if (above.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false })
                return false;
        return Interactable;
    }

    public void Select() => EventSystem.Select(this);

    public virtual SceneObject? HitTest(Vector2 localPoint) => Object.Rect.Contains(localPoint) ? Object : null;

    public virtual void OnPointerEnter(PointerEvent pointer) => Set(ref isHovered, true);

    public virtual void OnPointerExit(PointerEvent pointer) => Set(ref isHovered, false);

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (pointer.Button == PointerButton.Primary)
            Set(ref isPressed, true);
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        if (pointer.Button == PointerButton.Primary)
            Set(ref isPressed, false);
    }

    public virtual void OnSelect() => RefreshState();

    public virtual void OnDeselect() => RefreshState();

    internal void RefreshState()
    {
        // An inactive control keeps its old look until OnEnabled refreshes it.
        if (IsActiveAndEnabled)
            DoStateTransition(State);
    }

    protected override void OnEnabled() => RefreshState();

    /// <summary>
    /// Forgets the pointer, so that a control disabled under it does not come back highlighted or
    /// pressed. The look is left to the refresh in OnEnabled.
    /// </summary>
    protected override void OnDisabled() => isHovered = isPressed = false;

    /// <summary>True for the primary button on an interactable control.</summary>
    protected bool Accepts(PointerEvent pointer) => pointer.Button == PointerButton.Primary && IsInteractable();

    /// <summary>
    /// Sprite swapping has no effect when the target graphic is not an Image. Overrides receive the
    /// state already worked out.
    /// </summary>
    protected virtual void DoStateTransition(SelectionState state)
    {
        if (Transition == Transition.ColorTint)
            TargetGraphic?.Tint = Colors.TintFor(state);
        else if (Transition == Transition.SpriteSwap)
            Image?.OverrideSprite = Sprites.For(state);
    }

    void Set(ref bool flag, bool value)
    {
        flag = value;
        RefreshState();
    }
}
