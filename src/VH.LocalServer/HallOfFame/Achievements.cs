using static VH.Rules.FlatVector;

namespace VH.LocalServer;

/// <summary>
/// The achievements of the hall of fame. A level counts as completed once the progress reaches it, or once its
/// reward was taken; the first player to complete a level is kept as its first achiever, and from then on every
/// player may take that level's gift.
/// </summary>
static class Achievements
{
    /// <summary>Claims the levels that the visitor is first to reach.</summary>
    public static void Record(Visit visit)
    {
        var store = visit.Realm.Shared.Achievements;
        foreach (var achievement in All(visit))
        {
            var progress = AchievementProgress.Of(visit, achievement.Id);
            foreach (var level in Levels(achievement).Where(level => progress >= level.NeededProgress))
                store.Reach(visit.World, achievement.Id, level.Level, visit.Character.Id, visit.Now);
        }
    }

    public static AchievementUpdateT Update(Visit visit)
    {
        var (store, world, me) = (visit.Realm.Shared.Achievements, visit.World, visit.Character.Id);
        return new()
        {
            Achievements =
            [
                .. All(visit)
                    .Select(achievement => new AchievementT
                    {
                        Id = achievement.Id,
                        Progress = (uint)AchievementProgress.Of(visit, achievement.Id),
                        Levels =
                        [
                            .. Levels(achievement)
                                .Select(level => new AchievementLevelT
                                {
                                    Level = level.Level,
                                    RewardCollected = store.Collected(world, me, achievement.Id, level.Level, false),
                                    FirstAchiever = store.FirstOf(world, achievement.Id, level.Level)
                                        is var first
                                            and not 0
                                        ? GuildMessages.PlayerById(visit, first)
                                        : null,
                                    FirstAchieverRewardCollected = store.Collected(
                                        world,
                                        me,
                                        achievement.Id,
                                        level.Level,
                                        true
                                    ),
                                }),
                        ],
                    }),
            ],
        };
    }

    /// <summary>Every achievement of the static data, in its order.</summary>
    public static IEnumerable<StaticAchievement> All(IStaticData rules) =>
        Rows(rules.Data.AchievementsLength, rules.Data.Achievements)
            .SelectMany(category => Rows(category.AchievementsLength, category.Achievements));

    public static List<StaticAchievementLevel> Levels(StaticAchievement achievement) =>
        Rows(achievement.LevelsLength, achievement.Levels);
}
