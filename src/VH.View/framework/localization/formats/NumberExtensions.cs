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
