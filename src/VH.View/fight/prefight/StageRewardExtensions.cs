namespace VH.View;

/// <summary>What a stage pays, as items to show.</summary>
public static class StageRewardExtensions
{
    /// <summary>
    /// What a win of the difficulty brings, in the amounts that the victory then lists. A first win adds its gift and
    /// the stage's adventure experience to the drops, and the victory sums what the gift and a sure drop both hold, so
    /// the certain cell holds that sum and the drop leaves the likely ones.
    /// </summary>
    /// <param name="scaleDrop">Raises a drop, as a dungeon's stake does; the gift is never raised.</param>
    public static (List<IItem> Certain, List<IItem> Likely) GetWinPreview(
        this StaticStage stage,
        DifficultyLevel difficulty,
        bool isFirstWin,
        Converter<IItem, IItem>? scaleDrop = null
    )
    {
        if (!stage.IsSet())
            return ([], []);

        stage.GetRewardPoolNames(difficulty, out var giftPool, out var dropPool);
        var certain = isFirstWin ? PreFightRewardSpawner.GetRewardsFromPool(giftPool) : [];
        if (isFirstWin && stage.Axpyield > 0)
            certain.Insert(0, new ResourceItem(ResType.AXP, stage.Axpyield));

        // The first session's wins pay their gifts alone, so there no drop adds to one.
        var dropsAddUp = !stage.IsTutorialStage();
        var drops = PreFightRewardSpawner.GetRewardsWithChancesFromPool(dropPool);
        List<IItem> likely = [];
        foreach (var (drop, chance) in drops.Items.Zip(drops.Chances))
        {
            var scaled = scaleDrop?.Invoke(drop) ?? drop;
            // A sure drop in the certain cell holds what it pays, so the VIP pass is in it; a likely one shows its bonus.
            var isSure = PreFightRewardSpawner.IsSure(chance);
            if (!(dropsAddUp && isSure && TryAddToSameResource(certain, RewardBoosts.ApplyVipPass(scaled))))
                likely.Add(scaled);
        }
        return (certain, likely);
    }

    static bool TryAddToSameResource(List<IItem> items, IItem drop)
    {
        if (drop is not ResourceItem resource)
            return false;
        var index = items.FindIndex(item => item is ResourceItem same && same.ResourceType == resource.ResourceType);
        if (index < 0)
            return false;
        items[index] = new ResourceItem(resource.ResourceType, ((ResourceItem)items[index]).Count + resource.Count);
        return true;
    }
}
