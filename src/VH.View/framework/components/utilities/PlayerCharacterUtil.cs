namespace VH.View;

/// <summary>How player characters are presented.</summary>
public static class PlayerCharacterUtil
{
    /// <summary>A character without a name has been deleted.</summary>
    public static string ToCharacterName(this string? name) =>
        string.IsNullOrEmpty(name) ? $"[{LocaProvider.Localize("char_deleted_title")}]" : name;
}
