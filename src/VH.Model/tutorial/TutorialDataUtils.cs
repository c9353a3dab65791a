namespace VH.Model;

/// <summary>What stands in for the server's answers in the scripted stages of the first session.</summary>
public static class TutorialDataUtils
{
    static GameModel Model => GameModel.Instance;

    public static List<FightWave> GetEnemyWaves(int stageServerId) =>
        stageServerId switch
        {
            TutorialModel.Stage1ID => [Wave(UnitType.Seagull)],
            TutorialModel.Stage2ID => [Wave(UnitType.SeagullDark), ElementLessonWave()],
            _ => [],
        };

    public static void AddEnemy(List<Fighter> enemies, UnitType type)
    {
        if (Model.StaticData.TryGetStaticUnit(type, out var template, UnitFlags.UNIT_FLAGS_NONE))
            enemies.Add(new Fighter(Fight.EnemyStartIndex + enemies.Count, new UnitData(template, type)));
        else
            Log.Error($"TutorialDataUtils: No unit {type} in the static data.");
    }

    public static AreaType GetEnvironment(Fight fight) =>
        fight.StageServerID switch
        {
            TutorialModel.Stage2ID => new(Area.CoralCoast, SubArea.CoralCoast2, Math.Clamp(fight.Wave + 1, 1, 3)),
            TutorialModel.Stage1ID when fight.Wave > 0 => new(Area.CoralCoast, SubArea.CoralCoast, 2),
            _ => new(Area.CoralCoast, SubArea.CoralCoast, 1),
        };

    /// <summary>
    /// The resources of a tutorial stage's first win, as a reward list. The server pays them when the stage is stored
    /// as finished, and its answer brings the holdings that the bars show.
    /// </summary>
    public static Rewardlist TryGetReceivedRewards(int stageServerId)
    {
        var resources = new List<ResourceT>();
        foreach (var reward in GetFirstWinRewards(stageServerId))
        {
            if (reward.Type != StaticRewardType.RESOURCE || reward.Itemid == 0)
                continue;

            resources.Add(new ResourceT { ResourceId = reward.Itemid, Value = reward.Count });
        }

        return RootTable.Of(new RewardlistT { Resources = resources }, Rewardlist.Pack);
    }

    public static string GetGrumboLoca(int index, string suffix = "") =>
        LocaProvider.Localize(GrumboKey(index, suffix));

    public static string GrumboKey(int index, string suffix = "") => $"tutorial_grumbo_{index:00}{suffix}";

    static List<StaticReward> GetFirstWinRewards(int stageServerId) =>
        stageServerId is >= TutorialModel.Stage1ID and <= TutorialModel.DungeonID
        && Model.StaticData.TryGetStage(stageServerId, out var stage)
        && Model.StaticData.TryGetRewardPool(stage.FirstCompletionEasy ?? "", out var pool)
            ? FlatVector.Rows(pool.RewardsLength, pool.Rewards)
            : [];

    /// <summary>A crab that the chosen hero's element is weak against, then one that it beats.</summary>
    static FightWave ElementLessonWave() =>
        Model.Players.Own.Units.ElementAtOrDefault(TutorialModel.ChosenUnitIndex)?.Element switch
        {
            Element.ELEMENT_FIRE => Wave(UnitType.Crab, UnitType.CrabNature),
            Element.ELEMENT_WATER => Wave(UnitType.CrabNature, UnitType.CrabFire),
            _ => Wave(UnitType.CrabFire, UnitType.Crab),
        };

    static FightWave Wave(params ReadOnlySpan<UnitType> enemies)
    {
        var wave = new FightWave();
        foreach (var enemy in enemies)
            AddEnemy(wave.Enemies, enemy);
        return wave;
    }
}
