namespace VH.Controller;

/// <summary>Asks for the season, the defenders and the opponents.</summary>
public sealed class ArenaGetStateRequest() : ARequest(RequestNames.ArenaGetState)
{
    /// <summary>The answer to a player who never saved a defence, which sends them to make one.</summary>
    public const string NoDefendingArmy = "NO_DEFENDING_ARMY";

    public override IReadOnlyCollection<string> ForeseenRefusals => [NoDefendingArmy];
}

/// <summary>Asks for the latest arena fights.</summary>
public sealed class ArenaGetHistoryRequest() : ARequest(RequestNames.ArenaGetHistory);

/// <summary>Asks for the season's ranking.</summary>
public sealed class ArenaGetRankingRequest() : ARequest(RequestNames.ArenaGetRanking);

/// <summary>Buys a new set of opponents.</summary>
public sealed class ArenaRefreshOpponentsRequest : ARequest
{
    public ArenaRefreshOpponentsRequest(uint seasonId, Costs costs)
        : base(RequestNames.ArenaRefreshOpponents) =>
        this.Add(RequestFields.SeasonId, seasonId).AddCosts(RequestFields.Costs, costs);
}

/// <summary>Sets the team that other players fight against.</summary>
public sealed class ArenaSetDefenseRequest : ARequest
{
    public ArenaSetDefenseRequest(IEnumerable<Fighter> heroes)
        : base(RequestNames.ArenaSetDefense) => this.AddIDs(RequestFields.HeroIds, heroes);
}

/// <summary>Starts an arena fight.</summary>
public sealed class ArenaStartFightRequest : ARequest
{
    public ArenaStartFightRequest(uint seasonId, uint opponentId, IEnumerable<Fighter> heroes, Costs costs)
        : base(RequestNames.ArenaStartFight) =>
        this.Add(RequestFields.SeasonId, seasonId)
            .Add(RequestFields.OpponentId, opponentId)
            .AddIDs(RequestFields.HeroIds, heroes)
            .AddCosts(RequestFields.Costs, costs);
}

/// <summary>Reports an arena fight.</summary>
public sealed class ArenaFinishFightRequest(int fightId, bool fightResult, byte[] fightInput)
    : AFightFinishRequest(RequestNames.ArenaFinishFight, fightId, fightResult, fightInput);

/// <summary>Asks for the general ranking.</summary>
public sealed class GetRankingRequest() : ARequest(RequestNames.GetRanking);
