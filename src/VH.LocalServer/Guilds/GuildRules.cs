using System.Text;

namespace VH.LocalServer;

/// <summary>The limits of founding and running a guild.</summary>
static class GuildRules
{
    public const int MinNameLength = 3;
    public const int MaxNameLength = 20;
    public const int MaxRulesLength = 250;
    public const int MinTags = 1;
    public const int MaxTags = 2;

    /// <summary>The top of the guild board; it shows no more.</summary>
    public const int RankingLength = 50;
    public const int SearchResults = 50;
    public const int Suggestions = 10;
    public const int SuggestionPool = 200;

    /// <summary>Leaving a guild keeps a player out of every guild for this long.</summary>
    public static readonly long JoinCooldown = (long)TimeSpan.FromHours(12).TotalSeconds;

    /// <summary>The codes of the languages that a guild may name.</summary>
    public static readonly IReadOnlyList<string> Languages = ["en", "de", "cs", "pl", "it", "es", "fr", "hu"];

    /// <summary>
    /// A name as it is stored: trimmed, composed, of a fitting length, and of letters that a name may hold, with nothing
    /// invisible in it that could make it pass for another guild's name or turn the text around it.
    /// </summary>
    public static string Name(string typed) =>
        typed.Trim().Normalize(NormalizationForm.FormC) is var name && NameRule.Guild.BreachOf(name) is { } breach
            ? throw new Refusal("guild_name_invalid") { NameBreach = breach }
            : name;

    /// <summary>What two names must differ in to tell their guilds apart: neither case nor how a letter is written.</summary>
    public static string KeyOf(string name) => name.Normalize(NormalizationForm.FormKC).ToUpperInvariant();

    public static List<int> Tags(List<int> tags)
    {
        var valid =
            tags.Count is >= MinTags and <= MaxTags
            && tags.Distinct().Count() == tags.Count
            && tags.All(tag => tag != (int)GuildTag.None && Enum.IsDefined((GuildTag)tag));
        return valid ? tags : throw Refusal.Malformed();
    }

    public static string Language(string code) => Languages.Contains(code) ? code : throw Refusal.Malformed();

    public static List<int> Sigil(List<int> ids) => SigilParts.AreValid(ids) ? ids : throw Refusal.Malformed();

    public static GuildInviteType InviteType(GuildInviteType type) =>
        type is GuildInviteType.OPEN or GuildInviteType.INVITE_ONLY ? type : throw Refusal.Malformed();
}
