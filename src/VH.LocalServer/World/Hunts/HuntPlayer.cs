namespace VH.LocalServer;

/// <summary>One attack on a sentinel, by the damage it did.</summary>
public sealed record HuntAttack(SentinelType Sentinel, int Player, long Damage);

/// <summary>A player's attempts against one sentinel in a hunt, the treasure levels collected, and the three teams.</summary>
public sealed record HuntPlayer(long Hunt, int Attempts, int CollectedLevel, int[][] Teams)
{
    public const int TeamCount = 3;

    public static int[][] NoTeams =>
        [
            [],
            [],
            [],
        ];

    public static int[][] ParseTeams(string text)
    {
        var teams = text.Split(';').Select(team => team.Split(',', StringSplitOptions.RemoveEmptyEntries)).ToArray();
        return
        [
            .. Enumerable
                .Range(0, TeamCount)
                .Select(at => at < teams.Length ? teams[at].Select(int.Parse).ToArray() : []),
        ];
    }
}
