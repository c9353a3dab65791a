namespace Core;

public partial class TamselButton
{
    /// <summary>The target graphic's colour while the button is usable; without alpha, it is not captured yet.</summary>
    public Color DefaultColor { get; set; }

    public Color Color
    {
        get => DefaultColor;
        set
        {
            DefaultColor = value;
            TargetGraphic?.Color = Interactable || Transition != Transition.ColorTint ? value : Colors.Disabled;
        }
    }

    /// <summary>Raised with each state that the button shows, for whatever else moves with it.</summary>
    public event Action<SelectionState>? StateShown;

    /// <summary>Whether the look shown is that of a usable button; null before any is shown.</summary>
    bool? showsInteractable;

    public void ForceStateUpdate() => DoTamselTransition(SelectionState.Normal);

    protected override void OnCreated() => CaptureDefaultColor();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ForceStateUpdate();
    }

    /// <summary>A group that blocks input for a moment leaves its buttons' looks alone; only the button's own flag greys it.</summary>
    protected void DoTamselTransition(SelectionState state)
    {
        if (!Interactable)
            state = SelectionState.Disabled;
        showsInteractable = Interactable;
        if (Transition == Transition.SpriteSwap)
            Image?.OverrideSprite = Sprites.For(state);
        else if (Transition == Transition.ColorTint && TargetGraphic is { } graphic)
            Tint(graphic, state);
        StateShown?.Invoke(state);
    }

    /// <summary>A change of the button's own flag shows at once, and not only at the pointer's next move.</summary>
    protected override void DoStateTransition(SelectionState state)
    {
        if (showsInteractable != Interactable)
            ForceStateUpdate();
        if (
            Transition == Transition.None
            || FontProvider.ButtonDefaultStyle is not { } usable
            || FontProvider.ButtonDisabledStyle is not { } locked
        )
            return;
        if (Text is { } label && (label.Outline == usable || label.Outline == locked))
            label.Outline = Interactable ? usable : locked;
    }

    void Tint(Graphic graphic, SelectionState state)
    {
        CaptureDefaultColor();
        graphic.Tint = state == SelectionState.Disabled ? Color.White : Colors.TintFor(state);
        if (state is SelectionState.Normal or SelectionState.Disabled)
            graphic.Color = state == SelectionState.Normal ? DefaultColor : Colors.Disabled;
    }

    void CaptureDefaultColor()
    {
        if (DefaultColor.A == 0 && TargetGraphic is { } graphic)
            DefaultColor = graphic.Color;
    }
}
