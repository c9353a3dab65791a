namespace VH.View;

/// <summary>The map of one area with all that stands on it.</summary>
public sealed partial class AreaMapContent : Component
{
    public List<AreaStageButton> StageButtons { get; } = [];
    public List<AreaStageButton> DialogueButtons { get; } = [];
    public List<AreaBarrier> Barriers { get; } = [];

    public int FirstStageID => StageButtons.FirstOrDefault()?.ServerID ?? 0;

    /// <summary>Null also when the way out of the area is the current one.</summary>
    public AreaStageButton? CurrentButton => StageButtons.Find(button => button is { IsCurrent: true, IsExit: false });

    public AreaStageButton? GetButton(int serverId) =>
        StageButtons.Concat(DialogueButtons).FirstOrDefault(button => button.ServerID == serverId);

    public void Init(MapArea area)
    {
        InitStageButtons(area);
        InitBarriers(area);
    }

    void InitStageButtons(MapArea area)
    {
        var current = StageButtons.FindLast(button =>
            button.StageType == StageType.STAGE && area.IsStageUnlocked(button.ServerID)
        );
        foreach (var button in StageButtons)
            button.SetState(
                area.IsStageUnlocked(button.ServerID),
                button == current,
                area.GetStageStars(button.ServerID)
            );
        foreach (var button in DialogueButtons)
            button.SetState(area.IsStageUnlocked(button.ServerID), isCurrent: false, stars: 0);
    }

    void InitBarriers(MapArea area) => Barriers.ForEach(barrier => barrier.Setup(area.GetStarsCollected()));
}
