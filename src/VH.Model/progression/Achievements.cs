/*
 * Holds the latest achievements grouped by category and answers from them what can be collected
 * and who was first. LoadAchievements replaces the groups, so an AchievementData taken earlier
 * goes stale, and TryRefreshAchievementData finds its successor by category and id. Unlocks wait
 * in a queue of their own, which a load does not touch. The rest is diagnostic output.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace VH.Model;

/// <summary>The player's achievements by category, and the unlocks that have yet to be announced.</summary>
public sealed class Achievements(GameModel root) : AModel<GameModel>(root)
{
    readonly Dictionary<AchievementCategory, List<AchievementData>> achievementData = [];
    readonly Queue<AchievementUnlock> achievementUnlocks = [];

    public override void ResetModel()
    {
        achievementData.Clear();
        achievementUnlocks.Clear();
    }

    public void LoadAchievements(IEnumerable<AchievementData> achievements)
    {
        // A category that is missing from the new list disappears with this.
        achievementData.Clear();
        foreach (var category in achievements.GroupBy(achievement => achievement.Category))
            achievementData[category.Key] = [.. category];
        // Comes last, so that whoever reacts to the mark finds the groups complete.
        this.SetDirty();
    }

    public void RegisterAchievementUnlock(AchievementUnlock unlock) => achievementUnlocks.Enqueue(unlock);

    public bool HasRegisteredUnlocks() => achievementUnlocks.Count > 0;

    /// <summary>Takes every waiting unlock: one announcement covers them all.</summary>
    public void DequeueUnlock() => achievementUnlocks.Clear();

    public bool TryGetTopAchieverInCategory(StaticAchievementCategory category, out Player player)
    {
        // Asks only the category's first achievement, in the order of the loaded list. True means
        // that there is such an achievement; the player is still an empty table when nobody has
        // reached one of its levels.
        var first = GetAllSubcategoriesOfCategory(AchievementCategoryExtensions.ToAchievementCategory(category.Id))
            .FirstOrDefault();
        player = first?.GetLatestFirstAchiever() ?? default;
        return first is not null;
    }

    /// <summary>Finds the current state of an achievement that a screen took from an earlier update.</summary>
    public bool TryRefreshAchievementData(AchievementData oldData, [NotNullWhen(true)] out AchievementData? data)
    {
        // Searches only the old category, and ignores the case of the id.
        data = GetAllSubcategoriesOfCategory(oldData.Category)
            .Find(achievement => string.Equals(achievement.Id, oldData.Id, StringComparison.OrdinalIgnoreCase));
        return data is not null;
    }

    /// <summary>
    /// Falls back to the caller's own object when the achievement is no longer loaded, so a screen
    /// can go on showing what it has.
    /// </summary>
    public AchievementData GetUpdatedAchievementData(AchievementData originalData) =>
        TryRefreshAchievementData(originalData, out var data) ? data : originalData;

    /// <summary>
    /// Hands out the stored list itself, so a caller must not change it. A category without
    /// achievements gives a new empty list instead of null.
    /// </summary>
    public List<AchievementData> GetAllSubcategoriesOfCategory(AchievementCategory category) =>
        achievementData.GetValueOrDefault(category) ?? [];

    public bool HasAchievementsInCategory(AchievementCategory category) =>
        GetAllSubcategoriesOfCategory(category).Count > 0;

    public bool CanCollectInCategory(AchievementCategory category) =>
        GetAllSubcategoriesOfCategory(category).Exists(achievement => achievement.CanCollectReward());

    public bool CanCollectInAnyCategory() => achievementData.Keys.Any(CanCollectInCategory);

    /// <summary>A diagnostic comparison that logs the differences it finds.</summary>
    public static bool AreEqual(AchievementData? first, AchievementData? second)
    {
        // Two nulls count as different too, and nothing is logged.
        if (first is null || second is null)
            return false;

        Log.Warning("Testing for equality");
        var differences = new StringBuilder();
        // Progress, rewards and first achievers are not compared, so records that differ only
        // there are reported as equal.
        Compare("Id", first.Id, second.Id);
        Compare("Category", first.Category, second.Category);
        Compare("Levels count", first.Levels.Count, second.Levels.Count);
        // Zip stops at the shorter list: with 3 and 5 levels, 3 pairs are compared, and the other
        // two show up only in the levels count.
        foreach (var (index, (left, right)) in first.Levels.Zip(second.Levels).Index())
        {
            Compare($"\t{index}) Id", left.Id, right.Id);
            Compare($"\t{index}) Collected", left.Collected, right.Collected);
            Compare($"\t{index}) Completed", left.Completed, right.Completed);
            Compare(
                $"\t{index}) Firstachiever Collected",
                left.FirstAchieverRewardCollected,
                right.FirstAchieverRewardCollected
            );
        }

        if (differences.Length > 0)
            Log.Warning($"Differences:\n{differences}");
        return differences.Length == 0;

        void Compare<T>(string label, T left, T right)
        {
            if (!Equals(left, right))
                differences.Append($"{label}: {left}, {right}\n");
        }
    }

    public void PrintDictionary()
    {
        var text = new StringBuilder();
        foreach (var (category, achievements) in achievementData)
        {
            text.AppendLine($"{category}");
            foreach (var achievement in achievements)
            {
                text.AppendLine($"\t{achievement.Id} ({achievement.Progress}) [{achievement.Levels.Count}]:");
                foreach (var level in achievement.Levels)
                    text.AppendLine($"\t\t{level.Level}) {level.Collected} | {level.FirstAchieverRewardCollected}");
            }
        }
        Log.Info(text.ToString());
    }
}
