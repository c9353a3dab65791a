namespace VH.View;

/// <summary>Opens the arena.</summary>
public sealed class ArenaScreenProps : IScreenProps
{
    public ArenaUIState State { get; set; } = ArenaUIState.SelectMode;

    public ArenaMode Mode { get; set; }
}

/// <summary>The arena rank that has just been reached, and what reaching it paid: nothing when it was reached in an earlier season.</summary>
public sealed record ArenaRankUpScreenProps(int Rank, Rewardlist? Rewards = null) : IScreenProps;
