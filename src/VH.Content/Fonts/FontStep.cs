using GameEngine;
using SkiaSharp;

namespace VH.Content;

/// <summary>
/// Takes the fonts from their packages and names them by their use, and the faces of other scripts with the list of
/// the letters that each draws, in the order in which they stand in for the game's own.
/// </summary>
public sealed class FontStep : IContentStep
{
    const string Packages = "@expo-google-fonts";
    const string FallbackFolder = "fonts/fallback";

    static readonly (string Use, string File)[] Fonts =
    [
        ("title", "baloo-2/800ExtraBold/Baloo2_800ExtraBold.ttf"),
        ("text", "nunito/700Bold/Nunito_700Bold.ttf"),
        ("text_bold", "nunito/800ExtraBold/Nunito_800ExtraBold.ttf"),
        ("text_italic", "nunito/700Bold_Italic/Nunito_700Bold_Italic.ttf"),
    ];

    /// <summary>
    /// Of one family and one weight, the game's text's: the Latin, Greek and Cyrillic letters that the game's faces
    /// lack, then Armenian, Georgian and Ethiopic, then Han with kana, Bopomofo and the wide forms, and last Hangul,
    /// whose face is read only for a Korean letter.
    /// </summary>
    static readonly (string Name, string File)[] Fallbacks =
    [
        ("noto-sans", "noto-sans/700Bold/NotoSans_700Bold.ttf"),
        ("noto-sans-armenian", "noto-sans-armenian/700Bold/NotoSansArmenian_700Bold.ttf"),
        ("noto-sans-georgian", "noto-sans-georgian/700Bold/NotoSansGeorgian_700Bold.ttf"),
        ("noto-sans-ethiopic", "noto-sans-ethiopic/700Bold/NotoSansEthiopic_700Bold.ttf"),
        ("noto-sans-sc", "noto-sans-sc/700Bold/NotoSansSC_700Bold.ttf"),
        ("noto-sans-kr", "noto-sans-kr/700Bold/NotoSansKR_700Bold.ttf"),
    ];

    /// <summary>Past the last code point that Unicode may assign.</summary>
    const int CodeSpace = 0x110000;

    public string Name => "fonts";
    public IReadOnlyList<string> Recipe => ["src/VH.Content/Fonts"];

    public IEnumerable<BakeJob> Plan(ContentPaths paths)
    {
        string PathOf(string file) => Path.Combine(paths.Packages, Packages, file);
        foreach (var font in Fonts)
        {
            var file = PathOf(font.File);
            yield return new BakeJob(file, [file], output =>
                output.Write($"fonts/{font.Use}.ttf", File.ReadAllBytes(file))
            );
        }
        var fallbacks = Fallbacks.Select(face => (face.Name, File: PathOf(face.File))).ToList();
        yield return new BakeJob(
            Path.Combine(paths.Packages, Packages),
            [.. fallbacks.Select(face => face.File)],
            output => BakeFallbacks(fallbacks, output)
        );
    }

    static void BakeFallbacks(IReadOnlyList<(string Name, string File)> faces, BakeOutput output)
    {
        var lines = new List<string>
        {
            "# Each face's file, then the letters that it draws, in the order that they stand in.",
        };
        foreach (var (name, file) in faces)
        {
            var bytes = File.ReadAllBytes(file);
            output.Write($"{FallbackFolder}/{name}.ttf", bytes);
            lines.Add(FallbackFaces.LineOf($"{name}.ttf", DrawnBy(bytes, file)));
        }
        output.Write(
            $"{FallbackFolder}/faces.txt",
            System.Text.Encoding.UTF8.GetBytes(string.Join('\n', lines) + "\n")
        );
    }

    static IEnumerable<int> DrawnBy(byte[] bytes, string file)
    {
        using var data = SKData.CreateCopy(bytes);
        using var typeface = SKTypeface.FromData(data) ?? throw new ContentException(file, "is not a font");
        using var font = new SKFont(typeface);
        var codePoints = Enumerable.Range(0, CodeSpace).ToArray();
        var glyphs = new ushort[CodeSpace];
        font.GetGlyphs(codePoints, glyphs);
        return [.. codePoints.Where(codePoint => glyphs[codePoint] != 0)];
    }
}
