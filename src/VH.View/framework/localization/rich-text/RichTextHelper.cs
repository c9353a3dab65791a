/*
 * Translates the short tags of texts into label markup, first the fixed tags through a table and
 * then the link elements through a pattern. The colours are turned into start tags once, when the
 * class is first used, so later changes to them don't show.
 */
using System.Text.RegularExpressions;

namespace VH.View;

/// <summary>Turns the short tags of the language files into those that a label knows.</summary>
public static partial class RichTextHelper
{
    public const string Arrow = "<sprite name=\"font_arrow_head_right\" tint=1>";
    public const string Medal = "<sprite name=\"font_arena_medal\">";

    const string EndColor = "</color>";

    /// <summary>
    /// Static fields are set in the order they are written, so the colour tags must stay above the
    /// table that uses them, and this one above Yellow.
    /// </summary>
    static readonly string HlDark = StartTag(ColorProvider.FontColorHighlightDarkBg);
    static readonly string Yellow = HlDark;
    static readonly string Green = StartTag(ColorProvider.FontColorPositive);
    static readonly string Red = StartTag(ColorProvider.FontColorNegative);

    static readonly (string Tag, string Replacement)[] Tags =
    [
        ("<br>", "\n"),
        ("<li>", "•<indent=0.5em>"),
        ("</li>", "</indent>\n"),
        ("<hl>", HlDark),
        ("</hl>", EndColor),
        ("<arrow>", Arrow),
        ("<medal>", Medal),
        ("<green>", Green),
        ("</green>", EndColor),
        ("<yellow>", Yellow),
        ("</yellow>", EndColor),
        ("<red>", Red),
        ("</red>", EndColor),
    ];

    /// <summary>
    /// One buffer shared by all calls that pass a string. Each call overwrites it, so such calls
    /// must not run at the same time.
    /// </summary>
    static readonly StringFast builder = new();

    /// <summary>
    /// The text part matches as little as possible, so two links in one text stay apart, and it may
    /// run over several lines.
    /// </summary>
    [GeneratedRegex("<link:([^>]*)>(.*?)</link>", RegexOptions.Singleline)]
    private static partial Regex LinkElement { get; }

    public static string ReplaceTags(string? text)
    {
        builder.Set(text);
        return ReplaceTags(builder);
    }

    /// <summary>
    /// Changes the buffer it is given, so the caller's text holds the replaced tags afterwards,
    /// though not the links.
    /// </summary>
    public static string ReplaceTags(StringFast text)
    {
        // Most plain texts end here, since without this character there can be neither a tag nor a
        // link.
        if (!text.Contains('<'))
            return text.ToString();

        foreach (var (tag, replacement) in Tags)
            text.Replace(tag, replacement);
        return ReplaceLink(text.ToString());
    }

    /// <summary>Makes an underlined link of each complete "link:" element.</summary>
    public static string ReplaceLink(string element) => LinkElement.Replace(element, "<link=\"$1\"><u>$2</u></link>");

    static string StartTag(Color color) => $"<color=#{color.ToHex()}>";
}
