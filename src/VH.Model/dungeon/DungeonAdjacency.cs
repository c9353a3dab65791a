namespace VH.Model;

/// <summary>Which rooms and corridors of a floor lie next to each other. A result of 0 means "none".</summary>
public static class DungeonAdjacency
{
    public const int Top = DungeonGrid.Top;
    public const int Right = DungeonGrid.Right;
    public const int Bottom = DungeonGrid.Bottom;
    public const int Left = DungeonGrid.Left;
    public const int RightTop = DungeonGrid.RightTop;
    public const int LeftBottom = DungeonGrid.LeftBottom;

    public static int GetCorridor(int roomId, int direction) => DungeonGrid.GetCorridor(roomId, direction);

    public static int GetRoom(int roomId, int direction) => DungeonGrid.GetRoom(roomId, direction);

    public static int GetRoomOfCorridor(int corridorId, int direction) =>
        DungeonGrid.GetRoomOfCorridor(corridorId, direction);

    public static bool IsHorizontal(int corridorId) => DungeonGrid.IsHorizontal(corridorId);

    /// <summary>The ways out of a room, clockwise from the top.</summary>
    public static IEnumerable<(int CorridorId, int RoomId)> GetExits(int roomId)
    {
        for (var direction = Top; direction <= Left; direction++)
        {
            if (GetRoom(roomId, direction) is > 0 and var neighbour)
                yield return (GetCorridor(roomId, direction), neighbour);
        }
    }

    /// <summary>Whether no visible corridor leads to the room.</summary>
    public static bool IsRoomIsolated(DungeonLayer layer, int roomId) =>
        !GetExits(roomId).Any(exit => DungeonCorridorRules.Connects(layer.GetCorridor(exit.CorridorId).Type));
}
