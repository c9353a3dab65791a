namespace GameEngine;

/// <summary>Where a line breaks other than at a blank: inside a word too long for it, and before a paragraph's last word.</summary>
sealed partial class TextLayout
{
    /// <summary>A longer run of letters is no word that a hyphenation rule is asked about.</summary>
    const int LongestWord = 64;

    /// <summary>
    /// A paragraph, the last one or one that a line break ends, does not end in a word alone on its line: the word before
    /// it comes down too, where the two fit, and the text keeps its count of lines.
    /// </summary>
    void KeepLastWordsTogether(
        ReadOnlySpan<StyledCharacter> characters,
        Font font,
        float width,
        float lineHeight,
        CharacterStyle endStyle
    )
    {
        if (Lines.Count < 2)
            return;
        var (before, last) = (Lines[^2], Lines[^1]);
        var taken = LastBreakIn(characters, before.Start, before.End);
        if (
            before.Hyphen is not null
            || characters[before.End - 1].CodePoint == '\n'
            || LastBreakIn(characters, last.Start, last.End) > last.Start
            || taken == before.Start
        )
            return;

        var splits = SplitsWord;
        if (FillLine(characters, taken, font, width, wraps: true, hyphenation: null).Next < last.End)
        {
            // The two words do not fit one line: the lines are placed again as they were.
            FillLine(characters, before.Start, font, width, wraps: true, hyphenation: null);
            FillLine(characters, last.Start, font, width, wraps: true, hyphenation: null);
            SplitsWord = splits;
            return;
        }
        Lines.RemoveRange(Lines.Count - 2, 2);
        Width = Lines.Count > 0 ? Lines.Max(line => line.Width) : 0;
        AddLine(characters, before.Start, taken, null, endStyle, font, lineHeight);
        AddLine(characters, taken, last.End, null, endStyle, font, lineHeight);
    }

    /// <summary>Where the last word of the characters from start up to end begins; start when they hold one word.</summary>
    static int LastBreakIn(ReadOnlySpan<StyledCharacter> characters, int start, int end)
    {
        var trimmed = end;
        while (trimmed > start && characters[trimmed - 1].IsBlank)
            trimmed--;
        for (var i = trimmed - 1; i > start; i--)
            if (BreaksAfter(characters, i - 1, start))
                return i;
        return start;
    }

    static bool EndsWord(ReadOnlySpan<StyledCharacter> characters, int i) =>
        characters[i].IsBlank || BreaksAfter(characters, i, 0);

    /// <summary>
    /// Ends a line inside the word that runs over it: at the last place that the rule allows and that leaves room for
    /// the hyphen, or, where the rule allows none, as far as the hyphen still fits.
    /// </summary>
    (int Next, PlacedGlyph? Hyphen) Hyphenate(
        ReadOnlySpan<StyledCharacter> characters,
        int start,
        int overflow,
        Font font,
        float width,
        HyphenRule hyphenation
    )
    {
        var wordStart = start;
        while (wordStart > 0 && !EndsWord(characters, wordStart - 1))
            wordStart--;
        var wordEnd = overflow;
        while (wordEnd < characters.Length && !EndsWord(characters, wordEnd))
            wordEnd++;
        Span<char> word = stackalloc char[LongestWord];
        var letters = Letters(characters[wordStart..wordEnd], word);

        var fitting = start + 1;
        for (var place = overflow; place > start; place--)
        {
            var hyphen = HyphenAfter(characters, place - 1, font);
            if (hyphen.Right > width + Tolerance)
                continue;
            if (letters > 0 && hyphenation(word[..letters], place - wordStart))
                return (place, hyphen);
            fitting = Math.Max(fitting, place);
        }
        return (fitting, HyphenAfter(characters, fitting - 1, font));
    }

    PlacedGlyph HyphenAfter(ReadOnlySpan<StyledCharacter> characters, int last, Font font) =>
        Place(characters[last] with { CodePoint = '-', Sprite = null }, font, Glyphs[last].Right);

    /// <summary>A word as the rule reads it, one character to each of its own; 0 for a word that it cannot read.</summary>
    static int Letters(ReadOnlySpan<StyledCharacter> characters, Span<char> word)
    {
        if (characters.Length > word.Length)
            return 0;
        for (var i = 0; i < characters.Length; i++)
        {
            if (characters[i].CodePoint > char.MaxValue || characters[i].Sprite is not null)
                return 0;
            word[i] = (char)characters[i].CodePoint;
        }
        return characters.Length;
    }
}
