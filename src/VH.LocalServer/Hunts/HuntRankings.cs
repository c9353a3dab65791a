/*
 * Answers the two ranking requests for the hunt window of the visit's moment: one reply for
 * guilds, and for players one reply per sentinel in the order of HuntRules.Sentinels. Ranks are
 * numbered from 1 over the store's complete list. The cut to BoardLength comes after that, so a
 * guild or player in place 73 is missing from the board but still receives its own entry.
 */
namespace VH.LocalServer;

/// <summary>The hunt's boards: guilds by their damage in the current hunt, players by their best blow on a sentinel.</summary>
static class HuntRankings
{
    const int BoardLength = 50;

    public static void Guilds(Visit visit, Form form)
    {
        var window = HuntWindow.At(visit.Now);
        var store = visit.Realm.Shared.Hunts;
        var guilds = visit.Realm.Shared.Guilds;
        var scores = store.GuildScores(visit.World, window.Number);
        var own = guilds.GuildOf(visit.World, visit.Character.Id)?.Guild;
        // The rank is the position in the store's order, so equal scores get different ranks: two
        // guilds tied at the top become 1 and 2.
        var board = scores
            .Index()
            .Select(entry => Entry(visit, entry.Item.Guild, entry.Item.Score, entry.Index + 1))
            .ToList();
        visit.Reply(
            new GuildSentinelRankingT
            {
                Guilds = [.. board.Take(BoardLength)],
                OwnGuild = board.Find(entry => entry.Guild?.Id == own),
            }
        );
    }

    public static void Players(Visit visit, Form form)
    {
        var window = HuntWindow.At(visit.Now);
        var store = visit.Realm.Shared.Hunts;
        foreach (var sentinel in HuntRules.Sentinels)
        {
            var board = store
                .BestBlows(visit.World, window.Number, sentinel)
                .Index()
                .Select(entry => new SentinelRankingPlayerT
                {
                    Player = GuildMessages.PlayerById(visit, entry.Item.Player),
                    Score = (int)Math.Min(entry.Item.Score, int.MaxValue),
                    Rank = entry.Index + 1,
                })
                .ToList();
            visit.Reply(
                new GuildSentinelMaxDamageRankingT
                {
                    Sentinel = sentinel,
                    Players = [.. board.Take(BoardLength)],
                    OwnPlayer = board.Find(entry => entry.Player.CharacterId == (uint)visit.Character.Id),
                }
            );
        }
    }

    /// <summary>
    /// A guild that is no longer found keeps its rank and score but is sent without its
    /// description. The message holds an int, so a greater score is sent as 2,147,483,647.
    /// </summary>
    static SentinelRankingGuildT Entry(Visit visit, int guild, long score, int rank) =>
        new()
        {
            Guild = visit.Realm.Shared.Guilds.Find(visit.World, guild) is { } found
                ? GuildMessages.Listed(visit, found)
                : null,
            Score = (int)Math.Min(score, int.MaxValue),
            Rank = rank,
        };
}
