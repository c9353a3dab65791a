namespace VH.Controller;

/// <summary>Stores the tutorial milestones.</summary>
public sealed class TutorialUpdateRequest : ARequest
{
    public TutorialUpdateRequest(TutorialFlags flags)
        : base(RequestNames.TutorialUpdate) => this.Add(RequestFields.State, (long)flags);
}

/// <summary>Ends the first session with the chosen starter hero.</summary>
public sealed class TutorialFinishFirstSessionRequest : ARequest
{
    public TutorialFinishFirstSessionRequest(UnitType unitType)
        : base(RequestNames.TutorialFinishFirstSession) =>
        this.Add(RequestFields.Hero, IDData.UnitPrefix + unitType.ToString().ToLowerInvariant());
}
