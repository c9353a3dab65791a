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
    /// A stage or a dungeon: only a difficulty not yet won brings its gift, and every win its drops, the VIP pass in
    /// those that come for certain. The first session's dungeon always ends in its chest.
    /// </summary>
    /// <param name="scaleDrop">Raises a drop, as a dungeon's stake does; the gift is never raised.</param>
    public static FightStakes OfStage(
        StaticStage stage,
        DifficultyLevel difficulty,
        bool isFirstWin,
        Converter<IItem, IItem>? scaleDrop = null
    )
    {
        var (gift, drops) = stage.GetWinRewards(difficulty, isFirstWin, scaleDrop);
        // The first session's wins pay their gifts alone, so there no drop is certain.
        var stakes =
            stage.IsSet() && stage.IsTutorialStage()
                ? new FightStakes(gift, new(drops.Items, []))
                : OfWin(gift, drops, showsChances: false, asPaid: RewardBoosts.ApplyVipPass);
        if (stage.IsSet() && stage.Id == TutorialModel.DungeonID && !stakes.Certain.Exists(item => item is ChestItem))
            stakes.Certain.Insert(0, new ChestItem(id: 0, count: 1));
        return stakes;
    }

    /// <summary>
    /// A tower's next floor pays its adventure experience and its first-completion reward, the rest of which is shown
    /// without its chance. A tower climbed to its top offers nothing.
    /// </summary>
    public static FightStakes OfTowerFloor(GameModel model, int towerId)
    {
        if (TowerUtils.GetDetails(model, towerId, out var floor, out _) < 0)
            return Nothing;
        var rankPoints = floor.GetAdventureXpOfWin();
        return OfWin(
            rankPoints > 0 ? [new ResourceItem(ResType.AXP, rankPoints)] : [],
            PreFightRewardSpawner.GetRewardsWithChancesFromPool(floor.FirstCompletionReward),
            showsChances: false
        );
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
        return OfWin(
            PreFightRewardSpawner.WithChances(firstWin).Items,
            PreFightRewardSpawner.WithChances(FlatVector.Rows(titan.RewardsLength, titan.Rewards)),
            showsChances: true
        );
    }

    /// <summary>
    /// What a win brings for certain is its gift and each reward that comes with every win, in the amount that it pays;
    /// the victory lists each resource once, so one that the gift holds too is summed into the gift's cell. A reward
    /// that comes by chance is likely.
    /// </summary>
    /// <param name="asPaid">What a reward that comes every time pays, where that is more than it reads.</param>
    static FightStakes OfWin(
        List<IItem> gift,
        ItemsWithChances rewards,
        bool showsChances,
        Converter<IItem, IItem>? asPaid = null
    )
    {
        List<IItem> certain = [.. gift];
        var likely = new ItemsWithChances();
        foreach (var (item, chance) in rewards.Items.Zip(rewards.Chances))
        {
            if (PreFightRewardSpawner.IsSure(chance))
            {
                AddToSameResource(certain, asPaid?.Invoke(item) ?? item);
                continue;
            }
            likely.Items.Add(item);
            if (showsChances)
                likely.Chances.Add(chance);
        }
        return new(certain, likely);
    }

    static void AddToSameResource(List<IItem> items, IItem reward)
    {
        var index = items.FindIndex(item => item is ResourceItem && item.ResourceType == reward.ResourceType);
        if (reward is ResourceItem resource && index >= 0)
            items[index] = new ResourceItem(resource.ResourceType, ((ResourceItem)items[index]).Count + resource.Count);
        else
            items.Add(reward);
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
