namespace VH.Simulation;

[Flags]
internal enum UnitFlags
{
    None = 0,
    Boss = 1,

    /// <summary>Never loses health; the damage it takes is counted instead.</summary>
    Sentinel = 2,
}

[Flags]
public enum StatusEffectFlags : byte
{
    None = 0,

    /// <summary>Added in the holder's own turn, which therefore does not count against the duration.</summary>
    New = 1,
    Undispellable = 2,

    /// <summary>The duration is a stack count: it adds up and never counts down.</summary>
    Durable = 4,

    /// <summary>Gets past curse, immunity, resistance and a glancing hit.</summary>
    Penetrating = 8,
    AddedThisTurn = 128,
}

/// <summary>What a damage event says about the hit.</summary>
[Flags]
public enum DamageFlags
{
    None = 0,
    Crit = 1,

    /// <summary>A glancing hit.</summary>
    Miss = 2,
    IgnoreDef = 4,
    Execute = 8,
    Sustain = 16,
    Invincible = 32,
}

/// <summary>What has happened to a unit in the current turn.</summary>
[Flags]
internal enum TurnEvents : byte
{
    None = 0,
    Revived = 1,
    Damaged = 2,
    Drained = 4,
}

/// <summary>Which sides still stand.</summary>
[Flags]
public enum FightTeamHealth
{
    AllDead = 0,
    PlayerAlive = 1,
    EnemyAlive = 2,
    AllAlive = PlayerAlive | EnemyAlive,
}
