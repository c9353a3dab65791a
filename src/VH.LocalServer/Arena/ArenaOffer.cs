namespace VH.LocalServer;

/// <summary>
/// Whom the arena offers to fight: the nearest real player in medals who has a defence, so that players of one
/// server meet, and simulated ones drawn from those nearest in medals for the rest.
/// </summary>
static class ArenaOffer
{
    public const int Size = 3;
    const int NearestSimulated = 12;

    public static void Draw(Visit visit)
    {
        var (world, season) = (visit.World, ArenaSeason.At(visit.Now).Id);
        var shared = visit.Realm.Shared;
        var own = shared.Rankings.Entry(world, season, visit.Character.Id).Medals;
        var rivals = shared
            .Players.All(world)
            .Where(player => player.Id != visit.Character.Id && !player.Defence.IsEmpty)
            .Select(player => (player, Gap: Math.Abs(shared.Rankings.Entry(world, season, player.Id).Medals - own)))
            .OrderBy(rival => rival.Gap)
            .ThenBy(rival => rival.player.Id)
            .ToList();
        var real = rivals.Where(rival => !rival.player.IsSimulated).Take(1);
        var simulated = rivals
            .Where(rival => rival.player.IsSimulated)
            .Take(NearestSimulated)
            .OrderBy(_ => visit.Dice.Next())
            .Take(Size - real.Count());
        visit.Character.Modes.Opponents = [.. real.Concat(simulated).Select(rival => rival.player.Id)];
        visit.Character.Modes.OpponentsSeason = season;
    }

    /// <summary>A new season brings new opponents.</summary>
    public static void Refresh(Visit visit)
    {
        var modes = visit.Character.Modes;
        if (modes.OpponentsSeason != ArenaSeason.At(visit.Now).Id || modes.Opponents.Count == 0)
            Draw(visit);
    }
}
