namespace VH.Controller;

/// <summary>Pays for a stage or a dungeon and names the team that takes it on.</summary>
public abstract class AStageRequest : ARequest
{
    protected AStageRequest(
        string requestName,
        int stage,
        int difficulty,
        int costsType,
        int costs,
        IEnumerable<Fighter> heroes
    )
        : base(requestName) =>
        this.Add(RequestFields.CampaignStage, stage)
            .Add(RequestFields.CampaignDifficulty, difficulty)
            .Add(RequestFields.CostsResourceId, costsType)
            .Add(RequestFields.CostsValue, costs)
            .AddIDs(RequestFields.HeroIds, heroes);
}

/// <summary>Reports whether a fight was won, with the inputs from which the server replays it.</summary>
public abstract class AFightFinishRequest : ARequest
{
    protected AFightFinishRequest(string requestName, int fightId, bool fightResult, byte[] fightInput)
        : base(requestName) =>
        this.Add(RequestFields.FightId, fightId)
            .Add(RequestFields.FightResult, fightResult)
            .AddInput(RequestFields.FightActions, fightInput);
}

/// <summary>Pays for an attempt at a sentinel and names up to three teams.</summary>
public abstract class ASentinelRequest : ARequest
{
    protected ASentinelRequest(
        string requestName,
        SentinelType sentinel,
        List<Fighter> team1,
        List<Fighter>? team2,
        List<Fighter>? team3,
        bool additionalAttempt,
        Costs costs
    )
        : base(requestName) =>
        this.Add(RequestFields.Sentinel, (int)sentinel)
            .AddIDs(RequestFields.HeroIdsTeam1, team1)
            .AddIDs(RequestFields.HeroIdsTeam2, team2 ?? [])
            .AddIDs(RequestFields.HeroIdsTeam3, team3 ?? [])
            .Add(RequestFields.AdditionalAttempt, additionalAttempt)
            .AddCosts(RequestFields.Costs, costs);
}
