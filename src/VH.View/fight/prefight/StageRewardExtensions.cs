namespace VH.View;

/// <summary>What a stage pays, as items to show.</summary>
public static class StageRewardExtensions
{
    /// <summary>
    /// What a win of the difficulty brings: a first win its gift and the stage's adventure experience, and every win the
    /// drops, raised as <paramref name="scaleDrop"/> raises them.
    /// </summary>
    /// <param name="scaleDrop">Raises a drop, as a dungeon's stake does; the gift is never raised.</param>
    public static (List<IItem> Gift, ItemsWithChances Drops) GetWinRewards(
        this StaticStage stage,
        DifficultyLevel difficulty,
        bool isFirstWin,
        Converter<IItem, IItem>? scaleDrop = null
    )
    {
        if (!stage.IsSet())
            return ([], new());

        stage.GetRewardPoolNames(difficulty, out var giftPool, out var dropPool);
        var gift = isFirstWin ? PreFightRewardSpawner.GetRewardsFromPool(giftPool) : [];
        if (isFirstWin && stage.Axpyield > 0)
            gift.Insert(0, new ResourceItem(ResType.AXP, stage.Axpyield));

        var drops = PreFightRewardSpawner.GetRewardsWithChancesFromPool(dropPool);
        if (scaleDrop is not null)
            drops.Items = drops.Items.ConvertAll(scaleDrop);
        return (gift, drops);
    }
}
