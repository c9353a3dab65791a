/*
 * Maps a rarity to its ascension token. Rarities outside uncommon to legendary give ResType.None,
 * which callers must not treat as a real resource.
 */
namespace VH.View;

public static class RarityExtension
{
    /// <summary>The token with which heroes of a rarity ascend.</summary>
    public static ResType GetAscensionResource(this Rarity rarity) =>
        rarity switch
        {
            Rarity.RARITY_UNCOMMON => ResType.AscensionTokenUC,
            Rarity.RARITY_RARE => ResType.AscensionTokenR,
            Rarity.RARITY_EPIC => ResType.AscensionTokenE,
            Rarity.RARITY_LEGENDARY => ResType.AscensionTokenL,
            _ => ResType.None,
        };
}
