namespace VH.View;

/// <summary>What the defeat screen shows.</summary>
/// <param name="Progress">The share of the fight that was cleared, from 0 to 1.</param>
/// <param name="Response">The answer to the finish request; empty if none was sent.</param>
public sealed record FightDefeatScreenProps(
    DifficultyLevel Difficulty,
    AreaType AreaType,
    int StageServerID,
    float Progress,
    Response Response
) : IScreenProps
{
    /// <summary>What a lost dungeon's run found on the way, which it keeps.</summary>
    public IReadOnlyList<IItem> FoundOnTheWay { get; init; } = [];
}
