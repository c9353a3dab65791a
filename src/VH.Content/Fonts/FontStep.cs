namespace VH.Content;

/// <summary>Takes the fonts from their packages and names them by their use.</summary>
public sealed class FontStep : IContentStep
{
    static readonly (string Use, string File)[] Fonts =
    [
        ("title", "baloo-2/800ExtraBold/Baloo2_800ExtraBold.ttf"),
        ("text", "nunito/700Bold/Nunito_700Bold.ttf"),
        ("text_bold", "nunito/800ExtraBold/Nunito_800ExtraBold.ttf"),
        ("text_italic", "nunito/700Bold_Italic/Nunito_700Bold_Italic.ttf"),
    ];

    public string Name => "fonts";
    public IReadOnlyList<string> Recipe => ["src/VH.Content/Fonts"];

    public IEnumerable<BakeJob> Plan(ContentPaths paths) =>
        from font in Fonts
        let file = Path.Combine(paths.Packages, "@expo-google-fonts", font.File)
        select new BakeJob(file, [file], output => output.Write($"fonts/{font.Use}.ttf", File.ReadAllBytes(file)));
}
