using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Core;

/// <summary>Small operations on texts.</summary>
public static class StringExtensions
{
    const StringComparison AnyCase = StringComparison.OrdinalIgnoreCase;

    // The order is the server's: "$P20" is meant to end up as a blank.
    static readonly (string Code, string Text)[] ServerEscapes =
    [
        ("$P", "%"),
        ("$c", ":"),
        ("$S", ";"),
        ("$p", "|"),
        ("$s", "/"),
        ("$+", "&"),
        ("$C", ","),
        ("$q", "\""),
        ("%20", " "),
        ("%21", "!"),
        ("$b", "\n"),
        ("&gt;", ">"),
        ("&lt;", "<"),
        ("</link>", ""),
        // Characters that would otherwise join the text behind them into an earlier escape come last.
        ("%24", "$"),
        ("%26", "&"),
        ("%3C", "<"),
        ("%3E", ">"),
        ("%25", "%"),
    ];

    /// <summary>Decodes the escapes in a text from the server.</summary>
    public static string Parse(this string? message) =>
        ServerEscapes.Aggregate(message ?? "", (text, escape) => text.Replace(escape.Code, escape.Text));

    public static string TrimStartIgnoreCase(this string value, string trim) =>
        value.StartsWith(trim, AnyCase) ? value[trim.Length..] : value;

    public static string TrimEndIgnoreCase(this string value, string trim) =>
        value.EndsWith(trim, AnyCase) ? value[..^trim.Length] : value;

    /// <summary>The part before the first <paramref name="cutAt"/>, or all of the text.</summary>
    public static string CutOffAt(this string input, string cutAt) =>
        input.IndexOf(cutAt, StringComparison.Ordinal) is >= 0 and var end ? input[..end] : input;

    /// <summary>The first character in upper case and the rest in lower case.</summary>
    public static string FirstToUpper(this string? input) =>
        string.IsNullOrEmpty(input) ? "" : char.ToUpperInvariant(input[0]) + input[1..].ToLowerInvariant();

    /// <summary>
    /// By the rules of the current language: English starts every word of a title in upper case, the other languages
    /// only its first word, and keep the rest as written, such as the nouns that German writes in upper case.
    /// </summary>
    public static string ToTitleCase(this string title)
    {
        var culture = LocaProvider.CurrentCultureInfo ?? CultureInfo.InvariantCulture;
        return culture.TwoLetterISOLanguageName is "en" or "iv" ? culture.TextInfo.ToTitleCase(title)
            : title.Length == 0 ? title
            : char.ToUpper(title[0], culture) + title[1..];
    }

    public static string RemoveBreaks(this string input, string replacement = "") =>
        input.Replace("<br>", replacement).Replace("\n", replacement).Replace("\r", replacement);

    /// <summary>Removes blanks; other white space stays.</summary>
    public static string RemoveWhiteSpace(this string input) => input.Replace(" ", "");

    public static bool ContainsAnyIgnoreCase(this string input, params IEnumerable<string> search) =>
        search.Any(part => input.Contains(part, AnyCase));

    /// <summary>The shortest text between two marks on one line, or null.</summary>
    public static string? GetStringBetween(this string input, string start, string end) =>
        Regex.Match(input, $"{Regex.Escape(start)}(.*?){Regex.Escape(end)}") is { Success: true } match
            ? match.Groups[1].Value
            : null;

    public static string ToSnakeCase(this string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var snake = new StringBuilder(text.Length);
        foreach (var letter in text)
        {
            if (snake.Length > 0 && char.IsUpper(letter))
                snake.Append('_');
            snake.Append(char.ToLowerInvariant(letter));
        }
        return snake.ToString();
    }
}
