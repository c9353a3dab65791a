namespace VH.Model;

/// <summary>The unlocked stages of one area, and the stars to be had there.</summary>
public sealed class MapArea
{
    /// <summary>Stands for the end of the area's path, which opens into the next area.</summary>
    public const int FakeEndStageId = 1_000_000;

    readonly int? lastPathStageID;

    public MapArea(Area area)
    {
        Area = area;
        foreach (var stage in GameModel.Instance.StaticData.Stages.Values.Where(stage => (Area)stage.Area == area))
        {
            StarsTotal += stage.GetMaxStars();
            if (lastPathStageID is null && LeadsToNextArea(stage))
                lastPathStageID = stage.Id;
        }
    }

    public Area Area { get; }
    public Dictionary<int, MapStage> UnlockedStages { get; } = [];
    public int StarsTotal { get; }

    public bool TryGetUnlockedStage(int id, out MapStage stage) => UnlockedStages.TryGetValue(id, out stage);

    public bool IsStageUnlocked(int id) =>
        id == FakeEndStageId ? lastPathStageID is { } last && GetStageStars(last) > 0 : UnlockedStages.ContainsKey(id);

    public int GetStageStars(int id) => UnlockedStages.GetValueOrDefault(id).Stars;

    /// <summary>The stars that the stage's button shows, which are the ones that the area counts.</summary>
    public int GetStarsShown(int id) =>
        GameModel.Instance.StaticData.TryGetStage(id, out var stage) ? stage.CountStars(GetStageStars(id)) : 0;

    public int GetCurrentXp(int id) => UnlockedStages.GetValueOrDefault(id).CurrentXp;

    public int GetStarsCollected() => UnlockedStages.Keys.Sum(GetStarsShown);

    static bool LeadsToNextArea(StaticStage stage) =>
        stage.Type is StageType.STAGE or StageType.GRINDSPOT or StageType.DUNGEON or StageType.BOSSLEVEL
        && FlatVector
            .Values(stage.UnlocksLength, stage.Unlocks)
            .Any(id => GameModel.Instance.StaticData.TryGetStage(id, out var next) && next.Area == stage.Area + 1);
}

/// <summary>An unlocked stage, with its stars and its dungeon proficiency.</summary>
public readonly record struct MapStage(int ID, int Stars, int CurrentXp);
