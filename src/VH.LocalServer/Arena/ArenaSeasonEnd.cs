namespace VH.LocalServer;

/// <summary>
/// Pays what a player's rank was worth when a season ended, on the first visit to the arena after it. The client
/// learns of it as of any change to its resources.
/// </summary>
static class ArenaSeasonEnd
{
    public static void Settle(Visit visit)
    {
        var rankings = visit.Realm.Shared.Rankings;
        var current = ArenaSeason.At(visit.Now).Id;
        foreach (var (season, entry) in rankings.Unsettled(visit.World, visit.Character.Id, current))
        {
            var loot = new Loot(visit);
            if (visit.TryGetArenaRank(rankings.RankOf(entry.Medals), out var rank) && rank.SeasonRewards is { } prize)
                ArenaRewards.Add(loot, prize);
            rankings.Save(visit.World, season, entry with { Settled = true });
        }
    }
}

/// <summary>Hands out a reward list of the arena's rows.</summary>
static class ArenaRewards
{
    public static void Add(Loot loot, Rewardlist rewards)
    {
        foreach (var resource in Rows(rewards.ResourcesLength, rewards.Resources))
            loot.AddResource((ResType)resource.ResourceId, resource.Value);
    }
}
