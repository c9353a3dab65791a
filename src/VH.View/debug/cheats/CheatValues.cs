using System.Globalization;

namespace VH.View;

/// <summary>
/// Turns what a developer typed into what the server's cheats read: heroes by their ids, resources by their numbers,
/// ranks by their experience, days by their seconds.
/// </summary>
public static class CheatValues
{
    public const string SetAdventureRank = "SetAdventureRank";
    public const string AdvanceDailyLogin = "AdvanceDailyLogin";
    public const string SetResource = "CheatSetResource";
    public const string SetAllResources = "CheatSetAllResources";
    public const string MoveLastActionTimestamp = "CheatMoveLastActionTimestamp";
    const long SecondsPerDay = 86400;
    const string AdventureXpType = "3";

    static readonly string[] HeroMethods = ["CheatSetHero", "CheatRemoveHero", "CheatAddHeroTokens"];

    /// <summary>The text sent for one field; a rank outside the table gives none, and nothing is sent.</summary>
    public static string? FormatValue(string method, string name, string raw, IReadOnlyList<int> rankExperience)
    {
        var isType = name.Equals(CheatParameterItem.ParamKeyType, StringComparison.OrdinalIgnoreCase);
        if (isType && HeroMethods.Contains(method))
            return IDData.UnitPrefix + raw.ToLowerInvariant();
        if (isType && method == SetResource)
            return int.TryParse(raw, out _) ? raw : ((int)ResTypeNamed(raw)).ToString(CultureInfo.InvariantCulture);
        if (name == "rank" && method == SetAdventureRank && int.TryParse(raw, out var rank))
            return rank >= 1 && rank <= rankExperience.Count
                ? rankExperience[rank - 1].ToString(CultureInfo.InvariantCulture)
                : null;
        return raw;
    }

    /// <summary>The request of the two cheats that the client names itself, in the form that the server knows.</summary>
    public static (string Method, List<KeyValuePair<string, string>> Fields) ToRequest(
        string method,
        List<KeyValuePair<string, string>> fields
    )
    {
        if (method == SetAdventureRank && fields.Count > 0)
            return (SetResource, [new("amount", fields[0].Value), new("type", AdventureXpType), .. fields[1..]]);
        if (method != AdvanceDailyLogin || fields.Count == 0)
            return (method, fields);

        // Days are counted in 64 bits: a long jump must not come out as a jump back.
        var days = long.TryParse(fields[0].Value, out var parsed) ? parsed : 0;
        var seconds = days * SecondsPerDay;
        return (MoveLastActionTimestamp, [new("time", seconds.ToString(CultureInfo.InvariantCulture)), .. fields[1..]]);
    }

    static ResType ResTypeNamed(string name) => Enum.TryParse<ResType>(name, ignoreCase: true, out var type) ? type : 0;
}
