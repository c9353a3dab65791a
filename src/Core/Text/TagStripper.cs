/*
 * Deletes tags whose name is in lookTags and leaves other bracketed text alone. StripBadTags
 * repeats StripOnce until the length no longer changes.
 */
using System.Diagnostics.CodeAnalysis;

namespace Core;

/// <summary>Removes the formatting tags from a text, so that a message cannot restyle the interface.</summary>
public static class TagStripper
{
    public const char TagStart = '<';
    public const char TagEnd = '>';
    public const char EndTagFlag = '/';
    public const string TagTerminatorChars = ">= ";

    /// <summary>
    /// A colour follows the sign directly, so this name needs no terminator behind it.
    /// </summary>
    const string ColorValue = "#";

    static readonly string[] lookTags = (
        "align alpha color # b i cspace font indent line-height line-indent link lowercase uppercase smallcaps margin "
        + "mark mspace noparse nobr page pos size space sprite s u style sub sup voffset width"
    ).Split(' ');

    [return: NotNullIfNotNull(nameof(t))]
    public static string? StripBadTags(string? t)
    {
        // Removing a tag can join what stood around it into another one.
        for (var length = 0; t is not null && t.Length != length; t = StripOnce(t))
            length = t.Length;
        return t;
    }

    static string StripOnce(string text)
    {
        var start = text.IndexOf(TagStart);
        while (start >= 0 && text.IndexOf(TagEnd, start) is var end and >= 0)
        {
            var isLookTag = IsLookTag(text.AsSpan(start + 1, end - start));
            if (isLookTag)
                text = text.Remove(start, end - start + 1);
            // After a removal the following text has moved up to start, so the search resumes
            // there; otherwise it steps past the bracket.
            start = text.IndexOf(TagStart, isLookTag ? start : start + 1);
        }
        return text;
    }

    /// <param name="inner">The tag without its opening bracket.</param>
    static bool IsLookTag(ReadOnlySpan<char> inner)
    {
        if (inner[0] == EndTagFlag)
            inner = inner[1..];

        foreach (var name in lookTags)
        {
            if (!inner.StartsWith(name, StringComparison.OrdinalIgnoreCase))
                continue;
            // The index stays in range: the span ends with the closing bracket, which no name
            // contains. The terminator keeps "b" from matching a line break tag.
            if (name == ColorValue || TagTerminatorChars.Contains(inner[name.Length]))
                return true;
        }
        return false;
    }
}
