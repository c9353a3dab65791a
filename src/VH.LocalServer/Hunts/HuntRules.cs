namespace VH.LocalServer;

/// <summary>What the hunt decides for a guild and a player: which sentinels stand open, how far their levels went.</summary>
static class HuntRules
{
    public const int BaseAttempts = 2;
    public const int TicketsPerHunt = BaseAttempts * 3;

    public static readonly SentinelType[] Sentinels =
    [
        SentinelType.WEAVER,
        SentinelType.EQUINOX,
        SentinelType.STAR_BREAKER,
    ];

    /// <summary>A sentinel opens once the guild has finished the first level of every sentinel before it.</summary>
    public static bool IsUnlocked(IStaticData visit, Func<SentinelType, long> damage, SentinelType sentinel) =>
        Sentinels
            .TakeWhile(earlier => earlier != sentinel)
            .All(earlier => (ulong)damage(earlier) >= FirstLevel(visit, earlier));

    /// <summary>The guild's damage on the sentinel opens further teams.</summary>
    public static int TeamsUnlocked(IStaticData visit, long damage)
    {
        var open = 1;
        foreach (var row in FlatVector.Rows(visit.Data.SentinelTeamUnlockLength, visit.Data.SentinelTeamUnlock))
            if (row.Team is >= 1 and <= HuntPlayer.TeamCount && (ulong)damage >= row.DamageRequired)
                open = Math.Max(open, row.Team);
        return open;
    }

    /// <summary>The levels that the guild's damage has finished, in order.</summary>
    public static List<StaticSentinelLevels> FinishedLevels(IStaticData visit, SentinelType sentinel, long damage) =>
        [
            .. Levels(visit, sentinel)
                .OrderBy(row => row.Level)
                .TakeWhile(row => row.TotalCumulativeHealth <= (ulong)damage),
        ];

    /// <summary>The price of an attempt beyond the included ones; null when no further attempt is sold.</summary>
    public static long? ExtraPrice(IStaticData visit, int attempts)
    {
        var count = attempts - BaseAttempts + 1;
        foreach (
            var row in FlatVector.Rows(
                visit.Data.SentinelAdditionalAttemptCostsLength,
                visit.Data.SentinelAdditionalAttemptCosts
            )
        )
            if (row.Count == count)
                return row.Price;
        return null;
    }

    public static RewardlistT Join(IEnumerable<StaticSentinelLevels> levels) =>
        new()
        {
            Resources = [.. levels.SelectMany(row => row.Rewards?.UnPack().Resources ?? [])],
            Chests = [.. levels.SelectMany(row => row.Rewards?.UnPack().Chests ?? [])],
        };

    static IEnumerable<StaticSentinelLevels> Levels(IStaticData visit, SentinelType sentinel) =>
        (IEnumerable<StaticSentinelLevels>?)visit.Index.SentinelLevels.ElementAtOrDefault((int)sentinel - 1)?.Values
        ?? [];

    static ulong FirstLevel(IStaticData visit, SentinelType sentinel) =>
        Levels(visit, sentinel).OrderBy(row => row.Level).Select(row => row.TotalCumulativeHealth).FirstOrDefault();
}
