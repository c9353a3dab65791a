namespace VH.LocalServer;

/// <summary>The steps of a player's own damage on a sentinel: each one passed pays its reward once.</summary>
static class HuntStreaks
{
    public static void Reward(Visit visit, SentinelType sentinel, long before, long after, Loot loot)
    {
        var steps = visit.Index.SentinelStreakRewards.ElementAtOrDefault((int)sentinel - 1) ?? [];
        foreach (var step in steps)
            if (step.HealthRequirement > (ulong)before && step.HealthRequirement <= (ulong)after)
                Grant(loot, step.Rewards);
    }

    /// <summary>Hands out a list of the static data: its resources and its chests.</summary>
    public static void Grant(Loot loot, Rewardlist? rewards)
    {
        if (rewards?.UnPack() is not { } list)
            return;
        foreach (var resource in list.Resources ?? [])
            loot.AddResource((ResType)resource.ResourceId, resource.Value);
        foreach (var chest in list.Chests ?? [])
            loot.AddChest((int)chest.ChestId);
    }
}
