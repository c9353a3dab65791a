/*
 * Combines the progress reported by the server with the goals and rewards from the static data,
 * and passes unlocks on to the model. An update is grouped by category, matched row by row and
 * loaded as one list; a message without the expected table changes nothing.
 */
using static VH.Rules.FlatVector;

namespace VH.Controller;

/// <summary>Joins the player's achievements with their static rows.</summary>
public static class AchievementResponseHandler
{
    /// <summary>
    /// Achievements are paired with their static rows by id, so that one the server leaves out takes no other's goals;
    /// levels are paired by position. What either side lacks is left out.
    /// </summary>
    public static void HandleAchievementUpdate(Achievements achievements, Message msg)
    {
        if (!msg.TryGetFlatBuffer(out AchievementUpdate update))
            return;

        var rules = achievements.Root.StaticData;
        // The category comes from the static data, not from the message. A lookup yields an empty
        // group for a missing key, so a category without reports needs no check below.
        var reported = Rows(update.AchievementsLength, update.Achievements)
            .ToLookup(achievement => rules.TryGetAchievementCategoryForAchievement(achievement.Id));

        List<AchievementData> joined = [];
        foreach (
            var category in Enum.GetValues<AchievementCategory>()
                .Where(category => category != AchievementCategory.None)
        )
        {
            if (!rules.TryGetStaticAchievementCategory(category.ToRequestParameter(), out var rows))
                continue;
            // Keeps the first of several ids that differ at most in case, since ToDictionary would
            // throw on the second.
            var states = reported[category]
                .DistinctBy(state => state.Id, StringComparer.OrdinalIgnoreCase)
                .ToDictionary(state => state.Id ?? "", StringComparer.OrdinalIgnoreCase);
            // Walking the static rows gives the result their order, whatever order the server
            // used.
            foreach (var row in Rows(rows.AchievementsLength, rows.Achievements))
                if (states.TryGetValue(row.Id ?? "", out var state))
                    joined.Add(Join(category, row, state));
        }
        achievements.LoadAchievements(joined);
    }

    public static void HandleAchievementUnlock(Achievements achievements, Message msg)
    {
        if (msg.TryGetFlatBuffer(out AchievementUnlock unlock))
            achievements.RegisterAchievementUnlock(unlock);
    }

    static AchievementData Join(AchievementCategory category, StaticAchievement row, Achievement state)
    {
        // Zip stops at the shorter side: five static levels and three reported ones give three.
        var levels = Rows(row.LevelsLength, row.Levels).Zip(Rows(state.LevelsLength, state.Levels), JoinLevel);
        return new(category, state.Id, (int)state.Progress, [.. levels]);

        // Completed is worked out from the progress: at 50, goals of 10 and 50 are completed and
        // 100 is not.
        AchievementLevelData JoinLevel(StaticAchievementLevel goal, AchievementLevel level) =>
            new(
                state.Id,
                level.Level,
                Required: (int)goal.NeededProgress,
                Completed: state.Progress >= goal.NeededProgress,
                Collected: level.RewardCollected,
                level.FirstAchiever,
                level.FirstAchieverRewardCollected,
                Rewards: goal.Reward.GetValueOrDefault(),
                Gifts: goal.FirstAchieverReward.GetValueOrDefault()
            );
    }
}
