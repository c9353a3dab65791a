namespace VH.LocalServer;

/// <summary>The handlers that do the work count it towards the quests.</summary>
public static class QuestCounting
{
    /// <summary>Counts what the character did towards every open task of its type, and tells the client if any moved.</summary>
    /// <param name="condition">The difficulty or rarity of what was done; a task that asks for more is not counted.</param>
    public static void Count(this Visit visit, QuestTaskType type, long amount = 1, int condition = 0)
    {
        var moved = false;
        foreach (var (line, progress) in QuestBook.Lines(visit))
        foreach (var task in line.Tasks.Where(task => task.Type == type && task.Condition <= condition))
            if (!progress.IsComplete(task))
            {
                progress.Values[task.Id] = Math.Min(task.Target, progress.ValueOf(task) + amount);
                moved = true;
            }
        if (moved)
            visit.Reply(QuestBook.Describe(visit));
    }
}
