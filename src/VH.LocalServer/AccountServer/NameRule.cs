using System.Globalization;
using System.Text;

namespace VH.LocalServer;

/// <summary>
/// What a name that a player chooses and others see may hold, whether an account's, a character's or a guild's: letters
/// and digits whose identifier status in Unicode is Allowed, of a script that the game draws as it is typed
/// (<see cref="NameLetters.Drawn"/>), of one script or of Latin and one other that is neither Cyrillic nor Greek, and
/// the kind's own separators between them. A letter that is drawn as a blank, such as a Hangul
/// filler, or one that reads as a letter of another script beside Latin ones, is no letter of a name. Names chosen
/// before keep their shape's looser rule, by which they still log in. A name refused is told what in it breaks the
/// rule, so that a letter that is not what it looks like is shown to the player who typed it.
/// </summary>
sealed class NameRule
{
    /// <summary>Between the words of a guild's name, as many as its founder likes: blanks, and ASCII's marks.</summary>
    const string AsciiMarks = " !\"#$%&'()*+,-./:;<=>?@[\\]^_`{|}~";

    /// <summary>3 to 31 characters: words of letters and digits, joined by one blank, hyphen, dot or underscore.</summary>
    public static readonly NameRule Account = new(NameKind.ACCOUNT, 3, 31, " ._-", joinsOnce: true);

    /// <summary>3 to 16 characters: words of letters and digits, joined by one blank, hyphen, apostrophe or underscore.</summary>
    public static readonly NameRule Character = new(NameKind.CHARACTER, 3, 16, " '_-", joinsOnce: true);

    /// <summary>3 to 20 characters of letters, digits, blanks and ASCII's marks, with a letter or digit among them.</summary>
    public static readonly NameRule Guild = new(
        NameKind.GUILD,
        GuildRules.MinNameLength,
        GuildRules.MaxNameLength,
        AsciiMarks,
        false
    );

    readonly NameKind kind;
    readonly int shortest;
    readonly int longest;
    readonly string separators;

    /// <summary>Whether a separator stands alone between two words, or anywhere, but for a blank at either end.</summary>
    readonly bool joinsOnce;

    NameRule(NameKind kind, int shortest, int longest, string separators, bool joinsOnce) =>
        (this.kind, this.shortest, this.longest, this.separators, this.joinsOnce) = (
            kind,
            shortest,
            longest,
            separators,
            joinsOnce
        );

    /// <summary>Whether a player may choose the name now, wherever it is chosen or given.</summary>
    public bool Allows(string name) => BreachOf(name) is null;

    /// <summary>
    /// What in the name breaks the rule, the first fault that it meets: its length and shape, then its letters. None
    /// when a player may choose it now.
    /// </summary>
    public NameBreachT? BreachOf(string name) =>
        ShapeBreachOf(name)
        ?? (
            NameLetters.BreachOf(string.Concat(name.Where(letter => !separators.Contains(letter))))
                is var (fault, letter, script, among)
                ? Breach(fault, letter, script, among)
                : null
        );

    /// <summary>
    /// Whether the name has the shape of one of this kind, whatever its letters: one chosen before the letters were
    /// judged logs in by it.
    /// </summary>
    public bool IsShaped(string name) => ShapeBreachOf(name) is null;

    NameBreachT? ShapeBreachOf(string name)
    {
        if (name.Length < shortest || name.Length > longest)
            return Breach(NameFault.LENGTH);
        if (name[0] == ' ' || name[^1] == ' ')
            return Breach(NameFault.JOINS);
        var (letters, afterSeparator) = (0, true);
        foreach (var rune in name.EnumerateRunes())
        {
            var isSeparator = rune.IsBmp && separators.Contains((char)rune.Value);
            if (!isSeparator && !IsLetterOrDigit(rune))
                return Breach(NameFault.MARK, rune.ToString());
            if (joinsOnce && isSeparator && afterSeparator)
                return Breach(NameFault.JOINS);
            afterSeparator = isSeparator;
            letters += isSeparator ? 0 : 1;
        }
        if (letters == 0)
            return Breach(NameFault.NO_LETTER);
        return joinsOnce && afterSeparator ? Breach(NameFault.JOINS) : null;
    }

    NameBreachT Breach(NameFault fault, string letter = "", string script = "", string among = "") =>
        new()
        {
            Kind = kind,
            Fault = fault,
            Letter = letter,
            Script = script,
            Among = among,
        };

    internal static bool IsLetterOrDigit(Rune rune) =>
        Rune.GetUnicodeCategory(rune)
            is UnicodeCategory.UppercaseLetter
                or UnicodeCategory.LowercaseLetter
                or UnicodeCategory.TitlecaseLetter
                or UnicodeCategory.ModifierLetter
                or UnicodeCategory.OtherLetter
                or UnicodeCategory.DecimalDigitNumber;
}
