namespace GameEngine;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}

/// <summary>How a control shows its state on its target graphic.</summary>
public enum Transition
{
    None,
    ColorTint,
    SpriteSwap,
}

/// <summary>The tints of a control's states.</summary>
public sealed record ColorBlock
{
    public static readonly ColorBlock Default = new();

    public Color Normal { get; init; } = Color.White;
    public Color Highlighted { get; init; } = new(0.95f, 0.95f, 0.95f);
    public Color Pressed { get; init; } = new(0.8f, 0.8f, 0.8f);
    public Color Selected { get; init; } = Color.White;
    public Color Disabled { get; init; } = new(0.6f, 0.6f, 0.6f);
    public float Multiplier { get; init; } = 1;

    /// <summary>The state's colour with the multiplier applied.</summary>
    public Color TintFor(SelectionState state) =>
        state switch
        {
            SelectionState.Highlighted => Highlighted,
            SelectionState.Pressed => Pressed,
            SelectionState.Selected => Selected,
            SelectionState.Disabled => Disabled,
            _ => Normal,
        } * Multiplier;
}

/// <summary>The sprites that stand in for a control's own in each state.</summary>
public readonly record struct SpriteSet(
    Sprite? Highlighted = null,
    Sprite? Pressed = null,
    Sprite? Selected = null,
    Sprite? Disabled = null
)
{
    public Sprite? For(SelectionState state) =>
        state switch
        {
            SelectionState.Highlighted => Highlighted,
            SelectionState.Pressed => Pressed,
            SelectionState.Selected => Selected,
            SelectionState.Disabled => Disabled,
            _ => null,
        };
}
