/*
 * Carries out commands that set resources, timers, heroes, tokens, pieces, stage stars and dungeon
 * experience directly on the visiting character. A handler first checks the world, then reads and
 * checks its form fields, and only then changes the character, so a refused command leaves nothing
 * half done. The lookups HeroNamed and StageOf turn client input into static rows or refuse it.
 * The world check, HeroNamed, IsCampaign and WinWithAllStars also serve the other cheat classes.
 */
namespace VH.LocalServer;

/// <summary>
/// The developer commands. Each changes one thing outright, and the answer reports it like any other change. Only the
/// developer world obeys them: a client may think itself allowed, but the world it plays on decides.
/// </summary>
static class CheatRequests
{
    const int MostStars = 3;
    /// <summary>
    /// CollectionCheats has a bound of its own with the same value; change both together, or the
    /// commands will accept different levels.
    /// </summary>
    const int MostPieceLevel = 100;
    const int MostTokens = 1_000_000;

    public static void SetResource(Visit visit, Form form)
    {
        RequireDeveloperWorld(visit);
        var type = form.Int(RequestFields.Type);
        var amount = form.Long(RequestFields.Amount);
        if (!Enum.IsDefined((ResType)type) || type == 0 || amount < 0)
            throw Refusal.Malformed();
        var wallet = visit.Wallet;
        // The wallet is moved by the difference to reach the wanted amount: with 800 held and 500
        // wanted, change is -300 and 300 is paid; with 200 held, 300 is added.
        var change = amount - wallet[(ResType)type];
        if (change >= 0)
            wallet.Add((ResType)type, change);
        else
            wallet.Pay((ResType)type, -change);
    }

    /// <summary>Moves every timer of the character back, as if that much time had passed since the last request.</summary>
    public static void MoveLastActionTimestamp(Visit visit, Form form)
    {
        RequireDeveloperWorld(visit);
        var seconds = form.Long(CheatNames.Time);
        if (seconds < 0)
            throw Refusal.Malformed();
        var timers = visit.Character.RefreshTimes;
        // Timers at 0 or below are left alone. The keys are copied to a list first, so that
        // writing to the timers does not disturb the walk over them.
        foreach (var type in timers.Keys.Where(type => timers[type] > 0).ToList())
            timers[type] -= seconds;
        visit.Wallet.Regenerate();
        // The last login moves back as well, whole days at a time, so the next session start finds a new day.
        var calendar = visit.Character.Login;
        // Whole division drops the rest of a day: 90,000 seconds move the login back 1 day, 80,000
        // move it 0. After a login today, 1 day back lets DailyLogin continue the streak, while 2
        // days back restart it at 1. The value -1, for no login yet, stays.
        if (calendar.LastDay >= 0)
            calendar.LastDay -= seconds / DailyLogin.Day;
        visit.Reply(visit.Wallet.Statement(timers.Keys));
    }

    public static void SetHero(Visit visit, Form form)
    {
        RequireDeveloperWorld(visit);
        var unit = HeroNamed(visit, form.Text(RequestFields.Type));
        // Heroes are matched by EngineId, which names the kind; a kind already owned is left
        // unchanged and is no error.
        if (visit.Character.Heroes.Exists(hero => hero.EngineId == unit.EngineId))
            return;
        new Loot(visit).AddHero(unit.EngineId);
    }

    public static void AddHeroTokens(Visit visit, Form form)
    {
        RequireDeveloperWorld(visit);
        var unit = HeroNamed(visit, form.Text(RequestFields.Type));
        var amount = form.Int(RequestFields.Amount);
        var hero = visit.Character.Heroes.Find(owned => owned.EngineId == unit.EngineId);
        if (hero is null || amount is < 1 or > MostTokens)
            throw Refusal.Malformed();
        // The sum is made as a long so that it cannot overflow an int, then capped: 999,990 tokens
        // plus 50 give 1,000,000.
        hero.Tokens = (int)Math.Min(MostTokens, (long)hero.Tokens + amount);
    }

    public static void GiveEquipment(Visit visit, Form form)
    {
        RequireDeveloperWorld(visit);
        var type = (uint)form.Int(RequestFields.ItemId);
        var level = form.Int(RequestFields.Level);
        if (!visit.Index.Equipment.ContainsKey(type) || level is < 1 or > MostPieceLevel)
            throw Refusal.Malformed();
        new Loot(visit).AddPiece(type, level);
    }

    public static void SetStageStars(Visit visit, Form form)
    {
        RequireDeveloperWorld(visit);
        var stage = StageOf(visit, form.Int(RequestFields.Id));
        var stars = form.Int(CheatNames.Stars);
        if (stars is < 0 or > MostStars)
            throw Refusal.Malformed();
        // A stage without an entry starts from the default progress, and the with expression keeps
        // its other values, such as Proficiency. Setting 0 stars does not close stages that were
        // opened earlier.
        var progress = visit.Character.Stages.GetValueOrDefault(stage.Id);
        visit.Character.Stages[stage.Id] = progress with { Stars = stars };
        if (stars > 0)
            visit.UnlockStagesAfter(stage);
    }

    /// <summary>Wins every campaign stage before the given one with all stars, and opens the given one.</summary>
    public static void StagesUntil(Visit visit, Form form)
    {
        RequireDeveloperWorld(visit);
        var last = StageOf(visit, form.Int(RequestFields.Id));
        foreach (
            var stage in visit.Index.Stages.Values.Where(stage => Precedes(stage, last)).OrderBy(stage => stage.Id)
        )
            WinWithAllStars(visit, stage);
        visit.Character.Stages.TryAdd(last.Id, new());
    }

    /// <summary>
    /// Makes no world check itself, so a caller must do that first, as StagesUntil and
    /// UnlockAllStages do. Stars are only ever raised: 1 star becomes 3 where Sterne is 3, and a
    /// higher count stays.
    /// </summary>
    public static void WinWithAllStars(Visit visit, StaticStage stage)
    {
        var progress = visit.Character.Stages.GetValueOrDefault(stage.Id);
        visit.Character.Stages[stage.Id] = progress with { Stars = Math.Max(progress.Stars, stage.Sterne) };
        visit.UnlockStagesAfter(stage);
    }

    public static bool IsCampaign(StaticStage stage) => stage.Type is not (StageType.DUNGEON or StageType.GRINDSPOT);

    public static void DungeonAddXp(Visit visit, Form form)
    {
        RequireDeveloperWorld(visit);
        var dungeon = StageOf(visit, form.Int(CheatNames.StageId));
        var amount = form.Int(RequestFields.Amount);
        if (dungeon.Type != StageType.DUNGEON || amount < 0)
            throw Refusal.Malformed();
        var progress = visit.Character.Stages.GetValueOrDefault(dungeon.Id);
        // An overflowing sum throws before anything is stored, instead of wrapping to a negative
        // proficiency. BenefitIn later derives the dungeon's level from this number.
        visit.Character.Stages[dungeon.Id] = progress with { Proficiency = checked(progress.Proficiency + amount) };
    }

    public static void RequireDeveloperWorld(Visit visit)
    {
        if (visit.World != World.Developer)
            throw new Refusal("cheats_not_allowed", ErrorCode.INVALID_METHOD_OR_AUTHENTICATION);
    }

    /// <summary>
    /// Compares ids without regard to case and takes the first match; an unknown id is refused, so
    /// callers never get null.
    /// </summary>
    public static StaticUnit HeroNamed(Visit visit, string id)
    {
        foreach (var (_, row) in visit.Index.Units.Values)
            if (string.Equals(row.Id, id, StringComparison.OrdinalIgnoreCase))
                return row;
        throw Refusal.Malformed();
    }

    static StaticStage StageOf(Visit visit, int id) =>
        visit.Index.Stages.TryGetValue(id, out var stage) ? stage : throw Refusal.Malformed();

    /// <summary>
    /// The comparison is strict, so the given stage itself is opened but not won.
    /// </summary>
    static bool Precedes(StaticStage stage, StaticStage last) => stage.Id < last.Id && IsCampaign(stage);
}
