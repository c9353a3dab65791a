using System.Globalization;
using System.Text;

namespace GameEngine;

/// <summary>A typeface with its measures, all in ems. Lines are centred on its capitals, whatever its own metrics say.</summary>
public sealed class Font
{
    const float MeasuringSize = 1024;
    const float BoldGrowth = 0.02f;
    const float ItalicSlant = -0.2f;

    static readonly Dictionary<string, Font> loaded = [];

    readonly Dictionary<int, Glyph> glyphs = [];
    readonly SKFont measuring;
    readonly SKFont drawing;
    readonly Kerning kerning;

    Font(SKTypeface typeface)
    {
        measuring = Unhinted(typeface);
        drawing = Unhinted(typeface);
        kerning = new Kerning(typeface);
        CapHeight = measuring.Metrics.CapHeight / MeasuringSize;
    }

    /// <summary>Serves labels that name no font, and characters that their font lacks.</summary>
    public static Font? Default { get; set; }

    /// <summary>Stand in for the characters that both a label's font and the default lack.</summary>
    public static FallbackFaces? Fallbacks { get; set; }

    public float CapHeight { get; }

    /// <summary>Loads a font file, once for each path.</summary>
    public static Font Load(string path)
    {
        path = Path.GetFullPath(path);
        if (loaded.TryGetValue(path, out var font))
            return font;
        using var data = SKData.CreateCopy(File.ReadAllBytes(path));
        var typeface = SKTypeface.FromData(data) ?? throw new InvalidDataException($"{path} is not a font.");
        return loaded[path] = new Font(typeface);
    }

    /// <summary>
    /// Loads a font file that is read where it lies, once for each path: of a large face, only the parts that its
    /// letters need are ever brought into memory.
    /// </summary>
    internal static Font LoadMapped(string path)
    {
        path = Path.GetFullPath(path);
        if (loaded.TryGetValue(path, out var font))
            return font;
        var typeface = SKTypeface.FromFile(path) ?? throw new InvalidDataException($"{path} is not a font.");
        return loaded[path] = new Font(typeface);
    }

    /// <summary>Whether a label in this font draws the character, with the default and other faces standing in.</summary>
    public bool Draws(int codePoint) => GlyphOf(codePoint).Id != 0;

    internal Glyph GlyphOf(int codePoint)
    {
        var glyph = OwnGlyphOf(codePoint);
        if (glyph.Id != 0)
            return glyph;
        if (Default?.OwnGlyphOf(codePoint) is { Id: not 0 } standIn)
            return standIn;
        // Cultures write numbers and times with narrow or fixed spaces that few fonts carry; they look like a space,
        // for which no face of another script is read.
        if (IsSpace(codePoint))
            return OwnGlyphOf(' ');
        return Fallbacks?.For(codePoint)?.OwnGlyphOf(codePoint) is { Id: not 0 } fallback ? fallback : glyph;
    }

    static bool IsSpace(int codePoint) =>
        Rune.IsValid(codePoint) && Rune.GetUnicodeCategory(new Rune(codePoint)) == UnicodeCategory.SpaceSeparator;

    internal static float Kern(Glyph first, Glyph second) =>
        first.Font == second.Font ? first.Font.kerning.Between(first.Id, second.Id) : 0;

    internal static float ExtraAdvance(FontStyle style) => style.HasFlag(FontStyle.Bold) ? BoldGrowth : 0;

    /// <summary>The font set up for drawing; valid until the next call.</summary>
    internal SKFont Prepare(float size, FontStyle style)
    {
        drawing.Size = size;
        drawing.Embolden = style.HasFlag(FontStyle.Bold);
        drawing.SkewX = style.HasFlag(FontStyle.Italic) ? ItalicSlant : 0;
        return drawing;
    }

    Glyph OwnGlyphOf(int codePoint)
    {
        if (glyphs.TryGetValue(codePoint, out var glyph))
            return glyph;
        var id = measuring.GetGlyph(codePoint);
        return glyphs[codePoint] = new Glyph(this, id, measuring.MeasureText([id]) / MeasuringSize);
    }

    // Hinting would change a text's width with the window's size.
    static SKFont Unhinted(SKTypeface typeface) =>
        new(typeface, MeasuringSize)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
            Edging = SKFontEdging.Antialias,
        };
}

readonly record struct Glyph(Font Font, ushort Id, float Advance);
