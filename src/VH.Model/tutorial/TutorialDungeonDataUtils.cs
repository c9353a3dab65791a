namespace VH.Model;

/// <summary>
/// The first session's dungeon, which runs on the device. Its answers are real server tables, so the
/// ordinary dungeon code handles them unchanged.
/// </summary>
public static class TutorialDungeonDataUtils
{
    public const int GotoRoomID = 8;
    public const int BossDoorsRoomID = 5;
    public const int BossRoomID = 2;
    public const int LockCorridorID = 4;
    public const int FightSeed = 123;
    public const int MaxTurns = 30;
    public const string RegularEncounter = "CoralCoast_Cave_1";
    public const string BossEncounter = "CoralCoast_Cave_3";

    const int StartRoomID = 11;
    const int FountainRoomID = 6;
    const int KeyRoomID = 3;

    static ReadOnlySpan<int> OpenCorridorIDs => [5, 7, 9, 14];

    public static void InitDungeonMap()
    {
        var map = GameModel.Instance.Dungeon.Map;
        map.Clear();

        SetRoom(map.Layer, StartRoomID, DungeonRoomType.ROOM_TYPE_START, isCompleted: true);
        SetRoom(map.Layer, GotoRoomID, DungeonRoomType.ROOM_TYPE_ENCOUNTER_1);
        SetRoom(map.Layer, BossDoorsRoomID, DungeonRoomType.ROOM_TYPE_INTERACABLE_CHANDELIER);
        SetRoom(map.Layer, FountainRoomID, DungeonRoomType.ROOM_TYPE_INTERACABLE_HEALINGFOUNTAIN);
        SetRoom(map.Layer, KeyRoomID, DungeonRoomType.ROOM_TYPE_KEY_A);
        SetRoom(map.Layer, BossRoomID, DungeonRoomType.ROOM_TYPE_ENCOUNTER_3);

        SetCorridor(map.Layer, LockCorridorID, DungeonCorridorType.CORRIDOR_TYPE_LOCK_A);
        foreach (var id in OpenCorridorIDs)
            SetCorridor(map.Layer, id, DungeonCorridorType.CORRIDOR_TYPE_EMPTY);
    }

    /// <summary>
    /// The rooms that the server keeps of a walk through the cave: the one where the party stands, then the others that
    /// it has done, none while it has done nothing but the entrance.
    /// </summary>
    public static List<int> RoomsToKeep(Dungeon dungeon)
    {
        var layer = dungeon.Map.Layer;
        List<int> rooms =
        [
            dungeon.Room,
            .. Enumerable
                .Range(1, DungeonLayer.RoomsTotal)
                .Where(id => id != dungeon.Room && id != StartRoomID && layer.GetRoom(id).IsCompleted),
        ];
        return rooms.Exists(id => id != StartRoomID) ? rooms : [];
    }

    /// <summary>
    /// Takes up a walk through the cave where the party stood, with the rooms that it had done as it left them: the
    /// boss's doors emptied, and the key carried once its room is done.
    /// </summary>
    public static void TakeUp(Dungeon dungeon, IReadOnlyList<int> roomsDone)
    {
        if (roomsDone is not [var stands, ..])
            return;
        dungeon.Room = stands;
        foreach (var id in roomsDone)
            dungeon.Map.Layer.GetRoom(id).IsCompleted = true;
        if (roomsDone.Contains(BossDoorsRoomID))
            EmptyBossDoorsRoom(dungeon.Map.Layer);
        if (roomsDone.Contains(KeyRoomID))
            GiveKey(dungeon);
    }

    /// <summary>The doors to the boss stand in an empty room, which the party only walks through.</summary>
    public static void EmptyBossDoorsRoom(DungeonLayer layer) =>
        layer.GetRoom(BossDoorsRoomID).Type = DungeonRoomType.ROOM_TYPE_EMPTY;

    public static void SetRoom(DungeonLayer layer, int id, DungeonRoomType type, bool isCompleted = false)
    {
        var room = layer.GetRoom(id);
        room.Type = type;
        room.IsCompleted = isCompleted;
    }

    public static void SetCorridor(DungeonLayer layer, int id, DungeonCorridorType type, bool isCompleted = false)
    {
        var corridor = layer.GetCorridor(id);
        corridor.Type = type;
        corridor.IsCompleted = isCompleted;
    }

    /// <summary>Answers a step into a room. Entering the key room hands over the key at once.</summary>
    public static Response GetEnterRoomResponse(int roomId)
    {
        var dungeon = GameModel.Instance.Dungeon;
        var room = dungeon.Map.Layer.GetRoom(roomId);
        var messages = new List<Message>();

        switch (room)
        {
            case { IsCompleted: false, Type: DungeonRoomType.ROOM_TYPE_ENCOUNTER_1 }:
                messages.Add(GetEncounterMessage(RegularEncounter, roomId == GotoRoomID ? 0 : 1));
                break;
            case { IsCompleted: false, Type: DungeonRoomType.ROOM_TYPE_ENCOUNTER_3 }:
                messages.Add(GetEncounterMessage(BossEncounter, 0));
                break;
            case { IsCompleted: false, Type: DungeonRoomType.ROOM_TYPE_KEY_A }:
                GiveKey(dungeon);
                break;
        }

        messages.Add(GetDungeonMapUpdateMessage(dungeon, roomId, roomCompleted: !room.IsCompleted));
        return new Response(messages, hasError: false);
    }

    public static void AddEncounterEnemy(List<int> enemies, StaticDataModel staticData, string key, int index)
    {
        if (staticData.TryGetEncounter(key, out var encounter) && index < encounter.FixedEncountersLength)
            enemies.Add(encounter.FixedEncounters(index));
    }

    public static Message GetDungeonMapUpdateMessage(Dungeon dungeon, int roomId, bool roomCompleted)
    {
        var layer = dungeon.Map.Layer;
        var update = new DungeonMapUpdateT
        {
            Rooms =
            [
                .. layer.Rooms.Select(room => new DungeonMapRoomT { Type = room.Type, Completed = room.IsCompleted }),
            ],
            Corridors =
            [
                .. layer.Corridors.Select(corridor => new DungeonMapCorridorT
                {
                    Type = corridor.Type,
                    Completed = corridor.IsCompleted,
                }),
            ],
            Position = (byte)roomId,
            Stage = (uint)dungeon.StageServerID,
            Difficulty = (byte)dungeon.Difficulty,
            RoomCompleted = roomCompleted,
        };
        return Message.Of(update);
    }

    static Message GetEncounterMessage(string key, int enemyIndex)
    {
        var encounter = new DungeonEnterEncounterT
        {
            Enemies = [],
            FightSeed = FightSeed,
            MaxTurns = MaxTurns,
            Id = Fight.FakeID,
        };
        AddEncounterEnemy(encounter.Enemies, GameModel.Instance.StaticData, key, enemyIndex);
        return Message.Of(encounter);
    }

    static void GiveKey(Dungeon dungeon)
    {
        var key = new DungeonInventoryItemsT { Type = DungeonItemType.KEY_A, Count = 1 };
        dungeon.Items.Clear();
        dungeon.Items.Add(RootTable.Of(key, DungeonInventoryItems.Pack));
    }
}
