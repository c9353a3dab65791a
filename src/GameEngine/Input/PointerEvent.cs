namespace GameEngine;

public enum PointerButton
{
    Primary,
    Secondary,
    Middle,
}

/// <summary>What the pointer did. Positions are in world units, y up.</summary>
public readonly record struct PointerEvent(Vector2 Position, PointerButton Button = PointerButton.Primary)
{
    /// <summary>The movement since the last event.</summary>
    public Vector2 Delta { get; init; }
    public Vector2 PressPosition { get; init; }

    /// <summary>Wheel steps; y is positive away from the user.</summary>
    public Vector2 Scroll { get; init; }

    /// <summary>2 for the second press of a double click, and so on.</summary>
    public int ClickCount { get; init; }

    /// <summary>The topmost object under the pointer.</summary>
    public SceneObject? Target { get; init; }
}
