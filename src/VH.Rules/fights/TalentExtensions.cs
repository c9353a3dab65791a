namespace VH.Rules;

/// <summary>The value of a talent for a hero's rarity. Rarities without a column of their own take the uncommon one.</summary>
public static class TalentExtensions
{
    public static int GetRarityValue(this StaticBuffTalentPerkValues perk, Rarity rarity) =>
        ByRarity(rarity, perk.ValueUc, perk.ValueR, perk.ValueE, perk.ValueL);

    public static int GetRarityValue(this StaticPassiveTalent talent, Rarity rarity) =>
        ByRarity(rarity, talent.ValueUc, talent.ValueR, talent.ValueE, talent.ValueL);

    static int ByRarity(Rarity rarity, int uncommon, int rare, int epic, int legendary) =>
        rarity switch
        {
            Rarity.RARITY_RARE => rare,
            Rarity.RARITY_EPIC => epic,
            Rarity.RARITY_LEGENDARY => legendary,
            _ => uncommon,
        };
}
