/*
 * Records which rooms of a part remain, which were visited and in what order its stairs should be
 * tried. Each refresh replaces the remaining rooms, adds new stairs and then marks the current
 * room as visited. Visited rooms and stairs only accumulate, so a room may be both remaining and
 * visited.
 */
namespace VH.Model;

/// <summary>The automatic walk's memory of one connected part of one floor.</summary>
public sealed class DungeonLayerRoomChain
{
    int? justVisitedNewRoomId;

    public DungeonLayerRoomChain(DungeonLayer layer, int currentRoomId, List<int> remainingRoomIds)
    {
        // Must precede the update, which checks the layer against this hash.
        LayerHash = layer.GetHashCode();
        UpdateRemainingRooms(layer, currentRoomId, remainingRoomIds);
    }

    public int LayerHash { get; }
    public List<int> RemainingRoomIds { get; private set; } = [];
    public List<int> VisitedRoomIds { get; } = [];

    /// <summary>The known stairs: the newly found first, the last used last.</summary>
    public List<int> Stairs { get; } = [];

    public bool Contains(int roomId) => RemainingRoomIds.Contains(roomId) || IsRoomAlreadyVisited(roomId);

    public bool IsRoomAlreadyVisited(int roomId) => VisitedRoomIds.Contains(roomId);

    public bool DidJustVisitCurrentRoomForTheFirstTime(int roomId) => roomId == justVisitedNewRoomId;

    public void UpdateRemainingRooms(DungeonLayer layer, int currentRoomId, List<int> remainingRoomIds)
    {
        ValidateLayer(layer);
        RemainingRoomIds = [.. remainingRoomIds];
        foreach (var roomId in RemainingRoomIds)
        {
            // Each new find goes to the front: with 2 known, finding 4 and then 9 gives 9, 4, 2.
            if (IsStairs(layer, roomId) && !Stairs.Contains(roomId))
                Stairs.Insert(0, roomId);
        }
        SetRoomVisited(layer, currentRoomId);
    }

    public void SetRoomVisited(DungeonLayer layer, int roomId)
    {
        ValidateLayer(layer);
        var isFirstVisit = !IsRoomAlreadyVisited(roomId);
        if (isFirstVisit)
            VisitedRoomIds.Add(roomId);
        // Holds only until the next call: marking the same room again clears it, and
        // UpdateRemainingRooms makes such a call too.
        justVisitedNewRoomId = isFirstVisit ? roomId : null;
        TrySetStairUsed(layer, roomId);
    }

    public void TrySetStairUsed(DungeonLayer layer, int roomId)
    {
        if (!IsStairs(layer, roomId))
            return;

        // Removing before adding moves known stairs to the end without a duplicate; unlisted ones
        // are just appended.
        Stairs.Remove(roomId);
        Stairs.Add(roomId);
    }

    public void ValidateLayer(DungeonLayer layer)
    {
        // A mismatch is only logged, and the caller carries on.
        if (layer.GetHashCode() != LayerHash)
            Log.Error($"LayerHash {LayerHash} is not the same as layerHash {layer.GetHashCode()}");
    }

    static bool IsStairs(DungeonLayer layer, int roomId) =>
        DungeonGrid.IsRoom(roomId) && layer.GetRoom(roomId).InitialType.IsStairs();
}
