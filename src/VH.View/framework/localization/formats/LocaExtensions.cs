/*
 * Writes numbers and percentages with the separators of the current language. Most overloads
 * differ only in their format string, and the percentage methods end in one helper that adds the
 * sign and the percent mark. The culture is looked up again at each call, so a change of language
 * shows in the next text that is written, not in strings already made.
 */
using System.Globalization;

namespace VH.View;

/// <summary>Numbers and percentages as the current language writes them.</summary>
public static class LocaExtensions
{
    /// <summary>
    /// Falls back to the invariant culture while no language has supplied one, so numbers can be
    /// written at any time.
    /// </summary>
    public static CultureInfo Culture => LocaProvider.CurrentCultureInfo ?? CultureInfo.InvariantCulture;

    public static string ToNumberString(this int value) => value.ToString("n0", Culture);

    /// <summary>For a label's placeholder: written as <see cref="ToNumberString(long)"/> at each translation.</summary>
    public static LocaNumber ToLocaNumber(this long value) => new(value);

    public static LocaNumber ToLocaNumber(this int value) => new(value);

    public static LocaNumber ToLocaNumber(this uint value) => new(value);

    public static string ToNumberString(this uint value) => value.ToString("n0", Culture);

    public static string ToNumberString(this long value) => value.ToString("n0", Culture);

    /// <summary>With up to three decimals.</summary>
    public static string ToNumberString(this double value) => value.ToString("#,0.###", Culture);

    /// <summary>
    /// Always two decimals, or none with makeLong: 1234.56 gives "1,234.56" or "1,235" in English.
    /// </summary>
    public static string ToNumberString(this float value, bool makeLong = false) =>
        value.ToString(makeLong ? "n0" : "n2", Culture);

    /// <summary>
    /// Drops trailing zeros and writes no group separators: 2 gives "2" and 1234.5 gives "1234.5"
    /// in English.
    /// </summary>
    public static string ToNumberStringOptionalDecimals(this float value) => value.ToString("0.##", Culture);

    public static string ToDecimalString(this float value) => value.ToString("f2", Culture);

    public static string ToPercentString(this int value, bool signed = false) => ((long)value).ToPercentString(signed);

    /// <summary>
    /// Whole percentages carry no group separators, so 1500 gives "1500%", where the float overload
    /// gives "1,500%" in English. With signed, zero gets a plus too, and negative numbers bring
    /// their own minus.
    /// </summary>
    public static string ToPercentString(this long value, bool signed = false) =>
        Percent(value.ToString(CultureInfo.InvariantCulture), signed && value >= 0);

    /// <summary>
    /// The value is already in percent and is not multiplied: 12.5 with one decimal gives "12.5%"
    /// in English. The decimals become part of the format string and must not be negative.
    /// </summary>
    public static string ToPercentString(this float value, bool signed = false, int decimals = 0) =>
        Percent(value.ToString($"n{decimals}", Culture), signed && value >= 0);

    public static string ToPercentString(this double value, bool signed = false) =>
        Percent(value.ToString("n2", Culture), signed && value >= 0);

    public static string ToPercentStringDetailed(this double value) => Percent(value.ToString("n3", Culture), false);

    /// <summary>For percentages that are stored multiplied by <paramref name="factor"/>.</summary>
    public static string ToPercentFactorString<T>(this T value, int decimals, double factor, bool signed = false)
        where T : IBinaryInteger<T> =>
        ((float)(double.CreateChecked(value) / factor)).ToPercentString(signed, decimals);

    public static string ToLeadingZeroesString(this int number, int digits) =>
        ((long)number).ToLeadingZeroesString(digits);

    /// <summary>
    /// Pads but never cuts: 7 with three digits gives "007", and 1234 stays "1234".
    /// </summary>
    public static string ToLeadingZeroesString(this long number, int digits) =>
        number.ToString(CultureInfo.InvariantCulture).PadLeft(digits, '0');

    static string Percent(string number, bool withPlus) => withPlus ? $"+{number}%" : $"{number}%";
}
