namespace VH.LocalServer;

/// <summary>The live events, and the gifts of a login-bonus event.</summary>
static class EventSchedule
{
    static readonly QuestLineTemplate Weekly = QuestBoard.Weekly;

    public static void Refresh(Visit visit, Form form) => visit.Reply(Describe(visit));

    public static EventsT Describe(Visit visit)
    {
        var (start, end) = Week(visit);
        return new()
        {
            ValidUntil = (uint)end,
            Events_ = [.. LiveEvent.All.Select(live => live.Describe(start, end, DaysOf(visit, live)))],
        };
    }

    /// <summary>A running login-bonus event gives the reward of its next day on each new server day.</summary>
    public static void GiveLoginBonus(Visit visit, bool isNewDay)
    {
        // The days of last week's events count no more, and need not be kept.
        var week = $"@{Week(visit).Start}";
        foreach (
            var ended in visit
                .Character.Login.EventDays.Keys.Where(key => !key.EndsWith(week, StringComparison.Ordinal))
                .ToList()
        )
            visit.Character.Login.EventDays.Remove(ended);
        foreach (var live in LiveEvent.All.Where(live => live.Type == EventType.LOGIN_BONUS && isNewDay))
        {
            var days = visit.Character.Login.EventDays;
            var day = days[KeyOf(visit, live)] = DaysOf(visit, live) + 1;
            var rewardKey = live.Parameters.FirstOrDefault(parameter => parameter.Key == "rewards").Value;
            var rows = visit.GetAllStaticEventLoginsForId(rewardKey);
            var loot = new Loot(visit);
            if (rows.Find(row => row.Day == day).Reward is { } reward)
                loot.Add(reward);
        }
        visit.Reply(Describe(visit));
    }

    static int DaysOf(Visit visit, LiveEvent live) =>
        visit.Character.Login.EventDays.GetValueOrDefault(KeyOf(visit, live));

    static string KeyOf(Visit visit, LiveEvent live) => $"{live.Name}@{Week(visit).Start}";

    static (long Start, long End) Week(Visit visit)
    {
        var end = Weekly.EndAfter(visit.Now);
        return (end - 7 * DailyLogin.Day, end);
    }
}
