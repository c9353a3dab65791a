namespace VH.Rules;

/// <summary>The chapel's alignment rules for one rarity.</summary>
/// <param name="ListOfRequiredTargetUnitsForUnlock">For each slot, the number of target heroes that opens it.</param>
/// <param name="CooldownUntil">The seconds for which a changed slot stays locked.</param>
public readonly record struct StaticUnitAlignmentData(
    Rarity Rarity,
    int[] ListOfRequiredTargetUnitsForUnlock,
    int CooldownUntil,
    Resource SkipCooldownCost
)
{
    public StaticUnitAlignmentData(StaticUnitAlignment row)
        : this(
            row.Rarity,
            [.. FlatVector.Values(row.SlotRequiredUnitsAmountLength, slot => (int)row.SlotRequiredUnitsAmount(slot))],
            (int)row.SlotCooldownTime,
            row.SlotSkipCoooldownCost.GetValueOrDefault()
        ) { }
}
