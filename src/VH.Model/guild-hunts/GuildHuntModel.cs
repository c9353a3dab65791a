using System.Diagnostics.CodeAnalysis;

namespace VH.Model;

/// <summary>The guild's hunt as the server reports it, the player's teams, and the hunt fight in progress.</summary>
public sealed class GuildHuntModel(GameModel root) : AModel<GameModel>(root)
{
    readonly List<GuildSentinel> sentinels = [];
    readonly Dictionary<SentinelType, GuildHuntPlayerRanking> playerRankings = [];
    readonly Dictionary<SentinelType, GuildHuntTeams> teams = new()
    {
        [SentinelType.WEAVER] = new(),
        [SentinelType.EQUINOX] = new(),
        [SentinelType.STAR_BREAKER] = new(),
    };

    /// <summary>Every attack of the guild in this hunt.</summary>
    public List<GuildSentinelLog> Log { get; } = [];
    public List<SentinelRankingGuild> RankingGuilds { get; } = [];
    public SentinelRankingGuild? RankingOwnGuild { get; private set; }
    public int ActiveFrom { get; private set; }
    public int GracePeriodStart { get; private set; }
    public int ActiveTo { get; private set; }

    public SentinelType SentinelType { get; set; }
    public int Phase { get; set; }

    /// <summary>The damage dealt in the current phase, out of <see cref="TotalHealth"/>.</summary>
    public ulong DamageInflicted { get; set; }
    public ulong TotalHealth { get; set; }
    public GuildHuntInitMode InitMode { get; set; }
    public GuildSentinelStart? LastStartData { get; set; }

    public int UncollectedRewardCount => sentinels.Sum(sentinel => sentinel.UncollectedRewards.GetRewardCount());

    public override void ResetModel()
    {
        sentinels.Clear();
        playerRankings.Clear();
        Log.Clear();
        RankingGuilds.Clear();
        RankingOwnGuild = null;
        foreach (var sentinelTeams in teams.Values)
            sentinelTeams.Clear();
        ActiveFrom = GracePeriodStart = ActiveTo = Phase = 0;
        DamageInflicted = TotalHealth = 0;
        InitMode = GuildHuntInitMode.Full;
    }

    public void HandleSentinelUpdate(Message msg)
    {
        if (!msg.TryGetFlatBuffer(out GuildSentinelUpdate update))
            return;

        sentinels.Clear();
        foreach (var sentinel in FlatVector.Rows(update.SentinelsLength, update.Sentinels))
        {
            sentinels.Add(sentinel);
            SetTeam(sentinel.Sentinel, 0, FlatVector.Values(sentinel.Team1Length, sentinel.Team1));
            SetTeam(sentinel.Sentinel, 1, FlatVector.Values(sentinel.Team2Length, sentinel.Team2));
            SetTeam(sentinel.Sentinel, 2, FlatVector.Values(sentinel.Team3Length, sentinel.Team3));
        }

        Log.Clear();
        Log.AddRange(FlatVector.Rows(update.LogLength, update.Log));
        ActiveFrom = update.ActiveFrom;
        GracePeriodStart = update.GracePeriodStart;
        ActiveTo = update.ActiveTo;
        this.SetDirty();
    }

    public void HandleGuildSentinelRanking(Message msg)
    {
        if (!msg.TryGetFlatBuffer(out GuildSentinelRanking ranking))
            return;

        RankingGuilds.Clear();
        RankingGuilds.AddRange(FlatVector.Rows(ranking.GuildsLength, ranking.Guilds));
        RankingOwnGuild = ranking.OwnGuild;
    }

    public void HandleGuildSentinelMaxDamageRanking(Message msg)
    {
        if (msg.TryGetFlatBuffer(out GuildSentinelMaxDamageRanking ranking))
            playerRankings[ranking.Sentinel] = new GuildHuntPlayerRanking(ranking);
    }

    public bool TryGetSentinel(SentinelType type, out GuildSentinel sentinel)
    {
        sentinel = sentinels.Find(candidate => candidate.Sentinel == type);
        return sentinel.IsSet();
    }

    public bool TryGetPlayerRanking(
        SentinelType type,
        [MaybeNullWhen(false)] out GuildHuntPlayerRanking playerRanking
    ) => playerRankings.TryGetValue(type, out playerRanking);

    /// <summary>
    /// One row for each member who attacked the sentinel, the highest total first. Fights that name no player (a
    /// member who has since left, or one the server no longer knows) share one row of their own, so that the rows
    /// add up to the guild's damage as the history does.
    /// </summary>
    public List<GuildHuntLog> GetAccumulatedLog(SentinelType type) =>
        [
            .. Log.Where(attack => attack.Sentinel == type)
                .GroupBy(attack => attack.Player?.CharacterId)
                .Select(attacks => new GuildHuntLog(attacks.First().Player, attacks.Count(), SumDamage(attacks)))
                .Order(),
        ];

    /// <summary>The player's own damage on a sentinel over the whole hunt.</summary>
    public long GetGlobalDamageInflicted(SentinelType sentinelType) =>
        (long)SumDamage(
            Log.Where(attack => attack.Sentinel == sentinelType && attack.Player?.CharacterId == Root.Players.OwnID)
        );

    public void GetRewards(out List<IItem> collected, out List<IItem> uncollected)
    {
        collected = [.. sentinels.SelectMany(sentinel => sentinel.CollectedRewards.ToItemList())];
        uncollected = [.. sentinels.SelectMany(sentinel => sentinel.UncollectedRewards.ToItemList())];
    }

    public void SetTeam(SentinelType sentinelType, int team, List<int> heroIds) =>
        teams.GetValueOrDefault(sentinelType)?.SetHeroIds(team, heroIds);

    public List<Fighter> GetTeam(SentinelType sentinelType, int team) =>
        teams.GetValueOrDefault(sentinelType)?.GetFighters(team) ?? [];

    static ulong SumDamage(IEnumerable<GuildSentinelLog> attacks) =>
        attacks.Aggregate(0UL, (sum, attack) => sum + attack.Damage);
}
