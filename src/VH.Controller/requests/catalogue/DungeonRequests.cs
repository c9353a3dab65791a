namespace VH.Controller;

/// <summary>Enters a dungeon.</summary>
public sealed class DungeonStartRequest(
    int campaignStage,
    int campaignDifficulty,
    int costsType,
    int costs,
    IEnumerable<Fighter> heroes
) : AStageRequest(RequestNames.DungeonStart, campaignStage, campaignDifficulty, costsType, costs, heroes);

/// <summary>Takes the rewards of a cleared dungeon without entering it.</summary>
public sealed class DungeonSkipRequest(
    int campaignStage,
    int campaignDifficulty,
    int costsType,
    int costs,
    IEnumerable<Fighter> heroes
) : AStageRequest(RequestNames.DungeonSkip, campaignStage, campaignDifficulty, costsType, costs, heroes);

/// <summary>Walks into a room.</summary>
public sealed class DungeonEnterRoomRequest : ARequest
{
    public DungeonEnterRoomRequest(int roomId)
        : base(RequestNames.DungeonEnterRoom) => this.Add(RequestFields.RoomId, roomId);
}

/// <summary>Reports the fight in a room.</summary>
public sealed class DungeonFinishEncounterRequest(int fightId, bool fightResult, byte[] fightInput)
    : AFightFinishRequest(RequestNames.DungeonFinishEncounter, fightId, fightResult, fightInput);

/// <summary>Reports what the player chose to do in a room.</summary>
public sealed class DungeonFinishInteractableRequest : ARequest
{
    public DungeonFinishInteractableRequest(int roomId, int option)
        : base(RequestNames.DungeonFinishInteractable) =>
        this.Add(RequestFields.RoomId, roomId).Add(RequestFields.Option, option);
}

/// <summary>Swaps a hero of the party for another.</summary>
public sealed class DungeonReplaceRequest : ARequest
{
    public DungeonReplaceRequest(int fightId, int unitId, int newUnitId)
        : base(RequestNames.DungeonReplaceUnit) =>
        this.Add(RequestFields.FightId, fightId)
            .Add(RequestFields.ReplacedUnitId, unitId)
            .Add(RequestFields.NewUnitId, newUnitId);
}

/// <summary>Leaves the dungeon.</summary>
public sealed class DungeonExitRequest() : ARequest(RequestNames.DungeonExit);
