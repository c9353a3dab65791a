namespace VH.Rules;

/// <summary>What resource kinds are called, and how they are grouped.</summary>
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

    public static ResType ToResType(this string? resType) => EnumNames<ResType>.Find(resType) ?? ResType.None;

    /// <summary>All resources are framed alike.</summary>
    public static Rarity GetRarity(this ResType resourceType) => Rarity.RARITY_COMMON;
}
