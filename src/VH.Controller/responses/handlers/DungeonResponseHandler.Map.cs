/*
 * Turns one map message into the run's position, corridors and rooms. HandleMapUpdate copies the
 * position, then replaces the corridors, then the rooms, and this order matters: a room's
 * isolation is computed from the corridors already stored in the layer. A reveal is found by
 * comparing old with new state, so old values are read before they are overwritten.
 */
using static VH.Rules.FlatVector;

namespace VH.Controller;

public static partial class DungeonResponseHandler
{
    /// <summary>Replaces the floor and works out what has just been revealed, for the map to animate.</summary>
    public static void HandleMapUpdate(Dungeon dungeon, Message msg)
    {
        if (!msg.TryGetFlatBuffer(out DungeonMapUpdate update))
            return;

        ReadPosition(dungeon, update);

        var layer = dungeon.Map.Layer;
        var rooms = Rows(update.RoomsLength, update.Rooms);
        // Room ids start at 1, array slots at 0. With 9 rooms reported and 12 slots, ids 1 to 9
        // are replaced and the last three slots stay.
        var roomIds = Enumerable.Range(1, Math.Min(rooms.Count, layer.Rooms.Length));
        // Collected into a list at once, because a lazy query would run after the rooms have been
        // replaced.
        List<int> wereIsolated = [.. roomIds.Where(id => layer.GetRoom(id).IsIsolated)];
        ReplaceCorridors(layer, Rows(update.CorridorsLength, update.Corridors));
        foreach (var (id, room) in roomIds.Zip(rooms))
            layer.Rooms[id - 1] = new(room) { IsIsolated = DungeonAdjacency.IsRoomIsolated(layer, id) };

        // Find gives 0 when no room matches, and no id is 0. At most one room is marked, the one
        // with the lowest id.
        if (wereIsolated.Find(id => IsBehindRevealedCorridor(layer, id)) is > 0 and var revealed)
            layer.GetRoom(revealed).IsJustRevealed = true;
    }

    static void ReadPosition(Dungeon dungeon, DungeonMapUpdate update)
    {
        dungeon.StageServerID = (int)update.Stage;
        dungeon.Difficulty = update.Difficulty;
        dungeon.Room = update.Position;
        dungeon.Layer = update.Floor;
        dungeon.RoomCompleted = update.RoomCompleted;
        dungeon.CorridorCompleted = update.CorridorCompletedLength > 0 ? update.CorridorCompleted(0) : 0;

        var rules = dungeon.Root.StaticData;
        if (dungeon.ProficiencyLevelOnStart < 0)
            dungeon.ProficiencyLevelOnStart = rules.GetDungeonLevelFromXp(
                rules.GetDungeonXpFromStageId(dungeon.StageServerID)
            );
    }

    static void ReplaceCorridors(DungeonLayer layer, List<DungeonMapCorridor> reported)
    {
        foreach (var (i, record) in reported.Take(layer.Corridors.Length).Index())
        {
            var corridor = new DungeonCorridor(record);
            // True in the one update that turns a still hidden corridor empty; when the same map
            // arrives again, the stored type is already empty and the flag is false.
            corridor.IsJustRevealed =
                corridor.InitialType
                    is DungeonCorridorType.CORRIDOR_TYPE_HIDDEN
                        or DungeonCorridorType.CORRIDOR_TYPE_HIDDEN_A
                && layer.Corridors[i].Type == corridor.InitialType
                && corridor.Type == DungeonCorridorType.CORRIDOR_TYPE_EMPTY;
            layer.Corridors[i] = corridor;
        }
    }

    static bool IsBehindRevealedCorridor(DungeonLayer layer, int roomId) =>
        DungeonAdjacency.GetExits(roomId).Any(exit => layer.GetCorridor(exit.CorridorId).IsJustRevealed);
}
