namespace VH.Model;

/// <summary>Holds the floor that is being walked.</summary>
public sealed class DungeonMap
{
    public DungeonLayer Layer { get; private set; } = new();

    public void Clear() => Layer = new DungeonLayer();
}

/// <summary>A room on a given floor.</summary>
public readonly record struct DungeonLayerRoomPair(int LayerId, int RoomId);

/// <summary>A number of keys or artifacts.</summary>
public readonly record struct DungeonItem(DungeonItemType Type, int Count);
