/*
 * Works out where the wanted resources can be won by holding the static reward tables against the
 * player's own progress. The tower, stage and titan searches first drop what is closed to the
 * player, then test the remaining rewards against the one shared set of wanted costs. Event fights
 * come from the events model instead and carry an opener when their place is closed. Results are
 * produced as the caller enumerates them and are not kept, so a second pass reads the model again.
 */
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
            // These tests need only the static row and the server's area limit, so they come
            // before the world map is asked for the area.
            if (stage.Type is StageType.RIFT or StageType.DIALOG || stage.Area == 0 || stage.Area > lastIntroducedArea)
                continue;
            // The stars handed out here decide in FindDifficulty where the search starts and which
            // first-win rewards are still to be had.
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
            // The difficulty is where the upward search stopped, so it is used only when the call
            // returns true.
            if (DoesTitanHaveAnyMissingResource(titan, out var difficulty))
                yield return (titan.Type, difficulty);
        }
    }

    /// <summary>
    /// The kinds of fight in which a running event drops one. An event's currency is found nowhere else, so each is
    /// named even while it is closed, with what opens it.
    /// </summary>
    public IEnumerable<EventFightSource> FindEventFights() =>
        model
            .Events.GetDropFeaturesGiving(wanted.ContainsResource)
            .Select(found => new EventFightSource(found.Live, found.Feature, FindOpener(found.Feature)));

    /// <summary>
    /// Null stands both for a place that is open and for a feature without a known opener. For
    /// towers the lowest required rank counts, since one open tower is enough; with no towers the
    /// rank falls back to 0, because Min throws on an empty sequence of numbers.
    /// </summary>
    PlaceOpener? FindOpener(Feature feature) =>
        feature switch
        {
            Feature.ARENA => ByRank(model.GetFeatureUnlockRank(FeatureUnlock.ARENA)),
            Feature.TITAN => ByRank(model.GetFeatureUnlockRank(FeatureUnlock.TITANS)),
            Feature.TOWER => ByRank(
                model
                    .StaticData.GetAllTowers()
                    .Select(tower => (int)tower.RequiredAdventureRank)
                    .DefaultIfEmpty(0)
                    .Min()
            ),
            Feature.DUNGEON => FindDungeonOpener(),
            _ => null,
        };

    /// <summary>
    /// With a required rank of 12, a player at 9 gets an opener naming 12, and a player at 12 gets
    /// null.
    /// </summary>
    PlaceOpener? ByRank(int rank) => model.Players.Own.AdventureRank >= rank ? null : new(rank, "");

    /// <summary>The first session's cave is never fought again: the dungeons are those of the areas.</summary>
    PlaceOpener? FindDungeonOpener()
    {
        var stages = CampaignStages().ToList();
        var dungeons = stages.Where(stage => stage.Type == StageType.DUNGEON).ToList();
        // One unlocked dungeon is enough to call the feature open; without any dungeon there is no
        // opener to name.
        if (dungeons.Count == 0 || dungeons.Exists(IsUnlocked))
            return null;
        var first = dungeons[0].Id;
        // Looks backwards for the stage whose unlock list holds the first dungeon. Find gives a
        // default value when there is none, so the result is tested before its code is read.
        var before = stages.Find(stage => FlatVector.Values(stage.UnlocksLength, stage.Unlocks).Contains(first));
        return before.IsSet() ? new(0, before.Code.ToUpperInvariant()) : null;
    }

    IEnumerable<StaticStage> CampaignStages()
    {
        var data = model.StaticData.Data;
        return FlatVector.Rows(data.StagesLength, data.Stages).Where(stage => stage.Area != 0);
    }

    bool IsUnlocked(StaticStage stage) =>
        model.WorldMapModel.GetArea((Area)stage.Area).TryGetUnlockedStage(stage.Id, out _);

    int FindDifficulty(StaticStage stage, int stars)
    {
        // Stars count the difficulties already won, so the next one up is open too, capped at
        // Hard. With 1 star, and Hard no lower than 2, the search starts at 2, where first-win
        // rewards count because 2 > 1; at 1 only the regular pool does.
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

    /// <summary>
    /// A pool name that is not found counts as paying nothing. The item id is read as a resource
    /// type only after the reward's type is checked, since the number means a resource only there.
    /// </summary>
    bool DoesPoolContainAnyMissingResource(string? poolName) =>
        model.StaticData.TryGetRewardPool(poolName, out var pool)
        && FlatVector
            .Rows(pool.RewardsLength, pool.Rewards)
            .Exists(reward =>
                reward.Type == StaticRewardType.RESOURCE && wanted.ContainsResource((ResType)reward.Itemid)
            );

    /// <summary>
    /// Dungeons count as a source of artifacts by their type alone, without a look into a pool.
    /// FindDifficulty treats this as a first-win reward, so it no longer counts at difficulties
    /// already won.
    /// </summary>
    bool IsStageDungeonAndHasMissingResource(StaticStage stage) =>
        stage.Type == StageType.DUNGEON
        && (wanted.ContainsResource(ResType.Artifact) || wanted.ContainsResource(ResType.AncientArtifact));

    /// <summary>
    /// Climbs from 1 and leaves the loop counter in the out parameter; after a false result it
    /// holds no usable difficulty.
    /// </summary>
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
            // First-time rewards count only at the titan's current difficulty: at 3, difficulties
            // 1 and 2 are judged by their regular rewards alone.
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
