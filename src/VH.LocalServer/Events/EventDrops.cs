namespace VH.LocalServer;

/// <summary>What a running drop event adds to a fight's loot, on the chances that the fight's preview shows.</summary>
static class EventDrops
{
    public static void AddEventDrops(this Visit visit, Loot loot, Feature feature, bool won)
    {
        var result = won ? FightResult.WON : FightResult.LOST;
        foreach (var live in LiveEvent.All.Where(live => live.Type == EventType.DROP))
            loot.AddRewards(visit.GetDropRewardsForFeature(ConfigOf(live), feature, result));
    }

    static string ConfigOf(LiveEvent live) =>
        live.Parameters.FirstOrDefault(parameter =>
            parameter.Type == EventParameterType.VALUE
            && parameter.Key.Equals(RewardLookups.DropEventConfigKey, StringComparison.OrdinalIgnoreCase)
        ).Value
        ?? "";
}
