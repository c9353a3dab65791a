namespace VH.Model;

/// <summary>One achievement: the player's progress and the state of each of its levels.</summary>
public sealed record AchievementData(
    AchievementCategory Category,
    string Id,
    int Progress,
    List<AchievementLevelData> Levels
)
{
    public bool CanCollectReward() =>
        Levels.Exists(level =>
            level
                is { FirstAchiever: not null, FirstAchieverRewardCollected: false }
                    or { Completed: true, Collected: false }
        );

    /// <summary>Who was first to the highest level that anyone has reached; an empty table when nobody has.</summary>
    public Player GetLatestFirstAchiever() =>
        Levels.Where(level => level.FirstAchiever is not null).MaxBy(level => level.Level)?.FirstAchiever ?? default;
}

/// <summary>One level of an achievement. <paramref name="Gifts"/> is what everyone may collect once somebody was first.</summary>
public sealed record AchievementLevelData(
    string Id,
    int Level,
    int Required,
    bool Completed,
    bool Collected,
    Player? FirstAchiever,
    bool FirstAchieverRewardCollected,
    Rewardlist Rewards,
    Rewardlist Gifts
);
