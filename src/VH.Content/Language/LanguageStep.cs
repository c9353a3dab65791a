namespace VH.Content;

/// <summary>Compiles each language's texts into its language file, with English where it has no text of its own.</summary>
public sealed class LanguageStep : IContentStep
{
    const string English = "en";
    static readonly string[] Languages = [English, "de", "cs", "pl", "it", "es", "fr", "hu"];

    /// <summary>The forms a plural key may add after a dot, for languages with more than two.</summary>
    static readonly string[] PluralForms = ["zero", "one", "two", "few", "many", "other"];

    public string Name => "lang";
    public IReadOnlyList<string> Recipe => ["src/VH.Content/Language"];

    public IEnumerable<BakeJob> Plan(ContentPaths paths)
    {
        var files = paths.SourceFiles("lang", "*.yaml");
        foreach (var file in files.Where(file => !Languages.Contains(paths.ReferenceOf("lang", file).Split('/')[0])))
            throw new ContentException(file, $"Texts belong in one of the folders {string.Join(", ", Languages)}.");

        return [new(Path.Combine(paths.Source, "lang"), files, output => Bake(paths, output))];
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

    static void Bake(ContentPaths paths, BakeOutput output)
    {
        var english = Read(paths, English);
        foreach (var language in Languages)
            output.Write($"lang/{language}", Encode(english, language == English ? english : Read(paths, language)));
    }

    static byte[] Encode(IReadOnlyDictionary<string, YamlFile> english, IReadOnlyDictionary<string, YamlFile> own)
    {
        foreach (
            var (key, text) in own.Where(pair => !english.ContainsKey(pair.Key) && !IsPluralForm(pair.Key, english))
        )
            throw text.Error($"'{key}' has no English text.");

        // BinaryWriter's strings are the file's strings: an LEB128 byte count, then UTF-8.
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        foreach (var (key, text) in english)
        {
            writer.Write(key);
            writer.Write(own.GetValueOrDefault(key, text).Text);
        }
        foreach (var (key, text) in own.Where(pair => !english.ContainsKey(pair.Key)))
        {
            writer.Write(key);
            writer.Write(text.Text);
        }
        return bytes.ToArray();
    }

    /// <summary>A plural key's extra form for a language with more than two, such as "turns.few".</summary>
    static bool IsPluralForm(string key, IReadOnlyDictionary<string, YamlFile> english)
    {
        var dot = key.LastIndexOf('.');
        return dot > 0 && english.ContainsKey(key[..dot]) && PluralForms.Contains(key[(dot + 1)..]);
    }
}
