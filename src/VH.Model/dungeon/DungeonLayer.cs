namespace VH.Model;

/// <summary>One floor, laid out as <see cref="DungeonGrid"/> describes. An array index is the id minus one.</summary>
public sealed class DungeonLayer
{
    public const int Width = DungeonGrid.Width;
    public const int Height = DungeonGrid.Height;
    public const int RoomsTotal = DungeonGrid.RoomsTotal;
    public const int CorridorsTotal = DungeonGrid.CorridorsTotal;

    public DungeonRoom[] Rooms { get; } = [.. Enumerable.Range(0, RoomsTotal).Select(_ => new DungeonRoom())];
    public DungeonCorridor[] Corridors { get; } =
    [.. Enumerable.Range(0, CorridorsTotal).Select(_ => new DungeonCorridor())];

    public DungeonRoom GetRoom(int roomId) => Rooms[roomId - 1];

    public DungeonCorridor GetCorridor(int corridorId) => Corridors[corridorId - 1];

    /// <summary>A fingerprint of the floor as it was generated, which exploring it does not change.</summary>
    public override int GetHashCode()
    {
        var hash = 0;
        for (var index = 0; index < RoomsTotal; index++)
            hash += (int)Rooms[index].InitialType << index;
        for (var index = 0; index < CorridorsTotal; index++)
            hash += (int)Corridors[index].InitialType << index;
        return hash;
    }
}
