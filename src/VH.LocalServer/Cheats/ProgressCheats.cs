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

    /// <summary>The season's medals become those that the rank needs; rank 0 is none.</summary>
    public static void SetArenaRank(Visit visit, Form form)
    {
        CheatRequests.RequireDeveloperWorld(visit);
        var rank = form.Int(RequestFields.Rank);
        uint medals = 0;
        if (rank != 0 && !TryMedalsOf(visit, rank, out medals))
            throw Refusal.Malformed();
        var (world, season) = (visit.World, ArenaSeason.At(visit.Now).Id);
        var rankings = visit.Realm.Shared.Rankings;
        rankings.Save(world, season, rankings.Entry(world, season, visit.Character.Id) with { Medals = (int)medals });
        visit.Reply(ArenaMessages.Overview(visit));
    }

    /// <summary>Opens a chapter of the main quest line afresh, from 0.</summary>
    public static void SetMainQuestline(Visit visit, Form form)
    {
        CheatRequests.RequireDeveloperWorld(visit);
        var chapter = form.Int(CheatNames.Chapter);
        if (chapter < 0 || chapter > QuestBoard.MainChapters.Count)
            throw Refusal.Malformed();
        visit.Character.QuestLines[QuestLineCategory.MAIN] = new() { Chapter = chapter };
        visit.Reply(QuestBook.Describe(visit));
    }

    /// <summary>The daily and weekly lines start over, as if their period had just ended.</summary>
    public static void ResetPeriodicalQuests(Visit visit, Form form)
    {
        CheatRequests.RequireDeveloperWorld(visit);
        foreach (var line in QuestBoard.Repeating)
            visit.Character.QuestLines.Remove(line.Category);
        visit.Reply(QuestBook.Describe(visit));
    }

    static bool TryMedalsOf(Visit visit, int rank, out uint medals)
    {
        var found = visit.TryGetArenaRank(rank, out var row);
        medals = found ? row.MedalsNeeded : 0;
        return found;
    }
}
