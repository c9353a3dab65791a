/*
 * Turns the stored state of a dungeon run into three messages: the map, the team and the
 * inventory. Report builds and sends them together, in full, after a change such as a start or a
 * replacement, so callers change the run first and report it afterwards. Nothing here alters the
 * run. Places keep their array order, which matters because a room or corridor id is its index
 * plus 1.
 */
namespace VH.LocalServer;

/// <summary>Puts a run into the tables that the client reads.</summary>
static class DungeonMessages
{
    /// <summary>The map comes first: the client needs the run's stage to read the team.</summary>
    /// <param name="roomTakesEffect">The party has walked into a room that it had not finished with.</param>
    /// <param name="passedCorridor">The lock that this move opened or the trap that it sprang.</param>
    public static void Report(this Visit visit, DungeonRun run, bool roomTakesEffect = false, int passedCorridor = 0) =>
        visit.Reply(Map(run, roomTakesEffect, passedCorridor), Team(visit, run), Inventory(visit, run));

    /// <summary>
    /// Depth counts from 0 and the client's floor from 1, so depth 0 is sent as floor 1.
    /// CorridorCompleted holds one id; corridor ids start at 1, so the default 0 names none.
    /// </summary>
    static DungeonMapUpdateT Map(DungeonRun run, bool roomTakesEffect, int passedCorridor) =>
        new()
        {
            Stage = (uint)run.StageId,
            Difficulty = (byte)run.Difficulty,
            Floor = (sbyte)(run.Depth + 1),
            Position = (byte)run.Position,
            RoomCompleted = roomTakesEffect,
            CorridorCompleted = [(byte)passedCorridor],
            Rooms =
            [
                .. run.Floor.Rooms.Select(room => new DungeonMapRoomT
                {
                    Type = room.Type,
                    InitialType = room.InitialType,
                    Completed = room.Completed,
                }),
            ],
            Corridors =
            [
                .. run.Floor.Corridors.Select(way => new DungeonMapCorridorT
                {
                    Type = way.Type,
                    InitialType = way.InitialType,
                    Completed = way.Completed,
                }),
            ],
        };

    /// <summary>
    /// The dead are the heroes already replaced plus the party members at 0 health. With one hero
    /// replaced and another lying dead in the party, ReplacesUsed is 1 and DeadUnits has two ids.
    /// </summary>
    static DungeonTeamUpdateT Team(IStaticData rules, DungeonRun run) =>
        new()
        {
            ReplacesUsed = (byte)run.Fallen.Count,
            DeadUnits =
            [
                .. run.Fallen,
                .. run.Party.Where(member => member.Health == 0).Select(member => member.HeroId),
            ],
            Units = run.Party.ConvertAll(member => new DungeonTeamUnitT
            {
                Id = member.HeroId,
                Hp = member.Health,
                Statuseffekts = member.Statuses.ConvertAll(status => new DungeonTeamUnitEffectT
                {
                    EffectId = rules.StatusRow(status.EngineId).Id,
                    Duration = (uint)status.Duration,
                    Value = status.Value,
                    Source = status.Source,
                }),
            }),
        };

    /// <summary>
    /// Items used up to a count of 0 are left out. The run stores found pieces only by id, so each
    /// is looked up among the character's pieces, where it must still exist.
    /// </summary>
    static DungeonInventoryUpdateT Inventory(Visit visit, DungeonRun run) =>
        new()
        {
            Items =
            [
                .. run
                    .Items.Where(item => item.Value > 0)
                    .Select(item => new DungeonInventoryItemsT { Type = item.Key, Count = (uint)item.Value }),
            ],
            LootResources = [.. run.FoundResources.Select(found => Wallet.Amount(found.Key, found.Value))],
            LootEquipment = run.FoundPieces.ConvertAll(id => visit.Character.Piece(id).ToMessage(visit)),
        };

    /// <summary>
    /// Runs store a status by EngineId, while the client wants the row's Id. The search goes
    /// through the rows one by one and throws if none matches.
    /// </summary>
    public static StaticStatusEffect StatusRow(this IStaticData rules, int engineId) =>
        rules.Index.StatusEffects.Values.First(row => row.EngineId == engineId);
}
