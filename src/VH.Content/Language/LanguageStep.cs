namespace VH.Content;

/// <summary>
/// Compiles each language's texts into its language file. A language that has texts of its own must have all of
/// them, checked against English; a language without a folder yet shows the English texts.
/// </summary>
public sealed class LanguageStep : IContentStep
{
    const string English = "en";
    static readonly IReadOnlyList<string> Languages = [English, "de", "cs", "pl", "it", "es", "fr", "hu"];

    public string Name => "lang";
    public IReadOnlyList<string> Recipe => ["src/VH.Content/Language"];

    public IEnumerable<BakeJob> Plan(ContentPaths paths)
    {
        var files = paths.SourceFiles("lang", "*.yaml");
        foreach (var file in files.Where(file => !Languages.Contains(paths.ReferenceOf("lang", file).Split('/')[0])))
            throw new ContentException(file, $"Texts belong in one of the folders {string.Join(", ", Languages)}.");

        var english = paths.SourceFiles($"lang/{English}", "*.yaml");
        return Languages.Select(language => new BakeJob(
            Path.Combine(paths.Source, "lang", language),
            language == English ? english : [.. english, .. OwnFiles(paths, language)],
            output => Bake(paths, language, output)
        )
        {
            Variant = language,
        });
    }

    /// <summary>The texts that are written for a language. Keys ignore case, as they do in the game.</summary>
    public static IReadOnlyDictionary<string, YamlFile> Read(ContentPaths paths, string language)
    {
        SortedDictionary<string, YamlFile> texts = new(StringComparer.OrdinalIgnoreCase);
        foreach (
            var (key, text) in paths
                .SourceFiles($"lang/{language}", "*.yaml")
                .SelectMany(file => YamlFile.Load(file).Entries)
        )
        {
            if (!texts.TryAdd(key, text))
                throw text.Error($"'{key}' is also defined in {texts[key].Path}({texts[key].Node.Start.Line}).");
        }
        return texts;
    }

    /// <summary>Whether the language has begun to be written; until then it shows the English texts.</summary>
    static bool IsWritten(ContentPaths paths, string language) =>
        paths.SourceFiles($"lang/{language}", "*.yaml").Length > 0;

    static IEnumerable<string> OwnFiles(ContentPaths paths, string language)
    {
        var own = paths.SourceFiles($"lang/{language}", "*.yaml");
        var glossary = Glossary.PathOf(paths, language);
        return File.Exists(glossary) ? [.. own, glossary] : own;
    }

    static void Bake(ContentPaths paths, string language, BakeOutput output)
    {
        var english = Read(paths, English);
        LanguageCheck.CheckEnglish(english);
        if (language == English || !IsWritten(paths, language))
        {
            output.Write($"lang/{language}", Encode(english, english));
            return;
        }

        var own = Read(paths, language);
        new LanguageCheck(paths, language, english, own, Glossary.Load(paths, language)).Run();
        output.Write($"lang/{language}", Encode(english, own));
    }

    /// <summary>English's keys in its order, then the extra plural forms that only some languages have.</summary>
    static byte[] Encode(IReadOnlyDictionary<string, YamlFile> english, IReadOnlyDictionary<string, YamlFile> own)
    {
        // BinaryWriter's strings are the file's strings: an LEB128 byte count, then UTF-8.
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        foreach (var key in english.Keys)
        {
            writer.Write(key);
            writer.Write(own[key].Text);
        }
        foreach (var (key, text) in own.Where(pair => !english.ContainsKey(pair.Key)))
        {
            writer.Write(key);
            writer.Write(text.Text);
        }
        return bytes.ToArray();
    }
}
