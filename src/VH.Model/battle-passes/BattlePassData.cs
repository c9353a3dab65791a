/*
 * Turns the static definition of a battle pass, with or without the server's report, into rows
 * that answer what is locked, reached or claimable. Both constructors flatten the lanes into slots
 * through GetSlots, and ToTiers regroups those slots by tier. GetSlots copies ID and
 * CurrentProgress into each slot, so both must be set before it runs. Nothing changes after
 * construction: a new report means a new object.
 */
namespace VH.Model;

/// <summary>A battle pass as a grid of tiers and lanes, joined from its definition and the player's state.</summary>
public sealed class BattlePassData
{
    readonly List<int> unlockedLanes = [];

    /// <summary>A pass of which the server has said nothing yet.</summary>
    public BattlePassData(StaticBattlePass pass)
    {
        (ID, TrackingType, PassType) = ((int)pass.PassId, pass.TrackingType, pass.PassType);
        // The lazy slots are consumed inside ToTiers, while CurrentProgress still has its initial
        // -1, so even a tier that needs 0 progress counts as not reached.
        Tiers = ToTiers(
            FlatVector
                .Rows(pass.LanesLength, pass.Lanes)
                .SelectMany((lane, index) => GetSlots(lane, index, state: null))
        );
    }

    public BattlePassData(StaticBattlePass pass, BattlePass update)
    {
        if (pass.PassId != update.PassId)
        {
            // Leaves an object with ID -1, no tiers and progress -1.
            Log.Error($"PassId mismatch for BattlePass data: {pass.PassId} != {update.PassId}.");
            return;
        }

        (ID, TrackingType, PassType) = ((int)pass.PassId, pass.TrackingType, pass.PassType);
        CurrentProgress = (int)update.CurrentProgress;

        var slots = new List<BattlePassTierSlotData>();
        foreach (var (index, lane) in FlatVector.Rows(pass.LanesLength, pass.Lanes).Index())
        {
            // The server may report fewer lanes than the definition has. With two lanes defined
            // and one reported, index 1 gets null and that lane is treated as locked with nothing
            // collected.
            var state = index < update.LanesLength ? update.Lanes(index) : null;
            if (state is { } sent && sent.LaneId != lane.LaneId)
            {
                Log.Error(
                    $"Battle pass lanes in static data and update are misaligned. Expected {lane.LaneId} but got {sent.LaneId}"
                );
                // Lanes are paired by position, so a differing id would credit one lane's state to
                // another. The pass then keeps its id and progress but has no tiers.
                return;
            }

            if (state is { Unlocked: true })
                unlockedLanes.Add((int)lane.LaneId);
            slots.AddRange(GetSlots(lane, index, state));
        }
        Tiers = ToTiers(slots);
    }

    public int ID { get; } = -1;
    public BattlePassTrackingType TrackingType { get; }
    public string PassType { get; } = "None";

    /// <summary>-1 until the server has reported it.</summary>
    public int CurrentProgress { get; } = -1;
    public List<BattlePassTierData> Tiers { get; } = [];

    /// <summary>
    /// One locked lane is enough to make this true, even if the others are unlocked; a pass without
    /// tiers gives false.
    /// </summary>
    public bool IsLocked => Tiers.Exists(tier => tier.HasLockedLanes);
    public bool HasUnclaimedRewards => Tiers.Exists(tier => tier.HasUnclaimedRewards);

    public bool IsLaneUnlocked(int laneID) => unlockedLanes.Contains(laneID);

    public override string ToString() =>
        $"ID: {ID}\nTracking Type: {TrackingType}\nPassType: {PassType}\nCurrent Progress: {CurrentProgress}\nTiers Length: {Tiers.Count}\n"
        + string.Join('\n', Tiers);

    /// <summary>A lane without state is locked. The server names collected tiers by the progress that they need.</summary>
    IEnumerable<BattlePassTierSlotData> GetSlots(StaticBattlePassLane lane, int laneIndex, BattlePassLane? state)
    {
        // Holds progress values, not tier indexes: a tier needing 300 is collected when the list
        // contains 300, whatever its place in the lane.
        var collected = state is { } reported
            ? FlatVector.Values(reported.CollectedRewardsLength, reported.CollectedRewards)
            : [];
        return FlatVector
            .Rows(lane.TiersLength, lane.Tiers)
            .Select(
                (tier, tierIndex) =>
                    new BattlePassTierSlotData(
                        ID,
                        tierIndex,
                        laneIndex,
                        CurrentProgress,
                        (int)tier.NeededProgress,
                        IsUnlocked: state is { Unlocked: true },
                        IsCollected: collected.Contains(tier.NeededProgress),
                        tier.Rewards.ToItemList()
                    )
            );
    }

    /// <summary>
    /// Slots arrive lane by lane and leave tier by tier: two lanes of three tiers give six slots,
    /// then three rows of two. Grouping keeps the lane order within a row, and a shorter lane is
    /// simply absent from the later rows.
    /// </summary>
    List<BattlePassTierData> ToTiers(IEnumerable<BattlePassTierSlotData> slots) =>
        [
            .. slots
                .GroupBy(slot => slot.TierIndex)
                .OrderBy(row => row.Key)
                .Select(row => new BattlePassTierData(ID, row.Key, [.. row])),
        ];
}
