/*
 * Finds the text of an enumeration value by building a language key from the value's member name,
 * mostly with a prefix for its type. Renaming a member therefore changes its key, and the language
 * file has to follow. A number without a member is written as digits into the key.
 */
namespace VH.View;

/// <summary>The names of enumeration values, in the player's language.</summary>
public static class EnumLocaExtensions
{
    public static string Localize(this UnitClass value) => LocaProvider.Localize($"unitclass_{value}");

    public static string Localize(this DamageClass value) => LocaProvider.Localize($"dmgclass_{value}");

    public static string LocalizeShort(this DamageClass value) => LocaProvider.Localize($"dmgclass_{value}_short");

    /// <summary>
    /// The key is the bare member name without a prefix, so it shares its text with any other use
    /// of that word. The first letter is raised afterwards for use as a title.
    /// </summary>
    public static string Localize(this Rarity value) => LocaProvider.Localize($"{value}").FirstToUpper();

    public static string Localize(this DifficultyLevel value) =>
        LocaProvider.Localize($"difficulty_{value}").FirstToUpper();

    public static string Localize(this TitanType value) => LocaProvider.Localize($"titan_{value}");

    public static string Localize(this DayOfWeek value) => LocaProvider.Localize($"day_{value}");

    public static string Localize(this SentinelType value) => LocaProvider.Localize($"sentinel_{value}");

    public static string Localize(this AchievementCategory value) => LocaProvider.Localize($"hof_category_{value}");

    public static string Localize(this HelpLayerType value) => LocaProvider.Localize($"help_{value}_title");

    public static string Localize(this HelpLayerCategory value) => LocaProvider.Localize($"help_category_{value}");

    public static string Localize(this GuildTag value) => LocaProvider.Localize($"tag_{value}");

    /// <summary>
    /// The "guild_" prefix also serves GuildFeatures and GuildRank, so members of the same name in
    /// these types share one text.
    /// </summary>
    public static string Localize(this PotentialGuildMemberStatus value) => LocaProvider.Localize($"guild_{value}");

    public static string Localize(this GuildFeatures value) => LocaProvider.Localize($"guild_{value}");

    public static string Localize(this GuildInviteType value) => LocaProvider.Localize($"{value}");

    public static string Localize(this GuildRank value) => LocaProvider.Localize($"guild_{value}");
}
