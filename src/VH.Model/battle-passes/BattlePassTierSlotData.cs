/*
 * Carries a lane's state at one tier and derives from it whether the reward can be claimed.
 */
namespace VH.Model;

/// <summary>The reward of one lane at one tier of a battle pass.</summary>
public sealed record BattlePassTierSlotData(
    int PassId,
    int TierIndex,
    int LaneIndex,
    int CurrentProgress,
    int NeededProgress,
    bool IsUnlocked,
    bool IsCollected,
    List<IItem> Rewards
)
{
    /// <summary>
    /// Reaching the exact value counts: 300 of 300 is reached, 299 is not. Unreported progress of
    /// -1 fails even for 0.
    /// </summary>
    public bool IsReached => CurrentProgress >= NeededProgress;
    public bool IsCollectable => IsReached && IsUnlocked && !IsCollected;

    public override string ToString() =>
        $"Pass: {PassId}, Tier: {TierIndex}, Lane: {LaneIndex}"
        + $"\n\tCurrentProgress: {CurrentProgress}, NeededProgress: {NeededProgress}"
        + $"\n\tIsUnlocked: {IsUnlocked}, IsCollectable: {IsCollectable}, IsCollected: {IsCollected}";
}
