namespace VH.View;

/// <summary>One thing that the party can do in a room. Title and text are keys.</summary>
/// <param name="Option">The number by which the server knows it.</param>
public sealed record DungeonInteractionCardData(int Option, string Title, string Text, AssetReference Icon)
{
    /// <summary>The key of an answer that is only shown; nothing is chosen by it.</summary>
    public string? LocalResponse { get; init; }

    /// <summary>The card is played, but the server has nothing to hear of it.</summary>
    public bool IsFake { get; init; }

    public Action? ClickAction { get; init; }

    /// <summary>Runs after the answer, in place of showing the object as used. Returns the seconds to wait then.</summary>
    public Func<float>? FinishAction { get; init; }

    /// <summary>Runs at the end, in place of opening the map.</summary>
    public Action? PreOpenMapAction { get; init; }

    public bool IsLocal => LocalResponse is not null;
}
