/*
 * Pays out achievement levels. Both handlers resolve the requested id and level through Level,
 * check their own condition and pass the matching reward to Collect, which refuses a second claim,
 * records this one, pays it and replies with all achievements.
 */
namespace VH.LocalServer;

/// <summary>Taking an achievement level's reward, and the gift of a level that somebody reached first. Each once.</summary>
static class AchievementRequests
{
    public static void CollectReward(Visit visit, Form form)
    {
        var (id, level) = Level(visit, form);
        if (AchievementProgress.Of(visit, id) < level.NeededProgress)
            throw new Refusal("achievement_not_completed");
        Collect(visit, id, level, gift: false, level.Reward);
    }

    public static void CollectFirstAchiever(Visit visit, Form form)
    {
        var (id, level) = Level(visit, form);
        // Zero means that nobody has reached the level; the visitor's own progress is not asked
        // for here.
        if (visit.Realm.Shared.Achievements.FirstOf(visit.World, id, level.Level) == 0)
            throw new Refusal("achievement_no_first_achiever");
        Collect(visit, id, level, gift: true, level.FirstAchieverReward);
    }

    static void Collect(Visit visit, string id, StaticAchievementLevel level, bool gift, Rewardlist? rewards)
    {
        var store = visit.Realm.Shared.Achievements;
        // The gift flag keeps the two claims of a level apart, so taking one leaves the other
        // open.
        if (store.Collected(visit.World, visit.Character.Id, id, level.Level, gift))
            throw new Refusal("achievement_already_collected");
        store.Collect(visit.World, visit.Character.Id, id, level.Level, gift);
        if (rewards is { } prize)
            ArenaRewards.Add(new Loot(visit), prize);
        visit.Reply(Achievements.Update(visit));
    }

    static (string Id, StaticAchievementLevel Level) Level(Visit visit, Form form)
    {
        var wanted = form.Text(RequestFields.Id);
        var number = form.Int(RequestFields.Level);
        var all = Achievements.All(visit).ToList();
        var index = all.FindIndex(row => row.Id == wanted);
        // An unknown id yields no levels, so it ends in the same refusal as an unknown level
        // number.
        var levels = index < 0 ? [] : Achievements.Levels(all[index]);
        var found = levels.FindIndex(level => level.Level == number);
        return found >= 0 ? (wanted, levels[found]) : throw new Refusal("achievement_not_found");
    }
}
