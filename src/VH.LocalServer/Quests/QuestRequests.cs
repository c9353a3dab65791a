/*
 * Handles the requests that show the quest board and collect from it. Collecting has two stages: a
 * completed task is collected for its points, and the points of collected tasks then open the
 * line's steps, which pay the rewards. Progress comes from QuestBook, and whatever cannot be
 * collected is refused before anything is marked. The guild's weekly task and steps are handed to
 * GuildQuests before the ordinary lookup.
 */
namespace VH.LocalServer;

/// <summary>The quest board: its lines, and collecting what their tasks and medals have earned.</summary>
static class QuestRequests
{
    public static void FetchAll(Visit visit, Form form) =>
        visit.Reply(QuestBook.Describe(visit), GuildQuests.Weekly(visit));

    public static void CollectSpecificId(Visit visit, Form form)
    {
        var id = form.Int(RequestFields.QuestId);
        if (id == GuildQuestBoard.WeeklyTaskId)
        {
            GuildQuests.CollectWeeklyTask(visit);
            return;
        }
        var (line, progress) = QuestBook
            .Lines(visit)
            .FirstOrDefault(entry => entry.Line.Tasks.Any(task => task.Id == id));
        // An unknown id leaves line null, so it gets the same refusal as a task that is unfinished
        // or already collected.
        if (line?.Tasks.First(task => task.Id == id) is not { } task || !progress.IsCollectable(task))
            throw new Refusal("quest_not_collectable");
        Collect(visit, line, progress, [task]);
    }

    public static void CollectAll(Visit visit, Form form)
    {
        var (line, progress) = QuestBook.Line(visit, Category(form));
        // The list is fixed before Collect marks the tasks; a lazy filter would come back empty
        // afterwards, and Pay would have nothing to give.
        var done = line.Tasks.Where(progress.IsCollectable).ToList();
        if (done.Count == 0)
            throw new Refusal("quest_not_collectable");
        Collect(visit, line, progress, done);
    }

    public static void CollectAllRewards(Visit visit, Form form)
    {
        // This must come before Category, which refuses guild lines.
        if (form.Int(RequestFields.QuestlineCategory) == (int)QuestLineCategory.GUILD_WEEKLY)
        {
            GuildQuests.CollectWeeklySteps(visit);
            return;
        }
        var (line, progress) = QuestBook.Line(visit, Category(form));
        // Medals are summed from collected tasks and never spent. Three daily tasks give 60, which
        // opens the steps at 20 and 60 in one request and leaves 100 closed.
        var reached = line.Milestones.Where(step => progress.IsCollectable(line, step.Medals)).ToList();
        if (reached.Count == 0)
            throw new Refusal("quest_reward_not_collectable");
        var loot = new Loot(visit);
        foreach (var (medals, rewards) in reached)
        {
            progress.CollectedMilestones.Add(medals);
            Array.ForEach(rewards, reward => loot.AddResource((ResType)reward.ResourceId, reward.Value));
        }
        // Turning the chapter needs the step marked above, and comes before the reply so that the
        // client is shown the new chapter at once.
        if (line.Category == QuestLineCategory.MAIN)
            QuestBook.TurnChapter(visit, progress);
        visit.Reply(QuestBook.Describe(visit));
    }

    static void Collect(Visit visit, QuestLineTemplate line, QuestLineProgress progress, List<QuestTemplate> tasks)
    {
        tasks.ForEach(task => progress.CollectedTasks.Add(task.Id));
        // The board's own tasks carry no rewards and add nothing here; they pay only through their
        // points.
        GuildQuests.Pay(visit, tasks.SelectMany(task => task.Rewards ?? []));
        visit.Reply(QuestBook.Describe(visit));
        if (line.Category == QuestLineCategory.GUILD_DAILY)
            GuildQuests.Credit(visit, tasks);
    }

    /// <summary>The board collects all of the player's own lines at once; the guild's are collected one by one.</summary>
    static QuestLineCategory Category(Form form) =>
        form.Int(RequestFields.QuestlineCategory) is var category
        && (QuestLineCategory)category is QuestLineCategory.DAILY or QuestLineCategory.WEEKLY or QuestLineCategory.MAIN
            ? (QuestLineCategory)category
            : throw Refusal.Malformed();
}
