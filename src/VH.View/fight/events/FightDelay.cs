namespace VH.View;

/// <summary>Seconds that a cursor still has to wait, and what for.</summary>
public sealed class FightDelay(float duration, FightDelayType type, int skillIndex)
{
    public const int NoSkill = -1;

    public float Delay { get; set; } = duration;
    public FightDelayType Type { get; } = type;
    public int SkillId { get; } = skillIndex;
}

public enum FightDelayType
{
    None,
    Hit,
    PostHit,
    PostSkill,
    FollowUp,
    Effect,
    Revive,
    Status,
}

/// <summary>Delays that run out one after another.</summary>
public static class FightDelayQueueExtensions
{
    extension(Queue<FightDelay> queue)
    {
        public void Add(float duration, FightDelayType type, int skillIndex = FightDelay.NoSkill) =>
            queue.Enqueue(new(duration, type, skillIndex));

        /// <summary>A delay of this type that is already there is lengthened instead, if it is shorter.</summary>
        public void AddIfNotExisting(float duration, FightDelayType type, int skillIndex = FightDelay.NoSkill)
        {
            if (queue.FirstOrDefault(entry => entry.Type == type) is { } existing)
                existing.Delay = Math.Max(existing.Delay, duration);
            else
                queue.Add(duration, type, skillIndex);
        }

        /// <summary>What is left over from one delay is taken from the next.</summary>
        public void Reduce(float duration)
        {
            while (duration > 0 && queue.TryPeek(out var head))
            {
                head.Delay -= duration;
                duration = -head.Delay;
                if (head.Delay <= 0)
                    queue.Dequeue();
            }
        }

        public float GetTotalDelay() => queue.Sum(entry => entry.Delay);
    }
}
