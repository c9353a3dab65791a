namespace Core;

/// <summary>
/// The grammatical number a whole count takes in a language. A plural key may carry extra forms
/// under "key.few" or "key.many"; where a language has no such form for a count, the plain plural key serves.
/// </summary>
public static class PluralCategory
{
    public const string One = "one";
    public const string Few = "few";
    public const string Many = "many";
    public const string Other = "other";

    /// <summary>The names a form may carry after the key's dot.</summary>
    public static readonly IReadOnlyList<string> Names = ["zero", One, "two", Few, Many, Other];

    public static string Of(string language, long value)
    {
        var n = Math.Abs(value);
        var lastDigit = n % 10;
        var lastTwo = n % 100;
        return Primary(language) switch
        {
            // 1 tah, 2-4 tahy, 5 and above tahů.
            "cs" or "sk" => n == 1 ? One
            : n is >= 2 and <= 4 ? Few
            : Other,
            // 1 tura, 2-4 / 22-24 tury, but 12-14 and the rest tur.
            "pl" => n == 1 ? One
            : lastDigit is >= 2 and <= 4 && lastTwo is < 12 or > 14 ? Few
            : Many,
            // 0 tour, 1 tour, 2 tours.
            "fr" => n is 0 or 1 ? One : Other,
            _ => n == 1 ? One : Other,
        };
    }

    /// <summary>
    /// The form of a count written short with a letter for its thousands or millions ("200.0K"). The noun then counts
    /// the thousands, which every language here puts in its form for many, whatever the digits before the letter.
    /// </summary>
    public static string OfAbbreviated(string language) => Primary(language) == "pl" ? Many : Other;

    static string Primary(string language)
    {
        var dash = language.IndexOfAny(['-', '_']);
        return (dash < 0 ? language : language[..dash]).ToLowerInvariant();
    }
}
