namespace VH.LocalServer;

/// <summary>The baked files that the server hands out and plays by.</summary>
public sealed class ServedContent
{
    readonly Dictionary<string, string> languageFiles;
    readonly string newsFolder;

    public ServedContent(string folder)
    {
        newsFolder = Path.Combine(folder, "art", "news");
        try
        {
            Rules = StaticDataFile.Load(folder);
            FightEngineHash = File.ReadAllText(Path.Combine(folder, "fight-engine-hash")).Trim();
            languageFiles = Directory
                .GetFiles(Path.Combine(folder, "lang"))
                .ToDictionary(file => $"vh_{Path.GetFileName(file)}.bin");
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"The game's content cannot be read: {fault.Message}", fault);
        }
    }

    public StaticDataFile Rules { get; }
    public string FightEngineHash { get; }

    /// <summary>The path of the language file that clients know by this name.</summary>
    public string? LanguageFile(string name) => languageFiles.GetValueOrDefault(name);

    /// <summary>A news picture, named by a plain file name only, so that no name reaches beyond the news folder.</summary>
    public string? NewsImage(string name)
    {
        if (name.Length == 0 || name.IndexOfAny(NotInPlainNames) >= 0 || name.Contains(".."))
            return null;
        var path = Path.Combine(newsFolder, name);
        return File.Exists(path) ? path : null;
    }

    static readonly char[] NotInPlainNames = ['/', '\\', '?', '#', '%', ':'];
}
