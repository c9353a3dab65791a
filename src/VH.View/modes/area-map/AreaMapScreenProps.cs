namespace VH.View;

/// <summary>Which area's map opens, and what it does first. A stage of -1 is none.</summary>
/// <param name="FinishStage">Just won for the first time, so that the stages after it unlock.</param>
/// <param name="OpenStage">Its pre-fight screen opens over the map.</param>
/// <param name="UnlockFirst">The area is entered for the first time.</param>
public sealed record AreaMapScreenProps(
    Area Area,
    int ScrollToStage = -1,
    int FinishStage = -1,
    int OpenStage = -1,
    DifficultyLevel OpenStageDifficulty = default,
    bool UnlockFirst = false,
    bool OpenStageInstantly = false
) : IScreenProps;
