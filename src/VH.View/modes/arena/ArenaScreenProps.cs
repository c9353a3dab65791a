namespace VH.View;

/// <summary>Opens the arena.</summary>
public sealed class ArenaScreenProps : IScreenProps;

/// <summary>The arena rank that has just been reached.</summary>
public sealed record ArenaRankUpScreenProps(int Rank) : IScreenProps;
