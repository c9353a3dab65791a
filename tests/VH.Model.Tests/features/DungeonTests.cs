/*
 * Checks movement on a dungeon floor, the autopilot's choices and the scripted tutorial dungeon.
 * The constructor builds the tutorial's floor in the model, and tests then change its rooms and
 * corridors directly. Reachability is stored in the rooms, so UpdateReachability has to run after
 * such a change and before rooms or paths are asked for. Rooms are numbered from 1, in rows of
 * three.
 */
namespace VH.Model.Tests;

public class DungeonTests : AFeatureTest
{
    // The tutorial's floor: start 11, fight 8, chandelier 5, fountain 6, key 3, and the boss in 2 behind lock 4.
    public DungeonTests() => TutorialDungeonDataUtils.InitDungeonMap();

    static DungeonLayer Floor => Model.Dungeon.Map.Layer;

    [Fact]
    public void An_unfinished_room_blocks_the_way_until_it_is_completed_or_left_for_later()
    {
        Assert.Equal([8, 11], ReachableFrom(11));
        Floor.GetRoom(8).IsCompleted = true;
        Assert.Equal([5, 8, 11], ReachableFrom(11));
        // Skipped rooms are kept by index from 0, so 4 means room 5. Room 5 stays unfinished, yet
        // the way to 6 opens.
        Model.Dungeon.SkippedRoomsInCurrentSession.Add(new(Model.Dungeon.Layer, 4));
        Assert.Equal([5, 6, 8, 11], ReachableFrom(11));
        // 0 is no room, so nothing can be reached from it.
        Assert.Empty(ReachableFrom(0));
    }

    [Fact]
    public void A_lock_is_named_as_the_obstacle_and_a_path_may_still_lead_through_it()
    {
        Floor.GetRoom(8).IsCompleted = Floor.GetRoom(5).IsCompleted = true;
        DungeonReachability.UpdateReachability(Floor, 11);

        // The lock stops the party on the way to room 2 and is reported by its number. Room 3 lies
        // behind the unfinished room 6, which is no lock, so the obstacle there is -1.
        Assert.False(DungeonReachability.CanGoToRoom(Floor, 2, out _, out var obstacle));
        Assert.Equal(4, obstacle);
        Assert.False(DungeonReachability.CanGoToRoom(Floor, 3, out _, out obstacle));
        Assert.Equal(-1, obstacle);
        // A path runs from the goal back to the start and leaves the start out. It is null when an
        // unfinished room bars the way, and also when start and goal are the same.
        Assert.Equal([2, 5, 8], DungeonPathfinding.FindPath(Floor, 11, 2));
        Assert.Null(DungeonPathfinding.FindPath(Floor, 11, 3));
        Assert.Null(DungeonPathfinding.FindPath(Floor, 11, 11));
        Assert.Equal(
            [1, 4, 7, 9, 10, 12],
            Enumerable.Range(1, 12).Where(room => DungeonAdjacency.IsRoomIsolated(Floor, room))
        );
    }

    [Fact]
    public void Of_two_equal_routes_the_path_takes_the_one_first_found_clockwise_from_its_end()
    {
        Array.ForEach(Floor.Rooms, room => room.IsCompleted = true);
        Array.ForEach(Floor.Corridors, corridor => corridor.Type = DungeonCorridorType.CORRIDOR_TYPE_EMPTY);
        DungeonReachability.UpdateReachability(Floor, 1);

        // Rooms 1 and 5 are joined by way of 2 or of 4. The search looks around from the goal,
        // clockwise from the top: from 5 it meets 2 above before 4 on the left, and from 1 it
        // meets 2 on the right before 4 below.
        Assert.Equal([5, 2], DungeonPathfinding.FindPath(Floor, 1, 5));
        Assert.Equal([1, 2], DungeonPathfinding.FindPath(Floor, 5, 1));
    }

    [Fact]
    public void The_autopilot_prefers_the_stairs_that_it_has_used_least_lately()
    {
        Floor.GetRoom(3).InitialType = Floor.GetRoom(5).InitialType = DungeonRoomType.ROOM_TYPE_STAIRS_UP;
        var autopilot = Model.Dungeon.AutopilotData;
        autopilot.UpdateRemainingValidRooms(Floor, 11, [3, 5]);
        Assert.Equal(1, autopilot.GetStairPriorityIndex(Floor, 3));

        // Visiting room 5 moves it behind room 3, whose index falls from 1 to 0; the lower index
        // is preferred. The party's room is set in the same line, because the next question is
        // about the current room.
        autopilot.SetRoomVisited(Floor, Model.Dungeon.Room = 5);
        Assert.Equal(0, autopilot.GetStairPriorityIndex(Floor, 3));
        Assert.True(autopilot.DidJustVisitCurrentRoomForTheFirstTime());

        autopilot.SetRoomVisited(Floor, 5);
        Assert.False(autopilot.DidJustVisitCurrentRoomForTheFirstTime());
        // Visits are remembered per layer, so room 5 of another layer counts as new.
        Assert.False(autopilot.IsRoomAlreadyVisited(new DungeonLayer(), 5));
    }

    /// <summary>
    /// In the second case the answer is index 1 with 49 points, not index 2 with 10: the first ally
    /// below the limit is returned, not the weakest one.
    /// </summary>
    [Theory]
    [InlineData(new[] { 70, 90, 90 }, false, -1)]
    [InlineData(new[] { 60, 49, 10 }, true, 1)]
    [InlineData(new int[0], false, -1)]
    public void The_autopilot_judges_the_health_of_the_party(int[] health, bool isLow, int weakest)
    {
        Model.Fight.Heroes.AddRange(
            health.Select((points, index) => new Fighter(index, new UnitData()) { Health = points, MaxHealth = 100 })
        );
        Assert.Equal(
            (isLow, weakest),
            (
                Model.Dungeon.AutopilotData.HasTeamLowHealth(),
                Model.Dungeon.AutopilotData.GetAllyIndexWithVeryLowHealth()
            )
        );
    }

    [Fact]
    public void The_tutorial_answers_a_fight_once_and_hands_over_the_key()
    {
        LoadRules(
            new()
            {
                Encounters = [new() { Id = TutorialDungeonDataUtils.RegularEncounter, FixedEncounters = [31, 32] }],
            }
        );

        var first = TutorialDungeonDataUtils.GetEnterRoomResponse(8);
        Assert.True(first.TryGetFlatBuffer(MessageType.DungeonEnterEncounter, out DungeonEnterEncounter fight));
        Assert.True(first.TryGetFlatBuffer(MessageType.DungeonMapUpdate, out DungeonMapUpdate map));
        // The encounter lists two enemies, but the tutorial's fight takes only the first.
        Assert.Equal([31], fight.GetEnemiesArray());
        // The map sent along already calls the room completed, while the model's own room is still
        // open until the test closes it below.
        Assert.Equal((Fight.FakeID, 8, true), (fight.Id, map.Position, map.RoomCompleted));
        Assert.Equal(DungeonCorridorType.CORRIDOR_TYPE_LOCK_A, map.Corridors(3)!.Value.Type);

        Floor.GetRoom(8).IsCompleted = true;
        Assert.False(
            TutorialDungeonDataUtils.GetEnterRoomResponse(8).HasMessageType(MessageType.DungeonEnterEncounter)
        );

        // The response is not needed here: entering room 3 puts the key into the model at once.
        TutorialDungeonDataUtils.GetEnterRoomResponse(3);
        Assert.Equal(1, Model.Dungeon.GetItemCount(DungeonItemType.KEY_A));
    }

    /// <summary>
    /// What the server keeps of a walk through the tutorial's cave takes it up where the party stood, with the rooms
    /// done as it left them and the key once its room is done; a walk kept as the room of its first fight alone stands
    /// there.
    /// </summary>
    [Theory]
    [InlineData("", 11, new int[0], 0)]
    [InlineData("0", 11, new int[0], 0)]
    [InlineData("8", 8, new[] { 8 }, 0)]
    [InlineData("6,5,8", 6, new[] { 5, 6, 8 }, 0)]
    [InlineData("3,5,6,8", 3, new[] { 3, 5, 6, 8 }, 1)]
    [InlineData("11,3,5,6,8", 11, new[] { 3, 5, 6, 8 }, 1)]
    public void The_tutorials_cave_is_taken_up_where_it_was_kept(string kept, int stands, int[] done, int keys)
    {
        Model.Settings.SetServerSetting(ServerSetting.TutorialDungeonRoom, kept);
        Model.Dungeon.Room = 11;

        // The first kept number is where the party stands, the order of the others does not
        // matter, and an empty text or 0 leaves the party in room 11.
        TutorialDungeonDataUtils.TakeUp(Model.Dungeon, Model.Tutorial.DungeonRoomsDone);

        Assert.Equal(stands, Model.Dungeon.Room);
        // The range ends at 10, so the start room 11 is not looked at, even where it is the kept
        // position.
        Assert.Equal(done, Enumerable.Range(1, 10).Where(room => Floor.GetRoom(room).IsCompleted));
        Assert.Equal(keys, Model.Dungeon.GetItemCount(DungeonItemType.KEY_A));
        // Once done, the chandelier's room turns into an empty one.
        Assert.Equal(done.Contains(5), Floor.GetRoom(5).Type == DungeonRoomType.ROOM_TYPE_EMPTY);
        // What would be saved now equals what was loaded, so taking up a walk and keeping it again
        // loses nothing.
        Assert.Equal(Model.Tutorial.DungeonRoomsDone, TutorialDungeonDataUtils.RoomsToKeep(Model.Dungeon));
    }

    static List<int> ReachableFrom(int position)
    {
        // Reachability is worked out anew on each call, so the list reflects the rooms' state at
        // that moment.
        DungeonReachability.UpdateReachability(Floor, position);
        return [.. Enumerable.Range(1, DungeonLayer.RoomsTotal).Where(room => Floor.GetRoom(room).IsReachable)];
    }
}
