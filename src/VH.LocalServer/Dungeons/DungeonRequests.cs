/*
 * Handles a dungeon run from entry to exit, and the swap of a dead member for a fresh hero. The
 * run lives in Character.Dungeon, where null means that the character is outside; Start fills it
 * and Exit clears it. Start checks, takes payment, digs the floors and then reports, while Skip
 * pays and goes straight to the spoils without creating a run. The extension methods at the end
 * give the current run, its attempt and its benefits.
 */
namespace VH.LocalServer;

/// <summary>Starting, skipping and leaving a dungeon, and changing its party.</summary>
static class DungeonRequests
{
    const int DoubleStake = 2;

    public static void Start(Visit visit, Form form)
    {
        var attempt = StageAttempt.Read(visit, form, ofDungeon: true);
        // This must come before the payment, or a refused start would still cost the entry, and
        // before the assignment below, which would overwrite the run.
        visit.RefuseWhileInDungeon();
        var benefit = visit.BenefitIn(attempt.Stage);
        // The client's stated cost only chooses between the two stakes and is not itself the
        // stake. With a stage cost of 6, sending 12 gives stake 2 if the benefit allows it, and
        // sending 6 gives stake 1.
        var isDoubled = benefit.IsDoubleKeyCostAvailable() && form.Long(RequestFields.CostsValue) > attempt.Stage.Cost;
        var stake = isDoubled ? DoubleStake : 1;
        attempt.PayEntry(visit, form, stake);

        var floors = FloorDigger.Dig(
            visit.Dice,
            attempt.Difficulty == DifficultyLevel.Easy ? 1 : 2,
            benefit.IsAutoPilotAvailable()
        );
        // The stake is kept with the run. Position is a room id counted from 1, as Find returns
        // it, not an index.
        var run = visit.Character.Dungeon = new()
        {
            StageId = attempt.Stage.Id,
            Difficulty = attempt.Difficulty,
            Stake = stake,
            Floors = floors,
            Position = floors[0].Find(DungeonRoomType.ROOM_TYPE_START),
            Party = attempt.Team.ConvertAll(hero => Enlist(visit, hero)),
        };
        visit.Reply(new DungeonStartT { Id = visit.Character.NextId() });
        visit.Report(run);
    }

    public static void Skip(Visit visit, Form form)
    {
        var attempt = StageAttempt.Read(visit, form, ofDungeon: true);
        attempt.PaySkip(visit);
        DungeonSpoils.Conquer(visit, attempt, stake: 1);
    }

    /// <summary>Leaving when there is no run is fine: the client's one aim is to be outside.</summary>
    public static void Exit(Visit visit, Form form) => visit.Character.Dungeon = null;

    public static void Replace(Visit visit, Form form)
    {
        var run = visit.Run();
        var deadId = form.Int(RequestFields.ReplacedUnitId);
        // The index is -1 when the hero is not in the party or still has health, and both are
        // refused below.
        var place = run.Party.FindIndex(member => member.HeroId == deadId && member.Health == 0);
        var fresh = visit.Character.Hero(form.Int(RequestFields.NewUnitId));
        // A hero who has fallen or is in the party now cannot come in again, so nobody returns
        // with fresh health.
        var hasServed = run.Fallen.Contains(fresh.Id) || run.Party.Exists(member => member.HeroId == fresh.Id);
        if (place < 0 || hasServed || run.Fallen.Count >= visit.Index.Stages[run.StageId].ReplaceAmount)
            throw new Refusal("cannot_replace", ErrorCode.PARTY_INVALID_SLOT);

        // The list of the fallen also counts the replacements used: with a ReplaceAmount of 1, the
        // first swap finds 0 and passes, the second finds 1 and is refused. The new hero takes the
        // same place in the party.
        run.Fallen.Add(deadId);
        run.Party[place] = Enlist(visit, fresh);
        visit.Report(run);
    }

    public static DungeonRun Run(this Visit visit) => visit.Character.Dungeon ?? throw new Refusal("not_in_dungeon");

    public static void RefuseWhileInDungeon(this Visit visit)
    {
        if (visit.Character.Dungeon is not null)
            throw new Refusal("already_in_dungeon");
    }

    /// <summary>
    /// Rebuilds the attempt from the run, with the party as it is now, so replacements count and
    /// replaced heroes do not.
    /// </summary>
    public static StageAttempt AttemptOf(this Visit visit, DungeonRun run) =>
        StageAttempt.Resume(visit, run.StageId, run.Difficulty, run.Party.Select(member => member.HeroId));

    /// <summary>
    /// Goes from proficiency to level to benefit. The dungeon must already have an entry in Stages,
    /// as the indexer supplies no default.
    /// </summary>
    public static DungeonBenefit BenefitIn(this Visit visit, StaticStage dungeon) =>
        visit.GetDungeonBenefitFromLevel(visit.GetDungeonLevelFromXp(visit.Character.Stages[dungeon.Id].Proficiency));

    /// <summary>
    /// A member enters with the full health that the simulator works out from the hero's present
    /// setup.
    /// </summary>
    static PartyMember Enlist(Visit visit, OwnedHero hero) =>
        new(hero.Id, visit.Realm.Simulator.GetMaxHealth(visit.SetupOf(hero)));
}
