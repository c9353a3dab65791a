namespace VH.Rules;

/// <summary>Reads the fields that a stage has once for each difficulty or wave.</summary>
public static class StaticStageExtensions
{
    const int LastTutorialStage = 3;

    public static bool IsTutorialStage(this StaticStage stage) => stage.Id <= LastTutorialStage;

    public static Area GetArea(this StaticStage stage) => (Area)stage.Area;

    /// <summary>
    /// The stars that the stage's button shows, and the only ones that an area's count and its road blocks count. A
    /// talk stage is won as it opens and keeps its star as the mark of that, but gives none to be seen.
    /// </summary>
    public static int GetMaxStars(this StaticStage stage) => stage.Type == StageType.DIALOG ? 0 : stage.Sterne;

    /// <summary>What of the stars won on the stage its button shows, and the area counts.</summary>
    public static int CountStars(this StaticStage stage, int starsWon) => Math.Clamp(starsWon, 0, stage.GetMaxStars());

    public static SubArea GetSubArea(this StaticStage stage) => (SubArea)stage.LevelType;

    /// <summary>The background variant of a wave. Waves beyond the stage's list keep its last entry.</summary>
    public static int GetEnvironmentVariant(this StaticStage stage, int encounter) =>
        stage.SubAreaVariationLength == 0
            ? 1
            : stage.SubAreaVariation(Math.Clamp(encounter, 0, stage.SubAreaVariationLength - 1));

    public static void GetRewardPoolNames(
        this StaticStage stage,
        DifficultyLevel difficulty,
        out string firstCompletion,
        out string pool
    )
    {
        var (first, repeated) = difficulty.Difficulty switch
        {
            _ when !stage.IsSet() => (null, null),
            DifficultyLevel.Easy => (stage.FirstCompletionEasy, stage.EasyRewardpool),
            DifficultyLevel.Medium => (stage.FirstCompletionMedium, stage.MediumRewardpool),
            DifficultyLevel.Hard => (stage.FirstCompletionHard, stage.HardRewardpool),
            _ => (null, null),
        };
        firstCompletion = first ?? "";
        pool = repeated ?? "";
    }

    public static int GetEnemyLevel(this StaticStage stage, DifficultyLevel difficulty) =>
        difficulty.Difficulty switch
        {
            DifficultyLevel.Hard => stage.HardLevel,
            DifficultyLevel.Medium => stage.MedLevel,
            _ => stage.EasyLevel,
        };

    public static string? GetEncounterId(this StaticStage stage, int wave) =>
        wave switch
        {
            0 => stage.Encounter1,
            1 => stage.Encounter2,
            _ => stage.Encounter3,
        };

    /// <summary>How many of its three encounters the stage names.</summary>
    public static int GetEncounterCount(this StaticStage stage) =>
        new[] { stage.Encounter1, stage.Encounter2, stage.Encounter3 }.Count(id => !string.IsNullOrEmpty(id));

    /// <summary>How many enemies of each rarity the server adds to an encounter's fixed ones.</summary>
    public static (Rarity Rarity, int Count)[] GetRandomEnemyCounts(this StaticEncounter encounter) =>
        [
            (Rarity.RARITY_UNCOMMON, encounter.RandomEnemyCountUncommon),
            (Rarity.RARITY_RARE, encounter.RandomEnemyCountRare),
            (Rarity.RARITY_EPIC, encounter.RandomEnemyCountEpic),
            (Rarity.RARITY_LEGENDARY, encounter.RandomEnemyCountLegendary),
        ];
}
