namespace VH.Rules;

/// <summary>What a corridor's type means for the rooms that it joins.</summary>
public static class DungeonCorridorRules
{
    /// <summary>The key that opens a lock; none for a corridor without one.</summary>
    public static DungeonItemType GetKeyType(DungeonCorridorType type) =>
        type switch
        {
            DungeonCorridorType.CORRIDOR_TYPE_LOCK_A or DungeonCorridorType.CORRIDOR_TYPE_LOCK_AA =>
                DungeonItemType.KEY_A,
            DungeonCorridorType.CORRIDOR_TYPE_LOCK_B or DungeonCorridorType.CORRIDOR_TYPE_LOCK_BB =>
                DungeonItemType.KEY_B,
            DungeonCorridorType.CORRIDOR_TYPE_LOCK_C or DungeonCorridorType.CORRIDOR_TYPE_LOCK_CC =>
                DungeonItemType.KEY_C,
            _ => DungeonItemType.NONE,
        };

    /// <summary>Whether the player can see a way here, be it open, locked or trapped.</summary>
    public static bool Connects(DungeonCorridorType type) =>
        type
            is not (
                DungeonCorridorType.CORRIDOR_TYPE_NONE
                or DungeonCorridorType.CORRIDOR_TYPE_HIDDEN
                or DungeonCorridorType.CORRIDOR_TYPE_HIDDEN_A
            );
}
