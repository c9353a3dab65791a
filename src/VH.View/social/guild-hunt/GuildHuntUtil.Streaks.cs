namespace VH.View;

public static partial class GuildHuntUtil
{
    /// <summary>Finds the first streak reward that this much damage has not passed, and the requirement before it.</summary>
    public static bool TryGetStreakData(
        SentinelType type,
        ulong dmg,
        out StaticSentinelStreakRewards streakRewards,
        out ulong prevHp
    )
    {
        prevHp = 0;
        foreach (
            var step in GameModel.Instance.StaticData.SentinelStreakRewards.ElementAtOrDefault((int)type - 1) ?? []
        )
        {
            streakRewards = step;
            if (step.HealthRequirement >= dmg)
                return true;
            prevHp = step.HealthRequirement;
        }
        streakRewards = default;
        return false;
    }
}
