/*
 * Feeds the party's position and two tests, for open corridors and passable rooms, to a
 * DungeonReach and stores its answers as IsReachable on the layer's rooms and corridors.
 * CanGoToRoom works only from those stored marks, so UpdateReachability must run again after the
 * party moves, a corridor opens or a room is completed. Room and corridor ids count from 1.
 */
namespace VH.Model;

/// <summary>Marks where the party can go, and names what keeps it from going elsewhere.</summary>
public static class DungeonReachability
{
    const int NoCorridor = -1;

    public static void UpdateReachability(DungeonLayer layer, int position)
    {
        var reach = new DungeonReach(
            position,
            corridorId => layer.GetCorridor(corridorId).IsOpen,
            roomId => CanPassThrough(layer, roomId)
        );

        for (var roomId = 1; roomId <= DungeonLayer.RoomsTotal; roomId++)
            layer.GetRoom(roomId).IsReachable = reach.HasRoom(roomId);
        for (var corridorId = 1; corridorId <= DungeonLayer.CorridorsTotal; corridorId++)
            layer.GetCorridor(corridorId).IsReachable = reach.HasCorridor(corridorId);
    }

    /// <summary>Reads the marks that <see cref="UpdateReachability"/> left.</summary>
    public static bool CanGoToRoom(
        DungeonLayer layer,
        int roomId,
        out DungeonCorridor? blockingCorridor,
        out int blockingCorridorId
    )
    {
        (blockingCorridor, blockingCorridorId) = (null, NoCorridor);
        if (DungeonGrid.IsRoom(roomId) && layer.GetRoom(roomId).IsReachable)
            return true;

        // The first matching exit in the order of GetExits is named. With no match the method
        // still returns false, with a null corridor and the id -1.
        foreach (var (corridorId, _) in DungeonAdjacency.GetExits(roomId))
        {
            if (
                layer.GetCorridor(corridorId) is
                { IsReachable: true, Type: not DungeonCorridorType.CORRIDOR_TYPE_NONE } corridor
            )
            {
                (blockingCorridor, blockingCorridorId) = (corridor, corridorId);
                break;
            }
        }
        return false;
    }

    static bool CanPassThrough(DungeonLayer layer, int roomId)
    {
        var room = layer.GetRoom(roomId);
        var dungeon = GameModel.Instance.Dungeon;
        // The skipped set counts rooms from 0, so room 1 is looked up as 0.
        return room.IsCompleted
            || room.Type.CanPass()
            || dungeon.SkippedRoomsInCurrentSession.Contains(new DungeonLayerRoomPair(dungeon.Layer, roomId - 1));
    }
}
