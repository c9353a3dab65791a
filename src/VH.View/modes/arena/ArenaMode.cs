namespace VH.View;

/// <summary>The arena's ways to play.</summary>
public enum ArenaMode
{
    None = 0,
    Elimination = 1,
    Tournament = 2,
}

/// <summary>The pages of the arena screen. From 0 up they are also its tabs.</summary>
public enum ArenaUIState
{
    SelectMode = -1,
    Challenger = 0,
    Log = 1,
    Rewards = 2,
    Defense = 3,
    Shop = 4,
}

public static class ArenaModeExtensions
{
    public static ArenaMode ToArenaMode(this FightType type) => (ArenaMode)(type - FightType.ArenaStartOffset);
}
