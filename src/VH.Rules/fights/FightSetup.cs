namespace VH.Rules;

/// <summary>A whole fight before its first turn. Units take the engine's slots in the order of their lists.</summary>
public sealed record FightSetup(
    FightType Type,
    int Seed,
    IReadOnlyList<UnitSetup> Heroes,
    IReadOnlyList<IReadOnlyList<UnitSetup>> Waves
)
{
    /// <summary>Stands in for a seed of 0, from which the generator would never move.</summary>
    public const int FallbackSeed = 1;

    /// <summary>The number of hero turns; 0 for no limit.</summary>
    public int MaxTurns { get; init; }
    public int DmgMultPlayer { get; init; } = 100;
    public int DmgMultEnemy { get; init; } = 100;

    /// <summary>In a guild hunt, the damage that ends the sentinel's current phase.</summary>
    public long? SentinelHealth { get; init; }
}

/// <summary>What became of a fight.</summary>
/// <param name="Inputs">The inputs that the fight used, one byte for each hero action.</param>
/// <param name="SentinelDamage">The damage to sentinels, over all phases.</param>
public sealed record FightOutcome(Simulation.FightResultCode Result, byte[] Inputs, int Turns, long SentinelDamage)
{
    public bool IsWin => Result == Simulation.FightResultCode.Win;

    /// <summary>Whether the inputs led to an end, won or lost, instead of being faulty or too few.</summary>
    public bool IsFinished => Result <= Simulation.FightResultCode.TurnLimitReached;
}
