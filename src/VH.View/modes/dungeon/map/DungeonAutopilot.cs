/*
 * Picks the next room for a party that walks by itself. GetValidRooms lists the rooms worth a
 * visit, and the map component stores that list in the dungeon's AutopilotData. ChooseRoom takes
 * what remains of it and returns the room that Rate scores highest, or null if nothing remains.
 * Scores are only compared with each other, so their order matters and not their size.
 */
using static VH.Generated.DungeonRoomType;

namespace VH.View;

/// <summary>Where the autopilot goes next: to all that can be found, then into the fights, and to the boss last.</summary>
public static class DungeonAutopilot
{
    const int NeededFountainScore = 10000;
    const int ReadyPedestalScore = 2000;
    const int DiscoveryScore = 1000;
    const int EncounterScore = 200;
    /// <summary>
    /// Below a fight but above the boss: a healthy party leaves a known fountain until the ordinary
    /// fights are done.
    /// </summary>
    const int SpareFountainScore = 50;
    const int BossScore = 20;
    /// <summary>
    /// The priority index is subtracted from this, so stairs score 15, 14, 13 and so on, which is
    /// less than the boss.
    /// </summary>
    const int StairsScore = 15;
    const int WaitingPedestalScore = 1;

    /// <summary>The reachable rooms in which there is something left to do.</summary>
    public static List<int> GetValidRooms(DungeonLayer layer) =>
        [
            .. Enumerable
                .Range(1, DungeonLayer.RoomsTotal)
                .Where(id =>
                    layer.GetRoom(id) is { IsReachable: true, Type: not (ROOM_TYPE_NONE or ROOM_TYPE_EMPTY) } room
                    && (!room.IsCompleted || room.Type.IsStairs())
                ),
        ];

    /// <summary>The first of the best rooms, if any is left.</summary>
    public static int? ChooseRoom(Dungeon dungeon, DungeonLayer layer) =>
        dungeon.AutopilotData.GetRemainingValidRooms(layer, dungeon.Room) is [_, ..] remaining
            ? remaining.MaxBy(roomId => Rate(dungeon, layer, roomId))
            : null;

    /// <summary>
    /// The arms are tried from the top. Visited pedestals and fountains come before the general
    /// arms, which would otherwise claim any that count as interactions. The boss test precedes the
    /// encounter test, so a type that passes both gets 20 and not 200.
    /// </summary>
    static int Rate(Dungeon dungeon, DungeonLayer layer, int roomId)
    {
        var memory = dungeon.AutopilotData;
        var isVisited = memory.IsRoomAlreadyVisited(layer, roomId);
        var type = layer.GetRoom(roomId).Type;
        return type switch
        {
            ROOM_TYPE_INTERACABLE_PEDESTAL when isVisited => dungeon.IsCarryingArtifact()
                ? ReadyPedestalScore
                : WaitingPedestalScore,
            ROOM_TYPE_INTERACABLE_HEALINGFOUNTAIN when isVisited => memory.GetAllyIndexWithVeryLowHealth() >= 0
            || memory.HasTeamLowHealth()
                ? NeededFountainScore
                : SpareFountainScore,
            _ when type.IsKey() || type.IsChest() || type.IsTrap() || type.IsInteraction() => DiscoveryScore,
            _ when type.IsBoss() => BossScore,
            _ when type.IsEncounter() => EncounterScore,
            _ when type.IsStairs() => StairsScore - memory.GetStairPriorityIndex(layer, roomId),
            _ => 0,
        };
    }
}
