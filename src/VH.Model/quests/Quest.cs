/*
 * Copies a task from the server's table into an immutable value, from which QuestLineData sums
 * medals and finds the first unfinished task.
 */
namespace VH.Model;

/// <summary>One task of a quest line. What the two parameters mean depends on its type.</summary>
public readonly record struct Quest(
    int Id,
    QuestTaskType Type,
    int Value,
    int TargetValue,
    int Points,
    int Parameter,
    int Parameter2,
    bool IsCollected,
    QuestRewardData Rewards
)
{
    /// <summary>
    /// Repeats the test of IsComplete for the reward, because a constructor's this call cannot read
    /// the instance's own properties yet.
    /// </summary>
    public Quest(QuestTask task)
        : this(
            task.Id,
            task.Type,
            task.Value,
            task.TargetValue,
            task.Points,
            task.Condition,
            task.Condition2,
            task.IsCollected,
            new QuestRewardData(
                task.Rewards.GetValueOrDefault(),
                task.IsCollected,
                task.Points,
                task.Value >= task.TargetValue
            )
        ) { }

    /// <summary>
    /// Overshooting counts: 7 of 5 is complete.
    /// </summary>
    public bool IsComplete => Value >= TargetValue;
    public float CompletionPercent => Maths.Progress(Value, TargetValue);
    public bool HasRewards => Rewards is { HasValue: true };
}
