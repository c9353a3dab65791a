using System.Globalization;
using System.Text;

namespace VH.LocalServer;

/// <summary>
/// What a name that a player chooses and others see may hold, whether an account's, a character's or a guild's: letters
/// and digits whose identifier status in Unicode is Allowed, of one script or of Latin and one other that is neither
/// Cyrillic nor Greek, and the kind's own separators between them. A letter that is drawn as a blank, such as a Hangul
/// filler, or one that reads as a letter of another script beside Latin ones, is no letter of a name. Names chosen
/// before keep their shape's looser rule, by which they still log in.
/// </summary>
sealed class NameRule
{
    /// <summary>Between the words of a guild's name, as many as its founder likes: blanks, and ASCII's marks.</summary>
    const string AsciiMarks = " !\"#$%&'()*+,-./:;<=>?@[\\]^_`{|}~";

    /// <summary>3 to 31 characters: words of letters and digits, joined by one blank, hyphen, dot or underscore.</summary>
    public static readonly NameRule Account = new(3, 31, " ._-", joinsOnce: true);

    /// <summary>3 to 16 characters: words of letters and digits, joined by one blank, hyphen, apostrophe or underscore.</summary>
    public static readonly NameRule Character = new(3, 16, " '_-", joinsOnce: true);

    /// <summary>3 to 20 characters of letters, digits, blanks and ASCII's marks, with a letter or digit among them.</summary>
    public static readonly NameRule Guild = new(GuildRules.MinNameLength, GuildRules.MaxNameLength, AsciiMarks, false);

    readonly int shortest;
    readonly int longest;
    readonly string separators;

    /// <summary>Whether a separator stands alone between two words, or anywhere, but for a blank at either end.</summary>
    readonly bool joinsOnce;

    NameRule(int shortest, int longest, string separators, bool joinsOnce) =>
        (this.shortest, this.longest, this.separators, this.joinsOnce) = (shortest, longest, separators, joinsOnce);

    /// <summary>Whether a player may choose the name now, wherever it is chosen or given.</summary>
    public bool Allows(string name) =>
        IsShaped(name)
        && LookAlikes.IsModeratelyRestrictive(string.Concat(name.Where(letter => !separators.Contains(letter))));

    /// <summary>
    /// Whether the name has the shape of one of this kind, whatever its letters: one chosen before the letters were
    /// judged logs in by it.
    /// </summary>
    public bool IsShaped(string name)
    {
        if (name.Length < shortest || name.Length > longest || name[0] == ' ' || name[^1] == ' ')
            return false;
        var (letters, afterSeparator) = (0, true);
        foreach (var rune in name.EnumerateRunes())
        {
            var isSeparator = rune.IsBmp && separators.Contains((char)rune.Value);
            if (!isSeparator && !IsLetterOrDigit(rune))
                return false;
            if (joinsOnce && isSeparator && afterSeparator)
                return false;
            afterSeparator = isSeparator;
            letters += isSeparator ? 0 : 1;
        }
        return letters > 0 && !(joinsOnce && afterSeparator);
    }

    static bool IsLetterOrDigit(Rune rune) =>
        Rune.GetUnicodeCategory(rune)
            is UnicodeCategory.UppercaseLetter
                or UnicodeCategory.LowercaseLetter
                or UnicodeCategory.TitlecaseLetter
                or UnicodeCategory.ModifierLetter
                or UnicodeCategory.OtherLetter
                or UnicodeCategory.DecimalDigitNumber;
}
