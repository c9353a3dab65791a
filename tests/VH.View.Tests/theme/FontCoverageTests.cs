using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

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
