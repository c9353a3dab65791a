namespace VH.View;

/// <summary>Finds the towers, stages and titans that are open to the player and reward any of the wanted resources.</summary>
public sealed class ResourceSources(GameModel model, Costs wanted)
{
    /// <summary>The towers whose next floor pays one.</summary>
    public IEnumerable<int> FindTowers() =>
        model
            .StaticData.GetAllTowers()
            .Where(tower => model.Players.Own.AdventureRank >= tower.RequiredAdventureRank)
            .Select(tower => tower.Id)
            .Where(id =>
                model.StaticData.TryGetTowerFloor(id, model.Towers.GetLastCompletedFloor(id) + 1, out var floor)
                && DoesPoolContainAnyMissingResource(floor.FirstCompletionReward)
            );

    /// <summary>Each stage at the highest open difficulty that pays one.</summary>
    public IEnumerable<(StaticStage Stage, DifficultyLevel Difficulty)> FindStages()
    {
        var data = model.StaticData.Data;
        var lastIntroducedArea = model.Settings.GetServerSetting(ServerSetting.AreaIntroduction);
        foreach (var stage in FlatVector.Rows(data.StagesLength, data.Stages))
        {
            if (stage.Type is StageType.RIFT or StageType.DIALOG || stage.Area == 0 || stage.Area > lastIntroducedArea)
                continue;
            if (!model.WorldMapModel.GetArea((Area)stage.Area).TryGetUnlockedStage(stage.Id, out var progress))
                continue;
            if (FindDifficulty(stage, progress.Stars) is not DifficultyLevel.None and var difficulty)
                yield return (stage, difficulty);
        }
    }

    /// <summary>Each titan at the lowest difficulty that pays one.</summary>
    public IEnumerable<(TitanType Titan, int Difficulty)> FindTitans()
    {
        foreach (var titan in model.Titans.TitanDataList)
        {
            if (DoesTitanHaveAnyMissingResource(titan, out var difficulty))
                yield return (titan.Type, difficulty);
        }
    }

    /// <summary>The kinds of fight in which a running event drops one, each once the player may fight it.</summary>
    public IEnumerable<(Event Live, Feature Feature)> FindEventFights() =>
        model.Events.GetDropFeaturesGiving(wanted.ContainsResource).Where(found => IsOpen(found.Feature));

    bool IsOpen(Feature feature) =>
        feature switch
        {
            Feature.ARENA => model.IsFeatureUnlocked(FeatureUnlock.ARENA),
            Feature.TITAN => model.Titans.TitanDataList.Count > 0,
            Feature.TOWER => model
                .StaticData.GetAllTowers()
                .Any(tower => model.Players.Own.AdventureRank >= tower.RequiredAdventureRank),
            _ => true,
        };

    int FindDifficulty(StaticStage stage, int stars)
    {
        for (
            var difficulty = Math.Min(stars + 1, DifficultyLevel.Hard);
            difficulty >= DifficultyLevel.Easy;
            difficulty--
        )
        {
            var (pool, firstPool) = difficulty switch
            {
                DifficultyLevel.Hard => (stage.HardRewardpool, stage.FirstCompletionHard),
                DifficultyLevel.Medium => (stage.MediumRewardpool, stage.FirstCompletionMedium),
                _ => (stage.EasyRewardpool, stage.FirstCompletionEasy),
            };
            var paysFirstWin =
                DoesPoolContainAnyMissingResource(firstPool) || IsStageDungeonAndHasMissingResource(stage);
            if (DoesPoolContainAnyMissingResource(pool) || (difficulty > stars && paysFirstWin))
                return difficulty;
        }
        return DifficultyLevel.None;
    }

    bool DoesPoolContainAnyMissingResource(string? poolName) =>
        model.StaticData.TryGetRewardPool(poolName, out var pool)
        && FlatVector
            .Rows(pool.RewardsLength, pool.Rewards)
            .Exists(reward =>
                reward.Type == StaticRewardType.RESOURCE && wanted.ContainsResource((ResType)reward.Itemid)
            );

    bool IsStageDungeonAndHasMissingResource(StaticStage stage) =>
        stage.Type == StageType.DUNGEON
        && (wanted.ContainsResource(ResType.Artifact) || wanted.ContainsResource(ResType.AncientArtifact));

    bool DoesTitanHaveAnyMissingResource(TitanData titan, out int difficulty)
    {
        var current = Math.Min(titan.Difficulty, model.StaticData.GetTitanMaxDifficulty(titan.Type));
        for (difficulty = 1; difficulty <= current; difficulty++)
        {
            if (!model.StaticData.TryGetStaticTitan(titan.Type, difficulty, out var row))
            {
                Log.Info($"No titan defined for type {titan.Type} and difficulty {difficulty}");
                return false;
            }
            if (difficulty == current && row.FirsttimeReward is { } firstWin && IsWanted(firstWin))
                return true;
            if (FlatVector.Rows(row.RewardsLength, row.Rewards).Exists(IsWanted))
                return true;
        }
        return false;
    }

    bool IsWanted(StaticReward reward) =>
        reward.ToItem() is ResourceItem item && wanted.ContainsResource(item.ResourceType);
}
