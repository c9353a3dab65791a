using System.Globalization;

namespace VH.Controller;

/// <summary>
/// The text of a name refused, wherever it is chosen: the rule of its kind as it is, then what in the name breaks it,
/// with the letter as it was typed and, for a letter of a script that does not go with the others, the names of both
/// scripts in the player's language. So a Cyrillic А among Latin letters, which looks like any A, is shown for what
/// it is.
/// </summary>
public static class NameRefusal
{
    const string ScriptPrefix = "script_";
    const string CodeOnly = "_code";

    /// <summary>The text of the rule of a kind of name, without what breaks it.</summary>
    public static string RuleKey(NameKind kind) =>
        kind switch
        {
            NameKind.ACCOUNT => "error_account_name_invalid",
            NameKind.GUILD => "error_guild_name_invalid",
            _ => "error_name_invalid",
        };

    public static string Text(NameBreachT breach)
    {
        var rule = LocaProvider.Localize(RuleKey(breach.Kind));
        var (letter, script, among) = (breach.Letter ?? "", breach.Script ?? "", breach.Among ?? "");
        var said = breach.Fault switch
        {
            NameFault.JOINS => LocaProvider.Localize("name_breach_joins"),
            NameFault.NO_LETTER => LocaProvider.Localize("name_breach_no_letter"),
            NameFault.MARK when letter.Length > 0 => Naming("name_breach_mark", letter),
            NameFault.LETTER when letter.Length > 0 => Naming("name_breach_letter", letter),
            NameFault.SCRIPTS when letter.Length > 0 && script.Length > 0 && among.Length > 0 => LocaProvider.Localize(
                "name_breach_scripts",
                letter,
                ScriptName(script),
                ScriptName(among)
            ),
            // The rule says the length; one that the server cannot pin on a letter says no more than the rule.
            _ => "",
        };
        return said.Length > 0 ? $"{rule} {said}" : rule;
    }

    /// <summary>
    /// A script by its name in the player's language; one that the game has no name for, by Unicode's own. Every
    /// script of a letter that a name may hold has one.
    /// </summary>
    public static string ScriptName(string unicodeName) =>
        LocaProvider.HasLoca(ScriptPrefix + unicodeName.ToLowerInvariant())
            ? LocaProvider.Localize(ScriptPrefix + unicodeName.ToLowerInvariant())
            : unicodeName.Replace('_', ' ');

    /// <summary>
    /// The text of a key that names a letter as typed and by its code point; one that no face of the game draws, such
    /// as a letter of a script that a name may not hold, by its code point alone, where its glyph would be a box.
    /// </summary>
    static string Naming(string key, string letter) =>
        Font.Default is { } font && !letter.EnumerateRunes().All(rune => font.Draws(rune.Value))
            ? LocaProvider.Localize(key + CodeOnly, CodeOf(letter))
            : LocaProvider.Localize(key, letter, CodeOf(letter));

    /// <summary>Its code point, which shows a letter drawn as a blank, or as another, for what it is.</summary>
    static string CodeOf(string letter) =>
        $"U+{letter.EnumerateRunes().First().Value.ToString("X4", CultureInfo.InvariantCulture)}";
}
