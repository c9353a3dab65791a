namespace VH.LocalServer;

/// <summary>
/// When the titans are awake. A titan keeps the days that its rows name, a whole day in UTC at a time, so the end of
/// its window is always the coming midnight, which lies ahead of every moment of that day.
/// </summary>
static class TitanWindows
{
    static readonly long Day = (long)TimeSpan.FromDays(1).TotalSeconds;

    public static readonly IReadOnlyList<TitanType> All =
    [
        TitanType.Light,
        TitanType.Dark,
        TitanType.Fire,
        TitanType.Nature,
        TitanType.Water,
    ];

    /// <summary>The titans awake now, each with its highest open difficulty and its window's end.</summary>
    /// <summary>Below the rank that opens them, every titan rests, so that the client offers no fight to start.</summary>
    public static ActiveTitansT Active(Visit visit) =>
        new()
        {
            ActiveTitans_ = visit.IsFeatureUnlocked(FeatureUnlock.TITANS, visit.AdventureRank)
                ? [.. All.Where(titan => IsAwake(visit, titan)).Select(titan => Describe(visit, titan))]
                : [],
        };

    public static bool IsAwake(Visit visit, TitanType titan) =>
        visit.GetTitanActiveDays(titan).Contains(DateTimeOffset.FromUnixTimeSeconds(visit.Now).DayOfWeek);

    /// <summary>One above the highest won, and never above the last.</summary>
    public static int Unlocked(Visit visit, TitanType titan) =>
        Math.Min(visit.Character.Modes.Titans.GetValueOrDefault(titan) + 1, visit.GetTitanMaxDifficulty(titan));

    static TitanT Describe(Visit visit, TitanType titan) =>
        new()
        {
            Type = titan.ToRequestParameter(),
            // One above the highest won, even past the last: the client caps what it offers, and offers the
            // first gift only from this number on, so a won last difficulty no longer shows a gift it cannot pay.
            Difficulty = visit.Character.Modes.Titans.GetValueOrDefault(titan) + 1,
            EndTs = (uint)((visit.Now / Day + 1) * Day),
        };
}
