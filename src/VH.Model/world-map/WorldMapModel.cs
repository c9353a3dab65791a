namespace VH.Model;

/// <summary>The player's progress through the campaign, area by area.</summary>
public sealed class WorldMapModel(GameModel gameModel) : AModel<GameModel>(gameModel)
{
    readonly Dictionary<int, Area> stageIdAreas = [];
    bool isStageAreasDirty = true;

    /// <summary>The areas that have been asked for so far.</summary>
    public Dictionary<Area, MapArea> Areas { get; } = [];

    /// <summary>The dungeon stages whose boss has been revealed in this game session.</summary>
    public HashSet<int> DidRevealDungeonBoss { get; } = [];

    public override void ResetModel()
    {
        Areas.Clear();
        DidRevealDungeonBoss.Clear();
        stageIdAreas.Clear();
        isStageAreasDirty = true;
    }

    public MapArea GetArea(Area area) =>
        Areas.TryGetValue(area, out var known) ? known : Areas[area] = new MapArea(area);

    public int GetStageStars(int stageId)
    {
        if (isStageAreasDirty)
            CacheStageAreas();
        return stageIdAreas.TryGetValue(stageId, out var area) && Areas.TryGetValue(area, out var mapArea)
            ? mapArea.GetStageStars(stageId)
            : 0;
    }

    public bool IsStageCleared(int stageId) => GetStageStars(stageId) > 0;

    public List<int> GetAllClearedStages() => [.. Root.StaticData.Stages.Keys.Where(IsStageCleared)];

    public void CacheStageAreas()
    {
        stageIdAreas.Clear();
        foreach (var (id, stage) in Root.StaticData.Stages)
            stageIdAreas[id] = (Area)stage.Area;

        // A question asked before the static data have arrived must not fix an empty answer for the session.
        isStageAreasDirty = !Root.StaticData.IsRequiredFileLoaded;
    }
}
