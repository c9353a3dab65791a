using System.Runtime.InteropServices;

namespace GameEngine;

/// <summary>A character's place on its line; x runs from the line's left edge.</summary>
readonly record struct PlacedGlyph(Glyph Glyph, float X, float Width, bool IsBlank, InlineSprite? Sprite = null)
{
    public float Right => X + Width;
}

/// <summary>The characters from start up to end; y runs down from the top of the text.</summary>
/// <param name="Hyphen">Drawn after the last character of a line that breaks inside a word.</param>
readonly record struct TextLine(
    int Start,
    int End,
    float Width,
    float Top,
    float Baseline,
    float Bottom,
    PlacedGlyph? Hyphen = null
);

/// <summary>Breaks styled characters into lines of a given width.</summary>
sealed partial class TextLayout
{
    /// <summary>The side of the square that an inline picture is fitted into, in ems.</summary>
    public const float SpriteSize = 1.15f;

    /// <summary>Lets a text fit a box of exactly its preferred width, whatever the rounding.</summary>
    public const float Tolerance = 0.05f;

    const int SpacesPerTab = 4;

    public List<PlacedGlyph> Glyphs { get; } = [];
    public List<TextLine> Lines { get; } = [];
    public float Width { get; private set; }
    public float Height => Lines.Count > 0 ? Lines[^1].Bottom : 0;

    /// <summary>A word was wider than a line and had to be split.</summary>
    public bool SplitsWord { get; private set; }

    /// <param name="lineHeight">The distance of baselines, in ems.</param>
    /// <param name="hyphenation">
    /// Where a word too long for a line may break, with a hyphen. Without a rule such a word is cut where it runs out.
    /// </param>
    public void Arrange(
        RichText text,
        Font font,
        float lineHeight,
        float width,
        bool wraps,
        HyphenRule? hyphenation = null
    )
    {
        var characters = CollectionsMarshal.AsSpan(text.Characters);
        CollectionsMarshal.SetCount(Glyphs, characters.Length);
        Lines.Clear();
        (Width, SplitsWord) = (0, false);

        for (var start = 0; start < characters.Length; start = Lines[^1].End)
        {
            var (end, hyphen) = FillLine(characters, start, font, width, wraps, hyphenation);
            AddLine(characters, start, end, hyphen, text.EndStyle, font, lineHeight);
            if (wraps && characters[end - 1].CodePoint == '\n')
                KeepLastWordsTogether(characters, font, width, lineHeight, text.EndStyle);
        }
        if (characters is [] or [.., { CodePoint: '\n' }])
            AddLine(characters, characters.Length, characters.Length, null, text.EndStyle, font, lineHeight);
        else if (wraps)
            KeepLastWordsTogether(characters, font, width, lineHeight, text.EndStyle);
    }

    /// <summary>Drops what lies outside a box, and ends each shortened line with an ellipsis.</summary>
    public void CutTo(Vector2 box, RichText text, Font font)
    {
        var shown = Math.Max(1, Lines.FindLastIndex(line => line.Bottom <= box.Y + Tolerance) + 1);
        var losesLines = shown < Lines.Count;
        Lines.RemoveRange(shown, Lines.Count - shown);
        for (var i = 0; i < shown; i++)
            if (Lines[i].Width > box.X + Tolerance || (losesLines && i == shown - 1))
                Lines[i] = EndWithEllipsis(Lines[i], box.X, text, font);
        Width = Lines.Max(line => line.Width);
    }

    /// <summary>The line that holds a character, or the place after the last one.</summary>
    public int LineOf(int index)
    {
        var line = 0;
        while (line < Lines.Count - 1 && index >= Lines[line].End)
            line++;
        return line;
    }

    /// <summary>Places characters until the line is full, and gives the start of the next.</summary>
    (int Next, PlacedGlyph? Hyphen) FillLine(
        ReadOnlySpan<StyledCharacter> characters,
        int start,
        Font font,
        float width,
        bool wraps,
        HyphenRule? hyphenation
    )
    {
        var (pen, lastBreak) = (0f, start);
        for (var i = start; i < characters.Length; i++)
        {
            var character = characters[i];
            pen = MathF.Max(pen, character.Style.Indent.In(width)) + character.SpaceBefore;
            Glyphs[i] = Place(character, font, pen);
            if (i > start && !character.IsBlank && !characters[i - 1].IsBlank)
                Glyphs[i] = Glyphs[i] with
                {
                    X = pen + Font.Kern(Glyphs[i - 1].Glyph, Glyphs[i].Glyph) * character.Style.Size,
                };
            pen = Glyphs[i].Right;

            if (character.CodePoint == '\n')
                return (i + 1, null);
            if (wraps && pen > width + Tolerance && !character.IsBlank && i > start)
            {
                if (lastBreak > start)
                    return (lastBreak, null);
                SplitsWord = true;
                return hyphenation is null ? (i, null) : Hyphenate(characters, start, i, font, width, hyphenation);
            }
            if (BreaksAfter(characters, i, start))
                lastBreak = i + 1;
        }
        return (characters.Length, null);
    }

    static bool BreaksAfter(ReadOnlySpan<StyledCharacter> characters, int i, int start) =>
        characters[i].AllowsBreakAfter || (characters[i].CodePoint == '-' && i > start && !characters[i - 1].IsBlank);

    TextLine EndWithEllipsis(TextLine line, float width, RichText text, Font font)
    {
        for (var i = line.End - 1; i >= line.Start; i--)
        {
            Glyphs[i] = Place(text.Characters[i] with { CodePoint = '…', Sprite = null }, font, Glyphs[i].X);
            if (i == line.Start || (Glyphs[i].Right <= width && !Glyphs[i - 1].IsBlank))
                return line with { End = i + 1, Width = Glyphs[i].Right, Hyphen = null };
        }
        return line;
    }

    static PlacedGlyph Place(StyledCharacter character, Font font, float x)
    {
        // An inline picture takes the place of its character, and so needs no glyph of a face that draws it.
        var glyph = font.GlyphOf(character.IsBlank || character.Sprite is not null ? ' ' : character.CodePoint);
        var ems = character switch
        {
            { Sprite: not null } => SpriteSize,
            { CodePoint: '\t' } => glyph.Advance * SpacesPerTab,
            { CodePoint: < ' ' or StyledCharacter.ZeroWidthSpace } => 0,
            _ => glyph.Advance + Font.ExtraAdvance(character.Style.FontStyle),
        };
        return new PlacedGlyph(glyph, x, ems * character.Style.Size, character.IsBlank, character.Sprite);
    }

    void AddLine(
        ReadOnlySpan<StyledCharacter> characters,
        int start,
        int end,
        PlacedGlyph? hyphen,
        CharacterStyle emptyStyle,
        Font font,
        float lineHeight
    )
    {
        var (size, width) = (start == end ? emptyStyle.Size : 0, 0f);
        for (var i = start; i < end; i++)
        {
            if (characters[i].CodePoint != '\n' || i == start)
                size = MathF.Max(size, characters[i].Style.Size);
            if (!characters[i].IsBlank)
                width = Glyphs[i].Right;
        }

        if (hyphen is { } mark)
            width = mark.Right;

        var baseline = Height + size * (lineHeight + font.CapHeight) / 2;
        Lines.Add(new TextLine(start, end, width, Height, baseline, Height + size * lineHeight, hyphen));
        Width = MathF.Max(Width, width);
    }
}
