namespace VH.Model;

/// <summary>The players who hit one sentinel hardest, best first.</summary>
public sealed class GuildHuntPlayerRanking(GuildSentinelMaxDamageRanking ranking)
{
    public SentinelType Sentinel { get; } = ranking.Sentinel;
    public List<SentinelRankingPlayer> Players { get; } =
    [.. FlatVector.Rows(ranking.PlayersLength, ranking.Players).OrderBy(player => player.Rank)];
    public SentinelRankingPlayer? OwnPlayer { get; } = ranking.OwnPlayer;
}
