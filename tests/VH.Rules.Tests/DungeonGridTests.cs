/*
 * Checks the numbering of a dungeon of 12 rooms, three to a row, and the 17 corridors between
 * them, and then the search for what can be reached from a room. The hand-written Corridors table
 * is the expected layout against which the lookups of DungeonGrid are compared in both directions.
 */
namespace VH.Rules.Tests;

public class DungeonGridTests
{
    // The two rooms of corridors 1 to 17, the left or upper one first.
    static readonly (int, int)[] Corridors =
    [
        (1, 2),
        (2, 3),
        (1, 4),
        (2, 5),
        (3, 6),
        (4, 5),
        (5, 6),
        (4, 7),
        (5, 8),
        (6, 9),
        (7, 8),
        (8, 9),
        (7, 10),
        (8, 11),
        (9, 12),
        (10, 11),
        (11, 12),
    ];

    [Fact]
    public void Every_corridor_joins_its_two_rooms_from_either_side()
    {
        foreach (var (index, (first, second)) in Corridors.Index())
        {
            // Index counts from 0, corridors from 1.
            var id = index + 1;
            // A right neighbour has the next number, a lower one is three further: corridor 1
            // joins 1 and 2, corridor 3 joins 1 and 4.
            var isHorizontal = second == first + 1;
            var (there, back) = isHorizontal
                ? (DungeonGrid.Right, DungeonGrid.Left)
                : (DungeonGrid.Bottom, DungeonGrid.Top);

            Assert.Equal(isHorizontal, DungeonGrid.IsHorizontal(id));
            Assert.Equal((id, id), (DungeonGrid.GetCorridor(first, there), DungeonGrid.GetCorridor(second, back)));
            Assert.Equal((second, first), (DungeonGrid.GetRoom(first, there), DungeonGrid.GetRoom(second, back)));
            // RightTop picks the right room of a horizontal corridor and the upper room of a
            // vertical one; LeftBottom picks the other.
            Assert.Equal(isHorizontal ? second : first, DungeonGrid.GetRoomOfCorridor(id, DungeonGrid.RightTop));
            Assert.Equal(isHorizontal ? first : second, DungeonGrid.GetRoomOfCorridor(id, DungeonGrid.LeftBottom));
        }
    }

    /// <summary>
    /// 0 stands for no room and no corridor. Rooms 0 and 13 lie outside the grid and must give it
    /// too.
    /// </summary>
    [Theory]
    [InlineData(2, DungeonGrid.Top)]
    [InlineData(6, DungeonGrid.Right)]
    [InlineData(11, DungeonGrid.Bottom)]
    [InlineData(7, DungeonGrid.Left)]
    [InlineData(0, DungeonGrid.Bottom)]
    [InlineData(13, DungeonGrid.Top)]
    public void Nothing_lies_beyond_the_edge(int room, int direction) =>
        Assert.Equal((0, 0), (DungeonGrid.GetRoom(room, direction), DungeonGrid.GetCorridor(room, direction)));

    [Fact]
    public void The_flood_touches_obstacles_but_does_not_pass_them()
    {
        // Corridor 1 leads to room 2, which is reached but blocked, so corridor 2 behind it stays
        // unseen. Corridor 3 is reached but shut, so room 4 is not.
        var reach = new DungeonReach(1, corridor => corridor is 1 or 2, room => room != 2);

        Assert.Equal([1, 2], Enumerable.Range(0, 14).Where(reach.HasRoom));
        Assert.Equal([1, 3], Enumerable.Range(0, 19).Where(reach.HasCorridor));
    }
}
