namespace VH.View;

/// <summary>What an alignment slot shows: whether it is open, whether it holds a hero, and whether it waits.</summary>
public enum LvlAlignSlotState
{
    Locked = 0,
    LockedWithCooldown = 1,
    Empty = 2,
    EmptyWithCooldown = 3,
    Filled = 4,
    FilledWithCooldown = 5,
}

/// <summary>Whether a target slot holds a hero.</summary>
public enum LvlAlignTargetSlotState
{
    Empty = 0,
    Filled = 1,
}
