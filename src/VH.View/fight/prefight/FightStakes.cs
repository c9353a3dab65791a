namespace VH.View;

/// <summary>
/// What a fight's card offers: what a win brings for certain, and what it may bring. The card shows it, and a lost
/// fight names from it what was at stake, so that the two never speak of different things.
/// </summary>
public sealed record FightStakes(List<IItem> Certain, ItemsWithChances Likely)
{
    public static FightStakes Nothing => new([], new());

    /// <summary>What a fight of the kind offered, read from the model as its card reads it.</summary>
    public static FightStakes Of(GameModel model, FightType type, int stageServerId, DifficultyLevel difficulty) =>
        type switch
        {
            FightType.CampaignStage
            or FightType.Dungeon when model.StaticData.TryGetStage(stageServerId, out var stage) => OfStage(
                stage,
                difficulty,
                isFirstWin: StarsOf(model, stage.Id) < difficulty
            ),
            FightType.Tower => OfTowerFloor(model, stageServerId),
            FightType.Titan => OfTitan(model, (TitanType)stageServerId, difficulty),
            _ => Nothing,
        };

    /// <summary>The first session's stages count as never won, as their cards show them.</summary>
    public static int StarsOf(GameModel model, int stageId) =>
        model.Tutorial.IsActive ? 0 : model.WorldMapModel.GetStageStars(stageId);

    /// <summary>
    /// A stage or a dungeon: only a difficulty not yet won brings its gift. The first session's dungeon always ends
    /// in its chest.
    /// </summary>
    /// <param name="scaleDrop">Raises a drop, as a dungeon's stake does; the gift is never raised.</param>
    public static FightStakes OfStage(
        StaticStage stage,
        DifficultyLevel difficulty,
        bool isFirstWin,
        Converter<IItem, IItem>? scaleDrop = null
    )
    {
        var (certain, likely) = stage.GetWinPreview(difficulty, isFirstWin, scaleDrop);
        if (stage.IsSet() && stage.Id == TutorialModel.DungeonID && !certain.Exists(item => item is ChestItem))
            certain.Insert(0, new ChestItem(id: 0, count: 1));
        return new(certain, new(likely, []));
    }

    /// <summary>
    /// A tower's next floor pays its first-completion reward: what the pool pays every time is certain, and the rest
    /// likely, shown without its chance. A tower climbed to its top offers nothing.
    /// </summary>
    public static FightStakes OfTowerFloor(GameModel model, int towerId)
    {
        if (TowerUtils.GetDetails(model, towerId, out var floor, out _) < 0)
            return Nothing;

        var pool = PreFightRewardSpawner.GetRewardsWithChancesFromPool(floor.FirstCompletionReward);
        List<IItem> certain = [];
        List<IItem> likely = [];
        foreach (var (item, chance) in pool.Items.Zip(pool.Chances))
            (PreFightRewardSpawner.IsSure(chance) ? certain : likely).Add(item);
        return new(certain, new(likely, []));
    }

    /// <summary>
    /// A titan's rewards are known only while it is awake. The first win of the difficulty that it waits at adds its
    /// gift.
    /// </summary>
    public static FightStakes OfTitan(GameModel model, TitanType type, int difficulty)
    {
        if (
            !model.StaticData.TryGetStaticTitan(type, difficulty, out var titan)
            || !model.Titans.TryGetTitanData(type, out var progress)
            || !progress.EndTS.IsInFuture()
        )
            return Nothing;

        StaticReward[] firstWin =
            progress.Difficulty == difficulty && titan.FirsttimeReward is { } reward ? [reward] : [];
        return new(
            PreFightRewardSpawner.WithChances(firstWin).Items,
            PreFightRewardSpawner.WithChances(FlatVector.Rows(titan.RewardsLength, titan.Rewards))
        );
    }

    /// <summary>
    /// Each kind of thing at stake once, the certain before the likely: a lost fight names what it could have brought,
    /// not how much, so a resource that both hold is one.
    /// </summary>
    public List<IItem> Kinds()
    {
        HashSet<ResType> named = [];
        return
        [
            .. Certain
                .Concat(Likely.Items)
                .Where(item => item is not ResourceItem resource || named.Add(resource.ResourceType)),
        ];
    }
}
