namespace VH.LocalServer;

/// <summary>How far a character has come in one quest line. Stored with the character.</summary>
public sealed class QuestLineProgress
{
    /// <summary>Unix seconds; 0 for a line that never ends.</summary>
    public long EndsAt { get; set; }

    /// <summary>The chapter of the main line, from 0.</summary>
    public int Chapter { get; set; }

    /// <summary>Counted so far, by task id.</summary>
    public Dictionary<int, long> Values { get; init; } = [];
    public HashSet<int> CollectedTasks { get; init; } = [];

    /// <summary>The medal steps collected, by the medals that they ask for.</summary>
    public HashSet<int> CollectedMilestones { get; init; } = [];

    internal long ValueOf(QuestTemplate task) => Values.GetValueOrDefault(task.Id);

    internal bool IsComplete(QuestTemplate task) => ValueOf(task) >= task.Target;

    internal bool IsCollectable(QuestTemplate task) => IsComplete(task) && !CollectedTasks.Contains(task.Id);

    internal int Medals(QuestLineTemplate line) =>
        line.Tasks.Where(task => CollectedTasks.Contains(task.Id)).Sum(task => task.Points);

    internal bool IsCollectable(QuestLineTemplate line, int milestone) =>
        Medals(line) >= milestone && !CollectedMilestones.Contains(milestone);

    internal QuestLineT Describe(QuestLineTemplate line) =>
        new()
        {
            Category = line.Category,
            EndTs = EndsAt,
            Tasks =
            [
                .. line.Tasks.Select(task => new QuestTaskT
                {
                    Id = task.Id,
                    Type = task.Type,
                    Value = (int)ValueOf(task),
                    TargetValue = task.Target,
                    Points = task.Points,
                    Condition = task.Condition,
                    IsCollected = CollectedTasks.Contains(task.Id),
                    Rewards = task.Rewards is { } prize ? new() { Resources = [.. prize] } : null,
                }),
            ],
            Rewards =
            [
                .. line.Milestones.Select(step => new QuestRewardT
                {
                    MedalCount = step.Medals,
                    Collected = CollectedMilestones.Contains(step.Medals),
                    RewardList = new() { Resources = [.. step.Rewards] },
                }),
            ],
        };
}
