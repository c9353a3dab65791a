namespace VH.LocalServer;

/// <summary>The handlers that do the work count it towards the quests.</summary>
public static class QuestCounting
{
    /// <summary>Counts what the character did towards every open task of its type, and tells the client if any moved.</summary>
    /// <param name="condition">The difficulty or rarity of what was done; a task that asks for more is not counted.</param>
    public static void Count(this Visit visit, QuestTaskType type, long amount = 1, int condition = 0)
    {
        if (Advance(visit, task => task.Type == type && task.Condition <= condition, amount))
            visit.Reply(QuestBook.Describe(visit));
    }

    /// <summary>
    /// A confirmed video counts towards the quests that ask for videos; a quest that asked for this very video is done.
    /// </summary>
    public static void CountVideo(this Visit visit, StartedVideo video)
    {
        var isOwnQuest = (QuestTemplate task) =>
            video.Feature == VideoFeatureId.QUEST && task.Type == QuestTaskType.DIRECT_WATCH_AD && task.Id == video.Id;
        var moved = Advance(visit, isOwnQuest, amount: long.MaxValue);
        moved |= Advance(visit, task => task.Type == QuestTaskType.WATCH_ADS, amount: 1);
        if (moved)
            visit.Reply(QuestBook.Describe(visit));
    }

    /// <summary>Whether an open quest of the character asks for this video.</summary>
    public static bool AsksForVideo(this Visit visit, int taskId) =>
        QuestBook
            .Lines(visit)
            .Any(entry =>
                entry.Line.Tasks.Any(task =>
                    task.Id == taskId && task.Type == QuestTaskType.DIRECT_WATCH_AD && !entry.Progress.IsComplete(task)
                )
            );

    static bool Advance(Visit visit, Func<QuestTemplate, bool> counts, long amount)
    {
        var moved = false;
        foreach (var (line, progress) in QuestBook.Lines(visit))
        foreach (var task in line.Tasks.Where(counts))
            if (!progress.IsComplete(task))
            {
                progress.Values[task.Id] = Math.Min(
                    task.Target,
                    progress.ValueOf(task) + Math.Min(amount, task.Target)
                );
                moved = true;
            }
        return moved;
    }
}
