namespace VH.View;

/// <summary>Which tower opens, and where. A floor of -1 is the current one, or none.</summary>
public sealed record TowerScreenProps(
    int Tower,
    int ScrollToFloor = -1,
    int FinishedFloor = -1,
    bool OpenPreFight = false,
    bool SkipIntroSeq = false
) : IScreenProps;
