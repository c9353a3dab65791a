namespace VH.View;

/// <summary>Which titan is shown, and at which difficulty, if one is chosen already.</summary>
public sealed record TitanSelectionScreenProps(
    TitanType Titan,
    DifficultyLevel Difficulty = default,
    bool OpenPreFight = false
) : IScreenProps;
