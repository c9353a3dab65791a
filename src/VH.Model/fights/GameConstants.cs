namespace VH.Model;

/// <summary>The scale of the fight engine's timers.</summary>
public static class GameConstants
{
    public const ulong FixedPointFactor = 1_000_000_000_000;

    /// <summary>The timer of a full action bar.</summary>
    public const ulong AtbTurnDuration = Simulation.FightEngine.ATB_FULL;
}
