namespace VH.Rules;

/// <summary>Sorts corridor types into their families, each of which has a range of numbers to itself.</summary>
public static class DungeonCorridorTypeExtensions
{
    const DungeonCorridorType EndOfTraps = (DungeonCorridorType)300;

    public static bool CanPass(this DungeonCorridorType type) => type == DungeonCorridorType.CORRIDOR_TYPE_EMPTY;

    public static bool IsLock(this DungeonCorridorType type) =>
        type is >= DungeonCorridorType.CORRIDOR_TYPE_LOCK_A and < DungeonCorridorType.CORRIDOR_TYPE_TRAP_POISON;

    /// <summary>Every lock has a key at present.</summary>
    public static bool IsSealedLock(this DungeonCorridorType type) => false;

    public static bool IsTrap(this DungeonCorridorType type) =>
        type is >= DungeonCorridorType.CORRIDOR_TYPE_TRAP_POISON and < EndOfTraps;

    /// <summary>The number of keys that a locked corridor takes.</summary>
    public static int GetLockCount(this DungeonCorridorType type) =>
        type
            is DungeonCorridorType.CORRIDOR_TYPE_LOCK_AA
                or DungeonCorridorType.CORRIDOR_TYPE_LOCK_BB
                or DungeonCorridorType.CORRIDOR_TYPE_LOCK_CC
            ? 2
            : 1;
}
