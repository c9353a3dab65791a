/*
 * Classifies a room type by its number. A family runs from its first named member up to, but not
 * including, the first member of the next, in the order encounters, keys, traps, chests,
 * interactions, so renumbering one of those members moves two borders. Stairs, empty and boss
 * rooms are matched by exact value instead.
 */
namespace VH.Rules;

/// <summary>Sorts room types into their families, each of which has a range of numbers to itself.</summary>
public static class DungeonRoomTypeExtensions
{
    /// <summary>
    /// Exclusive end of the last family, which has no next member to bound it: 499 still counts as
    /// an interaction, 500 does not.
    /// </summary>
    const DungeonRoomType EndOfInteractions = (DungeonRoomType)500;

    public static bool IsStairs(this DungeonRoomType type) =>
        type is DungeonRoomType.ROOM_TYPE_STAIRS_UP or DungeonRoomType.ROOM_TYPE_STAIRS_DOWN;

    public static bool CanPass(this DungeonRoomType type) => type.IsEmpty();

    public static bool IsEmpty(this DungeonRoomType type) => type == DungeonRoomType.ROOM_TYPE_EMPTY;

    public static bool IsBoss(this DungeonRoomType type) => type == DungeonRoomType.ROOM_TYPE_ENCOUNTER_3;

    public static bool IsEncounter(this DungeonRoomType type) =>
        type is >= DungeonRoomType.ROOM_TYPE_ENCOUNTER_1 and < DungeonRoomType.ROOM_TYPE_KEY_A;

    /// <summary>No room type is a special encounter at present.</summary>
    public static bool IsSpecialEncounter(this DungeonRoomType type) => false;

    /// <summary>
    /// Tests the range, while GetItemType knows three exact keys; another number in the range would
    /// pass here and yield NONE there.
    /// </summary>
    public static bool IsKey(this DungeonRoomType type) =>
        type is >= DungeonRoomType.ROOM_TYPE_KEY_A and < DungeonRoomType.ROOM_TYPE_TRAP_A;

    public static bool IsTrap(this DungeonRoomType type) =>
        type is >= DungeonRoomType.ROOM_TYPE_TRAP_A and < DungeonRoomType.ROOM_TYPE_CHEST_A;

    public static bool IsChest(this DungeonRoomType type) =>
        type is >= DungeonRoomType.ROOM_TYPE_CHEST_A and < DungeonRoomType.ROOM_TYPE_INTERACABLE_HEALINGFOUNTAIN;

    public static bool IsInteraction(this DungeonRoomType type) =>
        type is >= DungeonRoomType.ROOM_TYPE_INTERACABLE_HEALINGFOUNTAIN and < EndOfInteractions;

    /// <summary>The key that lies in a key room.</summary>
    public static DungeonItemType GetItemType(this DungeonRoomType type) =>
        type switch
        {
            DungeonRoomType.ROOM_TYPE_KEY_A => DungeonItemType.KEY_A,
            DungeonRoomType.ROOM_TYPE_KEY_B => DungeonItemType.KEY_B,
            DungeonRoomType.ROOM_TYPE_KEY_C => DungeonItemType.KEY_C,
            _ => DungeonItemType.NONE,
        };
}
