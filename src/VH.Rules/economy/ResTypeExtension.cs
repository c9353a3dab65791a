namespace VH.Rules;

/// <summary>Reads a resource kind from its name.</summary>
public static class ResTypeExtension
{
    /// <summary>The kind of that name in any letter case, or <see cref="ResType.None"/>.</summary>
    public static ResType ToResType(this string? resType) => EnumNames<ResType>.Find(resType) ?? ResType.None;
}
