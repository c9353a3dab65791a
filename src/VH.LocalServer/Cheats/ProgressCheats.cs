namespace VH.LocalServer;

/// <summary>The developer commands that move the character along the campaign, the towers and the login calendar.</summary>
static class ProgressCheats
{
    /// <summary>Wins every campaign stage with all its stars, as if every one had been played through.</summary>
    public static void UnlockAllStages(Visit visit, Form form)
    {
        CheatRequests.RequireDeveloperWorld(visit);
        foreach (var stage in visit.Index.Stages.Values.Where(CheatRequests.IsCampaign).OrderBy(stage => stage.Id))
            CheatRequests.WinWithAllStars(visit, stage);
    }

    /// <summary>Sets the last floor cleared; 0 puts the tower back to its start.</summary>
    public static void SetTowerLevel(Visit visit, Form form)
    {
        CheatRequests.RequireDeveloperWorld(visit);
        var tower = form.Int(RequestFields.Id);
        var floor = form.Int(RequestFields.Level);
        if (!visit.TryGetTower(tower, out _) || floor < 0 || floor > 0 && !visit.TryGetTowerFloor(tower, floor, out _))
            throw Refusal.Malformed();
        if (floor == 0)
            visit.Character.Modes.Towers.Remove(tower);
        else
            visit.Character.Modes.Towers[tower] = floor;
        visit.Reply(TowerRequests.Progress(visit));
    }

    /// <summary>The calendar's day as given so far; the next new day gives the one after it.</summary>
    public static void SetDailyLogin(Visit visit, Form form)
    {
        CheatRequests.RequireDeveloperWorld(visit);
        var day = form.Int(CheatNames.Day);
        var calendar = visit.Character.Login;
        if (!visit.TryGetDailyLoginSetFromID(calendar.Set, out var set) || day < 0 || day > set.DayRewardsLength)
            throw Refusal.Malformed();
        calendar.Day = day;
        visit.Reply(
            new DailyLoginBonusT
            {
                Streak = (uint)calendar.Streak,
                Set = (uint)calendar.Set,
                Days = (uint)calendar.Day,
            }
        );
    }
}
