namespace VH.Rules;

/// <summary>How resource kinds are grouped and framed.</summary>
public static class ResTypeExtensions
{
    /// <summary>What the smith works with, and gets from the pieces that are dismantled.</summary>
    public static IReadOnlyList<ResType> SmithMaterials { get; } =
    [
        ResType.WeaponDust,
        ResType.CraftingMaterialUC,
        ResType.CraftingMaterialR,
        ResType.CraftingMaterialE,
        ResType.CraftingMaterialL,
    ];

    /// <summary>All resources are framed alike.</summary>
    public static Rarity GetRarity(this ResType resourceType) => Rarity.RARITY_COMMON;
}
