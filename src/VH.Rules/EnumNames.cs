using System.Collections.Frozen;

namespace VH.Rules;

/// <summary>Finds enum members by name alone, where <c>Enum.TryParse</c> also takes numbers and lists.</summary>
public static class EnumNames<T>
    where T : struct, Enum
{
    static readonly FrozenDictionary<string, T> Members = Enum.GetNames<T>()
        .ToFrozenDictionary(name => name, Enum.Parse<T>, StringComparer.OrdinalIgnoreCase);

    /// <summary>The member of that name in any letter case, or null.</summary>
    public static T? Find(string? name) =>
        name is not null && Members.TryGetValue(name, out var member) ? member : null;
}
