namespace VH.View;

/// <summary>What a stage pays, as items to show.</summary>
public static class StageRewardExtensions
{
    /// <summary>Both lists are empty for an unset stage.</summary>
    public static (List<IItem> FirstWin, List<IItem> Regular) GetPreviewRewards(
        this StaticStage stage,
        DifficultyLevel difficulty
    )
    {
        if (!stage.IsSet())
            return ([], []);

        stage.GetRewardPoolNames(difficulty, out var firstWin, out var regular);
        return (PreFightRewardSpawner.GetRewardsFromPool(firstWin), PreFightRewardSpawner.GetRewardsFromPool(regular));
    }
}
