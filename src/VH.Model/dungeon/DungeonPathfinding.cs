namespace VH.Model;

/// <summary>Finds the way along which the party's marker walks.</summary>
public static class DungeonPathfinding
{
    /// <summary>
    /// The rooms from the end back to, but without, the start; null when there is no way. A reachable
    /// lock or trap is crossed, because the marker only walks once the server has let the party through.
    /// </summary>
    public static List<int>? FindPath(DungeonLayer layer, int startRoomId, int endRoomId)
    {
        if (startRoomId == endRoomId)
            return null;

        var corridorCosts = new int[DungeonLayer.CorridorsTotal + 1];
        var open = new Queue<Node>([new Node(startRoomId, 0)]);
        while (open.TryDequeue(out var node))
        {
            if (node.ID == endRoomId)
                return TraceBack(corridorCosts, startRoomId, endRoomId);

            foreach (var (corridorId, roomId) in DungeonAdjacency.GetExits(node.ID))
            {
                if (corridorCosts[corridorId] > 0 || !CanCross(layer.GetCorridor(corridorId), layer.GetRoom(roomId)))
                    continue;

                corridorCosts[corridorId] = node.Step + 1;
                open.Enqueue(new Node(roomId, node.Step + 1));
            }
        }
        return null;
    }

    static bool CanCross(DungeonCorridor corridor, DungeonRoom beyond) =>
        corridor.Type != DungeonCorridorType.CORRIDOR_TYPE_NONE
        && (corridor.IsReachable || (corridor.IsOpen && beyond.IsReachable));

    static List<int>? TraceBack(int[] corridorCosts, int startRoomId, int endRoomId)
    {
        List<int> path = [endRoomId];
        while (path.Count <= DungeonLayer.RoomsTotal)
        {
            var previous = DungeonAdjacency
                .GetExits(path[^1])
                .Where(exit => corridorCosts[exit.CorridorId] > 0)
                .OrderBy(exit => corridorCosts[exit.CorridorId])
                .FirstOrDefault()
                .RoomId;
            if (previous == 0)
                return null;
            if (previous == startRoomId)
                return path;
            path.Add(previous);
        }
        return null;
    }

    readonly record struct Node(int ID, int Step);
}
