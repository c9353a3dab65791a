namespace VH.Model;

/// <summary>A corridor of the current floor.</summary>
public sealed class DungeonCorridor
{
    public DungeonCorridor() { }

    public DungeonCorridor(DungeonMapCorridor corridor)
    {
        InitialType = corridor.InitialType;
        IsCompleted = corridor.Completed;

        // The map draws both keyholes of a double lock for the whole run.
        Type = InitialType.GetLockCount() > 1 ? InitialType : corridor.Type;
    }

    public DungeonCorridorType Type { get; set; }

    /// <summary>What the corridor was when the floor was generated.</summary>
    public DungeonCorridorType InitialType { get; set; }
    public bool IsCompleted { get; set; }
    public bool IsReachable { get; set; }
    public bool IsJustRevealed { get; set; }

    public bool IsOpen => IsCompleted || Type.CanPass();
}
