namespace VH.LocalServer;

/// <summary>
/// A season's whole ladder, the most medals first. A past season that this world never kept, because the server
/// was not running then, is worked out from the simulated players' schedule, which is the same on every server.
/// </summary>
static class SeasonLadder
{
    public static List<LadderEntry> Table(Visit visit, ArenaSeason season)
    {
        var rankings = visit.Realm.Shared.Rankings;
        var kept = rankings.Table(visit.World, season.Id);
        if (kept.Count > 0 || season.Id == ArenaSeason.At(visit.Now).Id)
            return kept;
        var steps = ArenaSeason.Length / Simulation.StepLength;
        return
        [
            .. visit
                .Realm.Shared.Players.All(visit.World)
                .Where(player => player.IsSimulated)
                .Select(player => Walk(season.Id, player.Id, steps))
                .OrderByDescending(entry => entry.Medals)
                .ThenBy(entry => entry.Player),
        ];
    }

    static LadderEntry Walk(int season, int player, long steps)
    {
        var entry = new LadderEntry(player, Simulation.StartMedals(season, player));
        for (var step = 1; step <= steps; step++)
        {
            var change = Simulation.Change(season, player, step);
            entry = entry.After(change > 0, change);
        }
        return entry;
    }
}
