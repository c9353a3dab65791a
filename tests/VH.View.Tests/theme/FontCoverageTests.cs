using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;
using static GameEngine.Template;

namespace VH.View.Tests;

/// <summary>Every letter that a language file or a language's numbers can show has a glyph in the game's fonts.</summary>
public sealed partial class FontCoverageTests
{
    const string DefaultFont = "fonts/text.ttf";
    static readonly string[] Fonts = ["fonts/title.ttf", DefaultFont];

    /// <summary>The label's own tags, which are not drawn.</summary>
    [GeneratedRegex("<[^<>]*>")]
    private static partial Regex RendererTag { get; }

    public static TheoryData<string> Languages => [.. Config.Languages];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_character_of_a_language_has_a_glyph_in_every_font(string language)
    {
        var characters = CharactersOf(language);
        Font.Default = Font.Load(Assets.PathOf(DefaultFont));

        foreach (var font in Fonts.Select(font => (Name: font, Font: Font.Load(Assets.PathOf(font)))))
        {
            var missing = characters.Where(character => !font.Font.Draws(character)).ToList();
            Assert.True(
                missing.Count == 0,
                $"{font.Name} has no glyph for {string.Join(", ", missing.Select(Describe))} of '{language}'."
            );
        }
    }

    [Fact]
    public void A_character_that_no_font_has_is_named()
    {
        Font.Default = Font.Load(Assets.PathOf(DefaultFont));
        Assert.False(Font.Default.Draws(0x0F40));
        Assert.True(Font.Default.Draws(0x202F));
        Assert.Equal("'ཀ' (U+0F40)", Describe(0x0F40));
    }

    /// <summary>
    /// Names of the scripts that a name may hold, and one of wide letters, which the refusal of a name shows as typed.
    /// </summary>
    public static TheoryData<string> Names =>
        [
            "\u0391\u03bb\u03ad\u03be\u03b7\u03c2",
            "\u0531\u0580\u0561\u0574",
            "\u10dc\u10d8\u10dc\u10dd",
            "\u12a0\u1260\u1260",
            "\u5c71\u7530\u592a\u90ce",
            "\u3055\u304f\u3089",
            "\u30b5\u30af\u30e9",
            "\uae40\ubbfc\uc900",
            "\uff23\uff41\uff54\uff4f",
        ];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_name_is_drawn_in_ink_letter_by_letter_and_not_as_the_box_of_a_missing_glyph(string name)
    {
        using var box = Drawn(NoFaceHasIt);
        foreach (var letter in name.EnumerateRunes())
        {
            using var drawn = Drawn(letter.ToString());
            Assert.True(InkOf(drawn) is { Width: > 0 }, $"'{letter}' leaves no ink.");
            Assert.False(SamePixels(drawn, box), $"'{letter}' is drawn as the box of a missing glyph.");
            Assert.True(Theme.TextFont.Draws(letter.Value), $"No face draws '{letter}'.");
        }

        // Laid out by the glyphs that it is drawn with, the whole name's ink keeps within its measured width.
        using var whole = Drawn(name, out var measured);
        var (ink, width) = (InkOf(whole).Width, measured.Width * Display.PixelsPerUnit);
        Assert.InRange(ink, width * 0.8f, width + Letter * Display.PixelsPerUnit * 0.1f);
    }

    [Fact]
    public void A_face_of_another_script_is_read_only_once_a_text_holds_a_letter_that_it_alone_draws()
    {
        Engine.Reset();
        Theme.Install();
        var faces = Font.Fallbacks = FallbackFaces.Read(Assets.PathOf(Theme.FallbackFaceList));

        // Times and numbers are written with narrow spaces in many languages, English among them, and texts hold pictures.
        Assert.True(Theme.TitleFont.Draws('Ř') && Theme.TextFont.Draws('Ж') && Theme.TextFont.Draws('\u202f'));
        var withPicture = Theme.Paragraph().Configure(label => label.Text = "3 <sprite name=\"gold\">");
        Assert.True(withPicture.PreferredWidth > 0);
        Assert.Empty(faces.Loaded);

        Assert.True(Theme.TitleFont.Draws('\uae40'));
        Assert.Equal(["noto-sans-kr.ttf"], faces.Loaded.Select(Path.GetFileName));
    }

    /// <summary>A Tibetan letter, which no face of the game draws.</summary>
    const string NoFaceHasIt = "\u0f40";

    const int Letter = 96;

    /// <summary>The text alone on a blank screen, in the game's running text, and the box its characters were given.</summary>
    static SKBitmap Drawn(string text) => Drawn(text, out _);

    static SKBitmap Drawn(string text, out Rect measured)
    {
        Engine.Reset();
        Theme.Install();
        Display.Resize(8 * Letter, 2 * Letter);
        var label = Theme.Paragraph().Sized(Letter).Configure(it => (it.Text, it.Color) = (text, Color.Black));
        Scene.Current.Add(Box(Fill(Color.White).Stretch(), label).OnCanvas());
        HeadlessHost.Run(0);
        measured = label.TextBounds!.Value;
        using var frame = HeadlessHost.Capture();
        var pixels = new SKBitmap(frame.Width, frame.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        frame.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0);
        return pixels;
    }

    /// <summary>The box of the pixels that are not white, in pixels.</summary>
    static SKRectI InkOf(SKBitmap picture)
    {
        var (left, top, right, bottom) = (int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
        for (var y = 0; y < picture.Height; y++)
        for (var x = 0; x < picture.Width; x++)
            if (picture.GetPixel(x, y) != SKColors.White)
                (left, top, right, bottom) = (
                    Math.Min(left, x),
                    Math.Min(top, y),
                    Math.Max(right, x + 1),
                    Math.Max(bottom, y + 1)
                );
        return left > right ? SKRectI.Empty : new(left, top, right, bottom);
    }

    static bool SamePixels(SKBitmap a, SKBitmap b) => a.GetPixelSpan().SequenceEqual(b.GetPixelSpan());

    /// <summary>
    /// The characters of the baked texts as a label gets them, of the languages' own names in the language panel,
    /// and those that the language's numbers and dates are written with.
    /// </summary>
    static SortedSet<int> CharactersOf(string language)
    {
        var culture = CultureInfo.CreateSpecificCulture(language);
        var numbers = string.Concat(
            1234567.89.ToString("N2", culture),
            0.5.ToString("P0", culture),
            new DateTime(2026, 12, 28, 23, 59, 0).ToString("g", culture)
        );
        var texts = ReadLanguageFile(language)
            .Select(text => RendererTag.Replace(RichTextHelper.ReplaceTags(text), ""));
        return
        [
            .. string.Concat([numbers, .. Config.LanguageNames.Values, .. texts])
                .EnumerateRunes()
                .Select(rune => rune.Value)
                .Where(IsDrawn),
        ];
    }

    static bool IsDrawn(int character) => !Rune.IsControl(new Rune(character));

    static string Describe(int character) => $"'{char.ConvertFromUtf32(character)}' (U+{character:X4})";

    static IEnumerable<string> ReadLanguageFile(string language)
    {
        using var reader = new BinaryReader(File.OpenRead(Assets.PathOf($"lang/{language}")));
        while (reader.BaseStream.Position < reader.BaseStream.Length)
        {
            reader.ReadString();
            yield return reader.ReadString();
        }
    }
}
