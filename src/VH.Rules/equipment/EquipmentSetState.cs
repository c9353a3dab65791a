namespace VH.Rules;

/// <summary>How much of one set a hero wears.</summary>
public sealed class EquipmentSetState(Rarity?[]? slotRarities, bool hasAllEffects, Rarity rarity)
{
    /// <summary>For each set slot: null if the set has no such piece, no rarity if it is not worn, else its rarity.</summary>
    public Rarity?[]? SlotRarities { get; } = slotRarities;

    public bool HasAllEffects { get; } = hasAllEffects;

    /// <summary>The lowest rarity among the worn pieces; none while fewer than two are worn.</summary>
    public Rarity Rarity { get; } = rarity;

    public int GetEquippedSetItemCount() => SlotRarities?.Count(slot => slot is not (null or Rarity.RARITY_NONE)) ?? 0;
}
