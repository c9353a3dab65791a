namespace VH.Controller;

/// <summary>Raises a hero's level.</summary>
public sealed class TavernLevelUpRequest : ARequest
{
    public TavernLevelUpRequest(int unitId, long vc, long freeXp)
        : base(RequestNames.TavernLevelUp) =>
        this.Add(RequestFields.UnitId, unitId).Add(RequestFields.Vc, vc).Add(RequestFields.FreeXp, freeXp);
}

/// <summary>Gives a hero another star.</summary>
public sealed class TavernUpgradeRequest : ARequest
{
    public TavernUpgradeRequest(int unitId, Costs costs)
        : base(RequestNames.TavernUpgrade) =>
        this.Add(RequestFields.UnitId, unitId).AddCosts(RequestFields.Costs, costs);
}

/// <summary>Stores the order in which a hero uses skills in automatic turns.</summary>
public sealed class SetBehaviourPatternRequest : ARequest
{
    public SetBehaviourPatternRequest(int unitId, IEnumerable<int> pattern)
        : base(RequestNames.SetBehaviourPattern) =>
        this.Add(RequestFields.UnitId, unitId).Add(RequestFields.Pattern, pattern);
}

/// <summary>Restores a hero's own order of skills.</summary>
public sealed class SetDefaultBehaviourPatternRequest : ARequest
{
    public SetDefaultBehaviourPatternRequest(int unitId)
        : base(RequestNames.TavernDefaultBehaviourPattern) => this.Add(RequestFields.UnitId, unitId);
}

/// <summary>Chooses a talent.</summary>
public sealed class TalentSelectRequest : ARequest
{
    public TalentSelectRequest(int unitId, int tier, TalentOption option)
        : base(RequestNames.TalentSelect) =>
        this.Add(RequestFields.UnitId, unitId).Add(RequestFields.Tier, tier).Add(RequestFields.Option, (int)option);
}
