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
        foreach (var (button, isUnlocked, isCurrent, stars) in StatesIn(area))
            button.SetState(isUnlocked, isCurrent, stars);
        InitBarriers(area);
    }

    /// <summary>
    /// Brings the map up to the area as it is now. Only the buttons whose state changed are set again, so that the
    /// others keep their hovering and effects.
    /// </summary>
    public void Refresh(MapArea area)
    {
        foreach (var (button, isUnlocked, isCurrent, stars) in StatesIn(area))
            if (button.IsStageUnlocked != isUnlocked || button.IsCurrent != isCurrent || button.Stars != stars)
                button.SetState(isUnlocked, isCurrent, stars);
        InitBarriers(area);
    }

    IEnumerable<(AreaStageButton Button, bool IsUnlocked, bool IsCurrent, int Stars)> StatesIn(MapArea area)
    {
        var current = StageButtons.FindLast(button =>
            button.StageType == StageType.STAGE && area.IsStageUnlocked(button.ServerID)
        );
        foreach (var button in StageButtons.Concat(DialogueButtons))
            yield return (
                button,
                area.IsStageUnlocked(button.ServerID),
                button == current,
                area.GetStarsShown(button.ServerID)
            );
    }

    void InitBarriers(MapArea area) => Barriers.ForEach(barrier => barrier.Setup(area.GetStarsCollected()));
}
