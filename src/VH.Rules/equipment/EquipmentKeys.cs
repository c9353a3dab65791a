namespace VH.Rules;

/// <summary>The key of a perk's value: the perk, the rarity of its item and the quality of its slot.</summary>
public readonly record struct PerkRarityQuality(uint Id, Rarity Rarity, PerkSlotQuality SlotQuality);

/// <summary>The key of a smith upgrade.</summary>
public readonly record struct RarityLevel(Rarity Rarity, int Level);
