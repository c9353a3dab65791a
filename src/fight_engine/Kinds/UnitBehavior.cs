namespace VH.Simulation;

/// <summary>The special rules of a guild hunt's sentinel.</summary>
internal enum UnitBehavior
{
    BEHAVIOR_NONE = 0,
    BEHAVIOR_SENTINEL_ELEMENTAL_WEAVER = 1,
    BEHAVIOR_SENTINEL_EQUINOX = 2,
    BEHAVIOR_SENTINEL_STAR_BREAKER = 3,
}
