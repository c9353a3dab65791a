namespace VH.Rules;

/// <summary>
/// The geometry of a dungeon floor. Rooms 1-12 are numbered row by row from the top left; each row
/// numbers its two horizontal corridors and then the three that lead down. Id 0 means "none".
/// </summary>
public static class DungeonGrid
{
    public const int Width = 3;
    public const int Height = 4;
    public const int RoomsTotal = Width * Height;
    public const int CorridorsTotal = CorridorsPerRow * Height - Width;

    public const int Top = 0;
    public const int Right = 1;
    public const int Bottom = 2;
    public const int Left = 3;
    public const int DirectionCount = 4;

    /// <summary>The right end of a horizontal corridor, the upper end of a vertical one.</summary>
    public const int RightTop = 0;
    public const int LeftBottom = 1;

    const int HorizontalPerRow = Width - 1;
    const int CorridorsPerRow = HorizontalPerRow + Width;

    public static bool IsRoom(int roomId) => roomId is >= 1 and <= RoomsTotal;

    public static bool IsHorizontal(int corridorId) => (corridorId - 1) % CorridorsPerRow < HorizontalPerRow;

    /// <summary>The neighbouring room in a direction, or 0 at the edge of the floor.</summary>
    public static int GetRoom(int roomId, int direction)
    {
        if (!IsRoom(roomId))
            return 0;

        var (row, column) = Math.DivRem(roomId - 1, Width);
        return direction switch
        {
            Top when row > 0 => roomId - Width,
            Right when column < Width - 1 => roomId + 1,
            Bottom when row < Height - 1 => roomId + Width,
            Left when column > 0 => roomId - 1,
            _ => 0,
        };
    }

    /// <summary>The corridor that leaves a room in a direction, or 0 at the edge of the floor.</summary>
    public static int GetCorridor(int roomId, int direction)
    {
        if (GetRoom(roomId, direction) == 0)
            return 0;

        var toTheRight = roomId + (roomId - 1) / Width * HorizontalPerRow;
        return direction switch
        {
            Top => toTheRight - Width,
            Right => toTheRight,
            Bottom => toTheRight + HorizontalPerRow,
            _ => toTheRight - 1,
        };
    }

    /// <summary>The room at the <see cref="RightTop"/> or <see cref="LeftBottom"/> end of a corridor.</summary>
    public static int GetRoomOfCorridor(int corridorId, int end)
    {
        var (row, place) = Math.DivRem(corridorId - 1, CorridorsPerRow);
        var firstRoomOfRow = row * Width + 1;
        return IsHorizontal(corridorId)
            ? firstRoomOfRow + place + (end == RightTop ? 1 : 0)
            : firstRoomOfRow + place - HorizontalPerRow + (end == RightTop ? 0 : Width);
    }
}
