namespace VH.LocalServer;

/// <summary>
/// The rankings of the hall of fame: the arena's seasons, the running one and those before it, the guilds, and the
/// guilds and players of the running hunt.
/// </summary>
static class HallOfFameRequests
{
    const int PastSeasons = 3;
    const int RanksShown = 100;

    public static void GetRanking(Visit visit, Form form)
    {
        GetArenaRanking(visit, form);
        GuildRequests.GetRanking(visit, form);
        HuntRankings.Guilds(visit, form);
        HuntRankings.Players(visit, form);
    }

    /// <summary>
    /// The oldest season first, as the board expects. The hall of fame asks for it whenever it opens, with or without
    /// the other boards: the achievements come along, so that each first achiever is shown with the guild that she is
    /// in now, not the one that she was in when the game last signed in.
    /// </summary>
    public static void GetArenaRanking(Visit visit, Form form)
    {
        var current = ArenaSeason.At(visit.Now);
        var seasons = Enumerable
            .Range(current.Id - PastSeasons, PastSeasons + 1)
            .Where(id => id >= 1)
            .Select(ArenaSeason.Numbered);
        visit.Reply(
            new ArenaRankingT { Seasons = [.. seasons.Select(season => Season(visit, season))] },
            Achievements.Update(visit)
        );
    }

    static ArenaSeasonRankingT Season(Visit visit, ArenaSeason season)
    {
        var table = SeasonLadder.Table(visit, season);
        var own = table.FindIndex(entry => entry.Player == visit.Character.Id);
        return new()
        {
            SeasonId = (uint)season.Id,
            StartTime = (uint)season.Start,
            EndTime = (uint)season.End,
            Ranks = [.. table.Take(RanksShown).Select((entry, index) => Ranked(visit, entry, index + 1))],
            OwnRank = own < 0 ? null : Ranked(visit, table[own], own + 1),
        };
    }

    static ArenaRankingPlayerT Ranked(Visit visit, LadderEntry entry, int place) =>
        new()
        {
            Rank = (uint)place,
            Medals = (ulong)entry.Medals,
            Wins = (uint)entry.Wins,
            Losses = (uint)entry.Losses,
            WinStreak = (uint)entry.WinStreak,
            Player = GuildMessages.PlayerById(visit, entry.Player),
        };
}
