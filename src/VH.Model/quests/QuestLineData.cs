namespace VH.Model;

/// <summary>A quest line: its tasks, the medals that they have earned and the rewards that those open.</summary>
public sealed class QuestLineData
{
    /// <param name="progressOverride">The line's medals; when negative, those of its collected tasks.</param>
    public QuestLineData(QuestLine line, int progressOverride = -1)
    {
        Category = line.Category;
        EndUtcTimestamp = line.EndTs;

        var tasks = ReadPresent(line.TasksLength, line.Tasks, "quest task is null").ConvertAll(task => new Quest(task));
        MedalSum =
            progressOverride >= 0 ? progressOverride : tasks.Where(task => task.IsCollected).Sum(task => task.Points);
        Rewards = ReadPresent(line.RewardsLength, line.Rewards, "quest reward is null")
            .ConvertAll(step => new QuestRewardData(
                step.RewardList.GetValueOrDefault(),
                step.Collected,
                step.MedalCount,
                MedalSum >= step.MedalCount
            ));
        MedalMax = Rewards.Select(step => step.PointsRequired).DefaultIfEmpty().Max();
        ShouldShowCta = tasks.Exists(task => task.Rewards.IsCollectable) || Rewards.Exists(step => step.IsCollectable);

        Quests = tasks.FindAll(ShouldShowQuest);
        FirstActiveQuestIndex = Quests.FindIndex(quest => !quest.IsComplete);
    }

    public QuestLineCategory Category { get; }

    /// <summary>The tasks that are shown.</summary>
    public List<Quest> Quests { get; }

    /// <summary>The medal steps.</summary>
    public List<QuestRewardData> Rewards { get; }
    public int MedalSum { get; }
    public int MedalMax { get; }
    public double EndUtcTimestamp { get; }

    /// <summary>Something in the line can be collected.</summary>
    public bool ShouldShowCta { get; }

    /// <summary>The first unfinished entry of <see cref="Quests"/>, or -1.</summary>
    public int FirstActiveQuestIndex { get; }
    public bool HasActiveQuest => FirstActiveQuestIndex >= 0;

    public static bool ShouldShowQuest(Quest quest) =>
        quest.Type is not (QuestTaskType.DIRECT_WATCH_AD or QuestTaskType.WATCH_ADS)
        || FeatureFlagType.VIDEO.IsActive();

    internal static List<T> ReadPresent<T>(int length, Func<int, T?> entryAt, string warning)
        where T : struct
    {
        var present = FlatVector.Rows(length, entryAt);
        if (present.Count < length)
            Log.Warning(warning);
        return present;
    }
}
