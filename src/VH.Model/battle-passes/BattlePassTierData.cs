/*
 * Serves two kinds of row through one type, told apart only by whether there are slots. Headers
 * carry From and To, while tier rows derive their answers from their slots.
 */
namespace VH.Model;

/// <summary>A row of a battle pass: one slot for each lane, or a header above a run of tiers.</summary>
public sealed class BattlePassTierData(int passId, int tierIndex, List<BattlePassTierSlotData> tierSlots)
{
    const int None = -1;

    /// <summary>A header.</summary>
    public BattlePassTierData(int passId, int from, int to)
        : this(passId, None, []) => (From, To) = (from, to);

    public int PassId => passId;
    public int TierIndex => tierIndex;
    public List<BattlePassTierSlotData> TierSlots => tierSlots;
    public int From { get; } = None;
    public int To { get; } = None;

    public bool IsSetHeader => TierSlots.Count == 0;
    /// <summary>
    /// The first slot speaks for the row, so all its slots are expected to need the same progress.
    /// A header gives -1 and avoids reading an empty list.
    /// </summary>
    public int NeededProgress => IsSetHeader ? None : TierSlots[0].NeededProgress;
    public bool IsReached => !IsSetHeader && TierSlots[0].IsReached;
    public bool HasUnclaimedRewards => TierSlots.Exists(slot => slot.IsCollectable);
    public bool HasLockedLanes => TierSlots.Exists(slot => !slot.IsUnlocked);

    public override string ToString() =>
        IsSetHeader
            ? $"Header: From: {From}, To: {To}"
            : string.Concat(TierSlots.Select(slot => $"[{TierIndex}]: {slot}\n"));
}
