namespace VH.Model;

/// <summary>A room of the current floor.</summary>
public sealed class DungeonRoom
{
    public DungeonRoom() { }

    public DungeonRoom(DungeonMapRoom room)
    {
        Type = room.Type;
        InitialType = room.InitialType;
        IsCompleted = room.Completed;
    }

    public DungeonRoomType Type { get; set; }

    /// <summary>What the room held when the floor was generated.</summary>
    public DungeonRoomType InitialType { get; set; }
    public bool IsCompleted { get; set; }
    public bool IsReachable { get; set; }
    public bool IsIsolated { get; set; }
    public bool IsJustRevealed { get; set; }
}
