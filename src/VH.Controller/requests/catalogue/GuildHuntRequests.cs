namespace VH.Controller;

/// <summary>Starts an attack on a sentinel.</summary>
public sealed class SentinelStartRequest(
    SentinelType sentinel,
    List<Fighter> team1,
    List<Fighter>? team2,
    List<Fighter>? team3,
    bool additionalAttempt,
    Costs costs
) : ASentinelRequest(RequestNames.SentinelStart, sentinel, team1, team2, team3, additionalAttempt, costs);

/// <summary>Spends an attempt without fighting.</summary>
public sealed class SentinelSkipRequest(
    SentinelType sentinel,
    List<Fighter> team1,
    List<Fighter>? team2,
    List<Fighter>? team3,
    bool additionalAttempt,
    Costs costs
) : ASentinelRequest(RequestNames.SentinelSkip, sentinel, team1, team2, team3, additionalAttempt, costs);

/// <summary>Reports the damage done to a sentinel.</summary>
public sealed class SentinelFinishRequest : ARequest
{
    public SentinelFinishRequest(long damage, int fightId, byte[] fightInput)
        : base(RequestNames.SentinelFinish) =>
        this.Add(RequestFields.Damage, damage)
            .Add(RequestFields.FightId, fightId)
            .AddInput(RequestFields.FightActions, fightInput);
}

/// <summary>Gives an attack up.</summary>
public sealed class SentinelFleeRequest : ARequest
{
    public SentinelFleeRequest(int fightId)
        : base(RequestNames.SentinelFlee) => this.Add(RequestFields.FightId, fightId);
}

/// <summary>Collects the rewards of the hunt.</summary>
public sealed class SentinelCollectRewardsRequest() : ARequest(RequestNames.SentinelCollectRewards);

/// <summary>Asks for the ranking of guilds.</summary>
public sealed class SentinelGetRankingRequest() : ARequest(RequestNames.SentinelGetRanking);

/// <summary>Asks for the rankings of players.</summary>
public sealed class SentinelGetMaxDamageRankingRequest() : ARequest(RequestNames.SentinelGetMaxDamageRanking);
