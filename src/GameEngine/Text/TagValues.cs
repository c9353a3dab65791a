/*
 * Turns the raw text of tag values into colours, lengths, alignments and names for the tag parser.
 * Size builds on Length, and Length on Number, which bounds what is written before any scaling.
 * Attribute finds where a value starts and leaves it to FirstWord to find its end.
 */
using System.Globalization;

namespace GameEngine;

/// <summary>Reads the values of rich-text tags. Each gives none for a value that makes no sense.</summary>
static class TagValues
{
    /// <summary>No tag may ask for more, so that a foreign text cannot demand a huge bitmap.</summary>
    const float LargestNumber = 1000;

    public static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value) => value.Trim().Trim('"');

    public static Color? ColorOf(ReadOnlySpan<char> value) =>
        value switch
        {
            ['#', ..] => Color.TryParse(value, out var color) ? color : null,
            "white" => Color.White,
            "black" => Color.Black,
            "red" => Color.Red,
            "green" => Color.Green,
            "blue" => Color.Blue,
            "yellow" => Color.Yellow,
            "orange" => Color.Hex(0xFFA500),
            "purple" => Color.Hex(0x800080),
            "grey" => Color.Grey,
            _ => null,
        };

    /// <summary>
    /// Needs '#' and exactly two hex digits: "#80" gives 128 / 255, about 0.5.
    /// </summary>
    public static float? Alpha(ReadOnlySpan<char> value) =>
        value is ['#', _, _] && byte.TryParse(value[1..], NumberStyles.AllowHexSpecifier, null, out var alpha)
            ? alpha / (float)byte.MaxValue
            : null;

    public static TextAlign? Align(ReadOnlySpan<char> value) =>
        value switch
        {
            "left" => TextAlign.Left,
            "center" => TextAlign.Center,
            "right" => TextAlign.Right,
            _ => null,
        };

    /// <summary>Units ("30"), or relative to the label's size: "70%", "1.5em", "+4".</summary>
    public static float? Size(ReadOnlySpan<char> value, float labelSize)
    {
        if (Length(value, labelSize) is not { } length)
            return null;
        // A sign makes the value a change to the label's size: at 34, "+4" gives 38 and "-50%"
        // gives -17 + 34 = 17. There is a first character to look at, since Length gives none for
        // an empty value.
        var size = length.In(labelSize) + (value[0] is '+' or '-' ? labelSize : 0);
        return size is > 0 and <= LargestNumber ? size : null;
    }

    /// <summary>
    /// A percentage stays a share until TagLength.In is given a width; ems become units at once.
    /// </summary>
    public static TagLength? Length(ReadOnlySpan<char> value, float em) =>
        value switch
        {
            [.. var digits, '%'] => Number(digits) is { } percent ? new TagLength(0, percent / 100) : null,
            [.. var digits, 'e', 'm'] => Number(digits) is { } ems ? new TagLength(ems * em, 0) : null,
            _ => Number(value) is { } units ? new TagLength(units, 0) : null,
        };

    /// <summary>The value of a named attribute, as in <c>name="medal" tint=1</c>; empty when it is absent.</summary>
    public static ReadOnlySpan<char> Attribute(ReadOnlySpan<char> attributes, string nameAndEquals)
    {
        var start = attributes.IndexOf(nameAndEquals);
        return start < 0 ? [] : FirstWord(attributes[(start + nameAndEquals.Length)..]);
    }

    public static ReadOnlySpan<char> FirstWord(ReadOnlySpan<char> text)
    {
        // The end mark is chosen before the quote is trimmed away, so a quoted name may hold
        // blanks; without an end mark the rest of the text is taken.
        var end = text is ['"', ..] ? '"' : ' ';
        text = text.TrimStart('"');
        return text.IndexOf(end) is >= 0 and var length ? text[..length] : text;
    }

    /// <summary>
    /// The invariant culture reads "1.5" alike everywhere, and NaN fails the comparison and gives
    /// none.
    /// </summary>
    static float? Number(ReadOnlySpan<char> digits) =>
        float.TryParse(digits, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
        && MathF.Abs(number) <= LargestNumber
            ? number
            : null;
}
