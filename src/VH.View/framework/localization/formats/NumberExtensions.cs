using System.Globalization;

namespace VH.View;

/// <summary>Large numbers cut down to four digits and a letter, such as "25.00K".</summary>
public static class NumberExtensions
{
    public const long Num1Deca = 10;
    public const long Num1Hecto = 100;
    public const long Num1Kilo = 1_000;
    public const long Num10Kilo = 10_000;
    public const long Num1Million = 1_000_000;
    public const long Num1Billion = 1_000_000_000;
    public const long Num1Trillion = 1_000_000_000_000;

    public static string Abbreviate(this int n) => ((long)n).Abbreviate();

    public static string Abbreviate(this uint n) => ((long)n).Abbreviate();

    public static string Abbreviate(this ulong n) => unchecked((long)n).Abbreviate();

    public static string Abbreviate(this long n) =>
        n switch
        {
            < Num10Kilo => n.ToString(CultureInfo.InvariantCulture),
            < Num1Million => ExpandToDigits((double)n / Num1Kilo) + "K",
            < Num1Billion => ExpandToDigits((double)n / Num1Million) + "M",
            < Num1Trillion => ExpandToDigits((double)n / Num1Billion) + "B",
            _ => ExpandToDigits((double)n / Num1Trillion) + "T",
        };

    /// <summary>
    /// The count cut down as <see cref="Abbreviate(long)"/> does, in the plural form that the current language gives
    /// to the count as it is written: "200.0K" counts thousands, whatever its last digits were.
    /// </summary>
    public static string LocalizeAbbreviated(this long n, string singularTextID, string pluralTextID) =>
        LocaProvider.LocalizePlural(
            singularTextID,
            pluralTextID,
            n < Num10Kilo
                ? PluralCategory.Of(LocaProvider.CurrentLanguage, n)
                : PluralCategory.OfAbbreviated(LocaProvider.CurrentLanguage),
            n.Abbreviate()
        );

    public static string ToAbbreviatedNumber(this string? text) =>
        long.TryParse(text, CultureInfo.InvariantCulture, out var n) ? n.Abbreviate() : "0";

    static string ExpandToDigits(double d) =>
        d.ToString(
            d switch
            {
                < Num1Deca => "#.000",
                < Num1Hecto => "##.00",
                < Num1Kilo => "###.0",
                _ => null,
            },
            LocaExtensions.Culture
        );
}
