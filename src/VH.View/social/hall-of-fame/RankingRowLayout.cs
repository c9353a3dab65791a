namespace VH.View;

/// <summary>
/// The rows of a ranking with a title gap above each group of ranks that shares a season reward. The top offsets
/// are worked out once per ranking, so that scrolling only looks them up.
/// </summary>
public sealed class RankingRowLayout
{
    float[] positions = [];

    /// <summary>The height of one title gap; 0 lays the rows out evenly.</summary>
    public float TitleHeight { get; set; }
    public int RankCount { get; private set; }
    public int TitleCount { get; set; }
    public float Step { get; private set; }

    public IReadOnlyList<float> Positions => positions;

    /// <summary>The season reward brackets of the arena, in ascending rank order.</summary>
    public static List<StaticArenaRankingReward> RewardRows()
    {
        var data = GameModel.Instance.StaticData.Data;
        return FlatVector.Rows(data.ArenaRankingRewardsLength, data.ArenaRankingRewards);
    }

    /// <param name="step">From the top of one row to the top of the next: item height and spacing.</param>
    public void CachePositions(IReadOnlyList<StaticArenaRankingReward> rewards, int rankCount, float step)
    {
        // A gap opens above the first rank of every bracket, and above the first rank that no bracket rewards.
        var gaps = rewards.Select(row => (long)row.From - 1).ToHashSet();
        if (rewards.Count > 0)
            gaps.Add(rewards[^1].To);
        (RankCount, Step) = (rankCount, step);
        if (positions.Length != rankCount)
            positions = new float[rankCount];
        var top = 0f;
        for (var index = 0; index < rankCount; index++)
        {
            if (gaps.Contains(index))
                top += TitleHeight;
            positions[index] = top;
            top += step;
        }
    }

    /// <summary>Beyond the cached rows the rows go on evenly, from the last one cached.</summary>
    public float GetY(int index) =>
        positions.Length == 0 || index < 0 ? Step * index
        : index >= positions.Length ? positions[^1] + Step * (index - positions.Length + 1)
        : positions[index];

    public float GetHeight() => Step * RankCount + TitleHeight * TitleCount;
}
