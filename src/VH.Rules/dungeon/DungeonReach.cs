namespace VH.Rules;

/// <summary>The rooms and corridors of a floor that the party can walk up to.</summary>
public sealed class DungeonReach
{
    readonly bool[] rooms = new bool[DungeonGrid.RoomsTotal + 1];
    readonly bool[] corridors = new bool[DungeonGrid.CorridorsTotal + 1];
    readonly Func<int, bool> canPassCorridor;
    readonly Func<int, bool> canPassRoom;

    /// <summary>Floods the floor from the party's room. The two tests take corridor and room ids.</summary>
    public DungeonReach(int position, Func<int, bool> canPassCorridor, Func<int, bool> canPassRoom)
    {
        this.canPassCorridor = canPassCorridor;
        this.canPassRoom = canPassRoom;
        if (!DungeonGrid.IsRoom(position))
            return;

        rooms[position] = true;
        FloodFrom(position);
    }

    /// <summary>A room that blocks the way is still reached; only what lies behind it is not.</summary>
    public bool HasRoom(int roomId) => DungeonGrid.IsRoom(roomId) && rooms[roomId];

    /// <summary>Every corridor that leaves a room the party can cross is reached, even a closed or absent one.</summary>
    public bool HasCorridor(int corridorId) =>
        corridorId is >= 1 and <= DungeonGrid.CorridorsTotal && corridors[corridorId];

    void FloodFrom(int roomId)
    {
        for (var direction = 0; direction < DungeonGrid.DirectionCount; direction++)
        {
            var corridor = DungeonGrid.GetCorridor(roomId, direction);
            if (corridor == 0 || corridors[corridor])
                continue;

            corridors[corridor] = true;
            var neighbour = DungeonGrid.GetRoom(roomId, direction);
            if (!canPassCorridor(corridor) || rooms[neighbour])
                continue;

            rooms[neighbour] = true;
            if (canPassRoom(neighbour))
                FloodFrom(neighbour);
        }
    }
}
