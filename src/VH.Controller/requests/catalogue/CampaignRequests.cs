namespace VH.Controller;

/// <summary>Starts a campaign fight.</summary>
public sealed class StageStartRequest(
    int campaignStage,
    int campaignDifficulty,
    int costsType,
    int costs,
    IEnumerable<Fighter> heroes
) : AStageRequest(RequestNames.StageStart, campaignStage, campaignDifficulty, costsType, costs, heroes);

/// <summary>Takes the rewards of a cleared stage without fighting.</summary>
public sealed class StageSkipRequest(
    int campaignStage,
    int campaignDifficulty,
    int costsType,
    int costs,
    IEnumerable<Fighter> heroes
) : AStageRequest(RequestNames.StageSkip, campaignStage, campaignDifficulty, costsType, costs, heroes);

/// <summary>Reports a campaign fight.</summary>
public sealed class StageFinishRequest(int fightId, bool fightResult, byte[] fightInput)
    : AFightFinishRequest(RequestNames.StageFinish, fightId, fightResult, fightInput);
