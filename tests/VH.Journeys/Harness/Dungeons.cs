using static VH.Generated.DungeonCorridorType;
using static VH.Generated.DungeonRoomType;

namespace VH.Journeys;

/// <summary>A dungeon floor that holds one of everything, and the ways to walk it.</summary>
public static class Dungeons
{
    public const int WineCellar = 8;

    // Secret   Boss   Lever
    //   :       #       |
    //  Key - Candles - Fountain
    //           |
    // Chest ~ Guards - Idol
    //           |
    // Pedestal-Start
    public const int Secret = 1,
        Boss = 2,
        Lever = 3,
        KeyRoom = 4,
        Candles = 5,
        Fountain = 6,
        ChestRoom = 7,
        Guards = 8,
        Idol = 9,
        Pedestal = 10,
        Start = 11;

    static readonly (int Id, DungeonRoomType Type, int From, DungeonCorridorType Way)[] Rooms =
    [
        (Pedestal, ROOM_TYPE_INTERACABLE_PEDESTAL, Start, CORRIDOR_TYPE_EMPTY),
        (Guards, ROOM_TYPE_ENCOUNTER_1, Start, CORRIDOR_TYPE_EMPTY),
        (Idol, ROOM_TYPE_INTERACABLE_ARTIFACT, Guards, CORRIDOR_TYPE_EMPTY),
        (ChestRoom, ROOM_TYPE_CHEST_A, Guards, CORRIDOR_TYPE_TRAP_POISON),
        (Candles, ROOM_TYPE_INTERACABLE_CHANDELIER, Guards, CORRIDOR_TYPE_EMPTY),
        (KeyRoom, ROOM_TYPE_KEY_A, Candles, CORRIDOR_TYPE_EMPTY),
        (Fountain, ROOM_TYPE_INTERACABLE_HEALINGFOUNTAIN, Candles, CORRIDOR_TYPE_EMPTY),
        (Lever, ROOM_TYPE_INTERACABLE_LEVER, Fountain, CORRIDOR_TYPE_EMPTY),
        (Boss, ROOM_TYPE_ENCOUNTER_3, Candles, CORRIDOR_TYPE_LOCK_A),
        (Secret, ROOM_TYPE_CHEST_B, KeyRoom, CORRIDOR_TYPE_HIDDEN),
    ];

    extension(Visit visit)
    {
        /// <summary>Five strong heroes, and the way to the wine cellar with keys to enter it.</summary>
        public void ReachesWineCellar(int stars = 0, int proficiency = 0)
        {
            visit.GrantHeroes(level: 30, visit.GetHeroes().Take(5).Select(unit => unit.Type));
            visit.WinStages(1, 4, 5, 6, 7);
            visit.KnowsAreas();
            visit.Character.Stages[WineCellar] = new(Stars: stars, Proficiency: proficiency);
            visit.Wallet.Add(ResType.Key, 5);
        }

        /// <summary>Puts a party of four at the start of the floor drawn above.</summary>
        public DungeonRun IsInDungeon(params int[] completedRooms)
        {
            visit.ReachesWineCellar();
            return visit.Character.Dungeon = visit.LaysOutRun(completedRooms);
        }

        public DungeonRun LaysOutRun(params int[] completedRooms) => visit.LaysOutRun(stake: 1, completedRooms);

        /// <summary>Puts the party before the boss's door with the key that opens it.</summary>
        /// <param name="stake">2 for a run that took the double stake.</param>
        public void LaysOutRunToBoss(int stake = 1) =>
            (visit.Character.Dungeon = visit.LaysOutRun(stake, [Guards, Candles, KeyRoom])).Carry(
                DungeonItemType.KEY_A,
                1
            );

        DungeonRun LaysOutRun(int stake, int[] completedRooms)
        {
            var simulator = new FightSimulator(visit);
            var floor = new DungeonFloor();
            floor.Room(Start).Lay(ROOM_TYPE_START, completed: true);
            foreach (var (id, type, from, way) in Rooms)
            {
                floor.Room(id).Lay(type, completedRooms.Contains(id));
                floor.Corridor(DungeonFloor.Exits(from).Single(exit => exit.Room == id).Corridor).Lay(way);
            }
            return new()
            {
                StageId = WineCellar,
                Difficulty = DifficultyLevel.Easy,
                Stake = stake,
                Floors = [floor],
                Position = Start,
                Party =
                [
                    .. visit
                        .Character.Heroes.Take(4)
                        .Select(hero => new PartyMember(hero.Id, simulator.GetMaxHealth(visit.SetupOf(hero)))),
                ],
            };
        }
    }

    extension(Player player)
    {
        public async Task<DungeonMapScreen> SeesFloorPlan(string? picture = null)
        {
            await player.WaitsUntil(() =>
                ScreenManager.Instance.CurrentScreen is DungeonMapScreen { IsMovePending: false }
                && !LoadingOverlay.IsShown
            );
            return await player.Sees<DungeonMapScreen>(picture: picture);
        }

        public async Task TapsRoom(int roomId) => await player.Tap((await player.SeesFloorPlan()).Map.GetRoom(roomId)!);

        /// <summary>Walks into a room and plays one of its cards.</summary>
        public async Task UsesRoom(int roomId, string card, string? picture = null)
        {
            await player.TapsRoom(roomId);
            await player.Sees<DungeonInteractionScreen>(picture: picture);
            await player.Tap(card);
        }

        /// <summary>Taps through the chest screen until it has closed.</summary>
        public async Task EmptiesChests(string? picture = null)
        {
            var screen = await player.Sees<ChestScreen>(picture: picture);
            while (!screen.IsClosed)
            {
                await player.TapAt();
                await player.Waits(0.5f);
            }
        }
    }
}
