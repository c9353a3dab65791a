/*
 * Answers what a stage will confront the player with, from one of two sources. Tutorial stages
 * take their waves from TutorialDataUtils, others from the encounter rows of the static data.
 * GetEnemies returns the fixed units and reports random ones only as rarity and level.
 */
namespace VH.Model;

/// <summary>Previews the enemies of a stage. The tutorial's stages bring their own waves.</summary>
public static class StageEnemyExtensions
{
    public static bool TryGetEncounter(this StaticStage stage, int wave, out StaticEncounter encounter) =>
        GameModel.Instance.StaticData.TryGetEncounter(stage.GetEncounterId(wave), out encounter);

    public static int GetWaveCount(this StaticStage stage) =>
        stage.IsTutorialStage() ? TutorialDataUtils.GetEnemyWaves(stage.Id).Count : stage.GetEncounterCount();

    public static UnitType GetDungeonBossType(this StaticStage stage) =>
        GameModel.Instance.StaticData.GetDungeonBossType(stage);

    /// <summary>The fixed enemies of a wave.</summary>
    /// <param name="random">The rarity and the level of each enemy that the server adds at random.</param>
    public static List<UnitData> GetEnemies(
        this StaticStage stage,
        GameModel gameModel,
        DifficultyLevel difficulty,
        int wave,
        out List<KeyValuePair<Rarity, int>> random
    )
    {
        // Set before the early returns, so a tutorial stage or a missing encounter reports no
        // random enemies.
        random = [];
        if (stage.IsTutorialStage())
            return TutorialDataUtils
                .GetEnemyWaves(stage.Id)
                .ElementAtOrDefault(wave)
                ?.Enemies.ConvertAll(enemy => enemy.Unit)
                ?? [];
        if (!gameModel.StaticData.TryGetEncounter(stage.GetEncounterId(wave), out var encounter))
            return [];

        // One level serves the whole wave, fixed and random enemies alike.
        var level = stage.GetEnemyLevel(difficulty);
        foreach (var (rarity, count) in encounter.GetRandomEnemyCounts())
            AddRandomCount(random, count, rarity, level);

        var engineIds = FlatVector.Values(encounter.FixedEncountersLength, encounter.FixedEncounters);
        // OfType drops the ids for which no enemy was created, so the result can be shorter than
        // the encounter's list.
        return [.. engineIds.Select(engineId => UnitData.CreateEnemy(engineId, level)).OfType<UnitData>()];
    }

    /// <summary>
    /// Adds one equal pair per enemy: a count of 3 at level 12 adds three pairs with level 12.
    /// Enumerable.Repeat throws on a negative count, hence the floor of 0.
    /// </summary>
    public static void AddRandomCount(List<KeyValuePair<Rarity, int>> random, int count, Rarity rarity, int level) =>
        random.AddRange(Enumerable.Repeat(KeyValuePair.Create(rarity, level), Math.Max(count, 0)));
}
