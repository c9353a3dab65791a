namespace VH.LocalServer;

/// <summary>The gift of each new server day, handed over when the day's first session starts.</summary>
static class DailyLogin
{
    public const long Day = 86_400;

    /// <summary>The streak rewards repeat after this many days.</summary>
    const int StreakCycle = 27;

    /// <summary>Always tells the client where the calendar stands; its rewards come once a day.</summary>
    public static void Greet(Visit visit)
    {
        var calendar = visit.Character.Login;
        var today = visit.Now / Day;
        var loot = new Loot(visit);
        if (calendar.LastDay != today)
            Advance(visit, calendar, today, loot);
        visit.Reply(
            new DailyLoginBonusT
            {
                Streak = (uint)calendar.Streak,
                Set = (uint)calendar.Set,
                Days = (uint)calendar.Day,
                GivenRewards = loot.ToMessage(),
            }
        );
        EventSchedule.GiveLoginBonus(visit, isNewDay: calendar.LastDay != today);
        calendar.LastDay = today;
    }

    static void Advance(Visit visit, LoginCalendar calendar, long today, Loot loot)
    {
        calendar.Streak = calendar.LastDay == today - 1 ? calendar.Streak + 1 : 1;
        var sets = visit.GetAllDailyLoginSet();
        if (sets.Count == 0)
            return;
        if (!visit.TryGetDailyLoginSetFromID(calendar.Set, out var set) || calendar.Day >= set.DayRewardsLength)
        {
            var next = sets.FindIndex(row => row.Id == calendar.Set) + 1;
            (set, calendar.Day) = (sets[next % sets.Count], 0);
            calendar.Set = (int)set.Id;
        }
        calendar.Day++;
        if (set.DayRewards(calendar.Day - 1)?.Reward is { } reward)
            loot.Add(reward);
        if (visit.TryGetDailyLoginStreakFromDay((calendar.Streak - 1) % StreakCycle + 1, out var streak))
            if (streak.Reward is { } bonus)
                loot.Add(bonus);
    }
}
