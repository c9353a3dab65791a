/*
 * Filters the reward tables for logins, achievements, live events and battle passes. Achievements
 * are nested in categories, so a search for one goes through the categories in turn, either to
 * return the achievement or to tell which category holds it. Event drops are narrowed by name,
 * feature and fight result before their rewards are taken out. Methods that return lists answer a
 * miss with an empty list, and those that return a bool answer it with false.
 */
using static VH.Rules.FlatVector;

namespace VH.Rules;

/// <summary>Finds the rewards of daily logins, achievements, live events and battle passes.</summary>
public static class RewardLookups
{
    /// <summary>The parameter of a drop event that names its rows of event drops.</summary>
    public const string DropEventConfigKey = "config";

    extension(IStaticData rules)
    {
        public List<StaticDailyLoginSet> GetAllDailyLoginSet() =>
            Rows(rules.Data.DailyloginSetsLength, rules.Data.DailyloginSets);

        public List<StaticDailyLoginReward> GetAllDailyLoginStreak() =>
            Rows(rules.Data.DailyloginStreakRewardsLength, rules.Data.DailyloginStreakRewards);

        public bool TryGetDailyLoginSetFromID(int setID, out StaticDailyLoginSet set) =>
            rules.GetAllDailyLoginSet().TryFind(row => row.Id == setID, out set);

        public bool TryGetDailyLoginStreakFromDay(int day, out StaticDailyLoginReward streak) =>
            rules.GetAllDailyLoginStreak().TryFind(row => row.Day == day, out streak);

        public bool TryGetStaticAchievementCategory(
            string? id,
            out StaticAchievementCategory staticAchievementCategory
        ) => Categories(rules).TryFind(row => row.Id.IsNamed(id), out staticAchievementCategory);

        // Flattens the categories into one sequence, so an id found in two of them gives the row
        // of the earlier category.
        public bool TryGetStaticAchievement(string? achievementId, out StaticAchievement staticAchievement) =>
            Categories(rules)
                .SelectMany(Achievements)
                .TryFind(row => row.Id.IsNamed(achievementId), out staticAchievement);

        // Unlike other methods with Try in their name, this returns the category itself, and None
        // if no category holds the achievement. The category comes from the holder's text id.
        public AchievementCategory TryGetAchievementCategoryForAchievement(string? id) =>
            Categories(rules)
                .TryFind(category => Achievements(category).Exists(row => row.Id.IsNamed(id)), out var holder)
                ? holder.Id.ToAchievementCategory()
                : AchievementCategory.None;

        public List<StaticEventResourceSpend> TryGetAllStaticEventResourceSpend(string? id) =>
            Rows(rules.Data.EventResourceSpendLength, rules.Data.EventResourceSpend).FindAll(row => row.Id.IsNamed(id));

        // Sorted by day, so callers can walk the bonuses in order whatever the order of the table;
        // several rows for one day keep their table order.
        public List<StaticEventLoginBonus> GetAllStaticEventLoginsForId(string? rewardKey) =>
            [
                .. Rows(rules.Data.EventLoginBoniLength, rules.Data.EventLoginBoni)
                    .Where(row => row.Id.IsNamed(rewardKey))
                    .OrderBy(row => row.Day),
            ];

        public List<StaticEventDrops> GetAllStaticEventDrops() =>
            Rows(rules.Data.EventDropsLength, rules.Data.EventDrops);

        // The name is compared with ==, so letter case counts and a null name matches only rows
        // without one.
        public List<StaticEventDrops> GetStaticEventDropsForFeature(
            string? name,
            Feature feature,
            FightResult fightingResult
        ) =>
            rules
                .GetAllStaticEventDrops()
                .FindAll(row => row.Name == name && row.Feature == feature && Matches(row.OnResult, fightingResult));

        // OfType drops rows without a reward, so this list can be shorter than that of the
        // matching drops. Equal rewards from several rows stay separate.
        public List<StaticReward> GetDropRewardsForFeature(string? name, Feature feature, FightResult fightingResult) =>
            [
                .. rules
                    .GetStaticEventDropsForFeature(name, feature, fightingResult)
                    .Select(row => row.Reward)
                    .OfType<StaticReward>(),
            ];

        public List<StaticBattlePass> GetAllStaticBattlePasses() =>
            [.. Rows(rules.Data.BattlePassesLength, rules.Data.BattlePasses).OrderBy(row => row.PassId)];
    }

    /// <summary>
    /// ANY is a wildcard on both sides: a row that requires it drops on every result, and a caller
    /// that passes it gets the rows of every result.
    /// </summary>
    static bool Matches(FightResult required, FightResult actual) =>
        required == actual || required == FightResult.ANY || actual == FightResult.ANY;

    static List<StaticAchievementCategory> Categories(IStaticData rules) =>
        Rows(rules.Data.AchievementsLength, rules.Data.Achievements);

    /// <summary>
    /// Reads the vector nested in one category; both achievement searches go through here.
    /// </summary>
    static List<StaticAchievement> Achievements(StaticAchievementCategory category) =>
        Rows(category.AchievementsLength, category.Achievements);
}
