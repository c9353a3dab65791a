/*
 * Builds the requests that open and report tower and titan fights. A start request carries the
 * line-up as ids, and a finish request hands the fight's id, result and input to the shared base
 * AFightFinishRequest. That fight id is no part of the start request, so the caller must have it
 * before it can report.
 */
namespace VH.Controller;

/// <summary>Starts the fight on a tower's next floor.</summary>
public sealed class TowerStartRequest : ARequest
{
    /// <summary>
    /// Names the tower but no floor, and states the price as resource and value.
    /// </summary>
    public TowerStartRequest(int tower, int costsType, int costs, IEnumerable<Fighter> heroes)
        : base(RequestNames.TowerStart) =>
        this.Add(RequestFields.Tower, tower)
            .Add(RequestFields.CostsResourceId, costsType)
            .Add(RequestFields.CostsValue, costs)
            .AddIDs(RequestFields.HeroIds, heroes);
}

/// <summary>Reports a tower fight.</summary>
public sealed class TowerFinishRequest(int fightId, bool fightResult, byte[] fightInput)
    : AFightFinishRequest(RequestNames.TowerFinish, fightId, fightResult, fightInput);

/// <summary>Starts a titan fight.</summary>
public sealed class TitanStartRequest : ARequest
{
    /// <summary>
    /// Unlike a tower start, this one carries no price.
    /// </summary>
    public TitanStartRequest(string titanType, int difficulty, IEnumerable<Fighter> heroes)
        : base(RequestNames.TitanStart) =>
        this.Add(RequestFields.TitanType, titanType)
            .Add(RequestFields.Difficulty, difficulty)
            .AddIDs(RequestFields.HeroIds, heroes);
}

/// <summary>Reports a titan fight.</summary>
public sealed class TitanFinishRequest(int fightId, bool fightResult, byte[] fightInput)
    : AFightFinishRequest(RequestNames.TitanFinish, fightId, fightResult, fightInput);

/// <summary>Asks which titans are active.</summary>
public sealed class TitanUpdateRequest() : ARequest(RequestNames.TitanUpdate);
