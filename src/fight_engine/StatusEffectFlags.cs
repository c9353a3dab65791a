namespace VH.Simulation;

/// <summary>The properties of a status effect on a unit.</summary>
[Flags]
public enum StatusEffectFlags
{
    None = 0,
    New = 1,
    Undispellable = 2,
    Durable = 4,
    Penetrating = 8,
    AddedThisTurn = 128,
}
