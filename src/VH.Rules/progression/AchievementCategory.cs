namespace VH.Rules;

/// <summary>The boards of the hall of fame.</summary>
public enum AchievementCategory
{
    None = 0,
    Domination = 1,
    Collection = 2,
    Exploration = 3,
    Cooperation = 4,
}

/// <summary>Converts categories to and from the text that names them in requests and static data.</summary>
public static class AchievementCategoryExtensions
{
    public static string ToRequestParameter(this AchievementCategory category) =>
        category.ToString().ToLowerInvariant();

    public static AchievementCategory ToAchievementCategory(this string? category) =>
        EnumNames<AchievementCategory>.Find(category) ?? AchievementCategory.None;
}
