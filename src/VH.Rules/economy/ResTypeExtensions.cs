namespace VH.Rules;

/// <summary>Reads resource kinds from their names.</summary>
public static class ResTypeExtensions
{
    public static ResType ToResType(this string? resType) => EnumNames<ResType>.Find(resType) ?? ResType.None;

    /// <summary>All resources are framed alike.</summary>
    public static Rarity GetRarity(this ResType resourceType) => Rarity.RARITY_COMMON;
}
