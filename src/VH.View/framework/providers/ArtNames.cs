using System.Text.RegularExpressions;

namespace VH.View;

/// <summary>Finds the pictures that are named after what they show.</summary>
public static partial class ArtNames
{
    [GeneratedRegex("(?<=[a-z0-9])(?=[A-Z])")]
    private static partial Regex WordStart { get; }

    /// <summary>"skill_tome_uc" for SkillTomeUC.</summary>
    public static string Of<T>(T value)
        where T : struct, Enum => WordStart.Replace(value.ToString(), "_").ToLowerInvariant();

    /// <summary>Null when there is no such picture.</summary>
    public static AssetReference? Find(string folder, string? name) =>
        new AssetReference($"{folder}/{name?.ToLowerInvariant()}") is var picture && SpriteFiles.Exists(picture)
            ? picture
            : null;
}
