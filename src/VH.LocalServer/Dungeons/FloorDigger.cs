using static VH.Generated.DungeonCorridorType;
using static VH.Generated.DungeonRoomType;

namespace VH.LocalServer;

/// <summary>
/// Makes a floor that can always be won: a winding main way from the bottom row to the top, with side rooms hanging on
/// it. Whatever opens a door lies in a side room before that door.
/// </summary>
sealed class FloorDigger
{
    const int MinWay = 5;
    const int MaxWay = 6;
    const int BottomRow = DungeonGrid.RoomsTotal - DungeonGrid.Width + 1;

    readonly DungeonFloor floor = new();
    readonly Random dice;
    readonly List<int> way;

    FloorDigger(Random dice)
    {
        this.dice = dice;
        way = [dice.Next(BottomRow, DungeonGrid.RoomsTotal + 1)];
    }

    /// <param name="keepWayClear">The autopilot stops at locks and traps, so they may only guard side rooms.</param>
    public static List<DungeonFloor> Dig(Random dice, int floors, bool keepWayClear) =>
        [
            .. Enumerable
                .Range(0, floors)
                .Select(depth => DigFloor(dice, isFirst: depth == 0, isLast: depth == floors - 1, keepWayClear)),
        ];

    static DungeonFloor DigFloor(Random dice, bool isFirst, bool isLast, bool keepWayClear)
    {
        while (true)
        {
            var digger = new FloorDigger(dice);
            if (digger.DigWay(isFirst, isLast) && digger.DigSideRooms(keepWayClear))
                return digger.floor;
        }
    }

    bool DigWay(bool isFirst, bool isLast)
    {
        floor.Room(way[0]).Lay(isFirst ? ROOM_TYPE_START : ROOM_TYPE_STAIRS_UP, completed: true);
        DungeonRoomType[] between =
        [
            ROOM_TYPE_ENCOUNTER_1,
            ROOM_TYPE_INTERACABLE_CHANDELIER,
            ROOM_TYPE_ENCOUNTER_2,
            ROOM_TYPE_TRAP_A,
        ];
        foreach (
            var type in between
                .Take(dice.Next(MinWay, MaxWay + 1) - 2)
                .Append(isLast ? ROOM_TYPE_ENCOUNTER_3 : ROOM_TYPE_STAIRS_DOWN)
        )
        {
            if (Branch([way[^1]], CORRIDOR_TYPE_EMPTY, type) is not { } room)
                return false;
            way.Add(room);
        }
        return way[^1] <= DungeonGrid.Width;
    }

    bool DigSideRooms(bool keepWayClear)
    {
        var (keyRoom, door) = dice.Pick([
            (ROOM_TYPE_KEY_A, CORRIDOR_TYPE_LOCK_A),
            (ROOM_TYPE_KEY_B, CORRIDOR_TYPE_LOCK_B),
            (ROOM_TYPE_KEY_C, CORRIDOR_TYPE_LOCK_C),
        ]);
        if (!keepWayClear)
            floor.Corridor(DungeonFloor.Exits(way[^1]).First(exit => exit.Room == way[^2]).Corridor).Lay(door);

        var beforeTheEnd = way[..^1];
        return Branch(beforeTheEnd, CORRIDOR_TYPE_EMPTY, keyRoom) is not null
            && Branch(beforeTheEnd[1..], CORRIDOR_TYPE_EMPTY, ROOM_TYPE_INTERACABLE_HEALINGFOUNTAIN) is not null
            && Branch(beforeTheEnd, keepWayClear ? door : CORRIDOR_TYPE_TRAP_POISON, ROOM_TYPE_CHEST_A) is not null
            && DigSecret(beforeTheEnd);
    }

    /// <summary>A second chest behind a hidden corridor, which a lever or the artifact on its pedestal opens.</summary>
    bool DigSecret(List<int> from)
    {
        DungeonRoomType[] mechanism = dice.Percent(50)
            ? [ROOM_TYPE_INTERACABLE_LEVER]
            : [ROOM_TYPE_INTERACABLE_ARTIFACT, ROOM_TYPE_INTERACABLE_PEDESTAL];
        return mechanism.All(type => Branch(from, CORRIDOR_TYPE_EMPTY, type) is not null)
            && Branch(from, CORRIDOR_TYPE_HIDDEN, ROOM_TYPE_CHEST_B) is not null;
    }

    /// <summary>Digs a new room beside one of the given ones. None when they are all walled in.</summary>
    int? Branch(List<int> from, DungeonCorridorType corridor, DungeonRoomType room)
    {
        var free = from.SelectMany(DungeonFloor.Exits)
            .Where(exit => floor.Room(exit.Room).Type == ROOM_TYPE_NONE)
            .ToList();
        if (free.Count == 0)
            return null;
        var chosen = dice.Pick(free);
        floor.Corridor(chosen.Corridor).Lay(corridor);
        floor.Room(chosen.Room).Lay(room);
        return chosen.Room;
    }
}
