namespace VH.LocalServer;

/// <summary>The twelve rooms and seventeen corridors of one floor, laid out as <see cref="DungeonGrid"/> says.</summary>
public sealed class DungeonFloor
{
    public Place<DungeonRoomType>[] Rooms { get; init; } = Empty<DungeonRoomType>(DungeonGrid.RoomsTotal);
    public Place<DungeonCorridorType>[] Corridors { get; init; } =
        Empty<DungeonCorridorType>(DungeonGrid.CorridorsTotal);

    public Place<DungeonRoomType> Room(int id) => Rooms[id - 1];

    public Place<DungeonCorridorType> Corridor(int id) => Corridors[id - 1];

    public int Find(DungeonRoomType type) => Array.FindIndex(Rooms, room => room.Type == type) + 1;

    /// <summary>Each way out of a room on the grid, whether or not a corridor was dug there.</summary>
    public static IEnumerable<(int Corridor, int Room)> Exits(int room) =>
        Enumerable
            .Range(0, DungeonGrid.DirectionCount)
            .Select(direction =>
                (Corridor: DungeonGrid.GetCorridor(room, direction), Room: DungeonGrid.GetRoom(room, direction))
            )
            .Where(exit => exit.Room != 0);

    /// <summary>
    /// The corridors on the way between two rooms, or none when there is no way. A party can walk past a chest or a
    /// fountain that it left for later, but not past an enemy or into a hidden corridor.
    /// </summary>
    public List<int>? Route(int from, int to, int cameThrough = 0)
    {
        if (from == to)
            return [];
        if (Room(from) is { Completed: false } blocking && blocking.Type.IsEncounter())
            return null;

        // Floors are trees, so a walk that never turns round never comes back.
        foreach (var (corridor, room) in Exits(from))
            if (
                corridor != cameThrough
                && DungeonCorridorRules.Connects(Corridor(corridor).Type)
                && Route(room, to, corridor) is { } rest
            )
                return [corridor, .. rest];
        return null;
    }

    static Place<T>[] Empty<T>(int count)
        where T : struct, Enum => [.. Enumerable.Range(0, count).Select(_ => new Place<T>())];
}

/// <summary>A room or a corridor.</summary>
public sealed class Place<TType>
    where TType : struct, Enum
{
    public TType Type { get; set; }

    /// <summary>The client tells floors apart by what their places were at first.</summary>
    public TType InitialType { get; set; }
    public bool Completed { get; set; }

    public void Lay(TType type, bool completed = false) => (Type, InitialType, Completed) = (type, type, completed);
}
