/*
 * Hands out the rewards of pass tiers and tells the client how far each pass has come. Collect
 * takes one named tier, CollectAll whatever is ready in the passes of one type; both test with
 * IsCollectable, record and reward through Take, and reply with Describe. What was collected is
 * kept per pass in the character's Passes, by lane and needed progress.
 */
namespace VH.LocalServer;

/// <summary>The milestone pass: one tier for each step of the adventure rank, in a free lane and a bought one.</summary>
static class BattlePassRequests
{
    const uint FreeLane = 0;

    /// <summary>
    /// A search without a match yields a default row, whose ByteBuffer is null. Each lookup passes
    /// that on to the next, so a wrong pass, lane or tier ends in the same malformed refusal.
    /// </summary>
    public static void Collect(Visit visit, Form form)
    {
        var passId = (uint)form.Int(RequestFields.PassId);
        var (laneId, needed) = ((uint)form.Int(RequestFields.LaneId), (uint)form.Int(RequestFields.NeededProgress));
        var pass = visit.GetAllStaticBattlePasses().Find(row => row.PassId == passId);
        var lane = pass.ByteBuffer is null ? default : Lanes(pass).Find(row => row.LaneId == laneId);
        var tier = lane.ByteBuffer is null ? default : Tiers(lane).Find(row => row.NeededProgress == needed);
        if (tier.ByteBuffer is null)
            throw Refusal.Malformed();
        if (!IsCollectable(visit, pass, lane, tier))
            throw new Refusal("pass_tier_not_collectable");
        Take(visit, pass, lane, tier, new Loot(visit));
        visit.Reply(Describe(visit));
    }

    public static void CollectAll(Visit visit, Form form)
    {
        var type = form.Text(RequestFields.PassType);
        var loot = new Loot(visit);
        var taken = 0;
        // The filter runs lazily, just before each tier is taken. If two tiers of a lane shared a
        // needed progress, the first would mark it and the second would be skipped.
        foreach (var pass in visit.GetAllStaticBattlePasses().Where(row => row.PassType == type))
        foreach (var lane in Lanes(pass))
        foreach (var tier in Tiers(lane).Where(tier => IsCollectable(visit, pass, lane, tier)))
        {
            Take(visit, pass, lane, tier, loot);
            taken++;
        }
        // An unknown pass type also ends here, since no pass matches it.
        if (taken == 0)
            throw new Refusal("pass_tier_not_collectable");
        visit.Reply(Describe(visit));
    }

    /// <summary>
    /// Lists the passes of every type, not just the one collected from. A lane with nothing
    /// collected gets an empty list.
    /// </summary>
    public static BattlePassUpdateT Describe(Visit visit) =>
        new()
        {
            Passes =
            [
                .. visit
                    .GetAllStaticBattlePasses()
                    .Select(pass => new BattlePassT
                    {
                        PassId = pass.PassId,
                        CurrentProgress = (uint)Progress(visit, pass),
                        Lanes =
                        [
                            .. Lanes(pass)
                                .Select(lane => new BattlePassLaneT
                                {
                                    LaneId = lane.LaneId,
                                    Unlocked = IsOpen(visit, lane),
                                    CollectedRewards =
                                    [
                                        .. ProgressOf(visit, pass).Collected.GetValueOrDefault(lane.LaneId) ?? [],
                                    ],
                                }),
                        ],
                    }),
            ],
        };

    /// <summary>The bought lane opens with the purchase of the milestone pass.</summary>
    static bool IsOpen(Visit visit, StaticBattlePassLane lane) =>
        lane.LaneId == FreeLane || visit.Character.PremiumPass;

    /// <summary>
    /// A pass that tracks anything but rank stays at 0, so only a tier that needs 0 could be
    /// collected in it.
    /// </summary>
    static int Progress(Visit visit, StaticBattlePass pass) =>
        pass.TrackingType == BattlePassTrackingType.RANK ? visit.AdventureRank : 0;

    /// <summary>
    /// At adventure rank 12, a tier that needs 10 is ready if its lane is open and 10 is not yet
    /// recorded for that lane; one that needs 13 is not.
    /// </summary>
    static bool IsCollectable(
        Visit visit,
        StaticBattlePass pass,
        StaticBattlePassLane lane,
        StaticBattlePassLaneTier tier
    ) =>
        IsOpen(visit, lane)
        && Progress(visit, pass) >= tier.NeededProgress
        && !ProgressOf(visit, pass).Has(lane.LaneId, tier.NeededProgress);

    /// <summary>
    /// Callers must check IsCollectable first: recording a tier twice changes nothing, but its
    /// rewards would be added again. A tier without rewards still counts as collected.
    /// </summary>
    static void Take(
        Visit visit,
        StaticBattlePass pass,
        StaticBattlePassLane lane,
        StaticBattlePassLaneTier tier,
        Loot loot
    )
    {
        ProgressOf(visit, pass).Take(lane.LaneId, tier.NeededProgress);
        if (tier.Rewards is { } rewards)
            loot.Add(rewards);
    }

    /// <summary>
    /// Even a mere look stores an empty progress for a pass not seen before; TryAdd leaves an
    /// existing one untouched.
    /// </summary>
    static PassProgress ProgressOf(Visit visit, StaticBattlePass pass)
    {
        visit.Character.Passes.TryAdd(pass.PassId, new());
        return visit.Character.Passes[pass.PassId];
    }

    static List<StaticBattlePassLane> Lanes(StaticBattlePass pass) => Rows(pass.LanesLength, pass.Lanes);

    static List<StaticBattlePassLaneTier> Tiers(StaticBattlePassLane lane) => Rows(lane.TiersLength, lane.Tiers);
}
