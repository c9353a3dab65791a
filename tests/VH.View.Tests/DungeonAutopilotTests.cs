/*
 * Checks which of two reachable rooms the dungeon autopilot enters from the party's room. The test
 * resets the shared game model, places one hero and two rooms, records the valid rooms as
 * remaining and may mark the lower one as visited. ChooseRoom then decides from that state, and
 * its answer is compared as a room number.
 */
using static VH.Generated.DungeonRoomType;

namespace VH.View.Tests;

public class DungeonAutopilotTests : AProvidedTest
{
    /// <summary>
    /// Room numbers count from 1, while the layer's array counts from 0, so room 8 is stored at
    /// index 7.
    /// </summary>
    const int Party = 5;
    const int Above = 2;
    const int Below = 8;

    /// <summary>
    /// Two unknown rooms tie, and the lower number 2 wins. A fountain already visited is passed
    /// over at health 100 but chosen again at 40.
    /// </summary>
    [Theory]
    [InlineData(ROOM_TYPE_ENCOUNTER_1, ROOM_TYPE_CHEST_A, false, 100, Below)]
    [InlineData(ROOM_TYPE_CHEST_B, ROOM_TYPE_CHEST_A, false, 100, Above)]
    [InlineData(ROOM_TYPE_ENCOUNTER_3, ROOM_TYPE_ENCOUNTER_1, false, 100, Below)]
    [InlineData(ROOM_TYPE_STAIRS_DOWN, ROOM_TYPE_ENCOUNTER_3, false, 100, Below)]
    [InlineData(ROOM_TYPE_UNKNOWN, ROOM_TYPE_UNKNOWN, false, 100, Above)]
    [InlineData(ROOM_TYPE_ENCOUNTER_1, ROOM_TYPE_INTERACABLE_HEALINGFOUNTAIN, true, 100, Above)]
    [InlineData(ROOM_TYPE_CHEST_A, ROOM_TYPE_INTERACABLE_HEALINGFOUNTAIN, true, 40, Below)]
    [InlineData(ROOM_TYPE_ENCOUNTER_3, ROOM_TYPE_INTERACABLE_PEDESTAL, false, 100, Below)]
    [InlineData(ROOM_TYPE_ENCOUNTER_3, ROOM_TYPE_INTERACABLE_PEDESTAL, true, 100, Above)]
    public void The_autopilot_takes_the_better_of_two_rooms(
        DungeonRoomType above,
        DungeonRoomType below,
        bool wasBelow,
        int health,
        int expected
    )
    {
        // Both models hang on one shared instance, so what an earlier test left there has to be
        // cleared first.
        var (dungeon, fight) = (GameModel.Instance.Dungeon, GameModel.Instance.Fight);
        dungeon.ResetModel();
        fight.Heroes.Clear();
        // With a maximum of 100, the health given by a row is also the party's percentage.
        fight.Heroes.Add(
            new(0, UnitData.CreateEnemy((int)VH.Rules.UnitType.Rat, 1)!) { Health = health, MaxHealth = 100 }
        );
        var layer = dungeon.Map.Layer;
        dungeon.Room = Party;
        layer.Rooms[Above - 1] = new() { Type = above, IsReachable = true };
        layer.Rooms[Below - 1] = new() { Type = below, IsReachable = true };

        dungeon.AutopilotData.UpdateRemainingValidRooms(layer, Party, DungeonAutopilot.GetValidRooms(layer));
        if (wasBelow)
            dungeon.AutopilotData.SetRoomVisited(layer, Below);

        Assert.Equal(expected, DungeonAutopilot.ChooseRoom(dungeon, layer));
    }
}
